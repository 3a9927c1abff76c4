/*
 * Checks the level list: how a button labels itself, which levels are open, and how pointer, keys
 * and gamepad pick or scroll to them. The label test builds bare cards with Card; the rest go
 * through the real menu with OpenList, which saves the number of levels won before walking to the
 * list. Levels count from 1 on screen, while handler arrays and the saved choice count from 0.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Menu;

public sealed class LevelListTests
{
    /// <summary>
    /// Levels below ten read "LEVEL 0n" and later ones show the number alone. The real list has ten
    /// levels, so twelve cards are built by hand to reach 12.
    /// </summary>
    [Theory]
    [InlineData(1, "LEVEL 01")]
    [InlineData(7, "LEVEL 07")]
    [InlineData(10, "10")]
    [InlineData(12, "12")]
    public void ALevelButton_LabelsItselfFromItsPlaceInTheList(int level, string label)
    {
        using var game = GameHarness.Bare("List");
        var row = new GameObject("Row");
        var handlers = new List<LevelHandler>();
        // The distance equals the card's place, so level 7, at index 6, must read "DISTANCE 7 KM".
        for (var i = 0; i < 12; i++) handlers.Add(Card(row.Transform, km: i + 1));
        game.Settle();

        var handler = handlers[level - 1];
        Assert.Equal(level, handler.LevelId);
        Assert.Equal(label, handler._txtId!.Value);
        Assert.Equal($"DISTANCE {level} KM", handler._Dis!.Value);
    }

    /// <summary>
    /// The last open level is won + 1: none won opens level 1, and nine won opens all ten.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(9, 10)]
    public void TheList_OpensTheLevelsUpToOneAfterTheLastWon_AndLocksTheRest(int won, int lastOpen)
    {
        using var rig = OpenList(won);

        var levels = Levels(rig);
        Assert.Equal(10, levels.Length);
        for (var level = 1; level <= levels.Length; level++)
        {
            var open = level <= lastOpen;
            Assert.Equal(open, levels[level - 1]._myButton!.Interactable);
            Assert.Equal(!open, levels[level - 1]._LockedImage!.ActiveSelf);
        }
        Assert.Equal("DISTANCE 1 KM", levels[0]._Dis!.Value);
        Assert.Equal("DISTANCE 1.5 KM", levels[1]._Dis!.Value);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void ALockedLevel_CannotBePressed(string device)
    {
        using var rig = OpenList(won: 0);
        rig.Game.Device.ConnectGamepad();
        // A marker no press here would write: level 3 saves 2, so level 2 would save 1. Finding 7
        // afterwards shows that nothing was picked.
        SavedState.SetInt("HighwaySelcLvl", 7);

        if (device == "pointer") rig.Press(MenuButtonNames.Level(2));
        else
        {
            // Level 2 is next along the row; the keys and the pad cannot even reach it, by the arrows or by Tab.
            Assert.Equal(MenuButtonNames.Level(1), rig.Game.World.Ui.Selected?.Name);
            for (var step = 0; step < 3; step++)
            {
                if (device == "keys") rig.Game.Device.Hold(step == 0 ? Key.Right : Key.Tab, 1);
                else rig.Game.Device.HoldGamepad(GamepadButton.DpadRight, 1);
                rig.Game.Tick(2);
                // Checked after each step, so focus that merely passed through level 2 would be
                // caught as well.
                Assert.NotEqual(MenuButtonNames.Level(2), rig.Game.World.Ui.Selected?.Name);
            }
        }

        Assert.Equal(7, SavedState.GetInt("HighwaySelcLvl"));
        Assert.DoesNotContain(MenuPanelNames.Ready, rig.ShownPanels());
    }

    [Fact]
    public void PressingLevelThree_PicksItOnTheHighway_AndTheReadyPanelGoesBackToTheList()
    {
        // Two wins are the fewest that open level 3.
        using var rig = OpenList(won: 2);

        rig.Press(MenuButtonNames.Level(3));

        // The saved choice counts from 0, so level 3 is stored as 2.
        Assert.Equal(2, SavedState.GetInt("HighwaySelcLvl"));
        Assert.Equal("Highway", SavedState.GetString("Env"));
        Assert.Equal([MenuPanelNames.Ready], rig.ShownPanels());
        rig.Press(MenuButtonNames.ReadyBack);
        Assert.Equal([MenuPanelNames.Levels], rig.ShownPanels());
        rig.Game.AssertNoExceptions();
    }

    [Fact]
    public void TheKeys_ScrollALevelOutOfViewIntoIt_AndTheListOpensAtItsStartAgain()
    {
        // Nine wins open all ten levels, so nine moves right from level 1 end on level 10 with no
        // locked one in the way.
        using var rig = OpenList(won: 9);
        var bar = rig.Menu._ScrolBar!;

        for (var i = 0; i < 9; i++)
        {
            rig.Game.Device.Hold(Key.Right, 1);
            rig.Game.Tick(2);
        }
        rig.Game.Tick(2);

        Assert.Equal(MenuButtonNames.Level(10), rig.Game.World.Ui.Selected?.Name);
        var viewport = rig.Panel(MenuPanelNames.Levels).Transform.Find("LevelScroll")!.GameObject.GetComponent<ScrollView>()!;
        // Only the button's centre has to lie inside the viewport, so its edge may still be
        // clipped.
        Assert.True(viewport.ClipRect.Contains(rig.Button(MenuButtonNames.Level(10)).RectTransform.ScreenRect.Center));
        Assert.True(bar.Value > 0.95f, $"the bar reads {bar.Value}");

        // Leaves the list and opens it again; both the bar and the scroll offset must be back at
        // zero, to three decimals.
        rig.Press(MenuButtonNames.TimeBack);
        rig.Press(MenuButtonNames.TimeTrail);
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(0f, viewport.Offset.X, 3);
    }

    /// <summary>
    /// Opens the list by the player's route, each press showing the panel that holds the next
    /// button. The count is saved before the presses because the locks depend on it. The caller
    /// disposes the rig.
    /// </summary>
    private static MainMenuSceneRig OpenList(int won)
    {
        var rig = new MainMenuSceneRig();
        SavedState.SetInt("HighwayCurrLvl", won);
        rig.Press(MenuButtonNames.Play);
        rig.Press(MenuButtonNames.SelectCar);
        rig.Press(MenuButtonNames.TimeTrail);
        return rig;
    }

    /// <summary>
    /// Callers index the result by level - 1, so it relies on the handlers coming back in list
    /// order.
    /// </summary>
    private static LevelHandler[] Levels(MainMenuSceneRig rig)
    {
        var handlers = new List<LevelHandler>();
        rig.Panel(MenuPanelNames.Levels).GetComponentsInChildren(handlers, includeInactive: true);
        return [.. handlers];
    }

    /// <summary>
    /// Builds one card by hand, with the components and named children a LevelHandler works with.
    /// Cards must be created in level order, because the handler takes its number from its place in
    /// the row.
    /// </summary>
    private static LevelHandler Card(Transform row, float km)
    {
        var card = RectTransform.Create("Card", row);
        // Built asleep, as the list is, so the handler wakes with its distance set.
        card.GameObject.SetActive(false);
        card.GameObject.AddComponent<Image>();
        card.GameObject.AddComponent<Button>();
        foreach (var name in new[] { "Level", "Distance" }) RectTransform.Create(name, card.Transform).GameObject.AddComponent<Text>();
        RectTransform.Create("Stripe", card.Transform);
        RectTransform.Create("Lock", card.Transform);
        // Added after the image, button and children, so they all exist when the card is activated
        // below.
        var handler = card.GameObject.AddComponent<LevelHandler>();
        handler.DistanceKm = km;
        card.GameObject.SetActive(true);
        return handler;
    }
}
