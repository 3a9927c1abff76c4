using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Storage;
using Laneweaver.Game;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Ads.Networks;
using Laneweaver.Game.Content;

namespace Laneweaver.Game.Tests.Harness;

/// <summary>
/// Boots a world headless with an in-memory saved state, loads scenes by name and steps exact frames and
/// physics steps. Every harness starts from the process-start values of the statics. The public constructor
/// installs the real game content; a rig derives from the bare one and puts only its own pieces in its scene.
/// </summary>
public class GameHarness : IDisposable
{
    /// <summary>One frame of the headless host.</summary>
    public const float FrameSeconds = 1f / 60f;

    public GameHarness(int seed = 1)
    {
        World = FreshWorld(seed);
        GameContent.Install(World);
    }

    /// <summary>A world without the game's content whose one scene holds what <see cref="BuildScene"/> makes.</summary>
    protected GameHarness(string sceneName, int seed = 1)
    {
        World = FreshWorld(seed);
        World.Scenes.SetBuildList([new SceneDefinition(sceneName, steps => steps.Add(BuildScene))]);
    }

    /// <summary>The scripted keyboard, pointer, gamepad and tilt the game reads.</summary>
    public ScriptedInput Device { get; } = new();

    public World World { get; }

    public MemoryKeyValueStore Store { get; } = new();

    /// <summary>A world without the game's content, with one empty scene of this name already active.</summary>
    public static GameHarness Bare(string sceneName, int seed = 1) => new GameHarness(sceneName, seed).Load(sceneName);

    /// <summary>Builds a scene, of the build list or a design scene, now and makes it active.</summary>
    public GameHarness Load(string sceneName)
    {
        Assert.True(World.Scenes.TryResolve(sceneName, out var name), $"no scene named {sceneName}");
        World.Scenes.LoadNow(name);
        return this;
    }

    /// <summary>Runs a frame that takes no time: what was just made wakes and starts, and nothing moves.</summary>
    public void Settle() => World.RunFrame(0f);

    /// <summary>Runs frames of the headless host's length.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames that each hold exactly one physics step.</summary>
    public void StepPhysics(int steps = 1)
    {
        for (var i = 0; i < steps; i++) World.RunFrame(Clock.FixedStep);
    }

    /// <summary>
    /// From now on neither ad network fills, so no video can be had: a crash ends the run with no revive offer.
    /// Call it once a scene has the ad manager.
    /// </summary>
    public void WithoutVideos()
    {
        var manager = AdsManager.instance!;
        ((LocalNimbo)manager.Nimbo!).Faults.NeverFill = true;
        ((LocalOzmo)manager.Ozmo!).Faults.NeverFill = true;
    }

    /// <summary>Fails the test if game code threw anywhere so far.</summary>
    public void AssertNoExceptions() => Assert.Equal(0, World.ExceptionCount);

    public void Dispose() => World.Shutdown();

    /// <summary>What a bare world's scene holds; called while the scene loads.</summary>
    protected virtual void BuildScene()
    {
    }

    private World FreshWorld(int seed)
    {
        ProcessState.Reset();
        SavedState.Store = Store;
        var world = new World(seed);
        world.Input.Source = Device;
        return world;
    }
}
