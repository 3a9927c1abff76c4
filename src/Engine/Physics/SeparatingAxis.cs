using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>Box-against-box overlap by the separating axis test: three faces each and nine edge pairs.</summary>
internal static class SeparatingAxis
{
    // Edge pairs closer to parallel than this span no new axis; the face axes already cover that direction.
    private const float ParallelSine = 1e-3f;

    /// <summary>
    /// True when the boxes overlap or lie within <paramref name="skin"/> of each other. The normal is the
    /// axis of least penetration, pointing from <paramref name="b"/> toward <paramref name="a"/>; the depth
    /// is how far <paramref name="a"/> must move along it to clear <paramref name="b"/> (negative inside the skin).
    /// </summary>
    public static bool Overlap(in OrientedBox a, in OrientedBox b, float skin, out Vector3 normal, out float depth)
    {
        // Everything is worked out in a's frame: r[3i + j] is a's axis i against b's axis j.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> t = stackalloc float[3];
        Span<float> ha = stackalloc float[3];
        Span<float> hb = stackalloc float[3];
        var between = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = a.Axis(i);
            t[i] = Vector3.Dot(between, axis);
            ha[i] = Half(a, i);
            hb[i] = Half(b, i);
            for (var j = 0; j < 3; j++)
            {
                var dot = Vector3.Dot(axis, b.Axis(j));
                r[3 * i + j] = dot;
                absR[3 * i + j] = MathF.Abs(dot);
            }
        }

        depth = float.PositiveInfinity;
        var best = -1;
        for (var i = 0; i < 3; i++)
        {
            var overlap = ha[i] + hb[0] * absR[3 * i] + hb[1] * absR[3 * i + 1] + hb[2] * absR[3 * i + 2] - MathF.Abs(t[i]);
            if (!Keep(overlap, 1f, skin, i, ref depth, ref best)) return Separate(out normal, out depth);
        }
        for (var j = 0; j < 3; j++)
        {
            var distance = MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]);
            var overlap = ha[0] * absR[j] + ha[1] * absR[3 + j] + ha[2] * absR[6 + j] + hb[j] - distance;
            if (!Keep(overlap, 1f, skin, 3 + j, ref depth, ref best)) return Separate(out normal, out depth);
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var length = MathF.Sqrt(MathF.Max(0f, 1f - r[3 * i + j] * r[3 * i + j]));
                if (length < ParallelSine) continue;
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var reachA = ha[i1] * absR[3 * i2 + j] + ha[i2] * absR[3 * i1 + j];
                var reachB = hb[j1] * absR[3 * i + j2] + hb[j2] * absR[3 * i + j1];
                var distance = MathF.Abs(t[i2] * r[3 * i1 + j] - t[i1] * r[3 * i2 + j]);
                if (!Keep(reachA + reachB - distance, length, skin, 6 + 3 * i + j, ref depth, ref best)) return Separate(out normal, out depth);
            }
        }

        var axisOfLeast = best < 3 ? a.Axis(best) : best < 6 ? b.Axis(best - 3) : Vector3.Normalize(Vector3.Cross(a.Axis((best - 6) / 3), b.Axis((best - 6) % 3)));
        normal = Vector3.Dot(between, axisOfLeast) > 0f ? -axisOfLeast : axisOfLeast;
        return true;
    }

    /// <summary>False when this axis separates the boxes; otherwise remembers it if it overlaps least so far.</summary>
    private static bool Keep(float overlap, float axisLength, float skin, int axis, ref float least, ref int leastAxis)
    {
        // The edge axes come unnormalised: compare against the skin at their length, then scale to true units.
        if (overlap < -skin * axisLength) return false;
        var depth = overlap / axisLength;
        if (depth < least)
        {
            least = depth;
            leastAxis = axis;
        }
        return true;
    }

    private static float Half(in OrientedBox box, int index) =>
        index == 0 ? box.HalfSize.X : index == 1 ? box.HalfSize.Y : box.HalfSize.Z;

    private static bool Separate(out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        return false;
    }
}
