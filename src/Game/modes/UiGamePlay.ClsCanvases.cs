using Laneweaver.Engine;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The HUD's layers, shown and hidden by switching their objects.</summary>
    public sealed class ClsCanvases
    {
        /// <summary>The driving HUD, shown while the run is live.</summary>
        public GameObject? GamePlay;

        /// <summary>The pause menu.</summary>
        public GameObject? Pause;

        /// <summary>Results of endless and chase runs.</summary>
        public GameObject? LevelComplete;

        /// <summary>The cracked-glass overlay flashed on every traffic contact.</summary>
        public GameObject? GlassDamage;

        /// <summary>Results of a lost timed level.</summary>
        public GameObject? TimeLevelFailed;

        /// <summary>Results of a won timed level.</summary>
        public GameObject? TimeLevelComplete;

        /// <summary>The banner that slides through when a timed level is won.</summary>
        public GameObject? TimeCongrats;

        /// <summary>The banner that slides through when a timed level is lost.</summary>
        public GameObject? TimeFailedMessage;

        /// <summary>The revive offer.</summary>
        public GameObject? RevivePanel;
    }
}
