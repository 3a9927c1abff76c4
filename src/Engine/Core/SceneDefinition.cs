namespace Laneweaver.Engine;

/// <summary>A scene the director can load, in the build list or outside it: its name and the steps that build it.</summary>
public sealed class SceneDefinition(string name, Action<SceneSteps> describe)
{
    /// <summary>The scene's name.</summary>
    public string Name { get; } = name;

    internal List<Action> Steps()
    {
        var steps = new SceneSteps();
        describe(steps);
        return steps.Actions;
    }
}
