/*
 * Checks which contact and trigger moments are raised, on which side and in which step, as boxes
 * meet, part, are switched off or destroyed, or gain and lose a body. The tests build a fresh
 * world, place unit boxes with PhysicsKit, attach journals before stepping and compare the entries
 * with exact texts. Steps runs one physics step per frame, so the number after the @ follows from
 * the steps run so far.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Physics;

public sealed class ContactMomentTests
{
    // Centre distances along z per step: apart, apart, overlapping for three steps, apart again.
    private static readonly float[] Gaps = [2.5f, 1.5f, 0.5f, 0.5f, 0.5f, 1.5f, 2.5f];

    /// <summary>
    /// Steps count from 1, so step 3 reads Gaps[2] = 0.5. Steps past the table hold its last value:
    /// step 9 reads Gaps[6] = 2.5. Step 0 would index below the array and throw.
    /// </summary>
    private static float GapAt(int step) => Gaps[Math.Min(step, Gaps.Length) - 1];

    [Theory]
    [InlineData("velocity", "static", false)]
    [InlineData("frozen", "frozen", false)]
    [InlineData("frozen", "frozen child", false)]
    [InlineData("frozen", "frozen", true)]
    [InlineData("kinematic", "static", true)]
    public void Touch_OnBothSides_EntersOnceStaysEachStepAndExitsOnSeparation(string mover, string target, bool trigger)
    {
        var world = TestWorld.Create();
        var targetMoves = target != "static";
        // A target with a body moves half a unit per step, so those rows also prove that touching
        // is judged between two moving objects; a static one stays at 3.5.
        float TargetZ(int step) => targetMoves ? 3.5f + 0.5f * step : 3.5f;

        var targetRoot = new GameObject("target");
        targetRoot.Transform.Position = new Vector3(0f, 0f, TargetZ(0));
        // The shell is the object that carries the collider. In the child case the body stays on
        // the root, so collider and body sit on different objects.
        var shell = targetRoot;
        if (target == "frozen child")
        {
            shell = new GameObject("shell");
            // Without keeping its world pose the shell takes its place from the root and moves
            // with it, so the gaps still hold.
            shell.Transform.SetParent(targetRoot.Transform, keepWorldPose: false);
        }
        PhysicsKit.AddBox(shell, trigger: trigger);
        if (targetMoves)
        {
            targetRoot.WithBody(BodyConstraints.FreezeAll);
            targetRoot.EachStep(step => targetRoot.Transform.Position = new Vector3(0f, 0f, TargetZ(step)));
        }

        // The mover starts at z = 0, 3.5 from the target. One unit per step then gives gaps of
        // 2.5, 1.5 and 0.5, so the first overlap falls in step 3 for the velocity row as well.
        var moving = PhysicsKit.Box("mover", new Vector3(0f, 0f, TargetZ(0) - 3.5f));
        var body = moving.WithBody(mover == "frozen" ? BodyConstraints.FreezeAll : BodyConstraints.None, kinematic: mover == "kinematic");
        // Driven into the wall (one unit per step, then half a unit per step while pressed against it), then backed off.
        if (mover == "velocity") moving.EachStep(step => body.Velocity = new Vector3(0f, 0f, step <= 3 ? 50f : step <= 5 ? 25f : -50f));
        else moving.EachStep(step => moving.Transform.Position = new Vector3(0f, 0f, TargetZ(step) - GapAt(step)));

        var moverJournal = moving.WithJournal();
        var shellJournal = shell.WithJournal();
        // The object with the body must hear the same moments as the child with the collider.
        // Where both are one object, its single journal serves for both checks.
        var rootJournal = shell == targetRoot ? shellJournal : targetRoot.WithJournal();
        // Two steps more than the table holds, so a repeated exit or a late stay would show up in
        // the entries.
        world.Steps(9);

        var kind = trigger ? "Trigger" : "Contact";
        // Overlap in steps 3 to 5 gives one enter and two stays; step 6 is the first one apart and
        // gives the exit. The other side is named by its collider's object, so the mover reads
        // "shell", not "target", in the child case.
        string[] Expected(string other) =>
            [$"{kind}Enter:{other}@3", $"{kind}Stay:{other}@4", $"{kind}Stay:{other}@5", $"{kind}Exit:{other}@6"];
        Assert.Equal(Expected(shell.Name), moverJournal.Entries);
        Assert.Equal(Expected("mover"), shellJournal.Entries);
        Assert.Equal(Expected("mover"), rootJournal.Entries);
        Assert.Equal(0, world.Physics.TouchingPairCount);
    }

    [Theory]
    [InlineData("two static boxes")]
    [InlineData("static trigger on a static box")]
    [InlineData("two boxes of one body")]
    public void OverlappingColliders_RaiseNothing_WhenNoBodyOrOneBodyOwnsBoth(string layout)
    {
        var world = TestWorld.Create();
        GameObject first, second;
        if (layout == "two boxes of one body")
        {
            var root = new GameObject("car");
            root.WithBody(BodyConstraints.FreezeAll);
            first = PhysicsKit.Box("front", Vector3.Zero);
            // Unit boxes with centres 0.5 apart overlap by half, so only the shared body can keep
            // this pair silent.
            second = PhysicsKit.Box("rear", new Vector3(0f, 0f, 0.5f));
            first.Transform.SetParent(root.Transform);
            second.Transform.SetParent(root.Transform);
            root.WithJournal();
        }
        else
        {
            first = PhysicsKit.Box("first", Vector3.Zero);
            second = PhysicsKit.Box("second", new Vector3(0f, 0f, 0.5f), trigger: layout.Contains("trigger"));
        }
        var journals = new[] { first.WithJournal(), second.WithJournal() };

        world.Steps(3);

        Assert.All(journals, journal => Assert.Empty(journal.Entries));
        // Such pairs are not even counted as touching, which is more than just leaving their
        // moments untold.
        Assert.Equal(0, world.Physics.TouchingPairCount);
    }

    [Theory]
    [InlineData("disable collider", new[] { "ContactEnter:leaver@1", "ContactStay:leaver@2", "ContactExit:leaver@2" })]
    [InlineData("deactivate object", new[] { "ContactEnter:leaver@1", "ContactStay:leaver@2", "ContactExit:leaver@2" })]
    [InlineData("destroy collider", new[] { "ContactEnter:leaver@1", "ContactStay:leaver@2", "ContactStay:leaver@3", "ContactExit:leaver@3" })]
    [InlineData("destroy object", new[] { "ContactEnter:leaver@1", "ContactStay:leaver@2", "ContactStay:leaver@3", "ContactExit:leaver@3" })]
    public void LeavingCollider_EndsItsPairs_TellingOnlyTheOtherSide(string leave, string[] expected)
    {
        var world = TestWorld.Create();
        var stayer = PhysicsKit.Box("stayer", Vector3.Zero);
        stayer.WithBody(BodyConstraints.FreezeAll);
        var stayerJournal = stayer.WithJournal();
        var leaver = PhysicsKit.Box("leaver", new Vector3(0.5f, 0f, 0f));
        leaver.WithBody(BodyConstraints.FreezeAll);
        var leaverJournal = leaver.WithJournal();
        // Fetched before anything is removed, because the check on LastOther needs this same
        // reference after the collider is gone.
        var leavingCollider = leaver.GetComponent<BoxCollider>()!;
        world.Steps(2);

        // The step numbers in the expected entries show when a removal takes hold. Disabling or
        // deactivating ends the pair while the clock still reads 2. Destroying lets step 3 run
        // first, so the stayer hears one more stay and then the exit, both stamped 3.
        switch (leave)
        {
            case "disable collider": leavingCollider.Enabled = false; break;
            case "deactivate object": leaver.SetActive(false); break;
            case "destroy collider": GameObject.Destroy(leavingCollider); break;
            case "destroy object": GameObject.Destroy(leaver); break;
        }
        world.Steps(3);

        Assert.Equal(expected, stayerJournal.Entries);
        Assert.Same(leavingCollider, stayerJournal.LastOther);
        // Only exits are ruled out here; the leaver did hear its enter while it was still present.
        Assert.DoesNotContain(leaverJournal.Entries, entry => entry.StartsWith("ContactExit"));
        Assert.Equal(0, world.Physics.TouchingPairCount);
    }

    [Theory]
    [InlineData("coin", -0.1f)]
    [InlineData("coin", 0.1f)]
    [InlineData("player", -0.1f)]
    [InlineData("player", 0.1f)]
    public void PickupSwitchedOffInsideItsEnter_BothSidesHearTheEnter_ThenThePlayerHearsTheExit(string collector, float coinOffsetZ)
    {
        var world = TestWorld.Create();
        // The offset puts the coin first or second in the sweep, so both orders of telling the sides are covered.
        var coin = PhysicsKit.Box("coin", new Vector3(0f, 0f, coinOffsetZ), trigger: true);
        var player = PhysicsKit.Box("player", Vector3.Zero);
        // Only the player has a body, which is enough for the pair to raise moments on both sides.
        player.WithBody(BodyConstraints.FreezeAll);
        var coinJournal = coin.WithJournal();
        var playerJournal = player.WithJournal();
        (collector == "coin" ? coin : player).AddComponent<SwitchOffOnEnter>().Targets.Add(coin.GetComponent<BoxCollider>()!);

        world.Steps(3);

        // The exit comes in the same step as the enter, with no stay between, because the coin's
        // collider is already off when the step ends.
        Assert.Equal(["TriggerEnter:coin@1", "TriggerExit:coin@1"], playerJournal.Entries);
        // The coin hears the enter even when the player was told first and had switched it off by
        // then. It hears no exit, since its own collider is the one that left.
        Assert.Equal(["TriggerEnter:player@1"], coinJournal.Entries);
        Assert.Equal(0, world.Physics.TouchingPairCount);
    }

    [Fact]
    public void ColliderSwitchedOffBeforeItsNewTouchIsTold_EndsItUnheard()
    {
        var world = TestWorld.Create();
        // Both coins meet the player in the same step; the nearer one is told first and collects both.
        var near = PhysicsKit.Box("near", new Vector3(0f, 0f, -0.1f), trigger: true);
        var far = PhysicsKit.Box("far", new Vector3(0f, 0f, 0.3f), trigger: true);
        var player = PhysicsKit.Box("player", Vector3.Zero);
        player.WithBody(BodyConstraints.FreezeAll);
        var journals = new[] { near.WithJournal(), far.WithJournal(), player.WithJournal() };
        var collector = player.AddComponent<SwitchOffOnEnter>();
        // Both coins are targets, so the enter for the near coin also switches off the far one,
        // whose touch has been found but not yet told.
        collector.Targets.Add(near.GetComponent<BoxCollider>()!);
        collector.Targets.Add(far.GetComponent<BoxCollider>()!);

        world.Steps(3);

        Assert.Equal(["TriggerEnter:player@1"], journals[0].Entries);
        // A touch that was never announced gets no exit either: neither the far coin nor the
        // player has an entry for it.
        Assert.Empty(journals[1].Entries);
        Assert.Equal(["TriggerEnter:near@1", "TriggerExit:near@1"], journals[2].Entries);
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void BodyAddedOrSwitchedOffLater_IsNoticedByItsColliders()
    {
        var world = TestWorld.Create();
        var wall = PhysicsKit.Box("wall", Vector3.Zero);
        var car = new GameObject("car");
        var shell = PhysicsKit.Box("shell", new Vector3(0.5f, 0f, 0f));
        shell.Transform.SetParent(car.Transform);
        var journal = wall.WithJournal();
        world.Steps(1);
        // The boxes overlap from the start, but without a body on either side the pair stays
        // silent.
        Assert.Empty(journal.Entries);

        var body = car.WithBody(BodyConstraints.FreezeAll);
        world.Steps(1);
        // The collider sits on the child and finds the body on its parent, although the body was
        // added after the first step.
        Assert.Same(body, shell.GetComponent<BoxCollider>()!.AttachedBody);
        body.Enabled = false;
        world.Steps(1);

        Assert.Null(shell.GetComponent<BoxCollider>()!.AttachedBody);
        // Switching off the body is noticed in the next step, hence the exit at 3; without a body
        // the overlap no longer counts as a touch.
        Assert.Equal(["ContactEnter:shell@2", "ContactExit:shell@3"], journal.Entries);
    }
}
