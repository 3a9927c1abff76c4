using Laneweaver.Engine;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Game.Content;

/// <summary>Logs every key and mouse button going down or up, so a test driving the window can see what reached the game.</summary>
public sealed class EngineTestInputEcho : Behaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly PointerButton[] Buttons = Enum.GetValues<PointerButton>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = World.Input;
        foreach (var key in Keys)
        {
            if (input.WentDown(key)) Log.Info($"Key went down: {key}");
            if (input.WentUp(key)) Log.Info($"Key went up: {key}");
        }
        foreach (var button in Buttons)
        {
            if (input.WentDown(button)) Log.Info($"Mouse button went down: {button}");
            if (input.WentUp(button)) Log.Info($"Mouse button went up: {button}");
        }
    }
}
