/*
 * Fills one screen with samples of the engine's drawing in three steps: a small 3D world, a canvas
 * of shapes and fills, and a canvas of texts, scrolling and fading. Each step makes its own root
 * objects and uses none from the others; they share only the two colours and the helpers. Add
 * places UI elements and AddThing places meshes, and both return the new component so that the
 * caller can style it or hang more on its object. Positions are written out by hand, so a new
 * sample needs a free spot.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content;

/// <summary>
/// A test scene that puts one of everything the window draws on screen at once, to be looked at: every UI
/// shape, fill and text style, a clipped scroll list and a faded group over a small 3D scene with see-through,
/// glowing (and humming) and unlit boxes, a car leaving a trail and smoke, and a floating label.
/// </summary>
public static class EngineTestShowcaseBuilder
{
    /// <summary>The design scene's name, by which it loads.</summary>
    public const string SceneName = "EngineTest_Showcase";

    /// <summary>
    /// Slightly see-through, so the 3D scene stays visible behind the shapes panel, the text boxes
    /// and the scroll viewport that use it.
    /// </summary>
    private static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.85f);
    private static readonly Color Accent = new(1f, 0.75f, 0.2f);

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(BuildWorld).Add(BuildShapes).Add(BuildTexts);

    /// <summary>
    /// Everything stands on or just above a ground at y = 0. The car is the one thing here that
    /// moves, and what hangs on it, the exhaust and the label, moves with it.
    /// </summary>
    private static void BuildWorld()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0f, 5f, -11f);
        camera.Transform.EulerAngles = new Vector3(20f, 0f, 0f);
        camera.AddComponent<Camera>().ClearColor = new Color(0.3f, 0.35f, 0.4f);
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, -40f, 0f);
        sun.AddComponent<SunLight>();
        var environment = new GameObject("Environment").AddComponent<SceneEnvironment>();
        environment.SkyEnabled = true;

        var ground = new MeshBuilder();
        EngineTestModels.AddUpFacing(ground, -30f, 30f, -20f, 60f, 0f, new Color(0.35f, 0.5f, 0.3f));
        // White leaves the green painted into the mesh as it is.
        AddThing("Ground", ground.Build("Showcase ground"), Vector3.Zero, new Material("Ground", Color.White));

        // One mesh of 1 m a side serves all three boxes; only their materials differ. With its
        // centre at y = 1 a box floats half a metre up, while the unlit one at 0.5 rests on the
        // ground.
        var box = EngineTestModels.Box(Vector3.One);
        AddThing("Glass box", box, new Vector3(-4f, 1f, 2f), new Material("Glass", new Color(0.3f, 0.7f, 1f, 0.45f)) { Transparent = true });
        var lamp = AddThing("Lamp box", box, new Vector3(4f, 1f, 2f), new Material("Lamp", new Color(0.3f, 0.25f, 0.1f)) { Emission = new Color(1f, 0.8f, 0.2f) });
        AddHum(lamp.GameObject);
        AddThing("Unlit box", box, new Vector3(0f, 0.5f, 6f), new Material("Flat", new Color(0.9f, 0.2f, 0.6f)) { Unlit = true });

        var car = AddThing("Car", EngineTestModels.Car(), new Vector3(0f, 0f, 1f), new Material("Paint", new Color(0.85f, 0.15f, 0.15f)));
        var driver = car.GameObject.AddComponent<EngineTestDriver>();
        // Speed and turn rate together make a circle: 90 degrees a second is a full turn in 4
        // seconds, in which the car covers 24 m, so the radius is about 3.8 m. Changing one of
        // them alone changes the size of the circle and may take the car out of view or into the
        // boxes.
        driver.Speed = 6f;
        driver.TurnRate = 90f;
        car.GameObject.AddComponent<TrailRenderer>().Width = 0.5f;
        var exhaust = new GameObject("Exhaust");
        exhaust.Transform.SetParent(car.Transform, keepWorldPose: false);
        // The car's body ends at z = -2.1, so the exhaust sits 0.1 m behind it, to one side and
        // low down.
        exhaust.Transform.LocalPosition = new Vector3(0.5f, 0.4f, -2.2f);
        // The half turn points the exhaust's forward axis to the rear of the car, and the negative
        // pitch tips it upwards, against the camera's positive one that looks down.
        exhaust.Transform.LocalEulerAngles = new Vector3(-30f, 180f, 0f);
        var smoke = exhaust.AddComponent<ParticleEmitter>();
        smoke.Rate = 40f;
        smoke.Speed = 1.5f;
        smoke.StartColor = new Color(0.8f, 0.8f, 0.8f, 0.8f);
        smoke.Acceleration = new Vector3(0f, 1f, 0f);
        var label = new GameObject("Label");
        label.Transform.SetParent(car.Transform, keepWorldPose: false);
        label.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var text = label.AddComponent<TextMesh3D>();
        // The text says where the car is to be seen first, so it has to agree with the car's start
        // and the sign of its turn rate.
        text.Text = "RIGHT OF CENTRE\nat first";
        text.CharacterSize = 0.5f;
        text.Anchor = TextAnchorPoint.LowerCenter;
    }

    /// <summary>A steady 220 Hz tone, so the sound output can be heard and recorded.</summary>
    private static void AddHum(GameObject target)
    {
        // One second of sound at the default rate holds exactly 220 whole waves, so the end meets
        // the beginning and the loop runs on without a click. A frequency that is not a whole
        // number would break the join.
        var samples = new float[AudioClip.DefaultSampleRate];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * 220f * i / AudioClip.DefaultSampleRate);
        var hum = target.AddComponent<AudioSource>();
        hum.Clip = new AudioClip("Hum", samples);
        hum.Loop = true;
        hum.Volume = 0.3f;
        hum.PlayOnEnable = true;
    }

    /// <summary>
    /// The panel is 620 by 300 and holds two rows of shapes with a row of fills after them; the
    /// turned square stands outside it, at x = 660.
    /// </summary>
    private static void BuildShapes()
    {
        var canvas = RectTransform.Create("Shapes canvas", null);
        canvas.GameObject.AddComponent<Canvas>();
        var panel = Add<Image>(canvas.Transform, "Shapes panel", 10f, 10f, 620f, 300f);
        panel.Color = Panel;
        panel.Sprite = Sprite.Rounded(16f).WithBorder(3f, Accent);

        var shapes = new[]
        {
            Sprite.Rectangle, Sprite.Rounded(14f).WithBorder(4f, Color.White), Sprite.Disc, Sprite.Ring(8f),
            Sprite.Triangle(ShapeDirection.Up), Sprite.Triangle(ShapeDirection.Right), Sprite.Arrow(ShapeDirection.Down),
            Sprite.Arrow(ShapeDirection.Left).WithBorder(3f, Color.Black), Sprite.Gradient(new Color(0.2f, 0.2f, 1f)),
            Sprite.Gradient(new Color(1f, 0.2f, 0.6f), horizontal: true, cornerRadius: 18f),
        };
        for (var i = 0; i < shapes.Length; i++)
        {
            // Five to a row: shape 7 lands in column 2 of row 1, at x = 20 + 240 = 260 and y = 20
            // + 90 = 110. Ten shapes are the limit, as an eleventh would start a row at y = 200,
            // where the fills are.
            var image = Add<Image>(panel.Transform, "Shape", 20f + i % 5 * 120f, 20f + i / 5 * 90f, 100f, 70f);
            image.Sprite = shapes[i];
            image.Color = i % 2 == 0 ? Accent : new Color(0.4f, 0.85f, 1f);
        }

        AddFill(panel.Transform, 20f, Sprite.Rounded(10f), FillMethod.Horizontal, 0.6f, null, true);
        AddFill(panel.Transform, 140f, Sprite.Rectangle, FillMethod.Vertical, 0.3f, null, true);
        AddFill(panel.Transform, 260f, Sprite.Disc, FillMethod.Radial360, 0.35f, null, true);
        // The one fill with an origin of its own and the other direction of turning; the rest pass
        // null and leave the origin to the image.
        AddFill(panel.Transform, 380f, Sprite.Rectangle, FillMethod.Radial360, 0.8f, FillOrigin.Left, false);
        AddFill(panel.Transform, 500f, Sprite.Ring(12f), FillMethod.Radial360, 0.6f, null, true);

        var turned = Add<Image>(canvas.Transform, "Turned", 660f, 40f, 80f, 80f);
        turned.Sprite = Sprite.Rounded(10f);
        turned.Color = Accent;
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
    }

    /// <summary>
    /// Puts two images of the same sprite on the same spot, a faint whole one and a green one cut
    /// to the amount, so the part left out can still be seen: at 0.35 the faint shape shows alone
    /// over the other 65 percent.
    /// </summary>
    private static void AddFill(Transform parent, float x, Sprite sprite, FillMethod method, float amount, FillOrigin? origin, bool clockwise)
    {
        var back = Add<Image>(parent, "Fill back", x, 200f, 100f, 80f);
        back.Sprite = sprite;
        back.Color = new Color(1f, 1f, 1f, 0.15f);
        var fill = Add<Image>(parent, "Fill", x, 200f, 100f, 80f);
        fill.Sprite = sprite;
        fill.Color = new Color(0.3f, 1f, 0.4f);
        fill.FillMethod = method;
        fill.FillAmount = amount;
        fill.FillOrigin = origin;
        fill.FillClockwise = clockwise;
    }

    private static void BuildTexts()
    {
        var canvas = RectTransform.Create("Text canvas", null);
        canvas.GameObject.AddComponent<Canvas>().SortOrder = 1;
        var alignments = new[] { TextAlignment.TopLeft, TextAlignment.Center, TextAlignment.BottomRight };
        for (var i = 0; i < alignments.Length; i++)
        {
            // Boxes 200 wide at steps of 210 leave gaps of 10 and end at x = 630, level with the
            // shapes panel.
            var box = Add<Image>(canvas.Transform, "Text box", 10f + i * 210f, 330f, 200f, 110f);
            box.Color = Panel;
            var text = Add<Text>(box.Transform, "Aligned", 0f, 0f, 200f, 110f);
            // The alignment's own name begins the text, so each box tells which one it should
            // show.
            text.Value = alignments[i] + " text that wraps onto lines";
            text.FontSize = 20f;
            text.Alignment = alignments[i];
        }

        var styled = Add<Text>(canvas.Transform, "Styled", 10f, 450f, 640f, 70f);
        styled.Value = "Outline, shadow, bold: 1234567890 ÄÖÜ é";
        styled.FontSize = 36f;
        styled.Bold = true;
        styled.OutlineColor = Color.Black;
        styled.OutlineWidth = 2f;
        styled.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        styled.ShadowOffset = new Vector2(3f, 3f);

        var small = Add<Text>(canvas.Transform, "Small", 10f, 520f, 640f, 30f);
        small.Value = "Small 14 px text should still read cleanly at 1280 by 720.";
        small.FontSize = 14f;
        small.Alignment = TextAlignment.MiddleLeft;

        var viewport = Add<Image>(canvas.Transform, "Scroll viewport", 1000f, 20f, 260f, 200f);
        viewport.Color = Panel;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = RectTransform.Create("Scroll content", viewport.Transform);
        // 600 high in a viewport of 200, which leaves 400 to scroll.
        content.Place(Vector2.Zero, Vector2.Zero, new Vector2(260f, 600f));
        scroll.Content = content;
        for (var i = 0; i < 10; i++)
        {
            // Rows start at -30 so that both edges of the viewport cut through one: row 0 spans
            // -30 to 6 and row 5 spans 170 to 206. Rows 6 to 9 lie wholly outside until the list
            // is scrolled.
            var row = Add<Text>(content.Transform, "Row", 10f, -30f + i * 40f, 240f, 36f);
            row.Value = "Clipped row " + i;
            row.Alignment = TextAlignment.MiddleLeft;
        }

        var faded = Add<Image>(canvas.Transform, "Faded group", 1000f, 240f, 260f, 100f);
        faded.Color = Accent;
        // The group sits on the parent image, and the text is its child with a colour of full
        // strength, so any fading seen on the text comes from the group. The text names the
        // percentage and has to follow this value.
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.35f;
        var fadedText = Add<Text>(faded.Transform, "Faded text", 0f, 0f, 260f, 100f);
        fadedText.Value = "Group at 35%";
        fadedText.Color = Color.Black;

        var turned = Add<Text>(canvas.Transform, "Turned text", 760f, 60f, 220f, 40f);
        turned.Value = "Turned text";
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, -15f);
    }

    /// <summary>
    /// Makes a UI object under the parent with a component of the asked type. The anchor is zero,
    /// so x and y are offsets within the parent: the same numbers mean another place on the screen
    /// under another parent.
    /// </summary>
    private static T Add<T>(Transform parent, string name, float x, float y, float width, float height) where T : Component, new()
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect.GameObject.AddComponent<T>();
    }

    private static MeshRenderer AddThing(string name, Mesh mesh, Vector3 position, Material material)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
