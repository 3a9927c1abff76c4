using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The one place our left-handed world meets GL. The camera's own view and projection go in unchanged, so the
/// picture matches Camera.WorldToScreenPoint and ScreenPointToRay exactly (+x on the right, +y up); only the
/// depth range moves from our 0..w to GL's -w..w. Our triangles wind clockwise seen from their front, which GL
/// calls back-facing, so the pass culls GL's front faces. Matrices go to the native side transposed: ours are
/// row-vector, its are column-vector.
/// </summary>
internal sealed class LeftHandedView
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private Matrix4x4 _savedProjection;
    private Matrix4x4 _savedView;

    /// <summary>Model matrices for DrawMesh: a transform's world matrix the way the native side reads it.</summary>
    public static Matrix4x4 ToNative(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>
    /// Our projection with its depth remapped to GL's clip range, z' = (2z - w)(1 - 2^-22): squeezed a hair inside
    /// it, so that nothing drawn lands on the far plane itself, where the sky is painted behind everything.
    /// </summary>
    public static Matrix4x4 GlProjection(Matrix4x4 projection)
    {
        const float squeeze = 1f - 1f / (1 << 22);
        projection.M13 = (2f * projection.M13 - projection.M14) * squeeze;
        projection.M23 = (2f * projection.M23 - projection.M24) * squeeze;
        projection.M33 = (2f * projection.M33 - projection.M34) * squeeze;
        projection.M43 = (2f * projection.M43 - projection.M44) * squeeze;
        return projection;
    }

    public void Begin(Camera camera, PixelRect viewport)
    {
        Rlgl.DrawRenderBatchActive();
        _savedProjection = Rlgl.GetMatrixProjection();
        _savedView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(viewport.X, Rl.GetRenderHeight() - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Rlgl.SetMatrixProjection(ToNative(GlProjection(camera.ProjectionMatrix)));
        Rlgl.SetMatrixModelView(ToNative(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    public void End()
    {
        // Anything still batched must be drawn while our matrices and culling hold.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedView);
        Rlgl.Viewport(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight());
    }
}
