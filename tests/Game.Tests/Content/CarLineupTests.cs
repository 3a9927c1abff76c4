/*
 * Loads each line-up scene and checks that the roster's cars and the police car stand there fitted
 * with wheels and motionless after ten physics steps.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Content;

public sealed class CarLineupTests
{
    [Theory]
    [InlineData(CarLineupBuilder.ChaseSceneName)]
    [InlineData(CarLineupBuilder.SideSceneName)]
    [InlineData(CarLineupBuilder.FrontSceneName)]
    public void Lineup_ParksEveryCarWithItsWheels_AndKeepsThemStill(string scene)
    {
        using var game = new GameHarness().Load(scene);

        // Physics runs before the checks, so a car with a push or an overlap would have had time
        // to move.
        game.StepPhysics(10);

        game.AssertNoExceptions();
        var cars = new List<CarController>();
        foreach (var name in CarRoster.Names.Append("PoliceCar"))
        {
            var car = GameObject.Find(name + "(Clone)");
            Assert.NotNull(car);
            Assert.NotNull(car.GetComponentInChildren<wheelSetsScript>());
            cars.Add(car.GetComponent<CarController>()!);
        }
        // A disabled controller cannot drive its car, which is part of what keeps the line-up
        // parked.
        Assert.All(cars, car => Assert.False(car.Enabled));
        Assert.All(cars, car => Assert.Equal(0f, car.GetComponent<Rigidbody>()!.Velocity.Length()));
    }
}
