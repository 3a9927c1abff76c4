using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    private const float CriminalLockoutSeconds = 2f;
    private const int CriminalCatchHits = 3;
    private const float SwerveSharpness = 10f;
    private const float SwerveSlowSpeed = 2f;
    private const float SwerveFastSpeed = 5f;

    /// <summary>Ends the hit lockout of the criminal car.</summary>
    public void ResetBool() => _clsCriminal.hitCriminal = false;

    /// <summary>One step of the criminal car's swerve into a neighbouring lane; it brakes hard meanwhile.</summary>
    public void ChangeCriminalLine()
    {
        if (CarController.isCriminalCatch)
            return;
        var dt = Time.DeltaTime;
        if (!lineswtich)
            ChooseSwerveLane();
        _clsCriminal.CriminalSpeed = Lerp(SwerveSlowSpeed, SwerveFastSpeed, dt * SwerveSharpness);
        var position = Transform.Position;
        Transform.Position = Lerp(position, new Vector3(lineValue, position.Y, position.Z), dt * SwerveSharpness);
        _clsCriminal.time_ChangeLane -= dt;
        if (_clsCriminal.time_ChangeLane >= 0f)
            return;
        _clsCriminal.CriminalSpeed = _clsCriminal.OrgCriminalSpeed;
        _clsCriminal.CriminalLineChange = false;
        _clsCriminal.time_ChangeLane = _clsCriminal.total_ChangeLaneTime;
        lineswtich = false;
    }

    private void TakeCriminalHit(GameObject player)
    {
        StartSwerve();
        if (_clsCriminal.hitCriminal)
            return;
        _clsCriminal.hitCriminal = true;
        _clsCriminal.hitCount++;
        sUiGamePlay?.OnCriminalCatchHit(_clsCriminal.hitCount);
        if (_clsCriminal.hitCount < CriminalCatchHits)
        {
            SoundController.Static?.playPoliceSound(Transform);
            SoundController.Static?.PlayTrafficCarBump(Transform);
            Invoke(nameof(ResetBool), CriminalLockoutSeconds);
            return;
        }
        // No reset follows: the lockout stays, so nothing counts after the catch.
        CarController.isCriminalCatch = true;
        // The player's car may have heard this very touch before the count, when the catch was not yet set,
        // and may never touch this car again; it is told once more, so the touch that makes the catch ends the run.
        player.GetComponent<CarController>()?.TakeContact(GameObject);
    }

    private void StartSwerve()
    {
        _clsCriminal.CriminalSpeed = 0f;
        _clsCriminal.CriminalLineChange = true;
    }

    // The side comes from the nearest lane, compared rounded to whole units, so a car caught between lanes
    // (mid lane change, or on the rounded line a swerve left it on) still dodges to a lane beside it and
    // never heads for a stale target off the road.
    private void ChooseSwerveLane()
    {
        lineswtich = true;
        var own = MathF.Round(Transform.Position.X);
        if (Lanes.Length < 4)
        {
            lineValue = own;
            return;
        }
        var lane = 0;
        for (var k = 1; k < 4; k++)
        {
            if (MathF.Abs(own - MathF.Round(Lanes[k])) < MathF.Abs(own - MathF.Round(Lanes[lane])))
                lane = k;
        }
        var target = lane switch
        {
            0 => 1,
            1 => R == 1 ? 2 : 0,
            2 => R == 1 ? 3 : 1,
            _ => 2,
        };
        lineValue = MathF.Round(Lanes[target]);
    }
}
