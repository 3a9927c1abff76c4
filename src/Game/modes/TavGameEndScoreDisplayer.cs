using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Tweens;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The results screen of one result layer: when the layer is first shown it banks the run's cash, reveals
/// the run's figures one by one with a coin sound, counts the cash up, keeps the scene's high score, slides
/// the buttons in, clears the run's figures and finally pauses all audio.
/// </summary>
public sealed partial class TavGameEndScoreDisplayer : Behaviour
{
    private const float FirstStepDelay = 0.8f;
    private const float StepDelay = 0.3f;

    /// <summary>The cash total, counted up.</summary>
    public Text? cashText;

    /// <summary>The run's distance.</summary>
    public Text? distancetext;

    /// <summary>The time-trial time (time layers only).</summary>
    public Text? timeText;

    /// <summary>The seconds spent at high speed.</summary>
    public Text? highSpeedText;

    /// <summary>The overtakes.</summary>
    public Text? OvertakesText;

    /// <summary>The checkpoints passed.</summary>
    public Text? CheckpointsText;

    /// <summary>The score.</summary>
    public Text? scoreText;

    /// <summary>Cash for the distance.</summary>
    public Text? distanceTextCash;

    /// <summary>The time bonus (time layers only).</summary>
    public Text? timeTextCash;

    /// <summary>Cash for the high-speed time.</summary>
    public Text? highspeedTextCash;

    /// <summary>Cash for the overtakes.</summary>
    public Text? overtakesTextCash;

    /// <summary>Cash for the checkpoints.</summary>
    public Text? CheckpointsTextCash;

    /// <summary>The colour the cash total warms to as it is counted up: money earned never reads as a loss.</summary>
    public Color CashColor = new(1f, 0.8f, 0.15f);

    /// <summary>The value the cash count-up starts from.</summary>
    public float coins;

    /// <summary>The play-again button group.</summary>
    public GameObject? playAgainButton;

    /// <summary>The main-menu button group.</summary>
    public GameObject? mainMenuButton;

    /// <summary>Where the play-again group slides to, in its parent, y up.</summary>
    public Vector3 PlayBtn;

    /// <summary>Where the main-menu group slides to, in its parent, y up.</summary>
    public Vector3 _BtnMainmenu;

    /// <summary>The new-high-score badge.</summary>
    public GameObject? NewSticker;

    /// <summary>This layer shows time-trial results and holds the two time labels.</summary>
    public bool isTimePanel;

    private readonly Action<float> _countCash;
    private readonly Action _showButtons;
    private readonly Action _finish;

    /// <summary>The call-backs of the count-up and the slides, made with the screen rather than each time it shows.</summary>
    public TavGameEndScoreDisplayer()
    {
        _countCash = changeCashText;
        _showButtons = showButtons;
        _finish = Finish;
    }

    /// <summary>True once the cash has been counted up and both buttons have slid in.</summary>
    public bool IsFinished { get; private set; }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (!IsTimeTrial || !GamePlayController.isGameFailed) return;
        GamePlayController.totalCash = 0;
        GamePlayController.finalScore = 0f;
        GamePlayController.distanceCash = 0;
        GamePlayController.highSpeedCash = 0;
        GamePlayController.overtakesCash = 0;
        GamePlayController.checkpointsCash = 0;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        FindLabels();
        if (isTimePanel)
        {
            SetText(timeText, "0");
            Invoke(nameof(ShowTimetakes), FirstStepDelay);
        }
        SetText(cashText, "0");
        SetText(distancetext, "0");
        SetText(OvertakesText, "0");
        if (!isTimePanel) Invoke(nameof(startDistanceCount), FirstStepDelay);
        TintOver(cashText, CashColor, 1.2f);

        Bank(GamePlayController.totalCash);
        SoundController.Static?.PlayResultsMusic();
        if (RaceMode.Current == ModeType.Endless) SoundController.Static?.PlayCarCrashSound();
    }

    /// <summary>Points the buttons' slides at the places that suit a screen of this width-to-height ratio.</summary>
    public void FncChangeAspect(float screenvalue)
    {
        double aspect = screenvalue;
        float x;
        if (aspect >= 1.6 && aspect < 1.8) x = 299f;
        else if (aspect >= 2.0 && aspect < 2.1) x = 419f;
        else if (aspect >= 2.2 && aspect < 2.3) x = 539f;
        else return;
        PlayBtn = new Vector3(x, -200f, 0f);
        _BtnMainmenu = new Vector3(x, -400f, 0f);
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.Value = value;
    }

    // The figures are written into the labels' own buffers: the screen comes up after every run.
    private static void Show<T>(Text? label, T value, string? format = null, string unit = "") where T : ISpanFormattable
    {
        if (label == null) return;
        Span<char> buffer = stackalloc char[48];
        value.TryFormat(buffer, out var length, format, CultureInfo.InvariantCulture);
        unit.CopyTo(buffer[length..]);
        label.SetText(buffer[..(length + unit.Length)]);
    }

    private static void Bank(int coins)
    {
        SavedState.AddInt(SavedKeys.TotalCoins, coins);
        SavedState.Save();
    }

    private static void TintOver(Text? label, Color colour, float delay)
    {
        if (label == null) return;
        Tweening.Colour(label, colour, 1f).SetDelay(delay);
    }
}
