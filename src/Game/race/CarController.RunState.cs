using System.Numerics;

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    /// <summary>The player car's run is over; checkpoints stop.</summary>
    public static bool hasCrashed;

    /// <summary>The fleeing criminal car has taken its third hit.</summary>
    public static bool isCriminalCatch;

    /// <summary>The police car has landed its third hit on the player.</summary>
    public static bool isPoliceCatch;

    /// <summary>The player car's resource name: its object name less the copy suffix.</summary>
    public static string carName = "";

    /// <summary>The car body's velocity at the start of the latest physics step.</summary>
    public static Vector3 playerVelocity;

    /// <summary>The car's world position at the end of the latest physics step.</summary>
    public static Vector3 thisPosition;

    /// <summary>World z of the car when it started: the zero point of the run distance.</summary>
    public static float distanceToZeroOnZ;

    /// <summary>Current speed in speed units; the speedometer shows ten times it in km/h.</summary>
    public static float actualSpeed = 2.5f;

    /// <summary>Throttle level: the factor that turns the car's base speed into its current speed.</summary>
    public static float isDoubleSpeed = 1f;

    /// <summary>Top speed in km/h on the speedometer.</summary>
    public static float maxSpeed;

    /// <summary>The car's speed rating.</summary>
    public static float accelerationFactor;

    /// <summary>Engine revolutions for the engine sound, 0 to 7000.</summary>
    public static float RPM;

    /// <summary>Engaged gear, a whole number from 1 to the car's number of gears.</summary>
    public static float currentGear = 1f;

    /// <summary>The speedometer text, whole km/h or mph.</summary>
    public static string testDisplay = "0";

    /// <summary>The road's left x limit for the player car in this scene.</summary>
    public static float xLimitLeft;

    /// <summary>The road's right x limit for the player car in this scene.</summary>
    public static float xLimitRight;

    /// <summary>The fixed height of the player car.</summary>
    public static float yStart;

    /// <summary>The x of the road centre line where the car starts.</summary>
    public static float xStart;

    /// <summary>Length of the current overtake combo.</summary>
    public static int overtakesCounter;

    /// <summary>Seconds left before the overtake combo runs out.</summary>
    public static float resetOvertakesCounter;

    /// <summary>Bonus points shown for the latest overtake.</summary>
    public static float overtakesScoreBonus;

    /// <summary>Raised once per run, right after the car side has ended it.</summary>
    public static event EventHandler? gameEnded;

    // No power-up switches the magnet on yet, so its handlers are only kept, never called.
    private static EventHandler? _switchOnMagnetPower;

    /// <summary>The on signal of a magnet power-up.</summary>
    public static event EventHandler? switchOnMagnetPower
    {
        add => _switchOnMagnetPower = (EventHandler?)Delegate.Combine(_switchOnMagnetPower, value);
        remove => _switchOnMagnetPower = (EventHandler?)Delegate.Remove(_switchOnMagnetPower, value);
    }

    /// <summary>The off signal of a magnet power-up.</summary>
    public static event EventHandler? switchOFFMagnetPower;

    /// <summary>Raises the magnet's off signal.</summary>
    public void switchoffmagnet() => switchOFFMagnetPower?.Invoke(null, EventArgs.Empty);

    /// <summary>Announces the end of the run to every subscriber, with no sender and no arguments.</summary>
    internal static void RaiseGameEnded() => gameEnded?.Invoke(null, EventArgs.Empty);

    internal static void ResetStatics()
    {
        hasCrashed = false;
        isCriminalCatch = false;
        isPoliceCatch = false;
        carName = "";
        playerVelocity = Vector3.Zero;
        thisPosition = Vector3.Zero;
        distanceToZeroOnZ = 0f;
        actualSpeed = 2.5f;
        isDoubleSpeed = 1f;
        maxSpeed = 0f;
        accelerationFactor = 0f;
        RPM = 0f;
        currentGear = 1f;
        testDisplay = "0";
        xLimitLeft = 0f;
        xLimitRight = 0f;
        yStart = 0f;
        xStart = 0f;
        overtakesCounter = 0;
        resetOvertakesCounter = 0f;
        overtakesScoreBonus = 0f;
        gameEnded = null;
        _switchOnMagnetPower = null;
        switchOFFMagnetPower = null;
    }
}
