/*
 * Turns the pedals into the throttle level isDoubleSpeed, and that into speed, gear and
 * revolutions. Each step accelerates or coasts, recomputes actualSpeed, then brakes. Upshifts last
 * several steps, tracked by a pause timer and a sound flag per gear, both cleared once the gear is
 * engaged. The shift counter kept here also drives the skid marks, and the speedometer text is
 * made from the resulting speed.
 */
using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    private const float ShiftSeconds = 0.2f;
    private const int CachedSpeedTexts = 400;

    // The speedometer is rewritten every step; whole numbers come from here so driving allocates nothing.
    private static readonly string[] WholeSpeedTexts = MakeWholeSpeedTexts();

    /// <summary>The shift into gear 2 has played its sound.</summary>
    public bool playedShiftGearSound2;

    /// <summary>The shift into gear 3 has played its sound.</summary>
    public bool playedShiftGearSound3;

    /// <summary>The shift into gear 4 has played its sound.</summary>
    public bool playedShiftGearSound4;

    /// <summary>The shift into gear 5 has played its sound.</summary>
    public bool playedShiftGearSound5;

    /// <summary>Wheel-spin seconds of the shift into gear 2, counted twice; the skid marks read it.</summary>
    public float shiftSkidMarkCounter;

    private void UpdateThrottle(float dt, bool accelerating, bool braking)
    {
        if (accelerating && isDoubleSpeed > 0.5f) isDoubleSpeed -= dt / 15f;
        if (!accelerating) hideNitrousParticle();
        if (accelerating && actualSpeed > 0f) Accelerate(dt);
        else Coast(dt, braking);
        // A carSpeed of 10 at level 0.8 gives 16. Brake runs after this, so its cut reaches
        // actualSpeed a step later, though steering already uses the lowered level.
        actualSpeed = carSpeed * isDoubleSpeed * 2f / brakeSpeed;
        Brake(dt, braking);
    }

    private void Accelerate(float dt)
    {
        var gears = GearCount;
        if (gears == 0) return;
        var speed = actualSpeed;
        // The pause only advances further down, so the first step of a shift still chases the
        // gear's target.
        if (!ShiftHoldsRevolutions(gears)) ChaseRevolutions(AcceleratingRevolutions, gears, speed, dt);

        var band = BandOf(speed, maxSpeed, gears, coasting: false);
        if (band == 0) return;
        if (band == 1)
        {
            currentGear = 1f;
            isDoubleSpeed += GainOf(gears, 1, accelerationFactor);
            return;
        }

        ref var pause = ref ShiftGearPause(band);
        ref var played = ref PlayedShiftGearSound(band);
        // Only a move up from the gear directly below pauses, for about ten steps of 0.02 s. The
        // throttle gains nothing meanwhile; any other change engages at once.
        if (currentGear == band - 1 && pause < ShiftSeconds)
        {
            pause += dt;
            if (!played)
            {
                SoundController.Static?.PlayShiftGearSound();
                played = true;
            }
            if (gears > 3) KeepShifting(gears, band, dt);
            return;
        }
        // Also runs on every step already in gear, which keeps the timer and flag ready for the
        // next shift.
        currentGear = band;
        pause = 0f;
        played = false;
        isDoubleSpeed += GainOf(gears, band, accelerationFactor);
        if (gears > 3)
        {
            hideNitrousParticle();
            if (band == 2) shiftSkidMarkCounter = 0f;
        }
    }

    // Mid-shift the engine is revved by hand below, so the gear's own target waits.
    private bool ShiftHoldsRevolutions(int gears) => gears switch
    {
        4 => shiftGearPause2 > 0f,
        5 => shiftGearPause2 > 0f && shiftGearPause3 > 0f,
        _ => false,
    };

    private void KeepShifting(int gears, int band, float dt)
    {
        showNitrousParticle();
        if (band == 2)
        {
            // A fixed amount per step, not scaled by dt: four gears and a factor of 70 add 20 *
            // 0.5 + 30 = 40.
            RPM += gears == 4 ? (accelerationFactor - 50f) * 0.5f + 30f : (accelerationFactor - 80f) * 0.5f + 40f;
            // Counting double, it passes the skid marks' 0.25 bound after about 0.125 s, before
            // the shift is over.
            shiftSkidMarkCounter += 2f * dt;
        }
        else if (band == 3 && gears == 5)
        {
            RPM += (accelerationFactor - 80f) * 0.5f + 40f;
        }
    }

    private void Coast(float dt, bool braking)
    {
        shiftSkidMarkCounter = 0f;
        if (actualSpeed > 2f && !braking) isDoubleSpeed -= dt / 20f;
        // Brake sets the revolutions and gear itself later in this step.
        if (braking) return;
        var gears = GearCount;
        if (gears == 0) return;
        ChaseRevolutions(CoastingRevolutions, gears, actualSpeed, dt);
        var band = BandOf(actualSpeed, maxSpeed, gears, coasting: true);
        if (band != 0) currentGear = band;
    }

    private void Brake(float dt, bool braking)
    {
        _tailLightRenderer?.Material?.SetFloat(Material.Metallic, braking ? 0f : 1f);
        brakeSpeed = 1f;
        // Placed after the tail light, so the light follows the pedal even when there is no
        // throttle left to cut.
        if (!braking || isDoubleSpeed <= 0f) return;

        var speed = actualSpeed;
        // With a rating of 26 the level falls by 2 a second here, and more gently in the lower
        // bands; at speed 2 or less nothing is cut.
        if (speed > 6f) isDoubleSpeed -= dt * brakesFactor / 13f;
        else if (speed > 2.4f && speed < 6f) isDoubleSpeed -= dt * brakesFactor / 22f;
        else if (speed > 2f && speed < 2.4f) isDoubleSpeed -= dt * brakesFactor / 38f;

        var gears = GearCount;
        if (gears == 0) return;
        ChaseRevolutions(BrakingRevolutions, gears, speed, dt);
        var band = BandOf(speed, maxSpeed, gears, coasting: false);
        if (band != 0) currentGear = band;
    }

    private static void UpdateSpeedText()
    {
        var sign = SavedState.GetInt(SavedKeys.SpeedSign);
        // Speed 16 reads "99" here (99.2 rounded) and "160" with sign 0; any other sign leaves the
        // old text.
        if (sign == 1) testDisplay = SpeedText(actualSpeed * 10f * 0.62f);
        else if (sign == 0) testDisplay = SpeedText(actualSpeed * 10f);
    }

    /// <summary>The speedometer text: the value rounded half to even, written as a float is by default.</summary>
    private static string SpeedText(float value)
    {
        var rounded = MathF.Round(value);
        // Negative values, NaN and anything above 400 fail the range test and are formatted afresh
        // instead of indexing the table.
        return rounded >= 0f && rounded <= CachedSpeedTexts ? WholeSpeedTexts[(int)rounded] : rounded.ToString(CultureInfo.InvariantCulture);
    }

    private static string[] MakeWholeSpeedTexts()
    {
        var texts = new string[CachedSpeedTexts + 1];
        // Formatted as floats so that cached and freshly made texts look alike.
        for (var i = 0; i < texts.Length; i++) texts[i] = ((float)i).ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
