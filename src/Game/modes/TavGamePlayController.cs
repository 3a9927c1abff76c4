using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

/// <summary>The race scene's scene-change and resume buttons outside the HUD's own.</summary>
public sealed class TavGamePlayController : Behaviour
{
    private const float FadeSpeed = 1f;

    /// <summary>Goes to a scene through a white fade.</summary>
    public void LoadLevel(string LevelName)
    {
        SceneFade.To(LevelName, Color.White, FadeSpeed);
        Time.TimeScale = 1f;
    }

    /// <summary>Plays this scene again through a white fade.</summary>
    public void RestartThisLevel()
    {
        SceneFade.To(Scenes.Active.Name, Color.White, FadeSpeed);
        Time.TimeScale = 1f;
    }

    /// <summary>Asks the pause controls to resume.</summary>
    public void ResumeCall() => UIControl.instance?.ResumetheGame();
}
