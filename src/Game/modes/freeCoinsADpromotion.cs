using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The showroom's free-coins video panel, whose buttons are 3D objects hit by a ray from its own camera: watch a
/// video for coins, get more, or go back to the showroom.
/// </summary>
public sealed class freeCoinsADpromotion : Behaviour
{
    /// <summary>Coins a watched video pays.</summary>
    public const int VideoCoins = 1000;

    /// <summary>The watch button's object name.</summary>
    public const string WatchName = "WATCH";

    /// <summary>The get-more button's object name.</summary>
    public const string GetMoreName = "GETMORE";

    /// <summary>The back button's object name.</summary>
    public const string BackName = "BACK";

    private const float RayReach = 500f;

    /// <summary>The showroom's car-selection menu, shown again on the way back.</summary>
    public GameObject? carSelectionMenu;

    /// <summary>The notice that no video is ready.</summary>
    public GameObject? NoVideo;

    /// <summary>The watch button.</summary>
    public GameObject? WatchVideoBtn;

    /// <summary>The thank-you notice after a video.</summary>
    public GameObject? VideoWathced;

    /// <summary>The camera the panel's 3D buttons are seen through.</summary>
    public Camera? uiCamera;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The release that ends a drag of the garage is no press of a button.
        if (MouseDrag.isDrag) return;
        if (Input.WentUp(PointerButton.Left)) MouseUp(Input.PointerPosition);
        else if (Input.Touches.Count > 0 && Input.Touches[0].Phase == TouchPhase.Ended) MouseUp(Input.Touches[0].Position);
    }

    /// <summary>Presses the 3D button under a screen point, if any.</summary>
    public void MouseUp(System.Numerics.Vector2 point)
    {
        if (uiCamera == null || !Rays.Cast(uiCamera.ScreenPointToRay(point), RayReach, out var hit)) return;
        SoundController.Static?.PlayButtonClickSound();
        var name = hit.Collider.GameObject.Name;
        Log.Info(GameObject.Name + "    " + name);
        switch (name)
        {
            case WatchName:
                // The button's ad trigger plays the video; the button stays away until the next visit.
                var video = WatchVideoBtn?.GetComponent<AdHandler>();
                WatchVideoBtn?.SetActive(false);
                video?.Clicked();
                break;
            case GetMoreName:
                GameObject.SetActive(false);
                break;
            case BackName:
                carSelectionMenu?.SetActive(true);
                NoVideo?.SetActive(false);
                WatchVideoBtn?.SetActive(true);
                VideoWathced?.SetActive(false);
                GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>The outcome of a free-coins video: coins and thanks when it was watched to the end.</summary>
    public void Method(bool success)
    {
        WatchVideoBtn?.SetActive(false);
        if (!success) return;
        VideoWathced?.SetActive(true);
        NoVideo?.SetActive(false);
        TavTotalCoins.staticInstance?.AddCoins(VideoCoins);
        AdTally.CoinsRewarded += VideoCoins;
    }
}
