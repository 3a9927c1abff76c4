using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Controls;

/// <summary>
/// Named axes and buttons that on-screen widgets drive, such as a steering wheel's "Horizontal" axis or a
/// "Race" pedal, read by game code like any other control. Edges belong to the frame they happen in.
/// </summary>
public sealed class VirtualControls
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VirtualButtonState> _buttons = new(StringComparer.Ordinal);
    private long _frame;

    /// <summary>An axis's value from -1 to 1; 0 for one never set.</summary>
    public float GetAxis(string name) => _axes.GetValueOrDefault(name);

    /// <summary>Sets an axis, clamped to [-1, 1].</summary>
    public void SetAxis(string name, float value) =>
        _axes[name] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>True while the button is held.</summary>
    public bool GetButton(string name) => _buttons.TryGetValue(name, out var state) && state.Down;

    /// <summary>True in the frame the button was pressed.</summary>
    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var state) && state.PressedFrame == _frame;

    /// <summary>True in the frame the button was released.</summary>
    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var state) && state.ReleasedFrame == _frame;

    /// <summary>Presses a button; pressing a held button does nothing.</summary>
    public void PressButton(string name)
    {
        ref var state = ref Entry(name);
        if (state.Down) return;
        state.Down = true;
        state.PressedFrame = _frame;
    }

    /// <summary>Releases a button; releasing one that is not held does nothing.</summary>
    public void ReleaseButton(string name) => Release(ref Entry(name));

    /// <summary>Releases every button and levels every axis, as when a scene's controls go away.</summary>
    public void Reset()
    {
        // Changing values through a reference leaves the dictionaries' versions alone, so enumeration holds.
        foreach (var name in _buttons.Keys) Release(ref CollectionsMarshal.GetValueRefOrNullRef(_buttons, name));
        foreach (var name in _axes.Keys) CollectionsMarshal.GetValueRefOrNullRef(_axes, name) = 0f;
    }

    internal void BeginFrame() => _frame++;

    private void Release(ref VirtualButtonState state)
    {
        if (!state.Down) return;
        state.Down = false;
        state.ReleasedFrame = _frame;
    }

    private ref VirtualButtonState Entry(string name)
    {
        ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(_buttons, name, out var existed);
        if (!existed)
        {
            state.PressedFrame = -1;
            state.ReleasedFrame = -1;
        }
        return ref state;
    }
}
