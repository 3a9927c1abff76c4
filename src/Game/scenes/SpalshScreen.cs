using Laneweaver.Engine;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Game.SceneFlow;

/// <summary>The start-up scene's behaviour: keeps a phone's screen awake and quits on a held Escape; its scene's loader moves on to the menu.</summary>
public sealed class SpalshScreen : Behaviour
{
    /// <summary>The title on screen.</summary>
    public GameObject? logo;

    /// <summary>Seconds the title stays up before the menu loads; the scene's loader waits this long.</summary>
    public float SceneChangeDelay = 2.5f;

    /// <summary>Loads the main menu at once.</summary>
    public void loadMenuLevel() => World.Scenes.Load(SceneNames.MainMenu);

    /// <inheritdoc />
    protected override void OnStart()
    {
        // The desktop keeps the screen awake only while a race runs.
        if (Platform.IsMobilePlatform) Platform.KeepScreenAwake = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Input.IsDown(Key.Escape)) Platform.Quit();
    }
}
