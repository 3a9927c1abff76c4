using Laneweaver.Engine;

namespace Laneweaver.Game.Race;

/// <summary>
/// The accelerator as the driving model sees it: held while an accelerate control is down, and while it
/// is up a fast car loses a little throttle every frame on top of its own coasting.
/// </summary>
public sealed class AccelerationIndicator : Behaviour
{
    /// <summary>Above this speed a released accelerator bleeds throttle every frame.</summary>
    private const float CoastBleedSpeed = 4f;

    /// <summary>The accelerator counts as held in this frame.</summary>
    public static bool isAccelerating;

    /// <summary>The live accelerator of the race scene.</summary>
    public static AccelerationIndicator? Static;

    /// <summary>An accelerate control is down.</summary>
    public bool isAccelerationPressed;

    /// <inheritdoc />
    protected override void OnEnabled() => Static = this;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (isAccelerationPressed)
        {
            isAccelerating = true;
            return;
        }
        if (CarController.actualSpeed > CoastBleedSpeed) CarController.isDoubleSpeed -= Time.DeltaTime / 20f;
        isAccelerating = false;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // A scene change destroys us; the next scene's accelerator takes over when it is enabled.
        if (Static == this) Static = null;
    }

    internal static void ResetStatics()
    {
        isAccelerating = false;
        Static = null;
    }
}
