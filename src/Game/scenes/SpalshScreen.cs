using Laneweaver.Engine;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Game.SceneFlow;

/// <summary>The start-up scene's behaviour: keeps the screen awake, quits on a held Escape, and moves on to the menu.</summary>
public sealed class SpalshScreen : Behaviour
{
    /// <summary>Seconds the title stays up before the menu loads.</summary>
    public float SceneChangeDelay = 2.5f;

    /// <summary>Loads the main menu at once.</summary>
    public void loadMenuLevel() => World.Scenes.Load(SceneNames.MainMenu);

    /// <inheritdoc />
    protected override void OnStart()
    {
        Platform.KeepScreenAwake = true;
        Invoke(nameof(loadMenuLevel), SceneChangeDelay);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Input.IsDown(Key.Escape)) Platform.Quit();
    }
}
