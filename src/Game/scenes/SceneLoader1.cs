using System.Collections;
using Laneweaver.Engine;

namespace Laneweaver.Game.SceneFlow;

/// <summary>The plain loader: when it starts, loads a build index at once or after a wait.</summary>
public sealed class SceneLoader1 : Behaviour
{
    /// <summary>The build index to load.</summary>
    public int TargetSceneId;

    /// <summary>Seconds of game time to wait first.</summary>
    public float SceneLoadDelay;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (SceneLoadDelay > 0f) StartRoutine(LoadAfterDelay());
        else World.Scenes.Load(TargetSceneId);
    }

    private IEnumerator LoadAfterDelay()
    {
        yield return Wait.Seconds(SceneLoadDelay);
        World.Scenes.Load(TargetSceneId);
    }
}
