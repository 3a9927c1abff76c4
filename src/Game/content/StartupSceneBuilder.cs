/*
 * Builds the start-up scene in two steps, the world and then the title. The world step sets up the
 * camera, sun, sky, fog and sound, and puts the road mesh on a renderer. The title step makes the
 * canvas first, as the splash and both lines of text hang on it, then creates the loader that goes
 * on to the next scene after the splash's own delay. Neither step hands anything to the other.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Content.Flow;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content;

/// <summary>The start-up scene: the game's title over an evening road, and the loader that goes on to the menu.</summary>
public static class StartupSceneBuilder
{
    /// <summary>
    /// Made on the first read of Value and shared by later builds of the scene, so a change to this
    /// mesh would show in each of them.
    /// </summary>
    private static readonly Lazy<Mesh> Backdrop = new(BuildBackdrop);

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(BuildWorld).Add(BuildTitle);

    private static void BuildWorld()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0f, 3.2f, -9f);
        camera.Transform.EulerAngles = new Vector3(9f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.Far = 600f;
        // The same colour as SkyHorizon below; change the two together.
        lens.ClearColor = new Color(0.98f, 0.62f, 0.38f);

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(35f, -30f, 0f);
        sun.AddComponent<SunLight>().Color = new Color(1f, 0.86f, 0.7f);

        var environment = new GameObject("Environment").AddComponent<SceneEnvironment>();
        environment.SkyEnabled = true;
        environment.SkyTop = new Color(0.2f, 0.25f, 0.55f);
        environment.SkyHorizon = new Color(0.98f, 0.62f, 0.38f);
        environment.FogEnabled = true;
        environment.FogColor = new Color(0.95f, 0.62f, 0.45f);
        environment.FogStart = 40f;
        // The road ends at z = 500, about 509 units from the camera at z = -9, so fog is complete
        // well before its end shows. Far, at 600, lies beyond both.
        environment.FogEnd = 420f;
        environment.AmbientColor = new Color(0.45f, 0.4f, 0.45f);

        Sound.SoundServiceBuilder.Build();

        var road = new GameObject("Road").AddComponent<MeshRenderer>();
        road.Mesh = Backdrop.Value;
        road.Material = new Material("Road", Color.White);
    }

    private static void BuildTitle()
    {
        var canvas = RectTransform.Create("Canvas", null).GameObject;
        canvas.AddComponent<Canvas>();
        AdsManagerBuilder.StartInScene();
        var splash = new GameObject("Splash").AddComponent<SpalshScreen>();
        splash.logo = canvas;
        // The title stays bright above the bar while the menu builds.
        var loader = SceneLoaderBuilder.Create(veiled: false);
        loader.AutoLoad = true;
        loader.LoadNextScene = true;
        loader.SyncLoad = true;
        // Read from the splash rather than repeated as a number, so the splash has to exist before
        // the loader is set up.
        loader.SceneLoadDelay = splash.SceneChangeDelay;

        var title = RectTransform.Create("Title", canvas.Transform);
        title.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1100f, 160f));
        var text = title.GameObject.AddComponent<Text>();
        text.Value = "LANEWEAVER";
        text.FontSize = 120f;
        text.Bold = true;
        text.Color = Color.White;
        text.OutlineColor = new Color(0.1f, 0.08f, 0.2f);
        text.OutlineWidth = 4f;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        text.ShadowOffset = new Vector2(5f, 6f);

        var tagline = RectTransform.Create("Tagline", canvas.Transform);
        tagline.Place(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(900f, 50f));
        var line = tagline.GameObject.AddComponent<Text>();
        line.Value = "weave through traffic. don't look back.";
        line.FontSize = 34f;
        line.Color = new Color(1f, 0.95f, 0.85f);
        line.ShadowColor = new Color(0f, 0f, 0f, 0.4f);
    }

    private static Mesh BuildBackdrop()
    {
        var builder = new MeshBuilder();
        var asphalt = new Color(0.22f, 0.22f, 0.25f);
        var grass = new Color(0.33f, 0.45f, 0.22f);
        var paint = new Color(0.95f, 0.95f, 0.9f);
        // Centred on z = 240 and 520 long, the road runs from -20, behind the camera, to 500. Its
        // top lies at y = 0, and the grass on either side starts at its edge, 0.07 lower.
        builder.AddBox(new Vector3(0f, -0.05f, 240f), new Vector3(10f, 0.1f, 520f), asphalt);
        builder.AddBox(new Vector3(-55f, -0.12f, 240f), new Vector3(100f, 0.1f, 520f), grass);
        builder.AddBox(new Vector3(55f, -0.12f, 240f), new Vector3(100f, 0.1f, 520f), grass);
        // Dashes 4 long every 12 units leave gaps of 8. The rows run from z = -10 to 494, and
        // their three lines at x = -2.5, 0 and 2.5 part the road into four lanes.
        for (var z = -10f; z < 500f; z += 12f)
        {
            for (var lane = -1; lane <= 1; lane++) builder.AddBox(new Vector3(lane * 2.5f, 0.01f, z), new Vector3(0.15f, 0.02f, 4f), paint);
        }
        builder.AddBox(new Vector3(-4.8f, 0.01f, 240f), new Vector3(0.15f, 0.02f, 520f), paint);
        builder.AddBox(new Vector3(4.8f, 0.01f, 240f), new Vector3(0.15f, 0.02f, 520f), paint);
        return builder.Build("Startup backdrop");
    }
}
