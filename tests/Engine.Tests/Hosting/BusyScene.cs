using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Tests.Hosting;

/// <summary>
/// A scene that keeps the loop busy: many behaviours moving every frame and pairs of frozen bodies that
/// are pushed into and out of contact by setting their positions, the way traffic moves.
/// </summary>
public static class BusyScene
{
    public static World Create(int movers, int bodies)
    {
        var world = new World(seed: 7);
        world.Scenes.SetBuildList([new SceneDefinition("Busy", steps => steps.Add(() => Build(movers, bodies)))]);
        world.Scenes.LoadNow(0);
        return world;
    }

    private static void Build(int movers, int bodies)
    {
        for (var i = 0; i < movers; i++)
        {
            var mover = new GameObject($"mover{i}").AddComponent<Mover>();
            mover.Phase = i * 0.1f;
        }
        for (var i = 0; i < bodies; i++)
        {
            var car = new GameObject($"body{i}") { Tag = "trafficCar" };
            car.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 1f, 2.6f);
            car.AddComponent<Rigidbody>().Constraints = BodyConstraints.FreezeAll;
            var shuttle = car.AddComponent<Shuttle>();
            shuttle.Lane = i / 2 * 8f;
            shuttle.Side = i % 2 == 0 ? -1f : 1f;
        }
    }

    /// <summary>Moves its object along a circle every frame.</summary>
    public sealed class Mover : Behaviour
    {
        public float Phase { get; set; }

        protected internal override void OnUpdate()
        {
            var t = Time.GameTime + Phase;
            Transform.LocalPosition = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
        }
    }

    /// <summary>
    /// Slides sideways towards its partner and back every physics step, touching for part of each cycle;
    /// pairs sit 8 m apart along the road, as traffic does.
    /// </summary>
    public sealed class Shuttle : Behaviour
    {
        public float Lane { get; set; }
        public float Side { get; set; }
        public int Contacts { get; private set; }

        protected internal override void OnPhysicsStep()
        {
            var gap = 1.5f * MathF.Sin(Time.GameTime * 3f + Lane) + 1.2f;
            Transform.Position = new Vector3(Side * gap, 0f, Lane);
        }

        protected internal override void OnContactEnter(Contact contact) => Contacts++;
    }
}
