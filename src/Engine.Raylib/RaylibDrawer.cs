using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Draws each frame into the window: every enabled camera's view in depth order (smoothed when the quality level
/// asks for it), then the UI on top. The host opens and presents the frame around it.
/// </summary>
public sealed class RaylibDrawer : IFrameDrawer, IDisposable
{
    private readonly DrawCounter _counter = new();
    private readonly FlatBatch _flat;
    private readonly FontBook _fonts = new();
    private readonly PictureCache _pictures = new();
    private readonly SceneDrawer _scene;
    private readonly AntiAliasPass _antiAlias;
    private readonly UiPainter _ui;
    private readonly UiDrawList _uiList = new();
    private long _frame;

    // A loading frame draws only the loading layer, so this much of it can go to uploads without a stutter.
    private static readonly TimeSpan PrepareBudget = TimeSpan.FromMilliseconds(8);

    /// <summary>Loads the shader and finds the fonts; needs the open window.</summary>
    public RaylibDrawer()
    {
        _flat = new FlatBatch(_counter);
        var text = new TextPainter(_fonts);
        var scissor = new ScissorState(_counter, _flat);
        _scene = new SceneDrawer(_counter, new LabelPainter(text, _flat), scissor);
        _ui = new UiPainter(new ShapePainter(_pictures), text, scissor, _flat);
        _antiAlias = new AntiAliasPass(_counter);
        TextMeasurer = new RaylibTextMeasurer(_fonts);
    }

    /// <summary>Measures text in the fonts this drawer draws with.</summary>
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Draw calls made by the last frame.</summary>
    public int DrawCalls => _counter.Count;

    /// <inheritdoc />
    public void Draw(World world)
    {
        _frame = world.Clock.FrameCount;
        _counter.BeginFrame();
        _flat.BeginFrame();
        var visibility = world.Visibility;
        visibility.PrepareFrame();
        var cameras = visibility.Cameras;
        if (cameras.IsEmpty) Rl.ClearBackground(Color.Black.ToRaylib());
        var smooth = Platform.Quality.AntiAliasing && !cameras.IsEmpty;
        if (smooth) _antiAlias.Begin();
        foreach (var camera in cameras) _scene.Draw(world, camera);
        if (smooth) _antiAlias.End();
        _scene.EndFrame(world.Clock.FrameCount);
        world.Ui.CollectDrawList(_uiList);
        _ui.Paint(_uiList, world.Clock.FrameCount);
        _flat.Flush();
    }

    /// <inheritdoc />
    public void Prepare(IReadOnlyList<Mesh> meshes) => _scene.Prepare(meshes, _frame, PrepareBudget);

    /// <summary>Frees every GPU resource; call before the window closes.</summary>
    public void Dispose()
    {
        _scene.Dispose();
        _antiAlias.Dispose();
        _flat.Dispose();
        _pictures.Dispose();
        _fonts.Dispose();
    }
}
