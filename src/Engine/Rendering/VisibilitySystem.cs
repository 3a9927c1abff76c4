using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// The drawing model of a world: every enabled renderer, camera, ground decal, trail, emitter, text, sun and environment.
/// Once a frame it culls the renderers against each enabled camera into that camera's draw list, and raises
/// the became-invisible moment on objects whose renderer no camera sees any more. What lies wholly past the
/// fog's end is drawn only as a silhouette, if at all, but is still seen: the fog hides nothing from the game.
/// </summary>
public sealed class VisibilitySystem
{
    private readonly World _world;
    private readonly ComponentList<Camera> _cameras = new();
    // The city's lamp pools and every car's shadow, with room to spare: the list must not grow mid-run.
    private readonly ComponentList<GroundDecal> _decals = new(512);
    private readonly ComponentList<TrailRenderer> _trails = new();
    private readonly ComponentList<ParticleEmitter> _emitters = new();
    private readonly ComponentList<TextMesh3D> _texts = new();
    private readonly ComponentList<SunLight> _suns = new();
    private readonly ComponentList<SceneEnvironment> _environments = new();
    private readonly SceneEnvironment _defaultEnvironment = new();
    private readonly List<MeshRenderer> _leftView = new(64);
    private MeshRenderer[] _renderers = new MeshRenderer[256];
    private int _rendererCount;
    private MeshRenderer[] _listeners = new MeshRenderer[256];
    private int _listenerCount;
    private bool _listenersStale = true;
    private int _cullStamp;
    private long _preparedFrame = -1;
    private bool _lastCullHadCamera;

    internal VisibilitySystem(World world) => _world = world;

    /// <summary>
    /// True (the default) while the world is drawn. A host with nothing to draw turns it off: the cameras' draw
    /// lists then stay empty and only renderers on objects that listen for became-invisible are judged, so
    /// the others' <see cref="MeshRenderer.IsVisible"/> is not kept.
    /// </summary>
    public bool CullsForDrawing { get; set; } = true;

    /// <summary>Every enabled mesh renderer, in no particular order.</summary>
    public ReadOnlySpan<MeshRenderer> Renderers => _renderers.AsSpan(0, _rendererCount);

    /// <summary>Every enabled camera, lowest depth first: the order to draw them in.</summary>
    public ReadOnlySpan<Camera> Cameras => _cameras.Items;

