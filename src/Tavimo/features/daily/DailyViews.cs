/*
 * Builds the map's daily prompts, help popup, sign-in templates and renaming panel, and stores
 * each in a field of CameraMovement, through which the rest of the map reaches them.
 * DailyViews.Build is the entry: it makes its own prompts and help, runs the builders of the other
 * views, RenameView among them, and ends with the sign-in templates. Panels are built switched
 * off. Templates stand under switched-off holders and are meant to be copied. Several buttons get
 * only a name here and no listener, so object names and nesting are part of the contract and must
 * not change lightly.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's daily panels' shared pieces, drawn in code and hidden until shown: the no-network prompt
/// "lianwangtishi", the heart-limit prompt "tiShiKuang" ("Back"/"no", "Back"/"yes"), the event help popup
/// "huodonghelp" (its text in a scroll view, "MailBack"/"Quit"), the activity centre's page area "huodongui" and the
/// sign-in event pages' templates.
/// </summary>
public static class DailyViews
{
    /// <summary>The game's own network notice: preset text 2, or its words before the tables are in.</summary>
    public static string NoNetworkText => MainSceneCtrl.Preset(2) is { Length: > 0 } text ? text : "网络不给力，请连接网络后再试";
    public const string HeartLimitText = "体力已满，领取的体力将不会超过上限，\n确定领取吗？";
    /// <summary>
    /// Height of the help text's box; the view around it is 40 units taller, 597.
    /// </summary>
    public const float HelpBoxHeight = 557f;

    private static readonly Color Soft = Color.FromHex("#8A6A5C");

    /// <summary>
    /// Fields of the map that are read here, such as HDUI, must be set before the call; those
    /// written here are replaced on each call.
    /// </summary>
    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        // The notice's words are read once, now. A prompt built before the tables are in keeps the
        // built-in sentence.
        map.lianwangtishi = Prompt(top, "lianwangtishi", "提示", NoNetworkText, dress, out var ok);
        ok.OnClick.AddListener(map.closelianwang);
        // The "yes" button is discarded, so neither button of this prompt has a listener yet. They
        // have to be found as "Back/yes" and "Back/no".
        map.tiShiKuang = Prompt(top, "tiShiKuang", "温馨提示", HeartLimitText, dress, out _, twoButtons: true);
        map.huodonghelp = Help(top, dress, out map.huodonghelpText);
        // Without an activity centre there is no page area, and huodongui keeps the value it had.
        if (map.HDUI is { } centre)
        {
            var area = Ui.Rect("huodongui", centre.Transform, new Vector2(0, -40), new Vector2(1400, 720));
            map.huodongui = area.GameObject;
        }
        FriendsView.Build(top, map, dress);
        MessageDetailView.Build(top, map, dress);
        RenameView.Build(top, map, dress);
        IncomeView.Build(top, map, dress);
        MonthCardIcon.Build(map, dress);
        // The search dialog takes the panel's place, so it keeps the notices going while it shows.
        map.Friend?.AddComponent<FriendsPanelSync>();
        // Both panels are skipped when null, so whatever sets Friend and FindPlayer has to run
        // before this point.
        map.FindPlayer?.AddComponent<FriendsPanelSync>();
        // The holder is switched off before anything is put in it, so the templates never show.
        // Their own roots stay switched on, so a copy placed under a visible parent appears
        // without a further call.
        var templates = Ui.Rect("DailyTemplates", top, Vector2.Zero, Vector2.One);
        templates.GameObject.SetActive(false);
        map.signinpageprefab = SignInPage(templates);
        map.signindayprefab = DayRow(templates);
    }

    /// <summary>A small prompt with its message "Text" and one button "Back"/"yes" (with "Back"/"no" beside it when asked).</summary>
    private static GameObject Prompt(Transform top, string name, string title, string message, MapDress dress, out Button yes, bool twoButtons = false)
    {
        // Shared by both prompts. The caller gets the "yes" button through the out parameter and
        // has to wire it; nothing here closes the prompt on a tap.
        var panel = Ui.Image(name, top, UiArt.Get("panel"), Vector2.Zero, new Vector2(880, 500));
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, title, new Vector2(0, 240), dress);
        Ui.Label("Text", panel.Transform, message, 40, new Vector2(0, 40), new Vector2(760, 200), Palette.Ink);
        var back = Ui.Rect("Back", panel.Transform, new Vector2(0, -160), new Vector2(800, 120));
        // Alone, the button stands in the middle. With two, they stand at 170 and -170, which
        // leaves 340 - 280 = 60 units between them.
        yes = Ui.Button("yes", back, "确  定", new Vector2(twoButtons ? 170 : 0, 0), new Vector2(280, 110), 44, UiArt.Get("button_green"));
        // A prompt with one button has no "no" object at all, so a search for "Back/no" there
        // finds nothing.
        if (twoButtons) Ui.Button("no", back, "取  消", new Vector2(-170, 0), new Vector2(280, 110), 44, UiArt.Get("button_orange"));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Builds the help popup and passes its empty text label out, so the caller can put in the
    /// words of whichever event is asked about. The label is itself the content that the scroll
    /// view moves.
    /// </summary>
    private static GameObject Help(Transform top, MapDress dress, out Text text)
    {
        var panel = Ui.Image("huodonghelp", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1100, 820));
        ChainPopupViews.Banner(panel.Transform, "活动说明", new Vector2(0, 400), dress);
        var back = Ui.Rect("MailBack", panel.Transform, Vector2.Zero, new Vector2(1100, 820));
        // The shared helper's button is renamed so that it can be found as "MailBack/Quit".
        HomePanels.CloseButton(back, new Vector2(500, 360)).GameObject.Name = "Quit";
        var view = Ui.Image("ScrollView", panel.Transform, UiArt.Get("panel"), new Vector2(0, -30), new Vector2(960, HelpBoxHeight + 40), Color.FromHex("#FFE9DC"));
        // Lets a drag that starts on an empty part of the view scroll the text too.
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        // Anchor and pivot are both on the top edge, so the text begins at the view's top and a
        // taller label grows downwards only.
        var content = Ui.Label("Text", view.Transform, "", 36, Vector2.Zero, new Vector2(900, HelpBoxHeight), Palette.Ink, TextAnchor.UpperLeft, anchor: new Vector2(0.5f, 1));
        content.RectTransform!.Pivot = new Vector2(0.5f, 1);
        // Long text runs on below the box instead of being cut. The scroll range follows the
        // label's height, not the overflow: a label 900 high in the 597 view can travel 303 units,
        // while one left at 557 can't travel.
        content.VerticalOverflow = VerticalWrapMode.Overflow;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, content.RectTransform, MovementType.Clamped);
        panel.GameObject.SetActive(false);
        text = content;
        return panel.GameObject;
    }

    /// <summary>The sign-in events' page: the help "wenhao", the note "Zhu" and the row list "ScrollView/Content".</summary>
    private static GameObject SignInPage(Transform templates)
    {
        // The page fills the activity centre's page area: the note and the help on top, the days below.
        var page = Ui.Rect("SignInPage", templates, Vector2.Zero, new Vector2(ActivityCentreView.PageWidth, ActivityCentreView.PageHeight));
        // The help and the note share the strip above the list. The list's top is at -40 + 250 =
        // 210 and the help's lower edge at 250 - 38 = 212, so neither can grow downwards without
        // touching it.
        var help = Ui.Image("wenhao", page, UiArt.Get("button_blue"), new Vector2(610, 250), new Vector2(76, 76));
        Ui.Label("Text", help.Transform, "?", 46, new Vector2(0, 2), new Vector2(76, 76), Color.White);
        help.RaycastTarget = true;
        // The button has no listener here; each copy of the page needs its own.
        help.GameObject.AddComponent<Button>().TargetGraphic = help;
        Ui.Label("Zhu", page, "", 34, new Vector2(-40, 250), new Vector2(1160, 60), Soft);
        var view = Ui.Image("ScrollView", page, UiArt.Get("panel"), new Vector2(0, -40), new Vector2(1300, 500), Color.FromHex("#FFE9DC"));
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        // The list hangs from the view's top. Its 600 is only a starting height: the layout below
        // places rows but doesn't resize this box. Seven day rows need 20 + 7 × 160 + 6 × 14 + 20
        // = 1244, so the height has to follow the number of rows.
        var content = Ui.Rect("Content", view.Transform, Vector2.Zero, new Vector2(1300, 600), anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.Spacing, rows.Padding, rows.ChildAlignment, rows.ChildControlWidth, rows.ChildControlHeight) = (14, new Padding(0, 0, 20, 20), TextAnchor.UpperCenter, false, false);
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);
        return page.GameObject;
    }

    /// <summary>A day row: "day", "getedbtn", "getbtn", "after" with "num", and "Group" of four item slots.</summary>
    private static GameObject DayRow(Transform templates)
    {
        var row = Ui.Image("DayRow", templates, UiArt.Get("panel"), Vector2.Zero, new Vector2(1220, 160));
        // Both anchors and the pivot are at the top centre, so a row is measured downwards from
        // the top of the list it is put in.
        row.RectTransform!.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        row.RectTransform.Pivot = new Vector2(0.5f, 1);
        var day = Ui.Image("day", row.Transform, UiArt.Get("button_pink"), new Vector2(-480, 0), new Vector2(200, 80));
        Ui.Label("Text", day.Transform, "", 34, new Vector2(0, 2), new Vector2(200, 70), Color.White);
        // The items stand a little above the row's middle, so their counts fit under them inside the row.
        var group = Ui.Rect("Group", row.Transform, new Vector2(-20, 14), new Vector2(560, 140));
        // Four slots of 96 with three gaps of 20 take 444 of the 560 units. The layout passes over
        // hidden slots, so a day with two items shows them together at the left.
        var slots = group.GameObject.AddComponent<HorizontalLayoutGroup>();
        (slots.Spacing, slots.ChildAlignment, slots.ChildControlWidth, slots.ChildControlHeight) = (20, TextAnchor.MiddleLeft, false, false);
        slots.ChildForceExpandWidth = slots.ChildForceExpandHeight = false;
        // All four slots exist from the start and are hidden. Filling a row means switching on as
        // many as it needs, and a fifth item has no slot.
        for (int k = 0; k < 4; k++)
        {
            // No picture until the row is filled. The slot stands 14 above the row's middle, so
            // its count ends at 14 - 64 - 18 = -68, inside the row's lower edge at -80.
            var slot = Ui.Image("Slot (" + k + ")", group, null, Vector2.Zero, new Vector2(96, 96));
            // The count under its item, off the item's rim and within the row.
            var num = Ui.Label("Num", slot.Transform, "", 28, new Vector2(0, -64), new Vector2(150, 36), Palette.Ink);
            // A pale shadow sets the dark digits off from what is behind them.
            num.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.8f);
            // Both marks have the same place on the slot, so only one should be on: the second
            // would cover the first.
            foreach (var (mark, caption) in new[] { ("Timer", "限时"), ("Infinite", "无限") })
            {
                var m = Ui.Image(mark, slot.Transform, UiArt.Get("button_pink"), new Vector2(32, 38), new Vector2(72, 34));
                Ui.Label("Text", m.Transform, caption, 22, new Vector2(0, 1), new Vector2(72, 30), Color.White);
                m.GameObject.SetActive(false);
            }
            slot.GameObject.SetActive(false);
        }
        // "getbtn", "getedbtn" and "after" stand on the same spot and all start hidden. They are
        // three states of one day, so whoever fills the row switches on one and keeps the others
        // off, also when a row is used again.
        var get = Ui.Button("getbtn", row.Transform, "领  取", new Vector2(460, 0), new Vector2(220, 96), 40, UiArt.Get("button_green"));
        get.GameObject.SetActive(false);
        // A faded picture and not a button, so a day already taken offers nothing to press.
        var done = Ui.Image("getedbtn", row.Transform, UiArt.Get("button_purple"), new Vector2(460, 0), new Vector2(220, 96), new Color(1, 1, 1, 0.7f));
        Ui.Label("Text", done.Transform, "已领取", 38, new Vector2(0, 2), new Vector2(220, 90), Color.White);
        done.GameObject.SetActive(false);
        var after = Ui.Rect("after", row.Transform, new Vector2(460, 0), new Vector2(260, 96));
        Ui.Label("Caption", after, "天后可领", 32, new Vector2(30, 0), new Vector2(180, 60), Soft, TextAnchor.MiddleLeft);
        // Aligned right against the caption so that the two read as one phrase: the number's box
        // ends at -106 + 40 = -66 and the caption's begins at 30 - 90 = -60.
        Ui.Label("num", after, "", 44, new Vector2(-106, 0), new Vector2(80, 60), Color.FromHex("#D63A70"), TextAnchor.MiddleRight);
        after.GameObject.SetActive(false);
        return row.GameObject;
    }
}

/// <summary>The renaming panel "PlayerName": "Back" with the head grid "Group", the name field "Named/name" and its hint "Named/Text (1)", "okchange" and "nochange"; and its head cell ("Por", "PitchOn").</summary>
public static class RenameView
{
    /// <summary>
    /// Stores the panel, the empty head grid and the head cell in the map. The grid is to be filled
    /// with copies of the cell.
    /// </summary>
    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var panel = Ui.Image("PlayerName", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1300, 860));
        ChainPopupViews.Banner(panel.Transform, "修改名字", new Vector2(0, 420), dress);
        var back = Ui.Rect("Back", panel.Transform, Vector2.Zero, new Vector2(1300, 860));
        var group = Ui.Rect("Group", back, new Vector2(0, 110), new Vector2(1160, 420));
        // With cells of 124 and gaps of 26 and 22, seven fit across the 1160 units (1024 used) and
        // three down the 420 (416 used). From the 22nd head on, the grid runs below its box
        // towards the name field.
        var grid = group.GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing) = (new Vector2(124, 124), new Vector2(26, 22));
        map.headgroup = group.GameObject;
        var named = Ui.Rect("Named", back, new Vector2(0, -200), new Vector2(900, 140));
        var field = Ui.Image("name", named, UiArt.Get("panel"), new Vector2(0, 10), new Vector2(700, 100), Color.FromHex("#FFFDF7"));
        // The field must take taps, or the input could not be selected.
        field.RaycastTarget = true;
        var input = field.GameObject.AddComponent<InputField>();
        (input.TargetGraphic, input.CharacterLimit) = (field, 8);
        // Shown while the field is empty. It has the same box as the typed text below, which takes
        // its place.
        input.Placeholder = Ui.Label("Placeholder", field.Transform, "请输入名字", 36, Vector2.Zero, new Vector2(660, 80), Palette.Ink.WithAlpha(0.45f));
        input.TextComponent = Ui.Label("Text", field.Transform, "", 40, Vector2.Zero, new Vector2(660, 80), Palette.Ink);
        // Red line under the field, empty until there is something to tell the player.
        Ui.Label("Text (1)", named, "", 30, new Vector2(0, -66), new Vector2(700, 40), Color.FromHex("#D63A70"));
        // Neither this button nor "nochange" has a listener here; both have to be found by name
        // under "Back".
        Ui.Button("okchange", back, "确  定", new Vector2(180, -340), new Vector2(280, 110), 44, UiArt.Get("button_green"));
        Ui.Button("nochange", back, "取  消", new Vector2(-180, -340), new Vector2(280, 110), 44, UiArt.Get("button_orange"));
        panel.GameObject.SetActive(false);
        map.PlayerName = panel.GameObject;

        // As with the daily templates, the holder is off while the cell itself stays on, so copies
        // show at once.
        var templates = Ui.Rect("RenameTemplates", top, Vector2.Zero, Vector2.One);
        templates.GameObject.SetActive(false);
        var cell = Ui.Rect("HeadCell", templates, Vector2.Zero, new Vector2(124, 124));
        // The empty action makes the picture pressable without choosing anything; what a tap does
        // has to be added to each copy.
        Ui.Press(Ui.Image("Por", cell, null, Vector2.Zero, new Vector2(116, 116)), () => { });
        // Hidden in every new cell. It reaches 42 + 24 = 66 from the middle, 4 beyond the cell's
        // edge, which the gaps between cells leave room for.
        Ui.Image("PitchOn", cell, UiArt.Get("mark_done"), new Vector2(42, -42), new Vector2(48, 48)).GameObject.SetActive(false);
        map.headcellprefab = cell.GameObject;
    }
}
