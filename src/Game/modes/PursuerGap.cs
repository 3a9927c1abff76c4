using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The police chase's gap read-out: how far behind the player the pursuer is, in metres and as a bar that fills
/// as it closes in. Built only for a police chase and shown once the pursuer is found; it reads the two cars'
/// positions and changes nothing.
/// </summary>
public sealed class PursuerGap : Behaviour
{
    /// <summary>The gap at which the bar is empty; anything farther reads the same.</summary>
    public const float FarGap = 60f;

    private const string Caption = "POLICE ";
    private const string Unit = " m";

    /// <summary>The read-out, shown and hidden as a whole.</summary>
    public GameObject? Panel;

    /// <summary>The gap in metres.</summary>
    public Text? Label;

    /// <summary>Fills from empty at <see cref="FarGap"/> to full when the pursuer is on the player's bumper.</summary>
    public Image? Bar;

    private readonly char[] _chars = new char[24];
    private PoliceCarAI? _pursuer;
    private int _shownMetres = -1;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_pursuer is not { IsAlive: true }) _pursuer = GameObject.FindFirst<PoliceCarAI>();
        var shown = _pursuer != null;
        if (Panel != null && Panel.ActiveSelf != shown) Panel.SetActive(shown);
        if (_pursuer == null) return;
        var gap = MathF.Max(0f, CarController.thisPosition.Z - _pursuer.Transform.Position.Z);
        if (Bar != null) Bar.FillAmount = 1f - Math.Clamp(gap / FarGap, 0f, 1f);
        ShowMetres((int)MathF.Round(gap));
    }

    // Written into one buffer the label copies, and only when the figure changes, so the read-out makes no strings.
    private void ShowMetres(int metres)
    {
        if (metres == _shownMetres || Label == null) return;
        _shownMetres = metres;
        var text = _chars.AsSpan();
        Caption.CopyTo(text);
        metres.TryFormat(text[Caption.Length..], out var written, default, CultureInfo.InvariantCulture);
        Unit.CopyTo(text[(Caption.Length + written)..]);
        Label.SetText(text[..(Caption.Length + written + Unit.Length)]);
    }
}
