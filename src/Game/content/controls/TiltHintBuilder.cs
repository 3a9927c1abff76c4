using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// The tilt hint over the road at the start of a race: a phone rocking between two arrows that pops in
/// after a second. Outside its three full-size races it shows a little smaller.
/// </summary>
internal static class TiltHintBuilder
{
    /// <summary>The hint's size when it is not one of the full-size races.</summary>
    internal const float SceneScale = 0.8f;

    /// <summary>Builds the hint under the HUD's tutorial root.</summary>
    public static TiltTuto Build(Transform tutorialParent)
    {
        var hint = ControlWidgets.Centred(tutorialParent, "TiltTuto", new Vector2(0.5f), new Vector2(0f, -30f), new Vector2(460f, 250f));
        hint.Transform.LocalScale = new Vector3(SceneScale, SceneScale, 1f);
        ControlWidgets.Backing(hint);
        ControlWidgets.Label(hint.Transform, "Title", new Vector2(0f, -92f), new Vector2(440f, 40f), "TILT TO STEER", 34f);
        ControlWidgets.Label(hint.Transform, "Keys", new Vector2(0f, 96f), new Vector2(440f, 28f), "or hold LEFT / RIGHT", 20f);

        var description = ControlWidgets.Centred(hint.Transform, "description", new Vector2(0.5f), new Vector2(0f, 4f), new Vector2(300f, 130f));
        var phone = ControlIcons.Phone(description.Transform, "Phone", Vector2.Zero, 130f, -HintRocker.LeanDegrees);
        phone.GameObject.AddComponent<HintRocker>();
        ControlIcons.SideArrows(description.Transform, Vector2.Zero, 120f, 46f);

        var tutorial = hint.GameObject.AddComponent<TiltTuto>();
        tutorial.description = description.GameObject;
        return tutorial;
    }
}
