/*
 * Builds the whole main menu scene through MainMenuSceneRig and checks how it is put together
 * before any button is pressed. One test reads the panels, cars and focus a player meets after a
 * few seconds, another inspects what each turntable car carries, and a theory walks a table to
 * find each listed button on its panel. Each test creates its own rig and disposes it through
 * using, then compares the controller's fields with the live objects of the scene.
 */
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Menu;

public sealed class MainMenuSceneTests
{
    /// <summary>
    /// Each row pairs a button with the panel that has to be among its ancestors, so a button moved
    /// to another panel fails in its own named case. Of the level buttons only level 1 is listed,
    /// while the ready panel has a row for each of five start buttons.
    /// </summary>
    public static TheoryData<string, string> ButtonsOnTheirPanels => new()
    {
        { MenuButtonNames.Play, MenuPanelNames.Main },
        { MenuButtonNames.Quit, MenuPanelNames.Main },
        { MenuButtonNames.RateUs, MenuPanelNames.Main },
        { MenuButtonNames.MoreGames, MenuPanelNames.Main },
        { MenuButtonNames.Privacy, MenuPanelNames.Main },
        { MenuButtonNames.PrivacyClose, MenuPanelNames.Privacy },
        { MenuButtonNames.Previous, MenuPanelNames.Showroom },
        { MenuButtonNames.Next, MenuPanelNames.Showroom },
        { MenuButtonNames.Buy, MenuPanelNames.Showroom },
        { MenuButtonNames.SelectCar, MenuPanelNames.Showroom },
        { MenuButtonNames.ShowroomBack, MenuPanelNames.Showroom },
        { MenuButtonNames.FreeCoins, MenuPanelNames.Showroom },
        { MenuButtonNames.Endless, MenuPanelNames.Modes },
        { MenuButtonNames.TimeTrail, MenuPanelNames.Modes },
        { MenuButtonNames.Criminal, MenuPanelNames.Modes },
        { MenuButtonNames.PoliceChase, MenuPanelNames.Modes },
        { MenuButtonNames.ModeBack, MenuPanelNames.Modes },
        { MenuButtonNames.Level(1), MenuPanelNames.Levels },
        { MenuButtonNames.TimeBack, MenuPanelNames.Levels },
        { MenuButtonNames.Start("highway"), MenuPanelNames.Ready },
        { MenuButtonNames.Start("City"), MenuPanelNames.Ready },
        { MenuButtonNames.Start("City_New"), MenuPanelNames.Ready },
        { MenuButtonNames.Start("Desert2"), MenuPanelNames.Ready },
        { MenuButtonNames.Start("Desert3"), MenuPanelNames.Ready },
        { MenuButtonNames.ReadyBack, MenuPanelNames.Ready },
        { MenuButtonNames.QuitYes, MenuPanelNames.Quit },
        { MenuButtonNames.QuitNo, MenuPanelNames.Quit },
        { MenuButtonNames.Great, MenuPanelNames.CashReward },
        { MenuButtonNames.FreeCoinsClose, MenuPanelNames.NoVideo },
    };

    [Fact]
    public void MainMenu_ForAReturningPlayer_ShowsOnlyTheMainPanelAndTheChosenCar_AndRunsWithoutFault()
    {
        // The index follows the roster's order from zero, so 3 has to bring out the Mustang.
        using var rig = new MainMenuSceneRig(chosenCar: 3);
        // Second is a count of ticks, so the scene runs for three seconds and a fault raised by a
        // delayed step still reaches the check below.
        rig.Game.Tick(3 * MainMenuSceneRig.Second);

        rig.Game.AssertNoExceptions();
        Assert.Equal([MenuPanelNames.Main], rig.ShownPanels());
        var cars = rig.Menu.carMeshObj;
        Assert.Equal(CarRoster.Names, cars.Select(car => car!.Name));
        // The menu and the showroom have to hold the very same array, not two equal ones, so a car
        // replaced through one is seen through the other.
        Assert.Same(cars, rig.Menu.CarSelectionobj!.GetComponent<carSelection>()!.carMeshObjs);
        Assert.Equal(["Mustang"], cars.Where(car => car!.ActiveInHierarchy).Select(car => car!.Name));
        Assert.Equal(MenuPanelNames.Turntable, cars[3]!.Transform.Parent!.GameObject.Name);
        Assert.Equal(MenuButtonNames.Play, rig.Game.World.Ui.Selected?.Name);
        // This build has no store pages, so their links stay hidden; the privacy note is always offered.
        Assert.False(rig.Button(MenuButtonNames.RateUs).GameObject.ActiveSelf);
        Assert.False(rig.Button(MenuButtonNames.MoreGames).GameObject.ActiveSelf);
        Assert.True(rig.Button(MenuButtonNames.Privacy).IsInteractable);
    }

    [Fact]
    public void RosterCars_OnTheTurntable_AreForShowOnly_WithPaintableBodiesAndOnlyTheirMenuWheels()
    {
        using var rig = new MainMenuSceneRig();

        foreach (var car in rig.Menu.carMeshObj)
        {
            var name = car!.Name;
            Assert.Null(car.GetComponent<CarController>());
            Assert.Null(car.GetComponent<Rigidbody>());
            Assert.Null(car.GetComponent<BoxCollider>());
            // Wheel sets are told from the car's other children by "_WS_" in their names. Exactly
            // one may be mounted, and it must be set 2, for example "Mustang_WS_2(Clone)".
            var wheels = Enumerable.Range(0, car.Transform.ChildCount).Select(i => car.Transform.GetChild(i).GameObject.Name).Where(child => child.Contains("_WS_"));
            Assert.Equal([name + "_WS_2(Clone)"], wheels);
            Assert.True(CarPaintJob.Apply(car.Transform, name, name + "_Blue"));
            var body = car.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;
            // Compared by reference: the paint slot must hold the very material CarPaints gives
            // for this car and colour, which shows that Apply reached the body and the right slot.
            Assert.Same(CarPaints.For(name, "Blue"), body.Materials[CarMaterials.PaintSlot]);
        }
    }

    [Theory]
    [MemberData(nameof(ButtonsOnTheirPanels))]
    public void MenuButton_ByItsName_IsOnItsPanel(string button, string panel)
    {
        using var rig = new MainMenuSceneRig();

        Assert.True(rig.Button(button).Transform.IsChildOf(rig.Panel(panel).Transform), $"{button} is not on {panel}");
    }
}
