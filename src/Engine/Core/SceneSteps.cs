namespace Laneweaver.Engine;

/// <summary>The build steps of a scene; a background load runs one step a frame and reports progress by them.</summary>
public sealed class SceneSteps
{
    internal List<Action> Actions { get; } = [];

    /// <summary>Adds a build step.</summary>
    public SceneSteps Add(Action step)
    {
        Actions.Add(step);
        return this;
    }
}
