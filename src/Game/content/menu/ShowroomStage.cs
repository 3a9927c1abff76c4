using Laneweaver.Engine;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The 3D showroom as the menu's builders hand it on: the roster's cars on the turntable in roster order, the
/// showroom's own stage, lit only while the showroom is open, which carries the showroom's browsing, and the
/// free-coins kiosk beside the turntable, up only while the player is at it.
/// </summary>
internal sealed record ShowroomStage(GameObject Stage, GameObject?[] Cars, carSelection Browsing, FreeCoinsKiosk Kiosk);
