using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Controls;

/// <summary>Builds the race's main camera with its chase camera set up from one of the four presets.</summary>
public static class ChaseCameraRigBuilder
{
    /// <summary>How far the race camera sees; the road and traffic ahead fade out before this.</summary>
    public const float FarPlane = 800f;

    /// <summary>The clear colour behind the scene: a daytime sky.</summary>
    public static readonly Color Sky = new(0.53f, 0.74f, 0.92f);

    /// <summary>Builds the main camera for preset 1 to 4, already sitting in its chase view.</summary>
    public static GameObject Build(int preset)
    {
        var modes = ChaseCameraPresets.Modes(preset);
        var chase = modes[carCamera.ChaseMode - 1];
        var rig = new GameObject("Main Camera") { Tag = Camera.MainTag };
        rig.Transform.Position = chase.Offset;
        rig.Transform.EulerAngles = chase.TargetRotation;

        var lens = rig.AddComponent<Camera>();
        lens.FieldOfView = chase.FieldOfView;
        lens.Far = FarPlane;
        lens.ClearColor = Sky;

        // The player hears the road from the camera, so passing cars cross from one ear to the other.
        rig.AddComponent<AudioListener>();
        var follow = rig.AddComponent<carCamera>();
        follow.thisTransform = rig.Transform;
        follow.CameraModes = modes;
        follow.offset1 = chase.Offset;
        follow.offsetLimit1 = chase.OffsetLimit;
        return rig;
    }
}
