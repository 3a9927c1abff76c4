using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Menu;

// The popup's two answers as keys standing in the garage, which a click on them presses.
public sealed partial class buyPopUP
{
    /// <summary>The object name of the 3D key that confirms.</summary>
    public const string YesKey = "YES";

    /// <summary>The object name of the 3D key that cancels.</summary>
    public const string NoKey = "NO";

    private const float RayReach = 500f;

    /// <summary>The camera the 3D keys are seen through.</summary>
    public Camera? uiCamera;

    /// <summary>The 3D "YES" and "NO" keys, up while the popup is.</summary>
    public GameObject? keys;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The release that ends a drag of the garage presses no key.
        if (MouseDrag.isDrag) return;
        if (Input.WentDown(PointerButton.Left)) PressLook(Input.PointerPosition);
        if (Input.WentUp(PointerButton.Left)) MouseUp(Input.PointerPosition);
        else if (Input.Touches.Count > 0 && Input.Touches[0].Phase == TouchPhase.Ended) MouseUp(Input.Touches[0].Position);
    }

    /// <summary>Presses the 3D key under a screen point, if any.</summary>
    public void MouseUp(Vector2 point)
    {
        switch (KeyUnder(point)?.GameObject.Name)
        {
            case YesKey:
                ConfirmThisTransaction();
                break;
            case NoKey:
                CancleThisTransaction();
                break;
        }
    }

    private void PressLook(Vector2 point)
    {
        var showroom = carSelection.Static;
        if (showroom == null || showroom.buttonTexture.Length < 2 || KeyUnder(point) is not { } key) return;
        var render = key.GameObject.GetComponent<MeshRenderer>();
        if (render != null) render.Material = showroom.buttonTexture[1].Material;
    }

    private Collider? KeyUnder(Vector2 point) =>
        uiCamera != null && Rays.Cast(uiCamera.ScreenPointToRay(point), RayReach, out var hit) ? hit.Collider : null;
}
