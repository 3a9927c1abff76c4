using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

/// <summary>Lifts or lowers a traffic car to the height its model needs in the current race scene.</summary>
public sealed class TrafficHeightCorrector : Behaviour, IReusable
{
    /// <summary>The race controller.</summary>
    public GamePlayController? gamePlayController;

    /// <summary>Per-scene height offsets.</summary>
    public CarCustomOffset[] CustomY = [];

    /// <summary>The correction has been applied.</summary>
    public bool executed;

    /// <inheritdoc />
    protected override void OnStart() => gamePlayController = GameObject.FindFirst<GamePlayController>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (executed || CustomY.Length == 0)
            return;
        var sceneName = Scenes.Active.Name;
        foreach (var entry in CustomY)
        {
            if (entry.World.Length == 0 || entry.World != sceneName)
                continue;
            var position = Transform.Position;
            position.Y = (gamePlayController?.trafficCarY ?? 0f) + entry.carOffsetY;
            Transform.Position = position;
        }
        executed = true;
    }

    /// <summary>Lets the next life of the car take its height again.</summary>
    public void PrepareForReuse() => executed = false;
}
