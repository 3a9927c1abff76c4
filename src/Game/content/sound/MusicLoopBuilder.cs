using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// The music loops, all in one synthesized style: pad chords, an eighth-note bass, a plucked arpeggio and a
/// four-on-the-floor beat. Each instrument's bar is made once for each chord it plays and then laid into the loop
/// wherever that bar comes round, so a minute of music costs little more than its handful of distinct bars.
/// Notes still ringing at the end wrap into the start, so the loop joins without a seam. Half the usual sample
/// rate is plenty for it and halves its memory.
/// </summary>
internal static class MusicLoopBuilder
{
    private const int Rate = 22050;
    private const int BeatsPerBar = 4;
    private const int EighthsPerBar = 2 * BeatsPerBar;

    // How long the longest note rings on past its bar: the pluck's decay and the pad's release.
    private const float TailSeconds = 1f;

    // The music is levelled by loudness, so the three loops sit at the same level under the game.
    private const float Rms = 0.16f;
    private const float MaxPeak = 0.7f;

    // Small enough to stay off the large-object heap.
    private const int StretchSamples = 16384;

    // The bass's eighth notes, in semitones above the bar's root.
    private static readonly int[] _bassLine = [0, 0, 12, 0, 0, 12, 0, 7];

    // Which pad key the arpeggio plucks on each eighth, an octave up; 3 is the top key again an octave higher.
    // The first two take turns in a groove, the last two in a lift.
    private static readonly int[][] _arpeggios =
    [
        [0, 1, 2, 1, 0, 1, 2, 1], [2, 1, 0, 1, 2, 3, 2, 1], [1, 2, 3, 2, 1, 2, 3, 0], [3, 2, 1, 2, 3, 2, 3, 1],
    ];

    private static readonly float[] _pluckRatios = [1f, 2f, 3f];
    private static readonly float[] _pluckGains = [1f, 0.4f, 0.15f];

    private enum Stem { Pad, Bass, Arpeggio, FullBeat, Hats, SparseKick }

    /// <summary>A piece's loop.</summary>
    public static AudioClip Build(MusicPiece piece)
    {
        var bar = BeatsPerBar * 60f / piece.BeatsPerMinute;
        var bars = piece.Form.Length * 2 * piece.Chords.Length;
        var length = (int)MathF.Round(bars * bar * Rate);
        var laid = LaidBars(piece, bar, bars);

        // The loop is mixed a stretch at a time, twice (once for its loudness, once to store it), so the whole of
        // it is never held as floats beside the 16-bit clip it becomes.
        var stretch = new float[StretchSamples];
        var (sum, loudest) = (0d, 0f);
        for (var start = 0; start < length; start += stretch.Length)
        {
            foreach (var sample in Mix(laid, start, length, stretch))
            {
                sum += sample * (double)sample;
                loudest = MathF.Max(loudest, MathF.Abs(sample));
            }
        }
        var gain = ClipShaping.LoudnessGain(sum, loudest, length, Rms, MaxPeak);
        var stored = new short[length];
        for (var start = 0; start < length; start += stretch.Length)
        {
            var mixed = Mix(laid, start, length, stretch);
            for (var n = 0; n < mixed.Length; n++) stored[start + n] = AudioClip.Quantize(mixed[n] * gain);
        }
        return AudioClip.Adopt(piece.Name, stored, Rate);
    }

    /// <summary>Every instrument's bar where it starts in the loop, in the order they are laid in.</summary>
    private static List<(int First, float[] Samples)> LaidBars(MusicPiece piece, float bar, int bars)
    {
        var barsPerSection = 2 * piece.Chords.Length;
        var laid = new List<(int, float[])>();
        var made = new Dictionary<(Stem, int, int), float[]>();
        var noise = new SeededNoise(piece.Seed);
        for (var index = 0; index < bars; index++)
        {
            var section = piece.Form[index / barsPerSection];
            var chord = index % piece.Chords.Length;
            var secondTime = index % barsPerSection >= piece.Chords.Length ? 1 : 0;
            foreach (var (stem, variant) in StemsOf(section, secondTime))
            {
                var key = (stem, stem is Stem.Pad or Stem.Bass or Stem.Arpeggio ? chord : 0, variant);
                if (!made.TryGetValue(key, out var samples))
                {
                    samples = Render(stem, piece.Chords[chord], variant, bar, ref noise);
                    made.Add(key, samples);
                }
                laid.Add(((int)MathF.Round(index * bar * Rate), samples));
            }
        }
        return laid;
    }

