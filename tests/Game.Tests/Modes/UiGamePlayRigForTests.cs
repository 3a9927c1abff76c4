/*
 * Loads the highway scene in a chosen mode and swaps the HUD's panels, labels and templates for
 * plain objects that a test can inspect. The constructor saves the settings, loads the scene,
 * looks up the HUD and the controller, and then calls StandInLayers, which needs the HUD to be
 * found. Templates pass their figures to a callback that attaches a probe, and the probe adds a
 * figure to Figures when it is enabled under the HUD camera. A test then moves time on with
 * RunSeconds and finishes with EndRun.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Modes;

/// <summary>
/// The real highway scene in a chosen mode, with the HUD's mode layers, panels, clock, counter and figure
/// templates replaced by plain stand-ins the tests can watch, and a four-level table.
/// </summary>
internal sealed class UiGamePlayRigForTests : GameHarness
{
    public const float LevelSeconds = 90f;
    public const float WinDelay = 2f;

    public UiGamePlayRigForTests(string mode, string chase = "", string env = "Highway", int level = 0)
    {
        // The settings are saved before Load so that the scene's start-up code already finds them.
        SavedState.SetString("Mode", mode);
        SavedState.SetString("ChaseMode", chase);
        SavedState.SetString("Env", env);
        SavedState.SetInt("HighwaySelcLvl", level);
        Load("highway");
        Hud = GameObject.FindFirst<UiGamePlay>()!;
        Controller = GameObject.FindFirst<GamePlayController>()!;
        // Filled only when the scene left it null, so a car that the scene supplied is kept. The
        // pursuer below is likewise built only when the scene has none.
        Controller.CriminalCar ??= CriminalCarBuilder.Template;
        if (GameObject.FindFirst<PoliceCarAI>() == null) PolicePursuerBuilder.Build();
        StandInLayers();
    }

    public UiGamePlay Hud { get; }

    public GamePlayController Controller { get; }

    /// <summary>
    /// Inside this class the property hides the engine's Clock, so RunSeconds has to write
    /// Engine.Clock to reach the fixed step.
    /// </summary>
    public UiGamePlay.ClassTimeMode Clock => Hud._clsTimeMode;

    public GameObject HitCounter { get; private set; } = null!;

    /// <summary>The figures put up before the HUD camera, in order; figures made ahead and kept in a pool are not.</summary>
    public List<GameObject> Figures { get; } = [];

    /// <summary>Runs game seconds in frames of one physics step, the step the game's clocks are checked against.</summary>
    public void RunSeconds(float seconds) => StepPhysics((int)MathF.Round(seconds / Engine.Clock.FixedStep));

    /// <summary>Ends the run the way the player car does: the shared flag, then the event.</summary>
    public void EndRun()
    {
        // Set before the event, so a handler that reads the flag already sees a finished run.
        GamePlayController.isGameEnded = true;
        CarController.RaiseGameEnded();
    }

    /// <summary>
    /// The pattern fails on null, so a missing layer counts as not shown. Only the layer's own flag
    /// is read, not whether its parents are active.
    /// </summary>
    public static bool Shown(GameObject? layer) => layer is { ActiveSelf: true };

    private void StandInLayers()
    {
        var root = new GameObject("StandIns");
        var c = Hud.Canvases;
        c.GamePlay ??= Layer(root, "GamePlay", true);
        c.Pause = Layer(root, "Pause");
        c.LevelComplete = Layer(root, "LevelComplete");
        c.GlassDamage = Layer(root, "GlassDamage");
        c.TimeLevelFailed = Layer(root, "TimeLevelFailed");
        c.TimeLevelComplete = Layer(root, "TimeLevelComplete");
        c.TimeCongrats = Banner(root, "TimeCongrats");
        c.TimeFailedMessage = Banner(root, "TimeFailedMessage");
        c.RevivePanel = Layer(root, "RevivePanel");
        Hud._clsPolice.PolicePanel = Layer(root, "PolicePanel");
        Hud._clsCriminal.CriminalPanel = Layer(root, "CriminalPanel");
        HitCounter = Layer(root, "HitCounter");
        Hud._clsCriminal.txt_HitCount = new GameObject("txt_HitCount").AddComponent<Text>();
        Hud._clsCriminal.txt_HitCount.Transform.SetParent(HitCounter.Transform);
        // A marker text: while the label still reads this, nothing has written a hit count to it.
        Hud._clsCriminal.txt_HitCount.Value = "as built";
        Hud._clsCriminal.HitObj = new Template("HitMarker", ShownBeforeTheCamera);
        Clock.ObjectivePanel = Layer(root, "ObjectivePanel");
        Clock.img_Time = Layer(root, "img_Time");
        Clock.txt_time = new GameObject("txt_time").AddComponent<Text>();
        Clock.txt_Objective = new GameObject("txt_Objective").AddComponent<Text>();
        Clock.WinDely = WinDelay;
        Hud.Images.img_ReviveBar = new GameObject("ReviveBar").AddComponent<Image>();
        Hud.Gos._camera = new GameObject("HudCamera");
        // Away from the origin and different on each axis, so a figure placed relative to the
        // camera can be told from one left at zero.
        Hud.Gos._camera.Transform.Position = new System.Numerics.Vector3(3f, 4f, 100f);
        var figures = new Template[10];
        // Slot n holds the template named Figure n, from Figure0 to Figure9.
        for (var n = 0; n < figures.Length; n++) figures[n] = new Template("Figure" + n, ShownBeforeTheCamera);
        Hud.Gos._numbersCount = figures;
        // Each entry has its own distance, time and objective, so a test can tell which one was
        // used. Entry 0 lasts LevelSeconds; entry 2 is the short one, at 9.5 seconds, below ten
        // and not a whole number.
        Hud.lvls =
        [
            new Levels { DistanceToCover = 5f, lvlTime = LevelSeconds, Objective = "Cover 5 km" },
            new Levels { DistanceToCover = 6f, lvlTime = 80f, Objective = "Cover 6 km" },
            new Levels { DistanceToCover = 7f, lvlTime = 9.5f, Objective = "Cover 7 km" },
            new Levels { DistanceToCover = 8f, lvlTime = 120f, Objective = "Cover 8 km" },
        ];
    }

    private static GameObject Layer(GameObject root, string name, bool active = false)
    {
        var layer = new GameObject(name);
        layer.Transform.SetParent(root.Transform);
        layer.SetActive(active);
        return layer;
    }

    private static GameObject Banner(GameObject root, string name)
    {
        var banner = Layer(root, name);
        // The slide starts 2165 units off along X, so any move towards the middle can be measured
        // from a known place.
        RectTransform.Create(name + "Slide", banner.Transform).AnchoredPosition = new System.Numerics.Vector2(2165f, 0f);
        return banner;
    }

    /// <summary>
    /// Shown is assigned only once AddComponent has returned, so the figure must not already be
    /// enabled under HudCamera at this point, or the probe would add to a null list.
    /// </summary>
    private void ShownBeforeTheCamera(GameObject figure) => figure.AddComponent<FigureShownProbe>().Shown = Figures;

    private sealed class FigureShownProbe : Behaviour
    {
        public List<GameObject> Shown = null!;

        protected override void OnEnabled()
        {
            // The parent is matched by name, so a figure enabled under a pool or with no parent is
            // ignored. A figure enabled there again is added again.
            if (Transform.Parent?.GameObject.Name == "HudCamera") Shown.Add(GameObject);
        }
    }
}
