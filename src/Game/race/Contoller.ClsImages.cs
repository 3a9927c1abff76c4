using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Race;

public sealed partial class Contoller
{
    /// <summary>The selection panel's handles; one of them shows at a time.</summary>
    public sealed class ClsImages
    {
        /// <summary>Opens the closed panel.</summary>
        public Image? ShowControlSelection;

        /// <summary>Closes the open panel.</summary>
        public Image? HideControlSelection;
    }
}
