namespace Laneweaver.Engine.UI;

/// <summary>
/// A panel that takes some of the keys' and pad's directions for itself while one of its controls has the focus,
/// as a showroom takes left and right to step through its cars.
/// </summary>
public interface IMoveHandler
{
    /// <summary>A direction was pressed; true when the panel used it, so the focus stays where it is.</summary>
    bool OnMove(NavigationDirection direction);
}
