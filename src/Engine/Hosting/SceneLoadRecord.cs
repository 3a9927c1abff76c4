namespace Laneweaver.Engine.Hosting;

/// <summary>
/// One scene load as the host saw it: wall time from the request to the end of the new scene's first frame, the
/// frames drawn meanwhile, and the longest of them.
/// </summary>
public sealed record SceneLoadRecord(string Name, double LoadMs, int Frames, double LongestFrameMs);
