using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The login chain's popups, drawn in code on the map's popup layer and hidden until opened: the returning-player
/// panel, the rewarded-ad offer, the red packets' parent, the food festival with its ten
/// bowls and two reward previews, and the reward panel. The red packet itself is the built-in template
/// "EffectPref/LiChengBei/HongBao", copied for each opening.
/// </summary>
public static class ChainPopupViews
{
    public const string HongBaoTemplate = "EffectPref/LiChengBei/HongBao";

    /// <summary>The food festival's stages, one bowl each.</summary>
    public const int FestivalStages = 10;

    private static readonly Color Title = Color.FromHex("#D63A70"), Soft = Color.FromHex("#8A6A5C");

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        map.backObj = ComeBack(top, map, dress);
        map.TanChuangADS = AdOffer(top, map, dress);
        map.HongBaoFather = Ui.Fill("HongBaoFather", top).GameObject;
        Festival(top, map, dress);
        map.RewardUI = RewardPanel(top, map);
    }

    /// <summary>A hidden popup: its picture, the popup animation, its banner title and its close button "Close".</summary>
    private static (GameObject Panel, Button Close) Popup(Transform top, string name, string title, Vector2 size, Action close, MapDress dress)
    {
        var panel = Ui.Image(name, top, UiArt.Get("panel"), Vector2.Zero, size);
        PopupAnimations.AddTo(panel.GameObject);
        Banner(panel.Transform, title, new Vector2(0, size.Y / 2 - 10), dress);
        var closer = HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50));
        closer.OnClick.AddListener(close);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, closer);
    }

    /// <summary>A popup's pink banner with its white title.</summary>
    public static void Banner(Transform panel, string title, Vector2 position, MapDress dress)
    {
        var banner = Ui.Rect("Title", panel, position, new Vector2(620, 104));
        dress.Image("Image", banner, "MainSceneUi", "Home_Top", Vector2.Zero, new Vector2(620, 104));
        var caption = Ui.Label("Text", banner, title, 50, new Vector2(0, 8), new Vector2(480, 80), Color.White);
        caption.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.2f, 0.25f, 0.6f);
    }

    /// <summary>The returning-player panel: the time left "time/Text", the tabs "denglu" and "renwu" with their "Yellow" and "Blue" looks, the list "Mask/content".</summary>
    private static GameObject ComeBack(Transform top, CameraMovement map, MapDress dress)
    {
        var (panel, _) = Popup(top, "backObj", "回归有礼", new Vector2(1300, 860), map.ComeBackClose, dress);
        var time = Ui.Rect("time", panel.Transform, new Vector2(0, 310), new Vector2(700, 60));
        Ui.Label("Caption", time, "活动剩余：", 34, new Vector2(-140, 0), new Vector2(220, 50), Soft, TextAnchor.MiddleRight);
        var left = Ui.Label("Text", time, "", 34, new Vector2(110, 0), new Vector2(300, 50), Title, TextAnchor.MiddleLeft);
        Ui.AddConfigured<ZhuTiWuCountDown>(left.GameObject, c => c.type = 1);
        Tab(panel.Transform, "denglu", "登录奖励", new Vector2(-170, 220), map.ClickDengLuBtn, dress);
        Tab(panel.Transform, "renwu", "回归任务", new Vector2(170, 220), map.ClickRenWuBtn, dress);
        List(panel.Transform, new Vector2(0, -120), new Vector2(1160, 520));
        return panel;
    }

    /// <summary>A tab with its selected look "Yellow" and its plain look "Blue".</summary>
    private static void Tab(Transform panel, string name, string caption, Vector2 position, Action tap, MapDress dress)
    {
        var size = new Vector2(300, 100);
        var tab = Ui.Rect(name, panel, position, size);
        var blue = dress.Image("Blue", tab, MapArt.DefaultAtlas, "Group 65 copy", Vector2.Zero, size);
        var yellow = dress.Image("Yellow", tab, MapArt.DefaultAtlas, "2 copy 3", Vector2.Zero, size);
        yellow.GameObject.SetActive(false);
        var label = Ui.Label("Text", tab, caption, 42, new Vector2(0, 6), size, Color.White);
        label.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.45f, 0.25f, 0.1f, 0.6f);
        // Either look takes the tab's taps: the shown one is the selected tab's.
        blue.RaycastTarget = yellow.RaycastTarget = true;
        var button = tab.GameObject.AddComponent<Button>();
        button.TargetGraphic = blue;
        button.OnClick.AddListener(tap);
    }

    /// <summary>A list "Mask" on a soft backing that clips and scrolls its rows, stacked from the top in "content", which grows with them.</summary>
    private static void List(Transform panel, Vector2 position, Vector2 size)
    {
        Ui.Image("Backing", panel, UiArt.Get("panel"), position, size, Color.FromHex("#FFE9DC"));
        var view = size - new Vector2(40, 40);
        var mask = Ui.Image("Mask", panel, null, position, view, new Color(1, 1, 1, 0.001f));
        mask.RaycastTarget = true;
        mask.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("content", mask.Transform, Vector2.Zero, view, anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.Spacing, rows.ChildAlignment, rows.ChildControlWidth, rows.ChildControlHeight) = (12, TextAnchor.UpperCenter, false, false);
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = mask.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);
    }

    /// <summary>The rewarded-ad offer: its picture, its text, its button "Button" and its close.</summary>
    private static GameObject AdOffer(Transform top, CameraMovement map, MapDress dress)
    {
        var (panel, _) = Popup(top, "TanChuangADS", "看视频领好礼", new Vector2(960, 700), map.CloseTanChuangADS, dress);
        dress.Image("Image", panel.Transform, MapArt.DefaultAtlas, "ads", new Vector2(0, 100), new Vector2(240, 240));
        Ui.Label("Text", panel.Transform, "看一段小视频，就能领取惊喜奖励哦！", 38, new Vector2(0, -70), new Vector2(820, 60), Soft);
        var watch = Ui.Button("Button", panel.Transform, "立即观看", new Vector2(0, -220), new Vector2(360, 120), 48, UiArt.Get("button_green"));
        ButtonClips.AddTo(watch.GameObject);
        return panel;
    }

    /// <summary>
    /// The food festival: the steps left "Image/backgroud/remainstep/step", the ring "Image/guangquan" over the
    /// current bowl, the ten bowls of "Image/Food" ("full" a button, "empty" its eaten look), the two reward
    /// previews and the full-screen closer that hides them.
    /// </summary>
    private static void Festival(Transform top, CameraMovement map, MapDress dress)
    {
        var root = Ui.Fill("GourmetFestivalTanChuUI", top);
        var panel = Ui.Image("Image", root, UiArt.Get("panel"), new Vector2(0, -20), new Vector2(1560, 900), Color.FromHex("#FFF1E0"));
        Banner(panel.Transform, "美食节", new Vector2(0, 440), dress);
        var back = Ui.Image("backgroud", panel.Transform, UiArt.Get("button_pink"), new Vector2(0, 320), new Vector2(560, 84), new Color(1, 1, 1, 0.6f));
        var remain = Ui.Rect("remainstep", back.Transform, Vector2.Zero, new Vector2(560, 84));
        Ui.Label("Caption", remain, "当前步数：", 38, new Vector2(-70, 2), new Vector2(260, 60), Color.FromHex("#C2416B"), TextAnchor.MiddleRight);
        Ui.Label("step", remain, "0", 44, new Vector2(120, 2), new Vector2(160, 60), Color.FromHex("#C2416B"), TextAnchor.MiddleLeft);
        Ui.Label("Hint", panel.Transform, "闯关累计步数，吃遍十道美食领大奖", 32, new Vector2(0, 250), new Vector2(900, 50), Soft);

        // The ring rims the current bowl, clear of the stage's name under it.
        var ring = dress.Image("guangquan", panel.Transform, MapArt.DefaultAtlas, "Group 14445", Vector2.Zero, new Vector2(210, 210));
        var food = Ui.Rect("Food", panel.Transform, Vector2.Zero, new Vector2(1400, 600));
        var rings = new Vector3[FestivalStages];
        var previews = new Vector3[FestivalStages];
        for (int i = 0; i < FestivalStages; i++)
        {
            // Two rows of five, the second from right to left, so the stages wind like a path.
            int row = i / 5, col = row == 0 ? i % 5 : 4 - i % 5;
            var at = new Vector2(-520 + col * 260, 60 - row * 300);
            var bowl = Ui.Rect(SaveFormat.Num(i), food, at, new Vector2(200, 200));
            var full = dress.Image("full", bowl, MapArt.DefaultAtlas, CameraMovement.BowlFull, Vector2.Zero, new Vector2(190, 190));
            full.RaycastTarget = true;
            full.GameObject.AddComponent<Button>().TargetGraphic = full;
            ButtonClips.AddTo(full.GameObject);
            dress.Image("empty", bowl, MapArt.DefaultAtlas, CameraMovement.BowlEmpty, Vector2.Zero, new Vector2(190, 190)).GameObject.SetActive(false);
            var stage = Ui.Label("Stage", bowl, "第" + SaveFormat.Num(i + 1) + "关", 30, new Vector2(0, -118), new Vector2(200, 40), Soft);
            stage.RaycastTarget = false;
            rings[i] = new Vector3(at, 0);
            // A preview stands beside its bowl, toward the panel's middle, clear of the steps above and the stage names.
            previews[i] = new Vector3(at + new Vector2(GrowsLeft(at.X) ? -PreviewGap : PreviewGap, 0), 0);
        }
        ring.Transform.SetAsLastSibling();
        (map.GuangquanPos, map.JiangliPos) = (rings, previews);
        var closer = Ui.Fill("PauseUIFestivalJiangli", panel.Transform);
        var catcher = closer.GameObject.AddComponent<Image>();
        (catcher.Color, catcher.RaycastTarget) = (Color.Clear, true);
        closer.GameObject.AddComponent<Button>().OnClick.AddListener(map.HideFestivalPreviews);
        closer.GameObject.SetActive(false);
        map.JiangliFestivalLeft = Preview(panel.Transform, "JiangliFestivalLeft", new Vector2(1, 0.5f));
        map.JiangliFestivalRight = Preview(panel.Transform, "JiangliFestivalRight", new Vector2(0, 0.5f));
        var close = HomePanels.CloseButton(panel.Transform, new Vector2(730, 400));
        close.OnClick.AddListener(map.GourmetFestivalTanChuClose);
        map.PauseUIFestivalJiangli = closer.GameObject;
        map.GourmetFestivalTanChuUI = root.GameObject;
        root.GameObject.SetActive(false);
    }

    /// <summary>How far from a bowl's middle its preview's near side stands: just past the bowl.</summary>
    private const float PreviewGap = 105;

    /// <summary>True when a bowl at <paramref name="x"/> (from the panel's middle) shows its preview to its left ("JiangliFestivalLeft").</summary>
    public static bool GrowsLeft(float x) => x >= 0;

    /// <summary>A stage's reward preview, growing from the middle of its side at its pivot: the items of "Mask/content" in a row.</summary>
    private static GameObject Preview(Transform panel, string name, Vector2 pivot)
    {
        var box = Ui.Image(name, panel, UiArt.Get("panel"), Vector2.Zero, new Vector2(460, 170));
        box.RectTransform!.Pivot = pivot;
        var mask = Ui.Rect("Mask", box.Transform, Vector2.Zero, new Vector2(420, 130));
        var content = Ui.Rect("content", mask, Vector2.Zero, new Vector2(420, 130));
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (6, TextAnchor.MiddleCenter, false, false);
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    /// <summary>The reward panel, dismissed by the next tap anywhere while it shows.</summary>
    private static GameObject RewardPanel(Transform top, CameraMovement map)
    {
        var panel = Ui.Image("RewardUI", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(900, 520));
        Ui.Label("Text", panel.Transform, "恭喜获得奖励", 56, new Vector2(0, 60), new Vector2(800, 90), Title);
        Ui.Label("Hint", panel.Transform, "点击任意位置关闭", 34, new Vector2(0, -140), new Vector2(800, 60), Soft);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The red packet: "Close" (the sealed packet) with its title "Text2/Image" and its open button "Button", and
    /// "Open" (the opened packet, hidden) with its picture "Image", the amount "Yuan" and its diamonds "Yuan/zuan",
    /// and the collect button "Button". The pictures come from the atlas "HongBao" when it opens.
    /// </summary>
    public static GameObject BuildHongBao()
    {
        var root = GameObject.CreateUI("HongBao", null);
        root.RectTransform!.SizeDelta = new Vector2(560, 760);
        var closed = Ui.Image("Close", root.Transform, null, Vector2.Zero, new Vector2(540, 740));
        var text2 = Ui.Rect("Text2", closed.Transform, new Vector2(0, 200), new Vector2(420, 110));
        Ui.Image("Image", text2, null, Vector2.Zero, new Vector2(420, 110));
        var greeting = Ui.Label("Text", text2, "恭喜获得现金红包", 40, new Vector2(0, 6), new Vector2(400, 70), Color.FromHex("#FFF1C2"));
        greeting.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.5f, 0.05f, 0.05f, 0.7f);
        var open = Ui.Image("Button", closed.Transform, null, new Vector2(0, -110), new Vector2(210, 210));
        open.RaycastTarget = true;
        open.GameObject.AddComponent<Button>().TargetGraphic = open;
        ButtonClips.AddTo(open.GameObject);
        var sign = Ui.Label("Text", open.Transform, "开", 84, new Vector2(0, 4), new Vector2(200, 200), Color.FromHex("#B5461F"));
        sign.RaycastTarget = false;

        var opened = Ui.Image("Open", root.Transform, null, Vector2.Zero, new Vector2(540, 740));
        Ui.Image("Image", opened.Transform, null, new Vector2(0, 190), new Vector2(190, 190));
        // The amount sits on the packet's red front, under its flap.
        var yuan = Ui.Label("Yuan", opened.Transform, "", 92, new Vector2(-20, -75), new Vector2(300, 110), Color.FromHex("#FFE14D"));
        yuan.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.5f, 0.05f, 0.05f, 0.7f);
        Ui.Label("Unit", opened.Transform, "元", 48, new Vector2(150, -85), new Vector2(80, 70), Color.FromHex("#FFE14D"));
        Ui.Label("zuan", yuan.Transform, "", 36, new Vector2(20, -80), new Vector2(340, 50), Color.FromHex("#FFF1C2"));
        var collect = Ui.Image("Button", opened.Transform, null, new Vector2(0, -250), new Vector2(320, 110));
        collect.RaycastTarget = true;
        collect.GameObject.AddComponent<Button>().TargetGraphic = collect;
        ButtonClips.AddTo(collect.GameObject);
        var take = Ui.Label("Text", collect.Transform, "开心收下", 46, new Vector2(0, 6), new Vector2(300, 90), Color.White);
        take.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.6f, 0.3f, 0.05f, 0.7f);
        opened.GameObject.SetActive(false);
        return root;
    }
}
