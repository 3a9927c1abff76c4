using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Race;

public sealed partial class Contoller
{
    /// <summary>The selector buttons; each carries a canvas group whose alpha marks the scheme in force.</summary>
    public sealed class ClsButtons
    {
        /// <summary>Chooses tilt steering.</summary>
        public Button? Accelerometer;

        /// <summary>Chooses the two steering buttons.</summary>
        public Button? Buttons;

        /// <summary>Chooses the steering wheel.</summary>
        public Button? SteeringWheel;
    }
}
