using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Menu;

/// <summary>One straight stretch of the garage's wall on the floor plan, from one corner to the next, facing the room.</summary>
internal readonly record struct GarageWall(Vector2 From, Vector2 To)
{
    /// <summary>Length along the floor.</summary>
    public float Length => Vector2.Distance(From, To);

    /// <summary>The floor-plan normal that points into the room, towards the turntable.</summary>
    public Vector3 Inward
    {
        get
        {
            var along = Vector2.Normalize(To - From);
            var normal = new Vector3(-along.Y, 0f, along.X);
            var middle = (From + To) * 0.5f;
            return Vector3.Dot(normal, new Vector3(-middle.X, 0f, -middle.Y)) >= 0f ? normal : -normal;
        }
    }

    /// <summary>The point a share of the way along, at a height, stood off the wall into the room.</summary>
    public Vector3 At(float share, float height, float standOff = 0f)
    {
        var floor = Vector2.Lerp(From, To, share);
        return new Vector3(floor.X, height, floor.Y) + Inward * standOff;
    }

    /// <summary>Adds an upright rectangle on the wall between two shares of its length and two heights.</summary>
    public void AddPanel(MeshBuilder builder, float fromShare, float toShare, float bottom, float top, float standOff, Color color) =>
        Facets.Quad(builder, At(fromShare, bottom, standOff), At(toShare, bottom, standOff), At(toShare, top, standOff), At(fromShare, top, standOff),
            Inward, color);
}
