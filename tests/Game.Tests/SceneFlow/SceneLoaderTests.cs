/*
 * Checks which scene SceneLoader goes to and when, in a SceneFlowRig world of five two-step
 * scenes. UiLoadScene shows the loading layer and builds over several frames, while
 * FncLoadNextScene and FncLoadPrevScene skip the layer. The rest covers automatic loading,
 * creation of the loader on demand and the LoadingSpin wait. Reading Loader or
 * SceneLoader.Instance creates a loader when the scene has none, so checks for its absence search
 * with FindFirst.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Menu;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Tests.SceneFlow;

public sealed class SceneLoaderTests
{
    private const int Last = SceneFlowRig.SceneCount - 1;

    public static TheoryData<EnumSceneLoadingMethods, int, int> Methods => new()
    {
        { EnumSceneLoadingMethods.FncLoadNextScene, Last, SceneLoader.FirstRaceScene },
        { EnumSceneLoadingMethods.FncLoadNextScene, 2, 3 },
        { EnumSceneLoadingMethods.FncLoadPrevScene, 3, 2 },
        { EnumSceneLoadingMethods.FncLoadPrevScene, 2, SceneLoader.FirstRaceScene },
        { EnumSceneLoadingMethods.FncLoadPrevScene, 1, SceneLoader.FirstRaceScene },
        { EnumSceneLoadingMethods.FncLoadPrevScene, 0, SceneLoader.FirstRaceScene },
        { EnumSceneLoadingMethods.FncRestartScene, 3, 3 },
        { EnumSceneLoadingMethods.FncLoadScene, 0, 4 },
    };

    [Theory]
    [MemberData(nameof(Methods))]
    public void UiLoadScene_PicksTheIndexByMethod_NextWrappingToTheFirstRace_PreviousNeverBelowIt(EnumSceneLoadingMethods method, int from, int expected)
    {
        using var game = new SceneFlowRig().At(from);

        // Scene 4 is passed in every row but may count only for FncLoadScene; the other methods
        // work from the active index.
        game.Loader.UiLoadScene(method, sceneId: 4);

        Assert.Equal(expected, game.TickUntilSceneChanges());
        game.AssertNoExceptions();
    }

    [Theory]
    [InlineData(true, Last, SceneLoader.FirstRaceScene)]
    [InlineData(true, 1, 2)]
    [InlineData(false, 2, SceneLoader.FirstRaceScene)]
    [InlineData(false, 0, SceneLoader.FirstRaceScene)]
    public void FncLoadNextAndPrev_LoadAtOnce_WithoutTheLayer_ByTheSameRules(bool next, int from, int expected)
    {
        using var game = new SceneFlowRig().At(from);

        if (next) game.Loader.FncLoadNextScene();
        else game.Loader.FncLoadPrevScene();

        // Checked before the next frame, at a point where UiLoadScene would already have the layer
        // up.
        Assert.False(game.Loader.CnvLoading!.ActiveSelf);
        game.Tick();
        Assert.Equal(expected, game.ActiveIndex);
    }

    [Fact]
    public void UiLoadScene_ShowsTheLayer_AndTheBarFollowsTheBuild_HalfAt045_FullAt09()
    {
        using var game = new SceneFlowRig().At(1);
        var loader = game.Loader;

        loader.UiLoadScene(EnumSceneLoadingMethods.FncLoadScene, 3);
        Assert.True(loader.CnvLoading!.ActiveSelf);

        // A scene here has two build steps, one per frame. After the first the load stands at
        // 0.45, and 0.45 / 0.9 fills half the bar.
        game.Tick();
        Assert.Equal(0.5f, loader.ImgBarFg!.FillAmount, 3);
        Assert.Equal(0.5f, loader.SdrProgressBar!.Value, 3);
        Assert.Equal(1, game.ActiveIndex);

        game.Tick();
        Assert.Equal(1f, loader.ImgBarFg.FillAmount, 3);
        Assert.Equal(1f, loader.progress, 3);
        Assert.Equal(1, game.ActiveIndex);

        // A full bar is not yet the new scene: the switch takes one more frame.
        game.Tick();
        Assert.Equal(3, game.ActiveIndex);
        game.AssertNoExceptions();
    }

    [Fact]
    public void AutoLoad_WithNextScene_AndADelayOfTwoSeconds_InTheFirstScene_LoadsTheSecondTwoSecondsLater()
    {
        using var game = new SceneFlowRig().At(0);
        var loader = game.Loader;
        loader.AutoLoad = true;
        loader.LoadNextScene = true;
        loader.SceneLoadDelay = 2f;
        game.Settle();

        Assert.True(loader.CnvLoading!.ActiveSelf);
        // At 60 frames a second two seconds are 120 frames, so after 119 it must still wait and
        // after 121 it must have loaded.
        game.Tick(119);
        Assert.Equal(0, game.ActiveIndex);
        game.Tick(2);
        Assert.Equal(1, game.ActiveIndex);
        game.AssertNoExceptions();
    }

    [Fact]
    public void Instance_InASceneWithoutALoader_MakesOneFromTheResource_AndFindsItAfterwards()
    {
        using var game = new SceneFlowRig().At(2);
        Assert.Null(GameObject.FindFirst<SceneLoader>());

        var first = SceneLoader.Instance;
        var objects = game.World.Objects.Count;
        // Dropping the cached reference forces a search. The same object and an unchanged object
        // count show that no second loader was cloned.
        SceneLoader.instance = null;
        var second = SceneLoader.Instance;

        Assert.Same(first, second);
        Assert.Equal(objects, game.World.Objects.Count);
        Assert.Equal("SceneLoader(Clone)", first.GameObject.Name);
    }

    [Fact]
    public void LoadingSpin_WaitsThreeSeconds_ThenLoadsTheLevelSelectionsScene()
    {
        using var game = new SceneFlowRig().At(1);
        levelSelection.levelName = SceneFlowRig.Name(3);
        new GameObject("Spinner").AddComponent<LoadingSpin>();
        game.Settle();

        // Three seconds are 180 frames. At 179 no loader may exist, and by 181 the spinner has
        // made one and started the load.
        game.Tick(179);
        Assert.Null(GameObject.FindFirst<SceneLoader>());
        game.Tick(2);
        Assert.True(SceneLoader.Instance.CnvLoading!.ActiveSelf);
        Assert.Equal(3, game.TickUntilSceneChanges());
        game.AssertNoExceptions();
    }
}
