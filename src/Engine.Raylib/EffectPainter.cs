using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Ground decals as soft ovals flat on the road (shadows darken, lamp pools add light), trails as flat strips
/// lying across each point's up direction (skid marks on the road), fading with their points' remaining life,
/// and particles as soft puffs or hard chips facing the camera or as glowing streaks along their flight. All are
/// drawn over the scene without writing depth, so they never hide one another.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    // Lifts strips off the surface they were laid on, so the road does not cover them.
    private const float Lift = 0.02f;
    private const int PuffPixels = 32;

    // A spark's streak is as long as the way it flies in this time, plus its size.
    private const float StreakSeconds = 0.05f;

    private readonly DrawCounter _counter;
    private readonly Texture2D _puff;
    private readonly Texture2D _blob;

    public EffectPainter(DrawCounter counter)
    {
        _counter = counter;
        _puff = RadialTexture(PuffPixels, 0.2f);
        // A shadow is dense under the body and fades only near its rim.
        _blob = RadialTexture(2 * PuffPixels, 0.55f);
    }

    public void Paint(VisibilitySystem visibility, Camera camera)
    {
        var decals = visibility.Decals;
        var trails = visibility.Trails;
        var emitters = visibility.Emitters;
        if (decals.IsEmpty && trails.IsEmpty && emitters.IsEmpty) return;
        Rlgl.DisableBackfaceCulling();
        var stride = Platform.Quality.EffectStride;
        if (!decals.IsEmpty)
        {
            PaintDecals(decals, glowing: false, 1f);
            var pools = visibility.Environment.LampPools;
            if (pools > 0f) PaintDecals(decals, glowing: true, pools);
        }
        if (!trails.IsEmpty)
        {
            Begin(Rlgl.GetTextureIdDefault());
            foreach (var trail in trails) PaintTrail(trail, stride);
            Rlgl.End();
        }
        if (!emitters.IsEmpty)
        {
            var right = camera.Transform.Right;
            var up = camera.Transform.Up;
            var forward = camera.Transform.Forward;
            PaintParticles(emitters, ParticleLook.Puff, _puff.Id, right, up, stride);
            PaintParticles(emitters, ParticleLook.Chip, Rlgl.GetTextureIdDefault(), right, up, stride);
            PaintStreaks(emitters, forward, stride);
        }
        Rlgl.DrawRenderBatchActive();
        _counter.EndRun();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Rl.UnloadTexture(_puff);
        Rl.UnloadTexture(_blob);
    }

    private static Texture2D RadialTexture(int pixels, float solidShare)
    {
        var image = Rl.GenImageGradientRadial(pixels, pixels, solidShare, RlColor.White, new RlColor(255, 255, 255, 0));
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private void Begin(uint texture)
    {
        Rlgl.SetTexture(texture);
        _counter.Batched(texture, (int)DrawMode.Quads);
        Rlgl.Begin(DrawMode.Quads);
    }

    // Light adds to what lies behind; switching the blend flushes the batch, so it is done only when something glows.
    private void BeginGlow(uint texture)
    {
        Rlgl.SetBlendMode(BlendMode.Additive);
        Begin(texture);
    }

    private static void EndGlow()
    {
        Rlgl.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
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

    // Shadows and lamp pools are few and cheap: one quad each, every one drawn, the hardware clipping the unseen.
    private void PaintDecals(ReadOnlySpan<GroundDecal> decals, bool glowing, float strength)
    {
        var begun = false;
        foreach (var decal in decals)
        {
            if (decal.Glows != glowing) continue;
            if (!begun)
            {
                if (glowing) BeginGlow(_puff.Id);
                else Begin(_blob.Id);
                begun = true;
            }
            decal.GetQuad(out var centre, out var across, out var along);
            Billboard(centre, across, along, decal.Color.WithAlpha(decal.Color.A * strength).ToRaylib());
        }
        if (!begun) return;
        if (glowing) EndGlow();
        else Rlgl.End();
    }

    private void PaintParticles(ReadOnlySpan<ParticleEmitter> emitters, ParticleLook look, uint texture, Vector3 right, Vector3 up, int stride)
    {
        var begun = false;
        foreach (var emitter in emitters)
        {
            var particles = emitter.Particles;
            if (emitter.Look != look || particles.IsEmpty) continue;
            if (!begun) Begin(texture);
            begun = true;
            for (var i = 0; i < particles.Length; i += stride)
            {
                ref readonly var particle = ref particles[i];
                var half = particle.Size * 0.5f;
                Billboard(emitter.ToWorld(particle), right * half, up * half, particle.Color.ToRaylib());
            }
        }
        if (begun) Rlgl.End();
    }

    // A streak runs back from the spark along its flight, as wide as the spark, turned to face the camera.
    private void PaintStreaks(ReadOnlySpan<ParticleEmitter> emitters, Vector3 cameraForward, int stride)
    {
        var begun = false;
        foreach (var emitter in emitters)
        {
            var particles = emitter.Particles;
            if (emitter.Look != ParticleLook.Streak || particles.IsEmpty) continue;
            if (!begun) BeginGlow(_puff.Id);
            begun = true;
            for (var i = 0; i < particles.Length; i += stride)
            {
                ref readonly var particle = ref particles[i];
                var velocity = emitter.Space == ParticleSpace.Local ? Vector3.TransformNormal(particle.Velocity, emitter.Transform.LocalToWorld) : particle.Velocity;
                var speed = velocity.Length();
                var along = speed > 1e-4f ? velocity / speed : cameraForward;
                var across = Vector3.Cross(along, cameraForward);
                across = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : Vector3.UnitX;
                var halfLength = (particle.Size + speed * StreakSeconds) * 0.5f;
                var head = emitter.ToWorld(particle);
                Billboard(head - along * halfLength, along * halfLength, across * (particle.Size * 0.5f), particle.Color.ToRaylib());
            }
        }
        if (begun) EndGlow();
    }

    private static void Billboard(Vector3 center, Vector3 sideways, Vector3 upwards, RlColor color)
    {
        Vertex(center - sideways + upwards, color, 0f, 0f);
        Vertex(center + sideways + upwards, color, 1f, 0f);
        Vertex(center + sideways - upwards, color, 1f, 1f);
        Vertex(center - sideways - upwards, color, 0f, 1f);
    }

    private static void Vertex(Vector3 position, RlColor color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
