using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>Short tunes: the ice-cream truck's music box, the checkpoint chime and the winner's fanfare.</summary>
internal static class JingleSoundBuilder
{
    private const int Rate = AudioClip.DefaultSampleRate;
    private const float TuneStep = 0.16f;

    // A music box's steel tines: a strong fundamental and two faint, stretched overtones.
    private static readonly float[] _tineRatios = [1f, 3f, 5.2f];
    private static readonly float[] _tineGains = [1f, 0.25f, 0.08f];
    private static readonly float[] _bellRatios = [1f, 2f, 3f];
    private static readonly float[] _bellGains = [1f, 0.3f, 0.1f];

    // Keys of the ice-cream tune, one per step; 0 is a rest.
    private static readonly int[] _iceCreamTune = [79, 76, 79, 84, 83, 79, 81, 79, 76, 79, 77, 74, 72, 0, 84];
    private static readonly int[] _iceCreamBass = [60, 67, 65, 67, 60];

    // The fanfare climbs its chord one note at a time, then holds all of it.
    private static readonly int[] _fanfareChord = [72, 76, 79, 84];

    /// <summary>A cheerful music-box tune of about two and a half seconds.</summary>
    public static AudioClip IceCream()
    {
        var samples = ClipShaping.Silence(2.9f, Rate);
        for (var step = 0; step < _iceCreamTune.Length; step++)
        {
            if (_iceCreamTune[step] == 0) continue;
            NoteWriter.Struck(samples, Rate, step * TuneStep, Notes.Hertz(_iceCreamTune[step]), 1f, 0.3f, _tineRatios, _tineGains);
        }
        for (var beat = 0; beat < _iceCreamBass.Length; beat++)
        {
            NoteWriter.Struck(samples, Rate, beat * 3 * TuneStep, Notes.Hertz(_iceCreamBass[beat]), 0.5f, 0.35f, _tineRatios, _tineGains);
        }
        return ClipShaping.OneShot("ice cream", samples, 0.3f);
    }

    /// <summary>A rising two-note chime.</summary>
    public static AudioClip Checkpoint()
    {
        var samples = ClipShaping.Silence(1f, Rate);
        NoteWriter.Struck(samples, Rate, 0f, Notes.Hertz(88), 0.8f, 0.18f, _bellRatios, _bellGains);
        NoteWriter.Struck(samples, Rate, 0.09f, Notes.Hertz(95), 1f, 0.2f, _bellRatios, _bellGains);
        return ClipShaping.OneShot("checkpoint", samples, 0.45f);
    }

    /// <summary>A brassy fanfare: a quick rising arpeggio landing on a held major chord.</summary>
    public static AudioClip Fanfare()
    {
        var samples = ClipShaping.Silence(2.2f, Rate);
        var brass = Wavetable.Saw(12, rolloff: 1.3f);
        for (var step = 0; step < _fanfareChord.Length - 1; step++)
        {
            NoteWriter.Held(samples, Rate, 0.14f * step, 0.11f, Notes.Hertz(_fanfareChord[step]), 0.5f, brass, attack: 0.02f, release: 0.04f);
        }
        foreach (var key in _fanfareChord)
        {
            NoteWriter.Held(samples, Rate, 0.44f, 1.2f, Notes.Hertz(key), 0.35f, brass, attack: 0.04f, release: 0.5f);
        }
        NoteWriter.Struck(samples, Rate, 0.44f, Notes.Hertz(96), 0.3f, 0.3f, _bellRatios, _bellGains);
        return ClipShaping.OneShot("fanfare", samples, 0.6f);
    }
}
