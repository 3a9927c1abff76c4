using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Tweens;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

/// <summary>Bounces an object up to a set place each time it is shown, and puts it back at once when hidden.</summary>
public sealed class CustomAnim : Behaviour
{
    /// <summary>Where the object stood when it was shown (world position; for UI objects, its place in the parent).</summary>
    public Vector3 mypos;

    /// <summary>The place in the parent the object goes to.</summary>
    public Vector3 MoveupPos;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        mypos = IsUi ? LocalSlide.Get(GameObject) : Transform.Position;
        LocalSlide.To(GameObject, MoveupPos, 0.5f).SetEase(Ease.InOutBounce);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Tweening.CancelAll(GameObject);
        // A UI object is placed in its parent's rectangle, which does not move under a panel.
        if (IsUi) LocalSlide.Set(GameObject, mypos);
        else Transform.Position = mypos;
    }

    private bool IsUi => GameObject.GetComponent<RectTransform>() != null;
}
