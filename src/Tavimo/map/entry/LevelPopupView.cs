using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's popup host built in code on the popup layer: the tap layer of a frozen map, the host "PopUpUIObj" with
/// its layouts, the level view "Play" (goal, four booster slots, the play button and the hint finger), the small
/// purchase popup and the heart refill panel; beside it the booster purchase panel, the level overview with the
/// milestone track, the bubble panel and the notices. Everything is hidden until the controller opens it; the
/// themes' pictures are bound when a view opens.
/// </summary>
public static class LevelPopupView
{
    /// <summary>Where the level view stands while the side panels show on its right, and where they stand.</summary>
    public const float BesideX = -470, PanelsX = 470;

    public const string TrackTitle = "主线里程碑", OverviewTitle = "关卡总览";

    private static readonly Vector2 Host = new(860, 900);

    /// <summary>The play button's height in the host, on the bottom band.</summary>
    private static readonly float PlayY = -Host.Y / 2 + 90;

    /// <summary>The refill panel is drawn for a frame of 1000 × 1040; in the host it shrinks to fit.</summary>
    private const float RefillScale = 0.86f;
    private static readonly Color Ink = Color.FromHex("#8A4B2E"), Cream = Color.FromHex("#FFF6E6");
    private static readonly Color Shade = new(0.25f, 0.12f, 0.08f, 0.55f);

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var fade = Ui.Fill("fade", top).GameObject;
        fade.AddComponent<Image>().Color = Color.White.WithAlpha(0);
        fade.SetActive(false);
        map.fade = fade;

        var root = Ui.Fill("LevelPopup", top);
        var host = Ui.Rect("PopUpUIObj", root, Vector2.Zero, Host).GameObject;
        host.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(host);
        map.PopUpUIObj = host;
        var back = Ui.Image("PopUpUIBack", host.Transform, UiArt.Get("panel"), Vector2.Zero, Host, Cream);
        back.RaycastTarget = true;
        map.PopUpUIBack = back.GameObject;
        Layouts(host.Transform, map);
        Ui.Rect("PopUpUI", host.Transform, Vector2.Zero, Vector2.Zero);
        LevelView(host.Transform, map, dress);
        map.BuyHeart = SmallPurchase(host.Transform, map, dress);
        map.ConfirmBuy = ConfirmPurchase(host.Transform, map, dress);
        RefillPanel.BuildMap(map, host.Transform, dress).Transform.LocalScale = new Vector3(RefillScale, RefillScale, 1);
        map.JiubaHD = Header(host.Transform, "JiubaHD", "酒吧关卡", "button_blue");
        BarHeaderView.Build(map.JiubaHD, map);
        map.PintuHD = Header(host.Transform, "PintuHD", "拼图关卡", "button_pink");
        var closes = Ui.Rect("Back", host.Transform, new Vector2(Host.X / 2 - 40, Host.Y / 2 - 40), new Vector2(110, 110));
        var close = dress.Image("Close", closes, MapArt.DefaultAtlas, EntrySprites.Blue.Close, Vector2.Zero, new Vector2(110, 110));
        Ui.Press(close, () => map.PopUpUIClose(1));
        ButtonClips.AddTo(close.GameObject);
        close.GameObject.AddComponent<MapCloseButton>();
        map.close = close;
        closes.GameObject.SetActive(false);
        host.Transform.LocalScale = new Vector3(1, 0, 1);
        host.SetActive(false);

