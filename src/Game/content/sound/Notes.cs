namespace Laneweaver.Game.Content.Sound;

/// <summary>Musical pitch, counted in semitones the way keyboards number their keys (69 is the 440 Hz A).</summary>
internal static class Notes
{
    /// <summary>The frequency of a key.</summary>
    public static float Hertz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);
}
