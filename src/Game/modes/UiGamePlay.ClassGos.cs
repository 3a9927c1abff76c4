using Laneweaver.Engine;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>Other HUD objects.</summary>
    public sealed class ClassGos
    {
        /// <summary>Root of the overtake combo badge.</summary>
        public GameObject? OvertakeCombo;

        /// <summary>Root of the high-speed badge.</summary>
        public GameObject? HighSpeed;

        /// <summary>Countdown figure templates; entry n shows the number n.</summary>
        public Template[] _numbersCount = [];

        /// <summary>The camera the countdown figures and hit markers are placed in front of and attached to.</summary>
        public GameObject? _camera;

        /// <summary>The score block.</summary>
        public GameObject? scoreObj;

        /// <summary>The distance block.</summary>
        public GameObject? DistanceObj;

        /// <summary>Root of the tilt hint and the controls tutorial.</summary>
        public GameObject? TutorialParent;
    }
}
