namespace Laneweaver.Soak.Tests;

/// <summary>One soak: a race scene played in one mode by the autopilot for twenty game minutes.</summary>
public sealed record SoakCase(string Scene, SoakMode Mode)
{
    public const int GameSeconds = 1200;
    public const int Seed = 3;

    public bool IsTimeTrial => Mode is SoakMode.TimeTrialLadder or SoakMode.TimeTrialLadderCareful;

    // Reckless, so runs end, restart and bank often.
    public string Skill => Mode == SoakMode.TimeTrialLadderCareful ? "careful" : "reckless";

    public string Name => $"{Scene}-{Mode}";

    /// <summary>The game's command line, less the report and data folder.</summary>
    public IReadOnlyList<string> Arguments =>
    [
        "--headless", "--scene", Scene, .. ModeSettings, "--autopilot", "--autopilot-skill", Skill,
        "--seconds", GameSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
    ];

    // The ladder starts at its first level; after a won level the autopilot takes the next one.
    private string[] ModeSettings => Mode switch
    {
        SoakMode.Endless => ["--set", "Mode=Endless"],
        SoakMode.TimeTrialLadder or SoakMode.TimeTrialLadderCareful => ["--set", "Mode=TimeTrail", "--set", "Env=Highway", "--set", "HighwaySelcLvl=0"],
        SoakMode.ChaseCriminal => ["--set", "Mode=Chase", "--set", "ChaseMode=Criminal"],
        SoakMode.ChasePolice => ["--set", "Mode=Chase", "--set", "ChaseMode=Police"],
        _ => throw new ArgumentOutOfRangeException(nameof(Mode), Mode, null),
    };
}
