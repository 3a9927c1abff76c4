namespace Laneweaver.Engine;

/// <summary>A background scene load: its progress, and whether it may take over once built.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition, Scene scene, List<Action> steps)
    {
        Definition = definition;
        Scene = scene;
        Steps = steps;
    }

    /// <summary>Build progress from 0 to 0.9 while building, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene is active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false, a fully built scene waits at progress 0.9 instead of taking over.</summary>
    public bool AllowActivation { get; set; } = true;

    internal SceneDefinition Definition { get; }
    internal Scene Scene { get; }
    internal List<Action> Steps { get; }
    internal int StepsDone { get; set; }
}
