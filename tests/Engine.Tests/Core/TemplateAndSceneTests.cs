/*
 * Checks two ways of making objects: a Template, which runs its setup again for a copy, and
 * scenes, which are built from steps and replace one another. Scene tests set a build list, load
 * the first scene at once with LoadNow, then ask for another and run frames until it takes over.
 * Two small behaviours record what was already set when OnCreated ran, which shows whether objects
 * wake before or after their setup.
 */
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
            // Set after AddComponent, so a copy that woke as soon as the component was added would
            // record a speed of 0 in SpeedWhenCreated.
            speed.Speed = 12f;
            new GameObject("wheel").Transform.SetParent(root.Transform);
        });

        var first = template.Create(new Vector3(3, 0, 40), Quaternion.Identity);
        var second = template.Create();
        // Changes to the first copy, in its component and in its child's name, must not show in
        // the second.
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
                    // A copy for each turn: the lambdas run after the loop has ended, and
                    // capturing i itself would name all four objects tile4.
                    var n = i;
                    steps.Add(() => new GameObject($"tile{n}").AddComponent<MomentRecorder>());
                }
            }),
        ]);
        world.Scenes.LoadNow(0);
        // This class doesn't clear the journal between tests, so entries left by an earlier one on
        // this thread would spoil the count below.
        MomentRecorder.Journal.Clear();

        var load = world.Scenes.LoadInBackground("Race");
        var seen = new List<float>();
        // The limit of 20 frames ends the test with a failure, not a hang, if the load never
        // finishes.
        for (var frame = 0; frame < 20 && !load.IsDone; frame++)
        {
            world.RunFrame(1f / 60f);
            if (!load.IsDone)
            {
                seen.Add(load.Progress);
                // While the load is running the new tiles exist but have not come alive, and the
                // old scene is still in place.
                Assert.Empty(MomentRecorder.Journal);
                Assert.NotNull(GameObject.Find("menu"));
            }
        }

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotEmpty(seen);
        // Progress stays at or below 0.9 until the take-over and only then reads 1, so a loading
        // bar can't look full too early.
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        // Comparing with its own sorted copy shows that progress never goes backwards.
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
                // Called on the parent alone; the child survives with it.
                keeper.KeepAcrossScenes();
            })),
            new SceneDefinition("B", steps => steps.Add(() => new GameObject("b"))),
        ]);
        world.Scenes.LoadNow(0);
        // Held by reference, because a search by name could no longer find it once it is
        // destroyed.
        var scenery = GameObject.Find("scenery")!;

        Scenes.Load("B");
        // Load only asks for the change. The old scene stays until the next frame runs, so code
        // after the call still finds its objects.
        Assert.NotNull(GameObject.Find("scenery"));
        world.RunFrame(0.01f);

        Assert.False(scenery.IsAlive);
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("keeperChild"));
        Assert.NotNull(GameObject.Find("b"));
    }

    /// <summary>
    /// A name or a number in text form is accepted. "1" is the second entry of the build list; "2"
    /// is past its end and stays unresolved, although the extra scene makes three in total.
    /// </summary>
    [Theory]
    [InlineData("B", "B")]
    [InlineData("1", "B")]
    [InlineData("Bench", "Bench")]
    [InlineData("2", null)]
    [InlineData("-1", null)]
    [InlineData("Nowhere", null)]
    public void SceneNames_AndBuildIndexes_Resolve(string asked, string? expected)
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList([new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })]);
        world.Scenes.SetExtraScenes([new SceneDefinition("Bench", _ => { })]);

        Assert.Equal(expected != null, world.Scenes.TryResolve(asked, out var resolved));
        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void ExtraScene_LoadsByName_WithNoBuildIndex_AndNoIndexReachesIt()
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList([new SceneDefinition("Menu", steps => steps.Add(() => new GameObject("menu")))]);
        world.Scenes.SetExtraScenes([new SceneDefinition("Bench", steps => steps.Add(() => new GameObject("bench")))]);
        world.Scenes.LoadNow(0);

        Scenes.Load("Bench");
        world.RunFrame(0.01f);

        Assert.Equal("Bench", world.Scenes.Active.Name);
        Assert.Equal(Scene.NoBuildIndex, world.Scenes.Active.BuildIndex);
        Assert.NotNull(GameObject.Find("bench"));
        Assert.Null(GameObject.Find("menu"));
        // Index 1 is just past the one-entry build list. The extra scene doesn't fill that place,
        // and the NoBuildIndex value it reports can't be used to load it either.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.Load(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadNow(Scene.NoBuildIndex));

        // LoadNow switches during the call, so the active scene can be checked without running a
        // frame.
        world.Scenes.LoadNow("Menu");
        Assert.Equal(0, world.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void TemplateCopiedWhileASceneWakes_ComesAliveBeforeTheCopyIsHandedBack()
    {
        var template = new Template("manager", root => root.AddComponent<SeesItsSetup>().Speed = 5f);
        // Must be set before the world is created: the scene wakes inside Create, and OnCreated
        // uses the template straight away.
        SpawnsWhenCreated.Template = template;
        var world = TestWorld.Create(() =>
        {
            new GameObject("first").AddComponent<SpawnsWhenCreated>();
            new GameObject("second").AddComponent<SpawnsWhenCreated>();
        });

        world.RunFrame(0.01f);

        var copies = new List<SpawnsWhenCreated>();
        foreach (var name in new[] { "first", "second" }) copies.Add(GameObject.Find(name)!.GetComponent<SpawnsWhenCreated>()!);
        // 5 means the copy's own OnCreated had run before Create returned. A copy left waiting
        // until the scene had finished waking would show 0.
        Assert.All(copies, spawner => Assert.Equal(5f, spawner.SpeedSeenAtOnce));
        // The engine catches what a behaviour throws and counts it, so a failure while waking
        // would otherwise show only here.
        Assert.Equal(0, world.ExceptionCount);
    }

    private sealed class SpawnsWhenCreated : Behaviour
    {
        public static Template? Template;

        public float SpeedSeenAtOnce { get; private set; }

        /// <summary>
        /// Reads the copy in the same expression that makes it, leaving no chance for a later frame
        /// or wake-up pass to fill in the value.
        /// </summary>
        protected internal override void OnCreated() =>
            SpeedSeenAtOnce = Template!.Create().GetComponent<SeesItsSetup>()!.SpeedWhenCreated;
    }

    private sealed class SeesItsSetup : Behaviour
    {
        public float Speed { get; set; }
        public float SpeedWhenCreated { get; private set; }

        /// <summary>
        /// Keeps the speed as it was on waking; later changes to Speed leave this value alone, so
        /// the two can be compared.
        /// </summary>
        protected internal override void OnCreated() => SpeedWhenCreated = Speed;
    }
}
