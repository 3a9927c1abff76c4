using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Keeps a house ad's picture moving: the lane marks stream by, the car rides its springs or weaves down the road,
/// its wheels turn and a mode's emblem beats. It runs on real time, as the game behind a card is paused.
/// </summary>
public sealed class HouseAdPicture : Behaviour
{
    /// <summary>Share of the height above the horizon in the road view.</summary>
    public const float RoadHorizon = 0.45f;

    /// <summary>Height share of the lane marks' line in the side view.</summary>
    public const float SideMarksLine = 0.8f;

    /// <summary>Width share of one lane mark in the side view.</summary>
    public const float SideMarkLength = 0.12f;

    private const float SideMarkSpacing = 0.26f;
    private const float SideSpeed = 0.9f;
    private const float RoadSpeed = 0.7f;
    private const float WheelTurnsPerSecond = 2.5f;

    /// <summary>The view the picture was built as.</summary>
    public HouseAdView View;

    /// <summary>The picture's size in canvas units.</summary>
    public Vector2 Size;

    /// <summary>The corners' radius in canvas units.</summary>
    public float CornerRadius;

    /// <summary>The landscape and the emblem, drawn for every subject.</summary>
    public readonly HouseAdPictureParts Parts = new();

    /// <summary>The side view's road and car.</summary>
    public readonly HouseAdPictureParts SideParts = new();

    /// <summary>The road view's road and car.</summary>
    public readonly HouseAdPictureParts RoadParts = new();

    /// <summary>The layer the side view is drawn on, shown while the picture is a side view.</summary>
    public Transform? SideLayer;

    /// <summary>The layer the road view is drawn on, shown while the picture is a road view.</summary>
    public Transform? RoadLayer;

    /// <summary>The lane marks, moved every frame.</summary>
    public RectTransform[] Marks = [];

    /// <summary>The car, and where it rests.</summary>
    public RectTransform? Car;

    /// <summary>Where the car rests, its anchored position.</summary>
    public Vector2 CarHome;

    /// <summary>The wheels' spokes, turned every frame.</summary>
    public Transform[] Spokes = [];

    /// <summary>A mode's emblem, beating; null for a car or a place.</summary>
    public Transform? Emblem;

    /// <summary>Real seconds the picture has been moving.</summary>
    public float Seconds { get; private set; }

    /// <summary>Starts the movement again from its start, as a newly drawn subject does.</summary>
    public void Restart() => Seconds = 0f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Seconds += Time.UnscaledDeltaTime;
        if (View == HouseAdView.Side) MoveSideView(Seconds);
        else MoveRoadView(Seconds);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Seconds * WheelTurnsPerSecond * MathF.Tau);
        foreach (var spokes in Spokes) spokes.LocalRotation = turn;
        if (Emblem != null) Emblem.LocalScale = new Vector3(1f + 0.08f * MathF.Sin(Seconds * 5f));
    }

    // The road slides left under a car driving right; a mark is cut where it leaves the picture.
    private void MoveSideView(float seconds)
    {
        var width = Size.X;
        var length = SideMarkLength * width;
        var span = Marks.Length * SideMarkSpacing * width;
        var travelled = seconds * SideSpeed * width;
        for (var i = 0; i < Marks.Length; i++)
        {
            var left = Wrap(i * SideMarkSpacing * width - travelled, span) - length;
            var shownLeft = MathF.Max(left, 0f);
            var shownWidth = MathF.Max(0f, MathF.Min(left + length, width) - shownLeft);
            var mark = Marks[i];
            mark.AnchoredPosition = new Vector2(shownLeft, mark.AnchoredPosition.Y);
            mark.SizeDelta = new Vector2(shownWidth, mark.SizeDelta.Y);
        }
        if (Car != null) Car.AnchoredPosition = CarHome + new Vector2(0f, 0.008f * Size.Y * MathF.Sin(seconds * 11f));
    }

    // Marks come up from the horizon, growing as they near, so the road runs under the car.
    private void MoveRoadView(float seconds)
    {
        var horizon = RoadHorizon * Size.Y;
        var depth = Size.Y - horizon;
        for (var i = 0; i < Marks.Length; i++)
        {
            var near = Wrap(seconds * RoadSpeed + (float)i / Marks.Length, 1f);
            var closeness = near * near;
            var size = new Vector2(Size.X * (0.004f + 0.026f * closeness), Size.Y * (0.01f + 0.14f * closeness));
            Marks[i].SizeDelta = size;
            Marks[i].AnchoredPosition = new Vector2(0.5f * (Size.X - size.X), horizon + (depth - size.Y) * closeness);
        }
        if (Car != null) Car.AnchoredPosition = CarHome + new Vector2(0.07f * Size.X * MathF.Sin(seconds * 1.3f), 0f);
    }

    private static float Wrap(float value, float span) => value - span * MathF.Floor(value / span);
}
