namespace Laneweaver.Engine.Hosting;

/// <summary>
/// One scene load as the host saw it: wall time from the request to the end of the new scene's first frame, the
/// frames drawn meanwhile, the longest of them, and how many of them showed the load's progress higher than the
/// frame before (none for a load at once).
/// </summary>
public sealed record SceneLoadRecord(string Name, double LoadMs, int Frames, double LongestFrameMs, int ProgressFrames);
