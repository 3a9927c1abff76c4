using System.Numerics;

namespace Laneweaver.Game.Presentation;

/// <summary>The settings the chase camera eases towards in one view mode.</summary>
public sealed class ClassCameraMode
{
    /// <summary>Makes a view mode.</summary>
    public ClassCameraMode(string _Name, Vector3 _Offset, Vector3 _OffsetLimit, Vector3 _TargetRotation, float _FieldOfView = 60f)
    {
        Name = _Name;
        Offset = _Offset;
        OffsetLimit = _OffsetLimit;
        TargetRotation = _TargetRotation;
        FieldOfView = _FieldOfView;
    }

    /// <summary>The mode's name.</summary>
    public string Name;

    /// <summary>Position offset: x on top of a quarter of the car's x, y the height, z along the road from the car.</summary>
    public Vector3 Offset;

    /// <summary>Only z counts: the resting distance from the car in the chase view.</summary>
    public Vector3 OffsetLimit;

    /// <summary>Euler angles in degrees the camera turns to.</summary>
    public Vector3 TargetRotation;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView;
}
