/*
 * Drives the CustomMenu component on a hand-built menu scene and checks its panels, saved coins
 * and delayed level load. Each test makes its own Rig, which builds the panels in BuildScene, then
 * loads and settles the scene. Tests then call the menu's methods or tap Escape, and read the
 * result from panel states, SavedState or the active scene.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Menu;

public sealed class CustomMenuTests
{
    private sealed class Rig : GameHarness
    {
        public Rig()
            : base("Menu")
        {
            // Empty scenes are enough here, because a load is recognised only by the active
            // scene's name.
            World.Scenes.SetExtraScenes([new SceneDefinition("City", _ => { }), new SceneDefinition("Desert2", _ => { })]);
            Load("Menu");
            Settle();
        }

        /// <summary>
        /// Set by BuildScene, so it is null until the scene has been built.
        /// </summary>
        public CustomMenu Menu { get; private set; } = null!;

        protected override void BuildScene()
        {
            new GameObject("Coins").AddComponent<TotalCoins>();
            Menu = new GameObject("CustomMenu").AddComponent<CustomMenu>();
            Menu.mainMenu = new GameObject("Main");
            Menu.LoadingPanel = Hidden("Loading");
            Menu.ReadyPanel = new GameObject("Ready");
            Menu.QuitPanel = Hidden("Quit");
            Menu.CarSelection = Hidden("CarSelection");
        }

        private static GameObject Hidden(string name)
        {
            var panel = new GameObject(name);
            panel.SetActive(false);
            return panel;
        }
    }

    /// <summary>
    /// Steps are method names split by spaces; the flags are quitGame, then the quit, main and car
    /// panels. "QuitFunc QuitFunc" ends with the first two false, so the second call undoes the
    /// first.
    /// </summary>
    [Theory]
    [InlineData("QuitFunc", true, true, true, false)]
    [InlineData("QuitFunc QuitFunc", false, false, true, false)]
    [InlineData("QuitFunc QuitNoFunc", false, false, true, false)]
    [InlineData("CarSlctnhPnl", false, false, false, true)]
    [InlineData("HideThisPanel", false, false, true, true)]
    public void CustomMenu_Operations_MovePanelsAsTheySay(string steps, bool quitGame, bool quitShown, bool mainShown, bool carsShown)
    {
        using var rig = new Rig();

        // Reflection finds only public methods here, and a misspelt step fails with a null
        // reference.
        foreach (var step in steps.Split(' ')) typeof(CustomMenu).GetMethod(step)!.Invoke(rig.Menu, null);

        Assert.Equal((quitGame, quitShown, mainShown, carsShown),
            (rig.Menu.quitGame, rig.Menu.QuitPanel!.ActiveSelf, rig.Menu.mainMenu!.ActiveSelf, rig.Menu.CarSelection!.ActiveSelf));
        Assert.Equal(steps != "HideThisPanel", rig.Menu.ReadyPanel!.ActiveSelf);
    }

    [Fact]
    public void BackKey_TwiceOnTheMainPanel_ShowsThenHidesTheQuitPanel_AndNotElsewhere()
    {
        using var rig = new Rig();

        TapEscape(rig);
        Assert.True(rig.Menu.QuitPanel!.ActiveSelf);
        TapEscape(rig);
        Assert.False(rig.Menu.QuitPanel.ActiveSelf);

        // The quit panel is already hidden, so an Escape that still toggled it would show it and
        // fail the last assertion.
        rig.Menu.mainMenu!.SetActive(false);
        TapEscape(rig);
        Assert.False(rig.Menu.QuitPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 50)]
    public void RewardedVideo_Result_PaysEvenForAnUnfinishedOne(bool success, int coins)
    {
        using var rig = new Rig();
        // Written after the rig is built, so the balance starts at 10 whatever setup stored; the
        // rows then end at 110 and 60.
        SavedState.SetInt("TotalCoins", 10);

        rig.Menu.Method(success);

        Assert.Equal(10 + coins, SavedState.GetInt("TotalCoins"));
    }

    /// <summary>
    /// At 60 frames a second the two seconds are 120 frames: after 60 + 55 = 115 the menu is still
    /// active, and after 125 the new scene is. The name changes at frame 60, so Desert2 loading
    /// instead of City shows it is read when the wait ends.
    /// </summary>
    [Fact]
    public void LoadLevel_LoadsTwoSecondsLater_TheSceneNamedLast()
    {
        using var rig = new Rig();

        rig.Menu.LoadLevel("City");
        Assert.True(rig.Menu.LoadingPanel!.ActiveSelf);
        rig.Tick(60);
        levelSelection.levelName = "Desert2";
        rig.Tick(55);
        Assert.Equal("Menu", rig.World.Scenes.Active.Name);
        rig.Tick(10);

        Assert.Equal("Desert2", rig.World.Scenes.Active.Name);
        rig.AssertNoExceptions();
    }

    /// <summary>
    /// The frame after the release lets the next tap count as a new press.
    /// </summary>
    private static void TapEscape(Rig rig)
    {
        rig.Device.Press(Key.Escape);
        rig.Tick();
        rig.Device.Release(Key.Escape);
        rig.Tick();
    }
}
