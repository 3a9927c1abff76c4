using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Hud;

/// <summary>Builds the speed streaks on a canvas of their own, under the HUD so the read-outs stay on top.</summary>
public static class SpeedStreaksBuilder
{
    private const int StreakOrder = 5;
    private const int Count = 24;
    private static readonly Vector2 StreakSize = new(110f, 2.5f);

    /// <summary>Builds the streaks' canvas; they show only near top speed.</summary>
    public static SpeedStreaks Build()
    {
        var root = RectTransform.Create("SpeedStreaks", null);
        root.GameObject.AddComponent<Canvas>().SortOrder = StreakOrder;
        var streaks = root.GameObject.AddComponent<SpeedStreaks>();
        streaks.Streaks = new Image[Count];
        for (var i = 0; i < Count; i++)
        {
            var box = RectTransform.Create($"Streak{i}", root.Transform);
            box.Place(new Vector2(0.5f), Vector2.Zero, StreakSize);
            box.Pivot = new Vector2(0.5f);
            var image = box.GameObject.AddComponent<Image>();
            image.RaycastTarget = false;
            streaks.Streaks[i] = image;
        }
        return streaks;
    }
}
