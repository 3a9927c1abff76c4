using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The timed level's clock, the revive offer and where the level stands.</summary>
    public sealed class ClassTimeMode
    {
        /// <summary>The clock read-out.</summary>
        public Text? txt_time;

        /// <summary>The level's objective on its intro panel.</summary>
        public Text? txt_Objective;

        /// <summary>The level intro panel with its OK button.</summary>
        public GameObject? ObjectivePanel;

        /// <summary>The clock badge.</summary>
        public GameObject? img_Time;

        /// <summary>Seconds left on the level clock.</summary>
        public float _timer;

        /// <summary>Seconds between a win and its result screen; also paces the banners.</summary>
        public float WinDely = 2f;

        /// <summary>Seconds left on the revive offer.</summary>
        public float ReviveTime = 5f;

        /// <summary>Length of the countdown after a revive.</summary>
        public float AfterReviveTime = 3f;

        /// <summary>The level clock runs.</summary>
        public bool isTimeStart;

        /// <summary>The level's goal is reached.</summary>
        public bool isTimeLevelComplete;

        /// <summary>The level clock ran out.</summary>
        public bool IsTimeFail;

        /// <summary>The revive offer ran out or was refused.</summary>
        public bool isReviveFailed;

        /// <summary>A revive offer is open.</summary>
        public bool isGetRevive;

        /// <summary>The player chose to watch the revive video; the offer's timer stands still.</summary>
        public bool ExtraLife;

        /// <summary>A revive puts 15 s back on the level clock.</summary>
        public bool TimeRevivalFail;

        /// <summary>The countdown after a revive runs.</summary>
        public bool IsAfterReviveTime;

        /// <summary>Distance lettering of timed levels.</summary>
        public ClsFont? _timelvlFont;

        /// <summary>Distance lettering of the other modes.</summary>
        public ClsFont? _EndlessFont;

        /// <summary>Distance colour of timed levels.</summary>
        public Color txt_DistanceColor = Color.White;

        /// <summary>Distance colour of the other modes.</summary>
        public Color txt_DistanceEndlessColor = Color.White;
    }
}
