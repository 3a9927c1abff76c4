using Laneweaver.Engine;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The HUD's layers, shown and hidden by switching their objects.</summary>
    public sealed class ClsCanvases
    {
        /// <summary>The driving HUD, shown while the run is live.</summary>
        public GameObject? GamePlay;
    }
}
