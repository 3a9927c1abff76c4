using System.Collections;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.SceneFlow;

/// <summary>The spinner after the environment picker: three seconds, then the picked scene behind the loading layer.</summary>
public sealed class LoadingSpin : Behaviour
{
    /// <summary>Seconds of game time the spinner shows before the load starts.</summary>
    public const float SpinSeconds = 3f;

    /// <summary>The spin's axis; the spinner's own animation turns it.</summary>
    public Vector3 rotationDirection;

    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(LoadPickedLevel());

    // The scene is the one named when the wait is over, so a later pick wins.
    private IEnumerator LoadPickedLevel()
    {
        yield return Wait.Seconds(SpinSeconds);
        var index = World.Scenes.BuildIndexOf(levelSelection.levelName);
        if (index >= 0) SceneLoader.Instance.UiLoadScene(EnumSceneLoadingMethods.FncLoadScene, index);
        else World.Scenes.Load(levelSelection.levelName);
        // The loading layer says the rest; a second waiting sign under it would only blur it.
        GameObject.SetActive(false);
    }
}
