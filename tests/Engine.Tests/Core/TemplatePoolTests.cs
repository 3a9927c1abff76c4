/*
 * Checks how a TemplatePool hands out, takes back and reuses the objects that a Template builds.
 * Each test makes a fresh world and puts a pool component in it. Time moves on only by running
 * frames, and the results are read after those frames because a retired copy leaves play during a
 * frame, not inside the Retire call. The nested Wear behaviour carries state that has to be wiped
 * between uses.
 */
using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

public sealed class TemplatePoolTests
{
    [Fact]
    public void RetiredCopy_FinishesItsFrame_ThenIsParkedHiddenAndComesBackStartedAfreshWhereItStartedFrom()
    {
        var world = TestWorld.Create();
        var pool = new GameObject("Pool").AddComponent<TemplatePool>();
        var template = new Template("car", root =>
        {
            root.Tag = "trafficCar";
            root.Transform.LocalScale = new Vector3(2f);
            root.AddComponent<MomentRecorder>();
            root.AddComponent<Wear>();
        });
        var parent = new GameObject("Traffic").Transform;

        var car = pool.Take(template, parent, new Vector3(1f, 0f, 50f));
        world.Frames(1);
        // Turn, scale and scratches are all changed here, so the checks below can tell a restored
        // start state from one that was never touched.
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        car.Transform.LocalScale = Vector3.One;
        car.GetComponent<Wear>()!.Scratches = 3;
        MomentRecorder.Journal.Clear();

        pool.Retire(car);
        // Retiring twice must count once: the journal below holds one Disabled and the shelf one
        // copy.
        pool.Retire(car);
        Assert.True(car.ActiveSelf);
        Assert.True(pool.IsRetired(car));
        world.Frames(1);

        Assert.Equal(["Step", "Update", "Late", "Disabled"], MomentRecorder.Journal);
        Assert.False(car.ActiveSelf);
        Assert.Equal(1, pool.ParkedCount);
        Assert.Null(GameObject.FindWithTag("trafficCar"));
        // The copy is clean while still parked, so PrepareForReuse ran on its way in and not at
        // the next Take.
        Assert.Equal(0, car.GetComponent<Wear>()!.Scratches);

        MomentRecorder.Journal.Clear();
        var again = pool.Take(template, parent, new Vector3(-1f, 0f, 80f));
        world.Frames(1);

        Assert.Same(car, again);
        Assert.Equal(0, pool.ParkedCount);
        Assert.Same(parent, again.Transform.Parent);
        Assert.Equal(new Vector3(-1f, 0f, 80f), again.Transform.Position);
        Assert.Equal(Quaternion.Identity, again.Transform.Rotation);
        Assert.Equal(new Vector3(2f), again.Transform.LocalScale);
        Assert.Equal(["Enabled", "Start", "Step", "Update", "Late"], MomentRecorder.Journal);
    }

    [Fact]
    public void TakingFromAnEmptyShelf_BuildsNewCopies_AndACopyFromElsewhereIsDestroyedNotParked()
    {
        var world = TestWorld.Create();
        var pool = new GameObject("Pool").AddComponent<TemplatePool>();
        var template = new Template("car", _ => { });

        var first = pool.Take(template, null, Vector3.Zero);
        var second = pool.Take(template, null, Vector3.Zero);
        // Built by the template directly, so the pool never handed it out and has no shelf place
        // for it.
        var stranger = template.Create();
        pool.Retire(stranger);
        world.Frames(1);

        Assert.NotSame(first, second);
        Assert.False(stranger.IsAlive);
        Assert.Equal(0, pool.ParkedCount);
    }

    [Fact]
    public void ACopyRetiredAfterADelay_StaysOutUntilTheGameSecondsHavePassed_EvenIfTimeStandsStill()
    {
        var world = TestWorld.Create();
        var pool = new GameObject("Pool").AddComponent<TemplatePool>();
        var text = pool.Take(new Template("text", _ => { }), null, Vector3.Zero);

        pool.Retire(text, 0.5f);
        // 24 frames are 0.4 s of the 0.5 s delay, the 60 at time scale zero add nothing, and the
        // last 12 bring it to 0.6 s.
        world.Frames(24);
        Time.TimeScale = 0f;
        world.Frames(60);
        Assert.True(text.ActiveSelf);
        Time.TimeScale = 1f;
        world.Frames(12);

        Assert.False(text.ActiveSelf);
        Assert.Equal(1, pool.ParkedCount);
    }

    private sealed class Wear : Behaviour, IReusable
    {
        public int Scratches;

        public void PrepareForReuse() => Scratches = 0;
    }
}
