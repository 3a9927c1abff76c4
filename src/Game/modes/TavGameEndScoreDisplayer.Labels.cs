using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

public sealed partial class TavGameEndScoreDisplayer
{
    /// <summary>Object name of the cash total.</summary>
    public const string CashName = "TavFinalCash";

    /// <summary>Object name of the distance.</summary>
    public const string DistanceName = "TavFinalDistance";

    /// <summary>Object name of the high-speed time.</summary>
    public const string HighSpeedName = "TavFinalHighSpeed";

    /// <summary>Object name of the overtakes.</summary>
    public const string OvertakesName = "TavFinalOverTake";

    /// <summary>Object name of the overtakes' cash.</summary>
    public const string OvertakesCashName = "TavFinalOverTakeMoney";

    /// <summary>Object name of the checkpoints.</summary>
    public const string CheckpointsName = "TavFinalCheckPoints";

    /// <summary>Object name of the checkpoints' cash.</summary>
    public const string CheckpointsCashName = "TavFinalCheckPointsMoney";

    /// <summary>Object name of the distance's cash.</summary>
    public const string DistanceCashName = "TavFinalDistMoney";

    /// <summary>Object name of the high-speed cash.</summary>
    public const string HighSpeedCashName = "TavFinalHighSpeedMoney";

    /// <summary>Object name of the score.</summary>
    public const string ScoreName = "TavFinalScore";

    /// <summary>Object name of the play-again button group.</summary>
    public const string RestartName = "TavGameFisnishRestart";

    /// <summary>Object name of the main-menu button group.</summary>
    public const string MainMenuName = "TavGameFisnishMainMenu";

    /// <summary>Object name of the time used (time layers).</summary>
    public const string TimeName = "TavFinalTime";

    /// <summary>Object name of the time bonus (time layers).</summary>
    public const string TimeCashName = "TavFinalTimeMoney";

    private void FindLabels()
    {
        cashText = Label(CashName);
        distancetext = Label(DistanceName);
        highSpeedText = Label(HighSpeedName);
        OvertakesText = Label(OvertakesName);
        overtakesTextCash = Label(OvertakesCashName);
        CheckpointsText = Label(CheckpointsName);
        CheckpointsTextCash = Label(CheckpointsCashName);
        distanceTextCash = Label(DistanceCashName);
        highspeedTextCash = Label(HighSpeedCashName);
        scoreText = Label(ScoreName);
        playAgainButton = Named(RestartName);
        mainMenuButton = Named(MainMenuName);
        if (!isTimePanel) return;
        timeText = Label(TimeName);
        timeTextCash = Label(TimeCashName);
    }

    private Text? Label(string name) => Named(name)?.GetComponent<Text>();

    // Every result layer carries the same names, so the shown layer's own objects come first.
    private GameObject? Named(string name) => Descendant(Transform, name) ?? GameObject.Find(name);

    private static GameObject? Descendant(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.Name == name) return child.GameObject;
            var deeper = Descendant(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
