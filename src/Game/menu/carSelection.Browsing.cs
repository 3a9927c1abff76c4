using Laneweaver.Engine;

namespace Laneweaver.Game.Menu;

public sealed partial class carSelection
{
    // A change starts only while the turntable stands higher than this, and a swap happens only lower than the other.
    private const float HighestToStart = 11f;
    private const float LowestToSwap = 15f;

    /// <summary>The turntable the cars stand on.</summary>
    public Transform? carPlatform;

    /// <summary>Steps to the next car.</summary>
    public GameObject? nextBtn;

    /// <summary>Steps to the previous car.</summary>
    public GameObject? previousBtn;

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (ShowroomPlatformRotate.goDown || ShowroomPlatformRotate.ComeUp)
        {
            wheelsButton?.SetActive(false);
            paintButton?.SetActive(false);
            ClosePanels();
        }
        else if (!IsShown(wheelsButton) && !IsShown(paintButton) && !IsShown(buyPopUpObj))
        {
            ShowPaintAndWheelsButtons_AfterCarSelect();
        }
    }

    /// <summary>Sinks the turntable to bring up the next car.</summary>
    public void NextCarSelection() => Sink(ShowroomPlatformRotate.Next, previousBtn);

    /// <summary>Sinks the turntable to bring up the previous car.</summary>
    public void PriousCarSelection() => Sink(ShowroomPlatformRotate.Previous, nextBtn);

    /// <summary>Swaps in the next car, after the last the first; only while the turntable is low.</summary>
    public void showNextcar() => Swap(carIndex + 1 >= carMeshObjs.Length ? 0 : carIndex + 1);

    /// <summary>Swaps in the previous car, before the first the last; only while the turntable is low.</summary>
    public void showPreviouscar() => Swap(carIndex - 1 < 0 ? carMeshObjs.Length - 1 : carIndex - 1);

    /// <summary>Once the turntable has stopped with an owned car on it, its paint and wheel buttons come back.</summary>
    public void ShowPaintAndWheelsButtons_AfterCarSelect()
    {
        if (!IsOwned(carIndex)) return;
        wheelsButton?.SetActive(true);
        paintButton?.SetActive(true);
    }

    private void Sink(string direction, GameObject? otherArrow)
    {
        if (carPlatform == null || carPlatform.LocalPosition.Y <= HighestToStart) return;
        ShowroomPlatformRotate.NextOrPrevious = direction;
        ShowroomPlatformRotate.goDown = true;
        otherArrow?.SetActive(true);
    }

    private void Swap(int index)
    {
        if (carMeshObjs.Length == 0 || carPlatform == null || carPlatform.LocalPosition.Y >= LowestToSwap) return;
        carIndex = index;
        foreach (var car in carMeshObjs) car?.SetActive(false);
        Car(carIndex)?.SetActive(true);
        showcarINFO();
        ShowroomPlatformRotate.goDown = false;
        ShowroomPlatformRotate.ComeUp = true;
    }

    private static bool IsShown(GameObject? control) => control is { ActiveSelf: true };
}
