/*
 * Checks buying in the showroom, from the price of a car, upgrade, paint or wheel set to the saved
 * result of answering yes or no. A purchase runs in two steps: the showroom puts its cost and type
 * into static fields of buyPopUP and opens the popup, and only the answer moves coins and
 * ownership. Most tests follow that path on the full menu scene, earning coins before opening the
 * showroom, while the price table is checked on ShowroomPrices alone. Helpers at the end snapshot
 * saved values and paint, and click the popup's 3D keys.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tests.Menu;

public sealed class PurchaseTests
{
    private const int Second = MainMenuSceneRig.Second;

    // What a purchase may change: the wallet, and car 0's ownership, ratings, upgrades, paint and wheels.
    private static readonly string[] CarZeroKeys =
    [
        "TotalCoins", "iscar0Purchased", "car0Speed", "car0Handling", "car0Brakes", "car0UpgradedSpeed", "car0UpgradedHandling",
        "car0UpgradedBrakes", "Car0Color", "car0Wheels", "ClassicColors/Classic_Red", "Classic_WS_4",
    ];

    [Theory]
    [InlineData(22500, true)]
    [InlineData(22499, false)]
    public void BuyingCarThree_OpensThePopupWhenTheWalletCoversItsPrice_ElseTheFreeCoinsOffer(int coins, bool covered)
    {
        // Car 3 costs 22500, so the two rows sit on either side of the limit: the exact sum is
        // enough, and one coin less leads to the free-coins offer.
        using var rig = new MainMenuSceneRig(chosenCar: 3);
        rig.Earn(coins);
        rig.OpenShowroom();
        rig.Press(MenuButtonNames.Buy);

        var shown = rig.ShownPanels();
        Assert.Equal(covered, rig.Showroom.buyPopUpObj!.ActiveSelf);
        Assert.Equal(!covered, shown.Contains(MenuPanelNames.NoVideo));
        Assert.Equal(covered, shown.Contains(MenuPanelNames.Showroom));
        // The 3D stage makes way in both cases, and so far nothing has been paid or handed over.
        Assert.DoesNotContain(MenuPanelNames.ShowroomStage, shown);
        Assert.Equal((0, coins), (SavedState.GetInt("iscar3Purchased"), SavedState.GetInt("TotalCoins")));
        if (!covered) return;

        // The pending deal is held in static fields, so they can be read without an instance. The
        // popup takes its cost text from the same deal.
        Assert.Equal((22500, buyPopUP.CarTransaction), (buyPopUP.transactionCost, buyPopUP.transactionType));
        Assert.Equal(" 22500 $ ", buyPopUP.instance!.costText!.Value);
        rig.Press(MenuButtonNames.BuyYes);
        Assert.Equal((1, 0), (SavedState.GetInt("iscar3Purchased"), SavedState.GetInt("TotalCoins")));
        Assert.Contains(MenuPanelNames.ShowroomStage, rig.ShownPanels());
        Assert.True(rig.Showroom.playButton!.ActiveSelf);
        Assert.False(rig.Showroom.buyButton!.ActiveSelf);
        rig.Game.Tick(3 * Second);
        // The rating check after a purchase asks for nothing.
        Assert.Equal([MenuPanelNames.Showroom, MenuPanelNames.ShowroomStage], rig.ShownPanels());
    }

    [Theory]
    [InlineData(15, 500, 500)]
    [InlineData(16, 500, 500)]
    [InlineData(17, 500, 1000)]
    [InlineData(18, 500, 1000)]
    [InlineData(19, 500, 1000)]
    [InlineData(20, 500, 1000)]
    [InlineData(21, 1000, 1000)]
    [InlineData(25, 1500, 1500)]
    [InlineData(30, 2000, 2000)]
    [InlineData(35, 2500, 2500)]
    [InlineData(40, 3500, 3500)]
    [InlineData(45, 4500, 4500)]
    [InlineData(50, 6000, 6000)]
    [InlineData(55, 7000, 7000)]
    [InlineData(60, 8500, 8500)]
    [InlineData(70, 11500, 11500)]
    [InlineData(80, 15000, 15000)]
    [InlineData(85, 17000, 17000)]
    [InlineData(90, 19000, 19000)]
    [InlineData(94, 21000, 21000)]
    public void AnUpgrade_IsPricedFromTheRatingItStartsFrom(int rating, int speedPrice, int handlingAndBrakesPrice)
    {
        // Speed and the other two ratings differ only from 17 to 20, where speed still costs 500
        // and handling and brakes already 1000. At 16 all three cost 500, and from 21 on they
        // agree again.
        Assert.True(ShowroomPrices.TryUpgrade("Speed", rating, out var speed));
        Assert.True(ShowroomPrices.TryUpgrade("Handling", rating, out var handling));
        Assert.True(ShowroomPrices.TryUpgrade("Brakes", rating, out var brakes));

        Assert.Equal((speedPrice, handlingAndBrakesPrice, handlingAndBrakesPrice), (speed, handling, brakes));
    }

    [Theory]
    [InlineData(94, true, 99)]
    [InlineData(95, false, 95)]
    public void ARatingOf94_CanStillBeRaisedTo99_And95OffersNothingAtAnyPrice(int rating, bool offered, int after)
    {
        using var rig = new MainMenuSceneRig();
        SavedState.SetInt("car0Handling", rating);
        // A million coins rule out a lack of money, so at 95 the popup can stay shut only because
        // there is no upgrade left to sell.
        rig.Earn(1000000);
        rig.OpenShowroom();
        rig.Menu.BuyModificationIncreament("Handling");
        rig.Game.Tick();

        Assert.Equal(offered, rig.Showroom.buyPopUpObj!.ActiveSelf);
        if (offered) rig.Press(MenuButtonNames.BuyYes);
        Assert.Equal(after, SavedState.GetInt("car0Handling"));
        // The last step adds 5 points, from 94 to 99, and costs 21000, which leaves 979000. At 95
        // the wallet stays untouched.
        Assert.Equal(1000000 - (offered ? 21000 : 0), SavedState.GetInt("TotalCoins"));
        Assert.False(ShowroomPrices.TryUpgrade("Handling", 95, out _));
    }

    [Fact]
    public void ThreeSpeedUpgradesOfCarZero_Cost2500Then3500Then4500_AndTakeTheButtonAway()
    {
        using var rig = new MainMenuSceneRig();
        rig.Earn(20000);
        rig.OpenShowroom();
        var costs = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            rig.Press(MenuButtonNames.Upgrade("Speed"));
            // Read while the popup is still open, since the answer closes the deal. The speed
            // starts at 35, so the steps begin at 35, 40 and 45 and cost 2500, 3500 and 4500,
            // together 10500.
            costs.Add(buyPopUP.transactionCost);
            rig.Press(MenuButtonNames.BuyYes);
        }

        Assert.Equal([2500, 3500, 4500], costs);
        Assert.Equal((50, 3), (SavedState.GetInt("car0Speed"), SavedState.GetInt("car0UpgradedSpeed")));
        Assert.Equal(20000 - 10500, SavedState.GetInt("TotalCoins"));
        // Three upgrades are the limit for this rating, so the button goes although the wallet
        // still holds 9500.
        Assert.False(rig.Button(MenuButtonNames.Upgrade("Speed")).GameObject.ActiveSelf);
        // The bar shows the rating as a share of 100, so 50 gives 0.5.
        Assert.Equal(0.5f, rig.Showroom._SpeedBar!.Value);
    }

    [Theory]
    [InlineData("Speed", 30)]
    [InlineData("Handling", 20)]
    public void AnUpgradeOfACarWithNoSavedRatings_IsPricedFrom15_AndRaisesTheRacesDefault(string rating, int after)
    {
        using var rig = new MainMenuSceneRig();
        rig.Earn(1000);
        rig.OpenShowroom();
        // The roster's cars end at index 6, so car 8 has no seeded ratings. The index is set
        // directly because the arrows cannot reach it.
        carSelection.carIndex = 8;
        rig.Showroom.SpeedIncreamentModification(rating);
        rig.Game.Tick();

        Assert.Equal(500, buyPopUP.transactionCost);
        buyPopUP.instance!.ConfirmThisTransaction();
        // The price is that of a rating of 15, but the 5 points are added to the default for each
        // rating: speed goes from 25 to 30 and handling from 15 to 20.
        Assert.Equal((after, 1), (SavedState.GetInt($"car8{rating}"), SavedState.GetInt($"car8Upgraded{rating}")));
        Assert.Equal(500, SavedState.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData(MenuButtonNames.PaintPanel, "BtnColorRed", "paintPurchase", 3000, "Car0Color", "Classic_Red", "ClassicColors/Classic_Red")]
    [InlineData(MenuButtonNames.WheelsPanel, "BtnWheelSet4", "wheelsPurchase", 5000, "car0Wheels", "Classic_WS_4", "Classic_WS_4")]
    public void APaintOrWheelSetNotOwned_IsTriedOnWhileThePopupAsks_AndYesBuysIt(string panel, string button, string type, int price, string worn, string look, string owned)
    {
        using var rig = new MainMenuSceneRig();
        var purchases = new List<Purchase>();
        // Collects each completed purchase, so the comparison below also fails if one is reported
        // twice.
        buyPopUP.Purchased += purchases.Add;
        rig.Earn(10000);
        rig.OpenShowroom();
        rig.Press(panel);
        rig.Press(button);

        Assert.True(rig.Showroom.buyPopUpObj!.ActiveSelf);
        Assert.Equal((type, price), (buyPopUP.transactionType, buyPopUP.transactionCost));
        // Trying on already saves the new look as worn while the item is not yet owned, so a
        // refusal has to put the old value back.
        Assert.Equal(look, SavedState.GetString(worn));
        Assert.Equal(0, SavedState.GetInt(owned));
        rig.Press(MenuButtonNames.BuyYes);

        Assert.Equal((1, look), (SavedState.GetInt(owned), SavedState.GetString(worn)));
        Assert.Equal(10000 - price, SavedState.GetInt("TotalCoins"));
        // The report names wheels by their full key, "Classic_WS_4", but paint by the bare colour,
        // "Red". The record then gives the price and the wallet before and after, for paint 3000,
        // 10000 and 7000.
        var item = type == buyPopUP.WheelsTransaction ? look : "Red";
        Assert.Equal([new Purchase(type, 0, item, price, 10000, 10000 - price)], purchases);
        Assert.Equal("", buyPopUP.transactionType);
        // Owned now: the same button puts it on again with no popup.
        rig.Press(panel == MenuButtonNames.PaintPanel ? "BtnColorOrange" : "BtnWheelSet2");
        rig.Press(button);
        Assert.False(rig.Showroom.buyPopUpObj.ActiveSelf);
        Assert.Equal(look, SavedState.GetString(worn));
    }

    [Theory]
    [InlineData("upgrade", "button")]
    [InlineData("paint", "button")]
    [InlineData("wheels", "key")]
    public void NoToAPurchase_BringsBackExactlyTheControlsThatWereShown_AndChangesNoSavedValue(string purchase, string answer)
    {
        using var rig = new MainMenuSceneRig();
        rig.Earn(10000);
        rig.OpenShowroom();
        // Opens and changes the side panels first, so the controls to be restored are in a state
        // reached by use and not simply the one the showroom opens with.
        rig.Press(MenuButtonNames.WheelsPanel);
        rig.Press(MenuButtonNames.PaintPanel);
        rig.Press(MenuButtonNames.PaintPanel);
        // The popup may not have registered its instance before it is first shown, so its
        // component is then taken from the panel itself.
        var popup = buyPopUP.instance ?? rig.Panel("BuyPopUp").GetComponent<buyPopUP>()!;
        // ToArray fixes the states now. A lazy query would be run only at the comparison and would
        // match itself.
        var shownBefore = popup.carSelectMenuGameObjects.Select(control => control!.ActiveSelf).ToArray();
        var savedBefore = Saved();
        var paintBefore = PaintOn(rig);

        if (purchase == "upgrade") rig.Press(MenuButtonNames.Upgrade("Brakes"));
        else if (purchase == "paint") rig.Showroom.ChoosePaint("Red");
        else rig.Press(MenuButtonNames.WheelSet(4));
        rig.Game.Tick();
        Assert.True(popup.IsActiveAndEnabled);
        // While the popup asks, all of the showroom's listed controls are hidden, so a refusal has
        // real work to do in showing the right ones again.
        Assert.All(popup.carSelectMenuGameObjects, control => Assert.False(control!.ActiveSelf));
        if (answer == "button") rig.Press(MenuButtonNames.BuyNo);
        else ClickKey(rig, popup, buyPopUP.NoKey);
        rig.Game.Tick();

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(shownBefore, popup.carSelectMenuGameObjects.Select(control => control!.ActiveSelf));
        // The try-on changed both the saved look and the car itself, so the store, the body's
        // material and the mounted wheels are each compared.
        Assert.Equal(savedBefore, Saved());
        Assert.Equal(paintBefore, PaintOn(rig));
        Assert.Equal("Classic_WS_2(Clone)", menuCarWheels.eachCarCurrentWheels[0]!.Name);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheYesKeyInTheGarage_BuysWhenClicked_ButNotWhenADragEndsOnIt(bool dragged, int bought)
    {
        using var rig = new MainMenuSceneRig(chosenCar: 1);
        rig.Earn(10000);
        rig.OpenShowroom();
        rig.Press(MenuButtonNames.Buy);
        var popup = rig.Panel("BuyPopUp").GetComponent<buyPopUP>()!;
        var key = KeyOnScreen(popup, buyPopUP.YesKey);

        if (dragged)
        {
            var device = rig.Game.Device;
            device.SetPointer(key - new Vector2(80f, 40f));
            device.PressPointer();
            rig.Game.Tick();
            for (var step = 1; step <= 8; step++)
            {
                // Slides in eight steps from 80 and 40 pixels off the key: step 4 is 40 and 20
                // away, and step 8 lies exactly on it. The pointer is released over the key but
                // was pressed elsewhere, which must not count as a click.
                device.SetPointer(key - new Vector2(80f, 40f) * (1f - step / 8f));
                rig.Game.Tick();
            }
            device.ReleasePointer();
            rig.Game.Tick(3);
        }
        else
        {
            ClickKey(rig, popup, buyPopUP.YesKey);
        }

        Assert.Equal(bought, SavedState.GetInt("iscar1Purchased"));
        // After the drag the popup still waits for an answer, while a proper click has closed it.
        Assert.Equal(dragged, popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads each key both as text and as a number, so a change of either kind alters the line
    /// without the test knowing which type the key has. A number that is not there shows as -1.
    /// </summary>
    private static string[] Saved() => [.. CarZeroKeys.Select(key => key + "=" + SavedState.GetString(key) + SavedState.GetInt(key, -1))];

    private static Material? PaintOn(MainMenuSceneRig rig) =>
        rig.Showroom.carMeshObjs[0]!.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!.Materials[CarMaterials.PaintSlot];

    private static Vector2 KeyOnScreen(buyPopUP popup, string key)
    {
        // The keys are 3D objects, so their world position is projected through the popup's own
        // camera, and the depth is dropped to get a pointer position. The key must exist by that
        // name under the popup's keys.
        var at = popup.uiCamera!.WorldToScreenPoint(popup.keys!.Transform.Find(key)!.Position);
        return new Vector2(at.X, at.Y);
    }

    private static void ClickKey(MainMenuSceneRig rig, buyPopUP popup, string key)
    {
        rig.Game.Device.ClickPointer(KeyOnScreen(popup, key));
        // Gives the click a few frames to be taken up and answered before the caller checks the
        // result.
        rig.Game.Tick(3);
    }
}
