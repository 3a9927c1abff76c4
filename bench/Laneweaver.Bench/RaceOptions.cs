using System.Globalization;

namespace Laneweaver.Bench;

/// <summary>
/// What the race benchmark runs: every scene in every mode for the full length unless narrowed, so one
/// scene or one mode can be measured or profiled in a few seconds.
/// </summary>
public sealed record RaceOptions(IReadOnlyList<string> Scenes, IReadOnlyList<RaceMode> Modes, double MeasuredSeconds)
{
    /// <summary>The measured play of a full line, the length the published figures are taken over.</summary>
    public const double FullSeconds = 600;

    /// <summary>Every scene in every mode for the full length.</summary>
    public static RaceOptions Full { get; } = new(RaceWorld.Scenes, RaceMode.All, FullSeconds);

    /// <summary>
    /// Takes <c>--scene NAME</c>, <c>--mode LABEL</c> and <c>--seconds N</c> out of the arguments, leaving the
    /// benchmark names; returns null and says why on a value it does not know.
    /// </summary>
    public static RaceOptions? Take(List<string> args, TextWriter errors)
    {
        var options = Full;
        for (var i = 0; i < args.Count; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) continue;
            if (i + 1 == args.Count)
            {
                errors.WriteLine($"{args[i]} needs a value.");
                return null;
            }
            var value = args[i + 1];
            switch (args[i])
            {
                case "--scene" when RaceWorld.Scenes.Contains(value):
                    options = options with { Scenes = [value] };
                    break;
                case "--mode" when RaceMode.All.FirstOrDefault(mode => mode.Label == value) is { } mode:
                    options = options with { Modes = [mode] };
                    break;
                case "--seconds" when double.TryParse(value, CultureInfo.InvariantCulture, out var seconds) && seconds > 0:
                    options = options with { MeasuredSeconds = seconds };
                    break;
                default:
                    errors.WriteLine($"Unknown race option {args[i]} {value}. Scenes: {string.Join(", ", RaceWorld.Scenes)}; " +
                                     $"modes: {string.Join(", ", RaceMode.All.Select(mode => $"\"{mode.Label}\""))}; seconds above 0.");
                    return null;
            }
            args.RemoveRange(i, 2);
            i--;
        }
        return options;
    }
}
