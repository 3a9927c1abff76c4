/*
 * Compares what reused ad cards draw with what freshly built ones draw, for each subject and both
 * kinds of full-screen ad. One screen shows all subjects twice and the second round is recorded as
 * text; then each subject is built alone in a new world and must give the same list. Both sides
 * are captured after a single frame, so anything that changes with time is at the same point.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Content;

public sealed class HouseAdCardDressTests
{
    // The screen's cards are dressed again for every ad: after a whole round of subjects, side views, road views and
    // emblems in turn, each must draw exactly as a card built for it alone.
    [Theory]
    [InlineData(AdTypes.Rewarded)]
    [InlineData(AdTypes.Interstitial)]
    public void ACardDressedAgainAndAgain_DrawsEverySubjectAsACardBuiltForIt(AdTypes kind)
    {
        var subjects = HouseAdSubjects.All.Count;
        var dressed = new List<string[]>();
        using (var game = Screen(out var ads))
        {
            for (var shown = 0; shown < 2 * subjects; shown++)
            {
                var ended = false;
                ads.ShowFullScreen(kind, _ => ended = true);
                game.Tick();
                // Ads are expected in subject order, so with n subjects, showing n is subject 0
                // again and lands at index 0 of the recorded list.
                if (shown >= subjects) dressed.Add(Drawn(game));
                var card = ads.ShowingCard!.GetComponent<HouseAdCard>()!;
                // A card may refuse to close at first, so frames run until it allows it; the loop
                // ends when the closing callback has been called.
                while (!ended)
                {
                    game.Tick();
                    if (card.CanClose) card.Dismiss();
                }
            }
        }

        for (var subject = 0; subject < subjects; subject++)
        {
            using var game = Screen(out _);
            HouseAdCardBuilder.Build(GameObject.Find("Cards")!.Transform, kind, HouseAdSubjects.Pick(subject));
            game.Tick();
            Assert.Equal(Drawn(game), dressed[subject]);
        }
    }

    private static GameHarness Screen(out HouseAdScreen ads)
    {
        var game = GameHarness.Bare("Ads");
        ads = new GameObject("AdsHolder").AddComponent<HouseAdScreen>();
        game.Settle();
        return game;
    }

    private static string[] Drawn(GameHarness game)
    {
        var drawn = new UiDrawList();
        game.World.Ui.CollectDrawList(drawn);
        var items = new List<string>();
        foreach (var item in drawn.Items)
        {
            // Each drawn item becomes one string, so a difference in place, colour, sprite, fill
            // or text appears directly in the failed comparison, and item order counts too.
            items.Add($"{item.Source.GameObject.Name} {item.Rect} {item.Rotation} {item.Color} {item.Sprite} {item.FillMethod} {item.FillAmount} " +
                $"{item.Text} {item.FontSize} {item.OutlineColor}");
        }
        return [.. items];
    }
}
