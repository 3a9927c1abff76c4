namespace Laneweaver.Engine.Hosting;

/// <summary>One scene load as the host saw it: wall time from the request to the new scene's first frame, and the longest frame meanwhile.</summary>
public sealed record SceneLoadRecord(string Name, double LoadMs, double LongestFrameMs);
