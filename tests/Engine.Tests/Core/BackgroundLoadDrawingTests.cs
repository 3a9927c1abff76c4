/*
 * Checks which meshes a scene load hands to the world's drawer, and in which frames the world
 * draws. A background load builds Race over several frames while Menu stays active, then takes
 * over; a load at once prepares nothing. PreparingDrawer keeps a record of the Prepare and Draw
 * calls, and the tests compare that record with the frames they ran.
 */
using System.Numerics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Core;

public sealed class BackgroundLoadDrawingTests
{
    [Fact]
    public void BackgroundLoad_HandsTheDrawerEachBuiltStepsMeshes_LowDetailToo_ThenTheWholeSceneAtTheTakeOver_NeverTheOldScenes()
    {
        var world = new World(seed: 1);
        var drawer = new PreparingDrawer();
        world.Drawer = drawer;
        var menuMesh = Box("menu");
        var near = Box("near");
        var far = Box("far");
        var tile = Box("tile");
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("Menu", steps => steps.Add(() => Renderer("menu", menuMesh))),
            new SceneDefinition("Race", steps => steps
                .Add(() => Renderer("car", near).LowDetailMesh = far)
                .Add(() => new GameObject("empty"))
                .Add(() => Renderer("tile", tile))),
        ]);
        world.Scenes.LoadNow(0);

        world.Scenes.LoadInBackground("Race");
        for (var frame = 0; frame < 5; frame++) world.RunFrame(1f / 60f);

        Assert.Equal("Race", world.Scenes.Active.Name);
        // Lists grow as steps are built: the step with the empty object adds no mesh, so the
        // second equals the first. The fourth is the whole scene. The menu's mesh appears in none
        // of them.
        Assert.Equal([[near, far], [near, far], [near, far, tile], [near, far, tile]], drawer.Prepared);
    }

    /// <summary>
    /// Race has one step, built in frame 1, so the take-over falls in frame 2. With a drawer the
    /// picture is held in frames 2 and 3 and drawing resumes in frame 4; without one there is
    /// nothing to hold.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TakeOver_InAWorldThatDraws_RunsTheFirstFrameUnseen_ReadiesWhatItsStartMadeInTheNext_AndShowsTheSceneAfterThat(bool draws)
    {
        var world = new World(seed: 1);
        var drawer = new PreparingDrawer();
        if (draws) world.Drawer = drawer;
        var car = Box("car");
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("Menu", steps => steps.Add(() => new GameObject("menu"))),
            new SceneDefinition("Race", steps => steps.Add(() => new GameObject("spawner").AddComponent<CarSpawner>().Mesh = car)),
        ]);
        world.Scenes.LoadNow(0);
        world.Scenes.LoadInBackground("Race");

        var started = new List<int>();
        var held = new List<int>();
        for (var frame = 1; frame <= 4; frame++)
        {
            world.RunFrame(1f / 60f);
            if (GameObject.FindFirst<CarSpawner>() is { Spawned: true }) started.Add(frame);
            if (world.Scenes.PictureHeld) held.Add(frame);
        }

        // The take-over's first-frame moments run in the same frame whether anything draws or not.
        Assert.Equal(2, started.FirstOrDefault());
        Assert.Equal(draws ? [2, 3] : new List<int>(), held);
        if (!draws) return;
        Assert.Equal([1L, 4L], drawer.Drawn);
        Assert.Equal(2, drawer.Prepared.Count);
        // The car exists only once OnStart has run, after the build step, so it can reach the
        // drawer only through this later Prepare call.
        Assert.Contains(car, drawer.Prepared[^1]);
    }

    [Fact]
    public void LoadAtOnce_PreparesNothing_ItsFirstFrameDrawsEverything()
    {
        var world = new World(seed: 1);
        var drawer = new PreparingDrawer();
        world.Drawer = drawer;
        world.Scenes.SetBuildList([new SceneDefinition("Race", steps => steps.Add(() => Renderer("tile", Box("tile"))))]);

        world.Scenes.Load("Race");
        world.RunFrame(1f / 60f);

        Assert.Empty(drawer.Prepared);
    }

    private static Mesh Box(string name)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        return builder.Build(name);
    }

    /// <summary>
    /// Makes its object in whichever scene is being built or running when it is called, so the
    /// build steps call it inside their lambdas and not beforehand.
    /// </summary>
    private static MeshRenderer Renderer(string name, Mesh mesh)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    private sealed class CarSpawner : Behaviour
    {
        /// <summary>
        /// Set by the build step right after AddComponent; OnStart runs later, in the take-over's
        /// frame, and relies on it being there.
        /// </summary>
        public Mesh? Mesh;

        public bool Spawned { get; private set; }

        protected internal override void OnStart()
        {
            Renderer("car", Mesh!);
            Spawned = true;
        }
    }

    private sealed class PreparingDrawer : IFrameDrawer
    {
        public List<Mesh[]> Prepared { get; } = [];

        public List<long> Drawn { get; } = [];

        public void Draw(World world) => Drawn.Add(world.Clock.FrameCount);

        /// <summary>
        /// Copies the list, so the record holds what was handed over at that moment even if the
        /// caller reuses its list.
        /// </summary>
        public void Prepare(IReadOnlyList<Mesh> meshes) => Prepared.Add([.. meshes]);
    }
}
