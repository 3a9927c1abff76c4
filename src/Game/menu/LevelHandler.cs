using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// One button of the time trial's level list: it numbers itself by its place in the list, stays locked until the
/// level before it has been won, and when pressed picks its highway level and goes on to the ready panel.
/// </summary>
public sealed class LevelHandler : Behaviour
{
    private const int LastTwoDigitLevel = 9;

    /// <summary>The level, counted from 1: the button's place among its siblings.</summary>
    public int LevelId;

    /// <summary>The level's label, the first child.</summary>
    public Text? _txtId;

    /// <summary>The distance label, the second child.</summary>
    public Text? _Dis;

    /// <summary>The lock laid over a level not yet open, the fourth child.</summary>
    public GameObject? _LockedImage;

    /// <summary>The button itself.</summary>
    public Button? _myButton;

    /// <summary>The menu's controller, found when not set.</summary>
    public TavMenuController? _TavMenu;

    /// <summary>Kilometres the level asks for, from the race's level table.</summary>
    public float DistanceKm;

    /// <summary>The level's label: "LEVEL 01" to "LEVEL 09", then the bare number.</summary>
    public static string LevelLabel(int level) =>
        level <= LastTwoDigitLevel ? "LEVEL 0" + level.ToString(CultureInfo.InvariantCulture) : level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The distance label: the level table's kilometres, so the list and the race agree.</summary>
    public static string DistanceLabel(float km) => string.Create(CultureInfo.InvariantCulture, $"DISTANCE {km:0.#} KM");

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _myButton = GetComponent<Button>();
        _txtId = Child(0)?.GameObject.GetComponent<Text>();
        _Dis = Child(1)?.GameObject.GetComponent<Text>();
        _LockedImage = Child(3)?.GameObject;
        LevelId = PlaceAmongSiblings() + 1;
        if (_txtId != null) _txtId.Value = LevelLabel(LevelId);
        if (_Dis != null) _Dis.Value = DistanceLabel(DistanceKm);
        FncCheckLooking();
        _TavMenu ??= GameObject.FindFirst<TavMenuController>();
    }

    /// <summary>Locks the button while the level before it has not been won, and opens it once it has.</summary>
    public void FncCheckLooking()
    {
        var open = SavedState.GetInt(SavedKeys.HighwayCurrLvl) + 1 >= LevelId;
        if (_myButton != null) _myButton.Interactable = open;
        _LockedImage?.SetActive(!open);
    }

    /// <summary>Picks this highway level and goes on to the ready panel.</summary>
    public void FncOnClickEvent()
    {
        Presentation.SoundController.Static?.PlayButtonClickSound();
        SavedState.SetInt(SavedKeys.HighwaySelcLvl, LevelId - 1);
        SavedState.SetString(SavedKeys.Env, nameof(Env.Highway));
        _TavMenu?.TimeSelectionPanel?.SetActive(false);
        _TavMenu?.OnLevelClick();
    }

    private Transform? Child(int index) => index < Transform.ChildCount ? Transform.GetChild(index) : null;

    private int PlaceAmongSiblings()
    {
        var parent = Transform.Parent;
        if (parent == null) return 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) == Transform) return i;
        }
        return 0;
    }
}
