using System.Diagnostics.CodeAnalysis;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine;

/// <summary>
/// The build list, the scenes kept outside it, and scene changes: at once at the start of the next frame, or in
/// the background.
/// </summary>
public sealed class SceneDirector
{
    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = [];
    private readonly List<SceneDefinition> _extraScenes = [];
    private SceneDefinition? _pending;
    private SceneLoad? _background;
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Mesh> _meshes = [];
    private long _tookOverInFrame = -1;

    internal SceneDirector(World world)
    {
        _world = world;
        Persistent = new Scene("(kept across scenes)", Scene.NoBuildIndex) { IsLoaded = true };
        Active = new Scene("(none)", Scene.NoBuildIndex) { IsLoaded = true };
    }

    /// <summary>The scene new objects belong to.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene of objects kept across scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>The load in the background under way, if any.</summary>
    public SceneLoad? InBackground => _background;

    /// <summary>
    /// True in the frame a scene built in the background took over in a world that draws, and in the frame after: the
    /// loading layer's picture stays on the screen while the new scene's first frame runs and its meshes are readied,
    /// and the new scene shows from the frame after those two.
    /// </summary>
    public bool PictureHeld => _tookOverInFrame >= 0 && _world.Clock.FrameCount - _tookOverInFrame <= 1;

    /// <summary>The scenes in build order.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Scenes outside the build order: they load by name only and have no build index.</summary>
    public IReadOnlyList<SceneDefinition> ExtraScenes => _extraScenes;

    /// <summary>Raised with the scene's name when a load is asked for, at once or in the background.</summary>
    public event Action<string>? LoadRequested;

    /// <summary>Raised after a scene has been built and its objects have come alive.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised before the objects of the outgoing scene are destroyed.</summary>
    public event Action<Scene>? Unloading;

    internal Scene CreationScene { get; private set; } = null!;

