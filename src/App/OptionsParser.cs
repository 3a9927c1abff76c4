/*
 * Walks the arguments once, left to right, filling a LaunchOptions as it goes. A switch in Parse
 * picks the option, and a small converter per kind of value checks the text and returns it typed.
 * Converters report bad input by throwing FormatException, and a missing value throws the private
 * MissingValue; Parse catches both and turns them into its error line. The first fault ends the
 * walk, so the caller gets either complete options or one message. Checks that need two options
 * together, or the disk, are left to the caller.
 */
using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Game.Tools;

namespace Laneweaver.App;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>, or one clear line saying what is wrong.</summary>
public static class OptionsParser
{
    /// <summary>The window widths accepted, in pixels: from a small window to an 8K screen.</summary>
    public const int MinWidth = 320, MaxWidth = 7680;

    /// <summary>The window heights accepted, in pixels.</summary>
    public const int MinHeight = 240, MaxHeight = 4320;

    /// <summary>The longest run accepted, in seconds of game time: nearly four months.</summary>
    public const double MaxSeconds = 1e7;

    /// <summary>The usage text printed by --help.</summary>
    public const string Usage = """
        Usage: Laneweaver [options]

          --scene NAME|INDEX   start in this scene instead of the start-up scene
          --data-dir DIR       folder of the saved state (default: the user's data folder)
          --set KEY=VALUE      write a saved value before the first frame (repeatable; a value that
                               parses as a 32-bit integer is stored as an integer, else as a string)
          --seed N             seed every random draw, for a reproducible run
          --headless           no window and no sound card; fixed frame time; runs as fast as it can
          --seconds S          quit after S seconds of simulated time (above 0, at most 10000000)
          --autopilot          the built-in driver plays
          --autopilot-skill careful|reckless
                               how the built-in driver takes its chances (default careful)
          --dev-keys           developer tools, off by default: in the showroom P adds 999999 coins and
                               Q erases the whole saved state; G writes a portrait screenshot into the
                               current folder; H shows the next house ad over any scene
          --report FILE|-      on quit, write the run report as JSON (to standard output with -)
          --screenshot FILE    write a PNG of the last drawn frame before quitting (window only)
          --width W            window width in pixels, 320 to 7680 (default: the saved setting, 1280)
          --height H           window height in pixels, 240 to 4320 (default: the saved setting, 720)
          --fullscreen         start in borderless full screen
          --vsync on|off       wait for the display between frames, capped at 60 frames a second
                               when on and not capped when off (default: the saved settings)
                               (these four hold for this launch only; the saved settings stay)
          --quality low|medium|high
                               the graphics quality level for this launch (default medium)
          --version            print the game's name and version
          --write-icon DIR     write the game's icon into DIR as PNGs of 256 x 256 and 64 x 64 pixels
          --help               show this text
        """;

