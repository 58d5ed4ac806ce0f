/*
 * Builds two interface trees and leaves both hidden until MainSceneCtrl shows them. The dialogue
 * panel is handed over in ctrl.duiHuaPanel, while the role choice is found by name under the
 * interface canvas. MainSceneCtrl reaches the parts by path, such as "Left/Image/name" or
 * "TiaoGuo/wenzi", so renaming or moving an object here breaks that lookup. The advance and skip
 * buttons get their actions each time a dialogue opens; the role cards get theirs here and call
 * ConfirmJuese.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The dialogue panel on the top canvas (a full-screen advance "Button", the sides "Left" and "Right" each with
/// the portrait "juese" and the box "Image" holding "name" and "Text", the skip "TiaoGuo/wenzi") and the role
/// choice "ChooseJuese" on the interface with the boy's and the girl's cards.
/// </summary>
public static class DialogueViews
{
    private static readonly Color NameColour = Color.FromHex("#C2416B");

    public static void Build(Transform top, Transform hud, MainSceneCtrl ctrl)
    {
        ctrl.duiHuaPanel = Panel(top);
        RoleChoice(hud, ctrl);
    }

    private static GameObject Panel(Transform top)
    {
        var panel = Ui.Fill("DuiHuaPanel", top).GameObject;
        // Made before the sides and the skip, so that these later siblings lie over the
        // full-screen tap area.
        var hit = Ui.Fill("Button", panel.Transform).GameObject.AddComponent<Image>();
        hit.Color = new Color(0.12f, 0.06f, 0.1f, 0.15f);
        hit.RaycastTarget = true;
        hit.GameObject.AddComponent<Button>().TargetGraphic = hit;
        Side(panel.Transform, "Left", -1);
        Side(panel.Transform, "Right", 1);
        var skip = Ui.Rect("TiaoGuo", panel.Transform, new Vector2(800, 320), new Vector2(200, 90));
        var wenzi = Ui.Button("wenzi", skip, "跳过", Vector2.Zero, new Vector2(190, 84), 40, UiArt.Get("button_blue"));
        ButtonClips.AddTo(wenzi.GameObject);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A side: the portrait towards its edge, the box across the lower screen, the name on the box's top edge.</summary>
    private static void Side(Transform panel, string name, float sign)
    {
        // The sign mirrors the layout: for "Left" (-1) the portrait is centred at x -700 and spans
        // -850 to -550, and the box is centred at 120 and spans -530 to 770, which leaves 20
        // between them. The name tag sits at -420 within the box, on the portrait's side.
        var side = Ui.Rect(name, panel, new Vector2(0, -300), new Vector2(1920, 420));
        var portrait = Ui.Image("juese", side, null, new Vector2(sign * 700, 60), new Vector2(300, 300));
        portrait.PreserveAspect = true;
        var box = Ui.Image("Image", side, UiArt.Get("panel"), new Vector2(-sign * 120, -40), new Vector2(1300, 300), Palette.Cream);
        Ui.Image("Tag", box.Transform, UiArt.Get("button_pink"), new Vector2(sign * 420, 150), new Vector2(320, 84));
        HomeHud.Outlined(Ui.Label("name", box.Transform, "", 40, new Vector2(sign * 420, 152), new Vector2(300, 70), Color.White), NameColour);
        var words = Ui.Label("Text", box.Transform, "", 44, new Vector2(0, -10), new Vector2(1180, 200), Palette.Ink, TextAnchor.MiddleLeft);
        words.HorizontalOverflow = HorizontalWrapMode.Wrap;
        Ui.Label("Hint", box.Transform, "点击继续", 28, new Vector2(500, -120), new Vector2(260, 40), Palette.Ink.WithAlpha(0.55f));
        // ShowLine turns on the side that speaks and turns off the other, line by line.
        side.GameObject.SetActive(false);
    }

    private static void RoleChoice(Transform hud, MainSceneCtrl ctrl)
    {
        var plane = Ui.Fill("ChooseJuese", hud).GameObject;
        var dim = plane.AddComponent<Image>();
        dim.Color = new Color(0.16f, 0.08f, 0.14f, 0.6f);
        // The dimmed plane takes the taps that miss the cards, keeping them from what lies behind.
        dim.RaycastTarget = true;
        HomeHud.Outlined(Ui.Label("Title", plane.Transform, "", 72, new Vector2(0, 360), new Vector2(1000, 100), Color.White), NameColour);
        // The number is stored as the chosen sex: ConfirmJuese takes 1 for the boy and anything
        // else for the girl.
        Card(plane.Transform, "Boy", new Vector2(-300, -20), "男孩", "ChooseBoy", () => ctrl.ConfirmJuese(1));
        Card(plane.Transform, "Girl", new Vector2(300, -20), "女孩", "ChooseGirl", () => ctrl.ConfirmJuese(2));
        plane.SetActive(false);
    }

    private static void Card(Transform parent, string name, Vector2 at, string caption, string sprite, Action choose)
    {
        var card = Ui.Image(name, parent, UiArt.Get("panel"), at, new Vector2(440, 560), Palette.Cream);
        card.RaycastTarget = true;
        card.GameObject.AddComponent<Button>().TargetGraphic = card;
        ButtonClips.AddTo(card.GameObject);
        Ui.AddConfigured<AtlasPicture>(Ui.Image("Image", card.Transform, null, new Vector2(0, 60), new Vector2(340, 340)).GameObject,
            p => (p.Atlas, p.Sprite) = ("MainSceneUi", sprite));
        // The name also picks the button's colour: "Boy" gives blue, any other name pink.
        var label = Ui.Button("Choose", card.Transform, caption, new Vector2(0, -200), new Vector2(300, 100), 48, UiArt.Get(name == "Boy" ? "button_blue" : "button_pink"));
        label.OnClick.AddListener(choose);
        // Card and caption button share one action, so a tap on either chooses the role; the
        // lookup relies on the Button added to the card above.
        card.GameObject.GetComponent<Button>()!.OnClick.AddListener(choose);
    }
}
