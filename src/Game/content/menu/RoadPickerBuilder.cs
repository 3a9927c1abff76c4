using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The garage's road picker: a row of boards held in front of the camera, one per road, the day and weather boards
/// under them and a back board in the corner, each with its collider for the pointer's rays.
/// </summary>
internal static class RoadPickerBuilder
{
    /// <summary>Name of the picker's root object.</summary>
    public const string Name = "RoadPicker";

    // How far in front of the camera the boards stand, and how thick they are.
    private const float Distance = 4f;
    private const float Depth = 0.05f;
    private static readonly Vector2 RoadBoard = new(0.9f, 0.6f);
    private static readonly Vector2 SmallBoard = new(0.56f, 0.28f);

    private static readonly (string Name, string Caption, float X)[] Roads =
    [
        (PickerBoards.Highway, "HIGHWAY", -1.5f), (PickerBoards.City, "OLD TOWN", -0.5f),
        (PickerBoards.Desert, "DESERT", 0.5f), (PickerBoards.Japan, "CANYON", 1.5f),
    ];

    private static readonly Material Rest = new("PickerBoard", new Color(0.13f, 0.16f, 0.24f));
    private static readonly Material Pressed = new("PickerBoardPressed", UiSkin.Accent);
    private static readonly Lazy<Mesh> Slab = new(() =>
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        return builder.Build("PickerBoard");
    });

    /// <summary>Builds the hidden picker in front of the garage's camera; "back" shows <paramref name="returnTo"/>.</summary>
    public static levelSelection Build(GameObject returnTo, Camera camera)
    {
        // The root rides on the camera, which circles the garage while the menu idles, so the boards stay in its view.
        var root = new GameObject(Name);
        root.Transform.SetParent(camera.Transform, keepWorldPose: false);
        var picker = root.AddComponent<levelSelection>();
        picker.carSelection = returnTo;
        picker.buttonTexture = [Rest, Pressed];
        var view = root.Transform;
        Caption(view, "PICK A ROAD", new Vector2(0f, 0.85f), 0.16f);
        var renderers = new List<MeshRenderer> { Board(view, PickerBoards.Back, "BACK", new Vector2(-1.7f, -0.95f), SmallBoard) };
        foreach (var road in Roads) renderers.Add(Board(view, road.Name, road.Caption, new Vector2(road.X, 0.15f), RoadBoard));
        Board(view, PickerBoards.DayLight, "DAY", new Vector2(-0.35f, -0.5f), SmallBoard);
        Board(view, PickerBoards.Sunny, "SUNNY", new Vector2(0.35f, -0.5f), SmallBoard);
        picker.buttonRenders = [.. renderers];
        root.SetActive(false);
        return picker;
    }

    private static MeshRenderer Board(Transform view, string name, string caption, Vector2 at, Vector2 size)
    {
        var board = new GameObject(name);
        board.Transform.SetParent(view, keepWorldPose: false);
        board.Transform.LocalPosition = new Vector3(at.X, at.Y, Distance);
        board.Transform.LocalScale = new Vector3(size.X, size.Y, Depth);
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.Mesh = Slab.Value;
        renderer.Material = Rest;
        board.AddComponent<BoxCollider>().Size = Vector3.One;
        Caption(view, caption, at, size.Y * 0.28f);
        return renderer;
    }

    private static void Caption(Transform view, string caption, Vector2 at, float size)
    {
        var label = new GameObject("Caption");
        label.Transform.SetParent(view, keepWorldPose: false);
        // A little nearer the camera than the board's face, so the board never covers it.
        label.Transform.LocalPosition = new Vector3(at.X, at.Y, Distance - Depth);
        var text = label.AddComponent<TextMesh3D>();
        text.Text = caption;
        text.CharacterSize = size;
    }
}
