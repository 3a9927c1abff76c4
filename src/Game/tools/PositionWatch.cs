using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

/// <summary>
/// Looks at the player's car and the traffic after every frame and counts the frames in which one of them
/// stands somewhere no car can be: not a number, off the side of the world, or far from the player.
/// It lives across scenes and looks only while a race is up.
/// </summary>
public sealed class PositionWatch : Behaviour
{
    /// <summary>Farthest a car may stand from the road's centre line, sideways or up and down, in metres.</summary>
    public const float MaxSideways = 500f;

    /// <summary>Farthest back from the scene's origin the player's car may stand, in metres.</summary>
    public const float MaxBehindOrigin = 1000f;

    /// <summary>Farthest along the road the player's car may get in one run, in metres.</summary>
    public const float MaxAlongRoad = 500_000f;

    /// <summary>Farthest a traffic car may stand from the player's car, in metres.</summary>
    public const float MaxFromPlayer = 3000f;

    private readonly List<GameObject> _traffic = new(64);
    private CarController? _car;

    /// <summary>Frames with a car out of place since the count was last taken.</summary>
    public int Faults { get; private set; }

    /// <summary>Returns the faults counted so far and starts again from none.</summary>
    public int TakeFaults()
    {
        var faults = Faults;
        Faults = 0;
        return faults;
    }

    /// <summary>True when a player's car may stand at this point.</summary>
    public static bool IsPlausiblePlayer(Vector3 p) =>
        IsFinite(p) && MathF.Abs(p.X) <= MaxSideways && MathF.Abs(p.Y) <= MaxSideways && p.Z >= -MaxBehindOrigin && p.Z <= MaxAlongRoad;

    /// <summary>True when a traffic car may stand at this point, with the player's car where it is.</summary>
    public static bool IsPlausibleTraffic(Vector3 p, Vector3 player) =>
        IsFinite(p) && MathF.Abs(p.X) <= MaxSideways && MathF.Abs(p.Y) <= MaxSideways && MathF.Abs(p.Z - player.Z) <= MaxFromPlayer;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (GamePlayController._instance is not { IsAlive: true }) return;
        var car = _car is { IsAlive: true } ? _car : _car = GameObject.FindFirst<CarController>();
        if (car == null) return;
        var player = car.Transform.Position;
        var sound = IsPlausiblePlayer(player);
        _traffic.Clear();
        GameObject.FindAllWithTag(GameTags.TrafficCar, _traffic);
        for (var i = 0; i < _traffic.Count && sound; i++)
        {
            var other = _traffic[i];
            if (other.ActiveInHierarchy) sound = IsPlausibleTraffic(other.Transform.Position, player);
        }
        if (!sound) Faults++;
    }

    private static bool IsFinite(Vector3 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z);
}
