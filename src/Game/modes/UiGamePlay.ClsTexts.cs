using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The HUD's text labels.</summary>
    public sealed class ClsTexts
    {
        /// <summary>The speedometer figure.</summary>
        public Text? Speed;

        /// <summary>The run distance figure.</summary>
        public Text? Distance;

        /// <summary>The title over the distance.</summary>
        public Text? Distancetitle;

        /// <summary>The unit beside the distance.</summary>
        public Text? DistanceKM;

        /// <summary>The speedometer's unit label.</summary>
        public Text? SpeedKM;

        /// <summary>The high-speed time on its badge.</summary>
        public Text? HighSpeed;

        /// <summary>The score figure.</summary>
        public Text? Score;

        /// <summary>The combo count on its badge.</summary>
        public Text? OvertakeCombo;
    }
}
