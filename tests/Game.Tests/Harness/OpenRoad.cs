using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Harness;

/// <summary>
/// Runs frames of a loaded race with the traffic cleared and the player's speed held before each one, so only what
/// the test does moves the car and nothing ends the run.
/// </summary>
internal sealed class OpenRoad(GameHarness game)
{
    /// <summary>80 km/h on the speedometer.</summary>
    public const float EightyKmh = 8f;

    private readonly List<GameObject> _traffic = [];

    /// <summary>Runs frames at a speed in speed units.</summary>
    public void Drive(int frames, float speed = EightyKmh)
    {
        for (var i = 0; i < frames; i++)
        {
            GameObject.FindAllWithTag(GameTags.TrafficCar, _traffic);
            foreach (var other in _traffic) GameObject.Destroy(other);
            CarController.isDoubleSpeed = speed / 4f;
            CarController.actualSpeed = speed;
            game.Tick();
        }
    }
}
