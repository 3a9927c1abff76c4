using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Race;

public sealed partial class GamePlayController
{
    /// <summary>Seconds between two traffic waves.</summary>
    public const float WaveInterval = 0.8f;

    /// <summary>Traffic cars placed before the run begins.</summary>
    public const int StartCars = 9;

    /// <summary>Copies of each traffic template the pool holds from the start: the most ever on the road at once.</summary>
    public const int PooledCarsPerTemplate = 3;

    /// <summary>Floating overtake texts the pool holds from the start: two for each overtake at once in the busiest traffic.</summary>
    public const int PooledOvertakeTexts = 16;

    private readonly List<GameObject> _trafficFound = new(64);
    private bool _reportedNoTraffic;
    private TemplatePool? _trafficPool;

    /// <summary>Index of the next template in <see cref="trafficCars"/>, taken in turn.</summary>
    public int nextCarSpawnIndex;

    /// <summary>Lane x of the latest traffic car of a wave.</summary>
    public float lastPickedLane;

    /// <summary>The criminal car of a chase, when its template has a traffic component.</summary>
    public trafficCar? _CriminalCarScript;

    /// <summary>One car of the traffic waiting at the start, 50 to 119 ahead of the player.</summary>
    public void SpawnCarsOnGameStart()
    {
        if (!CanSpawn()) return;
        var template = TakeTemplate();
        PlaceTrafficCar(template, new Vector3(PickLane(), trafficCarY, PlayerZ() + GameRandom.Range(50, 120)));
    }

    /// <summary>One car of a wave, 180 to 205 ahead; a second car in the same lane goes to the far end.</summary>
    public void SpawnATrafficCar()
    {
        if (!CanSpawn()) return;
        var lane = PickLane();
        var template = TakeTemplate();
        var gap = lane == lastPickedLane ? 85 : GameRandom.Range(60, 80);
        PlaceTrafficCar(template, new Vector3(lane, trafficCarY, PlayerZ() + trafficCarDistance + gap));
        lastPickedLane = lane;
    }

    /// <summary>One traffic wave: under the speed's cap, one to four cars by the spawn level's odds.</summary>
    public void generateTrafficCars()
    {
        _trafficFound.Clear();
        GameObject.FindAllWithTag(GameTags.TrafficCar, _trafficFound);
        var onRoad = _trafficFound.Count;
        _trafficFound.Clear();
        TrafficLimit = TrafficCap(ActualCarspeed, TrafficLimit);
        if (TrafficLimit <= onRoad) return;
        var count = WaveSize(SpawnsPerSecond, GameRandom.Range(1, 100));
        for (var i = 0; i < count; i++) SpawnATrafficCar();
    }

    /// <summary>The criminal car of a chase, level with the player in a random lane, at the scene root.</summary>
    public void SpawnCriminal()
    {
        if (CriminalCar == null || Lanes.Length == 0) return;
        var lane = PickLane();
        var car = CriminalCar.Create();
        _CriminalCarScript = car.GetComponent<trafficCar>();
        // The criminal is never taken off the road, but its overtake texts come and go like everyone's.
        if (_CriminalCarScript != null) _CriminalCarScript.Pool = TrafficPool();
        AdvanceTemplateIndex();
        car.Transform.Position = new Vector3(lane, trafficCarY, PlayerZ());
    }

    // Open speed bands and the most traffic cars alive at once while the player's speed is inside one.
    private static readonly (float Above, float Below, float Cap)[] TrafficBands = [(5f, 9f, 8f), (9f, 12f, 14f), (12f, 16f, 18f)];

    /// <summary>Traffic cap for a speed; between the open bands the cap keeps its previous value.</summary>
    public static float TrafficCap(float speed, float previous)
    {
        foreach (var (above, below, cap) in TrafficBands)
        {
            if (speed > above && speed < below) return cap;
        }
        return previous;
    }

    /// <summary>Cars in one wave for a spawn level and a roll in [1, 100).</summary>
    public static int WaveSize(float spawnLevel, int roll) => spawnLevel switch
    {
        1f => roll <= 50 ? 1 : roll <= 84 ? 2 : 3,
        2f => roll <= 30 ? 1 : roll <= 70 ? 2 : roll <= 95 ? 3 : 4,
        3f => roll <= 50 ? 1 : roll <= 80 ? 2 : roll <= 90 ? 3 : 4,
        _ => 0,
    };

    private void PlaceStartTraffic()
    {
        StockTrafficPool();
        nextCarSpawnIndex = GameRandom.Range(0, trafficCars.Length);
        for (var i = 0; i < StartCars; i++) SpawnCarsOnGameStart();
    }

    // Cars left behind go back to the pool and come round again; with the pool stocked at the start for the
    // busiest road, the endless road builds no new cars while it is driven.
    private void StockTrafficPool()
    {
        var pool = TrafficPool();
        foreach (var template in trafficCars) pool.Stock(template, PooledCarsPerTemplate);
        _TrafficParent?.Transform.ReserveChildren(trafficCars.Length * PooledCarsPerTemplate);
        pool.Stock(trafficCar.OvertakeTextTemplate, PooledOvertakeTexts);
        var checkpointText = Catalog.Load<Template>(ResourcePaths.CheckpointText);
        if (checkpointText != null) pool.Stock(checkpointText, 1);
    }

    private TemplatePool TrafficPool() => _trafficPool ??= new GameObject("TrafficPool").AddComponent<TemplatePool>();

    private void PlaceTrafficCar(Template template, Vector3 position)
    {
        var car = TrafficPool().Take(template, _TrafficParent?.Transform, position);
        var traffic = car.GetComponent<trafficCar>();
        if (traffic != null) traffic.Pool = _trafficPool;
    }

    private void StartTrafficWaves() => Repeat(nameof(generateTrafficCars), WaveInterval, WaveInterval);

    // A scene without lanes or traffic templates still races, just on an empty road; it says so once.
    private bool CanSpawn()
    {
        if (Lanes.Length > 0 && trafficCars.Length > 0) return true;
        if (!_reportedNoTraffic) Log.Warning($"{this}: no lanes or traffic templates, so no traffic is placed");
        _reportedNoTraffic = true;
        return false;
    }

    private Template TakeTemplate()
    {
        if (nextCarSpawnIndex < 0 || nextCarSpawnIndex >= trafficCars.Length) nextCarSpawnIndex = 0;
        var template = trafficCars[nextCarSpawnIndex];
        AdvanceTemplateIndex();
        return template;
    }

    private void AdvanceTemplateIndex()
    {
        nextCarSpawnIndex++;
        if (nextCarSpawnIndex >= trafficCars.Length) nextCarSpawnIndex = 0;
    }

    private float PickLane() => Lanes[GameRandom.Range(0, Lanes.Length)];

    private float PlayerZ() => playerObj != null && playerObj.IsAlive ? playerObj.Transform.Position.Z : CarController.thisPosition.Z;
}
