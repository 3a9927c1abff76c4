using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>Paints the sky behind a camera's view: overhead colour at the top, shading to the horizon colour at the horizon line.</summary>
internal sealed class SkyPainter(DrawCounter counter)
{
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
        counter.Batched(Rlgl.GetTextureIdDefault(), (int)DrawMode.Quads);
        var skyHeight = (int)MathF.Round(gradientEnd) - viewport.Y;
        if (skyHeight > 0) Rl.DrawRectangleGradientV(viewport.X, viewport.Y, viewport.Width, skyHeight, top.ToRaylibOpaque(), bottom.ToRaylibOpaque());
        var below = viewport.Height - Math.Max(skyHeight, 0);
        if (below > 0) Rl.DrawRectangle(viewport.X, viewport.Y + viewport.Height - below, viewport.Width, below, environment.SkyHorizon.ToRaylibOpaque());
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
}
