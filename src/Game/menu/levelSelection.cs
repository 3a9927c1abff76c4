using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tweens;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The garage's road picker: boards standing in the room, hit by rays from the camera through the pointer. A board
/// names a race scene and hands it to the loading spinner; "back" returns to where the picker was opened from; the
/// day and weather boards only bounce. It writes nothing to the saved state.
/// </summary>
public sealed class levelSelection : Behaviour
{
    /// <summary>How far the pointer's ray reaches.</summary>
    public const float RayReach = 500f;

    private const float PunchSeconds = 0.3f;
    private static readonly Vector3 Punch = new(1f, 1f, 0f);

    /// <summary>Name of the scene to load next.</summary>
    public static string levelName = "";

    /// <summary>The camera the pointer's rays start from; the scene's main camera unless set.</summary>
    public Camera? uiCamera;

    /// <summary>The last board hit.</summary>
    public RayHit hit;

    /// <summary>The boards whose look shows a press; the first is the back board.</summary>
    public MeshRenderer?[] buttonRenders = [];

    /// <summary>The boards' looks: 0 at rest, 1 pressed.</summary>
    public Material?[] buttonTexture = [];

    /// <summary>Where "back" returns to.</summary>
    public GameObject? carSelection;

    /// <summary>The loading spinner that takes the chosen scene; without one the scene loads at once.</summary>
    public GameObject? LadingSpin;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (TavMenuController.IsBackKeyUp())
        {
            GoBack();
            return;
        }
        if (MouseDrag.isDrag) return;
        if (Input.WentDown(PointerButton.Left)) MouseDown(Input.PointerPosition);
        else if (Input.WentUp(PointerButton.Left)) MouseUp(Input.PointerPosition);
    }

    /// <summary>A press on a board: the click, the back board's pressed look, or a bounce of the day and weather boards.</summary>
    public void MouseDown(Vector2 a)
    {
        if (!Cast(a)) return;
        SoundController.Static?.PlayButtonClickSound();
        switch (hit.Collider.GameObject.Name)
        {
            case PickerBoards.Back:
                SetLook(0, PressedLook);
                break;
            case PickerBoards.DayLight or PickerBoards.Sunny:
                Tweening.PunchScale(hit.Collider.GameObject, Punch, PunchSeconds);
                break;
        }
    }

    /// <summary>A release on a board: every board back at rest, then back or the chosen road.</summary>
    public void MouseUp(Vector2 a)
    {
        for (var i = 0; i < buttonRenders.Length; i++) SetLook(i, RestLook);
        if (!Cast(a)) return;
        switch (hit.Collider.GameObject.Name)
        {
            case PickerBoards.Back: GoBack(); break;
            case PickerBoards.Highway: Choose(SceneNames.Highway); break;
            case PickerBoards.City: Choose(SceneNames.City); break;
            case PickerBoards.Desert: Choose(SceneNames.Desert2); break;
            case PickerBoards.Japan: Choose(SceneNames.Desert3); break;
        }
    }

    internal static void ResetStatics() => levelName = "";

    private const int RestLook = 0;
    private const int PressedLook = 1;

    private bool Cast(Vector2 pointer)
    {
        uiCamera ??= Camera.Main;
        return uiCamera != null && Rays.Cast(uiCamera.ScreenPointToRay(pointer), RayReach, out hit);
    }

    private void SetLook(int board, int look)
    {
        if (board < buttonRenders.Length && look < buttonTexture.Length && buttonRenders[board] is { } renderer) renderer.Material = buttonTexture[look];
    }

    private void GoBack()
    {
        GameObject.SetActive(false);
        carSelection?.SetActive(true);
    }

    private void Choose(string scene)
    {
        levelName = scene;
        if (LadingSpin != null) LadingSpin.SetActive(true);
        else Scenes.Load(scene);
        GameObject.SetActive(false);
    }
}
