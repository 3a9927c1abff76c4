/*
 * Builds a fixed, busy scene in three steps: camera, sun and fog, then the road, then the cars
 * with their labels. The steps share only constants, and none needs an object another one made.
 * Each model is built once and shared by all its renderers, so the scene is heavy in objects
 * rather than in distinct meshes.
 */
using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content;

/// <summary>
/// A test scene for frame time: 40 cars of 280 triangles, 200 road tiles and 20 floating labels, lit and fogged,
/// with the camera and the traffic driving up the road together so the view stays as busy all the way.
/// </summary>
public static class EngineTestLoadBuilder
{
    /// <summary>The design scene's name, by which it loads.</summary>
    public const string SceneName = "EngineTest_Load";

    private const int Cars = 40;
    private const int Tiles = 200;
    private const int Labels = 20;
    private const float Speed = 12f;

    /// <summary>
    /// Centres of four lanes, each 3 m wide, on a road that runs from x = -6 to 6.
    /// </summary>
    private static readonly float[] Lanes = [-4.5f, -1.5f, 1.5f, 4.5f];
    private static readonly Color[] Paints =
        [new(0.85f, 0.15f, 0.15f), new(0.15f, 0.35f, 0.85f), new(0.95f, 0.78f, 0.15f), new(0.25f, 0.7f, 0.3f)];

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(BuildWorld).Add(BuildRoad).Add(BuildTraffic);

    private static void BuildWorld()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0f, 4f, -12f);
        camera.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.Far = 600f;
        lens.ClearColor = new Color(0.67f, 0.75f, 0.82f);
        camera.AddComponent<EngineTestDriver>().Speed = Speed;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<SunLight>().Color = new Color(1f, 0.95f, 0.85f);

        var environment = new GameObject("Environment").AddComponent<SceneEnvironment>();
        environment.FogEnabled = true;
        // Equal to the camera's clear colour above; a change to one needs the same change to the
        // other to keep them matched.
        environment.FogColor = new Color(0.67f, 0.75f, 0.82f);
        environment.FogStart = 60f;
        environment.FogEnd = 450f;
        environment.SkyEnabled = true;
    }

    private static void BuildRoad()
    {
        var tile = EngineTestModels.RoadTile();
        var asphalt = new Material("Road", Color.White);
        // 200 tiles of 4 m laid end to end cover z = 0 to 800. The foremost car starts at z = 138,
        // so at 12 m a second it runs out of road after about 55 seconds.
        for (var i = 0; i < Tiles; i++)
        {
            var piece = new GameObject("Road tile");
            piece.Transform.Position = new Vector3(0f, 0f, i * EngineTestModels.TileLength);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = tile;
            renderer.Material = asphalt;
        }
    }

    private static void BuildTraffic()
    {
        var car = EngineTestModels.Car();
        var paints = new Material[Paints.Length];
        for (var i = 0; i < paints.Length; i++) paints[i] = new Material("Paint", Paints[i]);
        for (var i = 0; i < Cars; i++)
        {
            var body = new GameObject("Car");
            // Integer division puts four cars in a row and the rows 14 m apart; i % 3 staggers
            // them by 0, 3 or 6 m. Car 5 stands in lane 1 at z = 6 + 14 + 6 = 26. Cars in one lane
            // start at least 8 m apart, centre to centre, and are 4.2 m long.
            body.Transform.Position = new Vector3(Lanes[i % Lanes.Length], 0f, 6f + i / Lanes.Length * 14f + i % 3 * 3f);
            var renderer = body.AddComponent<MeshRenderer>();
            renderer.Mesh = car;
            // There are as many paints as lanes, so each lane has a single colour.
            renderer.Material = paints[i % paints.Length];
            body.AddComponent<EngineTestDriver>().Speed = Speed;
            if (i < Labels) AddLabel(body.Transform, "P" + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void AddLabel(Transform car, string text)
    {
        var label = new GameObject("Label");
        label.Transform.SetParent(car, keepWorldPose: false);
        // Counted from the car's origin: 0.85 m above the roof, which is at 1.35 m.
        label.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var mesh = label.AddComponent<TextMesh3D>();
        mesh.Text = text;
        mesh.CharacterSize = 0.6f;
        mesh.Anchor = TextAnchorPoint.LowerCenter;
    }
}
