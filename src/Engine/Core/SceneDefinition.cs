namespace Laneweaver.Engine;

/// <summary>An entry of the build list: a scene name and the steps that build it.</summary>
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
