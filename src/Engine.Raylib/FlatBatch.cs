using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The UI's and the labels' triangles for the frame, sent to the GPU in one buffer and drawn with one call per
/// run of a texture, through the library's own flat shader. Each send writes past the last one in the buffer,
/// so a run already queued for drawing is never overwritten within the frame.
/// </summary>
internal sealed unsafe class FlatBatch : IDisposable
{
    private const int FirstCapacity = 16384;

    // The software renderer takes a draw of a few thousand vertices at twice the cost per vertex of a few draws
    // of a thousand, so a long run goes in pieces of whole triangles.
    private const int ChunkVertices = 960;

    private readonly DrawCounter _counter;
    private readonly uint _shader;
    private readonly int _mvp;
    private readonly int _tint;
    private readonly int _sampler;
    private readonly uint _positions;
    private readonly uint _uvs;
    private readonly uint _colors;
    private uint _vertexArray;
    private uint _buffer;
    private int _capacity;
    private int _sentThisFrame;

    public FlatBatch(DrawCounter counter)
    {
        _counter = counter;
        _shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        _mvp = locations[(int)ShaderLocationIndex.MatrixMvp];
        _tint = locations[(int)ShaderLocationIndex.ColorDiffuse];
        _sampler = locations[(int)ShaderLocationIndex.MapAlbedo];
        _positions = (uint)locations[(int)ShaderLocationIndex.VertexPosition];
        _uvs = (uint)locations[(int)ShaderLocationIndex.VertexTexcoord01];
        _colors = (uint)locations[(int)ShaderLocationIndex.VertexColor];
        MakeBuffer(FirstCapacity);
    }

    /// <summary>What waits to be drawn; add to it, then flush. As big as the buffer, so a busy screen needs no more.</summary>
    public FlatGeometry Pending { get; } = new(FirstCapacity);

    /// <summary>The buffer starts over each frame: the last frame's draws were finished when it was shown.</summary>
    public void BeginFrame() => _sentThisFrame = 0;

    /// <summary>Draws what waits, over everything drawn so far, under the current scissor.</summary>
    public void Flush()
    {
        var pending = Pending;
        if (pending.VertexCount == 0)
        {
            pending.Clear();
            return;
        }
        // Whatever the library has batched was drawn before this, so it goes first.
        Rlgl.DrawRenderBatchActive();
        if (_sentThisFrame + pending.VertexCount > _capacity) MakeBuffer(Math.Max(_capacity * 2, pending.VertexCount));
        var first = _sentThisFrame;
        var size = Unsafe.SizeOf<FlatVertex>();
        fixed (FlatVertex* vertices = pending.Vertices) Rlgl.UpdateVertexBuffer(_buffer, vertices, pending.VertexCount * size, first * size);
        _sentThisFrame += pending.VertexCount;

        Rlgl.EnableShader(_shader);
        Rlgl.SetUniformMatrix(_mvp, ScreenToClip());
        var white = Vector4.One;
        Rlgl.SetUniform(_tint, &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(_sampler, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.ActiveTextureSlot(0);
        for (var run = 0; run < pending.RunCount; run++)
        {
            var length = pending.RunLength(run);
            if (length == 0) continue;
            Rlgl.EnableTexture(pending.RunTexture(run));
            var start = first + pending.RunStart(run);
            for (var done = 0; done < length; done += ChunkVertices)
            {
                Rlgl.DrawVertexArray(start + done, Math.Min(ChunkVertices, length - done));
                _counter.Call();
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        pending.Clear();
    }

    public void Dispose() => FreeBuffer();

    // The library's flat projection and view as its own batch uses them, with every point put in the middle of
    // the depth range: positions carry only x and y.
    private static Matrix4x4 ScreenToClip()
    {
        var toClip = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        toClip.M31 = 0f;
        toClip.M32 = 0f;
        toClip.M33 = 0f;
        toClip.M34 = 0f;
        return toClip;
    }

    private void MakeBuffer(int capacity)
    {
        FreeBuffer();
        _capacity = capacity;
        _sentThisFrame = 0;
        var stride = Unsafe.SizeOf<FlatVertex>();
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * stride, true);
        Rlgl.SetVertexAttribute(_positions, 2, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(_positions);
        Rlgl.SetVertexAttribute(_uvs, 2, Rlgl.FLOAT, false, stride, 2 * sizeof(float));
        Rlgl.EnableVertexAttribute(_uvs);
        Rlgl.SetVertexAttribute(_colors, 4, Rlgl.UNSIGNED_BYTE, true, stride, 4 * sizeof(float));
        Rlgl.EnableVertexAttribute(_colors);
        Rlgl.DisableVertexArray();
    }

    private void FreeBuffer()
    {
        if (_vertexArray == 0) return;
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_buffer);
        _vertexArray = 0;
    }
}
