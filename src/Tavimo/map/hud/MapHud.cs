using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's HUD on its layer "TopUi", which fills its canvas, all of it in the top bar "Top": the counters (the map picture, gold, hearts with
/// their countdown and marks, stars), the way home, the event-icon column on the left, the icon column on the right
/// and the bottom bar. The top bar "Top" fills the layer too, so that its counters stand where the reward flights
/// aim (their local positions on the layer). Event icons stay hidden until their features show them.
/// </summary>
public static class MapHud
{
    private static readonly Color CountInk = Color.FromHex("#7A3B1E");
    private static readonly Color CaptionShadow = new(0.45f, 0.2f, 0.1f, 0.7f);

    /// <summary>The bottom bar's buttons: object, caption, picture.</summary>
    private static readonly (string Name, string Caption, string Sprite)[] BarButtons =
    [
        ("Set_up", "设置", "btn_setup"), ("Social", "好友", "btn_social"), ("Updata", "更新", "btn_updata"),
        ("Activity", "活动", "btn_activity"), ("Mission", "任务", "btn_mission"), ("jifen", "积分", "btn_jifen"),
    ];

    /// <summary>The left column's event icons: object, caption, picture.</summary>
    private static readonly (string Name, string Caption, string Sprite)[] EventIcons =
    [
        ("jiuba", "酒吧", "icon_jiuba"), ("paopao", "泡泡", "icon_paopao"), ("murro", "旅行", "icon_murro"),
        ("pintu", "主题屋", "icon_pintu"), ("laxin", "邀请", "icon_laxin"), ("choujiang", "转盘", "icon_choujiang"),
    ];

    public const float IconStep = 150f, BarStep = 140f, RightColumnY = 190f;

    /// <summary>An icon's look: its size (the button), its picture's, its caption's font size, box height and centre below the icon's, its red dot's size.</summary>
    private readonly record struct IconLook(float Size, float Picture, int CaptionSize, float CaptionHeight, float CaptionY, float Dot);

    /// <summary>The bar's and the right column's icons.</summary>
    private static readonly IconLook BarLook = new(120, 116, 30, 40, -70, 34);

    /// <summary>
    /// The event column's icons, smaller, their captions tucked closer: all six unfolded with the fold arrow stand
    /// between the way home and the bottom bar, each caption above the next icon.
    /// </summary>
    private static readonly IconLook EventLook = new(90, 88, 26, 38, -57, 28);

    /// <summary>The event column's step from icon to icon, its fold arrow's size and the top of its first icon.</summary>
    private const float EventIconStep = 120f, EventArrowSize = 68f, EventColumnTop = 408f;

    /// <summary>Builds the HUD on its canvas <paramref name="canvas"/> and gives its layer "TopUi".</summary>
    public static GameObject Build(Transform canvas, CameraMovement map, MapDress dress)
    {
        var layer = Ui.Fill("TopUi", canvas);
        map.Top = TopBar(layer, map, dress);
        // Everything of the HUD stands in the top bar, so that the effects' hiding and showing take all of it.
        var hud = map.Top.Transform;
        var back = Ui.Button("BackButton", hud, "返回", new Vector2(120, -72), new Vector2(200, 96), 42, UiArt.Get("button_blue"), anchor: new Vector2(0, 1));
        ButtonClips.AddTo(back.GameObject);
        back.OnClick.AddListener(() => ButtonActionController.SelectMap(2));
        map.BackButton = back.GameObject;
        // The event column stands high at the left edge, under the way home and left of the house plan; the right
        // column starts under the road's "总览".
        map.HuoDongIcon = Column(hud, "HuoDongIcon", new Vector2(map.HuoDongIconX, EventColumnTop - EventLook.Size / 2), EventIcons, dress,
            EventLook, EventIconStep, EventArrowSize);
        map.LibaoIcon = Column(hud, "LibaoIcon", new Vector2(map.LibaoIconX, RightColumnY), [("guanggao", "看广告", "icon_guanggao"), ("return", "回归", "icon_return")], dress,
            BarLook, IconStep, 90);
        map.bottomIcon = BottomBar(hud, map, dress);
        return layer.GameObject;
    }

