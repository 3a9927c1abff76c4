/*
 * Pins the order in which a behaviour receives its moments, from creation to destruction. Tests
 * build a scene through TestWorld.Create, run frames of a chosen length and compare
 * MomentRecorder's journal with the expected list. Physics runs in steps of 0.02 s of accumulated
 * time, so the frame lengths decide whether and where "Step" appears; changing one changes the
 * expected list.
 */
using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

public sealed class MomentOrderTests
{
    /// <summary>
    /// The journal outlives a test and is shared by tests on the same thread, so it has to be
    /// emptied before each case.
    /// </summary>
    public MomentOrderTests() => MomentRecorder.Journal.Clear();

    [Fact]
    public void SceneObject_ComesAliveAtBuild_StartsBeforeItsFirstStepAndFrame()
    {
        var world = TestWorld.Create(() => new GameObject("car").AddComponent<MomentRecorder>());
        Assert.Equal(["Created", "Enabled"], MomentRecorder.Journal);

        // 0.02 s in one frame: exactly one physics step before the frame moments.
        world.RunFrame(0.02f);

        Assert.Equal(["Created", "Enabled", "Start", "Step", "Update", "Late"], MomentRecorder.Journal);
    }

    [Fact]
    public void ObjectCreatedDuringPlay_ComesAliveAtOnce_StartsNextFrameBeforeUpdate()
    {
        var world = TestWorld.Create(() => new GameObject("spawner").AddComponent<SpawnOnFirstUpdate>());
        world.RunFrame(0.01f);
        // Made during an update, the object is created and enabled at once, but even this frame's
        // late update passes it by.
        Assert.Equal(["Created", "Enabled"], MomentRecorder.Journal);

        // The second 0.01 s completes a physics step, and Start still comes ahead of it.
        world.RunFrame(0.01f);

        Assert.Equal(["Created", "Enabled", "Start", "Step", "Update", "Late"], MomentRecorder.Journal);
    }

    [Fact]
    public void CallPostedFromAnotherThread_RunsAtTheNextFrameStart_SoWhatItMakesStartsThatFrame()
    {
        var world = TestWorld.Create();
        var poster = new Thread(() =>
        {
            // This call throws first on purpose: the next one must still run, and the failure is
            // counted in ExceptionCount.
            world.Post(() => throw new InvalidOperationException("posted and thrown"));
            world.Post(() => new GameObject("posted").AddComponent<MomentRecorder>());
        });
        poster.Start();
        poster.Join();
        Assert.Empty(MomentRecorder.Journal);

        world.RunFrame(0.02f);

        // The journal is per thread, so these entries appear here only because the posted call ran
        // on the thread that runs frames and not on the poster's.
        Assert.Equal(["Created", "Enabled", "Start", "Step", "Update", "Late"], MomentRecorder.Journal);
        Assert.Equal(1, world.ExceptionCount);
    }

    [Fact]
    public void InactiveObject_GetsNothingUntilActivated()
    {
        GameObject? parked = null;
        var world = TestWorld.Create(() =>
        {
            parked = new GameObject("parked");
            parked.SetActive(false);
            parked.AddComponent<MomentRecorder>();
        });
        // Three frames make 0.03 s: one step runs and 0.01 s is left over. The frame after
        // activation completes the second step, which is why "Step" is in the list below.
        world.Frames(3, 0.01f);
        Assert.Empty(MomentRecorder.Journal);

        parked!.SetActive(true);
        world.RunFrame(0.01f);

        Assert.Equal(["Created", "Enabled", "Start", "Step", "Update", "Late"], MomentRecorder.Journal);
    }

    [Fact]
    public void DisabledBehaviour_IsCreatedButGetsNoOtherMoment()
    {
        // Enabled is cleared within the build, before the scene comes alive, so the behaviour is
        // created without ever being enabled.
        var world = TestWorld.Create(() => new GameObject("off").AddComponent<MomentRecorder>().Enabled = false);
        world.Frames(3);

        Assert.Equal(["Created"], MomentRecorder.Journal);
    }

    [Fact]
    public void DeactivatingParent_DisablesChildren_AndReactivatingResumesWithoutSecondStart()
    {
        GameObject? parent = null;
        var world = TestWorld.Create(() =>
        {
            parent = new GameObject("parent");
            var child = new GameObject("child");
            child.Transform.SetParent(parent.Transform);
            child.AddComponent<MomentRecorder>();
        });
        world.RunFrame(0.01f);
        MomentRecorder.Journal.Clear();

        parent!.SetActive(false);
        world.RunFrame(0.01f);
        parent.SetActive(true);
        world.RunFrame(0.01f);

        // The physics step falls in the second frame, at 0.02 s in total, while the child is
        // inactive, so no "Step" is recorded. The third frame ends at 0.03 s, short of another.
        Assert.Equal(["Disabled", "Enabled", "Update", "Late"], MomentRecorder.Journal);
    }

    [Fact]
    public void DestroyedObject_LivesToTheEndOfTheFrame_ThenReportsItAndGetsNoMoreCalls()
    {
        GameObject? doomed = null;
        var world = TestWorld.Create(() => (doomed = new GameObject("doomed")).AddComponent<MomentRecorder>());
        world.RunFrame(0.01f);
        var recorder = doomed!.GetComponent<MomentRecorder>()!;
        MomentRecorder.Journal.Clear();

        GameObject.Destroy(doomed);
        // Destroy only marks the object. It takes part in the whole next frame and is removed at
        // its end, so the two frames after that add nothing.
        Assert.True(doomed.IsAlive);
        world.Frames(3, 0.02f);

        Assert.False(doomed.IsAlive);
        Assert.False(recorder.IsAlive);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Equal(["Step", "Update", "Late", "Disabled", "Destroyed"], MomentRecorder.Journal);
    }

    [Fact]
    public void DelayedDestroy_RunsOnGameTime()
    {
        GameObject? doomed = null;
        var world = TestWorld.Create(() => doomed = new GameObject("doomed"));
        GameObject.Destroy(doomed, 0.5f);

        // Frames of the default length: 29 of them end before the half second and 31 end after it,
        // so the check doesn't hang on rounding in the frame between.
        world.Frames(29);
        Assert.True(doomed!.IsAlive);
        world.Frames(2);
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void ExceptionInOneBehaviour_IsCountedAndTheOthersStillRun()
    {
        var world = TestWorld.Create(() =>
        {
            new GameObject("bad").AddComponent<ThrowsOnUpdate>();
            new GameObject("good").AddComponent<MomentRecorder>();
        });

        world.Frames(2, 0.01f);

        // One throw in each of two frames: the behaviour is not switched off after its first
        // failure, and the recorder beside it updates both times.
        Assert.Equal(2, world.ExceptionCount);
        Assert.Equal(2, MomentRecorder.Journal.Count(m => m == "Update"));
    }

    private sealed class SpawnOnFirstUpdate : Behaviour
    {
        /// <summary>
        /// Without this guard the second frame would spawn another recorder, whose "Created" and
        /// "Enabled" would end up in the expected list.
        /// </summary>
        private bool _done;

        protected internal override void OnUpdate()
        {
            if (_done) return;
            _done = true;
            new GameObject("spawned").AddComponent<MomentRecorder>();
        }
    }

    private sealed class ThrowsOnUpdate : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
