using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The purchase popup: a card where the showroom's card stood, saying what is being bought and for how much, with YES
/// and NO; and the same two answers as big keys in the garage, floating low in front of the camera, which a click on
/// them presses. Nothing of it covers the car, so a paint or wheel set tried on shows while the popup asks.
/// </summary>
internal static class BuyPopUpBuilder
{
    private static readonly Vector2 CardSize = new(400f, 372f);
    private static readonly Color CardFill = new(0.05f, 0.07f, 0.12f, 0.97f);

    // The keys' place and size in the camera's own space: low in the middle of the view, under the car.
    private static readonly Vector3 KeysPlace = new(0.36f, -0.5f, 2.5f);
    private static readonly Vector3 KeySize = new(0.3f, 0.12f, 0.16f);
    private const float KeySpread = 0.2f;
    private static readonly Color Yes = new(0.22f, 0.7f, 0.2f);
    private static readonly Color No = new(0.82f, 0.16f, 0.13f);
    private static readonly Color Base = new(0.1f, 0.11f, 0.13f);

    /// <summary>Builds the hidden popup over the showroom's panel and hands it to the showroom; the controls it puts away while up are given.</summary>
    public static FocusLayer Build(Transform canvas, TavMenuController menu, ShowroomStage showroom, GameObject[] controls, Camera camera)
    {
        // No shade over the screen: the car and the keys in the garage stay in full view and within reach.
        var layer = RectTransform.Create("BuyPopUp", canvas);
        layer.Stretch();
        var card = UiSkin.Panel(layer.Transform, "Card", MenuSkin.TopLeft, new Vector2(40f, 150f), CardSize);
        card.Color = CardFill;
        card.Sprite = Sprite.Rounded(22f).WithBorder(UiSkin.EdgeWidth, UiSkin.Accent with { A = 0.6f });
        card.RaycastTarget = true;
        var box = card.Transform;
        UiSkin.Label(box, "Title", MenuSkin.TopCentre, new Vector2(0f, 24f), new Vector2(360f, 52f), "CONFIRM", 40f, UiSkin.Accent);
        var question = MenuSkin.Paragraph(box, "Question", MenuSkin.TopCentre, new Vector2(0f, 86f), new Vector2(360f, 64f), "", 26f, UiSkin.TextColor);
        CoinMark.Build(box, MenuSkin.TopCentre, new Vector2(-132f, 170f), 44f);
        var cost = UiSkin.Label(box, "Cost", MenuSkin.TopCentre, new Vector2(24f, 160f), new Vector2(280f, 64f), "", 48f, UiSkin.Accent);
        MenuSkin.Paragraph(box, "Keys", MenuSkin.TopCentre, new Vector2(0f, 228f), new Vector2(360f, 30f), "or press a key in the garage", 18f);
        var yes = MenuSkin.Button(box, MenuButtonNames.BuyYes, MenuSkin.BottomLeft, new Vector2(24f, -24f), new Vector2(168f, 64f), "YES", menu.ThisTransactionConfirmed);
        var no = MenuSkin.Button(box, MenuButtonNames.BuyNo, MenuSkin.BottomRight, new Vector2(-24f, -24f), new Vector2(168f, 64f), "NO", menu.ThisTransactionNOtConfirmed,
            MenuSkin.QuietFill);

        var popup = layer.GameObject.AddComponent<buyPopUP>();
        popup.costText = cost;
        popup.questionText = question;
        popup.carSelectionMenu = showroom.Stage;
        popup.carSelectMenuGameObjects = controls;
        popup.uiCamera = camera;
        popup.keys = Keys(camera.Transform, out var renders);
        showroom.Browsing.buyPopUpObj = layer.GameObject;
        showroom.Browsing.buttonRenders = renders;
        layer.GameObject.SetActive(false);
        return new FocusLayer(layer.GameObject, no, yes);
    }

    private static GameObject Keys(Transform lens, out MeshRenderer?[] renders)
    {
        var keys = new GameObject("BuyKeys");
        keys.Transform.SetParent(lens, keepWorldPose: false);
        keys.Transform.LocalPosition = KeysPlace;
        var plate = keys.AddComponent<MeshRenderer>();
        plate.Mesh = MeshCache.Get("BuyKeysPlate", PlateMesh);
        plate.Material = ShowroomCustomizeBuilder.Looks[0].Material;
        renders = [Key(keys.Transform, buyPopUP.YesKey, -KeySpread, Yes), Key(keys.Transform, buyPopUP.NoKey, KeySpread, No)];
        keys.SetActive(false);
        return keys;
    }

    // A key is named for its answer, which is how the popup tells which was pressed.
    private static MeshRenderer Key(Transform keys, string answer, float x, Color color)
    {
        var key = new GameObject(answer);
        key.Transform.SetParent(keys, keepWorldPose: false);
        key.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var renderer = key.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Get(("BuyKey", color), KeyMesh);
        renderer.Material = ShowroomCustomizeBuilder.Looks[0].Material;
        var collider = key.AddComponent<BoxCollider>();
        collider.Size = KeySize;
        collider.IsTrigger = true;
        var label = new GameObject("Label");
        label.Transform.SetParent(key.Transform, keepWorldPose: false);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -KeySize.Z * 0.5f - 0.002f);
        var text = label.AddComponent<TextMesh3D>();
        text.Text = answer;
        text.CharacterSize = KeySize.Y * 0.62f;
        text.Color = Color.White;
        return renderer;
    }

    private static Mesh KeyMesh((string Kind, Color Color) key)
    {
        var builder = new MeshBuilder();
        BevelBox.Add(builder, Vector3.Zero, KeySize, 0.025f, key.Color);
        return builder.Build(key.Kind);
    }

    private static Mesh PlateMesh(string name)
    {
        var builder = new MeshBuilder();
        BevelBox.Add(builder, new Vector3(0f, -KeySize.Y * 0.4f, KeySize.Z * 0.3f), new Vector3(4f * KeySpread + KeySize.X * 0.5f, KeySize.Y * 0.4f, KeySize.Z * 1.2f), 0.02f, Base);
        return builder.Build(name);
    }
}
