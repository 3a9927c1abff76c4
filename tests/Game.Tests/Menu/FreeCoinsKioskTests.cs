using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Tests.Ads;

namespace Laneweaver.Game.Tests.Menu;

public sealed class FreeCoinsKioskTests
{
    private const string Watch = freeCoinsADpromotion.WatchName;
    private const string GetMore = freeCoinsADpromotion.GetMoreName;
    private const string Back = freeCoinsADpromotion.BackName;
    // Steps of a route that are not 3D buttons: the video played through or closed early, a video outcome told
    // straight to the promotion, and FREE COINS pressed again.
    private const string Played = "played";
    private const string Closed = "closed";
    private const string Paid = "paid";
    private const string Reopen = "reopen";

    public static TheoryData<string[], string[]> Routes => new()
    {
        // steps after opening the kiosk from the showroom with a video ready, what is shown at the end
        { [], ["Kiosk", "Watch"] },
        { [Watch], ["Kiosk"] },
        { [Watch, Played], ["Kiosk", "Thanks"] },
        { [Watch, Closed], ["Kiosk"] },
        { [Watch, Played, Back], ["Showroom", "Watch"] },
        { [Paid], ["Kiosk", "Thanks"] },
        { [Paid, Back], ["Showroom", "Watch"] },
        { [GetMore], ["Showroom", "Watch"] },
        { [Watch, Played, GetMore], ["Showroom", "Thanks"] },
        // The first network's next video is on its way; the second network has one ready.
        { [Watch, Played, GetMore, Reopen], ["Kiosk", "Watch"] },
        { [Paid, GetMore, Reopen], ["Kiosk", "Watch"] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void KioskButtons_ClickedWhereTheyShowOnScreen_DoWhatTheirNamesSay_AndTheShowroomComesBackWithTheKeys(string[] steps, string[] shown)
    {
        using var rig = Rig(out var videos);
        var promo = Open(rig);
        foreach (var step in steps)
        {
            if (step == Played) videos.Close(ShowResult.Finished);
            else if (step == Closed) videos.Close(ShowResult.Skipped);
            else if (step == Paid) promo.Method(true);
            else if (step == Reopen) rig.Press(MenuButtonNames.FreeCoins);
            else Click(rig, promo, step);
        }
        rig.Game.Tick();

        Assert.Equal(shown, Shown(rig, promo));
        Assert.Equal(steps.Contains(Played) || steps.Contains(Paid) ? freeCoinsADpromotion.VideoCoins : 0, SavedState.GetInt("TotalCoins"));
        // Wherever the kiosk went, the showroom it left is one the keys can drive.
        if (!promo.GameObject.ActiveSelf) Assert.True(rig.Game.World.Ui.Selected?.Transform.IsChildOf(rig.Panel(MenuPanelNames.Showroom).Transform));
        rig.Game.AssertNoExceptions();
    }

    [Theory]
    [InlineData(Watch)]
    [InlineData(GetMore)]
    [InlineData(Back)]
    public void KioskButton_UnderAReleaseThatEndsADrag_IsNotPressed(string button)
    {
        using var rig = Rig(out _);
        var promo = Open(rig);

        MouseDrag.isDrag = true;
        Click(rig, promo, button);

        Assert.Equal(["Kiosk", "Watch"], Shown(rig, promo));
    }

    [Theory]
    [InlineData(true, 1500, new[] { "Kiosk", "Thanks" })]
    [InlineData(false, 500, new[] { "Kiosk" })]
    public void VideoOutcome_WatchedOrNot_PaysTheVideosCoinsAndThanksOnlyForAWatchedOne(bool watched, int balance, string[] shown)
    {
        using var rig = Rig(out _);
        TavTotalCoins.staticInstance!.AddCoins(500);
        var promo = Open(rig);

        promo.Method(watched);
        rig.Game.Tick();

        Assert.Equal(balance, SavedState.GetInt("TotalCoins"));
        Assert.Equal(balance, TavTotalCoins.staticInstance!.totalCoins);
        Assert.Equal(shown, Shown(rig, promo));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KioskOpenedByTheKeys_ConfirmAgainPressesWatch_AndTheBackKeyGoesBackOneScreenToTheShowroom_WhereConfirmOpensItAgain(bool gamepad)
    {
        using var rig = Rig(out var videos);
        ScriptedPresenter.AwaitVideo(rig.Game);
        rig.Game.Device.ConnectGamepad();
        void Push(Key key, GamepadButton button) => rig.Push(key, button, gamepad);
        rig.Press(MenuButtonNames.Play);
        // From DRIVE up past the next-car arrow to FREE COINS under the wallet.
        Push(Key.Up, GamepadButton.DpadUp);
        Push(Key.Up, GamepadButton.DpadUp);
        Assert.Equal(MenuButtonNames.FreeCoins, rig.Game.World.Ui.Selected?.Name);

        // The confirm that opens the kiosk is not also a press of its WATCH.
        Push(Key.Enter, GamepadButton.South);
        var promo = GameObject.FindFirst<freeCoinsADpromotion>()!;
        Assert.Equal(["Kiosk", "Watch"], Shown(rig, promo));
        Push(Key.Enter, GamepadButton.South);
        Assert.Equal([AdTypes.Rewarded], videos.Cards);
        videos.Close(ShowResult.Finished);
        Assert.Equal(["Kiosk", "Thanks"], Shown(rig, promo));

        // The back key asks to quit on every screen; from the kiosk it also goes back, to the showroom and no further.
        Push(Key.Escape, GamepadButton.East);
        Assert.Equal(["Showroom", "Watch"], Shown(rig, promo));
        Assert.Equal(new[] { MenuPanelNames.Showroom, MenuPanelNames.ShowroomStage, MenuPanelNames.Quit }.Order(), rig.ShownPanels().Order());
        Assert.Equal(MenuButtonNames.QuitNo, rig.Game.World.Ui.Selected?.Name);
        Push(Key.Enter, GamepadButton.South);
        Assert.Equal(MenuButtonNames.FreeCoins, rig.Game.World.Ui.Selected?.Name);

        // Opened again, on a fresh offer, by a confirm that again presses nothing on it.
        ScriptedPresenter.AwaitVideo(rig.Game);
        Push(Key.Enter, GamepadButton.South);
        Assert.Equal(["Kiosk", "Watch"], Shown(rig, promo));
        rig.Game.AssertNoExceptions();
    }

    [Fact]
    public void Kiosk_WithNoVideoToBeHad_OpensOnTheNoticeWithoutItsWatchButton()
    {
        using var rig = Rig(out _);
        rig.Game.WithoutVideos();
        rig.Game.Tick(2 * MainMenuSceneRig.Second);

        Assert.Equal(["Kiosk", "NoVideo"], Shown(rig, Open(rig, awaitVideo: false)));
    }

    private static MainMenuSceneRig Rig(out ScriptedPresenter videos)
    {
        ScriptedPresenter? made = null;
        var rig = new MainMenuSceneRig(saved: () => made = ScriptedPresenter.Install());
        videos = made!;
        return rig;
    }

    // Opens the kiosk from the showroom, once a video is ready to be watched there unless told otherwise.
    private static freeCoinsADpromotion Open(MainMenuSceneRig rig, bool awaitVideo = true)
    {
        if (awaitVideo) ScriptedPresenter.AwaitVideo(rig.Game);
        rig.Press(MenuButtonNames.Play);
        rig.Press(MenuButtonNames.FreeCoins);
        return GameObject.FindFirst<freeCoinsADpromotion>()!;
    }

    // Clicks the 3D button of that name at the point where the kiosk's camera shows its middle.
    private static void Click(MainMenuSceneRig rig, freeCoinsADpromotion promo, string button)
    {
        var box = promo.Transform.Find(button)!;
        var point = promo.uiCamera!.WorldToScreenPoint(box.Position);
        rig.Game.Tick();
        rig.Game.Device.ClickPointer(new Vector2(point.X, point.Y));
        rig.Game.Tick(3);
    }

    private static string[] Shown(MainMenuSceneRig rig, freeCoinsADpromotion promo)
    {
        (GameObject? Part, string Name)[] parts =
        [
            (rig.Panel(MenuPanelNames.Showroom), "Showroom"), (promo.GameObject, "Kiosk"), (promo.WatchVideoBtn, "Watch"), (promo.NoVideo, "NoVideo"),
            (promo.VideoWathced, "Thanks"),
        ];
        return [.. parts.Where(part => part.Part is { ActiveSelf: true }).Select(part => part.Name)];
    }
}
