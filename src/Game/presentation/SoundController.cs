using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// The scene's sound service: every game sound is one named operation of it. It obeys the saved switches
/// "Sound" (effects) and "Music" (music, ambience and the engine), read at every call, and most race sounds
/// fall silent once the run is complete.
/// </summary>
public sealed partial class SoundController : Behaviour
{
    /// <summary>Build positions below this are the start-up and menu scenes.</summary>
    private const int FirstRaceBuildIndex = 2;

    /// <summary>The service of the current scene.</summary>
    public static SoundController? Static;

    /// <summary>Plays every one-shot effect except the whoosh.</summary>
    public AudioSource? genericAudioSource;

    /// <summary>The looping engine source.</summary>
    public AudioSource? boostAudioControl;

    /// <summary>The looping skid source, muted while the tyres grip.</summary>
    public AudioSource? brakesAudioControl;

    /// <summary>Plays the overtake whoosh.</summary>
    public AudioSource? overtakesWooshAudioControl;

    /// <summary>Background music and ambience; active only while the music is on.</summary>
    public GameObject? BgSoundsObj;

    /// <summary>The results screen's music, off until the run's results show; absent in menu scenes.</summary>
    public GameObject? ResultsMusicObj;

    /// <summary>The countdown warning the HUD switches on and off.</summary>
    public GameObject? _alertSound;

    /// <summary>Template of the floating overtake bonus text; traffic cars copy it.</summary>
    public Template? overtakesGameObject;

    /// <summary>The race controller, looked up on first need; absent in menu scenes.</summary>
    public GamePlayController? _Gc;

    /// <summary>Last engine speed read from the player car.</summary>
    public float RPM;

    /// <summary>Last computed engine volume.</summary>
    public float volume;

    /// <summary>Last computed engine pitch.</summary>
    public float pitch;

    /// <inheritdoc />
    protected override void OnStart()
    {
        Static = this;
        _alertSound?.SetActive(false);
        _Gc = GameObject.FindFirst<GamePlayController>();
        if (boostAudioControl != null) boostAudioControl.Volume = 0f;
        RPM = 0f;
        if (IsRaceScene && IsMusicOn) ApplyEngineProfile(carSelection.carTransformName);
        volume = 0.399f;
        BgMusic();
    }

    /// <summary>Switches the background sounds and the engine loop with the "Music" switch.</summary>
    public void BgMusic()
    {
        var on = IsMusicOn;
        if (boostAudioControl != null) boostAudioControl.Volume = on ? 1f : 0f;
        BgSoundsObj?.SetActive(on);
    }

    /// <summary>Starts the results music in place of the driving music, if the music is on.</summary>
    public void PlayResultsMusic()
    {
        BgSoundsObj?.SetActive(false);
        if (IsMusicOn) ResultsMusicObj?.SetActive(true);
    }

    private static bool IsEffectsOn => SavedState.GetInt(SavedKeys.Sound) == 0;

    private static bool IsMusicOn => SavedState.GetInt(SavedKeys.Music) == 0;

    private static bool IsRaceScene => Scenes.Active.BuildIndex >= FirstRaceBuildIndex;

    private static bool IsMenuScene => !IsRaceScene;

    // A scene without a race controller never completes a run.
    private bool IsComplete
    {
        get
        {
            if (_Gc == null || !_Gc.IsAlive) _Gc = GameObject.FindFirst<GamePlayController>();
            return _Gc != null && _Gc.isGameComplete;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // Until the next scene's service starts, its cars must not reach into this scene's sources.
        if (Static == this) Static = null;
    }

    internal static void ResetStatics() => Static = null;
}
