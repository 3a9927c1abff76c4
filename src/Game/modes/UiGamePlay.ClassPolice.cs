using Laneweaver.Engine;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The police chase's intro.</summary>
    public sealed class ClassPolice
    {
        /// <summary>The police-chase intro panel with its OK button.</summary>
        public GameObject? PolicePanel;
    }
}
