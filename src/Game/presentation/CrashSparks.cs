using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// The crash you see and hear: when a touch with traffic ends the run, sparks and chips of the car's paint fly
/// from the point where the two cars met, in the moment before the results take over. Only for the player:
/// with nothing drawing the world it does nothing, so a run plays out the same whether it is watched or not.
/// </summary>
public sealed class CrashSparks : Behaviour
{
    private const int SparkCount = 56;
    private const int ChipCount = 10;

    // Thrown back off the other car and upwards, the way a scrape sprays.
    private const float Lift = 0.9f;

    private bool _spent;

    /// <summary>The hot streaks.</summary>
    public ParticleEmitter? sparks;

    /// <summary>The broken bits, painted at the moment of the crash in the car's own colour.</summary>
    public ParticleEmitter? debris;

    /// <summary>The body whose paint the chips take.</summary>
    public MeshRenderer? paintwork;

    /// <summary>Throws one crash's sparks and chips from a point of the world, away from the other car along the normal.</summary>
    public void Burst(Vector3 point, Vector3 awayFromOther)
    {
        var direction = awayFromOther with { Y = 0f } + new Vector3(0f, Lift, 0f);
        if (paintwork?.Material is { } paint && debris != null)
        {
            debris.StartColor = paint.Color;
            debris.EndColor = paint.Color.WithAlpha(0f);
        }
        sparks?.Burst(SparkCount, point, direction);
        debris?.Burst(ChipCount, point, direction);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _spent = false;

    /// <inheritdoc />
    protected override void OnContactEnter(Contact contact)
    {
        // The car's controller takes the touch first, so a crash has already ended the run when this looks.
        if (_spent || !World.Visibility.CullsForDrawing) return;
        if (!GamePlayController.isGameEnded || CarController.lastRunEnd != RunEnd.Crash) return;
        _spent = true;
        Burst(contact.Point, contact.Normal);
        // The endless results play the crash as they come up, in this same moment; a timed level's banner is silent.
        if (RaceMode.Current != ModeType.Endless) SoundController.Static?.PlayCarCrashSound();
    }
}
