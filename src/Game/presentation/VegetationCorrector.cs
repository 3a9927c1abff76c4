using Laneweaver.Engine;

namespace Laneweaver.Game.Presentation;

/// <summary>Rescales the trees and shrubs under a dressing group and stands them back on the ground.</summary>
public sealed class VegetationCorrector : Behaviour
{
    /// <summary>Scale factor of every tree and shrub.</summary>
    public float ScaleMultiplier = 1f;

    /// <summary>Divides the factor for shrubs (names with "V").</summary>
    public float SmallCorrector = 1f;

    /// <summary>Kept for the scene data; rotations are left alone.</summary>
    public float RotationCorrector;

    /// <summary>Children seen by the corrections so far.</summary>
    public float ObjectCount;

    /// <summary>Set once a correction has run.</summary>
    public bool AllowMerge;

    /// <summary>Rescales and lifts every direct child named with "Tree" or "V".</summary>
    public bool ExecuteCorrection()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            ObjectCount++;
            var name = child.GameObject.Name;
            var isShrub = name.Contains('V');
            if (!isShrub && !name.Contains("Tree"))
                continue;
            var factor = isShrub ? ScaleMultiplier / SmallCorrector : ScaleMultiplier;
            child.LocalScale *= factor;
            var height = child.LocalScale.Y;
            var position = child.LocalPosition;
            position.Y += 0.5f * height - 0.125f * height;
            child.LocalPosition = position;
        }
        AllowMerge = true;
        return true;
    }

    /// <summary>Marks the group as ready to merge.</summary>
    public bool DoMerge() => true;
}
