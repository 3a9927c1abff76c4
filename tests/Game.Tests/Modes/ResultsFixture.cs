using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Modes;

/// <summary>
/// A scene with only a HUD canvas, the three result layers and the sound service, under a chosen scene
/// name (the high-score key follows it). The HUD component itself stays asleep: only its layers are used.
/// </summary>
public sealed class ResultsFixture : GameHarness
{
    public ResultsFixture(string sceneName = "highway")
        : base(sceneName)
    {
        Load(sceneName);
    }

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

    public void RunSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameSeconds));

    protected override void BuildScene()
    {
        SoundServiceBuilder.BuildForRace();
        var canvas = RectTransform.Create("HUD", null);
        canvas.GameObject.AddComponent<Canvas>();
        var holder = new GameObject("HudRules");
        Hud = holder.AddComponent<UiGamePlay>();
        Hud.Enabled = false;
        ResultLayersBuilder.Build(canvas.Transform, Hud);
    }
}
