using System.Numerics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Core;

public sealed class BackgroundLoadDrawingTests
{
    [Fact]
    public void BackgroundLoad_HandsTheDrawerEachBuiltStepsMeshes_LowDetailToo_NeverTheActiveScenes()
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
        Assert.Equal([[near, far], [near, far], [near, far, tile]], drawer.Prepared);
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

    private static MeshRenderer Renderer(string name, Mesh mesh)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    private sealed class PreparingDrawer : IFrameDrawer
    {
        public List<Mesh[]> Prepared { get; } = [];

        public void Draw(World world)
        {
        }

        public void Prepare(IReadOnlyList<Mesh> meshes) => Prepared.Add([.. meshes]);
    }
}
