using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Tests.Physics;

/// <summary>
/// A road of frozen traffic cars moved by setting positions, bunching up and spreading out so pairs keep
/// meeting and parting; a free car driving down the gap between the middle lanes; guard rails and a trigger on every tenth car.
/// </summary>
public sealed class TrafficScene
{
    private const int Lanes = 4;
    private readonly Transform[] _cars;
    private readonly ContactCounter[] _counters;
    private int _step;

    public TrafficScene(int carCount)
    {
        _cars = new Transform[carCount];
        _counters = new ContactCounter[carCount];
        for (var i = 0; i < carCount; i++)
        {
            var car = PhysicsKit.Box($"car{i}", Place(i, 0), new Vector3(2f, 1.5f, 4f), trigger: i % 10 == 0);
            car.WithBody(BodyConstraints.FreezeAll);
            _counters[i] = car.AddComponent<ContactCounter>();
            _cars[i] = car.Transform;
        }
        var length = carCount / Lanes * 6f + 20f;
        PhysicsKit.Box("left rail", new Vector3(-9f, 0f, length / 2f), new Vector3(1f, 2f, length));
        PhysicsKit.Box("right rail", new Vector3(9f, 0f, length / 2f), new Vector3(1f, 2f, length));
        var player = PhysicsKit.Box("player", Vector3.Zero, new Vector3(1.5f, 1.5f, 4f));
        Player = player.WithBody(BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation);
        Player.Velocity = new Vector3(0f, 0f, 20f);
    }

    /// <summary>Enter moments the traffic has received so far.</summary>
    public int Enters
    {
        get
        {
            var sum = 0;
            foreach (var counter in _counters) sum += counter.Enters;
            return sum;
        }
    }

    /// <summary>Exit moments the traffic has received so far.</summary>
    public int Exits
    {
        get
        {
            var sum = 0;
            foreach (var counter in _counters) sum += counter.Exits;
            return sum;
        }
    }

    public Rigidbody Player { get; }

    /// <summary>Moves the traffic one step, as the traffic code would in its physics-step moment.</summary>
    public void MoveTraffic()
    {
        _step++;
        for (var i = 0; i < _cars.Length; i++) _cars[i].Position = Place(i, _step);
    }

    private static Vector3 Place(int car, int step)
    {
        var lane = car % Lanes;
        var slot = car / Lanes;
        // Neighbours in a lane sit 6 apart and sway against each other by up to 2, so 4-long cars touch now and then.
        var sway = 2f * MathF.Sin(step * 0.05f + slot * MathF.PI + lane);
        return new Vector3(-6f + lane * 4f, 0f, slot * 6f + sway);
    }
}
