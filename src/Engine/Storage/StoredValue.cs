namespace Laneweaver.Engine.Storage;

/// <summary>One saved value: an integer when <see cref="Text"/> is null, otherwise a string.</summary>
internal readonly record struct StoredValue(int Number, string? Text)
{
    /// <summary>Wraps an integer.</summary>
    public static StoredValue Of(int number) => new(number, null);

    /// <summary>Wraps a string.</summary>
    public static StoredValue Of(string text) => new(0, text);
}
