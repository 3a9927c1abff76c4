namespace Laneweaver.Engine;

/// <summary>Parking an object so that, taken up again, it wakes and starts before its next frame as a new one would.</summary>
internal static class Reuse
{
    /// <summary>Deactivates the object and marks its behaviours unstarted; <paramref name="scratch"/> is left empty.</summary>
    public static void Park(GameObject copy, List<Behaviour> scratch)
    {
        copy.SetActive(false);
        scratch.Clear();
        copy.GetComponentsInChildren(scratch, includeInactive: true);
        foreach (var behaviour in scratch)
        {
            (behaviour as IReusable)?.PrepareForReuse();
            behaviour.IsStarted = false;
        }
        scratch.Clear();
    }
}
