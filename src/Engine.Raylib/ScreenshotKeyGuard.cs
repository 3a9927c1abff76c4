using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Keeps F12 from the native layer, which otherwise writes its own picture (and on Ctrl+F12 starts a recording)
/// into whatever folder the game was started from, overwriting a file of the same name. Between frames the key is
/// held down on the native side, so it never sees a press; the real press still arrives in the key queue.
/// </summary>
internal sealed class ScreenshotKeyGuard
{
    private const KeyboardKey GuardedKey = KeyboardKey.F12;
    private const uint KeyDownEvent = 2;

    /// <summary>True in the frame the key went down.</summary>
    public bool Pressed { get; private set; }

    /// <summary>True while the key is held.</summary>
    public bool Down { get; private set; }

    /// <summary>Whether a native key code is the guarded key.</summary>
    public static bool Guards(int nativeKey) => nativeKey == (int)GuardedKey;

    /// <summary>
    /// Reads this frame's key from what the native side says (held down by us, so up only after a release) and
    /// whether the queue held a press.
    /// </summary>
    public void Read(bool pressedInQueue)
    {
        Pressed = pressedInQueue;
        Down = pressedInQueue || (Down && Rl.IsKeyDown(GuardedKey));
    }

    /// <summary>Call just before the frame is presented, where the native side polls and then looks for the key.</summary>
    public void HideFromNative()
    {
        Pressed = false;
        var keyDown = new AutomationEvent { Type = KeyDownEvent };
        unsafe { keyDown.Params[0] = (int)GuardedKey; }
        Rl.PlayAutomationEvent(keyDown);
    }
}
