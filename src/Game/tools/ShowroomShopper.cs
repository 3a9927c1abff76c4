using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The built-in player's shopping on one visit to the showroom, errand by errand: the cheapest car it does not own
/// when the wallet allows, then for the car it will drive one upgrade, one paint and one wheel set it does not own,
/// each through the popup; then it tries on one more paint or wheel set and says no; then it goes to drive. An
/// errand with nothing to buy, or nothing the wallet can pay, is skipped.
/// </summary>
internal sealed class ShowroomShopper
{
    private enum Errand { Car, Upgrade, Paint, Wheels, Preview, Drive }

    // Nothing chosen: the errand has nothing to do.
    private const int None = -1;

    private Errand _errand;
    private bool _chosen;
    private int _car = None;
    private string _carName = "";
    private string _item = "";
    private int _set = None;
    private string _lookName = "";
    private int _upgradesBefore;
    private bool _previewShown;

    /// <summary>The popup's button for the shopper's answer: no to a preview, yes to everything else.</summary>
    public string Answer()
    {
        _previewShown |= _errand == Errand.Preview;
        return _errand == Errand.Preview ? MenuButtonNames.BuyNo : MenuButtonNames.BuyYes;
    }

    /// <summary>The showroom button to press next; none while the turntable moves or a panel opens.</summary>
    public Button? Wanted(GameObject showroom, ScreenClicker clicker)
    {
        while (_errand != Errand.Drive && Done())
        {
            _errand++;
            _chosen = false;
        }
        if (_errand == Errand.Drive) return ToCar(showroom, clicker, MenuPilot.FastestOwnedCar(Cars), MenuButtonNames.SelectCar);
        if (_errand == Errand.Car) return ToCar(showroom, clicker, _car, MenuButtonNames.Buy);
        if (carSelection.carIndex != _car) return ToCar(showroom, clicker, _car, "");
        if (_errand == Errand.Upgrade) return clicker.Clickable(showroom, MenuButtonNames.Upgrade(_item));
        var wheels = (Panel: carSelection.instance?.wheelsParent, Toggle: MenuButtonNames.WheelsPanel);
        var paints = (Panel: carSelection.instance?.paintParent, Toggle: MenuButtonNames.PaintPanel);
        var (panel, toggle) = _set != None ? wheels : paints;
        var (otherPanel, otherToggle) = _set != None ? paints : wheels;
        if (!ScreenClicker.Shown(panel)) return clicker.Clickable(showroom, toggle);
        var button = clicker.Clickable(showroom, _set != None ? MenuButtonNames.WheelSet(_set) : MenuButtonNames.Paint(_item));
        // The other panel left open can lie over this one's buttons; a player would close it first.
        return button ?? (ScreenClicker.Shown(otherPanel) ? clicker.Clickable(showroom, otherToggle) : null);
    }

    // The arrows towards a car, then, once it stands still, that car's button.
    private static Button? ToCar(GameObject showroom, ScreenClicker clicker, int car, string button)
    {
        if (carSelection.carIndex < car) return clicker.Clickable(showroom, MenuButtonNames.Next);
        if (carSelection.carIndex > car) return clicker.Clickable(showroom, MenuButtonNames.Previous);
        var moving = ShowroomPlatformRotate.goDown || ShowroomPlatformRotate.ComeUp;
        return button.Length == 0 || moving ? null : clicker.Clickable(showroom, button);
    }

    private static int Cars => carSelection.instance?.carMeshObjs.Length ?? 0;

    private static int Balance => TavTotalCoins.staticInstance?.totalCoins ?? 0;

    // An errand is done once what it went for shows in the saved state, or at once when there is nothing to go for.
    private bool Done()
    {
        if (!_chosen) Choose();
        if (_car == None) return true;
        return _errand switch
        {
            Errand.Car => IsOwned(_car),
            Errand.Upgrade => SavedState.GetInt(SavedKeys.CarUpgraded(_car, _item)!) > _upgradesBefore,
            Errand.Paint or Errand.Wheels => IsLookOwned(),
            _ => _previewShown && !IsLookWorn(),
        };
    }

    private void Choose()
    {
        _chosen = true;
        _item = "";
        _set = None;
        _car = _errand == Errand.Car ? CheapestCarForSale() : MenuPilot.FastestOwnedCar(Cars);
        if (_car == None) return;
        _carName = carSelection.instance?.carMeshObjs[_car]?.Name ?? "";
        var found = _errand switch
        {
            Errand.Car => true,
            Errand.Upgrade => ChooseUpgrade(),
            Errand.Paint => ChoosePaint(),
            Errand.Wheels => ChooseWheels(),
            _ => ChoosePaint() || ChooseWheels(),
        };
        if (!found) _car = None;
        _lookName = _set != None ? ResourcePaths.WheelSetName(_carName, _set) : ResourcePaths.PaintName(_carName, _item);
    }

    private static int CheapestCarForSale()
    {
        var cheapest = None;
        for (var car = 1; car < Cars; car++)
        {
            var price = RosterTable.Price(car);
            if (IsOwned(car) || price > Balance || (cheapest != None && price >= RosterTable.Price(cheapest))) continue;
            cheapest = car;
        }
        return cheapest;
    }

    private bool ChooseUpgrade()
    {
        var cheapest = int.MaxValue;
        foreach (var attribute in (ReadOnlySpan<string>)[CarAttributes.Speed, CarAttributes.Handling, CarAttributes.Brakes])
        {
            var count = SavedState.GetInt(SavedKeys.CarUpgraded(_car, attribute)!);
            var rating = SavedState.GetInt(SavedKeys.CarRating(_car, attribute)!, 15);
            if (count > 2 || !ShowroomPrices.TryUpgrade(attribute, rating, out var price) || price > Balance || price >= cheapest) continue;
            cheapest = price;
            _item = attribute;
            _upgradesBefore = count;
        }
        return _item.Length > 0;
    }

    private bool ChoosePaint()
    {
        if (ShowroomPrices.Paint > Balance) return false;
        foreach (var paint in CarPaints.Names)
        {
            if (paint == TavMenuController.StartingPaint || SavedState.GetInt(SavedKeys.PaintOwned(_carName, paint)) == 1) continue;
            _item = paint;
            return true;
        }
        return false;
    }

    private bool ChooseWheels()
    {
        for (var set = ResourcePaths.FirstMenuWheelSet; set <= ResourcePaths.LastMenuWheelSet; set++)
        {
            if (SavedState.GetInt(SavedKeys.WheelSetOwned(_carName, set)) == 1 || ShowroomPrices.WheelSet(set) > Balance) continue;
            _set = set;
            return true;
        }
        return false;
    }

    private static bool IsOwned(int car) => car == 0 || SavedState.GetInt(SavedKeys.CarPurchased(car)) == 1;

    private bool IsLookOwned() =>
        SavedState.GetInt(_set != None ? SavedKeys.WheelSetOwned(_carName, _set) : SavedKeys.PaintOwned(_carName, _item)) == 1;

    // A preview is over once the car wears its own look again.
    private bool IsLookWorn() => SavedState.GetString(_set != None ? SavedKeys.CarWheels(_car) : SavedKeys.CarColor(_car)) == _lookName;
}
