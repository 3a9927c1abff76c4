using System.Collections.Concurrent;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tweens;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine;

/// <summary>
/// Everything that runs: objects, scenes, the clock, scheduling, physics, input, UI, tweens and audio,
/// and the frame loop that drives them. One world runs at a time.
/// </summary>
public sealed partial class World
{
    private readonly MomentList _physicsStep = new(Moment.PhysicsStep);
    private readonly MomentList _update = new(Moment.Update);
    private readonly MomentList _lateUpdate = new(Moment.LateUpdate);
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<Behaviour> _starting = [];
    private readonly List<IParksAtFrameEnd> _parking = [];
    private readonly List<Behaviour> _waitingToAwaken = [];
    // One list per waking pass under way: a behaviour woken may build a template whose behaviours wake at once.
    private readonly Stack<List<Behaviour>> _awakeningLists = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private int _buildDepth;

    /// <summary>Creates a world and makes it the running one.</summary>
    public World(int? seed = null, IPlatformServices? services = null)
    {
        Current = this;
        Random = seed is int s ? new System.Random(s) : new System.Random();
        Services = services ?? new HeadlessServices();
        Clock = new Clock();
        Objects = new ObjectRegistry(this);
        Scenes = new SceneDirector(this);
        Scenes.Initialise();
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState();
        Ui = new UiSystem(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioMixer();
        Visibility = new VisibilitySystem(this);
    }

    [ThreadStatic] private static World? _current;

    /// <summary>The world running on this thread, or null before one is made.</summary>
    public static World? Current
    {
        get => _current;
        private set => _current = value;
    }

    /// <summary>The running world; game code may rely on there being one.</summary>
    public static World Running => Current ?? throw new InvalidOperationException("No world is running");

    /// <summary>The clock.</summary>
    public Clock Clock { get; }

    /// <summary>Every live object.</summary>
    public ObjectRegistry Objects { get; }

    /// <summary>The build list, the scenes outside it, and scene changes.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>Delayed and repeating calls.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>Running routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Content by resource path.</summary>
    public AssetCatalog Assets { get; } = new();

    /// <summary>Rigid bodies, colliders and contacts.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>This frame's keys, pointer, touches, gamepad, tilt and virtual controls.</summary>
    public InputState Input { get; }

    /// <summary>Canvases and pointer events.</summary>
    public UiSystem Ui { get; }

    /// <summary>Running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The audio mixer.</summary>
    public AudioMixer Audio { get; }

    /// <summary>Which renderers the cameras see.</summary>
    public VisibilitySystem Visibility { get; }

    /// <summary>Seeded random numbers.</summary>
    public System.Random Random { get; }

    /// <summary>Quitting, the browser and the screen.</summary>
    public IPlatformServices Services { get; }

    /// <summary>Draws each frame in a window; null when headless.</summary>
    public IFrameDrawer? Drawer { get; set; }

    /// <summary>Exceptions thrown by game code and caught by the loop.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Raised once when the world shuts down, after the quit moment.</summary>
    public event Action? ShuttingDown;

    /// <summary>Queues a call from any thread to run on the loop's thread at the start of the next frame, after any scene change.</summary>
    public void Post(Action call) => _posted.Enqueue(call ?? throw new ArgumentNullException(nameof(call)));

    /// <summary>
    /// Runs one frame: pending scene change; calls posted from other threads; first-frame moments; physics steps
    /// (step moments, the physics world, routines waiting for a step); input and UI events; frame moments, delayed
    /// calls, routines and tweens; late moments; drawing (while a scene that took over in the background is held
    /// back, readying its meshes instead) and visibility; end-of-frame destruction.
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        Current = this;
        Clock.BeginFrame(realSeconds);
        Scenes.ApplyPending();
        RunPosted();
        RunPendingStarts();
        while (Clock.TryBeginStep())
        {
            RunPendingStarts();
            _physicsStep.Run(this);
            Physics.Step(Clock.FixedStep);
            Routines.ResumeAfterPhysicsStep();
            Clock.EndStep();
        }
        Input.BeginFrame();
        Ui.ProcessInput();
        _update.Run(this);
        Scheduler.RunDue();
        Routines.ResumeFrame();
        Tweens.Advance();
        _lateUpdate.Run(this);
        if (Scenes.PictureHeld) Scenes.ReadyHeldPicture();
        else Drawer?.Draw(this);
        Visibility.Update();
        Audio.EndFrame(Clock.UnscaledDeltaTime);
        Objects.DestroyMarked();
        ParkRetired();
    }

