using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Lets a crash be seen before the results cover it: a result layer shown after a crash fades in over the
/// moment the sparks fly and the camera shakes, inside the wait before its figures start. Other endings, and a
/// world nothing draws, show the layer at once.
/// </summary>
public sealed class CrashBeatFade : Behaviour
{
    private const float FadeSeconds = 0.6f;

    private float _shown;

    /// <summary>The layer's opacity.</summary>
    public CanvasGroup? group;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var fades = World.Visibility.CullsForDrawing && CarController.lastRunEnd == RunEnd.Crash;
        _shown = fades ? 0f : FadeSeconds;
        if (group != null) group.Alpha = fades ? 0f : 1f;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_shown >= FadeSeconds || group == null) return;
        _shown += Time.UnscaledDeltaTime;
        // Slow at first, so the first instants belong to the crash.
        var t = Math.Clamp(_shown / FadeSeconds, 0f, 1f);
        group.Alpha = t * t;
    }
}
