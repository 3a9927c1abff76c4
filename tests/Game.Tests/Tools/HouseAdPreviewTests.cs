/*
 * Checks that one key brings up a banner first and a full card next, and is ignored while the card
 * is up. The ad screen is added before the preview, which must use it and not make a second one.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class HouseAdPreviewTests
{
    [Fact]
    public void H_ShowsABannerThenACard_ThroughThePresenterAlreadyThere_AndWaitsWhileTheCardIsUp()
    {
        using var game = GameHarness.Bare("Tools");
        var holder = new GameObject("AdsHolder");
        holder.KeepAcrossScenes();
        var ads = holder.AddComponent<HouseAdScreen>();
        new GameObject("Tools").AddComponent<HouseAdPreview>();
        game.Settle();
        void PressH()
        {
            // The key is held for one frame, and two ticks then let the press take effect.
            game.Device.Hold(HouseAdPreview.NextKey, 1);
            game.Tick(2);
        }

        PressH();
        Assert.NotNull(ads.ShowingBanner);
        Assert.Null(ads.ShowingCard);
        PressH();
        var card = ads.ShowingCard;
        Assert.NotNull(card);
        PressH();
        Assert.Same(card, ads.ShowingCard);
        Assert.Same(ads, GameObject.FindFirst<HouseAdScreen>());
        game.AssertNoExceptions();
    }
}
