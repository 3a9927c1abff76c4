using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Ads;

/// <summary>The keys and pad buttons that close a full-screen ad: the menus' back, and their select.</summary>
internal static class HouseAdKeys
{
    private static readonly InputControl[] Select = [InputControl.Of(Key.Enter), InputControl.Of(Key.Space), InputControl.Of(GamepadButton.South)];

    /// <summary>True in the frame one of them went down.</summary>
    public static bool WentDown() => ControlBindings.WentDown(ControlAction.Back) || AnyWentDown(Select);

    /// <summary>True while one of them is held.</summary>
    public static bool AnyDown() => AnyHeld(ControlBindings.Of(ControlAction.Back), wentUpCounts: false) || AnyHeld(Select, wentUpCounts: false);

    /// <summary>True while one of them is held, and in the frame it comes up, when the menus would still act on it.</summary>
    public static bool InUse() => AnyHeld(ControlBindings.Of(ControlAction.Back), wentUpCounts: true) || AnyHeld(Select, wentUpCounts: true);

    private static bool AnyWentDown(InputControl[] controls)
    {
        foreach (var control in controls)
        {
            if (Input.Current.WentDown(control)) return true;
        }
        return false;
    }

    private static bool AnyHeld(InputControl[] controls, bool wentUpCounts)
    {
        foreach (var control in controls)
        {
            if (Input.Current.IsDown(control) || (wentUpCounts && Input.Current.WentUp(control))) return true;
        }
        return false;
    }
}
