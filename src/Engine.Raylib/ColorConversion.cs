namespace Laneweaver.Engine.Raylib;

/// <summary>Our float colours as the byte colours the native side takes.</summary>
internal static class ColorConversion
{
    public static RlColor ToRaylib(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static RlColor ToRaylibOpaque(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), (byte)255);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