    /// <summary>Parses the arguments; on failure returns null and a message naming the fault and what is accepted.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        // Value() moves this same i forward, so an option's value is skipped and not read as an
        // option on the next pass. Testing error here makes the first fault the one reported.
        for (var i = 0; i < args.Count && error == null; i++)
        {
            var arg = args[i];
            // Recorded as typed and before any check; values don't get here, because Value() has
            // already stepped over them.
            options.Given.Add(arg);
            // Takes the next argument whatever it looks like, which is what lets "--seed -5"
            // through. Call it once per option, since each call uses up an argument.
            string Value() => i + 1 < args.Count ? args[++i] : throw new MissingValue(arg);
            try
            {
                // A repeated option overwrites its earlier value, so the last one wins; --set
                // instead adds to a list that keeps the order given.
                switch (arg)
                {
                    case "--scene": options.Scene = NonEmpty(arg, Value()); break;
                    case "--data-dir": options.DataDir = NonEmpty(arg, Value()); break;
                    case "--set": options.Sets.Add(KeyValue(Value())); break;
                    case "--seed": options.Seed = Seed(Value()); break;
                    case "--headless": options.Headless = true; break;
                    case "--seconds": options.Seconds = Seconds(Value()); break;
                    case "--autopilot": options.Autopilot = true; break;
                    case "--autopilot-skill": options.AutopilotSkill = Skill(Value()); break;
                    case "--dev-keys": options.DevKeys = true; break;
                    case "--report": options.Report = NonEmpty(arg, Value()); break;
                    case "--screenshot": options.Screenshot = NonEmpty(arg, Value()); break;
                    case "--width": options.Width = Pixels(arg, Value(), MinWidth, MaxWidth); break;
                    case "--height": options.Height = Pixels(arg, Value(), MinHeight, MaxHeight); break;
                    case "--fullscreen": options.Fullscreen = true; break;
                    case "--vsync": options.Vsync = OnOff(Value()); break;
                    case "--quality": options.Quality = Quality(Value()); break;
                    case "--version": options.Version = true; break;
                    case "--write-icon": options.WriteIcon = NonEmpty(arg, Value()); break;
                    case "--help" or "-h": options.Help = true; break;
                    default:
                        // Sets the error without throwing, and the loop condition then stops the
                        // walk. The list is written by hand, so a new case needs adding here and
                        // to Usage.
                        error = $"Unknown option '{arg}'. Accepted: --scene, --data-dir, --set, --seed, --headless, --seconds, " +
                                "--autopilot, --autopilot-skill, --dev-keys, --report, --screenshot, --width, --height, --fullscreen, --vsync, --quality, --version, --write-icon, --help.";
                        break;
                }
            }
            catch (MissingValue missing)
            {
                error = $"{missing.Option} needs a value.";
            }
            catch (FormatException bad)
            {
                // Shown unchanged, so a converter's message must name its own option and what it
                // accepts.
                error = bad.Message;
            }
        }
        // Exactly one of the result and error is null. A fault after --help or --version still
        // gives null, since those only set a flag here.
        return error == null ? options : null;
    }

    /// <summary>
    /// An empty argument does count as present, so Value() lets it through and it is refused here.
    /// </summary>
    private static string NonEmpty(string option, string value) =>
        value.Length > 0 ? value : throw new FormatException($"{option} needs a non-empty value.");

    /// <summary>
    /// Negative seeds pass; a number outside the 32-bit range, such as 2147483648, fails to parse
    /// and is refused like any other text.
    /// </summary>
    private static int Seed(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new FormatException($"--seed takes a 32-bit whole number, not '{value}'.");

    private static int Pixels(string option, string value, int minimum, int maximum)
    {
        // Both limits are included: for a width, 320 and 7680 pass while 319 and 7681 are refused.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var pixels) && pixels >= minimum && pixels <= maximum) return pixels;
        throw new FormatException($"{option} takes a whole number of pixels from {minimum} to {maximum}, not '{value}'.");
    }

    private static double Seconds(string value)
    {
        // The invariant culture keeps the point as the decimal mark on every machine, and
        // exponents work: "1e3" is 1000. The two comparisons also refuse NaN and infinity.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && seconds <= MaxSeconds)
            return seconds;
        throw new FormatException($"--seconds takes a number of seconds above 0 and at most {MaxSeconds:0}, not '{value}'.");
    }

    /// <summary>
    /// Matches the exact lower-case words, unlike Quality, which ignores case.
    /// </summary>
    private static AutopilotSkill Skill(string value) => value switch
    {
        "careful" => AutopilotSkill.Careful,
        "reckless" => AutopilotSkill.Reckless,
        _ => throw new FormatException($"--autopilot-skill takes careful or reckless, not '{value}'."),
    };

    private static int Quality(string value)
    {
        // The result is the position in the engine's list of levels, the number later given to
        // Platform.SetQualityLevel, so the order of that list matters.
        for (var level = 0; level < Platform.QualityLevels.Count; level++)
        {
            if (string.Equals(value, Platform.QualityLevels[level], StringComparison.OrdinalIgnoreCase)) return level;
        }
        throw new FormatException($"--quality takes low, medium or high, not '{value}'.");
    }

    private static bool OnOff(string value) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"--vsync takes on or off, not '{value}'."),
    };

    private static KeyValuePair<string, string> KeyValue(string value)
    {
        var equals = value.IndexOf('=');
        // Refuses both a missing sign (-1) and an empty key (0).
        if (equals <= 0) throw new FormatException($"--set takes KEY=VALUE with a non-empty key, not '{value}'.");
        // Splits at the first sign only, so "a=b=c" gives key "a" and value "b=c", and "a=" gives
        // an empty value.
        return new KeyValuePair<string, string>(value[..equals], value[(equals + 1)..]);
    }

    /// <summary>
    /// Carries just the option's name; Parse words the message. It isn't a FormatException, so it
    /// needs its own catch there.
    /// </summary>
    private sealed class MissingValue(string option) : Exception
    {
        public string Option { get; } = option;
    }
}
