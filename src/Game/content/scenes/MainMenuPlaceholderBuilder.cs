/*
 * Builds the whole menu in a single step: camera and sound, then a canvas holding the title, a
 * button that loads the highway scene, and the wallet panels.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>A stand-in for the main menu until the garage is built: the title and one button into the highway.</summary>
public static class MainMenuPlaceholderBuilder
{
    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.AddComponent<Camera>().ClearColor = new Color(0.1f, 0.12f, 0.2f);
        Sound.SoundServiceBuilder.Build();

        var canvas = RectTransform.Create("Canvas", null);
        canvas.GameObject.AddComponent<Canvas>();
        // Shared by title and button, whose offsets of -110 and 90 set them 200 units apart
        // vertically.
        var centre = new Vector2(0.5f);
        var title = UiSkin.Label(canvas.Transform, "Title", centre, new Vector2(0f, -110f), new Vector2(1100f, 150f), "LANEWEAVER", 110f);
        title.ShadowOffset = new Vector2(4f, 5f);
        var play = UiSkin.Button(canvas.Transform, "PLAY", centre, new Vector2(0f, 90f), new Vector2(320f, 96f), "PLAY");
        // The full name is needed because plain Scenes would mean the enclosing namespace here,
        // not the engine's class. Loading waits for the button's listener to run.
        play.AddListener(() => Laneweaver.Engine.Scenes.Load(SceneNames.Highway));
        play.Select();
        Results.WalletPanelsBuilder.Build(canvas.Transform);
    }
}
