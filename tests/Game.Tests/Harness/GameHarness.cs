using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Storage;
using Laneweaver.Game;
using Laneweaver.Game.Content;

namespace Laneweaver.Game.Tests.Harness;

/// <summary>
/// Boots the real game content headless with an in-memory saved state, loads scenes by name and steps
/// exact frames and physics steps. Every harness starts from the process-start values of the statics.
/// </summary>
public sealed class GameHarness : IDisposable
{
    /// <summary>One frame of the headless host.</summary>
    public const float FrameSeconds = 1f / 60f;

    public GameHarness(int seed = 1)
    {
        ProcessState.Reset();
        Store = new MemoryKeyValueStore();
        SavedState.Store = Store;
        World = new World(seed);
        World.Input.Source = Device;
        GameContent.Install(World);
    }

    /// <summary>The scripted keyboard, pointer, gamepad and tilt the game reads.</summary>
    public ScriptedInput Device { get; } = new();

    public World World { get; }

    public MemoryKeyValueStore Store { get; }

    /// <summary>Builds a scene, of the build list or a design scene, now and makes it active.</summary>
    public GameHarness Load(string sceneName)
    {
        Assert.True(World.Scenes.TryResolve(sceneName, out var name), $"no scene named {sceneName}");
        World.Scenes.LoadNow(name);
        return this;
    }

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

    /// <summary>Fails the test if game code threw anywhere so far.</summary>
    public void AssertNoExceptions() => Assert.Equal(0, World.ExceptionCount);

    public void Dispose() => World.Shutdown();
}