    /// <summary>Replaces the build list.</summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _buildList.Clear();
        _buildList.AddRange(scenes);
    }

    /// <summary>Replaces the scenes kept outside the build order.</summary>
    public void SetExtraScenes(IEnumerable<SceneDefinition> scenes)
    {
        _extraScenes.Clear();
        _extraScenes.AddRange(scenes);
    }

    /// <summary>True when a scene of the build list or outside it has this name.</summary>
    public bool Contains(string name) => Find(_buildList, _extraScenes, name) != null;

    /// <summary>Finds a scene by name, in the build list or outside it, or by build index written as a number.</summary>
    public bool TryResolve(string nameOrIndex, [NotNullWhen(true)] out string? name) =>
        TryResolve(_buildList, _extraScenes, nameOrIndex, out name);

    /// <summary>Finds a scene by name in either list, or by build index written as a number; gives its name.</summary>
    public static bool TryResolve(
        IReadOnlyList<SceneDefinition> buildList, IReadOnlyList<SceneDefinition> extraScenes, string nameOrIndex, [NotNullWhen(true)] out string? name)
    {
        name = Find(buildList, extraScenes, nameOrIndex)?.Name;
        if (name == null && int.TryParse(nameOrIndex, System.Globalization.NumberStyles.None, null, out var number) && number < buildList.Count)
            name = buildList[number].Name;
        return name != null;
    }

    /// <summary>The build index of a scene of the build list, or <see cref="Scene.NoBuildIndex"/>.</summary>
    public int BuildIndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    /// <summary>Changes scene at the start of the next frame.</summary>
    public void Load(string name) => _pending = Requested(Require(name));

    /// <summary>Changes scene at the start of the next frame.</summary>
    public void Load(int buildIndex) => _pending = Requested(Require(buildIndex));

    /// <summary>Builds a scene over the coming frames and switches to it when done.</summary>
    public SceneLoad LoadInBackground(string name) => StartBackground(Require(name));

    /// <summary>Builds a scene over the coming frames and switches to it when done.</summary>
    public SceneLoad LoadInBackground(int buildIndex) => StartBackground(Require(buildIndex));

    /// <summary>Builds and activates a scene right now; for hosts and tests before the loop runs.</summary>
    public void LoadNow(string name) => Open(Requested(Require(name)));

    /// <summary>Builds and activates a scene right now; for hosts and tests before the loop runs.</summary>
    public void LoadNow(int buildIndex) => Open(Requested(Require(buildIndex)));

    internal void KeepAcrossScenes(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        SetScene(root, Persistent);
    }

    internal void Initialise() => CreationScene = Active;

    internal void ApplyPending()
    {
        if (_pending != null)
        {
            var definition = _pending;
            _pending = null;
            _background = null;
            Open(definition);
            return;
        }
        if (_background != null) AdvanceBackground(_background);
    }

    private SceneDefinition Requested(SceneDefinition definition)
    {
        LoadRequested?.Invoke(definition.Name);
        return definition;
    }

    private SceneLoad StartBackground(SceneDefinition definition)
    {
        Requested(definition);
        _background = new SceneLoad(definition, NewScene(definition), definition.Steps());
        return _background;
    }

    private void Open(SceneDefinition definition)
    {
        var scene = NewScene(definition);
        Build(scene, definition.Steps());
        Activate(scene);
    }

    private Scene NewScene(SceneDefinition definition)
    {
        var index = _buildList.IndexOf(definition);
        return new Scene(definition.Name, index >= 0 ? index : Scene.NoBuildIndex);
    }

    // One step a frame, and the take-over a frame of its own: the new scene's first frame wakes all of it, which is
    // enough for one frame without a build step or the first picture on top.
    private void AdvanceBackground(SceneLoad load)
    {
        if (load.StepsDone < load.Steps.Count)
        {
            Build(load.Scene, load.Steps, load.StepsDone, 1);
            load.StepsDone++;
            load.Progress = 0.9f * load.StepsDone / load.Steps.Count;
            PrepareDrawing(load.Scene);
            return;
        }
        load.Progress = 0.9f;
        if (!load.AllowActivation) return;
        _background = null;
        if (_world.Drawer != null) HoldPicture();
        Activate(load.Scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Build(Scene scene, List<Action> steps, int first = 0, int count = int.MaxValue)
    {
        var previous = CreationScene;
        CreationScene = scene;
        using (_world.BeginBuild())
        {
            for (var i = first; i < steps.Count && i - first < count; i++) _world.Guard(scene.Name, "scene build", steps[i]);
        }
        CreationScene = previous;
    }

    // Held back, the new scene also starts fresh: the loading frame's time is not caught up in steps of a scene that
    // did not exist, which would pile onto the take-over frame with its first-frame moments.
    private void HoldPicture()
    {
        _tookOverInFrame = _world.Clock.FrameCount;
        _world.Clock.DropStepBacklog();
    }

    // The take-over frame has the first-frame moments to run, so the meshes they made are readied in the frame after.
    internal void ReadyHeldPicture()
    {
        if (_world.Clock.FrameCount > _tookOverInFrame) PrepareDrawing(Active);
    }

    // The drawer readies the meshes built so far while the old scene still draws, a few a frame.
    private void PrepareDrawing(Scene scene)
    {
        if (_world.Drawer is not { } drawer) return;
        _meshes.Clear();
        var objects = _world.Objects.All;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Scene != scene) continue;
            _renderers.Clear();
            objects[i].GetComponents(_renderers);
            foreach (var renderer in _renderers)
            {
                if (renderer.Mesh != null) _meshes.Add(renderer.Mesh);
                if (renderer.LowDetailMesh != null) _meshes.Add(renderer.LowDetailMesh);
            }
        }
        drawer.Prepare(_meshes);
        _renderers.Clear();
        _meshes.Clear();
    }

    private void Activate(Scene scene)
    {
        var outgoing = Active;
        Unloading?.Invoke(outgoing);
        _world.Objects.DestroySceneNow(outgoing);
        Active = scene;
        CreationScene = scene;
        scene.IsLoaded = true;
        _world.Clock.MarkSceneLoaded();
        _world.AwakenWaiting();
        Loaded?.Invoke(scene);
    }

    private static void SetScene(GameObject target, Scene scene)
    {
        target.Scene = scene;
        foreach (var child in target.Transform.Children) SetScene(child.GameObject, scene);
    }

    // A name in both lists means the build list's scene.
    // Asked on every scene change, so it walks the lists rather than allocate a search.
    private static SceneDefinition? Find(IReadOnlyList<SceneDefinition> buildList, IReadOnlyList<SceneDefinition> extraScenes, string name) =>
        FindIn(buildList, name) ?? FindIn(extraScenes, name);

    private static SceneDefinition? FindIn(IReadOnlyList<SceneDefinition> scenes, string name)
    {
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].Name == name) return scenes[i];
        }
        return null;
    }

    private SceneDefinition Require(string name) =>
        Find(_buildList, _extraScenes, name) ?? throw new ArgumentException($"No scene named '{name}'", nameof(name));

    private SceneDefinition Require(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}");
        return _buildList[buildIndex];
    }
}
