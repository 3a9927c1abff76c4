/*
 * Pins the rule by which Visibility recycles a row of road tiles, using five tiles of length 100
 * that start at Z 0 to 400. Most tests place the target with MoveTarget and call
 * LoadLevelComponent2 themselves, one call being one check; the timing test runs world frames
 * instead.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class RoadTileTests : IDisposable
{
    private const float Length = 100f;
    private const int Tiles = 5;

    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before _target is created.
    /// Keep this order, as a GameObject is not handed its world.
    /// </summary>
    private readonly World _world = new(seed: 1);
    private readonly GameObject _target = new("Target");
    private readonly Visibility _recycler;

    public RoadTileTests()
    {
        _recycler = new GameObject("Road").AddComponent<Visibility>();
        _recycler.target = _target;
        _recycler.TerrainSize = Length;
        _recycler.TerrainTiles = Tiles;
        _recycler.CameraMultiplier = 1f;
        for (var i = 0; i < Tiles; i++)
        {
            var tile = new GameObject("Tile" + i);
            // X and Y are not zero, so a jump that changed more than Z would fail the position
            // check.
            tile.Transform.Position = new Vector3(3f, -1f, i * Length);
            new GameObject("Look").Transform.SetParent(tile.Transform, keepWorldPose: false);
            _recycler.LevelF.Add(tile.Transform);
        }
    }

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// Both limits are exclusive for the state before them: at exactly 200 the tile is already
    /// hidden, but at exactly 400 it has not yet jumped. At 400.1 it moves by the whole row, 5 x
    /// 100, to 500.
    /// </summary>
    [Theory]
    [InlineData(-50f, 0f, true, false)]
    [InlineData(199.9f, 0f, true, false)]
    [InlineData(200f, 0f, false, false)]
    [InlineData(250f, 0f, false, false)]
    [InlineData(400f, 0f, false, false)]
    [InlineData(400.1f, 500f, false, true)]
    public void FirstTile_HidesPastTwoLengths_AndJumpsAheadPastFour(float targetZ, float tileZ, bool shown, bool moved)
    {
        MoveTarget(targetZ);

        _recycler.LoadLevelComponent2();

        var tile = _recycler.LevelF[0];
        Assert.Equal(new Vector3(3f, -1f, tileZ), tile.Position);
        Assert.Equal(shown, tile.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(moved, _recycler.TerrainMoved);
    }

    [Fact]
    public void MovedTile_OnceItLiesAhead_ShowsAgainAtTheNextCheck()
    {
        // The tile jumps from 0 to 500 in this check but stays hidden, and only the second check
        // finds it ahead of the target and shows it.
        MoveTarget(401f);
        _recycler.LoadLevelComponent2();
        var tile = _recycler.LevelF[0];
        Assert.False(tile.GetChild(0).GameObject.ActiveSelf);

        _recycler.LoadLevelComponent2();

        Assert.Equal(500f, tile.Position.Z);
        Assert.True(tile.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Target_JumpingFar_MovesEachTileAtMostOncePerCheck()
    {
        // After one jump the first tile stands at 500, still 500 behind the target and so due
        // again, yet it must wait for the next check.
        MoveTarget(1000f);

        _recycler.LoadLevelComponent2();

        for (var i = 0; i < Tiles; i++) Assert.Equal(500f + i * Length, _recycler.LevelF[i].Position.Z);
    }

    [Fact]
    public void Row_UnderATargetDrivingOnForGood_StaysUnderIt()
    {
        // Steps of 7 do not divide the tile length, so the target meets the tiles at many
        // different offsets on its way.
        for (var z = 0f; z < 20_000f; z += 7f)
        {
            MoveTarget(z);
            _recycler.LoadLevelComponent2();
            var front = float.MinValue;
            var back = float.MaxValue;
            foreach (var tile in _recycler.LevelF)
            {
                front = MathF.Max(front, tile.Position.Z);
                back = MathF.Min(back, tile.Position.Z);
            }
            Assert.True(front + Length - z >= Length, $"less than a tile of road ahead of the target at {z}");
            // A jump by the full row keeps the spread: when the tile at 0 goes to 500, the
            // rearmost is the one at 100, and 500 - 100 is 400 again.
            Assert.Equal((Tiles - 1) * Length, front - back);
        }
    }

    [Fact]
    public void Check_RunsWhenTheRecyclerStarts_AndThenEvery50Milliseconds()
    {
        MoveTarget(450f);
        _world.RunFrame(0.01f);
        Assert.Equal(500f, _recycler.LevelF[0].Position.Z);

        // The second tile, at 100, is now 450 behind and due, but only 0.02 s have passed since
        // the last check. The 0.04 s after that bring it to 0.06 s, past the 50 ms interval.
        MoveTarget(550f);
        _world.RunFrame(0.02f);
        Assert.Equal(100f, _recycler.LevelF[1].Position.Z);
        _world.RunFrame(0.04f);
        Assert.Equal(600f, _recycler.LevelF[1].Position.Z);
    }

    [Fact]
    public void EmptyRowsAndMissingTargets_AreLeftAlone()
    {
        var empty = new GameObject("EmptyRoad").AddComponent<Visibility>();
        empty.target = _target;
        empty.TerrainSize = Length;
        empty.TerrainTiles = 0f;
        // With no tiles and a tile count of zero the call only has to return; an exception would
        // fail the test.
        empty.LoadLevelComponent2();

        _recycler.target = null;
        // Far enough to make tiles jump if there were a target, so the unmoved first tile shows
        // that the null was respected.
        MoveTarget(1000f);
        _recycler.LoadLevelComponent2();

        Assert.Equal(0f, _recycler.LevelF[0].Position.Z);
        Assert.False(_recycler.TerrainMoved);
    }

    private void MoveTarget(float z) => _target.Transform.Position = new Vector3(0f, 0f, z);
}
