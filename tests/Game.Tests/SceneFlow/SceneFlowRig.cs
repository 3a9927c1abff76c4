using Laneweaver.Engine;
using Laneweaver.Game.Content.Flow;
using Laneweaver.Game.SceneFlow;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.SceneFlow;

/// <summary>A world of five small scenes of two build steps each, with the scene loader's template and nothing else.</summary>
public sealed class SceneFlowRig : GameHarness
{
    public const int SceneCount = 5;

    public SceneFlowRig() : base("unused")
    {
        World.Scenes.SetBuildList(Enumerable.Range(0, SceneCount).Select(index => new SceneDefinition(Name(index), steps => steps
            .Add(() => _ = new GameObject("first half"))
            .Add(() => _ = new GameObject("second half")))));
        SceneLoaderBuilder.Register(World.Assets);
    }

    public static string Name(int index) => "scene" + index;

    public SceneFlowRig At(int index)
    {
        World.Scenes.LoadNow(index);
        Settle();
        return this;
    }

    public int ActiveIndex => World.Scenes.Active.BuildIndex;

    /// <summary>Runs frames until the active scene changes, at most a few; returns the new scene's index.</summary>
    public int TickUntilSceneChanges()
    {
        var before = World.Scenes.Active;
        for (var frame = 0; frame < 10 && World.Scenes.Active == before; frame++) Tick();
        return ActiveIndex;
    }

    public SceneLoader Loader => SceneLoader.Instance;
}