    /// <summary>
    /// The top bar: the map picture "map" (the booster target, its child "render"; a tap lists the boosters held), gold "gold" (its icon "soap",
    /// its count "Text", its gain label), hearts "tili" (its icon "Heart") and stars "titlestar" (its icon "star").
    /// Each part moves with the screen's top edge.
    /// </summary>
    private static GameObject TopBar(Transform hud, CameraMovement map, MapDress dress)
    {
        const float Y = 468;
        var top = Ui.Fill("Top", hud);
        var frame = dress.Image("map", top, MapArt.DefaultAtlas, "map_frame", new Vector2(-470, Y), new Vector2(112, 112));
        dress.Image("render", frame.Transform, MapArt.DefaultAtlas, "NormalMap", Vector2.Zero, new Vector2(88, 88));
        Ui.Press(frame, map.ShowHeldBoosters);
        map.maptrans = frame.GameObject;

        var gold = Pill(top, "gold", new Vector2(-250, Y), 270, dress);
        dress.Image("soap", gold, "MainSceneUi", "Gold", new Vector2(-118, 2), new Vector2(92, 92));
        map.soap = Ui.Label("Text", gold, "0", 42, new Vector2(22, 2), new Vector2(180, 60), CountInk);
        RewardPopupView.AddCoinGain(gold, new Vector2(60, -70));
        map.gold = gold.GameObject;

        var hearts = Pill(top, "tili", new Vector2(80, Y), 330, dress);
        dress.Image("Heart", hearts, "MainSceneUi", "propheart", new Vector2(-148, 2), new Vector2(104, 104));
        var shade = Ui.Label("num", hearts, "0", 38, new Vector2(-148, 0), new Vector2(100, 60), Color.FromHex("#B02850"));
        map.energy = Ui.Label("Text", shade.Transform, "0", 38, new Vector2(-2, 2), new Vector2(100, 60), Color.White);
        map.energy_Infinite = Ui.Label("energy_Infinite", hearts, "无限", 30, new Vector2(-148, 0), new Vector2(100, 50), Color.White).GameObject;
        map.energy_Infinite.GetComponent<Text>()!.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.7f, 0.15f, 0.3f, 0.8f);
        map.energy_Infinite.SetActive(false);
        map.energy_time = Ui.Label("energy_time", hearts, "00:00", 40, new Vector2(40, 2), new Vector2(190, 60), CountInk);
        var full = Ui.Image("energy_full", hearts, UiArt.Get("button_green"), new Vector2(40, 2), new Vector2(150, 62));
        Outlined(Ui.Label("Text", full.Transform, "已满", 36, new Vector2(0, 3), new Vector2(150, 60), Color.White));
        map.energy_full = full.GameObject;
        map.heart = hearts.GameObject;

        var stars = Pill(top, "titlestar", new Vector2(400, Y), 270, dress);
        var glow = dress.Image("UI_idle", stars, MapArt.DefaultAtlas, "star_glow", new Vector2(-118, 2), new Vector2(132, 132));
        glow.GameObject.SetActive(false);
        Ui.Rect("UI_idle_normal", stars, Vector2.Zero, Vector2.Zero);
        dress.Image("star", stars, "MainSceneUi", "propstar", new Vector2(-118, 2), new Vector2(92, 92));
        map.StarText = Ui.Label("StarText", stars, "0", 42, new Vector2(22, 2), new Vector2(180, 60), CountInk);
        map.titlestar = stars.GameObject;
        var tip = Ui.Image("shouCaiTips", stars, UiArt.Get("button_orange"), new Vector2(0, -78), new Vector2(210, 58));
        Outlined(Ui.Label("Text", tip.Transform, "收益可领取", 30, new Vector2(0, 3), new Vector2(200, 50), Color.White));
        ButtonClips.AddTo(tip.GameObject);
        tip.GameObject.SetActive(false);
        map.shouCaiTips = tip.GameObject;
        // The large copy of the map picture over the missions view, hidden until that view shows it.
        var large = Ui.Rect("missionbiandaxuhua", top, Vector2.Zero, new Vector2(400, 400));
        GameObject.Create("map", GameObject.Create("map", large).Transform).AddComponent<SpriteRenderer>();
        large.GameObject.SetActive(false);

