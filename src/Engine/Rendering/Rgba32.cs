namespace Laneweaver.Engine.Rendering;

/// <summary>A vertex colour as four bytes, laid out R, G, B, A so a backend can upload it as is.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white, the colour of vertices nobody painted.</summary>
    public static readonly Rgba32 White = new(255, 255, 255);

    /// <summary>The nearest byte colour to a float colour, channels clamped to [0, 1].</summary>
    public static Rgba32 From(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The same colour with float channels.</summary>
    public Color ToColor() => Color.FromBytes(R, G, B, A);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
