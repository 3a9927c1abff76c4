namespace Laneweaver.Game.Content.Sound;

/// <summary>One music loop as data: its tempo, its chords (one a bar) and the order of its sections.</summary>
/// <param name="Name">The clip's name.</param>
/// <param name="BeatsPerMinute">Tempo.</param>
/// <param name="Chords">One chord a bar, played in turn: three pad keys, the bass root last.</param>
/// <param name="Form">The sections in order; each lasts twice round the chords.</param>
/// <param name="Seed">Seed of the drums' noise.</param>
internal sealed record MusicPiece(string Name, float BeatsPerMinute, int[][] Chords, MusicSection[] Form, uint Seed)
{
    /// <summary>The menus: unhurried, warm, four sections of eight bars at 96 beats a minute (80 seconds).</summary>
    public static MusicPiece Menu { get; } = new(
        "menu music", 96f,
        [[60, 64, 67, 48], [57, 60, 64, 45], [53, 57, 60, 41], [55, 59, 62, 43]],
        [MusicSection.Intro, MusicSection.Groove, MusicSection.Break, MusicSection.Groove], 1313);

    /// <summary>The race: driving, four sections of eight bars at 128 beats a minute (60 seconds).</summary>
    public static MusicPiece Race { get; } = new(
        "music", 128f,
        [[57, 60, 64, 45], [57, 60, 65, 41], [55, 60, 64, 48], [55, 59, 62, 43]],
        [MusicSection.Groove, MusicSection.Lift, MusicSection.Break, MusicSection.Lift], 1212);

    /// <summary>The results: bright and settled, four sections of eight bars at 120 beats a minute (64 seconds).</summary>
    public static MusicPiece Results { get; } = new(
        "results music", 120f,
        [[62, 66, 69, 50], [59, 62, 66, 47], [55, 59, 62, 43], [57, 61, 64, 45]],
        [MusicSection.Intro, MusicSection.Groove, MusicSection.Lift, MusicSection.Groove], 1414);
}
