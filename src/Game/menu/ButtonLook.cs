using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Menu;

/// <summary>One look of the showroom's buttons: the sprite of a panel button on the screen and the material of a 3D key.</summary>
public sealed record ButtonLook(Sprite Sprite, Material Material);
