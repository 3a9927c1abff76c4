/*
 * Appends each moment's name to a list that tests read back to check order. Recorders on one
 * thread share the list, so entries from several objects interleave in the order the engine called
 * them; tests clear it before they count.
 */
using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

/// <summary>Writes the name of every moment it receives into a per-thread journal.</summary>
public sealed class MomentRecorder : Behaviour
{
    /// <summary>
    /// Filled on first use by Journal and not by an initializer, since one on a thread-static field
    /// runs for a single thread and leaves the others with null.
    /// </summary>
    [ThreadStatic] private static List<string>? _journal;

    public static List<string> Journal => _journal ??= [];

    /// <summary>
    /// Tells recorders apart: with the label "a" a start is noted as "a.Start", and with none as
    /// "Start".
    /// </summary>
    public string Label { get; set; } = "";

    private void Note(string moment) => Journal.Add(Label.Length == 0 ? moment : $"{Label}.{moment}");

    protected internal override void OnCreated() => Note("Created");
    protected internal override void OnEnabled() => Note("Enabled");
    protected internal override void OnStart() => Note("Start");
    protected internal override void OnPhysicsStep() => Note("Step");
    protected internal override void OnUpdate() => Note("Update");
    protected internal override void OnLateUpdate() => Note("Late");
    protected internal override void OnDisabled() => Note("Disabled");
    protected internal override void OnDestroyed() => Note("Destroyed");
}