        SidePanels(top, map, dress);
        map.DaoJuBuyPanel = PurchasePanel(top, map, dress);
        map.FailConnect = Notice(top, "FailConnect", "网络连接失败，请检查网络后重试", map.FailConnectHide);
        map.Illustration_UI = Notice(top, "Illustration_UI", "每一关都有自己的目标，完成目标即可过关。\n战前道具可以帮你更轻松地通关！", map.IllustrationUIClose);
    }

    /// <summary>The overview panel beside the level view (the milestone track) or alone in the middle (the level pages).</summary>
    public static void PlaceOverview(CameraMovement map, bool beside)
    {
        if (map.MapInformation?.RectTransform is { } panel) panel.AnchoredPosition = new Vector2(beside ? PanelsX : 0, beside ? 200 : 0);
        if (map.MapInformation?.Transform.Find("Mask") is { } track) track.GameObject.SetActive(beside);
        if (map.MapInformation?.Transform.Find("Pages") is { } pages) pages.GameObject.SetActive(!beside);
        foreach (var name in (ReadOnlySpan<string>)["Close", OverviewArrows.Left, OverviewArrows.Right])
            map.MapInformation?.Transform.Find(name)?.GameObject.SetActive(!beside);
        if (map.MapInformation?.Transform.Find("Title")?.GameObject.GetComponent<Text>() is { } title) title.Content = beside ? TrackTitle : OverviewTitle;
        if (!beside) map.MapInformation?.Transform.Find("mapLCBTiShi")?.GameObject.SetActive(false);
    }

    /// <summary>The host's three layouts: the refill's and the purchase's plain ones, the level view's three bands.</summary>
    private static void Layouts(Transform host, CameraMovement map)
    {
        map.type01 = Ui.Rect("type01", host, Vector2.Zero, Host).GameObject;
        map.type02 = Ui.Rect("type02", host, Vector2.Zero, Host).GameObject;
        var bands = Ui.Rect("type03", host, Vector2.Zero, Host);
        Ui.Image("top", bands, null, new Vector2(0, Host.Y / 2 - 60), new Vector2(Host.X - 40, 110));
        Ui.Image("middle", bands, null, new Vector2(0, -20), new Vector2(Host.X - 80, Host.Y - 260));
        // The bottom band is the play button's footing.
        Ui.Image("bottom", bands, null, new Vector2(0, PlayY), new Vector2(Host.X - 40, 80));
        map.type03 = bands.GameObject;
        foreach (var layout in new[] { map.type01, map.type02 }) layout.SetActive(false);
    }

    /// <summary>The level's title "第 N 关" over the goal box with its two stars and the goal text.</summary>
    private static void Goal(Transform view, CameraMovement map, MapDress dress)
    {
        var title = Ui.Rect("Title", view, new Vector2(0, Host.Y / 2 - 60), new Vector2(500, 90));
        Outlined(Ui.Label("text1", title, "第", 52, new Vector2(-120, 0), new Vector2(80, 80), Color.White));
        var shade = Ui.Label("Level", title, "1", 60, new Vector2(0, -3), new Vector2(160, 84), Shade);
        map.LevelCount = Ui.Label("Text", shade.Transform, "1", 60, new Vector2(0, 3), new Vector2(160, 84), Color.White);
        Outlined(Ui.Label("text2", title, "关", 52, new Vector2(120, 0), new Vector2(80, 80), Color.White));

        var info = Ui.Image("LevelInformation", view, null, new Vector2(0, 200), new Vector2(700, 250));
        Ui.Image("Image", info.Transform, null, new Vector2(-300, 100), new Vector2(90, 90));
        Ui.Image("Image (1)", info.Transform, null, new Vector2(300, 100), new Vector2(90, 90));
        Ui.Label("Caption", info.Transform, "过关目标", 40, new Vector2(0, 80), new Vector2(400, 60), Ink);
        map.TargetInfo = Ui.Label("Target", info.Transform, "", 36, new Vector2(60, -20), new Vector2(520, 150), Palette.Ink);
        // The level's own targets, each with its amount, where its map names them.
        var targets = Ui.Rect("Targets", info.Transform, new Vector2(60, -25), new Vector2(520, 150));
        var line = targets.GameObject.AddComponent<HorizontalLayoutGroup>();
        (line.ChildAlignment, line.ChildControlWidth, line.ChildControlHeight, line.Spacing) = (TextAnchor.MiddleCenter, false, false, 30);
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;
        for (int i = 0; i < 3; i++)
        {
            var slot = Ui.Rect("Slot" + (i + 1), targets, Vector2.Zero, new Vector2(130, 150));
            Ui.Image("Icon", slot, null, new Vector2(0, 15), new Vector2(110, 110));
            var count = Ui.Label("Count", slot, "", 36, new Vector2(0, -55), new Vector2(130, 44), Palette.Ink);
            count.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.8f);
            slot.GameObject.SetActive(false);
        }
        map.TargetStrip = targets.GameObject;
        var help = Ui.Button("Help", info.Transform, "?", new Vector2(310, -90), new Vector2(64, 64), 40, UiArt.Get("button_orange"));
        help.OnClick.AddListener(map.IllustrationUIShow);
        var picture = dress.Image("PlayScene", info.Transform, MapArt.DefaultAtlas, "Group 14401", new Vector2(-250, -25), new Vector2(140, 140));
        map.PlayScene = picture;
    }

    /// <summary>
    /// The level view "Play": the boosters' back and bar "Pop" with a slot per booster (its tap button with icon,
    /// count and countdown, its lock, its buy mark, its choice marks and its count-up mark), the play button with its
    /// two labels and the hint finger.
    /// </summary>
    private static void LevelView(Transform host, CameraMovement map, MapDress dress)
    {
        var view = Ui.Rect("Play", host, Vector2.Zero, Host).GameObject;
        map.PopUp = view;
        Goal(view.Transform, map, dress);
        // The boosters' back holds its caption, the slots' choice marks and their names.
        Ui.Image("Back", view.Transform, UiArt.Get("panel"), new Vector2(0, -125), new Vector2(760, 270), Color.FromHex("#FFFDF8"));
        Ui.Label("Caption", view.Transform, "战前道具", 32, new Vector2(-260, -22), new Vector2(220, 44), Ink);
        var bar = Ui.Rect("Pop", view.Transform, new Vector2(0, -130), new Vector2(720, 180));
        map.pop = bar.GameObject;
        var popBtn = new GameObject?[8];
        var counts = new Text?[4];
        var marks = new GameObject?[4];
        foreach (var entry in BoosterKinds.Entry)
        {
            var b = BoosterKinds.Start[(int)entry.Slot];
            int k = (int)entry.Slot;
            var frame = Ui.Rect(entry.MapSlot, bar, new Vector2((k - 1.5f) * 175, 0), new Vector2(160, 170));
            frame.GameObject.AddComponent<Animation>().Clip = new AnimationClip("newmission", 0.3f).Scale("", (0f, 1f), (0.12f, 1.15f), (0.3f, 1f));
            var tap = Ui.Image("Btn", frame, UiArt.Get("button_blue"), Vector2.Zero, new Vector2(140, 140), Color.White.WithAlpha(0.95f));
            int rowType = b.RowType;
            Ui.Press(tap, () => map.UsePlayMapPop(rowType));
            dress.Image("Image", tap.Transform, b.Atlas, b.Sprite, new Vector2(0, 6), new Vector2(104, 104));
            // The count on a badge of its own at the corner, not across the button's edge.
            Ui.Image("CountBack", tap.Transform, UiArt.Get("button_pink"), new Vector2(44, -44), new Vector2(58, 46));
            var count = Ui.Label("Count", tap.Transform, "0", 30, new Vector2(44, -44), new Vector2(58, 46), Color.White);
            count.GameObject.AddComponent<Shadow>().EffectColor = Shade;
            counts[k] = count;
            var box = Ui.Image("Time_back", tap.Transform, UiArt.Get("button_purple"), new Vector2(0, 84), new Vector2(140, 36));
            Ui.Label("Time", box.Transform, "", 20, Vector2.Zero, new Vector2(140, 36), Color.White);
            box.GameObject.SetActive(false);
            // The tick sits on the slot's corner below the countdown pill that a time-limited booster shows above it.
            var check = Ui.Rect("Duihao", frame, new Vector2(-52, 40), new Vector2(50, 50));
            popBtn[b.PopBtn] = Ui.Image("Unselected", check, UiArt.Get("mark_todo"), Vector2.Zero, new Vector2(46, 46)).GameObject;
            var on = Ui.Image("Selected", check, UiArt.Get("mark_done"), Vector2.Zero, new Vector2(50, 50)).GameObject;
            on.SetActive(false);
            popBtn[b.PopBtn + 4] = on;
            // The lock keeps off the count's badge at the corner.
            var lockIcon = dress.Image("Iconlock", frame, "MainScene3", "Lock", Vector2.Zero, new Vector2(70, 70));
            lockIcon.GameObject.SetActive(false);
            var add = dress.Image("Add", frame, EntrySprites.XuanZhe, "Layer 1229", new Vector2(48, -46), new Vector2(52, 52));
            add.GameObject.SetActive(false);
            var mark = Ui.Image("numchange", frame, GuideArt.Sprite("ring"), Vector2.Zero, new Vector2(160, 160), Palette.Gold);
            mark.GameObject.SetActive(false);
            marks[k] = mark.GameObject;
            Ui.Label("Name", frame, b.Name, 24, new Vector2(0, -98), new Vector2(170, 34), Ink);
        }
        (map.Hv, map.magic, map.six, map.addstep) = (Slot(bar, 0), Slot(bar, 1), Slot(bar, 2), Slot(bar, 3));
        map.PopBtn = popBtn.ToList();
        map.PopCount = counts.ToList();
        map.NumChange = marks.ToList();

        var play = dress.Image("Play", view.Transform, MapArt.DefaultAtlas, EntrySprites.Blue.Host.First(h => h.Path == "Play/Play").Sprite,
            new Vector2(0, PlayY), new Vector2(400, 130));
        Ui.Press(play, map.ArcadeScene);
        ButtonClips.AddTo(play.GameObject);
        var back = Ui.Label("Text (2)", play.Transform, CameraMovement.PlayCaption, 54, new Vector2(0, 5), new Vector2(380, 110), map.yinyinglv);
        Ui.Label("Text", back.Transform, CameraMovement.PlayCaption, 54, new Vector2(-2, 4), new Vector2(380, 110), Color.White);

        var finger = Ui.Image("mapfinger", view.Transform, GuideArt.Sprite("hand"), new Vector2(0, -190), new Vector2(2, 2.5f));
        finger.GameObject.SetActive(false);
        if (MapGuideCtrl._guide is { Arrow_d: null } guide) guide.Arrow_d = ArrowTemplate(view.Transform);
        view.SetActive(false);
    }

    /// <summary>The pointer arrow's hidden template, bobbing downward once placed.</summary>
    private static GameObject ArrowTemplate(Transform parent)
    {
        var arrow = Ui.Image("Arrow_d", parent, GuideArt.Sprite("arrow"), Vector2.Zero, new Vector2(1.8f, 2.4f));
        arrow.GameObject.AddComponent<Canvas>();
        arrow.GameObject.AddComponent<ArrowObj>();
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }

    private static GameObject? Slot(Transform bar, int k) => bar.GetChild(k).GameObject;

    /// <summary>The small purchase popup: the three goods' pictures first, the one-or-three switch, the price and the two buttons.</summary>
    private static GameObject SmallPurchase(Transform host, CameraMovement map, MapDress dress)
    {
        var panel = Ui.Rect("BuyHeart", host, Vector2.Zero, Host);
        foreach (var b in new[] { BoosterKinds.Start[(int)StartBooster.Pair], BoosterKinds.Start[(int)StartBooster.Magic], BoosterKinds.Start[(int)StartBooster.Six] })
            dress.Image("Icon" + b.PopBtn, panel, b.Atlas, b.Sprite, new Vector2(0, 170), new Vector2(200, 200));
        Ui.Label("Caption", panel, "购买道具", 48, new Vector2(0, 330), new Vector2(500, 70), Ink);
        var toggle = dress.Image("addDapJu", panel, EntrySprites.XuanZhe, "Layer 1229", new Vector2(-120, -20), new Vector2(110, 110));
        Ui.Press(toggle, map.AddDaoJuCount);
        map.addDapJu = toggle;
        map.countImage = dress.Image("countImage", panel, EntrySprites.XuanZhe, "Group 14375", new Vector2(60, -20), new Vector2(110, 110));
        var buy = Ui.Image("Buy", panel, UiArt.Get("button_green"), new Vector2(0, -220), new Vector2(360, 120));
        Ui.Press(buy, map.BuyButton);
        dress.Image("Soap", buy.Transform, "MainSceneUi", "Gold", new Vector2(-110, 4), new Vector2(70, 70));
        var shade = Ui.Label("Cost", buy.Transform, "0", 46, new Vector2(30, 2), new Vector2(220, 80), Shade);
        map.buyHeartCost = Ui.Label("Text", shade.Transform, "0", 46, new Vector2(-2, 3), new Vector2(220, 80), Color.White);
        var cancel = Ui.Button("No", panel, "取消", new Vector2(0, -340), new Vector2(220, 80), 36, UiArt.Get("button_orange"));
        cancel.OnClick.AddListener(map.No);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The confirmation between the small popup's buy and paying: the price and the quantity, 确定 pays, 取消 closes.</summary>
    private static GameObject ConfirmPurchase(Transform host, CameraMovement map, MapDress dress)
    {
        var panel = Ui.Rect("ConfirmBuy", host, Vector2.Zero, Host);
        Ui.Label("Caption", panel, "确认购买", 52, new Vector2(0, 240), new Vector2(500, 70), Ink);
        Ui.Label("Pay", panel, "花费", 42, new Vector2(-190, 110), new Vector2(160, 70), Ink);
        dress.Image("Soap", panel, "MainSceneUi", "Gold", new Vector2(-90, 110), new Vector2(70, 70));
        var cost = Ui.Label("Cost", panel, "0", 46, new Vector2(62, 108), new Vector2(220, 80), Shade, TextAnchor.MiddleLeft);
        map.confirmCost = Ui.Label("Text", cost.Transform, "0", 46, new Vector2(-2, 3), new Vector2(220, 80), Ink, TextAnchor.MiddleLeft);
        Ui.Label("Buy", panel, "购买数量", 42, new Vector2(-150, 0), new Vector2(220, 70), Ink);
        var count = Ui.Label("Count", panel, "1", 46, new Vector2(72, -2), new Vector2(220, 80), Shade, TextAnchor.MiddleLeft);
        map.confirmCount = Ui.Label("Text", count.Transform, "1", 46, new Vector2(-2, 3), new Vector2(220, 80), Ink, TextAnchor.MiddleLeft);
        var yes = Ui.Button("Yes", panel, "确定", new Vector2(0, -220), new Vector2(360, 120), 46, UiArt.Get("button_green"));
        yes.OnClick.AddListener(map.Yes);
        var cancel = Ui.Button("No", panel, "取消", new Vector2(0, -340), new Vector2(220, 80), 36, UiArt.Get("button_orange"));
        cancel.OnClick.AddListener(map.No);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject Header(Transform host, string name, string caption, string face)
    {
        var banner = Ui.Image(name, host, UiArt.Get(face), new Vector2(0, Host.Y / 2 + 30), new Vector2(360, 80));
        Outlined(Ui.Label("Text", banner.Transform, caption, 40, new Vector2(0, 3), new Vector2(340, 70), Color.White));
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    /// <summary>The booster purchase panel: its title, close, the offers' row and the offer template.</summary>
    private static GameObject PurchasePanel(Transform top, CameraMovement map, MapDress dress)
    {
        var panel = Ui.Image("DaoJuBuyPanel", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1240, 640), Cream);
        panel.RaycastTarget = true;
        Ui.Label("Title", panel.Transform, "购买道具", 52, new Vector2(0, 250), new Vector2(600, 80), Ink);
        var closes = Ui.Rect("Back", panel.Transform, new Vector2(580, 280), new Vector2(110, 110));
        var close = dress.Image("Close", closes, MapArt.DefaultAtlas, EntrySprites.Blue.Close, Vector2.Zero, new Vector2(110, 110));
        Ui.Press(close, map.CloseDaoJuBuyPanel);
        var row = Ui.Rect("DaoJuConcent", panel.Transform, new Vector2(0, -30), new Vector2(1160, 420));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight, layout.Spacing) = (TextAnchor.MiddleCenter, false, false, 24);
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        map.DaoJuConcent = row.GameObject;
        map.DaoJuPre = Offer(panel.Transform);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>An offer: its back, the goods' picture, the quantity box, the badge and the buy button with the price.</summary>
    private static GameObject Offer(Transform panel)
    {
        var templates = Ui.Rect("Templates", panel, Vector2.Zero, Vector2.Zero).GameObject;
        templates.SetActive(false);
        var offer = Ui.Rect("DaoJuPre", templates.Transform, Vector2.Zero, new Vector2(260, 400));
        Ui.Image("Back", offer, UiArt.Get("panel"), Vector2.Zero, new Vector2(260, 400));
        Ui.Image("Image", offer, null, new Vector2(0, 70), new Vector2(160, 160));
        var box = Ui.Image("kuang", offer, null, new Vector2(0, -50), new Vector2(180, 64));
        Ui.Label("Text", box.Transform, "", 38, Vector2.Zero, new Vector2(180, 60), Ink);
        var badge = Ui.Image("zhekou", offer, null, new Vector2(92, 160), new Vector2(100, 100));
        Ui.Image("num", badge.Transform, null, Vector2.Zero, new Vector2(70, 70));
        var buy = Ui.Image("Buy", offer, UiArt.Get("button_green"), new Vector2(0, -145), new Vector2(220, 86));
        buy.RaycastTarget = true;
        buy.GameObject.AddComponent<Button>().TargetGraphic = buy;
        Ui.Image("Soap", buy.Transform, null, new Vector2(-70, 2), new Vector2(56, 56));
        var shade = Ui.Label("Cost", buy.Transform, "", 38, new Vector2(24, 0), new Vector2(140, 70), Shade);
        Ui.Label("Cost", shade.Transform, "", 38, new Vector2(-2, 3), new Vector2(140, 70), Color.White);
        return offer.GameObject;
    }

    /// <summary>
    /// The side panels: the overview "MapInformation" (the milestone track's window, the level pages with their pager
    /// and their close) and the bubble panel under it.
    /// </summary>
    private static void SidePanels(Transform top, CameraMovement map, MapDress dress)
    {
        var holder = Ui.Rect("SidePanels", top, Vector2.Zero, Vector2.Zero);
        var parts = MilestoneTrack.Overview(holder, new Vector2(PanelsX, 200), 0.8f);
        var info = parts.Info;
        var panel = Ui.Image("Back", info.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1180, 380), Cream);
        panel.RectTransform!.SetAsFirstSibling();
        (map.MapInformation, map.LiChengBeiPreContent, map.Girl, map.LiChengBeiPre) = (info, parts.Content, parts.Girl, parts.Track);

        var pages = Ui.Rect("Pages", info.Transform, new Vector2(0, -10), new Vector2(970, 300));
        pages.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", pages, Vector2.Zero, new Vector2(970 * 3, 300));
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight) = (TextAnchor.MiddleCenter, false, false);
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var scroll = pages.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Vertical, scroll.MovementType) = (content, pages, false, MovementType.Unrestricted);
        Ui.AddConfigured<CFixGridRect>(pages.GameObject, pager => (pager.content, pager.scorllRect, pager.itemWidth) = (content.GameObject, scroll, 970));
        map.MapInformationContent = content.GameObject;
        var close = HomePanels.CloseButton(info.Transform, new Vector2(560, 160));
        close.OnClick.AddListener(map.MapInformationClose);
        // The page arrows beside the pages, each shown while there is a page that way.
        foreach (var (name, x, dir) in new[] { (OverviewArrows.Left, -535f, -1), (OverviewArrows.Right, 535f, 1) })
        {
            var arrow = dress.Image(name, info.Transform, CameraMovement.IconsAtlas, "down", new Vector2(x, -10), new Vector2(96, 96));
            arrow.Transform.LocalRotation = dir < 0 ? -90 : 90;
            Ui.Press(arrow, () => map.OverviewTurn(dir));
            ButtonClips.AddTo(arrow.GameObject);
        }
        info.AddComponent<OverviewArrows>();

        var bubbles = EventPanelsUi.GiftPanel(holder, new Vector2(PanelsX, -200), map.PaoPaoJLBtn, map.PPjiangliList);
        bubbles.SetActive(false);
        map.PaoPaoPanel = bubbles;
    }

    /// <summary>A hidden notice with its text and an OK button.</summary>
    private static GameObject Notice(Transform top, string name, string text, Action ok)
    {
        var panel = Ui.Image(name, top, UiArt.Get("panel"), Vector2.Zero, new Vector2(900, 480), Cream);
        panel.RaycastTarget = true;
        Ui.Label("Text", panel.Transform, text, 40, new Vector2(0, 50), new Vector2(800, 220), Palette.Ink);
        var button = Ui.Button("Button", panel.Transform, "确定", new Vector2(0, -150), new Vector2(280, 100), 44, UiArt.Get("button_green"));
        button.OnClick.AddListener(ok);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }


    private static void Outlined(Text label) => label.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.2f, 0.25f, 0.6f);
}
