namespace Laneweaver.Game.Content.Sound;

/// <summary>Anything that filters a stream one sample at a time.</summary>
internal interface ISampleFilter
{
    /// <summary>Filters one sample.</summary>
    float Process(float input);
}
