using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Ui;

/// <summary>
/// A small note over every scene, menu or race, while the saved state can't be written: the game goes on, and the
/// player knows why their progress isn't safe yet. It is made when saving starts failing and goes once a save
/// works, so a game whose saves all work never holds it.
/// </summary>
public sealed class SaveNote : Behaviour
{
    /// <summary>The words before the store's reason.</summary>
    public const string Lead = "Progress can't be saved: ";

    /// <summary>Draw order of the note's canvas: above everything, the scene fade's cover included.</summary>
    public const int SortOrder = SceneFade.SortOrder + 100;

    // A thin strip along the bottom edge: the race's pedals and steering stop 30 units above it, and the menus and
    // the HUD keep their titles and figures at the top.
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);
    private static readonly Vector2 Size = new(760f, 28f);

    /// <summary>The note's line of text.</summary>
    public Text Label { get; private set; } = null!;

    /// <summary>The note in this world, or null while saving works.</summary>
    public static SaveNote? Current => GameObject.FindFirst<SaveNote>();

    /// <summary>Shows the store's trouble in the world, in whatever scene is running, from now on.</summary>
    public static void Follow(World world, FileKeyValueStore store)
    {
        // The store speaks from its writer thread; the note is made and changed on the game's.
        store.TroubleChanged += () => world.Post(() => Show(store.Trouble));
        if (store.Trouble != null) world.Post(() => Show(store.Trouble));
    }

    /// <summary>Shows the trouble, or takes the note away when there is none.</summary>
    public static void Show(string? trouble)
    {
        var note = Current;
        if (trouble == null)
        {
            if (note == null) return;
            // Out of sight at once, so a save failing again before the frame ends makes a note of its own.
            note.GameObject.SetActive(false);
            GameObject.Destroy(note.GameObject);
            return;
        }
        (note ?? Create()).Label.Value = Lead + trouble;
    }

    private static SaveNote Create()
    {
        var root = RectTransform.Create(nameof(SaveNote), null);
        root.Stretch();
        root.GameObject.AddComponent<Canvas>().SortOrder = SortOrder;
        var panel = UiSkin.Panel(root.Transform, "Panel", BottomCentre, new Vector2(0f, -3f), Size);
        panel.Color = UiSkin.Warning with { A = 0.88f };
        var note = root.GameObject.AddComponent<SaveNote>();
        note.Label = UiSkin.Label(panel.Transform, "Text", BottomCentre, Vector2.Zero, Size, "", UiSkin.LabelSize);
        root.GameObject.KeepAcrossScenes();
        return note;
    }
}
