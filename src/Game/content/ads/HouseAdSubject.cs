using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Cars;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// What one house ad promotes: its kicker, title, line and call to action, the colour it is drawn in, and the
/// picture: the view, the place's sky, horizon and ground, the car in it, drawn in its own paint, and a mode's emblem
/// if any.
/// </summary>
public sealed record HouseAdSubject(
    string Kicker,
    string Title,
    string Line,
    string Action,
    Color Accent,
    HouseAdView View,
    Color Sky,
    Color Horizon,
    Color Ground,
    CarDesign Car,
    Sprite? Emblem = null);