    /// <summary>
    /// The loop's samples from a start on, as many as the stretch holds: every bar laid over them in turn, a bar's
    /// tail past the loop's end wrapping into its start, so the loop joins without a seam.
    /// </summary>
    private static Span<float> Mix(List<(int First, float[] Samples)> laid, int start, int length, float[] stretch)
    {
        var mixed = stretch.AsSpan(0, Math.Min(stretch.Length, length - start));
        mixed.Clear();
        foreach (var (first, samples) in laid)
        {
            var end = first + samples.Length;
            for (var shifted = start; shifted < end; shifted += length)
            {
                var to = Math.Min(shifted + mixed.Length, end);
                for (var at = Math.Max(shifted, first); at < to; at++) mixed[at - shifted] += samples[at - first];
            }
        }
        return mixed;
    }

    private static IEnumerable<(Stem Stem, int Variant)> StemsOf(MusicSection section, int secondTime)
    {
        yield return (Stem.Pad, 0);
        if (section != MusicSection.Intro) yield return (Stem.Bass, 0);
        switch (section)
        {
            case MusicSection.Intro:
                yield return (Stem.Arpeggio, 0);
                yield return (Stem.Hats, 0);
                break;
            case MusicSection.Break:
                yield return (Stem.SparseKick, 0);
                break;
            default:
                yield return (Stem.Arpeggio, (section == MusicSection.Lift ? 2 : 0) + secondTime);
                yield return (Stem.FullBeat, 0);
                break;
        }
    }

    /// <summary>One instrument's bar, with room for its notes to ring on past the bar's end.</summary>
    private static float[] Render(Stem stem, int[] chord, int variant, float bar, ref SeededNoise noise)
    {
        var samples = ClipShaping.Silence(bar + TailSeconds, Rate);
        var eighth = bar / EighthsPerBar;
        var beat = bar / BeatsPerBar;
        switch (stem)
        {
            case Stem.Pad:
                AddPad(samples, chord, bar);
                break;
            case Stem.Bass:
                var bass = Wavetable.Saw(8);
                for (var e = 0; e < EighthsPerBar; e++)
                {
                    NoteWriter.Held(samples, Rate, e * eighth, 0.7f * eighth, Notes.Hertz(chord[3] + _bassLine[e]), 0.35f, bass, attack: 0.005f, release: 0.05f);
                }
                break;
            case Stem.Arpeggio:
                var pattern = _arpeggios[variant];
                for (var e = 0; e < EighthsPerBar; e++)
                {
                    var key = pattern[e] < 3 ? chord[pattern[e]] + 12 : chord[2] + 24;
                    NoteWriter.Struck(samples, Rate, e * eighth, Notes.Hertz(key), 0.12f, 0.12f, _pluckRatios, _pluckGains);
                }
                break;
            default:
                AddBeat(samples, stem, beat, eighth, ref noise);
                break;
        }
        return samples;
    }

    /// <summary>A bar of soft chord, each key played by two slightly detuned voices for warmth.</summary>
    private static void AddPad(float[] samples, int[] chord, float bar)
    {
        var pad = Wavetable.Saw(6, rolloff: 1.5f);
        for (var k = 0; k < 3; k++)
        {
            var hertz = Notes.Hertz(chord[k]);
            NoteWriter.Held(samples, Rate, 0f, bar - 0.1f, hertz * 0.998f, 0.1f, pad, attack: 0.08f, release: 0.3f);
            NoteWriter.Held(samples, Rate, 0f, bar - 0.1f, hertz * 1.002f, 0.1f, pad, attack: 0.08f, release: 0.3f);
        }
    }

    private static void AddBeat(float[] samples, Stem stem, float beat, float eighth, ref SeededNoise noise)
    {
        for (var b = 0; b < BeatsPerBar; b++)
        {
            if (stem == Stem.FullBeat || (stem == Stem.SparseKick && b % 2 == 0)) DrumVoices.Kick(samples, Rate, b * beat, 0.6f);
            if (stem == Stem.FullBeat && b % 2 == 1) DrumVoices.Snare(samples, Rate, b * beat, 0.3f, ref noise);
        }
        if (stem == Stem.SparseKick) return;
        for (var e = 0; e < EighthsPerBar; e++) DrumVoices.Hat(samples, Rate, e * eighth + eighth / 2f, 0.12f, ref noise);
    }
}
