namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The lettering the distance read-out takes in a mode.</summary>
    public sealed class ClsFont
    {
        /// <summary>Heavy lettering.</summary>
        public bool Bold;

        /// <summary>Outline drawn round the letters; clear for none.</summary>
        public Engine.Color Outline = Engine.Color.Clear;
    }
}
