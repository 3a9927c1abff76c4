using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// A full-screen house ad while it is up: an interstitial's close button comes after a wait, a rewarded video counts
/// down to its reward and ends by itself. The close button, the menus' back and select keys and the pad close it
/// once the button shows; it ends once. A key closes it as it comes up, so that what acts on the key going down (the
/// race's pause, a menu's select) still finds the game held. It counts real time, as the game behind it is paused.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public const float CloseDelay = 3f;

    /// <summary>Seconds a rewarded video plays.</summary>
    public const float VideoSeconds = 6f;

    private const float ArrivalSeconds = 0.25f;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly string[] CloseIn = [.. Digits.Select(digit => "CLOSE IN " + digit)];

    /// <summary>The kind of ad shown.</summary>
    public AdTypes Kind;

    /// <summary>The close button, named <see cref="HouseAdScreen.CloseButtonName"/>; hidden until it may be used.</summary>
    public Button Close = null!;

    /// <summary>What stands where the close button will be while an interstitial waits.</summary>
    public Text? CloseWait;

    /// <summary>The seconds a video has left.</summary>
    public Text? Countdown;

    /// <summary>The ring that runs down round the countdown.</summary>
    public Image? CountdownRing;

    /// <summary>The bar that fills as a video plays.</summary>
    public Image? Progress;

    /// <summary>The card in the middle, which springs up as it arrives.</summary>
    public Transform? Panel;

    /// <summary>The subject's moving picture.</summary>
    public HouseAdPicture? Picture;

    /// <summary>The words over the title.</summary>
    public Text? Kicker;

    /// <summary>The subject's name.</summary>
    public Text? Title;

    /// <summary>The line under the title.</summary>
    public Text? Line;

    /// <summary>The call to action, which beats gently.</summary>
    public Transform? Action;

    /// <summary>Called once, with how the card ended.</summary>
    public Action<ShowResult>? Ended;

    private bool _ended;
    private bool _keyPressed;

    /// <summary>Real seconds the card has been up.</summary>
    public float Seconds { get; private set; }

    /// <summary>True once the close button shows.</summary>
    public bool CanClose => Close.GameObject.ActiveSelf;

    /// <summary>Shows the card from its start as an ad of the given kind, as a card kept from an earlier ad does again.</summary>
    public void Begin(AdTypes kind)
    {
        Kind = kind;
        Seconds = 0f;
        _ended = false;
        _keyPressed = false;
        if (CloseWait != null)
        {
            CloseWait.Transform.Parent?.GameObject.SetActive(true);
            Close.GameObject.SetActive(false);
        }
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Seconds += Time.UnscaledDeltaTime;
        Animate();
        if (Kind == AdTypes.Rewarded) PlayVideo();
        else WaitToClose();
        if (_ended || !CanClose) return;
        if (HouseAdKeys.WentDown()) _keyPressed = true;
        else if (_keyPressed && !HouseAdKeys.AnyDown()) Dismiss();
    }

    /// <summary>Closes the card as the player does: a video closed before its end is skipped.</summary>
    public void Dismiss() => End(Kind == AdTypes.Rewarded && Seconds < VideoSeconds ? ShowResult.Skipped : ShowResult.Finished);

    private void Animate()
    {
        var left = 1f - MathF.Min(1f, Seconds / ArrivalSeconds);
        if (Panel != null) Panel.LocalScale = new Vector3(1f - 0.08f * left * left * left);
        if (Action != null) Action.LocalScale = new Vector3(1f + 0.035f * MathF.Sin(Seconds * 4f));
    }

    private void PlayVideo()
    {
        if (Seconds >= VideoSeconds)
        {
            End(ShowResult.Finished);
            return;
        }
        var left = VideoSeconds - Seconds;
        if (Countdown != null) Countdown.Value = Digits[(int)MathF.Ceiling(left)];
        if (CountdownRing != null) CountdownRing.FillAmount = left / VideoSeconds;
        if (Progress != null) Progress.FillAmount = Seconds / VideoSeconds;
    }

    private void WaitToClose()
    {
        if (CanClose) return;
        if (Seconds < CloseDelay)
        {
            if (CloseWait != null) CloseWait.Value = CloseIn[(int)MathF.Ceiling(CloseDelay - Seconds)];
            return;
        }
        CloseWait?.Transform.Parent?.GameObject.SetActive(false);
        Close.GameObject.SetActive(true);
    }

    private void End(ShowResult result)
    {
        if (_ended) return;
        _ended = true;
        Ended?.Invoke(result);
    }
}
