using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Trails as flat strips lying across each point's up direction (skid marks on the road), fading with their
/// points' remaining life, and particles as soft round puffs facing the camera. Both are blended over the
/// scene without writing depth, so they never hide one another.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    // Lifts strips off the surface they were laid on, so the road does not cover them.
    private const float Lift = 0.02f;
    private const int PuffPixels = 32;

    private readonly DrawCounter _counter;
    private readonly Texture2D _puff;

    public EffectPainter(DrawCounter counter)
    {
        _counter = counter;
        var image = Rl.GenImageGradientRadial(PuffPixels, PuffPixels, 0.2f, RlColor.White, new RlColor(255, 255, 255, 0));
        _puff = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_puff, TextureFilter.Bilinear);
    }

    public void Paint(VisibilitySystem visibility, Camera camera)
    {
        var trails = visibility.Trails;
        var emitters = visibility.Emitters;
        if (trails.IsEmpty && emitters.IsEmpty) return;
        Rlgl.DisableBackfaceCulling();
        if (!trails.IsEmpty)
        {
            Begin(Rlgl.GetTextureIdDefault());
            foreach (var trail in trails) PaintTrail(trail, Platform.Quality.EffectStride);
            Rlgl.End();
        }
        if (!emitters.IsEmpty)
        {
            Begin(_puff.Id);
            var right = camera.Transform.Right;
            var up = camera.Transform.Up;
            foreach (var emitter in emitters) PaintParticles(emitter, right, up, Platform.Quality.EffectStride);
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        _counter.EndRun();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Rl.UnloadTexture(_puff);

    private void Begin(uint texture)
    {
        Rlgl.SetTexture(texture);
        _counter.Batched(texture, (int)DrawMode.Quads);
        Rlgl.Begin(DrawMode.Quads);
    }

    // With a stride above 1 the strip skips points, never across a break, and always keeps each piece's last point.
    private static void PaintTrail(TrailRenderer trail, int stride)
    {
        var halfWidth = trail.Width * 0.5f;
        var color = trail.Color;
        var from = 0;
        for (var i = 1; i < trail.PointCount; i++)
        {
            var end = trail.GetPoint(i);
            if (end.StartsSegment)
            {
                from = i;
                continue;
            }
            var lastOfPiece = i + 1 == trail.PointCount || trail.GetPoint(i + 1).StartsSegment;
            if (i - from < stride && !lastOfPiece) continue;
            var start = trail.GetPoint(from);
            var startAcross = Across(trail, from, halfWidth);
            var endAcross = Across(trail, i, halfWidth);
            var startColor = color.WithAlpha(color.A * trail.RemainingLife(from)).ToRaylib();
            var endColor = color.WithAlpha(color.A * trail.RemainingLife(i)).ToRaylib();
            from = i;
            var startCenter = start.Position + start.Up * Lift;
            var endCenter = end.Position + end.Up * Lift;
            Vertex(startCenter - startAcross, startColor, 0f, 0f);
            Vertex(startCenter + startAcross, startColor, 0f, 0f);
            Vertex(endCenter + endAcross, endColor, 0f, 0f);
            Vertex(endCenter - endAcross, endColor, 0f, 0f);
        }
    }

    /// <summary>Half the strip's width, across the way the trail runs at a point (averaged with its neighbours in the segment).</summary>
    private static Vector3 Across(TrailRenderer trail, int index, float halfWidth)
    {
        var point = trail.GetPoint(index);
        var before = index > 0 && !point.StartsSegment ? trail.GetPoint(index - 1).Position : point.Position;
        var after = index + 1 < trail.PointCount && !trail.GetPoint(index + 1).StartsSegment ? trail.GetPoint(index + 1).Position : point.Position;
        var across = Vector3.Cross(point.Up, after - before);
        var length = across.Length();
        return length > 1e-6f ? across * (halfWidth / length) : Vector3.Zero;
    }

    private static void PaintParticles(ParticleEmitter emitter, Vector3 right, Vector3 up, int stride)
    {
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Length; i += stride)
        {
            ref readonly var particle = ref particles[i];
            var center = emitter.ToWorld(particle);
            var half = particle.Size * 0.5f;
            var sideways = right * half;
            var upwards = up * half;
            var color = particle.Color.ToRaylib();
            Vertex(center - sideways + upwards, color, 0f, 0f);
            Vertex(center + sideways + upwards, color, 1f, 0f);
            Vertex(center + sideways - upwards, color, 1f, 1f);
            Vertex(center - sideways - upwards, color, 0f, 1f);
        }
    }

    private static void Vertex(Vector3 position, RlColor color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
