namespace Laneweaver.Engine.Storage;

/// <summary>The kind of a file and its size in bytes (meaningful for a regular file only).</summary>
internal readonly record struct FileFacts(FileKind Kind, long Size);
