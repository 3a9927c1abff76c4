using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The title of the run results: a caught criminal gets a title of its own, so a won chase never reads like a
/// crash. Chosen each time the layer comes up, from how the run ended.
/// </summary>
public sealed class RunOutcomeTitle : Behaviour
{
    /// <summary>The title of a run the criminal's catch ended.</summary>
    public const string CriminalCaught = "CRIMINAL CAUGHT!";

    /// <summary>The title of every other run.</summary>
    public const string RunOver = "RUN OVER";

    /// <summary>The colour of the catch's title; every other run keeps the label's own.</summary>
    public Color CatchColor = new(0.35f, 0.9f, 0.45f);

    private Text? _label;
    private Color _builtColor;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _label = GetComponent<Text>();
        if (_label != null) _builtColor = _label.Color;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_label == null) return;
        var caught = CarController.isCriminalCatch;
        _label.Value = caught ? CriminalCaught : RunOver;
        _label.Color = caught ? CatchColor : _builtColor;
    }
}
