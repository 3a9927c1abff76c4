using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.Tweens;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Race;

/// <summary>
/// The tilt hint at the start of a race: shown at full size in three races out of four, its picture
/// pops in after a second, and it closes itself after three seconds. Its closing begins the run.
/// </summary>
public sealed class TiltTuto : Behaviour
{
    private const int FullSizeRaces = 3;
    private const float LifeSeconds = 3f;
    private const float PictureDelaySeconds = 1f;
    private const float PictureSeconds = 0.5f;

    /// <summary>The hint's picture.</summary>
    public GameObject? description;

    /// <summary>The picture's scale from the scene, restored by its pop-in.</summary>
    public Vector3 originalScale = Vector3.One;

    /// <summary>Closes the hint.</summary>
    public void CloseHint() => GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var shown = SavedState.GetInt(SavedKeys.TiltPlayTimes);
        if (shown < FullSizeRaces)
        {
            Transform.LocalScale = Vector3.One;
            SavedState.AddInt(SavedKeys.TiltPlayTimes, 1);
        }
        else
        {
            SavedState.SetInt(SavedKeys.TiltPlayTimes, 0);
        }
        if (description == null) return;
        originalScale = description.Transform.LocalScale;
        description.Transform.LocalScale = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Invoke(nameof(CloseHint), LifeSeconds);
        if (description == null) return;
        Tweening.Scale(description, originalScale, PictureSeconds).SetEase(Ease.OutQuad).SetDelay(PictureDelaySeconds);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        var race = GamePlayController._instance;
        if (race is { IsAlive: true }) race.OnGameStart();
    }
}
