using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Paints the sky behind a camera's view: overhead colour at the top, shading to the horizon colour at the
/// horizon line. It is painted after the opaque meshes, at the far plane, so the depth test leaves it only the
/// pixels that nothing covers instead of shading the whole view and then covering most of it.
/// </summary>
internal sealed class SkyPainter(DrawCounter counter)
{
    private Matrix4x4 _savedProjection;
    private Matrix4x4 _savedView;

    /// <summary>Paints the sky inside the camera's 3D pass, once the opaque meshes are drawn.</summary>
    public void Paint(SceneEnvironment environment, Camera camera, PixelRect viewport)
    {
        var horizon = HorizonRow(camera, viewport);
        var top = environment.SkyTop;
        var bottom = environment.SkyHorizon;
        var gradientEnd = Math.Clamp(horizon, viewport.Y, viewport.Y + viewport.Height);
        if (horizon > viewport.Y + viewport.Height)
        {
            var share = (viewport.Height) / MathF.Max(horizon - viewport.Y, 1f);
            bottom = Color.Lerp(top, bottom, share);
        }
        var skyHeight = (int)MathF.Round(gradientEnd) - viewport.Y;
        var below = viewport.Height - Math.Max(skyHeight, 0);

        Begin(viewport);
        counter.Batched(Rlgl.GetTextureIdDefault(), (int)DrawMode.Quads);
        Rlgl.Begin(DrawMode.Quads);
        if (skyHeight > 0) Band(viewport, viewport.Y, viewport.Y + skyHeight, top.ToRaylibOpaque(), bottom.ToRaylibOpaque());
        if (below > 0)
        {
            var horizonColor = environment.SkyHorizon.ToRaylibOpaque();
            Band(viewport, viewport.Y + viewport.Height - below, viewport.Y + viewport.Height, horizonColor, horizonColor);
        }
        Rlgl.End();
        End();
    }

    /// <summary>The screen row of the horizon: where a far point level with the camera, straight ahead, lands.</summary>
    private static float HorizonRow(Camera camera, PixelRect viewport)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-6f) return forward.Y > 0f ? viewport.Y + viewport.Height * 2f : viewport.Y;
        var far = camera.Transform.Position + Vector3.Normalize(level) * (camera.Far * 0.5f);
        return camera.WorldToScreenPoint(far).Y;
    }

    // Screen pixels straight to clip space, every point at the far plane (z = w), where only the cleared depth
    // lets it through; the sky is flat, so it is drawn whichever way it winds.
    private void Begin(PixelRect viewport)
    {
        Rlgl.DrawRenderBatchActive();
        _savedProjection = Rlgl.GetMatrixProjection();
        _savedView = Rlgl.GetMatrixModelview();
        var toClip = new Matrix4x4(
            2f / viewport.Width, 0f, 0f, -1f - 2f * viewport.X / viewport.Width,
            0f, -2f / viewport.Height, 0f, 1f + 2f * viewport.Y / viewport.Height,
            0f, 0f, 0f, 1f,
            0f, 0f, 0f, 1f);
        Rlgl.SetMatrixProjection(toClip);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    private void End()
    {
        Rlgl.DrawRenderBatchActive();
        counter.EndRun();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedView);
    }

    private static void Band(PixelRect viewport, float fromRow, float toRow, RlColor topColor, RlColor bottomColor)
    {
        float left = viewport.X, right = viewport.X + viewport.Width;
        Vertex(left, fromRow, topColor);
        Vertex(left, toRow, bottomColor);
        Vertex(right, toRow, bottomColor);
        Vertex(right, fromRow, topColor);
    }

    private static void Vertex(float x, float y, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, 0f);
    }
}
