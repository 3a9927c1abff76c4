using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Race;

public sealed partial class Contoller
{
    /// <summary>The slide-in selection panel and the on-screen controls of each scheme.</summary>
    public sealed class ClsPanels
    {
        /// <summary>The slide-in selection panel.</summary>
        public RectTransform? ControlSelection;

        /// <summary>What the tilt scheme shows.</summary>
        public GameObject? ControlsAcclerometer;

        /// <summary>The two steering buttons.</summary>
        public GameObject? ControlsButtons;

        /// <summary>The steering wheel.</summary>
        public GameObject? ControlsSteering;
    }
}
