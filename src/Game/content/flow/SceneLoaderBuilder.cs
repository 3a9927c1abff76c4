using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Flow;

/// <summary>
/// The scene loader's template: the loader, and its loading layer, hidden until a load: a dark veil, the word
/// LOADING, and a bar that fills with the build with a thin slider under it.
/// </summary>
public static class SceneLoaderBuilder
{
    /// <summary>Draw order of the loading layer: over every scene canvas, under the scene fade's cover.</summary>
    public const int SortOrder = 20000;

    private static readonly Vector2 BottomCentre = new(0.5f, 0.82f);
    private static readonly Vector2 BarSize = new(640f, 22f);
    private static readonly Color Veil = new(0.03f, 0.04f, 0.08f, 0.82f);
    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.14f);

    /// <summary>The template, registered under the loader's resource path.</summary>
    public static Template Template { get; } = new(ResourcePaths.SceneLoader, Build);

    /// <summary>Registers the template.</summary>
    public static void Register(AssetCatalog assets) => assets.Register(ResourcePaths.SceneLoader, Template);

    /// <summary>A loader in the scene being built; without the veil its layer is only the word and the bar, over the scene.</summary>
    public static SceneLoader Create(bool veiled)
    {
        var loader = Template.Create().GetComponent<SceneLoader>()!;
        if (!veiled) loader.CnvLoading!.GetComponent<Image>()!.Enabled = false;
        return loader;
    }

    private static void Build(GameObject root)
    {
        var loader = root.AddComponent<SceneLoader>();
        var layer = RectTransform.Create(nameof(SceneLoader.CnvLoading), root.Transform);
        layer.Stretch();
        layer.GameObject.AddComponent<Canvas>().SortOrder = SortOrder;
        var veil = layer.GameObject.AddComponent<Image>();
        veil.Color = Veil;

        UiSkin.Label(layer.Transform, "Caption", BottomCentre, new Vector2(0f, -48f), new Vector2(640f, 48f), "LOADING", 34f);
        loader.ImgBarFg = Bar(layer.Transform);
        loader.SdrProgressBar = ProgressSlider(layer.Transform);
        loader.CnvLoading = layer.GameObject;
        layer.GameObject.SetActive(false);
    }

    private static Image Bar(Transform layer)
    {
        var track = RectTransform.Create("BarTrack", layer);
        track.Place(BottomCentre, Vector2.Zero, BarSize);
        track.GameObject.AddComponent<Image>().Color = BarTrack;
        var fill = RectTransform.Create(nameof(SceneLoader.ImgBarFg), track.Transform);
        fill.Stretch();
        var image = fill.GameObject.AddComponent<Image>();
        image.Color = UiSkin.Accent;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }

    private static Slider ProgressSlider(Transform layer)
    {
        var bar = RectTransform.Create(nameof(SceneLoader.SdrProgressBar), layer);
        bar.Place(BottomCentre, new Vector2(0f, 24f), new Vector2(BarSize.X, 4f));
        var fill = RectTransform.Create("Fill", bar.Transform);
        fill.SizeDelta = Vector2.Zero;
        fill.GameObject.AddComponent<Image>().Color = UiSkin.MutedText;
        var slider = bar.GameObject.AddComponent<Slider>();
        // A read-out, not a control.
        slider.Interactable = false;
        slider.Navigable = false;
        slider.Fill = fill;
        return slider;
    }
}
