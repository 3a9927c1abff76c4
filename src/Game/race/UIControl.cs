using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

/// <summary>
/// The race scene's pause menu, camera-view switch and a second accelerate and brake path. It hides the
/// in-race widgets while paused and, for good, when the run ends.
/// </summary>
public sealed partial class UIControl : Behaviour
{
    /// <summary>Name of the pause menu, looked up when the scene did not set it.</summary>
    public const string PauseMenuName = "TavPauseMenu";

    /// <summary>Name of the pause button group.</summary>
    public const string PauseButtonGroupName = "TavPauseAbleUI";

    private const string RaceImageName = "RaceBtnImg";
    private const string BrakeImageName = "BrakeBtnImg";

    /// <summary>The live component of the race scene.</summary>
    public static UIControl? instance;

    /// <summary>This component's brake flag; the driving model reads the HUD's flag instead.</summary>
    public static bool isBrakesOn;

    /// <summary>The pause menu.</summary>
    public GameObject? pauseMenu;

    /// <summary>The pause button group.</summary>
    public GameObject? pauseButton;

    /// <summary>The in-race coin read-out.</summary>
    public GameObject? coinIngameCointainer;

    /// <summary>The in-race distance read-out.</summary>
    public GameObject? distanceInGameContainer;

    /// <summary>The nitrous controls.</summary>
    public GameObject? NitrousUiParent;

    /// <summary>The ad placeholder, moved into the pause menu on pausing.</summary>
    public GameObject? MainAd;

    /// <summary>The accelerate button's image.</summary>
    public Image? nitrousButtonRenderer;

    /// <summary>The brake button's image.</summary>
    public Image? brakeRenderer;

    /// <summary>The accelerate image's looks: 0 released, 1 pressed.</summary>
    public Sprite[] RaceTexture = [];

    /// <summary>The brake image's looks: 0 released, 1 pressed.</summary>
    public Sprite[] BrakeTexture = [];

    // With the HUD in the scene its pedal path is the one that counts: two paths would bleed the throttle twice.
    private bool _hudHasPedals;

    /// <inheritdoc />
    protected override void OnEnabled() => CarController.gameEnded += OnGameEnded;

    /// <inheritdoc />
    protected override void OnDisabled() => CarController.gameEnded -= OnGameEnded;

    /// <inheritdoc />
    protected override void OnStart()
    {
        // Parts hidden at the start cannot be found by name; the ones the scene wired then stay.
        nitrousButtonRenderer = GameObject.Find(RaceImageName)?.GetComponent<Image>() ?? nitrousButtonRenderer;
        brakeRenderer = GameObject.Find(BrakeImageName)?.GetComponent<Image>() ?? brakeRenderer;
        instance = this;
        _hudHasPedals = GameObject.FindFirst<UiGamePlay>() != null;
        pauseMenu ??= GameObject.Find(PauseMenuName);
        pauseButton = GameObject.Find(PauseButtonGroupName) ?? pauseButton;
        pauseMenu?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_hudHasPedals) ReadPedals();
        ReadPauseControls();
    }

    /// <summary>Pauses the run and shows the pause menu.</summary>
    public void PauseBtnFunc()
    {
        var engineLoop = SoundController.Static?.boostAudioControl;
        if (engineLoop != null) engineLoop.Volume = 0f;
        Time.TimeScale = 0f;
        pauseMenu?.SetActive(true);
        if (MainAd != null && pauseMenu != null) MainAd.Transform.SetParent(pauseMenu.Transform);
        ShowWidgets(false);
        pauseButton?.SetActive(false);
    }

    /// <summary>Goes on with the run.</summary>
    public void ResumetheGame()
    {
        Time.TimeScale = 1f;
        pauseButton?.SetActive(true);
        pauseMenu?.SetActive(false);
        ShowWidgets(true);
    }

    /// <summary>Moves the chase camera to its next view: 1, 2, 3, then 1 again.</summary>
    public void ChangeCamView()
    {
        carCamera.cameraMode = carCamera.cameraMode switch
        {
            1 => 2,
            2 => 3,
            3 => 1,
            var other => other,
        };
        carCamera.cameraChanged = false;
    }

    /// <summary>Loads a scene by name at once.</summary>
    public void OpenLevel(string LevelName) => Scenes.Load(LevelName);

    private void OnGameEnded(object? sender, EventArgs args)
    {
        pauseMenu?.SetActive(false);
        ShowWidgets(false);
        pauseButton?.SetActive(false);
    }

    private void ShowWidgets(bool shown)
    {
        coinIngameCointainer?.SetActive(shown);
        distanceInGameContainer?.SetActive(shown);
        NitrousUiParent?.SetActive(shown);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics()
    {
        instance = null;
        isBrakesOn = false;
    }
}
