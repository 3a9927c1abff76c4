/*
 * Sorts a traffic car's contacts by tag and by whether it is the criminal car, and moves the car
 * after the player has hit it. A player's hit sets crashed, and from then on the physics step
 * calls the drift here in place of normal driving. A touch between ordinary traffic cars only
 * stops or removes the car, while the criminal car's contacts go to its own handler.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    private const float RoadEdgeOvershoot = 2f;
    private const float FarAheadDistance = 49f;
    private const float CrashSoundSpeed = 6f;

    private void DriftAfterCrash(float dt)
    {
        // The remaining push decays towards 0 and is scaled again by dt / 3 below: at dt 0.02, 30
        // becomes 29.7 and the car advances about 0.2.
        afterCrashForwardPosition = Lerp(afterCrashForwardPosition, 0f, dt * 0.5f);
        var position = Transform.Position;
        var edgeX = position.X > CarController.thisPosition.X
            ? CarController.xLimitRight + RoadEdgeOvershoot
            : CarController.xLimitLeft - RoadEdgeOvershoot;
        var target = new Vector3(edgeX, position.Y, position.Z + afterCrashForwardPosition);
        Transform.Position = Lerp(position, target, dt / 3f);
        StopCar();
    }

    /// <inheritdoc />
    protected override void OnContactEnter(Contact contact)
    {
        var tag = contact.GameObject.Tag;
        if (tag.Contains(GameTags.TrafficCar) && !IsCriminal)
            TouchTraffic();
        if (tag.Contains(GameTags.Player) && !IsCriminal)
            TouchPlayer();
        if (IsCriminal)
            TouchAsCriminal(contact.GameObject);
    }

    private void TouchTraffic()
    {
        ShowHazards();
        // A pile-up far ahead is out of sight, so the cars simply go; nearer ones stop and pull away again.
        if (Transform.Position.Z > CarController.thisPosition.Z + FarAheadDistance)
            Remove();
        else
            speed = 0f;
    }

    private void TouchPlayer()
    {
        crashed = true;
        ShowHazards();
        speed = 0f;
        // A bump at speed 6 or less leaves playedCrashSound unset, so a later, harder hit can
        // still sound.
        if (CarController.actualSpeed <= CrashSoundSpeed || playedCrashSound)
            return;
        SoundController.Static?.PlayAccidentCarHornSound(Transform);
        SoundController.Static?.PlayTrafficCarBump(Transform);
        playedCrashSound = true;
    }

    private void ShowHazards()
    {
        if (CarLaneLights == null)
            return;
        CarLaneLights.LightActivator = true;
        CarLaneLights.LeftLane = true;
        CarLaneLights.RightLane = true;
    }
}
