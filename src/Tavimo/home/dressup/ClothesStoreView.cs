/*
 * Builds the dress-up interface in code, without loading a prepared scene. Build makes the home
 * stage, the store, the stage-base panel, the settings button and the row templates, and leaves
 * the objects needed later in fields of the controller. Object names are a contract:
 * ClothesRowLook, BuyClothesInfo and ClickClothesRule find children by path and skip a missing one
 * without an error, so renaming an object here quietly breaks them. Pictures passed as null come
 * from an AtlasPicture or from the script that fills the row. Creation order matters too, as later
 * siblings draw over earlier ones.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The dress-up objects of the home: the avatar's stage "Left/Clothes" (base "Sprite", tap area "TapArea" with its
/// notice "Back"), the clothes store on the top canvas (money bar, tabs, lists, info panel, avatar switch, cart page,
/// notices), the stage-base panel, and the row, cart-row and panel templates.
/// </summary>
public static class ClothesStoreView
{
    /// <summary>
    /// Ink colours the plain text, Rose the bonus figures and Cream tints the panels.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#8A4B5E"), Rose = Color.FromHex("#FF7BA5"), Cream = Color.FromHex("#FFF6F8");
    private static readonly Color Shade = new(0.3f, 0.1f, 0.2f, 0.35f);

    /// <summary>
    /// Needs the data tables loaded, because BasePanel counts the bases, and ctrl.Setting in place,
    /// because SettingsEntry hangs its button there.
    /// </summary>
    public static void Build(MainSceneCtrl ctrl, Transform left, Transform top, Transform templates)
    {
        Stage(ctrl, left);
        Store(ctrl, top);
        BasePanel(ctrl, top, templates);
        SettingsEntry(ctrl);
        // The two row sizes, 230 by 225 and 230 by 460, equal the grid cells that Choose passes to
        // List; change them together. The last argument is the side of the square picture.
        ctrl.clothesPartPre = Row(templates, "clothesPartPre", new Vector2(230, 225), 128);
        ctrl.clothesSuitsPre = Row(templates, "clothesSuitsPre", new Vector2(230, 460), 200);
        ctrl.storeCarPre = CartRow(templates);
    }

    /// <summary>
    /// "Left/Clothes": the base, the tap area over the avatar, its base and caption (so a tap anywhere on the stage
    /// reaches the avatar, never the piece behind it), the level notice and the ad's red dot.
    /// </summary>
    private static void Stage(MainSceneCtrl ctrl, Transform left)
    {
        // Positions below are relative to this stage, so the whole group moves with
        // HomeIconColumns.Stage.
        var stage = Ui.Rect("Clothes", left, HomeIconColumns.Stage, new Vector2(300, 400));
        ctrl.ruleContent = stage.GameObject;
        var plate = Ui.Image("Sprite", stage, null, new Vector2(0, -160), new Vector2(230, 76));
        Ui.AddConfigured<AtlasPicture>(plate.GameObject, p => (p.Atlas, p.Sprite) = ("HuanZhuang", "DiZuo_1"));
        // Alpha 0.001 keeps it out of sight while the image can still take taps. It spans y -207
        // to 83, which takes in the base (-198 to -122) and the caption (-205 to -155).
        var tap = Ui.Image("TapArea", stage, null, new Vector2(0, -62), new Vector2(230, 290), new Color(1, 1, 1, 0.001f));
        // The avatar's own box, which the clothes guide frames.
        var image = Ui.Image("Image", tap.Transform, null, new Vector2(0, 22), new Vector2(130, 230), new Color(1, 1, 1, 0.001f));
        // Neither this box nor the caption takes taps itself, so a press there lands on the tap
        // area, which holds the action.
        image.RaycastTarget = false;
        var caption = Ui.Image("Caption", tap.Transform, UiArt.Get("button_pink"), new Vector2(0, -118), new Vector2(140, 50));
        caption.RaycastTarget = false;
        Ui.Label("Text", caption.Transform, "换装", 30, new Vector2(0, 2), new Vector2(140, 46), Color.White).GameObject.AddComponent<Shadow>();
        // ClickClothesRule looks for "Back" under its own parent, so the tap area and the notice
        // must stay siblings.
        var rule = tap.GameObject.AddComponent<ClickClothesRule>();
        Ui.Press(tap, rule.OnTap);
        ctrl.clothesBtn = tap.GameObject;
        var back = Ui.Image("Back", stage, UiArt.Get("panel"), new Vector2(90, 200), new Vector2(420, 90), Cream);
        // Left empty because ClickClothesRule writes the notice's text when the level is too low.
        Ui.Label("Text", back.Transform, "", 30, Vector2.Zero, new Vector2(400, 80), Ink);
        back.GameObject.SetActive(false);
        var dot = Ui.Image("hongdian", stage, null, new Vector2(70, 90), new Vector2(34, 34));
        Ui.AddConfigured<AtlasPicture>(dot.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "hongdian"));
        dot.GameObject.SetActive(false);
    }

    /// <summary>
    /// Ui.Press with ButtonClips added. The two avatar tap areas call Ui.Press directly and so go
    /// without the clips.
    /// </summary>
    private static Button Press(Image image, Action action)
    {
        var button = Ui.Press(image, action);
        ButtonClips.AddTo(image.GameObject);
        return button;
    }

    /// <summary>
    /// The children are made from back to front: backdrop, glow, stage, store page, cart page,
    /// notices. Inserting something between them changes what covers what.
    /// </summary>
    private static void Store(MainSceneCtrl ctrl, Transform top)
    {
        var store = Ui.Fill("ClothesStore", top).GameObject;
        ctrl.ClothesStore = store;
        var root = store.Transform;
        // Twice the design size, so it still reaches the edges on a screen of another shape; as a
        // raycast target it keeps taps from the home behind it.
        var backdrop = Ui.Image("Backdrop", root, null, Vector2.Zero, Ui.Design * 2, Color.FromHex("#FFE4EE"));
        backdrop.RaycastTarget = true;
        Ui.Image("Glow", root, SoftShapes.Ellipse(200, 200, Color.FromHex("#FFFFFFAA"), 100, "store glow"), new Vector2(-470, -60), new Vector2(900, 900));
        // The store's stage: the avatar stands on a round base; its tap area answers taps.
        var plate = Ui.Image("Plate", root, null, new Vector2(-470, -300), new Vector2(520, 150));
        Ui.AddConfigured<AtlasPicture>(plate.GameObject, p => (p.Atlas, p.Sprite) = ("HuanZhuang", "DiZuo_1"));
        ctrl.ruleStoreContent = Ui.Rect("ruleStoreContent", root, new Vector2(-470, -290), new Vector2(10, 10)).GameObject;
        var tap = Ui.Image("RuleTap", root, null, new Vector2(-470, -40), new Vector2(360, 480), new Color(1, 1, 1, 0.001f));
        // ctrl.ruleStore is read at each tap, not when the store is built, so the tap reaches
        // whichever avatar is there at that moment and does nothing when there is none.
        Ui.Press(tap, () => ctrl.ruleStore.AliveOrNull()?.GetComponent<JueseCtrl>()?.OnTap());

        // Close and the money bar sit here, outside the "Store" and "Car" pages, so hiding either
        // page leaves them on screen.
        var back = Ui.Fill("Back", root);
        var close = Ui.Image("Close", back, null, new Vector2(-860, 470), new Vector2(110, 110));
        Ui.AddConfigured<AtlasPicture>(close.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Close"));
        Press(close, ctrl.CloseClothesStore);
        ctrl.clothesCloseBtn = close.GameObject;
        var money = Ui.Rect("money", back, new Vector2(-200, 470), new Vector2(600, 90));
        Counter(money, "DiamondCoin", new Vector2(-150, 0), "MainSceneUi", "Gold");
        Counter(money, "ClothesCoin", new Vector2(150, 0), "HuanZhuang", "Group 14498 copy");
        AdButton(money);

        var page = Ui.Fill("Store", root);
        Choose(ctrl, page);
        SkillInfo(ctrl, page);
        Sex(ctrl, page);
        var cart = Ui.Button("Button", page, "购物车", new Vector2(-470, -440), new Vector2(300, 110), 42, UiArt.Get("button_orange"));
        ButtonClips.AddTo(cart.GameObject);
        cart.OnClick.AddListener(ctrl.OpenClothesStoreCar);
        // Near the button's upper right corner: the button's half size is 150 by 55 and the
        // badge's centre is at 130, 45.
        Badge(cart.Transform, new Vector2(130, 45));
        ctrl.clothesBuyBtn = cart.GameObject;

        Cart(ctrl, root);
        // The notices are 120 high, so this one spans y 20 to 140 and the next 140 to 260; both
        // can show without overlapping.
        ctrl.ClothesAnniu = Notice(root, "ClothesAnniu", new Vector2(0, 80));
        ctrl.ClothesGuanggaoTips = Notice(root, "ClothesGuanggaoTips", new Vector2(0, 200));
        // "Back" was made before the pages, which would otherwise draw over Close and the money
        // bar.
        back.SetAsLastSibling();
        store.SetActive(false);
    }

    /// <summary>
    /// Makes a pill with an icon and a "Text" that starts at "0". Name and picture are independent:
    /// "DiamondCoin" gets the Gold picture, which the rows use for coin type 2, and "ClothesCoin"
    /// gets the one for coin type 1.
    /// </summary>
    private static void Counter(Transform bar, string name, Vector2 at, string atlas, string sprite)
    {
        var pill = Ui.Image(name, bar, UiArt.Get("button_purple"), at, new Vector2(240, 70), new Color(1, 1, 1, 0.9f));
        var icon = Ui.Image("Icon", pill.Transform, null, new Vector2(-100, 0), new Vector2(70, 70));
        Ui.AddConfigured<AtlasPicture>(icon.GameObject, p => (p.Atlas, p.Sprite) = (atlas, sprite));
        HomeHud.Outlined(Ui.Label("Text", pill.Transform, "0", 36, new Vector2(20, 2), new Vector2(170, 60), Color.White));
    }

    /// <summary>"guanggao": the ad badge, its caption "Text", its countdown "time" with "time/Text", its red dot and its level bar.</summary>
    private static void AdButton(Transform bar)
    {
        // In the free column right of the item list, below the tabs, with its caption and level bar under it.
        var icon = Ui.Image("guanggao", bar, null, new Vector2(1060, -260), new Vector2(130, 130));
        Ui.AddConfigured<AtlasPicture>(icon.GameObject, p => (p.Atlas, p.Sprite) = ("Icons", "Group 2"));
        var button = Press(icon, () => { });
        button.TargetGraphic = icon;
        // "Text" is the orange band, an image; the words are in its child "Label". A search for a
        // Text component on "Text" itself finds none.
        var caption = Ui.Image("Text", icon.Transform, UiArt.Get("button_orange"), new Vector2(0, -80), new Vector2(170, 50));
        Ui.Label("Label", caption.Transform, "免费服装币", 26, new Vector2(0, 2), new Vector2(170, 46), Color.White);
        // Same place and size as the caption band, so the two are alternatives; the countdown
        // begins hidden.
        var time = Ui.Image("time", icon.Transform, UiArt.Get("button_purple"), new Vector2(0, -80), new Vector2(170, 50));
        var text = Ui.Label("Text", time.Transform, "", 28, new Vector2(0, 2), new Vector2(170, 46), Color.White);
        // The countdown sits on the label it is given to write to, so hiding "time" switches off
        // both.
        Ui.AddConfigured<TimeLimitCountDown>(text.GameObject, c => (c.timelimitCountTime, c.countTimeType) = (text, AdCountdownEnds.ClothesAd));
        time.GameObject.SetActive(false);
        var dot = Ui.Image("hongdian", icon.Transform, null, new Vector2(50, 50), new Vector2(34, 34));
        Ui.AddConfigured<AtlasPicture>(dot.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "hongdian"));
        dot.GameObject.SetActive(false);
        // Starts just below the caption: the band ends at y -105 and this strip begins at -106.
        // Inside it the level text ends at x -32 and the bar begins at -29.
        var level = Ui.Rect("level", icon.Transform, new Vector2(0, -126), new Vector2(180, 40));
        Ui.Label("level", level, "Lv1", 24, new Vector2(-62, 0), new Vector2(60, 36), Ink);
        var bar2 = Ui.Image("Image", level, null, new Vector2(26, 0), new Vector2(110, 22));
        Ui.AddConfigured<AtlasPicture>(bar2.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "LvBarBack"));
        var fill = Ui.Image("fill", bar2.Transform, null, Vector2.Zero, new Vector2(104, 18));
        Ui.AddConfigured<AtlasPicture>(fill.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "LvBarFill"));
        // The bar fills by FillAmount from 0 to 1, not by a change of size: 0.5 shows 52 of its
        // 104 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        icon.GameObject.SetActive(false);
    }

    /// <summary>
    /// The position in this array is the tab number handed to ChooseClothesPartWindow, with 0 for
    /// suits and 2 for clothes. Reordering the captions alone would make them open the wrong lists.
    /// </summary>
    private static readonly string[] TabNames = ["套装", "头饰", "衣服", "鞋子", "翅膀", "饰品"];

    private static void Choose(MainSceneCtrl ctrl, Transform page)
    {
        var choose = Ui.Rect("Choose", page, new Vector2(480, -20), new Vector2(760, 960));
        var strip = Ui.Rect("titl", choose, new Vector2(0, 400), new Vector2(740, 110));
        for (int i = 0; i < TabNames.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy each tab
            // would pass 6, the value after the loop.
            int tab = i;
            // Tab 2 has its own name and is also kept in ctrl.clothesJacket. Centres run from -310
            // to 310 in steps of 124, leaving gaps of 8 between tabs 116 wide, and the six just
            // fit the strip of 740.
            var t = Ui.Image(i == 2 ? "jacket" : "tab" + i, strip, UiArt.Get("button_pink"), new Vector2(-310 + i * 124, 0), new Vector2(116, 100), new Color(1, 1, 1, 0.85f));
            var open = Ui.Image("open", t.Transform, UiArt.Get("button_orange"), Vector2.Zero, new Vector2(116, 100));
            open.GameObject.SetActive(false);
            HomeHud.Outlined(Ui.Label("Text", t.Transform, TabNames[i], 32, new Vector2(0, 2), new Vector2(116, 60), Color.White));
            Press(t, () => ctrl.ChooseClothesPartWindow(tab));
            if (i == 2) ctrl.clothesJacket = t.GameObject;
        }
        List(choose, "SuitsMask", new Vector2(230, 460));
        // Both lists take the same place, and this one, made later, covers the suits while both
        // are active.
        ctrl.clothesPartMask = List(choose, "PartMask", new Vector2(230, 225)).GameObject;
        // The tabs draw over the lists, so a guide's arrow under a tab shows.
        strip.SetAsLastSibling();
    }

    /// <summary>
    /// Builds frame, mask and content, and returns the outer frame so that a caller can show or
    /// hide the whole list; rows belong in "Mask/content".
    /// </summary>
    private static RectTransform List(Transform choose, string name, Vector2 cell)
    {
        var frame = Ui.Image(name, choose, UiArt.Get("panel"), new Vector2(0, -60), new Vector2(560, 780), Cream);
        // The mask's pivot is its top edge: a content at its local origin starts at the top.
        var mask = Ui.Rect("Mask", frame.Transform, new Vector2(0, 375), new Vector2(540, 750));
        // With the pivot on top, the mask hangs from y 375 down to -375, leaving 15 units of the
        // 780-high frame above and below.
        mask.Pivot = new Vector2(0.5f, 1);
        mask.GameObject.AddComponent<RectMask2D>();
        // The height starts at 0 and nothing here makes it grow, so the code that adds the rows
        // has to set it.
        var content = Ui.Rect("content", mask, Vector2.Zero, new Vector2(MainSceneCtrl.ContentWidth, 0), anchor: new Vector2(0.5f, 1));
        // Anchored and pivoted at the top, the content grows downwards and its first row stays in
        // place.
        content.Pivot = new Vector2(0.5f, 1);
        // Two columns of 230 with a gap of 20 take 480 of the mask's 540. An item row adds 225 +
        // 16 = 241 to the height, a suit row 460 + 16 = 476.
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (cell, new Vector2(20, 16), GridConstraint.FixedColumnCount, 2);
        grid.Padding = new Padding(0, 0, 10, 0);
        // On the frame, not the mask, so the margin around the rows belongs to the scroll area as
        // well.
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Vertical, scroll.Content, scroll.Viewport) = (false, true, content, mask);
        return frame.RectTransform!;
    }

    private static void SkillInfo(MainSceneCtrl ctrl, Transform page)
    {
        // Two alternatives share this holder: "Show", the open panel, and "Hide", the small button
        // that brings it back. They start with the panel open.
        var info = Ui.Rect("SkillInfo", page, new Vector2(-470, 330), new Vector2(520, 200));
        var show = Ui.Image("Show", info, UiArt.Get("panel"), Vector2.Zero, new Vector2(520, 200), Cream);
        var body = Ui.Rect("info", show.Transform, Vector2.Zero, new Vector2(500, 190));
        Ui.Label("name", body, "", 38, new Vector2(0, 58), new Vector2(480, 54), Ink);
        var stars = Ui.Rect("Star", body, new Vector2(0, 8), new Vector2(300, 44));
        // Five stars named "0" to "4", centred on the panel: x runs from -96 to 96 in steps of 48.
        // All begin hidden.
        for (int i = 0; i < 5; i++)
        {
            var star = Ui.Image(SaveFormat.Num(i), stars, null, new Vector2(-96 + i * 48, 0), new Vector2(42, 42));
            Ui.AddConfigured<AtlasPicture>(star.GameObject, p => (p.Atlas, p.Sprite) = ("HuanZhuang", "Layer 4"));
            star.GameObject.SetActive(false);
        }
        var skill = Ui.Rect("Skill", body, new Vector2(0, -50), new Vector2(480, 54));
        var jin = Ui.Rect("JinBin", skill, Vector2.Zero, new Vector2(480, 54));
        // The row keeps clear of the fold button in the panel's lower right corner.
        Ui.Label("Caption", jin, "金币加成", 30, new Vector2(-175, 0), new Vector2(150, 50), Ink);
        Ui.Label("all", jin, "0%", 36, new Vector2(-30, 0), new Vector2(130, 50), Rose);
        // This label ends at x 145, exactly where the fold button begins (200 - 55), so a wider
        // one would run into the button.
        Ui.Label("add", jin, "(0%)", 30, new Vector2(85, 0), new Vector2(120, 50), Ink);
        var fold = Ui.Button("Button", show.Transform, "收起", new Vector2(200, -70), new Vector2(110, 54), 28, UiArt.Get("button_purple"));
        ButtonClips.AddTo(fold.GameObject);
        fold.OnClick.AddListener(ctrl.HideClothesSkills);
        var hide = Ui.Rect("Hide", info, new Vector2(180, 60), new Vector2(160, 70));
        var unfold = Ui.Button("Button", hide, "加成", Vector2.Zero, new Vector2(150, 64), 30, UiArt.Get("button_purple"));
        ButtonClips.AddTo(unfold.GameObject);
        unfold.OnClick.AddListener(ctrl.ShowClothesSkills);
        hide.GameObject.SetActive(false);
    }

    private static void Sex(MainSceneCtrl ctrl, Transform page)
    {
        var sex = Ui.Rect("Sex", page, new Vector2(-830, 180), new Vector2(180, 180));
        // Both portraits are made at the same spot and both active, so the girl covers the boy
        // until one of them is hidden.
        foreach (var (name, caption, colour, portrait, pill) in new[] { ("boy", "男孩", "#6FA8F0", "ChooseBoy", "button_blue"), ("girl", "女孩", "#FF7BA5", "ChooseGirl", "button_pink") })
        {
            // The character's portrait in its coloured ring, named on a small band across its foot.
            var mark = Ui.Image(name, sex, SoftShapes.Ellipse(120, 120, Color.FromHex(colour), 100, "sex mark"), Vector2.Zero, new Vector2(150, 150));
            // A face of 132 on a disc of 150, raised by 4, leaves 5 units of the ring above and 13
            // below.
            var face = Ui.Image("Portrait", mark.Transform, null, new Vector2(0, 4), new Vector2(132, 132));
            Ui.AddConfigured<AtlasPicture>(face.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", portrait));
            var band = Ui.Image("Band", mark.Transform, UiArt.Get(pill), new Vector2(0, -62), new Vector2(100, 42));
            HomeHud.Outlined(Ui.Label("Text", band.Transform, caption, 26, new Vector2(0, 1), new Vector2(100, 40), Color.White));
        }
        var change = Ui.Button("Button", sex, "切换", new Vector2(0, -120), new Vector2(150, 60), 30, UiArt.Get("button_blue"));
        ButtonClips.AddTo(change.GameObject);
        change.OnClick.AddListener(ctrl.ChooseSex);
    }

    private static void Badge(Transform owner, Vector2 at)
    {
        // The count lives in "Image/Text" under the owner. It starts hidden, which suits an empty
        // cart.
        var badge = Ui.Image("Image", owner, UiArt.Get("dot"), at, new Vector2(50, 50));
        Ui.Label("Text", badge.Transform, "0", 30, Vector2.Zero, new Vector2(50, 50), Color.White);
        badge.GameObject.SetActive(false);
    }

    private static void Cart(MainSceneCtrl ctrl, Transform root)
    {
        // The cart is a sibling of the "Store" page, not its child, so it can show while that page
        // is hidden.
        var car = Ui.Rect("Car", root, Vector2.Zero, Ui.Design).GameObject;
        var panel = Ui.Image("Panel", car.Transform, UiArt.Get("panel"), new Vector2(200, 0), new Vector2(1000, 860), Cream);
        Ui.Label("Title", panel.Transform, "购物车", 54, new Vector2(0, 370), new Vector2(400, 70), Ink);
        var mask = Ui.Rect("Mask", car.Transform, new Vector2(200, 60), new Vector2(900, 560));
        mask.GameObject.AddComponent<RectMask2D>();
        // The height of 560 holds two rows of 200 with their gap of 14 (414 in all), but three
        // need 628, so a longer cart needs a taller content.
        var content = Ui.Rect("content", mask, Vector2.Zero, new Vector2(840, 560), anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        // The layout only places the rows and does not resize them, so each keeps the 820 by 200
        // of its template.
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.ChildAlignment, rows.ChildControlWidth, rows.ChildControlHeight, rows.Spacing) = (TextAnchor.UpperCenter, false, false, 14);
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        var scroll = mask.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Vertical, scroll.Content) = (false, true, content);
        ctrl.clothesCarMask = mask.GameObject;
        var sum = Ui.Rect("JieSuan", car.Transform, new Vector2(200, -330), new Vector2(900, 130));
        // These totals have the same names as the counters of the money bar; look them up from
        // "JieSuan" or from "money" to get the right pair.
        Counter(sum, "DiamondCoin", new Vector2(-320, 0), "MainSceneUi", "Gold");
        Counter(sum, "ClothesCoin", new Vector2(-60, 0), "HuanZhuang", "Group 14498 copy");
        var buy = Ui.Button("Button", sum, "确认购买", new Vector2(270, 0), new Vector2(320, 120), 44, UiArt.Get("button_green"));
        ButtonClips.AddTo(buy.GameObject);
        buy.OnClick.AddListener(ctrl.BuyClothes);
        ctrl.clothesCarBtn = buy.GameObject;
        car.SetActive(false);
    }

    private static GameObject Notice(Transform root, string name, Vector2 at)
    {
        var back = Ui.Image(name, root, UiArt.Get("panel"), at, new Vector2(640, 120), new Color(0.25f, 0.12f, 0.2f, 0.85f));
        // Two nested labels share one name. The outer one is made fully transparent below, so only
        // words written to the inner one can be seen.
        var text = Ui.Label("MengxinDuihuan", back.Transform, "", 40, Vector2.Zero, new Vector2(620, 100), Color.White);
        Ui.Label("MengxinDuihuan", text.Transform, "", 40, Vector2.Zero, new Vector2(620, 100), Color.White);
        text.Color = new Color(0, 0, 0, 0);
        back.GameObject.SetActive(false);
        return back.GameObject;
    }

    /// <summary>An item or suit row: the faces "pink" and "yellow" with their picture, text, price and (worn) tick.</summary>
    private static GameObject Row(Transform templates, string name, Vector2 size, float picture)
    {
        var row = Ui.Rect(name, templates, Vector2.Zero, size).GameObject;
        // Both faces are built alike and left active; ClothesRowLook.Worn later shows one and
        // hides the other.
        foreach (var face in (string[])["pink", "yellow"])
        {
            var look = Ui.Image(face, row.Transform, null, Vector2.Zero, size);
            look.RaycastTarget = true;
            // No action yet: each row binds its own faces through ClothesRowLook.Bind once it
            // starts.
            look.GameObject.AddComponent<Button>().TargetGraphic = look;
            // Raised by 8% of the height to clear the line below: 18 units in an item row, about
            // 37 in a suit row.
            Ui.Image("Image", look.Transform, null, new Vector2(0, size.Y * 0.08f), new Vector2(picture, picture));
            // Centred 34 units above the lower edge, at y -78.5 in an item row and -196 in a suit
            // row. "money" takes the same place, and ClothesRowLook.Fill shows one of the two.
            var text = Ui.Label("Text", look.Transform, "", 28, new Vector2(0, -size.Y / 2 + 34), new Vector2(size.X - 20, 44), Ink);
            text.GameObject.SetActive(false);
            var money = Ui.Rect("money", look.Transform, new Vector2(0, -size.Y / 2 + 34), new Vector2(size.X - 20, 48));
            // Sized for the clothes coin; PriceIcon sets the size again when it sets the picture.
            Ui.Image("Image", money, null, new Vector2(-44, 0), new Vector2(45.5f, 39));
            Ui.Label("Text", money, "", 30, new Vector2(50, 0), new Vector2(110, 44), Ink, TextAnchor.MiddleLeft);
            // Only the worn face has the tick. Its centre lies 30 units in from the top and right
            // edges, which leaves a margin of 6 around its 48.
            if (face == "yellow") Ui.Image("duihao", look.Transform, null, new Vector2(size.X / 2 - 30, size.Y / 2 - 30), new Vector2(48, 48));
        }
        return row;
    }

    /// <summary>A cart row: the tick "Choose" with "Choose/Image", the picture "Image", "Info" (name, stars, bonus) and the price "money".</summary>
    private static GameObject CartRow(Transform templates)
    {
        // The root is an image itself because BuyClothesInfo puts the row's background sprite on
        // it.
        var row = Ui.Image("storeCarPre", templates, null, Vector2.Zero, new Vector2(820, 200));
        // The box stays visible when the row is unticked, since only "Choose/Image" is hidden, and
        // so it can be clicked again.
        var choose = Ui.Image("Choose", row.Transform, UiArt.Get("panel"), new Vector2(-340, 0), new Vector2(90, 90));
        choose.RaycastTarget = true;
        choose.GameObject.AddComponent<Button>().TargetGraphic = choose;
        Ui.Image("Image", choose.Transform, null, Vector2.Zero, new Vector2(70, 70));
        // A direct child with the same name as the tick: "Image" finds this picture,
        // "Choose/Image" the tick.
        Ui.Image("Image", row.Transform, null, new Vector2(-200, 0), new Vector2(160, 160));
        var info = Ui.Rect("Info", row.Transform, new Vector2(60, 0), new Vector2(340, 180));
        Ui.Label("name", info, "", 36, new Vector2(0, 50), new Vector2(340, 50), Ink);
        var stars = Ui.Rect("Star", info, new Vector2(0, 0), new Vector2(240, 40));
        // BuyClothesInfo shows the stars whose index is below the item's star number: 3 shows "0",
        // "1" and "2", and more than 5 still shows five.
        for (int i = 0; i < 5; i++) Ui.Image(SaveFormat.Num(i), stars, null, new Vector2(-96 + i * 48, 0), new Vector2(40, 40)).GameObject.SetActive(false);
        var skill = Ui.Rect("Skill", info, new Vector2(0, -50), new Vector2(340, 44));
        Ui.Label("Text", skill, "", 30, Vector2.Zero, new Vector2(340, 44), Rose);
        // The coin picture sits on "money" itself, unlike in the store rows, where it is on
        // "money/Image".
        var money = Ui.Image("money", row.Transform, null, new Vector2(250, 0), new Vector2(70, 70));
        Ui.Label("Text", money.Transform, "", 36, new Vector2(100, 0), new Vector2(120, 50), Ink, TextAnchor.MiddleLeft);
        return row.GameObject;
    }

    /// <summary>The settings panel's entry "setup/Music/Clothes" to the stage-base panel.</summary>
    private static void SettingsEntry(MainSceneCtrl ctrl)
    {
        // Without a settings panel or its "setup" child no button is added, and the rest of the
        // build goes on.
        if (ctrl.Setting?.Transform.Find("setup") is not { } setup) return;
        var music = Ui.Rect("Music", setup, new Vector2(0, -285), new Vector2(960, 100));
        var open = Ui.Button("Clothes", music, "更换底座", new Vector2(-360, 0), new Vector2(210, 96), 36, UiArt.Get("button_pink"));
        ButtonClips.AddTo(open.GameObject);
        open.OnClick.AddListener(ctrl.OpenChangeClothesSuitsPanel);
    }

    /// <summary>The stage-base panel's holder on the top canvas (child 0 its dim back) and its template: a tile "1", "2", … per base, then the confirm "duihao/Image".</summary>
    private static void BasePanel(MainSceneCtrl ctrl, Transform top, Transform templates)
    {
        // The holder goes on the canvas while the panel is made under the templates, so opening it
        // means putting a copy of the panel into the holder.
        var holder = Ui.Fill("ChangeClothesPanel", top);
        Ui.Image("Dim", holder, null, Vector2.Zero, Ui.Design * 2, Shade).RaycastTarget = true;
        holder.GameObject.SetActive(false);
        ctrl.changeClothesPanel = holder.GameObject;
        var panel = Ui.Image("changeClothesPanelPre", templates, UiArt.Get("panel"), Vector2.Zero, new Vector2(1000, 560), Cream).GameObject;
        // An empty table still gives one tile, and the division below never meets a zero.
        int count = Math.Max(1, DataBaseLoad.Hub.MyDizuouiInfo.Count);
        // Tiles are at most 260 wide and shrink to share 900 units: 3 bases give 260 each, 5 give
        // 180.
        float width = Math.Min(260, 900f / count);
        for (int id = 1; id <= count; id++)
        {
            // Ids start at 1 and the row is centred on the panel: with 3 bases of width 260 the
            // centres are -260, 0 and 260. The tile is 20 narrower than its share, which makes the
            // gap.
            var tile = Ui.Rect(SaveFormat.Num(id), panel.Transform, new Vector2((id - (count + 1) / 2f) * width, 10), new Vector2(width - 20, 260));
            var back = Ui.Image("back", tile, null, Vector2.Zero, new Vector2(width - 30, 240));
            back.RaycastTarget = true;
            back.GameObject.AddComponent<Button>().TargetGraphic = back;
            Ui.Image("Image", back.Transform, null, Vector2.Zero, new Vector2(200, 70));
            // Turned half round above the tile; its lower edge at y 125 just clears the back's top
            // at 120.
            Ui.Image("jiantou", tile, null, new Vector2(0, 160), new Vector2(70, 70)).Transform.LocalEulerAngles = new Vector3(0, 0, 180);
            // Each tile starts hidden, so a copy of the panel shows none until they are switched
            // on.
            tile.GameObject.SetActive(false);
        }
        Ui.Label("Title", panel.Transform, "更换底座", 50, new Vector2(0, 230), new Vector2(400, 70), Ink);
        var confirm = Ui.Rect("duihao", panel.Transform, new Vector2(0, -210), new Vector2(260, 100));
        var ok = Ui.Image("Image", confirm, null, Vector2.Zero, new Vector2(240, 96));
        ok.RaycastTarget = true;
        ok.GameObject.AddComponent<Button>().TargetGraphic = ok;
        ButtonClips.AddTo(ok.GameObject);
        HomeHud.Outlined(Ui.Label("Text", ok.Transform, "确定", 40, new Vector2(0, 4), new Vector2(200, 70), Color.White), Color.FromHex("#2E8A4A"));
        // Closes without choosing: the base in use at the opening comes back.
        var close = Ui.Image("Close", panel.Transform, null, new Vector2(470, 250), new Vector2(100, 100));
        Ui.AddConfigured<AtlasPicture>(close.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Close"));
        close.RaycastTarget = true;
        close.GameObject.AddComponent<Button>().TargetGraphic = close;
        ButtonClips.AddTo(close.GameObject);
        ctrl.changeClothesPanelPre = panel;
    }
}
