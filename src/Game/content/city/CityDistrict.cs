namespace Laneweaver.Game.Content.City;

/// <summary>
/// What a city race scene's street is built from: its colours, how tall and how windowed its buildings are,
/// how many of their windows glow, and which extras line the street. The seed makes its tiles the same on
/// every run.
/// </summary>
public sealed record CityDistrict(
    string Name,
    int Seed,
    CityPalette Palette,
    float MinHeight,
    float MaxHeight,
    FacadeStyle[] Styles,
    float LitShare,
    bool Trees,
    bool Overpass,
    int RooftopFans,
    int HangingSigns);
