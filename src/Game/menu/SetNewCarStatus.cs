using Laneweaver.Engine;

namespace Laneweaver.Game.Menu;

/// <summary>Puts a "NEW" label on the cars of the roster that carry one, as the showroom shows them.</summary>
public sealed class SetNewCarStatus : Behaviour
{
    /// <summary>The label, from the moment it is created.</summary>
    public static SetNewCarStatus? Instance;

    /// <summary>The "NEW" label.</summary>
    public GameObject? newText;

    /// <summary>The roster indices of the cars that carry the label.</summary>
    public int[] newCarIndex = [];

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Instance = this;
        newText?.SetActive(false);
    }

    /// <summary>Shows the label exactly when the car at that index carries one.</summary>
    public void ApplyStatus(int currentIndex)
    {
        if (newCarIndex.Length == 0 || newText == null) return;
        newText.SetActive(Array.IndexOf(newCarIndex, currentIndex) >= 0);
    }

    internal static void ResetStatics() => Instance = null;
}
