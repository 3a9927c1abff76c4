namespace Laneweaver.Game.SceneFlow;

/// <summary>How a button asks the scene loader for a scene.</summary>
public enum EnumSceneLoadingMethods
{
    /// <summary>Loads nothing.</summary>
    None = 0,

    /// <summary>The scene at the given build index.</summary>
    FncLoadScene = 1,

    /// <summary>The active scene again.</summary>
    FncRestartScene = 2,

    /// <summary>The next race scene, from the last back to the first.</summary>
    FncLoadNextScene = 3,

    /// <summary>The previous race scene, never below the first.</summary>
    FncLoadPrevScene = 4,
}
