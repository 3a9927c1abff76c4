/*
 * Shows one of the three result layers over made-up run figures and checks what its
 * TavGameEndScoreDisplayer banks, reveals, saves and clears. A test sets the mode and balance in
 * SavedState, fills the static run fields through SetRun, activates the layer, and then ticks the
 * fixture while the figures count up. The order matters: the cash is banked soon after the layer
 * is shown, so the mode and the figures have to be there first. Later tests cover the high score,
 * time trials, the button targets and whether the buttons fit on the screen.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Modes;

public sealed class ResultsScreenTests
{
    /// <summary>
    /// Long enough in seconds for the full count-up; tests that look at an early state run 0.1 s or
    /// 1 s instead.
    /// </summary>
    private const float WholeReveal = 6f;

    /// <summary>
    /// Fills the static fields a finished run leaves behind. The fractions make rounding visible:
    /// 3.456 shows as 3.46, while 37.9 shows as 37. The four row amounts add up to 1231, not 1234,
    /// so a total summed from the rows would be noticed.
    /// </summary>
    private static void SetRun(int totalCash = 1234)
    {
        GamePlayController.distanceTravelled = 3.456;
        GamePlayController.distanceCash = 345;
        GamePlayController.totalHighSpeed = 61.237f;
        GamePlayController.highSpeedCash = 306;
        GamePlayController.totalOvertakes = 12f;
        GamePlayController.overtakesCash = 120;
        GamePlayController.checkpointsCount = 1;
        GamePlayController.checkpointsCash = 460;
        GamePlayController.checkpointOffset = 4.0;
        GamePlayController.distTraveled = 3.4;
        GamePlayController.totalCash = totalCash;
        GamePlayController.finalScore = 8765.4f;
        GamePlayController.RemainingTime = 37.9f;
        // These start away from zero so that the checks for a cleared run cannot pass by accident.
        CarController.distanceToZeroOnZ = 12f;
        CarController.thisPosition = new Vector3(1f, 2f, 3456f);
    }

    // The same layer ends every endless run and every chase: a caught criminal must not read like a crash, and a
    // crash after a catch in an earlier run must not inherit its title.
    [Fact]
    public void RunResults_Title_NamesACaughtCriminalAndOtherwiseTheRunsEnd()
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "Chase");
        var layer = fixture.Layer("LevelComplete");
        var title = ResultsFixture.Find(layer.Transform, "Title")!.GetComponent<Text>()!;
        // Read before the first showing, so it is the colour the layer was built with.
        var crashColour = title.Color;

        CarController.isCriminalCatch = true;
        layer.SetActive(true);
        fixture.Tick();
        Assert.Equal("CRIMINAL CAUGHT!", title.Value);
        Assert.NotEqual(crashColour, title.Color);

        // Hiding and showing the same layer stands for a later run; the caught title and its
        // colour must both be undone.
        layer.SetActive(false);
        CarController.isCriminalCatch = false;
        layer.SetActive(true);
        fixture.Tick();
        Assert.Equal("RUN OVER", title.Value);
        Assert.Equal(crashColour, title.Color);
    }

    // Money earned is a gain whatever the outcome: its total, its bar and its row figures are gold, or green for a
    // won level, on a lost level too.
    [Theory]
    [InlineData("LevelComplete", "Endless")]
    [InlineData("TimeLevelComplete", "TimeTrail")]
    [InlineData("TimeLevelFailed", "TimeTrail")]
    public void Results_CashFigures_ReadAsAGainNeverInRed(string layer, string mode)
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", mode);
        SetRun();

        fixture.Layer(layer).SetActive(true);
        fixture.RunSeconds(WholeReveal);

        var cashBlock = fixture.Layer(layer).Transform.Find("CashBlock")!;
        AssertGain(cashBlock.Find(TavGameEndScoreDisplayer.CashName)!.GameObject.GetComponent<Text>()!.Color);
        AssertGain(cashBlock.Find("CashGlow")!.GameObject.GetComponent<Image>()!.Color);
        // The row figure lies deeper in the layer, so it is found by a recursive search instead of
        // a direct path.
        AssertGain(ResultsFixture.Find(fixture.Layer(layer).Transform, TavGameEndScoreDisplayer.DistanceCashName)!.GetComponent<Text>()!.Color);
    }

    /// <summary>
    /// Wants strong green and little more red than green. Gold at (1, 0.8, 0.2) passes with a
    /// difference of 0.2, pure green passes, and (1, 0.2, 0.2) fails on its green.
    /// </summary>
    private static void AssertGain(Color colour) =>
        Assert.True(colour.G >= 0.75f && colour.R - colour.G < 0.3f, $"cash shown in {colour}, which reads as a loss");

    /// <summary>
    /// The saved music value is inverted: 0 means on and 1 means off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void RunResults_MusicSwitch_TheResultsMusicTakesOverFromTheDrivingMusicOnlyWhenOn(int music, bool heard)
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "Endless");
        SavedState.SetInt(SavedKeys.Music, music);
        SetRun();
        fixture.Tick();
        var service = SoundController.Static!;
        var results = service.ResultsMusicObj!.GetComponent<AudioSource>()!;
        // Taken before the layer is shown, so the later IsPlaying can be credited to the results
        // screen.
        Assert.False(results.IsPlaying);

        fixture.Layer("LevelComplete").SetActive(true);
        fixture.RunSeconds(WholeReveal);

        // The driving music goes quiet in both rows; the switch decides whether the results music
        // replaces it.
        Assert.False(service.BgSoundsObj!.ActiveSelf);
        // The game's sound is paused in both rows, yet the results source still counts as playing
        // when music is on.
        Assert.True(Sound.Paused);
        Assert.Equal(heard, results.IsPlaying);
        // The clip is assigned even with the music off, so just the playing depends on the switch.
        Assert.Same(SoundBank.ResultsMusic, results.Clip);
    }

    [Fact]
    public void RunResults_BankTheRunsCashAndRevealEveryFigure_ClearTheRunAndEndPausedAndFinished()
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "Endless");
        SavedState.SetInt("TotalCoins", 100);
        SetRun();

        fixture.Layer("LevelComplete").SetActive(true);
        fixture.RunSeconds(0.1f);
        // 100 + 1234 is already saved while the cash label still reads 0, so banking does not wait
        // for the reveal.
        Assert.Equal(1334, SavedState.GetInt("TotalCoins"));
        Assert.False(SoundController.Static!.BgSoundsObj!.ActiveSelf);
        Assert.Equal("0", fixture.Label("LevelComplete", "TavFinalCash"));
        fixture.RunSeconds(WholeReveal);

        var displayer = fixture.Displayer("LevelComplete");
        Assert.True(displayer.IsFinished);
        Assert.True(Sound.Paused);
        // Unchanged after the whole reveal; banking a second time would give 2568.
        Assert.Equal(1334, SavedState.GetInt("TotalCoins"));
        Assert.Equal("1234", fixture.Label("LevelComplete", "TavFinalCash"));
        Assert.Equal("3.46Km", fixture.Label("LevelComplete", "TavFinalDistance"));
        Assert.Equal("345", fixture.Label("LevelComplete", "TavFinalDistMoney"));
        // 61.237 is rounded to two decimals here, whereas the score of 8765.4 is shown without its
        // fraction.
        Assert.Equal("61.24's", fixture.Label("LevelComplete", "TavFinalHighSpeed"));
        Assert.Equal("306", fixture.Label("LevelComplete", "TavFinalHighSpeedMoney"));
        Assert.Equal("12", fixture.Label("LevelComplete", "TavFinalOverTake"));
        Assert.Equal("120", fixture.Label("LevelComplete", "TavFinalOverTakeMoney"));
        Assert.Equal("1", fixture.Label("LevelComplete", "TavFinalCheckPoints"));
        Assert.Equal("460", fixture.Label("LevelComplete", "TavFinalCheckPointsMoney"));
        Assert.Equal("8765", fixture.Label("LevelComplete", "TavFinalScore"));
        Assert.Equal(displayer.CashColor, fixture.Layer("LevelComplete").Transform.Find("CashBlock/TavFinalCash")!.GameObject.GetComponent<Text>()!.Color);

        // The per-run counters and the car's position are cleared by the time the reveal has
        // finished, so the next run does not inherit them.
        Assert.Equal(0.0, GamePlayController.checkpointOffset);
        Assert.Equal(0, GamePlayController.checkpointsCash);
        Assert.Equal(0, GamePlayController.checkpointsCount);
        Assert.Equal(0.0, GamePlayController.distTraveled);
        Assert.Equal(0, GamePlayController.distanceCash);
        Assert.Equal(0, GamePlayController.highSpeedCash);
        Assert.Equal(0, GamePlayController.overtakesCash);
        Assert.Equal(0f, GamePlayController.RemainingTime);
        Assert.Equal(0f, CarController.distanceToZeroOnZ);
        Assert.Equal(Vector3.Zero, CarController.thisPosition);
        // The run's own totals stay for the next run's start to reset.
        Assert.Equal(1234, GamePlayController.totalCash);
        // The layout has to be brought up to date before the buttons' screen rectangles are
        // measured.
        fixture.World.Ui.UpdateLayout();
        AssertOnScreen(fixture, "LevelComplete", "PlayAgainButton");
        AssertOnScreen(fixture, "LevelComplete", "MainMenuButton");
        // An endless run has no level to go on to, so this layer must not offer one.
        Assert.Null(ResultsFixture.Find(fixture.Layer("LevelComplete").Transform, "NextLevelButton"));
    }

    [Fact]
    public void ResultsShownTwice_BankTheCashOnce()
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "Endless");
        SetRun(totalCash: 500);
        var layer = fixture.Layer("LevelComplete");

        layer.SetActive(true);
        // Hidden again part-way through the reveal, after the cash has been banked.
        fixture.RunSeconds(1f);
        layer.SetActive(false);
        fixture.RunSeconds(0.1f);
        layer.SetActive(true);
        fixture.RunSeconds(WholeReveal);

        // The second showing is of the same run; banking it again would leave 1000.
        Assert.Equal(500, SavedState.GetInt("TotalCoins"));
    }

    /// <summary>
    /// A plain int sum would wrap: int.MaxValue + 153 is -2147483496. In the second row there is
    /// room for 100 of the 153, and the rest is dropped.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 153)]
    [InlineData(int.MaxValue - 100, 153)]
    public void ResultsOnABalanceAtTheTop_BankUpToTheLargestInteger_NeverANegativeBalance(int balance, int cash)
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "Endless");
        SavedState.SetInt("TotalCoins", balance);
        SetRun(totalCash: cash);

        fixture.Layer("LevelComplete").SetActive(true);
        fixture.RunSeconds(0.1f);

        Assert.Equal(int.MaxValue, SavedState.GetInt("TotalCoins"));
    }

    /// <summary>
    /// The saved score is whole but the comparison uses the fraction: 99.5 beats a saved 99 and
    /// earns the sticker, though 99 is what gets stored. An equal score of 100 earns none.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 50.7f, true, 50)]
    [InlineData(true, 99f, 99.5f, true, 99)]
    [InlineData(true, 100f, 100f, false, 100)]
    [InlineData(true, 500f, 120.9f, false, 500)]
    public void HighScore_KeepsTheHigherOfSavedAndNew_AndShowsTheSticker(bool saved, float oldScore, float score, bool sticker, int kept)
    {
        using var fixture = new ResultsFixture("City_New");
        SavedState.SetString("Mode", "Endless");
        // The key is the scene's name followed by HighScore, which is why the fixture is built
        // under City_New.
        if (saved) SavedState.SetInt("City_NewHighScore", (int)oldScore);
        SetRun();
        // Has to follow SetRun, which writes a final score of its own.
        GamePlayController.finalScore = score;

        fixture.Layer("LevelComplete").SetActive(true);
        fixture.RunSeconds(WholeReveal);

        // The default of -1 tells a score that was never saved from a saved 0.
        Assert.Equal(kept, SavedState.GetInt("City_NewHighScore", -1));
        Assert.Equal(sticker, fixture.Displayer("LevelComplete").NewSticker!.ActiveSelf);
    }

    /// <summary>
    /// The bonus of 74 is twice the 37 whole seconds left; doubling 37.9 first would give 75. It is
    /// banked on top of the 1234, but the cash label leaves it out. A loss still shows its time,
    /// with bonus, cash and score at 0.
    /// </summary>
    [Theory]
    [InlineData(false, "TimeLevelComplete", 1234 + 74, "74", "1234", "8765")]
    [InlineData(true, "TimeLevelFailed", 0, "0", "0", "0")]
    public void TimeTrialResults_BankTheTimeBonusForAWin_AndNothingForALoss(bool failed, string layerName, int banked, string bonus, string cash, string score)
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "TimeTrail");
        SetRun();
        // Set before the layer is shown, since the outcome decides what is banked.
        GamePlayController.isGameFailed = failed;

        fixture.Layer(layerName).SetActive(true);
        fixture.RunSeconds(WholeReveal);

        Assert.Equal(banked, SavedState.GetInt("TotalCoins"));
        Assert.Equal("37 sec", fixture.Label(layerName, "TavFinalTime"));
        Assert.Equal(bonus, fixture.Label(layerName, "TavFinalTimeMoney"));
        Assert.Equal(cash, fixture.Label(layerName, "TavFinalCash"));
        Assert.Equal(score, fixture.Label(layerName, "TavFinalScore"));
        // A lost level still shows how far and how fast it went.
        Assert.Equal("3.46Km", fixture.Label(layerName, "TavFinalDistance"));
        Assert.True(fixture.Displayer(layerName).IsFinished);
        Assert.True(Sound.Paused);
    }

    [Fact]
    public void TimeLayerOutsideATimeTrial_StopsAtItsZeroLabels()
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "Endless");
        SetRun();

        fixture.Layer("TimeLevelComplete").SetActive(true);
        fixture.RunSeconds(WholeReveal);

        Assert.Equal("0", fixture.Label("TimeLevelComplete", "TavFinalTime"));
        Assert.Equal("0", fixture.Label("TimeLevelComplete", "TavFinalDistance"));
        // Outside a time trial the layer never reaches its finished state, so its labels keep
        // their zeros.
        Assert.False(fixture.Displayer("TimeLevelComplete").IsFinished);
        // The run's cash is banked even so, without a time bonus, while the checkpoint cash below
        // stays uncleared. Banking therefore comes before the mode matters, and clearing belongs
        // to the part that is not reached.
        Assert.Equal(1234, SavedState.GetInt("TotalCoins"));
        Assert.Equal(460, GamePlayController.checkpointsCash);
    }

    [Fact]
    public void WonLevel_OffersTheNextLevelBesideTheOtherTwoButtons()
    {
        using var fixture = new ResultsFixture();
        SavedState.SetString("Mode", "TimeTrail");
        SetRun();

        fixture.Layer("TimeLevelComplete").SetActive(true);
        fixture.RunSeconds(WholeReveal);
        fixture.World.Ui.UpdateLayout();

        AssertOnScreen(fixture, "TimeLevelComplete", "NextLevelButton");
        AssertOnScreen(fixture, "TimeLevelComplete", "PlayAgainButton");
        AssertOnScreen(fixture, "TimeLevelComplete", "MainMenuButton");
    }

    /// <summary>
    /// An x of -1 marks a shape between the known ones, for which the targets must stay as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(1.78f, 299f)]
    [InlineData(2.05f, 419f)]
    [InlineData(2.25f, 539f)]
    [InlineData(1.85f, -1f)]
    [InlineData(2.15f, -1f)]
    public void ButtonTargets_FollowTheScreenShape(float aspect, float x)
    {
        using var fixture = new ResultsFixture();
        var displayer = fixture.Displayer("LevelComplete");
        // Marker values with different heights, so an untouched target can be recognised and the
        // two buttons cannot be mixed up.
        displayer.PlayBtn = new Vector3(-1f, 5f, 0f);
        displayer._BtnMainmenu = new Vector3(-1f, 6f, 0f);

        displayer.FncChangeAspect(aspect);

        // Both buttons share the x of the shape and keep fixed heights: 1.78 gives (299, -200) for
        // play and (299, -400) for the main menu.
        Assert.Equal(x < 0f ? new Vector3(-1f, 5f, 0f) : new Vector3(x, -200f, 0f), displayer.PlayBtn);
        Assert.Equal(x < 0f ? new Vector3(-1f, 6f, 0f) : new Vector3(x, -400f, 0f), displayer._BtnMainmenu);
    }

    /// <summary>
    /// Expects the layout to have been updated by the caller; the rectangle is compared with a 1280
    /// by 720 screen.
    /// </summary>
    private static void AssertOnScreen(ResultsFixture fixture, string layer, string button)
    {
        var rect = ResultsFixture.Find(fixture.Layer(layer).Transform, button)!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(rect.Left >= 0f && rect.Top >= 0f && rect.Right <= 1280f && rect.Bottom <= 720f, $"{button} at {rect}");
        // A button collapsed to nothing would pass the bounds check, so a minimum width is
        // required too.
        Assert.True(rect.Width > 200f, $"{button} is {rect.Width} wide");
    }
}
