using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Tests.Modes;

/// <summary>
/// A scene with only a HUD canvas, the three result layers and the sound service, under a chosen scene
/// name (the high-score key follows it). The HUD component itself stays asleep: only its layers are used.
/// </summary>
public sealed class ResultsFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public ResultsFixture(string sceneName = "highway")
    {
        ProcessState.Reset();
        Store = new MemoryKeyValueStore();
        SavedState.Store = Store;
        World = new World(seed: 1);
        World.Scenes.SetBuildList([new SceneDefinition(sceneName, steps => steps.Add(Build))]);
        World.Scenes.LoadNow(0);
    }

    public World World { get; }

    public MemoryKeyValueStore Store { get; }

    public UiGamePlay Hud { get; private set; } = null!;

    public GameObject Layer(string name) => name switch
    {
        "LevelComplete" => Hud.Canvases.LevelComplete!,
        "TimeLevelComplete" => Hud.Canvases.TimeLevelComplete!,
        _ => Hud.Canvases.TimeLevelFailed!,
    };

    public TavGameEndScoreDisplayer Displayer(string layer) => Layer(layer).GetComponent<TavGameEndScoreDisplayer>()!;

    /// <summary>The text of a label inside a layer.</summary>
    public string Label(string layer, string name) => Find(Layer(layer).Transform, name)!.GetComponent<Text>()!.Value;

    public static GameObject? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            var deeper = Find(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++) World.RunFrame(FrameSeconds);
    }

    public void Dispose() => World.Shutdown();

    private void Build()
    {
        SoundServiceBuilder.Build();
        var canvas = RectTransform.Create("HUD", null);
        canvas.GameObject.AddComponent<Canvas>();
        var holder = new GameObject("HudRules");
        Hud = holder.AddComponent<UiGamePlay>();
        Hud.Enabled = false;
        ResultLayersBuilder.Build(canvas.Transform, Hud);
    }
}
