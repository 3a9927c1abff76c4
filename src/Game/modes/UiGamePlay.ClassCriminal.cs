using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The criminal chase's intro and hit counter.</summary>
    public sealed class ClassCriminal
    {
        /// <summary>The criminal-chase intro panel with its OK button.</summary>
        public GameObject? CriminalPanel;

        /// <summary>Hits on the criminal car count.</summary>
        public bool startCatch;

        /// <summary>The hit counter; its parent object is the whole counter display.</summary>
        public Text? txt_HitCount;

        /// <summary>The marker placed in front of the camera on every counted hit.</summary>
        public Template? HitObj;
    }
}
