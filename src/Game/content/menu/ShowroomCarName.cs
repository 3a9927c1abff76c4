using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>Shows the name of the car on the turntable, changing it only when the showroom steps to another car.</summary>
public sealed class ShowroomCarName : Behaviour
{
    /// <summary>The label.</summary>
    public Text? Label;

    /// <summary>The names to show, in roster order.</summary>
    public string[] Names = [];

    private int _shown = -1;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var car = carSelection.carIndex;
        if (car == _shown || Label == null || (uint)car >= (uint)Names.Length) return;
        _shown = car;
        Label.Value = Names[car];
    }
}
