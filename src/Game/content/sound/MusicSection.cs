namespace Laneweaver.Game.Content.Sound;

/// <summary>What plays in a stretch of a music loop; each section runs twice round its piece's chords.</summary>
internal enum MusicSection
{
    /// <summary>Pads and the plucked arpeggio over ticking hats.</summary>
    Intro,

    /// <summary>The full band: pads, bass, arpeggio and the four-on-the-floor beat.</summary>
    Groove,

    /// <summary>The full band with the arpeggio climbing higher.</summary>
    Lift,

    /// <summary>Pads and bass over a sparse kick, before the band comes back.</summary>
    Break,
}
