namespace Laneweaver.Engine.UI;

/// <summary>
/// The cover of a scene fade: kept across the scene change, it clears when finished and is parked at the end
/// of that frame, as a destroyed one would go; the next fade takes it up and it starts again as a new one.
/// </summary>
public sealed class SceneFadeOverlay : Behaviour, IParksAtFrameEnd
{
    private readonly List<Behaviour> _parkScratch = new(4);
    private Image _image = null!;
    private Scene? _leaving;
    private float _speed = 1f;
    private float _heldSeconds;
    private bool _loadAsked;
    private bool _parking;

    /// <summary>The scene the fade goes to.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>How far the cover is drawn in, 0 to 1.</summary>
    public float Alpha { get; private set; }

    /// <summary>The new scene has been loaded behind the cover.</summary>
    public bool SceneLoaded => World.Scenes.Active != _leaving;

    /// <summary>The cover is clearing and goes away when clear.</summary>
    public bool IsFinishing { get; private set; }

    /// <summary>The full-screen image of the cover.</summary>
    public Image Image => _image;

    internal static SceneFadeOverlay Create(string sceneName, Color colour, float speed)
    {
        var ui = World.Running.Ui;
        if (ui.ParkedFade is { IsAlive: true } parked)
        {
            ui.ParkedFade = null;
            parked.GameObject.SetActive(true);
            parked.Begin(sceneName, colour, speed);
            return parked;
        }
        var cover = Build();
        cover.Begin(sceneName, colour, speed);
        return cover;
    }

    internal static void Stock()
    {
        var ui = World.Running.Ui;
        if (ui.ParkedFade is { IsAlive: true } || SceneFade.Current != null) return;
        var cover = Build();
        Reuse.Park(cover.GameObject, cover._parkScratch);
        ui.ParkedFade = cover;
    }

    private static SceneFadeOverlay Build()
    {
        var rect = RectTransform.Create("SceneFade", null);
        rect.Stretch();
        rect.GameObject.AddComponent<Canvas>().SortOrder = SceneFade.SortOrder;
        var cover = rect.GameObject.AddComponent<SceneFadeOverlay>();
        cover._image = rect.GameObject.AddComponent<Image>();
        rect.GameObject.KeepAcrossScenes();
        return cover;
    }

    // A cover still up over a new scene is taken over from where it stands, so a quick second request fades no less.
    internal void Begin(string sceneName, Color colour, float speed)
    {
        SceneName = sceneName;
        _speed = speed;
        _leaving = World.Scenes.Active;
        _heldSeconds = 0f;
        _loadAsked = false;
        _parking = false;
        IsFinishing = false;
        _image.Color = colour with { A = Alpha };
    }

    /// <summary>Clears the cover quickly and removes it, once the new scene is there.</summary>
    public void Finish()
    {
        if (SceneLoaded) IsFinishing = true;
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var step = Time.UnscaledDeltaTime;
        if (IsFinishing) FadeOut(step);
        else if (!SceneLoaded) FadeIn(step);
        else Hold(step);
        _image.Color = _image.Color with { A = Alpha };
    }

    private void FadeIn(float step)
    {
        if (_loadAsked) return;
        Alpha = MathF.Min(1f, Alpha + step * _speed / SceneFade.FadeInSeconds);
        if (Alpha < 1f) return;
        _loadAsked = true;
        World.Scenes.Load(SceneName);
    }

    // A scene that never finishes the cover must not be left behind a blank screen.
    private void Hold(float step)
    {
        Alpha = 1f;
        _heldSeconds += step;
        if (_heldSeconds >= SceneFade.HoldLimitSeconds) IsFinishing = true;
    }

    private void FadeOut(float step)
    {
        Alpha = MathF.Max(0f, Alpha - step / SceneFade.FadeOutSeconds);
        if (Alpha > 0f || _parking) return;
        _parking = true;
        World.ParkAtFrameEnd(this);
    }

    void IParksAtFrameEnd.ParkRetired()
    {
        // A fade asked for later in the same frame took the cover up again.
        if (!_parking || !IsAlive) return;
        _parking = false;
        Reuse.Park(GameObject, _parkScratch);
        World.Ui.ParkedFade = this;
    }
}
