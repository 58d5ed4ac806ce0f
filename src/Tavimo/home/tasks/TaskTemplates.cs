using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The task UI's templates and its layer: the pointer arrow, the task panel (the whole panel is its pay button) with
/// its three price groups, the skin-choice frame with three slots and the confirm, the flying star and the flying
/// coin; and the layer "MissionParent" with its blocker "Pause_UI".
/// </summary>
public static class TaskTemplates
{
    public const int Slots = 3;

    private static readonly Color Shade = new(0.45f, 0.2f, 0.25f, 0.7f);

    /// <summary>The task layer on the canvas "CanvasMiddle", between the room and the interface's top panels.</summary>
    public static Canvas BuildLayer(MainSceneCtrl ctrl)
    {
        var middle = Ui.Canvas("CanvasMiddle", order: 8);
        ctrl.CanvasMiddle = middle.GameObject;
        var parent = Ui.Fill("MissionParent", middle.Transform);
        ctrl.MissionParent = parent;
        var blocker = Ui.Fill(MainSceneCtrl.Blocker, parent);
        var hit = blocker.GameObject.AddComponent<Image>();
        hit.Color = new Color(0.15f, 0.08f, 0.12f, 0.25f);
        hit.RaycastTarget = true;
        blocker.GameObject.AddComponent<Button>().TargetGraphic = hit;
        blocker.GameObject.SetActive(false);
        return middle;
    }

    public static void Build(Transform holder, MainSceneCtrl ctrl)
    {
        ctrl.arrowpre = Arrow(holder);
        ctrl.missionBackPre = Panel(holder);
        ctrl.kuangpre = Frame(holder);
        ctrl.jiaJuBiEffPre = Flyer(holder, "JiajuBiEff");
        ctrl.jinBiEffPre = Flyer(holder, "JinBiEff");
    }

    private static GameObject Arrow(Transform holder)
    {
        var arrow = Ui.Rect("arrow", holder, Vector2.Zero, new Vector2(100, 100)).GameObject;
        var image = Ui.Image("missionarrow", arrow.Transform, null, Vector2.Zero, new Vector2(90, 100));
        image.GameObject.AddComponent<Animation>().Clip = new AnimationClip("missionarrow", 0.8f, WrapMode.Loop)
            .Position("", (0f, Vector2.Zero), (0.4f, new Vector2(0, -24)), (0.8f, Vector2.Zero));
        return arrow;
    }

    private static GameObject Panel(Transform holder)
    {
        var back = Ui.Image("missionBack", holder, null, Vector2.Zero, new Vector2(460, 210));
        back.RaycastTarget = true;
        var go = back.GameObject;
        go.AddComponent<Button>().TargetGraphic = back;
        ButtonClips.AddTo(go);
        Ui.Image("type", go.Transform, null, new Vector2(-160, 6), new Vector2(120, 120));
        Ui.Label("name", go.Transform, "", 44, new Vector2(50, 48), new Vector2(300, 60), Palette.Ink);
        foreach (var group in (string[])["jinbi", "huodongbi"])
        {
            var price = Ui.Rect(group, go.Transform, new Vector2(50, -36), new Vector2(300, 70));
            // The currency's icon, then the amount a clear gap to its right.
            Ui.Image("Image", price, null, new Vector2(-56, 0), new Vector2(64, 64));
            Ui.Label("Text", price, "", 48, new Vector2(62, 0), new Vector2(140, 64), Palette.Orange, TextAnchor.MiddleLeft);
            price.GameObject.SetActive(false);
        }
        var mixed = Ui.Rect("hunhe", go.Transform, new Vector2(50, -36), new Vector2(320, 70));
        MixedPart(mixed, "huodongbi", -80);
        MixedPart(mixed, "jinbi", 80);
        mixed.GameObject.SetActive(false);
        return go;
    }

    /// <summary>A part of the mixed price: its amount "Text" with the currency's icon "Text/Image" before it.</summary>
    private static void MixedPart(RectTransform mixed, string name, float x)
    {
        var part = Ui.Rect(name, mixed, new Vector2(x, 0), new Vector2(150, 64));
        var amount = Ui.Label("Text", part, "", 44, new Vector2(24, 0), new Vector2(100, 60), Palette.Orange, TextAnchor.MiddleLeft);
        Ui.Image("Image", amount.Transform, null, new Vector2(-40, 0), new Vector2(54, 54), anchor: new Vector2(0, 0.5f));
    }

    /// <summary>The skin-choice frame: slots "1" to "3" (hidden until wanted), then the confirm "duihao" with its button "duihao/Image".</summary>
    private static GameObject Frame(Transform holder)
    {
        var frame = Ui.Image("kuang", holder, UiArt.Get("panel"), Vector2.Zero, new Vector2(780, 250), Palette.Cream);
        var go = frame.GameObject;
        // The slots shown and the confirm line up in the middle; the frame fits around them.
        var row = go.AddComponent<HorizontalLayoutGroup>();
        (row.Padding, row.Spacing, row.ChildAlignment) = (new Padding(36, 36, 20, 20), 22, TextAnchor.MiddleCenter);
        go.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (int i = 1; i <= Slots; i++)
        {
            var slot = Ui.Rect(SaveFormat.Num(i), go.Transform, new Vector2(-280 + (i - 1) * 190, 0), new Vector2(170, 170)).GameObject;
            var arrow = Ui.Image("jiantou", slot.Transform, null, new Vector2(0, 118), new Vector2(60, 50));
            arrow.GameObject.SetActive(false);
            var back = Ui.Image("back", slot.Transform, null, Vector2.Zero, new Vector2(170, 170));
            back.RaycastTarget = true;
            back.GameObject.AddComponent<Button>().TargetGraphic = back;
            var picture = Ui.Image("Image", back.Transform, null, new Vector2(0, 4), new Vector2(140, 130));
            picture.PreserveAspect = true;
            Ui.Image("icon", back.Transform, null, new Vector2(54, -54), new Vector2(60, 60)).GameObject.SetActive(false);
            slot.SetActive(false);
        }
        var confirm = Ui.Rect("duihao", go.Transform, new Vector2(300, 0), new Vector2(150, 150)).GameObject;
        var button = Ui.Image("Image", confirm.Transform, null, Vector2.Zero, new Vector2(140, 140));
        button.RaycastTarget = true;
        button.GameObject.AddComponent<Button>().TargetGraphic = button;
        ButtonClips.AddTo(button.GameObject);
        return go;
    }

    private static GameObject Flyer(Transform holder, string name)
    {
        var image = Ui.Image(name, holder, null, Vector2.Zero, new Vector2(70, 70));
        image.GameObject.AddComponent<Shadow>().EffectColor = Shade;
        return image.GameObject;
    }
}
