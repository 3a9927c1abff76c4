using Laneweaver.Engine;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Traffic;

/// <summary>Runs the criminal car's swerve step in every physics step while a swerve is on.</summary>
internal sealed class CriminalSwerveHookForTests : Behaviour
{
    public trafficCar? Car;

    protected override void OnPhysicsStep()
    {
        if (Car is { _clsCriminal.CriminalLineChange: true })
            Car.ChangeCriminalLine();
    }
}
