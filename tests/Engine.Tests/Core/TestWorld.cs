using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

/// <summary>A fresh world for one test, with a scene loaded so objects come alive.</summary>
public static class TestWorld
{
    public const float Frame = 1f / 60f;

    public static World Create(Action? build = null)
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList([new SceneDefinition("Test", steps => steps.Add(build ?? (() => { })))]);
        world.Scenes.LoadNow(0);
        return world;
    }

    public static void Frames(this World world, int count, float seconds = Frame)
    {
        for (var i = 0; i < count; i++) world.RunFrame(seconds);
    }
}
