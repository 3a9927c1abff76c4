using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Draws a house ad's subject with the UI's own shapes: the place's sky, sun and ground, a road with its lane marks,
/// and a car in the subject's paint, from the side or from behind. Every length is a share of the picture's size, so
/// one drawing serves a card and a banner's thumbnail alike.
/// </summary>
public static class HouseAdPictureBuilder
{
    private const int MarkCount = 5;
    private static readonly Vector2 Corner = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Sun = new(1f, 0.95f, 0.78f, 0.9f);
    private static readonly Color Asphalt = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Verge = new(0.86f, 0.86f, 0.8f);
    private static readonly Color Mark = new(0.95f, 0.95f, 0.9f);
    private static readonly Color Glass = new(0.1f, 0.14f, 0.2f, 0.95f);
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Hub = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Headlamp = new(1f, 0.9f, 0.55f);
    private static readonly Color TailLamp = new(0.95f, 0.12f, 0.1f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>Builds the moving picture of a subject, its top-left corner at <paramref name="topLeft"/> of the parent.</summary>
    public static HouseAdPicture Build(Transform parent, HouseAdSubject subject, Vector2 topLeft, Vector2 size, float cornerRadius)
    {
        var frame = RectTransform.Create("Picture", parent);
        frame.Place(Corner, topLeft, size);
        var picture = frame.GameObject.AddComponent<HouseAdPicture>();
        picture.View = subject.View;
        picture.Size = size;
        var horizon = subject.View == HouseAdView.Side ? 0.56f : HouseAdPicture.RoadHorizon;
        Landscape(frame.Transform, subject, size, horizon * size.Y, cornerRadius);
        if (subject.View == HouseAdView.Side) SideView(frame.Transform, picture, subject, size);
        else RoadView(frame.Transform, picture, subject, size);
        if (subject.Emblem is { } emblem) picture.Emblem = Badge(frame.Transform, emblem, subject.Accent, size);
        return picture;
    }

    // The ground's rounded rectangle gets square top corners from a strip laid over them.
    private static void Landscape(Transform frame, HouseAdSubject subject, Vector2 size, float horizon, float radius)
    {
        Part(frame, "Sky", Vector2.Zero, size, subject.Sky, Sprite.Gradient(subject.Horizon, cornerRadius: radius));
        var sun = 0.22f * size.Y;
        Part(frame, "Sun", new Vector2(0.74f * size.X, horizon - 1.4f * sun), new Vector2(sun), Sun, Sprite.Disc);
        var hills = subject.Ground * 0.8f;
        Part(frame, "HillFar", new Vector2(0.02f * size.X, horizon - 0.1f * size.Y), new Vector2(0.6f * size.X, 0.2f * size.Y), hills, Sprite.Disc);
        Part(frame, "HillNear", new Vector2(0.4f * size.X, horizon - 0.07f * size.Y), new Vector2(0.58f * size.X, 0.14f * size.Y), hills, Sprite.Disc);
        Part(frame, "Ground", new Vector2(0f, horizon), new Vector2(size.X, size.Y - horizon), subject.Ground, Sprite.Rounded(radius));
        Part(frame, "GroundTop", new Vector2(0f, horizon), new Vector2(size.X, MathF.Min(radius, 0.5f * (size.Y - horizon))), subject.Ground, Sprite.Rectangle);
    }

    private static void SideView(Transform frame, HouseAdPicture picture, HouseAdSubject subject, Vector2 size)
    {
        var top = 0.68f * size.Y;
        var bottom = 0.94f * size.Y;
        Part(frame, "Road", new Vector2(0f, top), new Vector2(size.X, bottom - top), Asphalt, Sprite.Rectangle);
        Part(frame, "VergeFar", new Vector2(0f, top), new Vector2(size.X, 0.012f * size.Y), Verge, Sprite.Rectangle);
        Part(frame, "VergeNear", new Vector2(0f, bottom - 0.012f * size.Y), new Vector2(size.X, 0.012f * size.Y), Verge, Sprite.Rectangle);
        var markHeight = MathF.Max(1f, 0.02f * size.Y);
        picture.Marks = Marks(frame, new Vector2(0f, HouseAdPicture.SideMarksLine * size.Y - 0.5f * markHeight),
            new Vector2(HouseAdPicture.SideMarkLength * size.X, markHeight));

        var height = 0.36f * size.Y;
        var car = new Vector2(MathF.Min(2.7f * height, 0.8f * size.X), height);
        var home = new Vector2(0.5f * (size.X - car.X), 0.9f * size.Y - car.Y);
        var body = Group(frame, "Car", home, car);
        Part(body, "Shadow", new Vector2(-0.03f * car.X, 0.88f * car.Y), new Vector2(1.06f * car.X, 0.14f * car.Y), Shadow, Sprite.Disc);
        Part(body, "Cabin", new Vector2(0.22f * car.X, 0.04f * car.Y), new Vector2(0.5f * car.X, 0.5f * car.Y), subject.Paint * 0.9f, Sprite.Rounded(0.2f * car.Y));
        Part(body, "Windows", new Vector2(0.27f * car.X, 0.12f * car.Y), new Vector2(0.4f * car.X, 0.32f * car.Y), Glass, Sprite.Rounded(0.12f * car.Y));
        Part(body, "Pillar", new Vector2(0.46f * car.X, 0.1f * car.Y), new Vector2(0.03f * car.X, 0.36f * car.Y), subject.Paint * 0.9f, Sprite.Rectangle);
        Part(body, "Body", new Vector2(0f, 0.42f * car.Y), new Vector2(car.X, 0.4f * car.Y), subject.Paint, Sprite.Rounded(0.16f * car.Y));
        Part(body, "Shine", new Vector2(0.06f * car.X, 0.47f * car.Y), new Vector2(0.88f * car.X, 0.05f * car.Y), Color.White with { A = 0.3f }, Sprite.Rounded(0.03f * car.Y));
        Part(body, "Headlamp", new Vector2(0.95f * car.X, 0.5f * car.Y), new Vector2(0.05f * car.X, 0.1f * car.Y), Headlamp, Sprite.Rounded(0.04f * car.Y));
        Part(body, "TailLamp", new Vector2(0f, 0.5f * car.Y), new Vector2(0.04f * car.X, 0.1f * car.Y), TailLamp, Sprite.Rounded(0.04f * car.Y));
        picture.Spokes = [Wheel(body, "WheelBack", new Vector2(0.22f * car.X, 0.8f * car.Y), 0.38f * car.Y), Wheel(body, "WheelFront", new Vector2(0.78f * car.X, 0.8f * car.Y), 0.38f * car.Y)];
        picture.Car = body.GameObject.GetComponent<RectTransform>();
        picture.CarHome = home;
    }

    private static void RoadView(Transform frame, HouseAdPicture picture, HouseAdSubject subject, Vector2 size)
    {
        var horizon = HouseAdPicture.RoadHorizon * size.Y;
        var depth = size.Y - horizon;
        Part(frame, "Verges", new Vector2(0.02f * size.X, horizon), new Vector2(0.96f * size.X, depth), Verge, Sprite.Triangle(ShapeDirection.Up));
        Part(frame, "Road", new Vector2(0.05f * size.X, horizon), new Vector2(0.9f * size.X, depth), Asphalt, Sprite.Triangle(ShapeDirection.Up));
        picture.Marks = Marks(frame, new Vector2(0.5f * size.X, horizon), Vector2.Zero);

        var height = 0.34f * size.Y;
        var car = new Vector2(1.4f * height, height);
        // In the right-hand lane, weaving about it.
        var home = new Vector2(0.62f * size.X - 0.5f * car.X, 0.94f * size.Y - car.Y);
        var body = Group(frame, "Car", home, car);
        Part(body, "Shadow", new Vector2(-0.04f * car.X, 0.84f * car.Y), new Vector2(1.08f * car.X, 0.18f * car.Y), Shadow, Sprite.Disc);
        Part(body, "TyreLeft", new Vector2(0.03f * car.X, 0.7f * car.Y), new Vector2(0.17f * car.X, 0.24f * car.Y), Tyre, Sprite.Rounded(0.05f * car.Y));
        Part(body, "TyreRight", new Vector2(0.8f * car.X, 0.7f * car.Y), new Vector2(0.17f * car.X, 0.24f * car.Y), Tyre, Sprite.Rounded(0.05f * car.Y));
        Part(body, "Cabin", new Vector2(0.14f * car.X, 0.04f * car.Y), new Vector2(0.72f * car.X, 0.44f * car.Y), subject.Paint * 0.88f, Sprite.Rounded(0.16f * car.Y));
        Part(body, "RearWindow", new Vector2(0.2f * car.X, 0.1f * car.Y), new Vector2(0.6f * car.X, 0.3f * car.Y), Glass, Sprite.Rounded(0.1f * car.Y));
        Part(body, "Body", new Vector2(0f, 0.38f * car.Y), new Vector2(car.X, 0.46f * car.Y), subject.Paint, Sprite.Rounded(0.14f * car.Y));
        Part(body, "LampLeft", new Vector2(0.05f * car.X, 0.48f * car.Y), new Vector2(0.2f * car.X, 0.1f * car.Y), TailLamp, Sprite.Rounded(0.04f * car.Y));
        Part(body, "LampRight", new Vector2(0.75f * car.X, 0.48f * car.Y), new Vector2(0.2f * car.X, 0.1f * car.Y), TailLamp, Sprite.Rounded(0.04f * car.Y));
        Part(body, "Plate", new Vector2(0.38f * car.X, 0.63f * car.Y), new Vector2(0.24f * car.X, 0.1f * car.Y), Verge, Sprite.Rounded(0.02f * car.Y));
        picture.Car = body.GameObject.GetComponent<RectTransform>();
        picture.CarHome = home;
    }

    private static RectTransform[] Marks(Transform frame, Vector2 topLeft, Vector2 size)
    {
        var marks = new RectTransform[MarkCount];
        for (var i = 0; i < marks.Length; i++) marks[i] = Part(frame, "Mark", topLeft, size, Mark, Sprite.Rectangle).RectTransform;
        return marks;
    }

    // A tyre with a hub and two crossed spokes that turn about the wheel's middle.
    private static Transform Wheel(Transform car, string name, Vector2 middle, float diameter)
    {
        var tyre = Part(car, name, middle - new Vector2(0.5f * diameter), new Vector2(diameter), Tyre, Sprite.Disc).Transform;
        Part(tyre, "Hub", new Vector2(0.2f * diameter), new Vector2(0.6f * diameter), Hub, Sprite.Disc);
        var spokes = RectTransform.Create("Spokes", tyre);
        spokes.Place(Centre, Vector2.Zero, new Vector2(0.56f * diameter));
        var thickness = MathF.Max(1f, 0.1f * diameter);
        Part(spokes.Transform, "Across", new Vector2(0f, 0.28f * diameter - 0.5f * thickness), new Vector2(0.56f * diameter, thickness), Tyre * 3f, Sprite.Rectangle);
        Part(spokes.Transform, "Down", new Vector2(0.28f * diameter - 0.5f * thickness, 0f), new Vector2(thickness, 0.56f * diameter), Tyre * 3f, Sprite.Rectangle);
        return spokes.Transform;
    }

    private static Transform Badge(Transform frame, Sprite emblem, Color color, Vector2 size)
    {
        var diameter = 0.34f * size.Y;
        var backing = Part(frame, "EmblemBack", new Vector2(0.06f * size.X, 0.08f * size.Y), new Vector2(diameter), new Color(0.04f, 0.05f, 0.09f, 0.75f),
            Sprite.Disc.WithBorder(MathF.Max(1f, 0.02f * diameter), color));
        var mark = RectTransform.Create("Emblem", backing.Transform);
        mark.Place(Centre, Vector2.Zero, new Vector2(0.52f * diameter));
        var image = mark.GameObject.AddComponent<Image>();
        image.Sprite = emblem;
        image.Color = color;
        image.RaycastTarget = false;
        return mark.Transform;
    }

    private static Transform Group(Transform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var group = RectTransform.Create(name, parent);
        group.Place(Corner, topLeft, size);
        return group.Transform;
    }

    private static Image Part(Transform parent, string name, Vector2 topLeft, Vector2 size, Color color, Sprite sprite) =>
        MenuSkin.Bar(parent, name, Corner, topLeft, size, color, sprite);
}
