using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// What flashes over the road when something happens: the cracked windscreen on a crash, and the two banners
/// that slide across after a timed level is won or lost.
/// </summary>
public static class OutcomeOverlaysBuilder
{
    /// <summary>Offset x of a banner waiting off the left of the screen, where its slide starts and ends.</summary>
    public const float BannerOffScreenX = -2165f;

    private static readonly Vector2 ImpactPoint = new(0.68f, 0.36f);
    private static readonly Color Glare = new(0.85f, 0.92f, 1f, 0.1f);
    private static readonly Color Crack = new(1f, 1f, 1f, 0.78f);

    // Angle in degrees, length in canvas units, width: the main cracks running out of the impact.
    private static readonly Vector3[] Cracks =
    [
        new(8f, 420f, 3f), new(37f, 260f, 2.5f), new(71f, 330f, 3f), new(104f, 210f, 2f), new(146f, 380f, 3f),
        new(183f, 300f, 2.5f), new(214f, 240f, 2f), new(251f, 350f, 3f), new(292f, 190f, 2f), new(326f, 280f, 2.5f),
    ];

    /// <summary>Builds the overlay and the banners under the HUD canvas, hidden, and hands them to the HUD.</summary>
    public static void Build(Transform canvas, UiGamePlay hud)
    {
        hud.Canvases.GlassDamage = BuildGlass(canvas);
        hud.Canvases.TimeCongrats = BuildBanner(canvas, "TimeCongrats", "LEVEL COMPLETE!", UiSkin.Accent);
        hud.Canvases.TimeFailedMessage = BuildBanner(canvas, "TimeFailedMessage", "LEVEL FAILED", UiSkin.Warning);
    }

    private static GameObject BuildGlass(Transform canvas)
    {
        var glass = RectTransform.Create("GlassDamage", canvas);
        glass.Stretch();
        var glare = glass.GameObject.AddComponent<Image>();
        glare.Color = Glare;
        glare.RaycastTarget = false;
        var rings = Piece(glass.Transform, "Impact", new Vector2(0.5f), new Vector2(70f, 70f), 0f);
        rings.Sprite = Sprite.Ring(3f);
        foreach (var crack in Cracks)
        {
            Piece(glass.Transform, "Crack", new Vector2(0f, 0.5f), new Vector2(crack.Y, crack.Z), crack.X);
            // A short branch off each crack's middle makes the break read as glass rather than a star.
            var branch = Piece(glass.Transform, "Branch", new Vector2(0f, 0.5f), new Vector2(crack.Y * 0.35f, crack.Z * 0.7f), crack.X + 28f);
            var along = crack.X * MathF.PI / 180f;
            branch.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(MathF.Cos(along), -MathF.Sin(along)) * crack.Y * 0.5f;
        }
        glass.GameObject.SetActive(false);
        return glass.GameObject;
    }

    // A thin line with its pivot at the impact, turned anticlockwise by the angle.
    private static Image Piece(Transform glass, string name, Vector2 pivot, Vector2 size, float degrees)
    {
        var piece = RectTransform.Create(name, glass);
        piece.AnchorMin = ImpactPoint;
        piece.AnchorMax = ImpactPoint;
        piece.Pivot = pivot;
        piece.SizeDelta = size;
        piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var image = piece.GameObject.AddComponent<Image>();
        image.Color = Crack;
        image.RaycastTarget = false;
        return image;
    }

    private static GameObject BuildBanner(Transform canvas, string name, string caption, Color fill)
    {
        var root = RectTransform.Create(name, canvas);
        root.Stretch();
        var strip = UiSkin.Panel(root.Transform, "Banner", new Vector2(0.5f, 0.4f), new Vector2(BannerOffScreenX, 0f), new Vector2(1100f, 150f));
        strip.Color = fill with { A = 0.94f };
        strip.Sprite = Sprite.Rounded(24f).WithBorder(3f, new Color(1f, 1f, 1f, 0.7f));
        UiSkin.Label(strip.Transform, "Caption", new Vector2(0.5f), Vector2.Zero, new Vector2(1060f, 130f), caption, 76f);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
