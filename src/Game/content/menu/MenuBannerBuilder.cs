using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The menu's banner: up at the top while the menu is, put away as it goes. The panels given step out of its way
/// while it shows, and back when it goes.
/// </summary>
internal static class MenuBannerBuilder
{
    // The panels keep their tops clear of the screen's edge already; this much more clears a banner without pushing
    // their lowest buttons off the screen.
    private const float BannerRoom = 28f;

    /// <summary>Adds the banner's triggers to the menu's canvas and the room-making to the panels.</summary>
    public static void Build(GameObject canvas, params GameObject[] panels)
    {
        var show = canvas.AddComponent<AdHandler>();
        show.AdType = AdTypes.Banner;
        show.ActionType = AdHandler.ActionTypes.OnEnable;
        var hide = canvas.AddComponent<AdHandler>();
        hide.AdType = AdTypes.Banner;
        hide.ActionType = AdHandler.ActionTypes.OnDisable;
        hide.BannerAction = BannerActions.Hide;
        foreach (var panel in panels) MakeRoom(panel);
    }

    private static void MakeRoom(GameObject panel)
    {
        var animator = panel.AddComponent<PanelAnimator>();
        var home = animator.RectTransform.AnchoredPosition;
        animator.AddState(AffectedByBanner.TopBannerShow, home + new Vector2(0f, BannerRoom));
        animator.AddState(AffectedByBanner.TopBannerHide, home);
        animator.AddState(AffectedByBanner.BottomBannerShow, home - new Vector2(0f, BannerRoom));
        animator.AddState(AffectedByBanner.BottomBannerHide, home);
        panel.AddComponent<AffectedByBanner>().myAnimator = animator;
    }
}
