using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// The background driving music: eight bars at 120 beats a minute (sixteen seconds) of pad chords, an eighth-note
/// bass, a plucked arpeggio and a four-on-the-floor beat. Notes still ringing at the end wrap into the start,
/// so the loop joins without a seam. Half the usual sample rate is plenty for it and halves its memory.
/// </summary>
internal static class MusicLoopBuilder
{
    private const int Rate = 22050;
    private const float Beat = 0.5f;
    private const float Eighth = Beat / 2f;
    private const float Bar = 4f * Beat;
    private const int Bars = 8;

    // One chord a bar, four chords twice round: three pad keys each, the bass root last.
    private static readonly int[][] _chords = [[57, 60, 64, 45], [57, 60, 65, 41], [55, 60, 64, 48], [55, 59, 62, 43]];

    // The bass's eighth notes, in semitones above the bar's root.
    private static readonly int[] _bassLine = [0, 0, 12, 0, 0, 12, 0, 7];

    // Which pad key the arpeggio plucks on each eighth, an octave up; 3 is the top key again an octave higher.
    private static readonly int[] _arpeggioFirstHalf = [0, 1, 2, 1, 0, 1, 2, 1];
    private static readonly int[] _arpeggioSecondHalf = [2, 1, 0, 1, 2, 3, 2, 1];

    private static readonly float[] _pluckRatios = [1f, 2f, 3f];
    private static readonly float[] _pluckGains = [1f, 0.4f, 0.15f];

    /// <summary>The music loop.</summary>
    public static AudioClip Build()
    {
        var loop = ClipShaping.Silence(Bars * Bar, Rate);
        var pad = Wavetable.Saw(6, rolloff: 1.5f);
        var bass = Wavetable.Saw(8);
        var noise = new SeededNoise(1212);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = _chords[bar % _chords.Length];
            var barStart = bar * Bar;
            AddPad(loop, pad, chord, barStart);
            var arpeggio = bar < Bars / 2 ? _arpeggioFirstHalf : _arpeggioSecondHalf;
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var start = barStart + eighth * Eighth;
                var bassHertz = Notes.Hertz(chord[3] + _bassLine[eighth]);
                NoteWriter.Held(loop, Rate, start, 0.18f, bassHertz, 0.35f, bass, attack: 0.005f, release: 0.05f, wraps: true);
                var pick = arpeggio[eighth];
                var key = pick < 3 ? chord[pick] + 12 : chord[2] + 24;
                NoteWriter.Struck(loop, Rate, start, Notes.Hertz(key), 0.12f, 0.12f, _pluckRatios, _pluckGains, wraps: true);
                DrumVoices.Hat(loop, Rate, start + Eighth / 2f, 0.12f, ref noise);
            }
            for (var beat = 0; beat < 4; beat++)
            {
                DrumVoices.Kick(loop, Rate, barStart + beat * Beat, 0.6f);
                if (beat % 2 == 1) DrumVoices.Snare(loop, Rate, barStart + beat * Beat, 0.3f, ref noise);
            }
        }
        return ClipShaping.Loop("music", loop, 0.6f, Rate);
    }

    /// <summary>A bar of soft chord, each key played by two slightly detuned voices for warmth.</summary>
    private static void AddPad(float[] loop, Wavetable pad, int[] chord, float barStart)
    {
        for (var k = 0; k < 3; k++)
        {
            var hertz = Notes.Hertz(chord[k]);
            NoteWriter.Held(loop, Rate, barStart, Bar - 0.1f, hertz * 0.998f, 0.1f, pad, attack: 0.08f, release: 0.3f, wraps: true);
            NoteWriter.Held(loop, Rate, barStart, Bar - 0.1f, hertz * 1.002f, 0.1f, pad, attack: 0.08f, release: 0.3f, wraps: true);
        }
    }
}
