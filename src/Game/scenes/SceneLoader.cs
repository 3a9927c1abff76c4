using System.Collections;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content;

namespace Laneweaver.Game.SceneFlow;

/// <summary>
/// Changes scene by build index, at once or in the background behind the loading layer, whose bar follows the
/// share of the new scene's build done. Started with <see cref="AutoLoad"/> it loads by itself.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    /// <summary>The build index of the first race scene: the wrap-around of next and previous stays among the races.</summary>
    public const int FirstRaceScene = 2;

    // A background load reports 0.9 once built; the rest is the take-over.
    private const float BuiltProgress = 0.9f;

    /// <summary>The loader found or created by <see cref="Instance"/>.</summary>
    public static SceneLoader? instance;

    /// <summary>Load <see cref="TargetSceneId"/> as soon as the component starts.</summary>
    public bool AutoLoad;

    /// <summary>With <see cref="AutoLoad"/>: target the scene after the active one.</summary>
    public bool LoadNextScene;

    /// <summary>True: load in the background with the progress shown; false: load at once.</summary>
    public bool SyncLoad;

    /// <summary>The build index to load.</summary>
    public int TargetSceneId = 1;

    /// <summary>Seconds of game time to wait before an automatic load.</summary>
    public float SceneLoadDelay;

    /// <summary>The loading screen.</summary>
    public GameObject? CnvLoading;

    /// <summary>The progress bar's fill.</summary>
    public Image? ImgBarFg;

    /// <summary>The progress slider.</summary>
    public Slider? SdrProgressBar;

    /// <summary>The last progress shown, 0 to 1.</summary>
    public float progress;

    /// <summary>The scene's loader, made from the "SceneLoader" resource when the scene has none.</summary>
    public static SceneLoader Instance
    {
        get
        {
            if (instance is { IsAlive: true }) return instance;
            instance = GameObject.FindFirst<SceneLoader>()
                ?? Catalog.Load<Template>(ResourcePaths.SceneLoader)!.Create().GetComponent<SceneLoader>()!;
            return instance;
        }
    }

    /// <summary>Loads build index <paramref name="id"/> at once.</summary>
    public void FncLoadScene(int id) => World.Scenes.Load(id);

    /// <summary>Loads build index <paramref name="id"/> in the background with the progress shown, or at once.</summary>
    public void FncLoadScene(int id, bool syncLoad)
    {
        if (syncLoad)
        {
            StartRoutine(LoadYourAsyncScene(id));
            return;
        }
        CnvLoading?.SetActive(false);
        FncLoadScene(id);
    }

    /// <summary>Shows the loading layer and loads in the background by method.</summary>
    public void UiLoadScene(EnumSceneLoadingMethods loadMethod, int sceneId)
    {
        CnvLoading?.SetActive(true);
        var index = loadMethod switch
        {
            EnumSceneLoadingMethods.FncLoadScene => sceneId,
            EnumSceneLoadingMethods.FncRestartScene => ActiveIndex,
            EnumSceneLoadingMethods.FncLoadNextScene => NextIndex(),
            EnumSceneLoadingMethods.FncLoadPrevScene => PreviousIndex(),
            _ => -1,
        };
        if (index >= 0) FncLoadScene(index, true);
    }

    /// <summary>Loads the active scene again, at once.</summary>
    public void FncRestartScene() => FncLoadScene(ActiveIndex);

    /// <summary>Loads the next scene at once; after the last comes the first race scene.</summary>
    public void FncLoadNextScene() => FncLoadScene(NextIndex());

    /// <summary>Loads the previous scene at once, never one before the first race scene.</summary>
    public void FncLoadPrevScene() => FncLoadScene(PreviousIndex());

    /// <summary>Waits <see cref="SceneLoadDelay"/> seconds of game time, then loads <see cref="TargetSceneId"/>.</summary>
    public IEnumerator DelaySceneLoad()
    {
        yield return Wait.Seconds(SceneLoadDelay);
        FncLoadScene(TargetSceneId, SyncLoad);
    }

    /// <summary>Builds a scene in the background, showing its progress each frame until it takes over.</summary>
    public IEnumerator LoadYourAsyncScene(int sceneId)
    {
        var load = World.Scenes.LoadInBackground(sceneId);
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return null;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!AutoLoad) return;
        CnvLoading?.SetActive(true);
        if (LoadNextScene) TargetSceneId = ActiveIndex + 1;
        if (SceneLoadDelay > 0f) StartRoutine(DelaySceneLoad());
        else FncLoadScene(TargetSceneId, SyncLoad);
    }

    private int ActiveIndex => World.Scenes.Active.BuildIndex;

    private int NextIndex() => ActiveIndex + 1 < World.Scenes.BuildList.Count ? ActiveIndex + 1 : FirstRaceScene;

    private int PreviousIndex() => ActiveIndex - 1 >= FirstRaceScene ? ActiveIndex - 1 : FirstRaceScene;

    private void ShowProgress(float loadProgress)
    {
        progress = Math.Clamp(loadProgress / BuiltProgress, 0f, 1f);
        if (SdrProgressBar != null) SdrProgressBar.Value = progress;
        if (ImgBarFg != null) ImgBarFg.FillAmount = progress;
    }

    internal static void ResetStatics() => instance = null;
}
