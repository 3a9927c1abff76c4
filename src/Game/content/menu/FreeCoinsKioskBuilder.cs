/*
 * Assembles the kiosk as one object tree from code: a root placed in the world, with coloured
 * meshes, text and hit boxes hung below it in the root's own space. Build runs once from top to
 * bottom: the board and its writing first, then the promotion and the parts it switches on and
 * off, and last the component that ties them to the keys. The small helpers underneath all end in
 * Part, which parents and places an object. Meshes go through MeshCache, so equal keys and plates
 * share geometry. The tree is handed back switched off, and opening it is left to FreeCoinsKiosk.
 */
using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The free-coins kiosk left of the turntable: a lit board on a post, turned a little towards the car, with the
/// offer under an orange header, WATCH VIDEO as a big key and GET MORE and BACK as small ones, each a box the
/// promotion's ray can hit. The notices that no video is ready and that one paid out take WATCH VIDEO's place.
/// </summary>
internal static class FreeCoinsKioskBuilder
{
    private static readonly Vector3 Place = new(-3.55f, 0f, -0.7f);
    private const float Yaw = -28f;

    /// <summary>
    /// Heights are measured up from the root, which stands at floor level. The header band fills
    /// 2.01 to 2.35, the WATCH key 1.32 to 1.68 and the small keys 0.93 to 1.19, so the offer at
    /// 1.86 and the hint at 0.8 fall in the gaps. Moving one of these means checking its
    /// neighbours.
    /// </summary>
    private const float BoardBottom = 0.7f;
    private const float BoardTop = 2.35f;
    private const float BoardWidth = 2.3f;
    private const float HeaderDepth = 0.34f;
    private const float OfferY = 1.86f;
    private const float HintY = 0.8f;

    // The board's face is at z = 0; what is on it stands out towards the camera, along -z, each layer clear of the
    // one under it so that none of them flickers through another.
    private const float FaceZ = -0.03f;
    private const float LabelZ = -0.05f;
    private const float KeyDepth = 0.1f;

    /// <summary>
    /// Must stay above the keys that use it: static fields are initialised in the order they are
    /// written, and a key declared earlier would take the default colour instead.
    /// </summary>
    private static readonly Color QuietKey = new(0.2f, 0.25f, 0.36f);

    private static readonly KioskKey Watch = new(freeCoinsADpromotion.WatchName, "WATCH VIDEO", new(0f, 1.5f), new(1.6f, 0.36f), 0.15f, UiSkin.Accent);
    /// <summary>
    /// The small keys are 0.8 wide and centred 0.44 to either side, which leaves a gap of 0.08
    /// between them.
    /// </summary>
    private static readonly KioskKey GetMore = new(freeCoinsADpromotion.GetMoreName, "GET MORE", new(-0.44f, 1.06f), new(0.8f, 0.26f), 0.1f, QuietKey);
    private static readonly KioskKey Back = new(freeCoinsADpromotion.BackName, "BACK", new(0.44f, 1.06f), new(0.8f, 0.26f), 0.1f, QuietKey);

    private static readonly Color Housing = new(0.14f, 0.15f, 0.18f);
    private static readonly Color Screen = new(0.04f, 0.06f, 0.11f);
    private static readonly Color CoinFace = new(1f, 0.8f, 0.2f);
    private static readonly Color CoinRim = new(0.75f, 0.45f, 0.05f);
    private static readonly Color NoVideoPlate = new(0.32f, 0.08f, 0.08f);
    private static readonly Color ThanksPlate = new(0.06f, 0.3f, 0.14f);
    private static readonly Color NoteText = new(0.9f, 0.94f, 1f);

    /// <summary>
    /// Both materials are plain white because the colours are built into the meshes. The split is
    /// by lighting: solid parts take the scene's light, while the screen and notices are unlit and
    /// keep full brightness.
    /// </summary>
    private static readonly Material Surfaces = new("KioskSurfaces", Color.White);
    private static readonly Material Lights = new("KioskLights", Color.White) { Unlit = true };

