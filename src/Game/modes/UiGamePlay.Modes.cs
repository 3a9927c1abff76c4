using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>Prepares the saved mode: layout, lettering, intro panels, clock and hit counter.</summary>
    public void CheckMode()
    {
        _clsCriminal.startCatch = false;
        _clsTimeMode.IsTimeFail = false;
        _clsTimeMode.isTimeStart = false;
        _clsTimeMode.isTimeLevelComplete = false;
        var mode = RaceMode.Current;
        if (mode == ModeType.Endless)
        {
            SceneFade.Finish();
            SwapScoreAndDistance();
            Show(_clsTimeMode.ObjectivePanel, false);
            Show(_clsTimeMode.img_Time, false);
            ShowHitCounter(false);
            Sound.Paused = false;
            LetterDistance(_clsTimeMode._EndlessFont, _clsTimeMode.txt_DistanceEndlessColor);
        }
        else if (mode == ModeType.TimeTrail)
        {
            SceneFade.Finish();
            SwapScoreAndDistance();
            Sound.Paused = true;
            Time.TimeScale = 0f;
            Show(_clsTimeMode.ObjectivePanel, true);
            Show(_clsTimeMode.img_Time, true);
            LetterDistance(_clsTimeMode._timelvlFont, _clsTimeMode.txt_DistanceColor);
            ShowHitCounter(false);
            CheckLevel();
        }
        else if (mode == ModeType.Chase)
        {
            LetterDistance(_clsTimeMode._EndlessFont, _clsTimeMode.txt_DistanceEndlessColor);
            SetUpChase(RaceMode.Chase);
        }
    }

    /// <summary>Loads the selected highway level into the clock and the intro panel.</summary>
    public void CheckLevel()
    {
        if (SavedState.GetString(SavedKeys.Env) != nameof(Env.Highway) || lvls.Length == 0) return;
        var level = lvls[SelectedLevel()];
        if (_clsTimeMode.txt_Objective != null) _clsTimeMode.txt_Objective.Value = level.Objective;
        if (_clsTimeMode.txt_time != null) _clsTimeMode.txt_time.Value = level.lvlTime.ToString(CultureInfo.InvariantCulture);
        _clsTimeMode._timer = level.lvlTime;
        _tlttime = _clsTimeMode._timer;
    }

    /// <summary>OK on the timed level's intro: the game moves and the clock starts.</summary>
    public void OnObjectiveOk()
    {
        Sound.Paused = false;
        Time.TimeScale = 1f;
        Show(_clsTimeMode.ObjectivePanel, false);
        _clsTimeMode.isTimeStart = true;
    }

    /// <summary>
    /// The saved level index inside the level table: the selection can run past it once its last level is won,
    /// and the last level stays the one played.
    /// </summary>
    internal int SelectedLevel() => Math.Clamp(SavedState.GetInt(SavedKeys.HighwaySelcLvl), 0, Math.Max(0, lvls.Length - 1));

    private void SwapScoreAndDistance()
    {
        var score = Gos.scoreObj;
        var distance = Gos.DistanceObj;
        if (score == null || distance == null) return;
        scoreObjPos = score.Transform.Position;
        distanceObjPos = distance.Transform.Position;
        var scoreRect = score.GetComponent<RectTransform>();
        var distanceRect = distance.GetComponent<RectTransform>();
        if (scoreRect != null && distanceRect != null)
        {
            // On a canvas the block's place is its anchoring; the layout would undo a moved position.
            SwapPlaces(scoreRect, distanceRect);
            return;
        }
        distance.Transform.Position = scoreObjPos;
        score.Transform.Position = distanceObjPos;
    }

    private static void SwapPlaces(RectTransform a, RectTransform b)
    {
        (a.AnchorMin, b.AnchorMin) = (b.AnchorMin, a.AnchorMin);
        (a.AnchorMax, b.AnchorMax) = (b.AnchorMax, a.AnchorMax);
        (a.Pivot, b.Pivot) = (b.Pivot, a.Pivot);
        (a.AnchoredPosition, b.AnchoredPosition) = (b.AnchoredPosition, a.AnchoredPosition);
    }

    private void ShowHitCounter(bool on) => Show(_clsCriminal.txt_HitCount?.Transform.Parent?.GameObject, on);

    private void LetterDistance(ClsFont? font, Color colour)
    {
        Letter(Texts.DistanceKM, font, colour);
        Letter(Texts.Distancetitle, font, colour);
        Letter(Texts.Distance, font, colour);
    }

    private static void Letter(Text? label, ClsFont? font, Color colour)
    {
        if (label == null) return;
        if (font != null)
        {
            label.Bold = font.Bold;
            label.OutlineColor = font.Outline;
        }
        label.Color = colour;
    }
}
