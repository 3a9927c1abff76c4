using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The built-in player in the main menu: closes the gift panels, goes to the showroom and does its shopping there,
/// picks the owned car with the best speed rating, then the tour's next mode (at the highest open level for the
/// distance levels, or the level it is to drive once more) and its next road, clicking each screen's button as a
/// person would. Every third visit it first watches the free-coins video at the showroom's kiosk; an interstitial
/// that comes up it closes once it can.
/// </summary>
public sealed class MenuPilot : Behaviour
{
    /// <summary>Every how many menu visits the free-coins video is watched.</summary>
    public const int VideoEveryVisits = 3;

    private static int _visits;
    private bool _videoDue;
    private float _lookedAtKiosk;
    private ScreenClicker? _clicker;
    private TavMenuController? _menu;
    private FirstAchievement? _achievement;
    private readonly ShowroomShopper _shopper = new();
    private readonly List<Button> _levels = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        _clicker = new ScreenClicker(World);
        _menu = GameObject.FindFirst<TavMenuController>();
        _achievement = GameObject.FindFirst<FirstAchievement>();
        _videoDue = ++_visits % VideoEveryVisits == 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_clicker == null || _menu == null) return;
        var keys = AutopilotInput.Over(World.Input);
        if (_videoDue && !AdCards.Up && GameObject.FindFirst<FreeCoinsKiosk>() is { } kiosk)
        {
            UseKiosk(kiosk, keys, Time.UnscaledDeltaTime);
            return;
        }
        var wanted = WantedButton(_menu, _clicker);
        _clicker.Tick(keys, wanted, Time.UnscaledDeltaTime);
        if (wanted != null && _clicker.PendingButton == null && wanted.Name == MenuButtonNames.Start(AutopilotTour.NextScene))
            AutopilotTour.RaceStarted();
    }

    private Button? WantedButton(TavMenuController menu, ScreenClicker clicker)
    {
        // An ad over everything first, then the dialogs on top, then the screen under them.
        if (AdCards.Up) return AdCards.InterstitialClose(clicker);
        if (Shown(menu.QuitPanel)) return clicker.Clickable(menu.QuitPanel, MenuButtonNames.QuitNo);
        if (Shown(menu.CashReward)) return clicker.Clickable(menu.CashReward, MenuButtonNames.Great);
        if (Shown(_achievement?.achievementPanel)) return clicker.Clickable(_achievement!.achievementPanel, MenuButtonNames.AchievementOk);
        foreach (var offer in menu.FreeCashPanels)
        {
            if (Shown(offer) && clicker.Clickable(offer, MenuButtonNames.FreeCoinsClose) is { } close) return close;
        }
        if (Shown(menu.MainMenu)) return clicker.Clickable(menu.MainMenu, MenuButtonNames.Play);
        var popup = carSelection.instance?.buyPopUpObj;
        if (Shown(popup)) return clicker.Clickable(popup, _shopper.Answer());
        if (Shown(menu.CarSelectionPanel))
            return _videoDue ? clicker.Clickable(menu.CarSelectionPanel, MenuButtonNames.FreeCoins) : _shopper.Wanted(menu.CarSelectionPanel!, clicker);
        if (Shown(menu.ModeSelectionPanel)) return clicker.Clickable(menu.ModeSelectionPanel, ModeButton(AutopilotTour.NextMode));
        if (Shown(menu.TimeSelectionPanel)) return HighestOpenLevel(menu, menu.TimeSelectionPanel!, clicker);
        return Shown(menu.ReadyToGo) ? clicker.Clickable(menu.ReadyToGo, MenuButtonNames.Start(AutopilotTour.NextScene)) : null;
    }

    // WATCH VIDEO while it is there; once the video has played, or when there is none, BACK, and the errand is done.
    // The kiosk's keys are 3D boxes, clicked where they are seen after a moment's look.
    private void UseKiosk(FreeCoinsKiosk kiosk, AutopilotInput keys, float dt)
    {
        _lookedAtKiosk += dt;
        if (_lookedAtKiosk < ScreenClicker.ReadSeconds || keys.Clicking || kiosk.Promo?.uiCamera is not { } camera) return;
        _lookedAtKiosk = 0f;
        var watch = kiosk.Promo.WatchVideoBtn;
        var key = watch is { ActiveInHierarchy: true } ? watch : kiosk.BackButton;
        if (key != watch) _videoDue = false;
        if (key == null) return;
        var point = camera.WorldToScreenPoint(key.Transform.Position);
        keys.Click(new Vector2(point.X, point.Y));
    }

    internal static void ResetStatics() => _visits = 0;

    /// <summary>The owned car with the best speed rating; the first of equals.</summary>
    public static int FastestOwnedCar(int cars)
    {
        var best = 0;
        var bestSpeed = int.MinValue;
        for (var car = 0; car < cars; car++)
        {
            if (car != 0 && SavedState.GetInt(SavedKeys.CarPurchased(car)) != 1) continue;
            var speed = SavedState.GetInt(SavedKeys.CarSpeed(car), RosterTable.ShowroomDefault(car).Speed);
            if (speed <= bestSpeed) continue;
            best = car;
            bestSpeed = speed;
        }
        return best;
    }

    private static string ModeButton((ModeType Mode, ChaseType Chase) mode) => mode switch
    {
        (ModeType.TimeTrail, _) => MenuButtonNames.TimeTrail,
        (ModeType.Chase, ChaseType.Criminal) => MenuButtonNames.Criminal,
        (ModeType.Chase, ChaseType.Police) => MenuButtonNames.PoliceChase,
        _ => MenuButtonNames.Endless,
    };

    // The level to replay, else the one after the last one won, or the highest the list holds below it. One scrolled
    // out of view is given the keys' focus first, which scrolls the list to it, once the list has stopped holding at
    // its start.
    private Button? HighestOpenLevel(TavMenuController menu, GameObject list, ScreenClicker clicker)
    {
        var wanted = AutopilotTour.Replay is { } replay ? replay.Level + 1 : SavedState.GetInt(SavedKeys.HighwayCurrLvl) + 1;
        for (var level = wanted; level >= 1; level--)
        {
            if (clicker.Clickable(list, MenuButtonNames.Level(level)) is { } button) return button;
            if (level != wanted || menu.resetHori) continue;
            _levels.Clear();
            list.GetComponentsInChildren(_levels);
            foreach (var card in _levels)
            {
                if (card.Name != MenuButtonNames.Level(level) || !card.IsInteractable) continue;
                World.Ui.Select(card);
                return null;
            }
        }
        return null;
    }

    private static bool Shown(GameObject? panel) => ScreenClicker.Shown(panel);
}