    /// <summary>Builds the hidden kiosk with its promotion, whose buttons are seen through this camera.</summary>
    public static FreeCoinsKiosk Build(Camera camera)
    {
        var root = new GameObject(MenuPanelNames.FreeCoinsPromo);
        root.Transform.Position = Place;
        root.Transform.EulerAngles = new Vector3(0f, Yaw, 0f);
        Renderer("Housing", root.Transform, Vector3.Zero, MeshCache.Get("MenuKioskHousing", HousingMesh), Surfaces);
        Renderer("Screen", root.Transform, Vector3.Zero, MeshCache.Get("MenuKioskScreen", ScreenMesh), Lights);
        var header = BoardTop - HeaderDepth * 0.5f;
        Renderer("Coin", root.Transform, new Vector3(-BoardWidth * 0.5f + 0.3f, header, FaceZ), MeshCache.Get("MenuKioskCoin", CoinMesh), Surfaces);
        Label(root.Transform, "Title", new Vector3(0.12f, header, LabelZ), "FREE COINS", 0.21f, Color.White);
        // One string feeds both the offer and the thanks, so the two cannot name different
        // amounts.
        var coins = freeCoinsADpromotion.VideoCoins.ToString(CultureInfo.InvariantCulture);
        Label(root.Transform, "Offer", new Vector3(0f, OfferY, LabelZ), "+" + coins + " COINS FOR A SHORT VIDEO", 0.095f, UiSkin.MutedText);
        Label(root.Transform, "KeyHint", new Vector3(0f, HintY, LabelZ), "ENTER  WATCH      ESC  BACK", 0.085f, UiSkin.MutedText);

        var promo = root.AddComponent<freeCoinsADpromotion>();
        promo.uiCamera = camera;
        // This one object is the click target, the ad's trigger and the confirm button, so hiding
        // it also takes its caption and hit box away.
        promo.WatchVideoBtn = KeyBox(root.Transform, Watch);
        var video = promo.WatchVideoBtn.AddComponent<AdHandler>();
        video.AdType = AdTypes.Rewarded;
        // The ad's three outcomes come down to one flag: only a passed reward reports true, a skip
        // and a failure both report false.
        video.RewardPassCallback.Add(() => promo.Method(true));
        video.RewardSkipCallback.Add(() => promo.Method(false));
        video.RewardFailCallback.Add(() => promo.Method(false));
        KeyBox(root.Transform, GetMore);
        promo.NoVideo = Notice(root.Transform, "NoVideo", NoVideoPlate, "NO VIDEO RIGHT NOW", "please try again later");
        promo.VideoWathced = Notice(root.Transform, "VideoWathced", ThanksPlate, "+" + coins + " COINS", "thanks for watching!");

        var kiosk = root.AddComponent<FreeCoinsKiosk>();
        kiosk.Promo = promo;
        kiosk.ConfirmButton = promo.WatchVideoBtn;
        kiosk.BackButton = KeyBox(root.Transform, Back);
        // Hidden only once everything is attached. Nothing here sets the promotion's
        // carSelectionMenu, so the kiosk has no panel to put away or bring back until that is
        // assigned.
        root.SetActive(false);
        return kiosk;
    }

    private static GameObject KeyBox(Transform kiosk, KioskKey key)
    {
        // The mesh and the collider share this size, so the clickable box matches the key that is
        // seen.
        var size = new Vector3(key.Size, KeyDepth);
        // Centred half its depth out, the key's back rests on FaceZ and its front reaches -0.13.
        // Size and fill are both in the cache key, so GET MORE and BACK share one mesh and WATCH
        // has its own.
        var box = Renderer(key.Name, kiosk, new Vector3(key.Centre, FaceZ - KeyDepth * 0.5f),
            MeshCache.Get(("MenuKioskKey", size, key.Fill), made => KeyMesh(made.size, made.Fill)), Surfaces);
        box.AddComponent<BoxCollider>().Size = size;
        Label(box.Transform, "Caption", new Vector3(0f, 0f, -KeyDepth * 0.5f - 0.01f), key.Caption, key.TextSize, Color.White);
        return box;
    }

