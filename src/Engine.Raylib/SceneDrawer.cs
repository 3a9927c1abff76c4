using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;
using Material = Laneweaver.Engine.Rendering.Material;
using Mesh = Laneweaver.Engine.Rendering.Mesh;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Draws what one camera sees into its viewport: its clear colour, the opaque meshes nearest first, the sky
/// behind them, the transparent ones farthest first, the trails and particles, the markers drawn on top, and
/// last the scene's labels.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly DrawCounter _counter;
    private readonly LitShader _lit = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly LeftHandedView _view = new();
    private readonly RasterHandOff _handOff = new();
    private readonly SkyPainter _sky;
    private readonly EffectPainter _effects;
    private readonly LabelPainter _labels;
    private readonly ScissorState _scissor;
    private Raylib_cs.Material _material;

    public SceneDrawer(DrawCounter counter, LabelPainter labels, ScissorState scissor)
    {
        _counter = counter;
        _scissor = scissor;
        _sky = new SkyPainter(counter);
        _effects = new EffectPainter(counter);
        _labels = labels;
        _material = Rl.LoadMaterialDefault();
        WarmUpPrograms();
    }

    public void Draw(World world, Camera camera)
    {
        var visibility = world.Visibility;
        var viewport = PixelRect.From(camera.PixelViewport);
        if (viewport.Width <= 0 || viewport.Height <= 0) return;
        var fullScreen = viewport.Covers(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        if (!fullScreen) _scissor.Set(viewport.ToUiRect());
        Rl.ClearBackground(camera.ClearColor.ToRaylibOpaque());
        var environment = visibility.Environment;

        _view.Begin(camera, viewport);
        _counter.EndRun();
        _lit.SetFrame(visibility.Sun, environment, camera.Transform.Position);
        var frame = world.Clock.FrameCount;
        // An opaque pixel replaces what lies behind it, so blending would only read the picture for nothing.
        Rlgl.DisableColorBlend();
        DrawMeshes(camera.DrawList.Opaque, frame, opaque: true);
        Rlgl.EnableColorBlend();
        if (environment.SkyEnabled) _sky.Paint(environment, camera, viewport);
        Rlgl.DisableDepthMask();
        DrawMeshes(camera.DrawList.Transparent, frame, opaque: false);
        _effects.Paint(visibility, camera);
        Rlgl.DisableDepthTest();
        DrawMeshes(camera.DrawList.OnTop, frame, opaque: false, onTop: true);
        Rlgl.EnableDepthTest();
        _view.End();
        Rlgl.EnableDepthMask();
        _counter.EndRun();
        // The labels and the UI are set up while the last piece of the view is filled.
        _handOff.Flush();

        _labels.Paint(visibility, camera, viewport);
        if (!fullScreen) _scissor.Clear();
    }

    /// <summary>Uploads meshes ahead of their first draw, within the time given.</summary>
    public void Prepare(IReadOnlyList<Mesh> meshes, long frame, TimeSpan budget) => _meshes.Prepare(meshes, frame, budget);

    /// <summary>Lets go, now and then, of meshes that have not been drawn for a while.</summary>
    public void EndFrame(long frame) => _meshes.Sweep(frame);

    public void Dispose()
    {
        _meshes.Dispose();
        _effects.Dispose();
        Rl.MemFree(_material.Maps);
        _lit.Dispose();
    }

    // The software renderer compiles a program's code for each set of drawing states the first time it meets it,
    // several milliseconds each; a speck drawn with every program in a camera pass's opaque and see-through states,
    // then cleared away, does that as the window opens, which may be while the first scene is still being built,
    // rather than in the first frame of the first race.
    private void WarmUpPrograms()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(0.02f), Color.White);
        var part = _meshes.Get(builder.Build("WarmUpSpeck"), 0).Parts[0];
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        foreach (var opaque in (ReadOnlySpan<bool>)[true, false])
        {
            if (opaque) Rlgl.DisableColorBlend();
            else Rlgl.DisableDepthMask();
            foreach (var program in _lit.Programs)
            {
                _material.Shader = program;
                Rl.DrawMesh(part, _material, Matrix4x4.Identity);
            }
            Rlgl.EnableColorBlend();
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableDepthTest();
        Rl.ClearBackground(Color.Black.ToRaylibOpaque());
    }

    private void DrawMeshes(ReadOnlySpan<DrawItem> items, long frame, bool opaque, bool onTop = false)
    {
        foreach (ref readonly var item in items)
        {
            var gpu = _meshes.Get(item.Mesh, frame);
            var part = gpu.Parts[item.SubMesh];
            if (part.VaoId == 0) continue;
            Material material = item.Material;
            var flat = gpu.FlatParts[item.SubMesh];
            _material.Shader = item.InFog ? _lit.Silhouette : onTop ? _lit.UseWithoutFog(material, flat) : _lit.Use(item.Renderer.WorldBounds, material, flat);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = opaque ? material.Color.ToRaylibOpaque() : material.Color.ToRaylib();
            Rl.DrawMesh(part, _material, LeftHandedView.ToNative(item.Renderer.Transform.LocalToWorld));
            _counter.Call();
            _handOff.Drew(part.TriangleCount);
        }
    }
}