        foreach (var (part, icon) in new (Transform, string)[] { (frame.Transform, "render"), (gold, "soap"), (hearts, "Heart"), (stars, "star") })
        {
            map.title.Add(part.GameObject);
            RewardPopupView.AddPropInto(part.Find(icon)?.GameObject);
        }
        return top.GameObject;
    }

    /// <summary>A counter's rounded back.</summary>
    private static RectTransform Pill(Transform top, string name, Vector2 position, float width, MapDress dress)
    {
        var pill = dress.Image(name, top, MapArt.DefaultAtlas, "hud_pill", position, new Vector2(width, 84));
        return pill.RectTransform!;
    }

    /// <summary>
    /// A column of hidden icons with their red dots and the fold arrow "jiantou" last, stacked from the top, its first
    /// icon's centre at <paramref name="position"/>.
    /// </summary>
    private static GameObject Column(Transform hud, string name, Vector2 position, (string Name, string Caption, string Sprite)[] icons, MapDress dress,
        IconLook look, float step, float arrowSize)
    {
        var column = Ui.Rect(name, hud, position, new Vector2(150, 150));
        Stack(column.GameObject.AddComponent<VerticalLayoutGroup>(), step - look.Size, TextAnchor.UpperCenter, new Padding(0, 0, (int)(150 - look.Size) / 2, 0));
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = Icon(column, icons[i].Name, icons[i].Caption, icons[i].Sprite, new Vector2(0, -i * step), dress, look);
            RedDot(icon.Transform, "hongdiantishi", dress, look);
            icon.GameObject.SetActive(false);
        }
        var arrow = dress.Image(CameraMovement.FoldArrow, column, CameraMovement.IconsAtlas, "down", new Vector2(0, -icons.Length * step), new Vector2(arrowSize, arrowSize));
        arrow.RaycastTarget = true;
        arrow.GameObject.AddComponent<Button>().TargetGraphic = arrow;
        ButtonClips.AddTo(arrow.GameObject);
        arrow.GameObject.SetActive(false);
        return column.GameObject;
    }

    /// <summary>Lays the group's children one after another, each at its own size.</summary>
    private static void Stack(HorizontalOrVerticalLayoutGroup group, float spacing, TextAnchor alignment, Padding padding)
    {
        (group.Spacing, group.ChildAlignment, group.Padding) = (spacing, alignment, padding);
        (group.ChildControlWidth, group.ChildControlHeight, group.ChildForceExpandWidth, group.ChildForceExpandHeight) = (false, false, false, false);
    }

    /// <summary>A hidden red dot at the top right of an icon, on its picture's rim.</summary>
    private static GameObject RedDot(Transform icon, string name, MapDress dress, IconLook look)
    {
        var dot = dress.Image(name, icon, MapArt.DefaultAtlas, "red dot", new Vector2(look.Size / 3, look.Size / 3), new Vector2(look.Dot, look.Dot));
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    /// <summary>A caption's box: four characters at size 30 ("月卡金币") with a little room, no wider, so a column at the screen's edge keeps its captions inside.</summary>
    private const float CaptionWidth = 140;

    /// <summary>An icon button with its picture "Image" and its caption under it.</summary>
    private static Button Icon(Transform parent, string name, string caption, string sprite, Vector2 position, MapDress dress, IconLook look)
    {
        var root = Ui.Rect(name, parent, position, new Vector2(look.Size, look.Size));
        var picture = dress.Image("Image", root, MapArt.DefaultAtlas, sprite, Vector2.Zero, new Vector2(look.Picture, look.Picture));
        picture.RaycastTarget = true;
        ButtonClips.AddTo(picture.GameObject);
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        Outlined(Ui.Label("Caption", root, caption, look.CaptionSize, new Vector2(0, look.CaptionY), new Vector2(CaptionWidth, look.CaptionHeight), Color.White));
        return button;
    }

    /// <summary>
    /// The bottom bar, laid left to right: its buttons, the points red dot "jifen/Tips", the activity and daily-task
    /// red dots, and the toggle "jiantou/jiantou" last, which hides and shows "Set_up", "Social" and "Updata".
    /// </summary>
    private static GameObject BottomBar(Transform hud, CameraMovement map, MapDress dress)
    {
        var bar = Ui.Rect("bottomIcon", hud, new Vector2(map.bottomIconX, -448), new Vector2(150, 150));
        Stack(bar.GameObject.AddComponent<HorizontalLayoutGroup>(), BarStep - BarLook.Size, TextAnchor.MiddleLeft, new Padding((int)(75 + 60 - BarLook.Size / 2), 0, 0, 0));
        var taps = new Action[] { map.SettingShow, map.SocialBtnOpen, map.UpdataTap, map.huodongopenbtn, map.ShowDailyTask, map.OpenXianJinStore };
        for (int i = 0; i < BarButtons.Length; i++)
        {
            var (name, caption, sprite) = BarButtons[i];
            var button = Icon(bar, name, caption, sprite, new Vector2(60 + i * BarStep, 0), dress, BarLook);
            var tap = taps[i];
            button.OnClick.AddListener(() =>
            {
                Func.PlayAnim(button.Transform.Find("Image")?.GameObject, ButtonClips.Press, 0);
                tap();
            });
        }
        RedDot(bar.Find("jifen")!, "Tips", dress, BarLook);
        map.activityhongdiantishi = RedDot(bar.Find("Activity")!, "hongdiantishi", dress, BarLook);
        map.DailyTaskTips = RedDot(bar.Find("Mission")!, "Tips", dress, BarLook);
        var holder = Ui.Rect(CameraMovement.FoldArrow, bar, new Vector2(60 + BarButtons.Length * BarStep, 0), new Vector2(90, 90));
        var toggle = dress.Image(CameraMovement.FoldArrow, holder, CameraMovement.IconsAtlas, "_", Vector2.Zero, new Vector2(76, 76));
        toggle.RaycastTarget = true;
        toggle.GameObject.AddComponent<Button>().TargetGraphic = toggle;
        ButtonClips.AddTo(toggle.GameObject);
        return bar.GameObject;
    }

    private static void Outlined(Text label) => label.GameObject.AddComponent<Shadow>().EffectColor = CaptionShadow;
}
