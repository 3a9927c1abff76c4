using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The menu's banner: up at the top while one of the given panels shows, put away as it goes, so that it never
/// covers the showroom's or the level list's top row. The panels step out of its way while it shows.
/// </summary>
internal static class MenuBannerBuilder
{
    // The panels keep their tops clear of the screen's edge already; this much more clears a banner without pushing
    // their lowest buttons off the screen.
    private const float BannerRoom = 28f;

    /// <summary>Adds the banner's triggers and the room-making to each panel.</summary>
    public static void Build(params GameObject[] panels)
    {
        foreach (var panel in panels)
        {
            var show = panel.AddComponent<AdHandler>();
            show.AdType = AdTypes.Banner;
            show.ActionType = AdHandler.ActionTypes.OnEnable;
            var hide = panel.AddComponent<AdHandler>();
            hide.AdType = AdTypes.Banner;
            hide.ActionType = AdHandler.ActionTypes.OnDisable;
            hide.BannerAction = BannerActions.Hide;
            MakeRoom(panel);
        }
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
