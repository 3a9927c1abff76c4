using System.Numerics;
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// A perspective view from its object's pose. View and projection matrices are row-vector (clip = world * View *
/// Projection) for our left-handed world: clip x runs right, y up, and depth from 0 at Near to w at Far, with
/// w = distance along the camera's forward. A backend for a right-handed API converts once.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private int _depth;

    /// <summary>The enabled camera tagged <see cref="MainTag"/>, or else the first enabled one, in the running world.</summary>
    public static Camera? Main => World.Current?.Visibility.MainCamera;

    /// <summary>Vertical field of view in degrees, between 0 and 180.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value is > 0f and < 180f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Field of view must lie between 0 and 180 degrees");
            _fieldOfView = value;
        }
    }

    /// <summary>Distance to the near clipping plane; above zero.</summary>
    public float Near
    {
        get => _near;
        set => _near = RequirePositive(value);
    }

    /// <summary>Distance to the far clipping plane; kept just beyond Near if set closer.</summary>
    public float Far
    {
        get => _far;
        set => _far = RequirePositive(value);
    }

    /// <summary>The colour the view is cleared to before drawing.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Drawing order: lower depths draw first, higher ones on top.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (IsLive) World.Visibility.SortCameras();
        }
    }

    /// <summary>The part of the screen drawn into, normalized, from the top-left corner.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>True while this is the world's main camera.</summary>
    public bool IsMain => IsLive && World.Visibility.MainCamera == this;

    /// <summary>What this camera draws, rebuilt every frame while it is enabled.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The viewport in pixels of the current screen.</summary>
    public ViewportRect PixelViewport
    {
        get
        {
            var services = World.Services;
            float width = services.ScreenWidth, height = services.ScreenHeight;
            return new ViewportRect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    /// <summary>Viewport width over height, 1 when the viewport has no height (a minimised window).</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelViewport;
            return pixels.Height > 0f && pixels.Width > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>World to camera space: +z ahead of the camera, +x to its right, +y up; scale ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Camera space to clip space.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var focal = 1f / TanHalfFieldOfView;
            var far = MathF.Max(_far, _near * 1.001f);
            var depthScale = far / (far - _near);
            return new Matrix4x4(
                focal / Aspect, 0, 0, 0,
                0, focal, 0, 0,
                0, 0, depthScale, 1,
                0, 0, -_near * depthScale, 0);
        }
    }

    /// <summary>World to clip space in one matrix.</summary>
    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>The planes around what this camera sees, in world space.</summary>
    public Frustum Frustum => Frustum.FromViewProjection(ViewProjectionMatrix);

    /// <summary>
    /// A world point in screen pixels from the top-left corner, y down; z is its distance ahead of the camera,
    /// so a point with z at or below zero is behind it and its x and y mean nothing.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var pixels = PixelViewport;
        var x = clip.X / clip.W;
        var y = clip.Y / clip.W;
        return new Vector3(pixels.X + (x * 0.5f + 0.5f) * pixels.Width, pixels.Y + (0.5f - y * 0.5f) * pixels.Height, clip.W);
    }

    /// <summary>The ray from the near plane through a screen pixel (from the top-left corner, y down).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var pixels = PixelViewport;
        // A viewport with no area (a minimised window) has only its centre to aim through.
        var x = pixels.Width > 0f ? (pixel.X - pixels.X) / pixels.Width * 2f - 1f : 0f;
        var y = pixels.Height > 0f ? 1f - (pixel.Y - pixels.Y) / pixels.Height * 2f : 0f;
        var tanHalf = TanHalfFieldOfView;
        var local = new Vector3(x * tanHalf * Aspect, y * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(local * _near, rotation);
        return new Ray(origin, Vector3.Transform(local, rotation));
    }

    private float TanHalfFieldOfView => MathF.Tan(_fieldOfView * (MathF.PI / 360f));

    private static float RequirePositive(float distance) =>
        distance > 0f && float.IsFinite(distance)
            ? distance
            : throw new ArgumentOutOfRangeException(nameof(distance), distance, "Clipping distances must be finite and above zero");

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Visibility.Remove(this);
}