    // A lit plate in WATCH VIDEO's place, with a headline over a line of explanation.
    private static GameObject Notice(Transform kiosk, string name, Color plate, string headline, string note)
    {
        // The plate lies at FaceZ, behind the front of the WATCH key, so a notice can be read only
        // while that key is hidden.
        var notice = Renderer(name, kiosk, new Vector3(Watch.Centre, FaceZ),
            MeshCache.Get(("MenuKioskNotice", Watch.Size, plate), made => PlateMesh(made.Size, made.plate)), Lights);
        // Subtracting FaceZ turns the board's label depth into the plate's own space: -0.02 here
        // is -0.05 on the board.
        Label(notice.Transform, "Headline", new Vector3(0f, 0.065f, LabelZ - FaceZ), headline, 0.125f, Color.White);
        Label(notice.Transform, "Note", new Vector3(0f, -0.095f, LabelZ - FaceZ), note, 0.095f, NoteText);
        notice.SetActive(false);
        return notice;
    }

    private static Mesh HousingMesh(string name)
    {
        var builder = new MeshBuilder();
        var height = BoardTop - BoardBottom;
        // The box is 0.16 deep and centred at 0.08, which puts its front exactly at z = 0. It
        // reaches 0.07 past the board on each side, so 0.03 of it shows round the orange rim.
        BevelBox.Add(builder, new Vector3(0f, BoardBottom + height * 0.5f, 0.08f), new Vector3(BoardWidth + 0.14f, height + 0.14f, 0.16f), 0.03f, Housing);
        BevelBox.Add(builder, new Vector3(0f, BoardBottom * 0.5f, 0.09f), new Vector3(0.2f, BoardBottom, 0.14f), 0.03f, Housing);
        BevelBox.Add(builder, new Vector3(0f, 0.04f, 0.09f), new Vector3(1f, 0.08f, 0.56f), 0.03f, Housing);
        return builder.Build(name);
    }

    // The lit face: the dark screen, an orange rim round it and the header band.
    private static Mesh ScreenMesh(string name)
    {
        var builder = new MeshBuilder();
        var half = BoardWidth * 0.5f;
        Face(builder, -half - 0.04f, half + 0.04f, BoardBottom - 0.04f, BoardTop + 0.04f, -0.01f, UiSkin.Accent);
        Face(builder, -half, half, BoardBottom, BoardTop, -0.02f, Screen);
        Face(builder, -half, half, BoardTop - HeaderDepth, BoardTop, FaceZ, UiSkin.Accent);
        return builder.Build(name);
    }

    private static Mesh CoinMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.Add(builder, Vector3.Zero, new Vector3(0f, 0f, -0.05f), 0.13f, 0.13f, 24, CoinRim);
        // The face sits 0.002 beyond the cylinder's end to avoid flicker, and its smaller radius
        // leaves 0.03 of rim colour round it.
        Cylinder.AddDisc(builder, new Vector3(0f, 0f, -0.052f), -Vector3.UnitZ, 0.1f, 24, CoinFace);
        return builder.Build(name);
    }

    private static Mesh KeyMesh(Vector3 size, Color fill)
    {
        var builder = new MeshBuilder();
        BevelBox.Add(builder, Vector3.Zero, size, 0.025f, fill);
        return builder.Build("MenuKioskKey");
    }

    private static Mesh PlateMesh(Vector2 size, Color plate)
    {
        var builder = new MeshBuilder();
        Face(builder, -size.X * 0.5f, size.X * 0.5f, -size.Y * 0.5f, size.Y * 0.5f, 0f, plate);
        return builder.Build("MenuKioskNotice");
    }

    private static void Face(MeshBuilder builder, float left, float right, float bottom, float top, float z, Color color) =>
        Facets.Quad(builder, new Vector3(left, bottom, z), new Vector3(right, bottom, z), new Vector3(right, top, z), new Vector3(left, top, z),
            -Vector3.UnitZ, color);

    private static void Label(Transform parent, string name, Vector3 position, string text, float size, Color color)
    {
        var label = Part(name, parent, position).AddComponent<TextMesh3D>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
    }

    private static GameObject Renderer(string name, Transform parent, Vector3 position, Mesh mesh, Material material)
    {
        var part = Part(name, parent, position);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    private static GameObject Part(string name, Transform parent, Vector3 position)
    {
        var part = new GameObject(name);
        // Parented before it is placed, so the position counts in the parent's space and the part
        // follows the kiosk's turn.
        part.Transform.SetParent(parent, keepWorldPose: false);
        part.Transform.LocalPosition = position;
        return part;
    }
}
