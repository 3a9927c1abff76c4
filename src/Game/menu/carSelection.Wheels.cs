using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Menu;

public sealed partial class carSelection
{
    // The button of the mounted set stands out a fifth larger than the others.
    private const float ChosenWheelButtonScale = 1.2f;
    private const float WheelButtonScale = 1f;

    /// <summary>Opens and closes the wheels panel.</summary>
    public GameObject? wheelsButton;

    /// <summary>The drop-down panel of wheel sets.</summary>
    public GameObject? wheelsParent;

    /// <summary>The wheels panel button's face.</summary>
    public Image? wheelParentRenderer;

    /// <summary>The wheels panel button's caption.</summary>
    public Text? wheelsParentText;

    /// <summary>One button per wheel set, from the first of the menu's sets on.</summary>
    public GameObject?[] wheelButtons = [];

    /// <summary>The price tag of each wheel set, in the same order.</summary>
    public GameObject?[] wheelPriceTags = [];

    /// <summary>The wheel model of the car on show.</summary>
    public GameObject? selectedCarWheels;

    /// <summary>Mounts a wheel set (C + "_WS_" + W) on the car on show in place of its old one, saves it and marks its button.</summary>
    public void UpdateCarWheels(string wheelSetName, string wheelButtonName)
    {
        HighlightWheelButton(wheelButtonName);
        MountWheels(carIndex, wheelSetName);
        ShowHideWheelsPriceTags();
        showcarINFO();
    }

    /// <summary>Shows the price tag of every wheel set the car does not own.</summary>
    public void ShowHideWheelsPriceTags()
    {
        for (var i = 0; i < wheelPriceTags.Length; i++)
        {
            var set = ResourcePaths.FirstMenuWheelSet + i;
            wheelPriceTags[i]?.SetActive(SavedState.GetInt(SavedKeys.WheelSetOwned(carTransformName, set)) != 1);
        }
    }

    /// <summary>Opens the wheels panel, or closes it when it is open.</summary>
    public void ToggleWheelParent()
    {
        if (IsShown(wheelsParent))
        {
            ShowPanel(wheelsParent, wheelParentRenderer, wheelsParentText, open: false);
            return;
        }
        if (paintParentText != null) paintParentText.Color = ClosedPanelLabel;
        ShowPanel(wheelsParent, wheelParentRenderer, wheelsParentText, open: true);
        ShowHideWheelsPriceTags();
    }

    /// <summary>
    /// A wheel set button: an owned set goes on the car; one not owned goes on for a look while the purchase popup
    /// asks, or the free-coins offer opens when the wallet falls short.
    /// </summary>
    public void ChooseWheels(int set)
    {
        SoundController.Static?.PlayPaintWheelClickSound();
        var setName = ResourcePaths.WheelSetName(carTransformName, set);
        var button = WheelButtonName(set);
        if (SavedState.GetInt(SavedKeys.WheelSetOwned(setName)) == 1)
        {
            UpdateCarWheels(setName, button);
            return;
        }
        var price = ShowroomPrices.WheelSet(set);
        if (!CanPay(price)) return;
        _wheelsBeforePreview = MountedWheelSet();
        UpdateCarWheels(setName, button);
        buyPopUP.transactionType = buyPopUP.WheelsTransaction;
        buyPopUP.wheelsName = ResourcePaths.WheelSetSuffix(set);
        buyPopUP.wheelButtonName = button;
        OpenPopUp(price);
    }

    // Any earlier model of that car goes at once, so the car never wears two sets.
    private void MountWheels(int car, string setName)
    {
        if ((uint)car >= (uint)menuCarWheels.eachCarCurrentWheels.Length || Car(car) is not { } model) return;
        if (menuCarWheels.eachCarCurrentWheels[car] is { IsAlive: true } old)
        {
            old.SetActive(false);
            old.Transform.SetParent(null);
            Destroy(old);
        }
        selectedCarWheels = MenuWheels.Mount(model, setName);
        SavedState.SetString(SavedKeys.CarWheels(car), setName);
        menuCarWheels.eachCarCurrentWheels[car] = selectedCarWheels;
    }

    private void HighlightWheelButton(string wheelButtonName)
    {
        foreach (var button in wheelButtons)
        {
            if (button != null) button.Transform.LocalScale = new Vector3(button.Name == wheelButtonName ? ChosenWheelButtonScale : WheelButtonScale);
        }
    }

    // The set number of the wheels saved for the car on show, the starting set when the saved name is not one of its own.
    private int MountedWheelSet()
    {
        var saved = SavedState.GetString(SavedKeys.CarWheels(carIndex));
        for (var set = ResourcePaths.FirstMenuWheelSet; set <= ResourcePaths.LastMenuWheelSet; set++)
        {
            if (saved == ResourcePaths.WheelSetName(carTransformName, set)) return set;
        }
        return ResourcePaths.FirstMenuWheelSet;
    }

    private string WheelButtonName(int set)
    {
        var i = set - ResourcePaths.FirstMenuWheelSet;
        return (uint)i < (uint)wheelButtons.Length && wheelButtons[i] is { } button ? button.Name : "";
    }
}
