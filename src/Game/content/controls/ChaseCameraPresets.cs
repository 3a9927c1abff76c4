using System.Numerics;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// The four chase-camera set-ups the race scenes choose from. Each has three view modes: a low view close
/// behind the car, the chase view, and a view from the car itself. Sets 3 and 4 sit far to one side so
/// they centre on roads that run well away from x = 0.
/// </summary>
public static class ChaseCameraPresets
{
    /// <summary>The number of preset sets.</summary>
    public const int Count = 4;

    /// <summary>Centred on a road around x = 0, the chase view close behind.</summary>
    public const int CentredClose = 1;

    /// <summary>Centred on a road around x = 0, the low view and the chase view further back.</summary>
    public const int CentredFar = 2;

    /// <summary>Centred on the motorway, which runs far to the right of x = 0.</summary>
    public const int Motorway = 3;

    /// <summary>Centred on the city street, which runs far to the left of x = 0.</summary>
    public const int CityStreet = 4;

    private static readonly Vector3 LowTilt = new(8f, 0f, 0f);
    private static readonly Vector3 ChaseTilt = new(19f, 0f, 0f);
    private static readonly Vector3 Level = Vector3.Zero;

    /// <summary>A fresh three-mode table of preset 1 to 4.</summary>
    public static ClassCameraMode[] Modes(int preset) => preset switch
    {
        CentredClose => Table(new(0f, 2f, -2f), -8.6f, new(0f, 4.4f, -11f), -9f, new(0f, 0.6f, -0.1f)),
        CentredFar => Table(new(0f, 2f, -2.9f), -7.6f, new(0f, 4.4f, -13f), -9.25f, new(0f, 0.5f, 0.35f)),
        Motorway => Table(new(203.6f, 1.8f, -2.9f), -8.25f, new(203.6f, 4f, -9.38f), -9f, new(203.6f, 0.5f, 0.3f)),
        CityStreet => Table(new(-64.65f, 1.5f, -2.9f), -7.1f, new(-64.65f, 3.8f, -9.38f), -9f, new(-64.65f, 0.5f, 0.3f)),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, "Camera presets run from 1 to 4"),
    };

    private static ClassCameraMode[] Table(Vector3 lowOffset, float lowLimit, Vector3 chaseOffset, float chaseLimit, Vector3 carOffset) =>
    [
        new("Camera Mode 1", lowOffset, new Vector3(0f, 0f, lowLimit), LowTilt, 40f),
        new("Camera Mode 2", chaseOffset, new Vector3(0f, 0f, chaseLimit), ChaseTilt, 31f),
        new("Camera Mode 3", carOffset, new Vector3(0f, 0f, -0.8f), Level, 50f),
    ];
}
