namespace Laneweaver.Game.Modes;

#pragma warning disable CS8981

public sealed partial class tweens
{
    /// <summary>The slide presets of a panel.</summary>
    public enum Tweenbuttons
    {
        /// <summary>From where it rests to the parent's origin.</summary>
        inGameEndScroller = 0,

        /// <summary>In from a little to the left.</summary>
        slideToLeftSide = 1,

        /// <summary>In from far to the right.</summary>
        slideToRightSide = 2,

        /// <summary>Down from a little above.</summary>
        bringToTop = 3,

        /// <summary>Up from a little below, evenly and quickly.</summary>
        bringToDown = 4,

        /// <summary>In from a little to the left, quickly.</summary>
        slideToLeftSideFast = 5,

        /// <summary>In from far to the right, quickly.</summary>
        slideToRightSideFast = 6,

        /// <summary>In from far to the right, without the swish.</summary>
        slideLeftThenComeBack = 7,
    }
}
