/*
 * Checks how a floating text moves, fades and returns to its pool, in a small traffic world run
 * frame by frame. ShowAndRun arms a Holder and runs frames; the Holder then shows the text from
 * its own update or physics step, whichever the motion asks for, and keeps it in Shown. The tests
 * compare velocity, colour and position with values worked out by hand. The player's velocity is
 * static, so each test sets it before showing a text.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Traffic;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class FloatingTextTests
{
    private const float Frame = 0.01f;
    private static readonly Vector3 Start = new(1f, 2f, 30f);
    private static readonly Color Built = new(1f, 0.85f, 0.1f);

    // Ten frames of 0.01 s are ten frame moves or five step moves; either way five steps carry it 2 ahead at 20.
    [Theory]
    [InlineData(false, 1f, 10)]
    [InlineData(true, 0.25f, 5)]
    public void A_text_rises_with_the_player_fades_and_goes_back_to_its_pool_to_start_again_as_built(bool eachStep, float fadeRate, int moves)
    {
        using var rig = new TrafficRigForTests();
        CarController.playerVelocity = new Vector3(0f, 0f, 20f);
        var holder = Holder.In(rig, new FloatingTextMotion(0.5f, fadeRate, eachStep));

        var text = ShowAndRun(rig, holder, 10);
        var dt = eachStep ? Clock.FixedStep : Frame;
        var body = text.GetComponent<Rigidbody>()!;
        // Each move closes a share dt * 14 of the gap to a rise of 1, so the gap shrinks by a
        // power: 1 - 0.86^10 is about 0.779 by frames, 1 - 0.72^5 about 0.807 by steps.
        Assert.Equal(1f - MathF.Pow(1f - dt * 14f, moves), body.Velocity.Y, 4);
        Assert.Equal(20f, body.Velocity.Z);
        Assert.Equal(Start.Z + 2f, text.Transform.Position.Z, 3);
        Assert.Equal(MathF.Pow(1f - dt * fadeRate, moves), text.Text!.Color.A, 4);
        Assert.True(text.FloatsFor(holder));

        // Spoils the size on purpose, so the last assertion proves that showing the text again
        // resets it.
        text.Text.CharacterSize = 3f;
        // Together with the first ten frames this makes 0.55 s, just past the text's 0.5 s.
        for (var i = 0; i < 45; i++) rig.World.RunFrame(Frame);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.True(holder.Pool.IsRetired(text.GameObject));
        Assert.False(text.FloatsFor(holder));

        // A physics step spans two of these frames, so either count gives exactly one move.
        var again = ShowAndRun(rig, holder, eachStep ? 2 : 1);
        Assert.Same(text, again);
        Assert.Equal(dt * 14f, body.Velocity.Y, 5);
        Assert.Equal(Built with { A = 1f - dt * fadeRate }, again.Text!.Color);
        Assert.Equal(12f * OvertakeTextBuilder.UnitsPerFontPoint, again.Text.CharacterSize);
    }

    [Fact]
    public void A_text_let_go_by_its_holder_drifts_on_as_it_was_until_its_time_is_up()
    {
        using var rig = new TrafficRigForTests();
        CarController.playerVelocity = new Vector3(0f, 0f, 20f);
        var holder = Holder.In(rig, new FloatingTextMotion(0.5f, 1f, false));
        var stranger = Holder.In(rig, holder.Motion);
        var text = ShowAndRun(rig, holder, 5);
        var body = text.GetComponent<Rigidbody>()!;

        // Only the holder that showed the text can release it; the stranger's call must change
        // nothing.
        text.LetGo(stranger);
        rig.World.RunFrame(Frame);
        Assert.True(text.FloatsFor(holder));
        Assert.False(text.FloatsFor(stranger));
        text.LetGo(holder);
        var (velocity, colour, z) = (body.Velocity, text.Text!.Color, text.Transform.Position.Z);
        // A text still held would follow the player to a stop, so an unchanged velocity proves the
        // release.
        CarController.playerVelocity = Vector3.Zero;
        for (var i = 0; i < 10; i++) rig.World.RunFrame(Frame);

        Assert.False(text.FloatsFor(holder));
        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(colour, text.Text.Color);
        Assert.Equal(z + 0.1f * 20f, text.Transform.Position.Z, 3);
        Assert.True(text.GameObject.ActiveSelf);
        for (var i = 0; i < 40; i++) rig.World.RunFrame(Frame);
        Assert.False(text.GameObject.ActiveSelf);
    }

    private static FloatingText ShowAndRun(TrafficRigForTests rig, Holder holder, int frames)
    {
        // Cleared so that a text from an earlier call can't be returned as the new one.
        holder.Shown = null;
        holder.ShowNext = true;
        for (var i = 0; i < frames; i++) rig.World.RunFrame(Frame);
        return holder.Shown!;
    }

    // Shows the text from inside its own frame or step, as the game's callers do.
    private sealed class Holder : Behaviour
    {
        public TemplatePool Pool = null!;
        public FloatingTextMotion Motion;
        public bool ShowNext;
        public FloatingText? Shown;

        public static Holder In(TrafficRigForTests rig, FloatingTextMotion motion)
        {
            var holder = new GameObject("Holder").AddComponent<Holder>();
            holder.Pool = new GameObject("Pool").AddComponent<TemplatePool>();
            holder.Motion = motion;
            // A frame of no length passes no time, and ShowNext is still false, so nothing is
            // shown yet.
            rig.World.RunFrame(0f);
            return holder;
        }

        protected override void OnUpdate()
        {
            if (!Motion.EachPhysicsStep) ShowOnce();
        }

        protected override void OnPhysicsStep()
        {
            if (Motion.EachPhysicsStep) ShowOnce();
        }

        private void ShowOnce()
        {
            // One request shows one text, however many frames or steps follow.
            if (!ShowNext) return;
            ShowNext = false;
            Shown = FloatingText.Show(OvertakeTextBuilder.Template, Pool, Start, "+100", Motion, this);
        }
    }
}
