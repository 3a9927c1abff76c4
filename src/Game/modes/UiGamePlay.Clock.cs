using System.Collections;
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
    private static readonly Vector3 FigureOffset = new(0f, -1f, 5f);

    private readonly WaitSeconds _oneSecond = Wait.Seconds(1f);
    private Routine? _numbers;
    private Routine? _reviveNumbers;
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
            clock.TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00} sec", out var length);
            _clsTimeMode.txt_time.SetText(clock[..length]);
        }
        GamePlayController.RemainingTime = _tlttime - _clsTimeMode._timer;
    }

    /// <summary>The last ten seconds: a figure a second in front of the camera, with the alert while music is on.</summary>
    public IEnumerator _ActiveNumbers()
    {
        yield return _oneSecond;
        while (!GamePlayController.isGameEnded && !_clsTimeMode.isTimeLevelComplete)
        {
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
                yield break;
            }
            yield return _oneSecond;
        }
    }

    /// <summary>The countdown after a revive; at its end the clock runs again and the car regains its speed.</summary>
    public IEnumerator _ActiveReviveNumbers()
    {
        SwitchAlertOff();
        yield return _oneSecond;
        while (!GamePlayController.isGameEnded && !_clsTimeMode.isTimeLevelComplete && _clsTimeMode.IsAfterReviveTime)
        {
            _clsTimeMode.AfterReviveTime -= 1f;
            var n = (int)_clsTimeMode.AfterReviveTime;
            if (n < 0)
            {
                _clsTimeMode.IsAfterReviveTime = false;
                _clsTimeMode.isTimeStart = true;
                if (_Cc != null) _Cc.carSpeed = 1f;
                yield break;
            }
            PlaceFigure(FigureTemplate(n));
            yield return _oneSecond;
        }
    }

    private void RunLevelClock()
    {
        var clock = _clsTimeMode;
        if (!clock.isTimeStart || GamePlayController.isGameEnded) return;
        clock._timer -= Time.DeltaTime;
        if (clock._timer <= CountdownFrom && !isCountActive)
        {
            _numbers = StartRoutine(_ActiveNumbers());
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
        StopRoutine(_numbers);
        StopRoutine(_reviveNumbers);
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
