using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The race scene's HUD and the rules of the chosen mode: the read-outs the race controller feeds every
/// physics step, the accelerate and brake controls, the timed level's clock and countdowns, the chase
/// intros, the outcome of the run, the revive offer, pause and the ways out of the scene.
/// </summary>
public sealed partial class UiGamePlay : Behaviour
{
    /// <summary>The HUD's layers.</summary>
    public ClsCanvases Canvases = new();

    /// <summary>Button and marker images.</summary>
    public ClsImages Images = new();

    /// <summary>The released and pressed looks of the two buttons.</summary>
    public ClsSprites Sprites = new();

    /// <summary>The text labels.</summary>
    public ClsTexts Texts = new();

    /// <summary>Other HUD objects.</summary>
    public ClassGos Gos = new();

    /// <summary>The timed level's clock, the revive offer and where the level stands.</summary>
    public ClassTimeMode _clsTimeMode = new();

    /// <summary>The criminal chase's intro and hit counter.</summary>
    public ClassCriminal _clsCriminal = new();

    /// <summary>The police chase's intro.</summary>
    public ClassPolice _clsPolice = new();

    /// <summary>The brake is held and the car was faster than 2.01 when it was pressed.</summary>
    public static bool isBrakesOn;

    /// <summary>The highway's timed levels, by the saved level index.</summary>
    public Levels[] lvls = [];

    /// <summary>The player car; looked up again while missing.</summary>
    public CarController? _Cc;

    /// <summary>The race controller; looked up again while missing.</summary>
    public GamePlayController? _Gc;

    /// <summary>The police pursuer, looked up on first use.</summary>
    public PoliceCarAI? Pc;

    /// <summary>Full length of the revive offer.</summary>
    public float tlt_revivetime;

    /// <summary>Full time of the current level.</summary>
    public float _tlttime;

    /// <summary>Where the score block stood when the scene started.</summary>
    public Vector3 scoreObjPos;

    /// <summary>Where the distance block stood when the scene started.</summary>
    public Vector3 distanceObjPos;

    /// <summary>The last-ten-seconds countdown has been started.</summary>
    public bool isCountActive;

    /// <summary>The after-revive countdown has been started.</summary>
    public bool isReviveCount;

    /// <summary>The countdown figure or hit marker placed last.</summary>
    public GameObject? num;

    private TemplatePool? _figurePool;

    /// <inheritdoc />
    protected override void OnEnabled() => CarController.gameEnded += onGameEnd;

    /// <inheritdoc />
    protected override void OnDisabled() => CarController.gameEnded -= onGameEnd;

    /// <inheritdoc />
    protected override void OnStart()
    {
        CheckMode();
        var sign = SavedState.GetInt(SavedKeys.SpeedSign);
        if (Texts.SpeedKM != null)
        {
            if (sign == 0) Texts.SpeedKM.Value = "KM/H";
            else if (sign == 1) Texts.SpeedKM.Value = "MP/H";
        }
        FindRaceParts();
        tlt_revivetime = _clsTimeMode.ReviveTime;
        StockFigures();
        // What the run's end needs is made with the scene rather than on the results screen: the restart's fade
        // cover and this road's high-score key.
        SceneFade.Stock();
        _ = SavedKeys.HighScore(Scenes.Active.Name);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        ReadPedals();
        RunLevelClock();
        RunReviveOffer();
        if (_clsTimeMode.IsAfterReviveTime && !isReviveCount)
        {
            StartReviveCount();
            isReviveCount = true;
        }
        FindRaceParts();
    }

    /// <summary>Shows the speedometer text.</summary>
    public void FncUpdateSpeedText(ReadOnlySpan<char> txt) => SetLabel(Texts.Speed, txt);

    /// <summary>Shows the run distance in kilometres.</summary>
    public void FncUpdateDistanceText(ReadOnlySpan<char> txt) => SetLabel(Texts.Distance, txt);

    /// <summary>Shows the score.</summary>
    public void FncUpdateScoreText(ReadOnlySpan<char> txt) => SetLabel(Texts.Score, txt);

    /// <summary>Shows or hides the high-speed badge and sets its time.</summary>
    public void FncUpdateHighspeedText(bool isOn, ReadOnlySpan<char> txt) => SetBadge(Gos.HighSpeed, Texts.HighSpeed, isOn, txt);

    /// <summary>Shows or hides the overtake combo badge and sets its count.</summary>
    public void FncUpdateOvertakeComboText(bool isOn, ReadOnlySpan<char> txt) => SetBadge(Gos.OvertakeCombo, Texts.OvertakeCombo, isOn, txt);

    internal static void ResetStatics() => isBrakesOn = false;

    private void FindRaceParts()
    {
        _Cc ??= GameObject.FindFirst<CarController>();
        _Gc ??= GameObject.FindFirst<GamePlayController>();
    }

    // The read-outs change every step; the labels copy the characters, so no string is made for them.
    private static void SetLabel(Text? label, ReadOnlySpan<char> txt) => label?.SetText(txt);

    private static void SetBadge(GameObject? badge, Text? label, bool isOn, ReadOnlySpan<char> txt)
    {
        badge?.SetActive(isOn);
        SetLabel(label, txt);
    }

    private static void Show(GameObject? layer, bool on)
    {
        if (layer != null && layer.ActiveSelf != on) layer.SetActive(on);
    }
}
