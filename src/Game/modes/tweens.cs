using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Tweens;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Modes;

// The game names this panel animator in lower case; the compiler's warning about such names does not apply.
#pragma warning disable CS8981

/// <summary>
/// Slides a panel or button in each time it is shown, from an offset back to where it rests (or to its
/// parent's origin), with one of the fixed presets; hiding it puts it back where it rests.
/// </summary>
public sealed partial class tweens : Behaviour
{
    /// <summary>The preset this object slides with.</summary>
    public Tweenbuttons buttonTween;

    /// <summary>Where the object rested when it was shown.</summary>
    public Vector3 startPos;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        startPos = LocalSlide.Get(GameObject);
        if (!TryGetPreset(buttonTween, out var preset)) return;
        LocalSlide.MoveBy(GameObject, preset.Offset);
        LocalSlide.To(GameObject, preset.ToOrigin ? Vector3.Zero : startPos, preset.Seconds).SetEase(preset.Ease);
        if (preset.WithSound) SoundController.Static?.PlaySlider();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Tweening.CancelAll(GameObject);
        LocalSlide.Set(GameObject, startPos);
    }

    /// <summary>The move of a preset; false for a value outside the table.</summary>
    public static bool TryGetPreset(Tweenbuttons value, out SlidePreset preset)
    {
        preset = value switch
        {
            Tweenbuttons.inGameEndScroller => new SlidePreset(Vector3.Zero, true, 1f, Ease.InOutBack, true),
            Tweenbuttons.slideToLeftSide => new SlidePreset(new Vector3(-20f, 0f, 0f), false, 1f, Ease.InOutBack, true),
            Tweenbuttons.slideToRightSide => new SlidePreset(new Vector3(500f, 0f, 0f), false, 1f, Ease.InOutBack, true),
            Tweenbuttons.bringToTop => new SlidePreset(new Vector3(0f, 40f, 0f), false, 1f, Ease.InOutBack, true),
            Tweenbuttons.bringToDown => new SlidePreset(new Vector3(0f, -40f, 0f), false, 0.5f, Ease.Linear, false),
            Tweenbuttons.slideToLeftSideFast => new SlidePreset(new Vector3(-20f, 0f, 0f), false, 0.5f, Ease.InOutBack, false),
            Tweenbuttons.slideToRightSideFast => new SlidePreset(new Vector3(500f, 0f, 0f), false, 0.5f, Ease.InOutBack, false),
            Tweenbuttons.slideLeftThenComeBack => new SlidePreset(new Vector3(500f, 0f, 0f), false, 1f, Ease.InOutBack, false),
            _ => default,
        };
        return preset.Seconds > 0f;
    }
}