    /// <summary>Asks for what was retired this frame to be parked once the frame is over.</summary>
    internal void ParkAtFrameEnd(IParksAtFrameEnd parker)
    {
        if (!_parking.Contains(parker)) _parking.Add(parker);
    }

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var call)) Guard(nameof(World), "a posted call", call);
    }

    private void ParkRetired()
    {
        for (var i = 0; i < _parking.Count; i++) _parking[i].ParkRetired();
        _parking.Clear();
    }

    /// <summary>Calls the quit moment on every live behaviour and destroys every object.</summary>
    public void Shutdown()
    {
        Current = this;
        foreach (var target in Objects.All.ToArray())
        {
            foreach (var component in target.Components.ToArray())
            {
                if (component is Behaviour { IsLive: true } b && (b.Moments & Moment.Quit) != 0) Call(b, Moment.Quit);
            }
        }
        Objects.DestroyAllNow();
        ShuttingDown?.Invoke();
    }

    /// <summary>Opens a build batch: behaviours created inside come alive when the outermost batch closes.</summary>
    public BuildBatch BeginBuild()
    {
        _buildDepth++;
        return new BuildBatch(this);
    }

    internal void EndBuild()
    {
        if (--_buildDepth == 0) AwakenWaiting();
    }

    internal void AwakenWaiting()
    {
        if (_buildDepth > 0 || _waitingToAwaken.Count == 0) return;
        var awakening = _awakeningLists.Count > 0 ? _awakeningLists.Pop() : [];
        awakening.AddRange(_waitingToAwaken);
        _waitingToAwaken.Clear();
        foreach (var behaviour in awakening)
        {
            if (!behaviour.IsAlive || behaviour.IsCreated) continue;
            if (!behaviour.GameObject.Scene.IsLoaded) _waitingToAwaken.Add(behaviour);
            else if (behaviour.GameObject.ActiveInHierarchy) Awaken(behaviour);
        }
        awakening.Clear();
        _awakeningLists.Push(awakening);
    }

    internal void ComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        behaviour.Moments = MomentTable.For(behaviour.GetType());
        if ((behaviour.Moments & Moment.BecameInvisible) != 0) Visibility.ListenerAdded();
        if (_buildDepth > 0 || !behaviour.GameObject.Scene.IsLoaded) _waitingToAwaken.Add(behaviour);
        else if (behaviour.GameObject.ActiveInHierarchy) Awaken(behaviour);
    }

    internal void BehaviourEnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.IsCreated || behaviour.IsDestroyed) return;
        if (behaviour.Enabled && behaviour.GameObject.ActiveInHierarchy) Enable(behaviour);
        else Disable(behaviour);
    }

    internal void ActivityChanged(GameObject target, bool isActive)
    {
        if (!isActive) Routines.StopAllOn(target);
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            if (!isActive) Disable(behaviour);
            else if (!behaviour.IsCreated)
            {
                if (_buildDepth > 0 || !target.Scene.IsLoaded) _waitingToAwaken.Add(behaviour);
                else Awaken(behaviour);
            }
            else if (behaviour.Enabled) Enable(behaviour);
        }
        foreach (var child in target.Transform.Children)
        {
            if (child.GameObject.ActiveSelf) ActivityChanged(child.GameObject, isActive);
        }
    }

    internal void Retire(Behaviour behaviour)
    {
        Disable(behaviour);
        if (behaviour.IsCreated && (behaviour.Moments & Moment.Destroyed) != 0) Call(behaviour, Moment.Destroyed);
        Routines.StopAll(behaviour);
        Scheduler.Cancel(behaviour, null);
    }

    private void Awaken(Behaviour behaviour)
    {
        behaviour.IsCreated = true;
        if ((behaviour.Moments & Moment.Created) != 0) Call(behaviour, Moment.Created);
        if (behaviour.IsAlive && behaviour.Enabled && behaviour.GameObject.ActiveInHierarchy) Enable(behaviour);
    }

    private void Enable(Behaviour behaviour)
    {
        if (behaviour.IsLive) return;
        behaviour.IsLive = true;
        if ((behaviour.Moments & Moment.Enabled) != 0) Call(behaviour, Moment.Enabled);
        if (!behaviour.IsLive) return;
        if (behaviour.IsStarted) Register(behaviour);
        else if (!behaviour.IsPendingStart)
        {
            behaviour.IsPendingStart = true;
            _pendingStart.Add(behaviour);
        }
    }

    private void Disable(Behaviour behaviour)
    {
        if (!behaviour.IsLive) return;
        behaviour.IsLive = false;
        if (behaviour.IsStarted) Unregister(behaviour);
        if ((behaviour.Moments & Moment.Disabled) != 0) Call(behaviour, Moment.Disabled);
    }

    private void RunPendingStarts()
    {
        // Objects created by a first-frame moment start in the same pass, before anything runs a frame.
        while (_pendingStart.Count > 0)
        {
            _starting.Clear();
            _starting.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var behaviour in _starting)
            {
                behaviour.IsPendingStart = false;
                if (!behaviour.IsLive || behaviour.IsStarted) continue;
                behaviour.IsStarted = true;
                if ((behaviour.Moments & Moment.Start) != 0) Call(behaviour, Moment.Start);
                if (behaviour.IsLive) Register(behaviour);
            }
        }
        _starting.Clear();
    }

    private void Register(Behaviour behaviour)
    {
        var moments = behaviour.Moments;
        if ((moments & Moment.PhysicsStep) != 0) _physicsStep.Add(behaviour);
        if ((moments & Moment.Update) != 0) _update.Add(behaviour);
        if ((moments & Moment.LateUpdate) != 0) _lateUpdate.Add(behaviour);
    }

    private void Unregister(Behaviour behaviour)
    {
        var moments = behaviour.Moments;
        if ((moments & Moment.PhysicsStep) != 0) _physicsStep.Remove(behaviour);
        if ((moments & Moment.Update) != 0) _update.Remove(behaviour);
        if ((moments & Moment.LateUpdate) != 0) _lateUpdate.Remove(behaviour);
    }
}
