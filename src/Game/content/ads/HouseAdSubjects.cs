using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// The game's own cars, roads and modes as house ads, taken from the showroom's roster, the ready panel's places
/// and the mode choice, and interleaved so that ads shown one after another promote different kinds of thing.
/// </summary>
public static class HouseAdSubjects
{
    /// <summary>Every subject, in the order the ads take them.</summary>
    public static IReadOnlyList<HouseAdSubject> All { get; } = Interleave();

    /// <summary>The subject of the nth ad, round and round the list.</summary>
    public static HouseAdSubject Pick(int n) => All[(int)((uint)n % (uint)All.Count)];

    private static HouseAdSubject[] Interleave()
    {
        var cars = CarDesigns.Players;
        var venues = ReadyPanelBuilder.Venues;
        var modes = ModePanelBuilder.Modes;
        // A car drives on the highway; the roads and modes borrow a car from the roster.
        var highway = venues[0];
        var subjects = new List<HouseAdSubject>();
        for (var i = 0; i < Math.Max(cars.Count, Math.Max(venues.Length, modes.Length)); i++)
        {
            if (i < venues.Length)
            {
                var venue = venues[i];
                subjects.Add(new HouseAdSubject("NOW RACING", venue.Place, venue.Line + ".", "RACE NOW", UiSkin.Accent, HouseAdView.Road,
                    venue.Sky, venue.Horizon, venue.Ground, cars[(i + 2) % cars.Count]));
            }
            if (i < cars.Count)
            {
                var car = cars[i];
                subjects.Add(new HouseAdSubject("NEW IN THE SHOWROOM", ShowroomPanelBuilder.DisplayName(car.Name),
                    "Paint it, fit new wheels and take it out on the road.", "DRIVE IT", car.Paint, HouseAdView.Side,
                    highway.Sky, highway.Horizon, highway.Ground, car));
            }
            if (i < modes.Length)
            {
                var mode = modes[i];
                var place = venues[(i + 1) % venues.Length];
                subjects.Add(new HouseAdSubject("GAME MODE", mode.Title, mode.Description, "PLAY NOW", mode.Color, HouseAdView.Road,
                    place.Sky, place.Horizon, place.Ground, cars[(i + 4) % cars.Count], mode.Emblem));
            }
        }
        return [.. subjects];
    }
}
