/*
 * Checks the showroom's rules: which buttons, price tags and panels a car shows, what happens to
 * saved paint and wheels, how keys and focus behave, and what the chosen car carries into a race.
 * Values that must be there before the menu scene starts are seeded through the rig's saved
 * callback; others are written before OpenShowroom, which is when ownership of saved choices is
 * checked. Tests either press buttons or call the showroom's methods directly. After a press on an
 * arrow they wait with AwaitTurntable, because the car changes in the middle of the turntable's
 * movement. The current car and the mounted wheels are static state, read from carSelection and
 * menuCarWheels.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Menu;

public sealed class ShowroomTests
{
    /// <summary>
    /// A number of frames, as Tick takes it.
    /// </summary>
    private const int Second = MainMenuSceneRig.Second;

    [Fact]
    public void CarZero_WithItsOwnershipKeyCleared_ShowsAsOwned_AndOpeningTheShowroomOwnsItAgain()
    {
        using var rig = new MainMenuSceneRig();
        SavedState.SetInt("iscar0Purchased", 0);
        rig.OpenShowroom();

        Assert.Equal(1, SavedState.GetInt("iscar0Purchased"));
        // Cleared a second time after opening, so that showcarINFO meets the key at 0 and must
        // still treat car 0 as owned.
        SavedState.SetInt("iscar0Purchased", 0);
        rig.Showroom.showcarINFO();
        Assert.True(rig.Showroom.playButton!.ActiveSelf);
        Assert.False(rig.Showroom.buyButton!.ActiveSelf);
        Assert.False(rig.Showroom.priceTag!.ActiveSelf);
    }

    [Fact]
    public void TheArrows_HideAtTheEndsOfTheRoster_AndTheTurntableStepsRoundFromTheLastCarToTheFirst()
    {
        using var rig = new MainMenuSceneRig(chosenCar: 6);
        rig.OpenShowroom();
        var showroom = rig.Showroom;
        Assert.False(showroom.nextBtn!.ActiveSelf);

        // Called directly because the arrow for this step is hidden. From car 6 it goes to 0, and
        // showPreviouscar leads from 0 back to 6.
        showroom.showNextcar();
        Assert.Equal((0, "Classic"), (carSelection.carIndex, carSelection.carTransformName));
        Assert.False(showroom.previousBtn!.ActiveSelf);
        Assert.Equal(0, SavedState.GetInt("selectedCarIndex"));
        showroom.showPreviouscar();
        Assert.Equal(6, carSelection.carIndex);
        Assert.Equal(["MonsterBeast"], showroom.carMeshObjs.Where(car => car!.ActiveSelf).Select(car => car!.Name));
    }

    [Theory]
    [InlineData(3, 3, 3, 35, "")]
    [InlineData(2, 3, 0, 35, "Speed Brakes")]
    [InlineData(0, 0, 0, 95, "Handling Brakes")]
    public void UpgradeButtons_ShowOnlyWhileAnUpgradeCanStillBeBought(int speedCount, int handlingCount, int brakesCount, int speed, string shown)
    {
        using var rig = new MainMenuSceneRig(saved: () =>
        {
            // Marks the store as already set up, so the ratings and counts seeded below are the
            // ones the showroom meets.
            SavedState.SetInt("InitialCarsSetupComplete", 1);
            SavedState.SetInt("car0Speed", speed);
            SavedState.SetInt("car0UpgradedSpeed", speedCount);
            SavedState.SetInt("car0UpgradedHandling", handlingCount);
            SavedState.SetInt("car0UpgradedBrakes", brakesCount);
        });
        rig.OpenShowroom();

        // Confirms that the car shows as owned, so a missing upgrade button is down to the counts
        // and the rating.
        Assert.True(rig.Showroom.playButton!.ActiveSelf);
        var upgrades = new[] { "Speed", "Handling", "Brakes" }.Where(rating => rig.Button(MenuButtonNames.Upgrade(rating)).GameObject.ActiveSelf);
        Assert.Equal(shown, string.Join(" ", upgrades));
    }

    [Fact]
    public void MountingWheelSetsAgainAndAgain_LeavesExactlyOneMenuWheelModelOnEachCar()
    {
        using var rig = new MainMenuSceneRig();
        rig.OpenShowroom();
        var showroom = rig.Showroom;
        // 3 and 6 come twice in a row, which covers choosing the set that is already mounted.
        foreach (var set in new[] { 3, 3, 5, 2, 6, 6 })
        {
            // Each set is owned before it is chosen, so that choosing it mounts it.
            SavedState.SetInt($"Classic_WS_{set}", 1);
            showroom.ChooseWheels(set);
        }
        rig.Game.Tick();

        foreach (var car in showroom.carMeshObjs)
        {
            // Wheel models hang directly under the car beside its other children and are told
            // apart by "_WS_" in their names.
            var wheels = Enumerable.Range(0, car!.Transform.ChildCount).Select(i => car.Transform.GetChild(i).GameObject).Where(child => child.Name.Contains("_WS_")).ToList();
            Assert.Single(wheels);
            // The static array runs parallel to carMeshObjs and must point at the very model under
            // the car, not at one mounted earlier.
            Assert.Same(wheels[0], menuCarWheels.eachCarCurrentWheels[Array.IndexOf(showroom.carMeshObjs, car)]);
        }
        Assert.Equal("Classic_WS_6(Clone)", menuCarWheels.eachCarCurrentWheels[0]!.Name);
        // The saved name has no "(Clone)", which belongs to the mounted instance only.
        Assert.Equal("Classic_WS_6", SavedState.GetString("car0Wheels"));
        // The button of the mounted set is enlarged, and the one chosen before it is back at
        // normal size.
        Assert.Equal(1.2f, rig.Button(MenuButtonNames.WheelSet(6)).Transform.LocalScale.X);
        Assert.Equal(1f, rig.Button(MenuButtonNames.WheelSet(5)).Transform.LocalScale.X);
    }

    [Fact]
    public void ACarForSale_HidesItsPaintAndWheelButtonsAndClosesBothPanels_AndAnOwnedCarBringsTheButtonsBack()
    {
        using var rig = new MainMenuSceneRig();
        rig.OpenShowroom();
        var showroom = rig.Showroom;
        rig.Press(MenuButtonNames.PaintPanel);
        Assert.True(showroom.paintParent!.ActiveSelf);
        Assert.Equal(carSelection.OpenPanelLabel, showroom.paintParentText!.Color);
        // Entry 1 of buttonTexture is the look of an open panel's button, entry 0 that of a closed
        // one.
        Assert.Equal(showroom.buttonTexture[1].Sprite, showroom.paintParentRenderer!.Sprite);
        rig.Press(MenuButtonNames.WheelsPanel);
        // Opening one panel leaves the other open, its caption gone black.
        Assert.True(showroom.paintParent.ActiveSelf && showroom.wheelsParent!.ActiveSelf);
        Assert.Equal(carSelection.ClosedPanelLabel, showroom.paintParentText.Color);

        rig.Press(MenuButtonNames.Next);
        rig.AwaitTurntable();
        Assert.Equal(1, carSelection.carIndex);
        Assert.False(showroom.paintButton!.ActiveSelf || showroom.wheelsButton!.ActiveSelf);
        Assert.False(showroom.paintParent.ActiveSelf || showroom.wheelsParent.ActiveSelf);
        Assert.Equal(showroom.buttonTexture[0].Sprite, showroom.wheelParentRenderer!.Sprite);
        Assert.Equal(carSelection.ClosedPanelLabel, showroom.wheelsParentText!.Color);

        rig.Press(MenuButtonNames.Previous);
        rig.AwaitTurntable();
        // The paint and wheel buttons are expected only after one more physics step once the
        // turntable has come to rest.
        rig.Game.StepPhysics();
        Assert.True(showroom.paintButton.ActiveSelf && showroom.wheelsButton.ActiveSelf);
        // Returning to the owned car brings back the buttons but does not reopen the panels that
        // were up before.
        Assert.False(showroom.paintParent.ActiveSelf || showroom.wheelsParent.ActiveSelf);
    }

    [Fact]
    public void PriceTags_ShowOnEveryPaintAndWheelSetNotOwned_WithTheirPrices()
    {
        using var rig = new MainMenuSceneRig(saved: () => SavedState.SetInt("InitialCarsSetupComplete", 1));
        SavedState.SetInt("ClassicColors/Classic_Green", 1);
        SavedState.SetInt("Classic_WS_2", 1);
        SavedState.SetInt("Classic_WS_5", 1);
        rig.OpenShowroom();
        rig.Press(MenuButtonNames.PaintPanel);
        rig.Press(MenuButtonNames.WheelsPanel);
        var showroom = rig.Showroom;

        // Tag i belongs to paint i in CarPaints.Names. Green was seeded as owned, so its tag must
        // be hidden.
        var paints = CarPaints.Names.Where((_, i) => showroom.paintPriceTags[i] is { ActiveInHierarchy: true });
        Assert.Equal(["Red", "Yellow", "Purple", "Black", "White", "Pink", "Blue"], paints);
        // Wheel sets are numbered from 2, so the tag at index 1 belongs to set 3. Sets 2 and 5 are
        // owned and drop out of the list.
        var sets = showroom.wheelPriceTags.Select((tag, i) => (Set: i + 2, Tag: tag)).Where(entry => entry.Tag!.ActiveInHierarchy);
        Assert.Equal(["3:2 500$", "4:5 000$", "6:10 000$"], sets.Select(entry => $"{entry.Set}:{PriceOn(entry.Tag!)}"));
        Assert.Equal("3 000$", PriceOn(showroom.paintPriceTags[1]!));
    }

    [Theory]
    [InlineData("Red", true, "Classic_Red")]
    [InlineData("Red", false, "Classic_Orange")]
    [InlineData("Orange", false, "Classic_Orange")]
    public void ThePaintSavedForACar_IsKeptWhenTheShowroomStarts_OnlyIfTheCarOwnsIt(string paint, bool owned, string kept)
    {
        using var rig = new MainMenuSceneRig();
        SavedState.SetString("Car0Color", "Classic_" + paint);
        SavedState.SetString("Car1Color", "BMW_" + paint);
        // Only the first car is given the paint. The BMW must therefore fall back to Orange in
        // every row, which shows that a paint is owned per car.
        if (owned) SavedState.SetInt("ClassicColors/Classic_" + paint, 1);
        rig.OpenShowroom();

        Assert.Equal(kept, SavedState.GetString("Car0Color"));
        Assert.Equal("BMW_Orange", SavedState.GetString("Car1Color"));
        var body = rig.Showroom.carMeshObjs[0]!.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;
        // Looks at the material on the model too, since a corrected key alone would not show that
        // the car was repainted.
        Assert.Equal(kept, body.Materials[CarMaterials.PaintSlot]!.Name);
    }

    [Fact]
    public void AWheelSetSavedForACarItDoesNotOwn_GivesWayToItsStartingSetWhenTheShowroomStarts()
    {
        using var rig = new MainMenuSceneRig(saved: () =>
        {
            SavedState.SetInt("InitialCarsSetupComplete", 1);
            SavedState.SetString("car2Wheels", "Mitsu_WS_4");
        });
        // The menu mounts the saved set as it is; the change to an owned one comes with opening
        // the showroom.
        Assert.Equal("Mitsu_WS_4(Clone)", menuCarWheels.eachCarCurrentWheels[2]!.Name);
        rig.OpenShowroom();
        rig.Game.Tick();

        Assert.Equal("Mitsu_WS_2", SavedState.GetString("car2Wheels"));
        Assert.Equal("Mitsu_WS_2(Clone)", menuCarWheels.eachCarCurrentWheels[2]!.Name);
        // Exactly one child may match, so the model of the rejected set has to be gone and not
        // just replaced in the array.
        Assert.Single(Enumerable.Range(0, rig.Showroom.carMeshObjs[2]!.Transform.ChildCount), i => rig.Showroom.carMeshObjs[2]!.Transform.GetChild(i).GameObject.Name.Contains("_WS_"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCoinAndEraseKeys_WorkOnlyWithTheDeveloperKeysOn(bool developer)
    {
        using var rig = new MainMenuSceneRig();
        DeveloperTools.Enabled = developer;
        rig.OpenShowroom();
        // Gives a known total: with the keys on, P makes it 100 + 999999 = 1000099, and with them
        // off it stays 100.
        rig.Earn(100);

        rig.Game.Device.Hold(Key.P, 1);
        rig.Game.Tick(2);
        Assert.Equal(developer ? 100 + 999999 : 100, SavedState.GetInt("TotalCoins"));
        rig.Game.Device.Hold(Key.Q, 1);
        rig.Game.Tick(2);

        // Q clears the saved setup mark and the running coin total alike; with the keys off both
        // keep their values.
        Assert.Equal(developer ? 0 : 1, SavedState.GetInt("InitialCarsSetupComplete"));
        Assert.Equal(developer ? 0 : 100, TavTotalCoins.staticInstance!.totalCoins);
    }

    [Fact]
    public void DeveloperTools_AreOffInAFreshProcess()
    {
        // Switched on first, so that the reset has something to clear.
        DeveloperTools.Enabled = true;
        ProcessState.Reset();

        Assert.False(DeveloperTools.Enabled);
    }

    [Fact]
    public void TheKeys_BrowseWithLeftAndRight_AndOpenEachPanelWithTheFocusInIt()
    {
        using var rig = new MainMenuSceneRig();
        rig.OpenShowroom();
        var ui = rig.Game.World.Ui;
        var device = rig.Game.Device;
        Assert.Equal(MenuButtonNames.SelectCar, ui.Selected?.Name);

        device.Hold(Key.Right, 1);
        rig.Game.Tick(2);
        Assert.True(ShowroomPlatformRotate.goDown);
        // With the focus outside the panels, Right turns to the next car and leaves the focus
        // where it was.
        Assert.Equal(MenuButtonNames.SelectCar, ui.Selected?.Name);
        rig.AwaitTurntable();
        Assert.Equal(1, carSelection.carIndex);
        // Car 1 is not owned, so the focus moves from the select button to the buy button.
        Assert.Equal(MenuButtonNames.Buy, ui.Selected?.Name);
        device.ConnectGamepad();
        device.HoldGamepad(GamepadButton.DpadLeft, 1);
        rig.Game.Tick(2);
        rig.AwaitTurntable();
        Assert.Equal(0, carSelection.carIndex);
        // One more step after the turntable rests, as the paint and wheel buttons come back only
        // then.
        rig.Game.StepPhysics();

        device.Hold(Key.C, 1);
        rig.Game.Tick(2);
        Assert.True(rig.Showroom.paintParent!.ActiveSelf);
        Assert.Equal(MenuButtonNames.Paint("Orange"), ui.Selected?.Name);
        // Inside the panel the arrows go from paint to paint; the car stays.
        device.Hold(Key.Right, 1);
        rig.Game.Tick(2);
        Assert.Equal(MenuButtonNames.Paint("Red"), ui.Selected?.Name);
        Assert.False(ShowroomPlatformRotate.goDown);
        device.HoldGamepad(GamepadButton.North, 1);
        rig.Game.Tick(2);
        Assert.True(rig.Showroom.wheelsParent!.ActiveSelf);
        // The wheels panel takes the focus away from the paint panel, which was opened first and
        // held it until now.
        Assert.Equal(MenuButtonNames.WheelSet(2), ui.Selected?.Name);
    }

    [Fact]
    public void TheNewLabel_ShowsOnTheTwoDearestCarsOfTheRosterOnly()
    {
        using var rig = new MainMenuSceneRig();
        rig.OpenShowroom();
        var label = rig.Panel("CarSelectionPanel").Transform.Find("CarCard/New")!.GameObject;

        var marked = new List<int>();
        for (var car = 0; car < rig.Showroom.carMeshObjs.Length; car++)
        {
            // Read before stepping on, so the label is matched with the car on show. As many steps
            // as there are cars visit each one once.
            if (label.ActiveSelf) marked.Add(carSelection.carIndex);
            rig.Showroom.showNextcar();
        }

        Assert.Equal([5, 6], marked);
    }

    [Fact]
    public void TheCarDrivenAfterTheShowroom_IsTheChosenOneInItsPaintWithItsRatingsAndEngine_OnItsRaceWheels()
    {
        using var rig = new MainMenuSceneRig(chosenCar: 3, saved: () =>
        {
            SavedState.SetInt("InitialCarsSetupComplete", 1);
            SavedState.SetInt("iscar3Purchased", 1);
            SavedState.SetInt("car3Speed", 75);
            SavedState.SetInt("car3Handling", 50);
            SavedState.SetInt("car3Brakes", 45);
            SavedState.SetString("Car3Color", "Mustang_Blue");
            // Without this key, and the one for the wheel set below, opening the showroom would
            // put the starting paint and wheels back.
            SavedState.SetInt("MustangColors/Mustang_Blue", 1);
            SavedState.SetString("car3Wheels", "Mustang_WS_4");
            SavedState.SetInt("Mustang_WS_4", 1);
        });
        rig.OpenShowroom();
        rig.Press(MenuButtonNames.SelectCar);
        rig.Press(MenuButtonNames.Endless);
        rig.Press(MenuButtonNames.Start("highway"));
        rig.TickUntil(() => rig.Game.World.Scenes.Active.Name == "highway", 5 * Second, "the highway never loaded");
        // One frame runs in the new scene before the player's car is looked up.
        rig.Game.Tick();

        var car = GamePlayController._instance!.playerObj!;
        var driver = car.GetComponent<CarController>()!;
        Assert.Equal("Mustang(Clone)", car.Name);
        // The showroom's wheels dress the car in the garage; the race mounts the car's own set.
        Assert.Equal("Mustang_WS_1(Clone)", driver.selectedCarWheels!.Name);
        // The three ratings were seeded with different numbers, so a mix-up between them would
        // show. The acceleration is static, the other two belong to this car.
        Assert.Equal((75f, 50f, 45f), (CarController.accelerationFactor, driver.handlingFactor, driver.brakesFactor));
        var body = car.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal("Mustang_Blue", body.Materials[CarMaterials.PaintSlot]!.Name);
        Assert.Equal("Mustang", carSelection.carTransformName);
        Assert.Equal(4000f, SoundController.Static!.rpmPitchDivisionFactor);
        rig.Game.AssertNoExceptions();
    }

    // The camera circling, both panels open and a purchase asked for: nothing is made frame after frame.
    [Fact]
    public void TheShowroomLeftOpen_WithItsPanelsAndThePopupUp_AllocatesNothingPerFrame()
    {
        using var rig = new MainMenuSceneRig();
        rig.Earn(10000);
        rig.OpenShowroom();
        rig.Press(MenuButtonNames.PaintPanel);
        rig.Press(MenuButtonNames.WheelsPanel);
        // Red is not owned, so this brings up the purchase popup instead of painting the car.
        rig.Showroom.ChoosePaint("Red");
        // Lets whatever is created once on opening settle before the measuring starts.
        rig.Game.Tick(Second);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Game.Tick(10 * Second);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the popup was still up at the end, so the measured frames did include it.
        Assert.True(rig.Showroom.buyPopUpObj!.ActiveSelf);
    }

    /// <summary>
    /// Reads the text of the tag's "Price" child; a tag without such a child makes the test fail
    /// with an exception.
    /// </summary>
    private static string PriceOn(GameObject tag) => tag.Transform.Find("Price")!.GameObject.GetComponent<Engine.UI.Text>()!.Value;
}
