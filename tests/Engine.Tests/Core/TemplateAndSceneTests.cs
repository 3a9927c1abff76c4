using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

public sealed class TemplateAndSceneTests
{
    [Fact]
    public void TemplateCopy_IsAnIndependentNamedClone_ComesAliveOnlyOnceBuilt()
    {
        var world = TestWorld.Create();
        var template = new Template("trafficCar", root =>
        {
            var speed = root.AddComponent<SeesItsSetup>();
            speed.Speed = 12f;
            new GameObject("wheel").Transform.SetParent(root.Transform);
        });

        var first = template.Create(new Vector3(3, 0, 40), Quaternion.Identity);
        var second = template.Create();
        first.GetComponent<SeesItsSetup>()!.Speed = 99f;
        first.Transform.Find("wheel")!.GameObject.Name = "spare";
        world.RunFrame(0.01f);

        Assert.Equal("trafficCar(Clone)", first.Name);
        Assert.Equal("trafficCar", template.Name);
        Assert.Equal(new Vector3(3, 0, 40), first.Transform.Position);
        Assert.Equal(12f, second.GetComponent<SeesItsSetup>()!.Speed);
        Assert.NotNull(second.Transform.Find("wheel"));
        Assert.Equal(12f, second.GetComponent<SeesItsSetup>()!.SpeedWhenCreated);
    }

    [Fact]
    public void BackgroundLoad_ReportsProgressBetweenZeroAndOne_ThenSwitchesScenes()
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("Menu", steps => steps.Add(() => new GameObject("menu"))),
            new SceneDefinition("Race", steps =>
            {
                for (var i = 0; i < 4; i++)
                {
                    var n = i;
                    steps.Add(() => new GameObject($"tile{n}").AddComponent<MomentRecorder>());
                }
            }),
        ]);
        world.Scenes.LoadNow(0);
        MomentRecorder.Journal.Clear();

        var load = world.Scenes.LoadInBackground("Race");
        var seen = new List<float>();
        for (var frame = 0; frame < 20 && !load.IsDone; frame++)
        {
            world.RunFrame(1f / 60f);
            if (!load.IsDone)
            {
                seen.Add(load.Progress);
                Assert.Empty(MomentRecorder.Journal);
                Assert.NotNull(GameObject.Find("menu"));
            }
        }

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotEmpty(seen);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Null(GameObject.Find("menu"));
        Assert.NotNull(GameObject.Find("tile3"));
        Assert.Equal(4, MomentRecorder.Journal.Count(m => m == "Created"));
        Assert.Equal("Race", world.Scenes.Active.Name);
    }

    [Fact]
    public void SceneChange_DestroysTheOldScene_ButKeepsObjectsMarkedToSurvive()
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("A", steps => steps.Add(() =>
            {
                new GameObject("scenery");
                var keeper = new GameObject("keeper");
                new GameObject("keeperChild").Transform.SetParent(keeper.Transform);
                keeper.KeepAcrossScenes();
            })),
            new SceneDefinition("B", steps => steps.Add(() => new GameObject("b"))),
        ]);
        world.Scenes.LoadNow(0);
        var scenery = GameObject.Find("scenery")!;

        Scenes.Load("B");
        Assert.NotNull(GameObject.Find("scenery"));
        world.RunFrame(0.01f);

        Assert.False(scenery.IsAlive);
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("keeperChild"));
        Assert.NotNull(GameObject.Find("b"));
    }

    [Theory]
    [InlineData("B", true, 1)]
    [InlineData("1", true, 1)]
    [InlineData("7", false, -1)]
    [InlineData("Nowhere", false, -1)]
    public void SceneNames_AndIndexes_Resolve(string asked, bool found, int index)
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList([new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })]);

        Assert.Equal(found, world.Scenes.TryResolve(asked, out var resolved));
        Assert.Equal(index, resolved);
    }

    private sealed class SeesItsSetup : Behaviour
    {
        public float Speed { get; set; }
        public float SpeedWhenCreated { get; private set; }

        protected internal override void OnCreated() => SpeedWhenCreated = Speed;
    }
}
