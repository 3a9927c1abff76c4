using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>Button looks: index 0 released, index 1 pressed.</summary>
    public sealed class ClsSprites
    {
        /// <summary>The accelerate button's two looks.</summary>
        public Sprite[] Race = [];

        /// <summary>The brake button's two looks.</summary>
        public Sprite[] Brake = [];
    }
}
