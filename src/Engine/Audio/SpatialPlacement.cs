namespace Laneweaver.Engine.Audio;

/// <summary>
/// Where a spatial voice sits in the stereo field and how its motion bends its pitch, from its place relative
/// to the listener: the side it is on pans it, and its speed towards or away from the listener shifts it.
/// </summary>
internal static class SpatialPlacement
{
    // Metres a second. The shift is half the real one, which for a car passing at road speeds swings three semitones.
    private const float SpeedOfSound = 343f;
    private const float DopplerScale = 0.5f;
    private const float LowestDoppler = 0.8f;
    private const float HighestDoppler = 1.25f;

    // The shift follows the motion over this long, so one uneven frame does not warble it.
    private const float DopplerSmoothingSeconds = 0.06f;

    // A source never quite leaves one ear, and one nearer than this is not swung hard across by a small move.
    private const float Spread = 0.85f;
    private const float NearDistance = 2f;

    /// <summary>Places a voice afresh; a voice placed for the first time takes no shift, having no motion yet.</summary>
    public static void Place(ref Voice voice, AudioListener? listener, float seconds)
    {
        var place = voice.Place;
        if (place == null) return;
        if (listener == null)
        {
            voice.Pan = 0f;
            voice.Doppler = 1f;
            return;
        }
        var local = listener.Transform.InverseTransformPoint(place.Position);
        var distance = local.Length();
        voice.Pan = Spread * Math.Clamp(local.X / MathF.Max(distance, NearDistance), -1f, 1f);
        if (float.IsNaN(voice.LastDistance)) voice.Doppler = 1f;
        else if (seconds > 0f)
        {
            var receding = (distance - voice.LastDistance) / seconds;
            var shift = Math.Clamp(SpeedOfSound / (SpeedOfSound + DopplerScale * receding), LowestDoppler, HighestDoppler);
            voice.Doppler += (shift - voice.Doppler) * MathF.Min(1f, seconds / DopplerSmoothingSeconds);
        }
        voice.LastDistance = distance;
    }

    /// <summary>
    /// The two channels' gains for a pan: the near side at full level and the far side falling away, so a
    /// centred sound is as loud as it was in mono.
    /// </summary>
    public static (float Left, float Right) Gains(float pan) =>
        pan >= 0f ? (MathF.Cos(0.5f * MathF.PI * pan), 1f) : (1f, MathF.Cos(-0.5f * MathF.PI * pan));
}
