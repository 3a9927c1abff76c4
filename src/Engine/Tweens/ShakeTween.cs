using System.Numerics;

namespace Laneweaver.Engine.Tweens;

/// <summary>Jiggles the local position around where it started, fading out and ending exactly there.</summary>
internal sealed class ShakeTween : TweenRecord
{
    // Radians per second on each axis: around 14 to 21 wobbles a second, different so the path never lines up.
    private static readonly Vector3 AngularSpeed = new(109f, 131f, 89f);

    private Vector3 _amplitude;
    private Vector3 _phase;
    private Vector3 _origin;

    /// <summary>Sets the amplitude and draws the wobble's phases from the world's random numbers.</summary>
    internal void Set(Vector3 amplitude)
    {
        _amplitude = amplitude;
        var random = Target.World.Random;
        _phase = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (2f * MathF.PI);
    }

    private protected override void Begin() => _origin = Target.Transform.LocalPosition;

    private protected override void Apply(float eased)
    {
        if (eased == 1f)
        {
            Target.Transform.LocalPosition = _origin;
            return;
        }
        var angle = AngularSpeed * Elapsed + _phase;
        var wobble = new Vector3(MathF.Sin(angle.X), MathF.Sin(angle.Y), MathF.Sin(angle.Z));
        Target.Transform.LocalPosition = _origin + wobble * _amplitude * (1f - eased);
    }
}
