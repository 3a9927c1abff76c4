namespace Laneweaver.Engine;

/// <summary>The build list and scene changes: at once at the start of the next frame, or in the background.</summary>
public sealed class SceneDirector
{
    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = [];
    private SceneDefinition? _pending;
    private SceneLoad? _background;

    internal SceneDirector(World world)
    {
        _world = world;
        Persistent = new Scene("(kept across scenes)", -1) { IsLoaded = true };
        Active = new Scene("(none)", -1) { IsLoaded = true };
    }

    /// <summary>The scene new objects belong to.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene of objects kept across scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>The scenes in build order.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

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

    /// <summary>Index of a scene in the build list by name, or -1.</summary>
    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    /// <summary>Finds a scene of the build list by name or by build index written as a number.</summary>
    public bool TryResolve(string nameOrIndex, out int index) => TryResolve(_buildList, nameOrIndex, out index);

    /// <summary>Finds a scene of a build list by name or by build index written as a number.</summary>
    public static bool TryResolve(IReadOnlyList<SceneDefinition> buildList, string nameOrIndex, out int index)
    {
        index = -1;
        for (var i = 0; i < buildList.Count && index < 0; i++)
        {
            if (buildList[i].Name == nameOrIndex) index = i;
        }
        if (index < 0 && int.TryParse(nameOrIndex, System.Globalization.NumberStyles.None, null, out var number) && number < buildList.Count)
            index = number;
        return index >= 0;
    }

    /// <summary>Changes scene at the start of the next frame.</summary>
    public void Load(string name) => Load(RequireIndex(name));

    /// <summary>Changes scene at the start of the next frame.</summary>
    public void Load(int buildIndex) => _pending = _buildList[RequireValid(buildIndex)];

    /// <summary>Builds a scene over the coming frames and switches to it when done.</summary>
    public SceneLoad LoadInBackground(string name) => LoadInBackground(RequireIndex(name));

    /// <summary>Builds a scene over the coming frames and switches to it when done.</summary>
    public SceneLoad LoadInBackground(int buildIndex)
    {
        var definition = _buildList[RequireValid(buildIndex)];
        _background = new SceneLoad(definition, new Scene(definition.Name, buildIndex), definition.Steps());
        return _background;
    }

    /// <summary>Builds and activates a scene right now; for hosts and tests before the loop runs.</summary>
    public void LoadNow(int buildIndex)
    {
        var definition = _buildList[RequireValid(buildIndex)];
        var scene = new Scene(definition.Name, buildIndex);
        Build(scene, definition.Steps());
        Activate(scene);
    }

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
            LoadNow(_buildList.IndexOf(definition));
            return;
        }
        if (_background != null) AdvanceBackground(_background);
    }

    private void AdvanceBackground(SceneLoad load)
    {
        if (load.StepsDone < load.Steps.Count)
        {
            Build(load.Scene, load.Steps, load.StepsDone, 1);
            load.StepsDone++;
        }
        load.Progress = 0.9f * load.StepsDone / Math.Max(1, load.Steps.Count);
        if (load.StepsDone < load.Steps.Count || !load.AllowActivation) return;
        _background = null;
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

    private int RequireIndex(string name)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named '{name}' in the build list");
        return index;
    }

    private int RequireValid(int index)
    {
        if (index < 0 || index >= _buildList.Count) throw new ArgumentOutOfRangeException(nameof(index), $"No scene at build index {index}");
        return index;
    }
}
