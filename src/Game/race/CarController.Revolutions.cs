/*
 * Moves RPM towards a value worked out from speed, speed rating and gear. ChaseRevolutions is
 * handed one of three tables, for accelerating, coasting or braking, and finds its rule by number
 * of gears, then by engaged gear. RPM is both the starting point and the result, so each call
 * continues from the last.
 */
using RevolutionRule = (float PerSpeed, float PerRating, float Offset, float Rate, float Low, float High);

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    // In every rule the revolutions chase PerSpeed × S + PerRating × (A − base) + Offset at Rate per second,
    // held within [Low, High]; the base rating is 25 for 3-gear cars and 50 for the others.
    private static readonly RevolutionRule[][] AcceleratingRevolutions =
    [
        [(400f, -20f, 2000f, 6f, 1800f, 7000f), (420f, -23f, 200f, 6f, 2240f, 7000f), (430f, -30f, -900f, 6f, 2360f, 7000f)],
        [
            (500f, -20f, 1600f, 6f, 2000f, 7000f), (530f, -35f, -300f, 6f, 2240f, 7000f),
            (490f, -45f, -1500f, 6f, 2360f, 7000f), (490f, -55f, -2600f, 6f, 2400f, 7000f),
        ],
        [
            (550f, -10f, 2100f, 6f, 2100f, 7000f), (530f, -15f, -100f, 6f, 2240f, 7000f),
            (480f, -25f, -1200f, 6f, 2360f, 7000f), (480f, -25f, -2400f, 6f, 2480f, 7000f),
            (480f, -30f, -3600f, 6f, 2600f, 7000f),
        ],
    ];

    /// <summary>
    /// The top gear's rule has no speed or rating part, so the target is constant: a coasting
    /// 3-gear car in third settles towards 2500 at any speed.
    /// </summary>
    private static readonly RevolutionRule[][] CoastingRevolutions =
    [
        [(400f, -20f, 1000f, 6f, 1800f, 5000f), (400f, -25f, -500f, 6f, 2240f, 5000f), (0f, 0f, 2500f, 1f, 2360f, 5000f)],
        [
            (400f, -20f, 950f, 6f, 2000f, 4000f), (450f, -25f, -500f, 6f, 2240f, 4000f),
            (450f, -35f, -1650f, 6f, 2360f, 4000f), (0f, 0f, 3000f, 1f, 2480f, 5000f),
        ],
        [
            (500f, -10f, 1100f, 6f, 2100f, 7000f), (450f, -15f, -100f, 6f, 2240f, 7000f),
            (420f, -25f, -1050f, 6f, 2360f, 7000f), (420f, -25f, -2200f, 6f, 2480f, 7000f),
            (0f, 0f, 3800f, 1f, 2600f, 7000f),
        ],
    ];

    private static readonly RevolutionRule[][] BrakingRevolutions =
    [
        [(400f, -20f, 1400f, 6f, 1800f, 5000f), (500f, -25f, -500f, 6f, 2240f, 5000f), (0f, 0f, 3400f, 6f, 2360f, 5000f)],
        [
            (400f, -20f, 1000f, 4f, 2000f, 4200f), (450f, -25f, -400f, 4f, 2240f, 4200f),
            (450f, -35f, -1950f, 4f, 2360f, 4200f), (0f, 0f, 3400f, 1f, 2480f, 4200f),
        ],
        [
            (500f, -10f, 1100f, 6f, 2220f, 7000f), (450f, -15f, -100f, 6f, 2240f, 7000f),
            (420f, -25f, -1050f, 6f, 2360f, 7000f), (420f, -25f, -2200f, 6f, 2480f, 7000f),
            (0f, 0f, 3800f, 6f, 2600f, 7000f),
        ],
    ];

    /// <summary>Eases the revolutions towards the engaged gear's target; a gear the car does not have leaves them.</summary>
    private void ChaseRevolutions(RevolutionRule[][] rules, int gears, float speed, float dt)
    {
        var gear = (int)currentGear;
        // This must come before the table lookup: with gears at 0 it returns for every gear, so
        // the index gears - 3 never goes negative.
        if (gear != currentGear || gear < 1 || gear > gears) return;
        var rule = rules[gears - 3][gear - 1];
        var ratingBase = gears == 3 ? 25f : 50f;
        // For a 3-gear car accelerating in first at speed 5 with rating 35: 2000 - 200 + 2000 =
        // 3800.
        var target = rule.PerSpeed * speed + rule.PerRating * (accelerationFactor - ratingBase) + rule.Offset;
        // The clamp follows the easing, so revolutions outside the band jump to its edge in one
        // call, as when a 3-gear car near 7000 starts coasting and drops to 5000 at most.
        RPM = Clamp(Lerp(RPM, target, dt * rule.Rate), rule.Low, rule.High);
    }
}
