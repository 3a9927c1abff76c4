namespace Laneweaver.Engine;

/// <summary>Something that puts objects it is done with out of the world once the frame is over, as destruction would.</summary>
internal interface IParksAtFrameEnd
{
    /// <summary>Parks what was retired during the frame.</summary>
    void ParkRetired();
}
