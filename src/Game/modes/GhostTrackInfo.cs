namespace Laneweaver.Game.Modes;

/// <summary>What a ghost track was driven on and in: the race scene, the level index, the roster car and its saved paint.</summary>
public sealed record GhostTrackInfo(string Scene, int Level, int CarIndex, string Paint, int SampleRate = GhostTrack.DefaultSampleRate);
