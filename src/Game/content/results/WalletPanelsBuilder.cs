using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Results;

/// <summary>
/// The menu's coin wallet: the balance badge in the top corner, the first-launch gift and the one-time
/// panel that tells the player about it.
/// </summary>
public static class WalletPanelsBuilder
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.7f);
    private static readonly Color CardFill = new(0.06f, 0.08f, 0.14f, 0.97f);

    /// <summary>Builds the wallet badge, the gift and the achievement panel on a menu canvas.</summary>
    public static TavTotalCoins Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var holder = new GameObject("Wallet");
        holder.Transform.SetParent(canvas, keepWorldPose: false);
        // The gift is granted before the wallet first reads the balance, so the first launch shows it.
        var gift = holder.AddComponent<FirstTimePlayReward>();
        var wallet = holder.AddComponent<TavTotalCoins>();
        wallet.coinsTxt = Badge(canvas);
        var achievement = holder.AddComponent<FirstAchievement>();
        achievement.achievementPanel = AchievementPanel(canvas, gift.reward, achievement);
        return wallet;
    }

    private static Text Badge(Transform canvas)
    {
        var badge = UiSkin.Panel(canvas, "CoinsBadge", new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(250f, 64f));
        badge.Sprite = Sprite.Rounded(32f).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge);
        CoinMark.Build(badge.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 38f);
        return UiSkin.Label(badge.Transform, "CoinsTxt", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(180f, 56f), "0", 34f,
            UiSkin.TextColor, TextAlignment.MiddleRight);
    }

    private static GameObject AchievementPanel(Transform canvas, int reward, FirstAchievement achievement)
    {
        var root = RectTransform.Create("AchievementPanel", canvas);
        root.Stretch();
        var shade = root.GameObject.AddComponent<Image>();
        shade.Color = Shade;

        var card = UiSkin.Panel(root.Transform, "AchievementCard", Centre, Vector2.Zero, new Vector2(560f, 360f));
        // Solid, so the menu under the dialog does not show through its text.
        card.Color = CardFill;
        card.GameObject.AddComponent<tweens>().buttonTween = tweens.Tweenbuttons.bringToTop;
        var box = card.Transform;
        UiSkin.Label(box, "AchievementTitle", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(520f, 60f), "WELCOME, DRIVER!", 44f, UiSkin.Accent);
        UiSkin.Label(box, "AchievementText", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(520f, 32f), "A first-drive bonus is in your wallet", 24f, UiSkin.MutedText);
        CoinMark.Build(box, new Vector2(0.5f, 0f), new Vector2(-130f, 150f), 58f);
        UiSkin.Label(box, "AchievementCoins", new Vector2(0.5f, 0f), new Vector2(40f, 142f), new Vector2(300f, 76f),
            "+" + reward.ToString(CultureInfo.InvariantCulture), 64f);
        var close = UiSkin.Button(box, MenuButtonNames.AchievementOk, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(240f, 72f), "GREAT!");
        close.AddListener(achievement.CloseAchievementDialog);
        return root.GameObject;
    }
}
