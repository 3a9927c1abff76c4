using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.City;

/// <summary>
/// One city tile's geometry in two layers: the lit surfaces, and the glowing parts (lit windows, lamps, signs)
/// that ignore the sun. Glowing parts are gathered apart because a submesh must be added in one run.
/// </summary>
public sealed class TileMeshLayers
{
    private readonly List<Matrix4x4> _glowBoxes = [];
    private readonly List<Color> _glowBoxColors = [];
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Color Color)> _glowQuads = [];

    /// <summary>The lit layer.</summary>
    public MeshBuilder Solid { get; } = new();

    /// <summary>Adds a flat rectangle facing <paramref name="normal"/> to the lit layer.</summary>
    public void Panel(Vector3 center, Vector3 normal, float halfWidth, float halfHeight, Color color)
    {
        var (a, b, c, d) = Corners(center, normal, halfWidth, halfHeight);
        Solid.AddQuad(a, b, c, d, color);
    }

    /// <summary>Adds a flat rectangle facing <paramref name="normal"/> to the glowing layer.</summary>
    public void GlowPanel(Vector3 center, Vector3 normal, float halfWidth, float halfHeight, Color color)
    {
        var (a, b, c, d) = Corners(center, normal, halfWidth, halfHeight);
        _glowQuads.Add((a, b, c, d, color));
    }

    /// <summary>Adds an axis-aligned box to the glowing layer.</summary>
    public void GlowBox(Vector3 center, Vector3 size, Color color)
    {
        _glowBoxes.Add(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center));
        _glowBoxColors.Add(color);
    }

    /// <summary>The tile's mesh: the lit layer in slot 0, the glowing layer in slot 1.</summary>
    public Mesh Build(string name)
    {
        Solid.BeginSubMesh();
        foreach (var (a, b, c, d, color) in _glowQuads) Solid.AddQuad(a, b, c, d, color);
        for (var i = 0; i < _glowBoxes.Count; i++) Solid.AddBox(_glowBoxes[i], _glowBoxColors[i]);
        return Solid.Build(name);
    }

    // Faces stand upright unless they face up or down; corners run clockwise seen from the front.
    private static (Vector3, Vector3, Vector3, Vector3) Corners(Vector3 center, Vector3 normal, float halfWidth, float halfHeight)
    {
        var up = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Cross(up, -normal) * halfWidth;
        var lift = up * halfHeight;
        return (center - right + lift, center + right + lift, center + right - lift, center - right - lift);
    }
}
