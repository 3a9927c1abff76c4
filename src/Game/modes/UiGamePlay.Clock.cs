using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const float CountdownFrom = 11f;
    private const float SecondsPerMinute = 60f;
    private const float CountdownStep = 1f;
    private const string ClockUnit = " sec";
    private static readonly Vector3 FigureOffset = new(0f, -1f, 5f);

    private int _shownClock = -1;

    /// <summary>Writes the clock text for the seconds left and books the time used so far.</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        var t = MathF.Max(0f, totalSeconds);
        var minutes = (int)MathF.Floor(t / SecondsPerMinute);
        var seconds = (int)MathF.Round(t % SecondsPerMinute, MidpointRounding.ToEven);
        if (seconds == 60)
        {
            seconds = 0;
            minutes++;
        }
        // The label changes once a second, written into its own buffer.
        var shown = minutes * 100 + seconds;
        if (shown != _shownClock && _clsTimeMode.txt_time != null)
        {
            _shownClock = shown;
            Span<char> clock = stackalloc char[16];
            var length = WriteTwoFigures(clock, minutes);
            clock[length++] = ':';
            length += WriteTwoFigures(clock[length..], seconds);
            ClockUnit.CopyTo(clock[length..]);
            _clsTimeMode.txt_time.SetText(clock[..(length + ClockUnit.Length)]);
        }
        GamePlayController.RemainingTime = _tlttime - _clsTimeMode._timer;
    }

    /// <summary>
    /// A step of the last ten seconds, once a game second: a figure in front of the camera, with the alert while
    /// music is on.
    /// </summary>
    public void _ActiveNumbers()
    {
        if (GamePlayController.isGameEnded || _clsTimeMode.isTimeLevelComplete) return;
        var n = (int)_clsTimeMode._timer;
        if (n <= 9)
        {
            var alert = SoundController.Static?._alertSound;
            if (SavedState.GetInt(SavedKeys.Music) == 0 && alert is { ActiveSelf: false }) alert.SetActive(true);
            PlaceFigure(FigureTemplate(n));
        }
        if (n < 1)
        {
            SwitchAlertOff();
            return;
        }
        Invoke(nameof(_ActiveNumbers), CountdownStep);
    }

    /// <summary>A step of the countdown after a revive; at its end the clock runs again and the car regains its speed.</summary>
    public void _ActiveReviveNumbers()
    {
        if (GamePlayController.isGameEnded || _clsTimeMode.isTimeLevelComplete || !_clsTimeMode.IsAfterReviveTime) return;
        _clsTimeMode.AfterReviveTime -= 1f;
        var n = (int)_clsTimeMode.AfterReviveTime;
        if (n < 0)
        {
            _clsTimeMode.IsAfterReviveTime = false;
            _clsTimeMode.isTimeStart = true;
            if (_Cc != null) _Cc.carSpeed = 1f;
            return;
        }
        PlaceFigure(FigureTemplate(n));
        Invoke(nameof(_ActiveReviveNumbers), CountdownStep);
    }

    // A countdown steps once a game second as a delayed call that books the next, so a countdown makes nothing.
    private void StartReviveCount()
    {
        SwitchAlertOff();
        Invoke(nameof(_ActiveReviveNumbers), CountdownStep);
    }

    // Figure by figure, as the format "00" writes them: the formatter's own path for that format allocated now and
    // then once the runtime had recompiled it.
    private static int WriteTwoFigures(Span<char> destination, int value)
    {
        if (value >= 100)
        {
            value.TryFormat(destination, out var written, default, CultureInfo.InvariantCulture);
            return written;
        }
        destination[0] = (char)('0' + value / 10);
        destination[1] = (char)('0' + value % 10);
        return 2;
    }

    private void RunLevelClock()
    {
        var clock = _clsTimeMode;
        if (!clock.isTimeStart || GamePlayController.isGameEnded) return;
        clock._timer -= Time.DeltaTime;
        if (clock._timer <= CountdownFrom && !isCountActive)
        {
            Invoke(nameof(_ActiveNumbers), CountdownStep);
            isCountActive = true;
        }
        if (clock._timer > CountdownFrom) SwitchAlertOff();
        if (clock._timer <= 0f && !clock.isTimeLevelComplete)
        {
            clock.IsTimeFail = true;
            clock.isTimeStart = false;
        }
        UpdateLevelTimer(clock._timer);
    }

    private void StopCountdowns()
    {
        CancelCalls(nameof(_ActiveNumbers));
        CancelCalls(nameof(_ActiveReviveNumbers));
    }

    private Template? FigureTemplate(int n) => (uint)n < (uint)Gos._numbersCount.Length ? Gos._numbersCount[n] : null;

    // Countdowns and hits come again and again in a run, so their figures are kept and handed out again.
    private void PlaceFigure(Template? template)
    {
        var camera = Gos._camera;
        if (template == null || camera == null) return;
        var pool = FigurePool();
        num = pool.Take(template, camera.Transform, camera.Transform.Position + FigureOffset);
        if (num.GetComponent<HudFigure>() is { } figure) figure.Pool = pool;
    }

    private TemplatePool FigurePool() => _figurePool ??= new GameObject("FigurePool").AddComponent<TemplatePool>();

    // The mode's figures are made with the scene, one of each (no two are up at once), so none is built mid-run.
    private void StockFigures()
    {
        var mode = RaceMode.Current;
        // The time trial counts down from nine; a revive, which Endless offers too, from its few seconds.
        var counted = mode switch
        {
            ModeType.TimeTrail => Gos._numbersCount.Length,
            ModeType.Endless => (int)_clsTimeMode.AfterReviveTime,
            _ => 0,
        };
        for (var n = 0; n < Math.Min(counted, Gos._numbersCount.Length); n++)
        {
            if (Gos._numbersCount[n] is { } number) FigurePool().Stock(number, 1);
        }
        if (mode == ModeType.Chase && RaceMode.Chase == ChaseType.Criminal && _clsCriminal.HitObj != null)
            FigurePool().Stock(_clsCriminal.HitObj, 1);
    }

    private static void SwitchAlertOff()
    {
        var alert = SoundController.Static?._alertSound;
        if (alert is { ActiveSelf: true }) alert.SetActive(false);
    }
}
