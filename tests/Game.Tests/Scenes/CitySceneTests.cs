/*
 * Checks the city at two levels: the road tiles' meshes, built directly from a CityDistrict, and
 * the loaded scenes, with their car scale and moving props. Fans and signs hang on the road tiles,
 * so they travel along when the road recycles, and PropMotion checks that they turn only while
 * drawn.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.City;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Scenes;

public sealed class CitySceneTests
{
    // Several tiles are in view at once and the window draws them in software: this keeps a frame affordable.
    private const int TileTriangleBudget = 12000;

    public static TheoryData<string> Districts => [CityDistricts.Downtown.Name, CityDistricts.Modern.Name];

    /// <summary>
    /// Theory data carries names rather than districts; a name other than Downtown's falls through
    /// to Modern.
    /// </summary>
    private static CityDistrict District(string name) => name == CityDistricts.Downtown.Name ? CityDistricts.Downtown : CityDistricts.Modern;

    [Theory]
    [InlineData("City", 0.9f)]
    [InlineData("City_New", 1f)]
    [InlineData("highway", 1f)]
    public void PlayerCar_ShrinksOnlyInTheOldCity(string scene, float scale)
    {
        using var game = new GameHarness();
        game.Load("City_New");
        game.Tick(2);
        // The car in City_New is the yardstick: City expects 0.9 of its scale on each axis, the
        // other two rows the same scale.
        var expected = GamePlayController._instance!.playerObj!.Transform.LocalScale * scale;
        game.Load(scene);
        game.Tick(2);

        var actual = GamePlayController._instance!.playerObj!.Transform.LocalScale;
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Theory]
    [MemberData(nameof(Districts))]
    public void CityTile_StaysWithinItsTriangleBudget_AndGlowsOnlyThroughItsSecondMaterial(string name)
    {
        foreach (var variant in CityRoad.Variants(District(name)))
        {
            // Three indices make a triangle, so the budget of 12000 allows 36000 indices. The
            // floor of 1000 catches a tile that came out nearly empty.
            var triangles = variant.Look.Mesh.Indices.Length / 3;
            Assert.InRange(triangles, 1000, TileTriangleBudget);
            Assert.Equal(2, variant.Look.Mesh.SubMeshes.Length);
            Assert.True(variant.Look.Mesh.SubMeshes[1].IndexCount > 0, "nothing glows: no lamp, traffic light or sign");
        }
    }

    [Fact]
    public void OldDowntown_ByDay_GlowsFarMoreThanTheNewDistrict()
    {
        static int Glowing(CityDistrict district) => CityTileDesign.Build(district, 0).Look.Mesh.SubMeshes[1].IndexCount;

        Assert.True(Glowing(CityDistricts.Downtown) > 4 * Glowing(CityDistricts.Modern));
    }

    [Theory]
    [InlineData("City", true)]
    [InlineData("City_New", true)]
    [InlineData("City", false)]
    public void FansAndSigns_OnTheTilesTheyRecycleWith_TurnWhileDrawnAndStandOtherwise(string scene, bool drawn)
    {
        using var game = new GameHarness();
        game.World.Visibility.CullsForDrawing = drawn;
        game.Load(scene);
        game.Tick(2);
        var road = GameObject.Find("Road")!.GetComponent<Visibility>()!;
        var fans = new List<BladeRot>();
        var signs = new List<DirRot>();
        road.GameObject.GetComponentsInChildren(fans);
        road.GameObject.GetComponentsInChildren(signs);
        Assert.NotEmpty(fans);
        Assert.True(signs.Count >= road.LevelF.Count, $"{signs.Count} signs on {road.LevelF.Count} tiles");
        // A fan sits two levels below its tile, so its parent's parent must be one of the
        // transforms the road moves.
        Assert.All(fans, fan => Assert.Contains(fan.Transform.Parent!.Parent, road.LevelF));

        var drawnFans = PropMotion.AssertTurnOnlyWhileDrawn(game, fans, 20);
        var drawnSigns = PropMotion.AssertTurnOnlyWhileDrawn(game, signs, 20);
        // With culling for drawing off nothing counts as drawn, so that row expects both counts to
        // be zero.
        Assert.Equal(drawn, drawnFans > 0);
        Assert.Equal(drawn, drawnSigns > 0);
        Assert.True(drawnSigns < signs.Count, "every sign was drawn, so none showed standing out of view");
        game.AssertNoExceptions();
    }
}
