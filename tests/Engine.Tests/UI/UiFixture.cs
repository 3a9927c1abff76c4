using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

/// <summary>A world with a scripted input source, a screen of a chosen size and one canvas to build on.</summary>
public sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public UiFixture(int width = 1280, int height = 720)
    {
        Screen = new HeadlessServices(width, height);
        World = new World(seed: 1, Screen);
        World.Input.Source = Script;
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public World World { get; }

    public HeadlessServices Screen { get; }

    public ScriptedInput Script { get; } = new();

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>A UI object anchored at a point of its parent with the pivot at the same point.</summary>
    public T Add<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Component, new()
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, position, size);
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>A UI object by its top-left corner in canvas units.</summary>
    public T AddAt<T>(string name, Transform parent, float x, float y, float width, float height) where T : Component, new() =>
        Add<T>(name, parent, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A button with an image to hit, by its top-left corner.</summary>
    public Button AddButton(string name, Transform parent, float x, float y, float width = 100f, float height = 50f)
    {
        var image = AddAt<Image>(name, parent, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) World.RunFrame(Frame);
    }

    /// <summary>Moves the mouse, presses, and runs a frame.</summary>
    public void MouseDown(Vector2 at)
    {
        Script.SetPointer(at);
        Script.PressPointer();
        Frames();
    }

    /// <summary>Moves the held mouse and runs a frame.</summary>
    public void MouseMove(Vector2 to)
    {
        Script.SetPointer(to);
        Frames();
    }

    /// <summary>Moves the mouse, lets go, and runs a frame.</summary>
    public void MouseUp(Vector2 at)
    {
        Script.SetPointer(at);
        Script.ReleasePointer();
        Frames();
    }

    /// <summary>The draw list as the window would get it this frame.</summary>
    public UiDrawList Draw()
    {
        var list = new UiDrawList();
        World.Ui.CollectDrawList(list);
        return list;
    }
}
