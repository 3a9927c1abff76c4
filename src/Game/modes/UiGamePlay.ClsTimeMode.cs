namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>Where a timed or distance level stands.</summary>
    public sealed class ClsTimeMode
    {
        /// <summary>The level's goal is reached.</summary>
        public bool isTimeLevelComplete;

        /// <summary>The level clock ran out.</summary>
        public bool IsTimeFail;

        /// <summary>The revive offer ran out or was refused.</summary>
        public bool isReviveFailed;
    }
}
