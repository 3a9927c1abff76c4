using Laneweaver.Engine;

namespace Laneweaver.Game.Menu;

/// <summary>The menu's second answer to the back key: from the showroom to the main panel, from the level list to the showroom.</summary>
public sealed class MenuBackButonHandler : Behaviour
{
    /// <summary>The purchase popup; while it is up the back key is left to it.</summary>
    public GameObject? buyPopUpObj;

    /// <summary>The main panel.</summary>
    public GameObject? menuObj;

    /// <summary>The level list.</summary>
    public GameObject? levelSelectObj;

    /// <summary>The showroom.</summary>
    public GameObject? carSelectObj;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!TavMenuController.IsBackKeyUp() || buyPopUpObj is { ActiveSelf: true }) return;
        if (carSelectObj is { ActiveSelf: true })
        {
            menuObj?.SetActive(true);
            carSelectObj.SetActive(false);
        }
        else if (levelSelectObj is { ActiveSelf: true })
        {
            carSelectObj?.SetActive(true);
            levelSelectObj.SetActive(false);
        }
    }
}
