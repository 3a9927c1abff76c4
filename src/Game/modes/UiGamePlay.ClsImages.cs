using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>Images the HUD swaps the look of.</summary>
    public sealed class ClsImages
    {
        /// <summary>The on-screen accelerate button.</summary>
        public Image? BtnRace;

        /// <summary>The on-screen brake button.</summary>
        public Image? BtnBrake;

        /// <summary>Filled to the share of the revive offer still left.</summary>
        public Image? img_ReviveBar;

        /// <summary>Police-hit markers, lit one per hit by the pursuer.</summary>
        public List<Image> _HitImages = [];
    }
}
