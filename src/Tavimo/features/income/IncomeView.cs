/*
 * Creates the income feature's interface objects once and hands them to CameraMovement through its
 * fields, which then opens, fills and closes them. The panel and help popup are built hidden, and
 * the row is a template that BuildIncomeRow clones for each room. CameraMovement finds the parts
 * by name and nesting, so renaming or moving an object here breaks a lookup there. Many row images
 * have no sprite yet, since BuildIncomeRow binds them on each clone. Build must run before the
 * panel is first opened.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's room-income panel, drawn in code and hidden until opened: the panel "chengJiuObj" with its row list
/// "top/content", its tip line "bottom/Anniu/MengxinDuihuan/MengxinDuihuan", its dimmer "ggMask" and its help and
/// close buttons; the help popup "ChengJiuHelp"; the row template "CJpre"; and the HUD toggle "chengJiuBtn" under the
/// star counter.
/// </summary>
public static class IncomeView
{
    public const string HelpText =
        "1.完成房间的全部家装任务后，可领取该房间的成就奖励，并开启房间收益。\n" +
        "2.房间收益倒计时结束后即可领取，领取后开始新一轮收益。\n" +
        "3.部分收益可观看视频领取双倍，稀有收益可观看视频立即领取。\n" +
        "4.收益时间以服务器为准，请不要修改本地时间。";

    /// <summary>
    /// Rows do not stretch, so three take 3 × 230 + 2 × 16 = 722 units, more than the 660 of the
    /// view, and the list has to scroll.
    /// </summary>
    public const float RowHeight = 230f, RowSpacing = 16f;

    private static readonly Color Soft = Color.FromHex("#8A6A5C"), Rose = Color.FromHex("#D63A70");

    /// <summary>
    /// Needs map.titlestar to be set beforehand if the toggle is wanted: without it chengJiuBtn is
    /// not assigned, and the toggle code in CameraMovement does nothing while that field is null.
    /// </summary>
    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        map.chengJiuObj = Panel(top, map, dress);
        map.ChengJiuHelp = Help(top, map, dress);
        var templates = Ui.Rect("IncomeTemplates", top, Vector2.Zero, Vector2.One);
        // The inactive parent keeps the template off screen though the row's own root stays
        // active; a clone placed under the list is free of that parent.
        templates.GameObject.SetActive(false);
        map.CJpre = Row(templates);
        if (map.titlestar?.Transform is { } stars) map.chengJiuBtn = Toggle(stars, map, dress);
    }

    private static GameObject Panel(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1500, 880);
        // The root dims the map behind; the panel's parts stand on it, around its back.
        var panel = Ui.Image("chengJiuObj", top, null, Vector2.Zero, Ui.Design * 1.5f, new Color(0.16f, 0.06f, 0.2f, 0.45f));
        // Lets the dimmed backdrop catch pointers, so taps beside the panel do not fall through to
        // what lies behind it.
        panel.RaycastTarget = true;
        Ui.Image("Back", panel.Transform, UiArt.Get("panel"), new Vector2(0, -40), size);
        ChainPopupViews.Banner(panel.Transform, "房间收益", new Vector2(0, size.Y / 2 - 50), dress);
        var view = Ui.Image("top", panel.Transform, UiArt.Get("panel"), new Vector2(0, -20), new Vector2(1400, 660), Color.FromHex("#FFE9DC"));
        // With the view itself catching pointers, a drag that starts in the gap between two rows
        // can still scroll the list.
        view.RaycastTarget = true;
        // Clips the rows to the view; without it the scrolled list would be drawn over the banner
        // and the panel's edge.
        view.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("content", view.Transform, Vector2.Zero, new Vector2(1400, 660), anchor: new Vector2(0.5f, 1));
        // Anchor and pivot both sit at the top centre, so the list grows downwards as rows are
        // added and the first room stays at the top.
        content.Pivot = new Vector2(0.5f, 1);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.Spacing, rows.Padding, rows.ChildAlignment, rows.ChildControlWidth, rows.ChildControlHeight) = (RowSpacing, new Padding(0, 0, 16, 16), TextAnchor.UpperCenter, false, false);
        // Together with child control switched off, this keeps each row at the size its template
        // gives it instead of spreading the rows over the content.
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        // Sets the content's height from its rows, which is what gives the scroll view its range.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);

        var bottom = Ui.Rect("bottom", panel.Transform, new Vector2(0, -415), new Vector2(1400, 80));
        var anniu = Ui.Image("Anniu", bottom, UiArt.Get("toast_back"), Vector2.Zero, new Vector2(760, 76));
        // This holder and the label inside it bear the same name on purpose of the lookup path,
        // which has both levels.
        var tip = Ui.Rect("MengxinDuihuan", anniu.Transform, Vector2.Zero, new Vector2(740, 70));
        Ui.Label("MengxinDuihuan", tip, "", 36, Vector2.Zero, new Vector2(740, 70), Color.White);
        // Hiding the back takes the still empty label with it, so the tip line has to be activated
        // as well as given its text.
        anniu.GameObject.SetActive(false);

        var help = Ui.Image("wenhao", panel.Transform, UiArt.Get("button_blue"), new Vector2(-660, size.Y / 2 - 110), new Vector2(84, 84));
        Ui.Label("Text", help.Transform, "?", 50, new Vector2(0, 2), new Vector2(84, 84), Color.White);
        // Opening help closes this panel, and closing help opens it again, so the two are not
        // shown together.
        Ui.Press(help, map.ChengJiuHelpOpen);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 60, size.Y / 2 - 100)).OnClick.AddListener(map.ShowChengJiuClose);

        // Added after the panel's other parts, so it draws over them. Its button has no action
        // here and serves to swallow taps while the dimmer is active. ShowChengJiuClose looks it
        // up as a direct child of the panel.
        var mask = Ui.Image("ggMask", panel.Transform, null, Vector2.Zero, Ui.Design * 1.5f, new Color(0.16f, 0.06f, 0.2f, 0.45f));
        mask.RaycastTarget = true;
        mask.GameObject.AddComponent<Button>().TargetGraphic = mask;
        mask.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject Help(Transform top, CameraMovement map, MapDress dress)
    {
        var panel = Ui.Image("ChengJiuHelp", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1100, 700));
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "收益说明", new Vector2(0, 340), dress);
        Ui.Label("Text", panel.Transform, HelpText, 36, new Vector2(0, 10), new Vector2(940, 460), Palette.Ink, TextAnchor.MiddleLeft);
        HomePanels.CloseButton(panel.Transform, new Vector2(490, 290)).OnClick.AddListener(map.ChengJiuHelpClose);
        // This button and the close cross run the same method, so either way out of the help leads
        // back to the income panel.
        Ui.Button("Button", panel.Transform, "知道了", new Vector2(0, -270), new Vector2(300, 100), 44, UiArt.Get("button_green")).OnClick.AddListener(map.ChengJiuHelpClose);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The HUD toggle: a small gift button at the star counter's right end.</summary>
    private static GameObject Toggle(Transform stars, CameraMovement map, MapDress dress)
    {
        var root = Ui.Rect("chengJiuBtn", stars, new Vector2(170, 0), new Vector2(96, 96));
        // This middle level is needed: SetChengJiuTopImage takes the toggle's last active child
        // and works on that child's children, so "BG" and "Icon" must sit one step below it.
        var shown = Ui.Rect("Image", root, Vector2.Zero, new Vector2(96, 96));
        var bg = dress.Image("BG", shown, CameraMovement.ShouCaiAtlas, "circle", Vector2.Zero, new Vector2(96, 96));
        // Starts hidden and follows the bar's view afterwards: shown when the panel closes, hidden
        // when it opens.
        bg.GameObject.SetActive(false);
        var icon = dress.Image("Icon", shown, CameraMovement.ShouCaiAtlas, "1", Vector2.Zero, new Vector2(84, 84));
        icon.RaycastTarget = true;
        ButtonClips.AddTo(icon.GameObject);
        var button = root.GameObject.AddComponent<Button>();
        // The root is a bare rectangle with nothing drawn, so the icon catches the pointer and
        // shows the press for the button on the root.
        button.TargetGraphic = icon;
        // Only the first action: from the first tap on, SetToggle swaps it between opening and
        // closing.
        button.OnClick.AddListener(map.ShowChengJiuOpen);
        return root.GameObject;
    }

    /// <summary>
    /// A room's row: its back and, under "bk" (the room picture), "Name", "lock" with "Image", "JIndu" with "Jindu"
    /// and "baifenbi" ("baifenbi (1)"), the gift "lihe", the achievement "reward", the two reward buttons
    /// "jiangli_F" (counting down) and "jiangli_T" (due), each with "count", "Tcount" and "Image", "Mask", the
    /// countdown "time", the claim-now "GGlingqu" ("Image") and the double-or-claim popup "GGshuangbei" with its
    /// row cover "GGMask". Every state part starts hidden.
    /// </summary>
    private static GameObject Row(Transform templates)
    {
        // No sprite is given here or on the other parts passed null that BuildIncomeRow and
        // ShowIncome bind later, as the room's picture depends on the region.
        var row = Ui.Image("CJpre", templates, null, Vector2.Zero, new Vector2(1340, RowHeight));
        var bk = Ui.Image("bk", row.Transform, null, new Vector2(-500, 0), new Vector2(300, 200));
        // Cancels the offset of "bk", which stands 500 to the left. Positions written as at + x
        // therefore count from the row's middle: a part at 600 lies at -500 + 500 + 600 = 600.
        var at = new Vector2(500, 0);
        Ui.Label("Name", bk.Transform, "", 44, new Vector2(300, 56), new Vector2(300, 60), Palette.Ink, TextAnchor.MiddleLeft);

        var bar = Ui.Image("JIndu", bk.Transform, null, new Vector2(430, -20), new Vector2(420, 44));
        var fill = Ui.Image("Jindu", bar.Transform, null, Vector2.Zero, new Vector2(404, 30));
        (fill.Type, fill.FillMethod, fill.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        var percent = Ui.Label("baifenbi", bar.Transform, "0%", 30, new Vector2(0, 1), new Vector2(200, 40), Color.FromHex("#B02850"));
        // The light copy lies 1 left and 2 up from the dark label beneath, giving the figures an
        // edge. It is nested in that label, and both texts must be updated.
        Ui.Label("baifenbi (1)", percent.Transform, "0%", 30, new Vector2(-1, 2), new Vector2(200, 40), Color.White);
        bar.GameObject.SetActive(false);
        // As a child of the bar, the hint is seen only where "JIndu" is active, which is the room
        // still to finish.
        Ui.Label("Hint", bar.Transform, "完成全部家装任务可领取成就奖励", 26, new Vector2(0, -48), new Vector2(460, 36), Soft);

        var locked = Ui.Image("lock", bk.Transform, null, Vector2.Zero, new Vector2(300, 200), Color.White.WithAlpha(0.92f));
        Ui.Image("Image", locked.Transform, null, new Vector2(0, 6), new Vector2(96, 96));
        Ui.Label("Text", locked.Transform, "未解锁", 30, new Vector2(0, -70), new Vector2(240, 40), Color.White);
        locked.GameObject.SetActive(false);

        Hidden(Pressable(Ui.Image("lihe", bk.Transform, null, at + new Vector2(600, 0), new Vector2(150, 150))));
        // Same centre as the gift, because the button takes the gift's place once every piece of
        // furniture is built.
        var reward = Pressable(Ui.Image("reward", bk.Transform, null, at + new Vector2(600, 0), new Vector2(240, 100)));
        Ui.Label("Text", reward.Transform, "领取成就", 36, new Vector2(0, 4), new Vector2(240, 90), Color.White).GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.25f, 0.05f, 0.6f);
        Hidden(reward);

        foreach (var name in (ReadOnlySpan<string>)["jiangli_F", "jiangli_T"])
        {
            var button = Pressable(Ui.Image(name, bk.Transform, null, at + new Vector2(600, 6), new Vector2(140, 140)));
            // The two number labels and the badge share one spot below the button. They start
            // hidden so that ShowIncome can activate the one that fits the reward index.
            Hidden(Ui.Label("count", button.Transform, "", 34, new Vector2(0, -62), new Vector2(180, 40), Palette.Ink));
            Hidden(Ui.Label("Tcount", button.Transform, "", 34, new Vector2(0, -62), new Vector2(180, 40), Rose));
            Hidden(Ui.Image("Image", button.Transform, UiArt.Get("button_pink"), new Vector2(0, -62), new Vector2(110, 36)));
            Hidden(button);
        }
        // The badge stands in for a number on rewards of index 7 and up, so its caption is fixed.
        Label(bk.Transform.Find("jiangli_T/Image")!, "大奖");
        // Not hidden by itself: it appears and vanishes with "jiangli_T", so a counting-down
        // reward never carries it.
        var ready = Ui.Image("Get", bk.Transform.Find("jiangli_T")!, UiArt.Get("button_green"), new Vector2(-190, 0), new Vector2(170, 70));
        Ui.Label("Text", ready.Transform, "可领取", 30, new Vector2(0, 2), new Vector2(170, 64), Color.White);
        Label(bk.Transform.Find("jiangli_F/Image")!, "大奖");
        // Centred on the reward buttons and added after them, so it veils the picture of a reward
        // that is still counting down.
        Hidden(Ui.Image("Mask", bk.Transform, null, at + new Vector2(600, 6), new Vector2(150, 150), Color.White.WithAlpha(0.35f)));
        var time = Ui.Label("time", bk.Transform, "", 32, at + new Vector2(340, -62), new Vector2(320, 44), Rose);
        // The countdown is held off in the template because it has no end time yet; ShowIncome
        // sets the time and the flag on the clone.
        Ui.AddConfigured<ShouCiaTimeCout>(time.GameObject, c => c.isCanTimeCout = false);
        Hidden(time);

        // Placed just above the countdown, as both are visible at once in the row that has the
        // claim-now offer.
        var now = Pressable(Ui.Image("GGlingqu", bk.Transform, null, at + new Vector2(340, 10), new Vector2(250, 90)));
        Ui.Image("Image", now.Transform, null, new Vector2(-80, 0), new Vector2(64, 64));
        Ui.Label("Text", now.Transform, "立即领取", 32, new Vector2(24, 3), new Vector2(170, 80), Color.White);
        Hidden(now);

        Hidden(Ui.Image("GGMask", row.Transform, null, Vector2.Zero, new Vector2(1340, RowHeight), Color.Black.WithAlpha(0.25f)));
        var popup = Ui.Image("GGshuangbei", bk.Transform, UiArt.Get("panel"), at + new Vector2(280, 0), new Vector2(620, 220));
        popup.RaycastTarget = true;
        Ui.Image("Image", popup.Transform, null, new Vector2(-150, 10), new Vector2(150, 150));
        Ui.Image("Image (1)", popup.Transform, null, new Vector2(150, 10), new Vector2(150, 150));
        // Each choice is a plain holder whose "Image" child carries the button, beside a separate
        // caption plate. The x values match the two pictures above, and no tap action is attached
        // here.
        foreach (var (name, x, caption) in new[] { ("lingqu", -150f, "直接领取"), ("shuangbei", 150f, "双倍领取") })
        {
            var choice = Ui.Rect(name, popup.Transform, new Vector2(x, 0), new Vector2(260, 200));
            Pressable(Ui.Image("Image", choice, null, new Vector2(0, 14), new Vector2(130, 130)));
            var words = Ui.Image("weizi", choice, null, new Vector2(0, -74), new Vector2(220, 56));
            Ui.Label("Text", words.Transform, caption, 30, new Vector2(0, 2), new Vector2(220, 50), Color.White);
        }
        Hidden(popup);
        return row.GameObject;
    }

    /// <summary>
    /// Gives an image what a tap needs: pointer catching, a button that uses it as its graphic, and
    /// the press animation. The action comes later, through OnTap for the parts a row uses.
    /// Returning the image lets calls be nested.
    /// </summary>
    private static Image Pressable(Image image)
    {
        image.RaycastTarget = true;
        image.GameObject.AddComponent<Button>().TargetGraphic = image;
        ButtonClips.AddTo(image.GameObject);
        return image;
    }

    private static void Label(Transform badge, string caption)
    {
        Ui.Label("Text", badge, caption, 24, new Vector2(0, 1), new Vector2(110, 34), Color.White);
    }

    /// <summary>
    /// Switches off the whole object, so its children vanish too but keep their own flags and
    /// return with it. Taking a Component lets images and labels share it.
    /// </summary>
    private static void Hidden(Component part) => part.GameObject.SetActive(false);
}
