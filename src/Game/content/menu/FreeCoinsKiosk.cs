using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The free-coins kiosk's ties to the menu round its promotion: it opens in place of the showroom's panel, the keys
/// and the pad press its 3D buttons as a click would, and whenever it is put away the showroom's panel comes back,
/// so a button that only hides the kiosk, as GET MORE does, leaves the player in the showroom.
/// </summary>
public sealed class FreeCoinsKiosk : Behaviour
{
    /// <summary>The promotion on the kiosk.</summary>
    public freeCoinsADpromotion? Promo;

    /// <summary>The 3D button Enter, Space or the pad's bottom button press.</summary>
    public GameObject? ConfirmButton;

    /// <summary>The 3D button the back key presses.</summary>
    public GameObject? BackButton;

    private long _openedOnFrame = -1;

    /// <summary>Puts the showroom's panel away and shows the kiosk on a fresh offer, whatever the last visit ended on.</summary>
    public void Open()
    {
        if (Promo == null) return;
        Promo.NoVideo?.SetActive(false);
        Promo.VideoWathced?.SetActive(false);
        Promo.WatchVideoBtn?.SetActive(true);
        Promo.carSelectionMenu?.SetActive(false);
        GameObject.SetActive(true);
        // The watch button's ad trigger has just hidden it if no video can be had; the notice says so instead.
        Promo.NoVideo?.SetActive(Promo.WatchVideoBtn is { ActiveSelf: false });
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _openedOnFrame = Time.FrameCount;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // The key that opened the kiosk presses none of its buttons.
        if (Time.FrameCount == _openedOnFrame) return;
        // After the frame moments, so that whatever order they run in, the menu's back handler has let this key go by
        // with the showroom's panel still away; seeing the panel back, it would send the key on to the main panel.
        if (TavMenuController.IsBackKeyUp()) Press(BackButton);
        else if (Confirmed()) Press(ConfirmButton);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // Only when put away: torn down with the scene, it is still shown, and the showroom goes with it.
        if (!GameObject.ActiveSelf) Promo?.carSelectionMenu?.SetActive(true);
    }

    // Menu keys are off while a house ad is up: its closing key must not also press WATCH again.
    private bool Confirmed() => World.Ui.NavigationEnabled && (
        Input.WentDown(Key.Enter) || Input.WentDown(Key.Space) || Input.WentDown(GamepadButton.South));

    private void Press(GameObject? button)
    {
        if (button is not { ActiveInHierarchy: true } || Promo?.uiCamera is not { } camera) return;
        var point = camera.WorldToScreenPoint(button.Transform.Position);
        Promo.MouseUp(new Vector2(point.X, point.Y));
    }
}
