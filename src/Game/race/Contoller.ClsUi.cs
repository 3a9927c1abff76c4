namespace Laneweaver.Game.Race;

public sealed partial class Contoller
{
    /// <summary>The selector's interface objects.</summary>
    public sealed class ClsUi
    {
        /// <summary>The selection panel and the three schemes' control panels.</summary>
        public ClsPanels Panels = new();

        /// <summary>The three selector buttons.</summary>
        public ClsButtons Buttons = new();

        /// <summary>The panel's open and close handles.</summary>
        public ClsImages Images = new();
    }
}