    /// <summary>The enabled camera tagged as main, or else the first enabled one; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            var cameras = _cameras.Items;
            foreach (var camera in cameras)
            {
                if (camera.Tag == Camera.MainTag) return camera;
            }
            return cameras.IsEmpty ? null : cameras[0];
        }
    }

    /// <summary>The newest enabled sun, or null for none (ambient light only).</summary>
    public SunLight? Sun => _suns.Newest;

    /// <summary>The newest enabled scene environment, or this world's defaults when no scene has one.</summary>
    public SceneEnvironment Environment => _environments.Newest ?? _defaultEnvironment;

    /// <summary>Every enabled ground decal.</summary>
    public ReadOnlySpan<GroundDecal> Decals => _decals.Items;

    /// <summary>Every enabled trail.</summary>
    public ReadOnlySpan<TrailRenderer> Trails => _trails.Items;

    /// <summary>Every enabled particle emitter.</summary>
    public ReadOnlySpan<ParticleEmitter> Emitters => _emitters.Items;

    /// <summary>Every enabled 3D text.</summary>
    public ReadOnlySpan<TextMesh3D> Texts => _texts.Items;

    /// <summary>
    /// Culls and fills every camera's draw list for this frame unless already done. A backend calls it as it
    /// starts drawing, so it draws this frame's poses; the visibility pass after drawing reuses the result.
    /// </summary>
    public void PrepareFrame()
    {
        if (_preparedFrame == _world.Clock.FrameCount) return;
        Cull();
        _preparedFrame = _world.Clock.FrameCount;
    }

    internal void Update()
    {
        if (_preparedFrame != _world.Clock.FrameCount) Cull();
        _preparedFrame = -1;
        // With no camera at all (between scenes, say) nothing can be judged out of view.
        if (!_lastCullHadCamera) return;

        foreach (var renderer in Judged())
        {
            if (!CullsForDrawing && !ListensForBecameInvisible(renderer)) continue;
            var seen = renderer.SeenStamp == _cullStamp;
            if (renderer.IsVisible && !seen) _leftView.Add(renderer);
            renderer.IsVisible = seen;
        }
        // Raised after the pass: a handler may disable renderers, which reorders the registry.
        foreach (var renderer in _leftView)
        {
            if (renderer.IsActiveAndEnabled) _world.DispatchBecameInvisible(renderer.GameObject);
        }
        _leftView.Clear();
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        if (_rendererCount == _renderers.Length) Array.Resize(ref _renderers, _rendererCount * 2);
        renderer.RegistryIndex = _rendererCount;
        _renderers[_rendererCount++] = renderer;
        _listenersStale = true;
    }

    internal void Remove(MeshRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0) return;
        var last = _renderers[--_rendererCount];
        _renderers[index] = last;
        last.RegistryIndex = index;
        _renderers[_rendererCount] = null!;
        renderer.RegistryIndex = -1;
        renderer.IsVisible = false;
        _listenersStale = true;
    }

    /// <summary>A behaviour that listens for became-invisible was added somewhere: its object's renderer may now be judged.</summary>
    internal void ListenerAdded() => _listenersStale = true;

    internal void Add(Camera camera)
    {
        _cameras.Add(camera);
        SortCameras();
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(GroundDecal decal) => _decals.Add(decal);

    internal void Remove(GroundDecal decal) => _decals.Remove(decal);

    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    internal void Add(TextMesh3D text) => _texts.Add(text);

    internal void Remove(TextMesh3D text) => _texts.Remove(text);

    internal void Add(SunLight sun) => _suns.Add(sun);

    internal void Remove(SunLight sun) => _suns.Remove(sun);

    internal void Add(SceneEnvironment environment) => _environments.Add(environment);

    internal void Remove(SceneEnvironment environment) => _environments.Remove(environment);

    internal void SortCameras()
    {
        // Insertion sort: stable, so equal depths keep their arrival order, and there are only ever a few.
        var cameras = _cameras.Editable;
        for (var i = 1; i < cameras.Length; i++)
        {
            var moving = cameras[i];
            var j = i - 1;
            for (; j >= 0 && cameras[j].Depth > moving.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = moving;
        }
    }

    private void Cull()
    {
        _cullStamp++;
        var cameras = _cameras.Items;
        _lastCullHadCamera = !cameras.IsEmpty;
        var environment = Environment;
        var fogEnd = environment.FogEnabled ? Platform.Quality.FogEnd(environment) : float.PositiveInfinity;
        foreach (var camera in cameras)
        {
            var frustum = camera.Frustum;
            var eye = camera.Transform.Position;
            var list = CullsForDrawing ? camera.DrawList : null;
            list?.Clear();
            var quality = Platform.Quality;
            foreach (var renderer in Judged())
            {
                if (list == null && !ListensForBecameInvisible(renderer)) continue;
                if (!renderer.TryGetWorldBounds(out var bounds) || !frustum.Intersects(bounds)) continue;
                renderer.SeenStamp = _cullStamp;
                // Seen all the same: the quality level leaves out what is drawn, never what the game is told. Past the
                // quality's fog end only a silhouette is drawn, if anything.
                if (list == null || !quality.Draws(renderer)) continue;
                list.Add(renderer, bounds, eye, fogEnd);
            }
            list?.Sort();
        }
    }

    // Drawn, every renderer is culled. Headless only those on objects that listen for became-invisible are judged:
    // a few among thousands, so they are picked out of the registry, in its order, whenever it or the listeners
    // change. A renderer that stops listening stays picked until then; the callers still ask each one.
    private ReadOnlySpan<MeshRenderer> Judged()
    {
        if (CullsForDrawing) return Renderers;
        if (_listenersStale)
        {
            _listenersStale = false;
            Array.Clear(_listeners, 0, _listenerCount);
            _listenerCount = 0;
            for (var i = 0; i < _rendererCount; i++)
            {
                var renderer = _renderers[i];
                if (!ListensForBecameInvisible(renderer)) continue;
                if (_listenerCount == _listeners.Length) Array.Resize(ref _listeners, _listenerCount * 2);
                _listeners[_listenerCount++] = renderer;
            }
        }
        return _listeners.AsSpan(0, _listenerCount);
    }

    // Components are only ever added to an object, so the answer holds until its component count changes.
    private static bool ListensForBecameInvisible(MeshRenderer renderer)
    {
        var components = renderer.GameObject.Components;
        if (renderer.ListenersCheckedAt == components.Count) return renderer.HasLeftViewListener;
        renderer.ListenersCheckedAt = components.Count;
        renderer.HasLeftViewListener = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && (b.Moments & Moment.BecameInvisible) != 0) renderer.HasLeftViewListener = true;
        }
        return renderer.HasLeftViewListener;
    }
}
