using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Tools;

public sealed partial class Autopilot
{
    /// <summary>Seconds after a run's end after which the race is restarted directly if no screen took a click.</summary>
    public const float FallbackRestartSeconds = 30f;

    /// <summary>Every how many revive offers the driver watches the video.</summary>
    public const int WatchEveryOffers = 2;

    private static int _offersSeen;
    private ScreenClicker? _clicker;
    private UiGamePlay? _hud;
    private int _level;
    private bool? _replay;
    private bool _offerOpen;
    private bool _watchThisOffer;

    /// <summary>The screen button the driver is reading and about to click, if any.</summary>
    public Button? PendingButton => _clicker?.PendingButton;

    private ScreenClicker Clicker => _clicker ??= new ScreenClicker(World);

    /// <summary>
    /// Deals with whatever screen is up: an ad (an interstitial closed, a video watched through), intro OKs, a
    /// revive offer (its video watched every second offer, declined otherwise), the pause menu (resumed), the results
    /// once counted up.
    /// Returns true while a screen covers the road, so the driver keeps its hands off the pedals.
    /// </summary>
    private bool HandleScreens(AutopilotInput keys, float dt)
    {
        var hud = _hud is { IsAlive: true } ? _hud : _hud = GameObject.FindFirst<UiGamePlay>();
        if (hud == null) return false;
        var wanted = WantedButton(hud, out var screenUp);
        Clicker.Tick(keys, wanted, dt);
        return screenUp;
    }

    private Button? WantedButton(UiGamePlay hud, out bool screenUp)
    {
        screenUp = true;
        var clicker = Clicker;
        if (AdCards.Up) return AdCards.InterstitialClose(clicker);
        if (Shown(hud._clsTimeMode.ObjectivePanel)) return clicker.Clickable(hud._clsTimeMode.ObjectivePanel, HudButtonNames.Ok);
        if (Shown(hud._clsCriminal.CriminalPanel)) return clicker.Clickable(hud._clsCriminal.CriminalPanel, HudButtonNames.Ok);
        if (Shown(hud._clsPolice.PolicePanel)) return clicker.Clickable(hud._clsPolice.PolicePanel, HudButtonNames.Ok);
        if (Shown(hud.Canvases.RevivePanel)) return ReviveAnswer(hud.Canvases.RevivePanel!, clicker);
        _offerOpen = false;
        // A game found paused (the window lost focus, say) is taken up again.
        if (Shown(hud.Canvases.Pause)) return clicker.Clickable(hud.Canvases.Pause, UIControl.ResumeButtonName);
        var results = Results(hud);
        if (results == null)
        {
            screenUp = false;
            return null;
        }
        if (results.GetComponent<TavGameEndScoreDisplayer>() is { IsFinished: false }) return null;
        var won = results == hud.Canvases.TimeLevelComplete;
        var replay = won && ReplayWonLevel();
        if (AutopilotTour.ThroughMenu) return clicker.Clickable(results, ResultButtonsBuilder.MainMenuName);
        // After a level won for the first time the same level again, after its second win the next one; after
        // anything else the same race again.
        var next = won && !replay ? clicker.Clickable(results, ResultButtonsBuilder.NextLevelName) : null;
        return next ?? clicker.Clickable(results, ResultButtonsBuilder.PlayAgainName);
    }

    // Decided once per result. The won level has already selected the next one, so a replay on this road picks the
    // won level again, as its card in the level list would.
    private bool ReplayWonLevel()
    {
        if (_replay is { } decided) return decided;
        var replay = AutopilotTour.LevelWon(World.Scenes.Active.Name, _level);
        if (replay && !AutopilotTour.ThroughMenu) SavedState.SetInt(SavedKeys.HighwaySelcLvl, _level);
        _replay = replay;
        return replay;
    }

    // Watch the video of every second offer that has one; decline the rest.
    private Button? ReviveAnswer(GameObject offer, ScreenClicker clicker)
    {
        if (!_offerOpen)
        {
            _offerOpen = true;
            _watchThisOffer = ++_offersSeen % WatchEveryOffers == 0;
        }
        var watch = _watchThisOffer ? clicker.Clickable(offer, HudButtonNames.WatchVideo) : null;
        return watch ?? clicker.Clickable(offer, HudButtonNames.NoThanks);
    }

    internal static void ResetStatics() => _offersSeen = 0;

    private static GameObject? Results(UiGamePlay hud)
    {
        var layers = hud.Canvases;
        if (Shown(layers.TimeLevelComplete)) return layers.TimeLevelComplete;
        if (Shown(layers.TimeLevelFailed)) return layers.TimeLevelFailed;
        return Shown(layers.LevelComplete) ? layers.LevelComplete : null;
    }

    private static bool Shown(GameObject? screen) => ScreenClicker.Shown(screen);

    private void RestartIfStuck(float dt)
    {
        _sinceRunEnded += dt;
        if (_restartAsked || _sinceRunEnded < FallbackRestartSeconds) return;
        _restartAsked = true;
        World.Scenes.Load(AutopilotTour.ThroughMenu ? SceneNames.MainMenu : World.Scenes.Active.Name);
    }
}
