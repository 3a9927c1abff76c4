using System.Globalization;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// The highway's timed ladder. The first levels leave a decent driver half a minute to spare; the later
/// ones ask for an average close to the top speed with few mistakes.
/// </summary>
public static class HighwayLevels
{
    // Kilometres and seconds per level.
    private static readonly (float Km, float Seconds)[] Ladder =
    [
        (1f, 90f), (1.5f, 110f), (2f, 130f), (2.5f, 145f), (3f, 160f),
        (3.5f, 170f), (4f, 180f), (5f, 210f), (6f, 240f), (7f, 265f),
    ];

    /// <summary>A fresh copy of the level table, one entry per level.</summary>
    public static Levels[] Build()
    {
        var levels = new Levels[Ladder.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            var (km, seconds) = Ladder[i];
            levels[i] = new Levels { DistanceToCover = km, lvlTime = seconds, Objective = Objective(km, seconds) };
        }
        return levels;
    }

    private static string Objective(float km, float seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"Drive {km:0.#} km in {seconds:0} sec");
}
