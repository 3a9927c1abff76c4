namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// The values that make one engine loop: a firing tone, how each firing swells it, the intake's breath gated by
/// the firing, and how hard the pipe drives it. Every frequency here is at pitch 1.
/// </summary>
/// <param name="FiringHertz">The note: firings a second, and the loop's fundamental.</param>
/// <param name="Harmonics">Harmonics of the firing tone; they carry the note on small speakers.</param>
/// <param name="Rolloff">How fast the harmonics fall away, as 1 / n^rolloff.</param>
/// <param name="PulseDepth">How far the tone sags between firings, 0 (steady) to 1.</param>
/// <param name="FiringStrengths">Loudness of successive firings, repeating: an uneven pattern is a burble.</param>
/// <param name="IntakeHertz">Centre of the band of intake and exhaust noise.</param>
/// <param name="IntakeLevel">Level of that noise against the tone.</param>
/// <param name="PresenceHertz">Centre of the band lifted to cut through, where laptop speakers are at their best.</param>
/// <param name="Drive">Saturation of the pipe: above 1 it growls.</param>
/// <param name="LowPassHertz">Where the top of the sound is rolled off.</param>
/// <param name="Seed">Seed of the noise.</param>
internal sealed record EngineTone(
    float FiringHertz,
    int Harmonics,
    float Rolloff,
    float PulseDepth,
    float[] FiringStrengths,
    float IntakeHertz,
    float IntakeLevel,
    float PresenceHertz,
    float Drive,
    float LowPassHertz,
    uint Seed);
