using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Thin streaks that fly out past the screen's edges once the car is near its top speed, stronger the closer it is.
/// Each streak runs out along its own ray from the centre and starts again on the next ray, in a fixed order, so the
/// picture takes nothing from the race's random draws. Off with the camera shake, and while nothing is drawn.
/// </summary>
public sealed class SpeedStreaks : Behaviour
{
    // Successive rays a golden angle apart never line up, however long the streaks run.
    private const float GoldenAngle = 137.508f * MathF.PI / 180f;

    // Rays steeper than this would run over the car below the centre and the read-outs above it.
    private const float SteepestRay = 0.7f;

    private float[] _radius = [];
    private int[] _ray = [];
    private RectTransform? _area;
    private bool _on;
    private bool _shown = true;

    /// <summary>The streaks, each a thin image centred on the area's middle.</summary>
    public Image[] Streaks = [];

    /// <summary>Share of the top speed at which the streaks begin to show.</summary>
    public float FromShare = 0.8f;

    /// <summary>Where a streak starts and where it has left the screen, as shares of the way from the centre to the edge.</summary>
    public float StartRadius = 0.7f;

    /// <summary>Where a streak has left the screen and starts again.</summary>
    public float EndRadius = 1.15f;

    /// <summary>Shares of the way to the edge a streak covers per second.</summary>
    public float RadiusPerSecond = 1.1f;

    /// <summary>The streaks' colour at full strength.</summary>
    public Color Tint = new(1f, 1f, 1f, 0.5f);

    /// <summary>How strongly the streaks show, 0 (not at all) to 1 (at top speed).</summary>
    public float Strength { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _on = DesktopSettings.CameraShake;
        _area = GetComponent<RectTransform>();
        _radius = new float[Streaks.Length];
        _ray = new int[Streaks.Length];
        for (var i = 0; i < Streaks.Length; i++)
        {
            _ray[i] = SideRay(i);
            _radius[i] = StartRadius + (EndRadius - StartRadius) * Fraction(i * 0.618f);
        }
        Show(0f);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Only the eye reads the streaks: with nothing drawn (headless) they stay hidden and cost nothing.
        if (!World.Visibility.CullsForDrawing) return;
        var share = SpeedWidening.TopSpeedShare;
        Strength = _on && !GamePlayController.isGameEnded ? Math.Clamp((share - FromShare) / (1f - FromShare), 0f, 1f) : 0f;
        Show(Strength);
    }

    private void Show(float strength)
    {
        if (strength <= 0f)
        {
            if (!_shown) return;
            _shown = false;
            foreach (var streak in Streaks) streak.Color = Tint with { A = 0f };
            return;
        }
        _shown = true;
        var half = (_area?.Rect.Size ?? Vector2.Zero) * 0.5f;
        var step = RadiusPerSecond * Time.DeltaTime;
        for (var i = 0; i < Streaks.Length; i++)
        {
            _radius[i] += step * (0.8f + 0.4f * Fraction(i * 0.37f));
            if (_radius[i] > EndRadius)
            {
                _radius[i] = StartRadius;
                _ray[i] = SideRay(_ray[i] + Streaks.Length);
            }
            Place(Streaks[i], _ray[i] * GoldenAngle, _radius[i], half, strength);
        }
    }

    private void Place(Image streak, float angle, float radius, Vector2 half, float strength)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var rect = streak.RectTransform;
        rect.AnchoredPosition = direction * half * radius;
        // Screen y runs down, so turning the image clockwise on screen is a negative turn about z.
        rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(direction.Y * half.Y, direction.X * half.X));
        var way = (radius - StartRadius) / (EndRadius - StartRadius);
        var fade = Math.Min(1f, Math.Min(way, 1f - way) * 4f);
        streak.Color = Tint with { A = Tint.A * strength * fade };
    }

    private static int SideRay(int ray)
    {
        while (MathF.Abs(MathF.Sin(ray * GoldenAngle)) > SteepestRay) ray++;
        return ray;
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
