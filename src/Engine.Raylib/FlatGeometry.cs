using System.Buffers;
using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Flat triangles in screen pixels, kept in reused arrays, in runs that each sample one texture. A run goes on
/// for as long as the texture stays the same, so geometry appended from many shapes and texts draws in as few
/// calls as the textures allow. Say which texture before adding triangles.
/// </summary>
internal sealed class FlatGeometry
{
    private FlatVertex[] _vertices;
    private uint[] _runTextures = new uint[2];
    private int[] _runStarts = new int[2];
    private int _runCount;

    /// <summary>A geometry with room for at least this many vertices from the start.</summary>
    public FlatGeometry(int vertices = 0) => _vertices = ArrayPool<FlatVertex>.Shared.Rent(vertices);

    public int VertexCount { get; private set; }

    public int RunCount => _runCount;

    public ReadOnlySpan<FlatVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>The texture of a run.</summary>
    public uint RunTexture(int run) => _runTextures[run];

    /// <summary>The first vertex of a run.</summary>
    public int RunStart(int run) => _runStarts[run];

    /// <summary>The vertices in a run.</summary>
    public int RunLength(int run) => (run + 1 < _runCount ? _runStarts[run + 1] : VertexCount) - _runStarts[run];

    public void Clear()
    {
        VertexCount = 0;
        _runCount = 0;
    }

    /// <summary>Makes the texture the one that the triangles added next sample.</summary>
    public void Use(uint texture)
    {
        if (_runCount > 0 && _runTextures[_runCount - 1] == texture) return;
        // A run that got no triangles gives its place to the next one.
        if (_runCount > 0 && _runStarts[_runCount - 1] == VertexCount) _runCount--;
        if (_runCount > 0 && _runTextures[_runCount - 1] == texture) return;
        if (_runCount == _runTextures.Length)
        {
            Array.Resize(ref _runTextures, _runCount * 2);
            Array.Resize(ref _runStarts, _runCount * 2);
        }
        _runTextures[_runCount] = texture;
        _runStarts[_runCount] = VertexCount;
        _runCount++;
    }

    public void AddTriangle(in FlatVertex a, in FlatVertex b, in FlatVertex c)
    {
        Reserve(3);
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
    }

    /// <summary>An upright textured rectangle, split along the diagonal from its top-left corner.</summary>
    public void AddRectangle(Vector2 topLeft, Vector2 size, Vector2 uvTopLeft, Vector2 uvBottomRight, RlColor color)
    {
        var topRight = new FlatVertex(topLeft with { X = topLeft.X + size.X }, uvTopLeft with { X = uvBottomRight.X }, color);
        var bottomLeft = new FlatVertex(topLeft with { Y = topLeft.Y + size.Y }, uvTopLeft with { Y = uvBottomRight.Y }, color);
        var first = new FlatVertex(topLeft, uvTopLeft, color);
        var bottomRight = new FlatVertex(topLeft + size, uvBottomRight, color);
        AddTriangle(first, bottomLeft, bottomRight);
        AddTriangle(first, bottomRight, topRight);
    }

    /// <summary>Adds all of another geometry's triangles, each run on its own texture.</summary>
    public void Append(FlatGeometry other)
    {
        if (other.VertexCount == 0) return;
        Reserve(other.VertexCount);
        for (var run = 0; run < other._runCount; run++)
        {
            Use(other._runTextures[run]);
            var length = other.RunLength(run);
            Array.Copy(other._vertices, other._runStarts[run], _vertices, VertexCount, length);
            VertexCount += length;
        }
    }

    /// <summary>The box around every vertex; empty at the origin when there are none.</summary>
    public UiRect Bounds()
    {
        if (VertexCount == 0) return default;
        var min = _vertices[0].Position;
        var max = min;
        for (var i = 1; i < VertexCount; i++)
        {
            min = Vector2.Min(min, _vertices[i].Position);
            max = Vector2.Max(max, _vertices[i].Position);
        }
        return UiRect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Turns every vertex from one on about a pivot, clockwise on screen by the given degrees.</summary>
    public void Turn(int fromVertex, Vector2 pivot, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        for (var i = fromVertex; i < VertexCount; i++)
        {
            var vertex = _vertices[i];
            var arm = vertex.Position - pivot;
            _vertices[i] = vertex with { Position = pivot + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos) };
        }
    }

    private void Reserve(int more)
    {
        if (VertexCount + more <= _vertices.Length) return;
        // Geometries outgrow their arrays as graphics come and go and records are passed on; the shared pool
        // takes back the outgrown ones for the next, so that settles into making nothing.
        var bigger = ArrayPool<FlatVertex>.Shared.Rent(Math.Max(_vertices.Length * 2, VertexCount + more));
        _vertices.AsSpan(0, VertexCount).CopyTo(bigger);
        if (_vertices.Length > 0) ArrayPool<FlatVertex>.Shared.Return(_vertices);
        _vertices = bigger;
    }
}
