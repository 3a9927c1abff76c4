/*
 * Draws a subject as layered UI shapes and hands the moving ones to HouseAdPicture, whose update
 * then animates them. Build makes the frame and calls Dress, which can be called again to redraw
 * the same picture: landscape first, then the side or the road view in its own layer, then the
 * emblem. The shapes come from three sets of parts, one shared and one per view, and a set is
 * rewound before it is drawn from. A drawing must therefore take its parts in the same order for
 * every subject, or a reused part would turn up in the wrong role.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Menu;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Draws a house ad's subject with the UI's own shapes: the place's sky, sun and ground, a road with its lane marks,
/// and the subject's car in its own paint and proportions, from the side or from behind. Every length is a share of the picture's size, so
/// one drawing serves a card and a banner's thumbnail alike.
/// </summary>
public static class HouseAdPictureBuilder
{
    /// <summary>
    /// The side view spaces marks 0.26 of the width apart, so five span 1.3 widths and a mark
    /// re-enters at 1.3 - 0.12 = 1.18, out of sight. Four would span 1.04 and pop up at 0.92,
    /// inside the picture.
    /// </summary>
    private const int MarkCount = 5;
    /// <summary>
    /// Parts are placed from their parent's top-left corner with y growing down; Centre is for the
    /// parts that turn or beat about their middle.
    /// </summary>
    private static readonly Vector2 Corner = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Sun = new(1f, 0.95f, 0.78f, 0.9f);
    private static readonly Color Asphalt = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Verge = new(0.86f, 0.86f, 0.8f);
    private static readonly Color Mark = new(0.95f, 0.95f, 0.9f);
    private static readonly Color Glass = new(0.1f, 0.14f, 0.2f, 0.95f);
    private static readonly Color Headlamp = new(1f, 0.9f, 0.55f);
    private static readonly Color TailLamp = new(0.95f, 0.12f, 0.1f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>Builds the moving picture of a subject, its top-left corner at <paramref name="topLeft"/> of the parent.</summary>
    public static HouseAdPicture Build(Transform parent, HouseAdSubject subject, Vector2 topLeft, Vector2 size, float cornerRadius)
    {
        var frame = RectTransform.Create("Picture", parent);
        frame.Place(Corner, topLeft, size);
        var picture = frame.GameObject.AddComponent<HouseAdPicture>();
        // The size and radius must be set before Dress, which reads them from the picture and not
        // from arguments.
        picture.Size = size;
        picture.CornerRadius = cornerRadius;
        Dress(picture, subject);
        return picture;
    }

    /// <summary>Draws another subject on a picture, with the parts its earlier drawings made, and starts it moving from the start.</summary>
    public static void Dress(HouseAdPicture picture, HouseAdSubject subject)
    {
        var frame = picture.Transform;
        var size = picture.Size;
        var parts = picture.Parts;
        parts.Rewind();
        picture.View = subject.View;
        // The side view has a lower horizon because its road is a band across the ground; the road
        // view must share its horizon with HouseAdPicture, which starts the lane marks there. At a
        // height of 330 these are 184.8 and 148.5.
        var horizon = subject.View == HouseAdView.Side ? 0.56f : HouseAdPicture.RoadHorizon;
        Landscape(frame, parts, subject, size, horizon * size.Y, picture.CornerRadius);
        // Each view in a layer of its own, made between the landscape and the emblem, so either view draws between them.
        picture.SideLayer ??= Layer(frame, "Side", size);
        picture.RoadLayer ??= Layer(frame, "Road", size);
        // The unused layer is hidden, not emptied, so its parts are ready when a later subject
        // needs that view.
        picture.SideLayer.GameObject.SetActive(subject.View == HouseAdView.Side);
        picture.RoadLayer.GameObject.SetActive(subject.View == HouseAdView.Road);
        if (subject.View == HouseAdView.Side) SideView(picture.SideLayer, picture, subject, size);
        else RoadView(picture.RoadLayer, picture, subject, size);
        // Null without an emblem, which makes the picture's update leave out the beat.
        picture.Emblem = Badge(frame, parts, subject.Emblem, subject.Accent, size);
        picture.Restart();
    }

    // The ground's rounded rectangle gets square top corners from a strip laid over them.
    private static void Landscape(Transform frame, HouseAdPictureParts parts, HouseAdSubject subject, Vector2 size, float horizon, float radius)
    {
        Image Part(string name, Vector2 topLeft, Vector2 partSize, Color color, Sprite sprite) => parts.Bar(frame, name, topLeft, partSize, color, sprite);
        Part("Sky", Vector2.Zero, size, subject.Sky, Sprite.Gradient(subject.Horizon, cornerRadius: radius));
        // The sun's lower edge stays 0.4 of its diameter, or 0.088 of the height, above the
        // horizon. The near hill beneath it peaks at 0.07, so the two do not touch.
        var sun = 0.22f * size.Y;
        Part("Sun", new Vector2(0.74f * size.X, horizon - 1.4f * sun), new Vector2(sun), Sun, Sprite.Disc);
        var hills = subject.Ground * 0.8f;
        // Both hills are flattened discs with their middle on the horizon; the ground drawn after
        // them hides the lower halves.
        Part("HillFar", new Vector2(0.02f * size.X, horizon - 0.1f * size.Y), new Vector2(0.6f * size.X, 0.2f * size.Y), hills, Sprite.Disc);
        Part("HillNear", new Vector2(0.4f * size.X, horizon - 0.07f * size.Y), new Vector2(0.58f * size.X, 0.14f * size.Y), hills, Sprite.Disc);
        Part("Ground", new Vector2(0f, horizon), new Vector2(size.X, size.Y - horizon), subject.Ground, Sprite.Rounded(radius));
        // The strip is as high as the corner radius but at most half the ground, so on a small
        // picture it does not reach down to the rounded bottom corners.
        Part("GroundTop", new Vector2(0f, horizon), new Vector2(size.X, MathF.Min(radius, 0.5f * (size.Y - horizon))), subject.Ground, Sprite.Rectangle);
    }

    private static void SideView(Transform frame, HouseAdPicture picture, HouseAdSubject subject, Vector2 size)
    {
        var parts = picture.SideParts;
        parts.Rewind();
        Image Part(Transform parent, string name, Vector2 topLeft, Vector2 partSize, Color color, Sprite sprite) =>
            parts.Bar(parent, name, topLeft, partSize, color, sprite);
        var top = 0.68f * size.Y;
        var bottom = 0.94f * size.Y;
        Part(frame, "Road", new Vector2(0f, top), new Vector2(size.X, bottom - top), Asphalt, Sprite.Rectangle);
        Part(frame, "VergeFar", new Vector2(0f, top), new Vector2(size.X, 0.012f * size.Y), Verge, Sprite.Rectangle);
        Part(frame, "VergeNear", new Vector2(0f, bottom - 0.012f * size.Y), new Vector2(size.X, 0.012f * size.Y), Verge, Sprite.Rectangle);
        // At least 1 unit high, so the marks do not vanish on a thumbnail.
        var markHeight = MathF.Max(1f, 0.02f * size.Y);
        // All marks start at the same spot. The picture's update sets their x and width and keeps
        // the y and height given here, so those two must be right already.
        picture.Marks = Marks(parts, frame, new Vector2(0f, HouseAdPicture.SideMarksLine * size.Y - 0.5f * markHeight),
            new Vector2(HouseAdPicture.SideMarkLength * size.X, markHeight));

        var design = subject.Car;
        var hull = design.Hull;
        var cabin = design.Cabin;
        var roof = cabin.RoofHeight;
        // Canvas units per unit of the car's design, the smaller of two limits so the car fits
        // both ways. For a car 4.5 long and 1.5 high on a 900 by 330 picture, the limits are 414 /
        // 4.5 = 92 and 165 / 1.5 = 110, so 92 is used and the car is 414 by 138.
        var metre = MathF.Min(0.46f * size.X / hull.Length, 0.5f * size.Y / roof);
        var car = new Vector2(hull.Length, roof) * metre;
        // Centred across, with the wheels' lowest point at 0.9 of the height, on the road band
        // between 0.68 and 0.94.
        var home = new Vector2(0.5f * (size.X - car.X), 0.9f * size.Y - car.Y);
        // A group without an image of its own; the car's parts are its children, so moving this
        // one transform moves the whole car.
        var body = parts.Take(frame, "Car", Corner, home, car, image: false);
        // The design's own lengths, z along the car and y up from the road, onto the car's box.
        Image Span(string name, float back, float front, float low, float high, Color color, float roundness) =>
            Part(body.Transform, name, new Vector2((back + 0.5f * hull.Length) * metre, (roof - high) * metre), new Vector2(front - back, high - low) * metre,
                color, roundness > 0f ? Sprite.Rounded(roundness * (high - low) * metre) : Sprite.Rectangle);

        var half = 0.5f * hull.Length;
        var belt = 0.5f * (hull.HoodHeight + hull.DeckHeight);
        // The cabin is drawn as a plain rectangle, so a slanted front or back is put halfway
        // between its base and its roof end.
        var cabinBack = 0.5f * (cabin.BaseBack.X + cabin.RoofBack.X);
        var cabinFront = 0.5f * (cabin.BaseFront.X + cabin.RoofFront.X);
        // Half of the shadow's height falls below the wheels' contact line, and it is drawn first
        // so that the car covers its upper part.
        Part(body.Transform, "Shadow", new Vector2(-0.03f * car.X, car.Y - 0.06f * roof * metre), new Vector2(1.06f * car.X, 0.12f * roof * metre), Shadow,
            Sprite.Disc);
        // Starts 0.05 below the belt so that no gap shows at the join; the body, drawn later,
        // covers the overlap.
        Span("Cabin", cabinBack, cabinFront, belt - 0.05f, roof, subject.Car.Paint * 0.9f, 0.4f);
        // The inset of 0.07 at the ends and 0.06 under the roof leaves the cabin's paint showing
        // as a window frame.
        Span("Windows", cabinBack + 0.07f, cabinFront - 0.07f, belt, roof - 0.06f, Glass, 0.3f);
        // Made for every car, so the parts after it are the same for every subject; a car without a pillar hides it.
        var pillar = float.IsNaN(cabin.PillarZ) ? 0f : cabin.PillarZ;
        // Zero replaces NaN only to give the hidden part a finite place. Visibility is decided on
        // the NaN itself, so a pillar that really stands at 0 is shown.
        Span("Pillar", pillar - 0.03f, pillar + 0.03f, belt, roof, subject.Car.Paint * 0.9f, 0f).GameObject.SetActive(!float.IsNaN(cabin.PillarZ));
        Span("Body", -half, half, hull.Floor, belt, subject.Car.Paint, 0.35f);
        Span("Shine", -0.9f * half, 0.9f * half, belt - 0.07f, belt - 0.04f, Color.White with { A = 0.3f }, 0.5f);
        // The car's front maps to the right end of its box, which fits a road that slides left.
        Span("Headlamp", half - 0.07f, half, hull.NoseHeight - 0.12f, hull.NoseHeight - 0.03f, Headlamp, 0.4f);
        Span("TailLamp", -half, -half + 0.05f, hull.TailHeight - 0.12f, hull.TailHeight - 0.03f, TailLamp, 0.4f);
        var wheels = design.Wheels;
        var radius = wheels.Look.Radius;
        if (parts.Spokes.Length != 2) parts.Spokes = new Transform[2];
        // Wheels come after the body so they lie in front of it. A middle one radius above the
        // road puts the tyre's lowest point on the lower edge of the car's box.
        parts.Spokes[0] = Wheel(parts, body.Transform, "WheelBack", new Vector2((wheels.RearZ + half) * metre, (roof - radius) * metre), 2f * radius * metre, wheels.Look);
        parts.Spokes[1] = Wheel(parts, body.Transform, "WheelFront", new Vector2((wheels.FrontZ + half) * metre, (roof - radius) * metre), 2f * radius * metre, wheels.Look);
        picture.Spokes = parts.Spokes;
        picture.Car = body;
        picture.CarHome = home;
    }

    private static void RoadView(Transform frame, HouseAdPicture picture, HouseAdSubject subject, Vector2 size)
    {
        var parts = picture.RoadParts;
        parts.Rewind();
        Image Part(Transform parent, string name, Vector2 topLeft, Vector2 partSize, Color color, Sprite sprite) =>
            parts.Bar(parent, name, topLeft, partSize, color, sprite);
        var horizon = HouseAdPicture.RoadHorizon * size.Y;
        var depth = size.Y - horizon;
        // Both triangles have their tip at the middle of the horizon: 0.02 + 0.48 = 0.05 + 0.45 =
        // 0.5 of the width. The wider one shows as a verge that narrows with distance.
        Part(frame, "Verges", new Vector2(0.02f * size.X, horizon), new Vector2(0.96f * size.X, depth), Verge, Sprite.Triangle(ShapeDirection.Up));
        Part(frame, "Road", new Vector2(0.05f * size.X, horizon), new Vector2(0.9f * size.X, depth), Asphalt, Sprite.Triangle(ShapeDirection.Up));
        // The marks have no size until the picture's update sets both their size and place from
        // their distance.
        picture.Marks = Marks(parts, frame, new Vector2(0.5f * size.X, horizon), Vector2.Zero);

        // Seen from behind at one distance, so a tall car stands taller than a low one.
        var design = subject.Car;
        var hull = design.Hull;
        var roof = design.Cabin.RoofHeight;
        // A fixed scale, unlike the side view's fitted one: at a height of 330 it is 89.1, so a
        // roof at 1.5 is drawn about 134 high.
        var metre = 0.27f * size.Y;
        var look = design.Wheels.Look;
        // The box must hold whatever reaches furthest out. With a hull 1.7 wide, a track of 1.5
        // and tyres of 0.25, the tyres' outer faces win at 1.75.
        var width = MathF.Max(hull.Width, design.Wheels.Track + look.Width);
        var car = new Vector2(width, roof) * metre;
        // In the right-hand lane, weaving about it.
        var home = new Vector2(0.62f * size.X - 0.5f * car.X, 0.94f * size.Y - car.Y);
        var body = parts.Take(frame, "Car", Corner, home, car, image: false);
        // Across the car from its middle, and up from the road, onto the car's box.
        Image Span(string name, float left, float right, float low, float high, Color color, float roundness) =>
            Part(body.Transform, name, new Vector2((left + 0.5f * width) * metre, (roof - high) * metre), new Vector2(right - left, high - low) * metre,
                color, roundness > 0f ? Sprite.Rounded(roundness * MathF.Min(right - left, high - low) * metre) : Sprite.Rectangle);

        var half = 0.5f * hull.Width;
        var wheel = 0.5f * design.Wheels.Track;
        // From behind, the body ends at the tail's height, not at the mean of hood and deck used
        // in the side view.
        var belt = hull.TailHeight;
        var cabin = design.Cabin;
        Part(body.Transform, "Shadow", new Vector2(-0.04f * car.X, car.Y - 0.08f * roof * metre), new Vector2(1.08f * car.X, 0.16f * roof * metre), Shadow,
            Sprite.Disc);
        // The tyres are drawn before the body, which hides them above its floor. Rounding goes by
        // the shorter side, here usually the width, so an upright tyre keeps its shape.
        Span("TyreLeft", -wheel - 0.5f * look.Width, -wheel + 0.5f * look.Width, 0f, 2f * look.Radius, look.Tyre, 0.25f);
        Span("TyreRight", wheel - 0.5f * look.Width, wheel + 0.5f * look.Width, 0f, 2f * look.Radius, look.Tyre, 0.25f);
        Span("Cabin", -cabin.BaseHalfWidth, cabin.BaseHalfWidth, belt - 0.05f, roof, design.Paint * 0.88f, 0.3f);
        Span("RearWindow", -0.9f * cabin.RoofHalfWidth, 0.9f * cabin.RoofHalfWidth, belt + 0.03f, roof - 0.05f, Glass, 0.25f);
        Span("Body", -half, half, hull.Floor, belt, design.Paint, 0.3f);
        Span("LampLeft", -half + 0.04f, -half + 0.26f, belt - 0.14f, belt - 0.05f, TailLamp, 0.4f);
        Span("LampRight", half - 0.26f, half - 0.04f, belt - 0.14f, belt - 0.05f, TailLamp, 0.4f);
        Span("Plate", -0.15f, 0.15f, hull.Floor + 0.04f, hull.Floor + 0.13f, Verge, 0.2f);
        // No wheel turns in this view. The empty array stops the update from turning the spokes of
        // the hidden side view, which its own parts still hold for the next side drawing.
        picture.Spokes = [];
        picture.Car = body;
        picture.CarHome = home;
    }

    private static RectTransform[] Marks(HouseAdPictureParts parts, Transform frame, Vector2 topLeft, Vector2 size)
    {
        // The array lives with the view's parts and is refilled on a redraw, so it is made once
        // per view.
        if (parts.Marks.Length != MarkCount) parts.Marks = new RectTransform[MarkCount];
        for (var i = 0; i < MarkCount; i++) parts.Marks[i] = parts.Bar(frame, "Mark", topLeft, size, Mark, Sprite.Rectangle).RectTransform;
        return parts.Marks;
    }

    // A tyre with its rim and two crossed spokes in the hub's colour that turn about the wheel's middle.
    private static Transform Wheel(HouseAdPictureParts parts, Transform car, string name, Vector2 middle, float diameter, WheelLook look)
    {
        var tyre = parts.Bar(car, name, middle - new Vector2(0.5f * diameter), new Vector2(diameter), look.Tyre, Sprite.Disc).Transform;
        var rim = look.RimShare * diameter;
        parts.Bar(tyre, "Rim", new Vector2(0.5f * (diameter - rim)), new Vector2(rim), look.Rim, Sprite.Disc);
        // Placed by its middle, unlike the tyre and rim, because the update rotates this
        // transform; held by a corner, the cross would swing around the hub instead of turning on
        // it.
        var spokes = parts.Take(tyre, "Spokes", Centre, Vector2.Zero, new Vector2(0.9f * rim), image: false).Transform;
        var thickness = MathF.Max(1f, 0.16f * rim);
        var length = 0.9f * rim;
        // The two bars are centred in a square of side 0.9 * rim, one along each axis, so they
        // cross at the point the group turns about.
        parts.Bar(spokes, "Across", new Vector2(0f, 0.5f * (length - thickness)), new Vector2(length, thickness), look.Hub, Sprite.Rectangle);
        parts.Bar(spokes, "Down", new Vector2(0.5f * (length - thickness), 0f), new Vector2(thickness, length), look.Hub, Sprite.Rectangle);
        return spokes;
    }

    // Made for every subject and hidden without an emblem, so every drawing takes the same parts.
    private static Transform? Badge(Transform frame, HouseAdPictureParts parts, Sprite? emblem, Color color, Vector2 size)
    {
        var diameter = 0.34f * size.Y;
        var backing = parts.Bar(frame, "EmblemBack", new Vector2(0.06f * size.X, 0.08f * size.Y), new Vector2(diameter), new Color(0.04f, 0.05f, 0.09f, 0.75f),
            Sprite.Disc.WithBorder(MathF.Max(1f, 0.02f * diameter), color));
        // The disc only fills in for a missing emblem and is not seen, since the backing that
        // holds it is hidden below.
        var mark = parts.Bar(backing.Transform, "Emblem", Vector2.Zero, Vector2.Zero, color, emblem ?? Sprite.Disc);
        // Placed again by its middle so that the beat, a change of scale, grows it evenly on the
        // backing.
        mark.RectTransform.Place(Centre, Vector2.Zero, new Vector2(0.52f * diameter));
        backing.GameObject.SetActive(emblem != null);
        return emblem == null ? null : mark.Transform;
    }

    private static Transform Layer(Transform frame, string name, Vector2 size)
    {
        // The layer covers the whole picture from the same corner, so both views can use the
        // picture's own coordinates.
        var layer = RectTransform.Create(name, frame);
        layer.Place(Corner, Vector2.Zero, size);
        return layer.Transform;
    }
}
