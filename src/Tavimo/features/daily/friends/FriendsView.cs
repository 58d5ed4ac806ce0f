/*
 * Builds the friends panel's object tree in code and hands it to CameraMovement, which opens,
 * fills and switches it afterwards. Build is the entry point: it calls one private builder per
 * page, dialog and template, and stores the resulting objects in fields of the map, so this class
 * keeps no state of its own beyond constants. Buttons are wired to the map's methods while
 * building, but buttons in the row templates and the mail detail get their listeners only when
 * filled. CameraMovement finds children by name path, such as "View/content" or "btngroup/Get", so
 * object names here are lookup keys. SiblingFollower ties the frame's visibility to the page's.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's friends panel, drawn in code and hidden until opened: the backdrop "friendBack" with "Close", the frame
/// "Back", the page "Friend" with its four tabs (blue and yellow looks) and pages "AddFriendContent",
/// "FriendListContent" (rows in "FirendContent", the bar "WantHeart"), "FriendMessageContent" (rows in
/// "FirendContent", "nullMessage") and "SystemMailContent" (rows in "content"), the counter "FirendNum", the
/// one-key buttons, the notice "haoyouyiman"; beside it the mail detail "mailcontent"; and the row templates.
/// </summary>
public static class FriendsView
{
    /// <summary>
    /// The index is the tab number throughout: Build makes the blue and yellow looks in this order,
    /// and the badges for messages and mail are placed on tabs 2 and 3. Reordering the names means
    /// moving those badges too.
    /// </summary>
    public static readonly string[] TabNames = ["添加好友", "好友列表", "好友消息", "系统邮件"];

    private static readonly Color Soft = Color.FromHex("#8A6A5C"), Title = Color.FromHex("#D63A70");

    /// <summary>
    /// Expects a live map, since listeners are bound to its methods here. Each call creates a
    /// complete new set of objects under top and overwrites the map's references, so an earlier set
    /// would stay in the tree unreferenced. The order of calls also sets the order of siblings,
    /// which decides what is drawn over what.
    /// </summary>
    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        // Created before "Friend" with the same position and size, so it lies behind the page. It
        // is a sibling and not a child, which is why its visibility has to be carried over by
        // SiblingFollower.
        var frame = Ui.Image("Back", top, UiArt.Get("panel"), new Vector2(0, -20), new Vector2(1500, 900));
        frame.GameObject.SetActive(false);
        var friend = Ui.Rect("Friend", top, new Vector2(0, -20), new Vector2(1500, 900));
        PopupAnimations.AddTo(friend.GameObject);
        ChainPopupViews.Banner(friend, "好  友", new Vector2(0, 440), dress);
        map.Friend = friend.GameObject;
        // "Back" is the page's sibling: it shows and hides with it.
        friend.GameObject.AddComponent<SiblingFollower>().Sibling = frame.GameObject;

        map.greenback = Ui.Image("GreenBack", friend, UiArt.Get("panel"), new Vector2(0, -60), new Vector2(1400, 660), Color.FromHex("#E6F6E0")).GameObject;
        // The two lists run in parallel: entry i of each is the same tab in its unselected and
        // selected look, so both must be filled in the same pass.
        map.FriBlueBtn = new List<GameObject?>();
        map.FriYellowBtn = new List<GameObject?>();
        for (int i = 0; i < 4; i++)
        {
            // Tab centres are 320 apart and symmetric about the middle: -480, -160, 160 and 480.
            // With blue buttons 290 wide this leaves gaps of 30, and the yellow looks, 300 wide,
            // leave 20.
            var at = new Vector2(-480 + i * 320, 330);
            var blue = Ui.Button("Tab" + i, friend, TabNames[i], at, new Vector2(290, 90), 38, UiArt.Get("button_blue"));
            // The selected look is a plain image without a click handler, at the same centre as
            // the blue button, so swapping the two does not shift the tab.
            var yellow = Ui.Image("Tab" + i + "On", friend, UiArt.Get("button_orange"), at, new Vector2(300, 96));
            Ui.Label("Text", yellow.Transform, TabNames[i], 40, new Vector2(0, 3), new Vector2(300, 90), Color.White);
            yellow.GameObject.SetActive(false);
            map.FriBlueBtn.Add(blue.GameObject);
            map.FriYellowBtn.Add(yellow.GameObject);
        }
        // The badge hangs on the blue button's parent, not on the button, so it stays visible when
        // the blue look is swapped for the yellow one. Its x repeats the tab formula plus 130: for
        // tab 2 that is 160 + 130 = 290, just inside the button's right edge at 305.
        map.FirendMessageHongDian = Dot(map.FriBlueBtn[2]!.Transform.Parent!, "FirendMessageHongDian", new Vector2(-480 + 2 * 320 + 130, 370));
        map.SystemMessageHongDian = Dot(map.FriBlueBtn[3]!.Transform.Parent!, "SystemMessageHongDian", new Vector2(-480 + 3 * 320 + 130, 370));

        // The page builders leave their pages and bottom buttons active; only the inactive
        // "Friend" hides them. Whoever opens the panel has to choose which page and buttons remain
        // visible.
        AddPage(friend, map);
        FindPlayerDialog(top, map);
        FriendPage(friend, map);
        MessagePage(friend, map);
        MailPage(friend, map);
        map.FirendNum = Ui.Label("FirendNum", friend, "", 34, new Vector2(560, -400), new Vector2(240, 50), Soft).GameObject;
        // Made after the pages, so it is drawn over them. Its text starts empty and has to be set
        // before the notice is shown.
        var notice = Ui.Image("haoyouyiman", friend, UiArt.Get("toast_back"), new Vector2(0, 0), new Vector2(760, 110));
        Ui.Label("Text", notice.Transform, "", 38, Vector2.Zero, new Vector2(720, 90), Color.White);
        notice.GameObject.SetActive(false);
        // Hidden last, when all children exist. Disabling the page also runs the follower's
        // OnDisable, which keeps the frame hidden with it.
        friend.GameObject.SetActive(false);

        // The backdrop's close sits over the panel; the backdrop itself takes no taps.
        var backdrop = Ui.Fill("friendBack", top);
        HomePanels.CloseButton(backdrop, new Vector2(720, 420)).GameObject.Name = "Close";
        backdrop.GameObject.SetActive(false);
        map.friendBack = backdrop.GameObject;
        // Placed directly under top because OpenMailContent hides "Friend" while the detail shows;
        // as a child of the page it would vanish along with it.
        map.mailcontent = MailDetail(top);
        (map.haveprop, map.noprop) = (UiArt.Get("mail_gift"), UiArt.Get("mail_letter"));
        // The holder is inactive, so the templates are not drawn although their own roots are left
        // active. A copy made under an active list shows up; setmail and OpenMailContent still
        // call SetActive(true) on each copy.
        var templates = Ui.Rect("FriendTemplates", top, Vector2.Zero, Vector2.One);
        templates.GameObject.SetActive(false);
        map.FriendRowPre = FriendRow(templates);
        map.MailPre = MailRow(templates);
        map.FriendMessage = MessageRow(templates);
        map.MailPropPre = PropIcon(templates);
    }

    /// <summary>
    /// Returns the badge hidden. For the mail tab, OpenMailContent lowers the unread count and
    /// passes this object to Badge with the new number.
    /// </summary>
    private static GameObject Dot(Transform parent, string name, Vector2 at)
    {
        var dot = Ui.Image(name, parent, UiArt.Get("button_pink"), at, new Vector2(52, 52));
        var count = Ui.Label("Text (1)", dot.Transform, "", 28, new Vector2(0, 1), new Vector2(52, 44), Color.White);
        // Only the text component is switched off; the object remains, so a lookup by name still
        // finds it while nothing is drawn.
        Ui.Label("Text", count.Transform, "", 28, Vector2.Zero, new Vector2(52, 44), Color.White).Enabled = false;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    /// <summary>A scrolling list "FirendContent" (or <paramref name="content"/>) in a page.</summary>
    private static RectTransform List(Transform page, string content, Vector2 at, Vector2 size)
    {
        // Nearly transparent instead of absent: the image gives the view a surface that receives
        // drags in the gaps between rows, while alpha 0.001 keeps it invisible. The mask then
        // clips rows that scroll past its edges.
        var view = Ui.Image("View", page, null, at, size, new Color(1, 1, 1, 0.001f));
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        // Anchor and pivot both sit at the top centre, so the list grows downward from the view's
        // top edge. The height starts at 0 and nothing added here adjusts it, so the code that
        // fills the list must set it: setmail uses 223 per mail, giving 669 for three mails, and
        // also replaces the width with 933.
        var rows = Ui.Rect(content, view.Transform, Vector2.Zero, new Vector2(size.X, 0), anchor: new Vector2(0.5f, 1));
        rows.Pivot = new Vector2(0.5f, 1);
        // Rows keep the size of their template, because the group neither controls nor expands
        // children; it only stacks them with 10 between them and 10 at top and bottom.
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        (layout.Spacing, layout.Padding, layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight) = (10, new Padding(0, 0, 10, 10), TextAnchor.UpperCenter, false, false);
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, rows, MovementType.Clamped);
        // The callers here ignore the result; the mail list is found again as "View/content" from
        // its page, so renaming either object makes MailList null and setmail return without
        // drawing a row.
        return rows;
    }

    private static void AddPage(Transform friend, CameraMovement map)
    {
        var page = Ui.Rect("AddFriendContent", friend, new Vector2(0, -60), new Vector2(1400, 660));
        // Created without a sprite, since AtlasPicture names the atlas and the sprite to use.
        var qiqiu = Ui.Image("Qiqiu", page, null, new Vector2(0, 220), new Vector2(150, 150));
        Ui.AddConfigured<AtlasPicture>(qiqiu.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneTop", "btn_social"));
        map.QiQiu = qiqiu.GameObject;
        // The id is typed in the search that "查找好友" opens: the page says so.
        Ui.Label("Text", page, "点击“查找好友”，输入好友ID，一起闯关互送体力吧！", 40, new Vector2(0, 100), new Vector2(1200, 60), Soft);
        Ui.Button("BtnIDAdd", page, "查找好友", new Vector2(0, -40), new Vector2(360, 120), 46, UiArt.Get("button_green"))
            .OnClick.AddListener(map.OpenFindPlayer);
        Ui.Button("Button (5)", page, "邀请微信好友", new Vector2(0, -220), new Vector2(360, 90), 36, UiArt.Get("button_green"))
            .OnClick.AddListener(map.ShareWebPageFirend);
        map.AddFriendContent = page.GameObject;
    }

    /// <summary>
    /// The search dialog "FindPlayer", the friends panel's sibling: the own id "Text", the field "input", the search
    /// "add", "BackGround" with "NoFind", the found player "Player" ("Head", "name", "add"), the notices "donghua"
    /// and "Send" ("Image/Text") and "Back" with its "Close".
    /// </summary>
    private static void FindPlayerDialog(Transform top, CameraMovement map)
    {
        // Parented to top, so the dialog's visibility is independent of "Friend" and the map opens
        // and closes it through its own field.
        var dialog = Ui.Image("FindPlayer", top, UiArt.Get("panel"), new Vector2(0, -20), new Vector2(1200, 760), Color.FromHex("#FFF8EE"));
        // Makes the panel itself catch taps, so a tap between its controls does not reach what
        // lies behind.
        dialog.RaycastTarget = true;
        var d = dialog.Transform;
        var band = Ui.Image("Band", d, UiArt.Get("button_pink"), new Vector2(0, 370), new Vector2(480, 104));
        Ui.Label("Caption", band.Transform, "查找好友", 50, Vector2.Zero, new Vector2(440, 90), Color.White);
        Ui.Label("Text", d, "", 38, new Vector2(0, 250), new Vector2(900, 56), Palette.Ink);
        var field = Ui.Image("input", d, UiArt.Get("panel"), new Vector2(-120, 130), new Vector2(640, 110), Color.FromHex("#FFFDF7"));
        field.RaycastTarget = true;
        var input = field.GameObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        (input.CharacterLimit, input.ContentType) = (12, ContentType.IntegerNumber);
        input.Placeholder = Ui.Label("Placeholder", field.Transform, "请输入玩家ID", 36, Vector2.Zero, new Vector2(600, 90), Palette.Ink.WithAlpha(0.45f));
        input.TextComponent = Ui.Label("Text", field.Transform, "", 40, Vector2.Zero, new Vector2(600, 90), Palette.Ink);
        // The map's Friends object is looked up at each change, not captured while building, so it
        // may be assigned after Build. Text typed while it is null is not stored. The value is
        // handed on as text of up to 12 characters, and a number such as 999999999999 does not fit
        // a 32-bit integer.
        input.OnValueChanged.AddListener(text => { if (map.Friends != null) map.Friends.input = text; });
        Ui.Button("add", d, "查  找", new Vector2(330, 130), new Vector2(230, 110), 42, UiArt.Get("button_green")).OnClick.AddListener(map.SearchPlayer);
        var back = Ui.Rect("BackGround", d, new Vector2(0, -60), new Vector2(1000, 220));
        Ui.Label("NoFind", back, "没有找到这位玩家", 36, Vector2.Zero, new Vector2(800, 60), Title).GameObject.SetActive(false);
        // Occupies the same centre as "BackGround", so the found player and the "NoFind" line
        // share one spot and are meant to be shown in turn. Both start hidden.
        var found = Ui.Image("Player", d, UiArt.Get("panel"), new Vector2(0, -60), new Vector2(900, 150), Color.FromHex("#FFF3E4"));
        Ui.Image("Head", found.Transform, null, new Vector2(-360, 0), new Vector2(110, 110));
        Ui.Label("name", found.Transform, "", 38, new Vector2(-80, 0), new Vector2(400, 60), Palette.Ink, TextAnchor.MiddleLeft);
        // The action is read from Friends at the moment of the tap, so it can change with each
        // player found. With no Friends object or no action set, the tap does nothing.
        Ui.Button("add", found.Transform, "加好友", new Vector2(320, 0), new Vector2(200, 90), 36, UiArt.Get("button_orange"))
            .OnClick.AddListener(() => map.Friends?.add?.Invoke());
        found.GameObject.SetActive(false);
        Ui.Label("donghua", d, "", 36, new Vector2(0, -200), new Vector2(900, 60), Title).GameObject.SetActive(false);
        // Lies at the same place as "donghua"; both notices start hidden. The root "Send" is what
        // gets toggled, while the text sits deeper, at "Image/Text".
        var send = Ui.Rect("Send", d, new Vector2(0, -200), new Vector2(900, 60));
        var sendImage = Ui.Image("Image", send, UiArt.Get("toast_back"), Vector2.Zero, new Vector2(600, 80));
        Ui.Label("Text", sendImage.Transform, "", 36, Vector2.Zero, new Vector2(580, 70), Color.White);
        send.GameObject.SetActive(false);
        var closeBar = Ui.Rect("Back", d, new Vector2(0, -310), new Vector2(400, 100));
        Ui.Button("Close", closeBar, "返  回", Vector2.Zero, new Vector2(300, 96), 40, UiArt.Get("button_blue")).OnClick.AddListener(map.CloseFindPlayer);
        dialog.GameObject.SetActive(false);
        map.FindPlayer = dialog.GameObject;
    }

    private static void FriendPage(Transform friend, CameraMovement map)
    {
        var page = Ui.Rect("FriendListContent", friend, new Vector2(0, -20), new Vector2(1400, 600));
        List(page, "FirendContent", new Vector2(0, 10), new Vector2(1360, 560));
        map.FriendListContent = page.GameObject;
        // The bar belongs to "Friend" and not to the list page, so hiding the page leaves it
        // visible; a tab change has to switch it separately through map.WantHeart.
        var bar = Ui.Rect("WantHeart", friend, new Vector2(0, -400), new Vector2(1400, 100));
        Ui.Button("AKeyToAdd", bar, "一键添加", new Vector2(-400, 0), new Vector2(260, 90), 36, UiArt.Get("button_purple")).OnClick.AddListener(map.OneKeyAdd);
        // Each grey twin shares the position and size of the button before it, so the used state
        // replaces the button in place. Moving a button means moving its twin as well.
        Grey(bar, "Btn03", "一键添加", new Vector2(-400, 0));
        Ui.Button("Btn", bar, "一键索取", new Vector2(-100, 0), new Vector2(260, 90), 36, UiArt.Get("button_orange")).OnClick.AddListener(map.AskAll);
        Grey(bar, "suoqu", "已索取", new Vector2(-100, 0));
        Ui.Button("Btn02", bar, "一键赠送", new Vector2(200, 0), new Vector2(260, 90), 36, UiArt.Get("button_green")).OnClick.AddListener(map.GiftAll);
        Grey(bar, "zengsong", "已赠送", new Vector2(200, 0));
        map.WantHeart = bar.GameObject;
    }

    /// <summary>
    /// Makes an image with a caption and no Button component, so the grey state cannot trigger the
    /// action again. It starts hidden, leaving the live button on view.
    /// </summary>
    private static void Grey(Transform bar, string name, string caption, Vector2 at)
    {
        var image = Ui.Image(name, bar, UiArt.Get("button_purple"), at, new Vector2(260, 90), new Color(0.7f, 0.7f, 0.7f, 1));
        Ui.Label("Text", image.Transform, caption, 36, new Vector2(0, 3), new Vector2(260, 90), Color.White);
        image.GameObject.SetActive(false);
    }

    private static void MessagePage(Transform friend, CameraMovement map)
    {
        var page = Ui.Rect("FriendMessageContent", friend, new Vector2(0, -20), new Vector2(1400, 600));
        List(page, "FirendContent", new Vector2(0, 10), new Vector2(1360, 560));
        // A child of the page rather than of the scrolling list, so emptying the list's rows does
        // not remove it.
        Ui.Label("nullMessage", page, "暂时还没有消息哦", 40, Vector2.Zero, new Vector2(800, 60), Soft).GameObject.SetActive(false);
        map.FriendMessageContent = page.GameObject;
        // This button and the next hang on "Friend", outside the message page, and need their own
        // toggling on a tab change. At x = -170 and 170 with a width of 280 they leave a gap of 60
        // around the centre.
        var get = Ui.Button("Akeytoget", friend, "一键领取", new Vector2(-170, -400), new Vector2(280, 90), 36, UiArt.Get("button_green"));
        get.OnClick.AddListener(map.OneKeyClaim);
        map.Akeytoget = get.GameObject;
        var agree = Ui.Button("Akeytoagree", friend, "一键同意", new Vector2(170, -400), new Vector2(280, 90), 36, UiArt.Get("button_orange"));
        agree.OnClick.AddListener(map.OneKeyAgree);
        map.Akeytoagree = agree.GameObject;
    }

    private static void MailPage(Transform friend, CameraMovement map)
    {
        var page = Ui.Rect("SystemMailContent", friend, new Vector2(0, -60), new Vector2(1400, 660));
        // The name differs from the "FirendContent" of the other two lists, and MailList depends
        // on it through the path "View/content".
        List(page, "content", Vector2.Zero, new Vector2(1360, 640));
        map.SystemMailContent = page.GameObject;
    }

    /// <summary>A friend row: its looks "bk01"/"bk02", head, name, last login, the markers "obj01" and "obj02" (children 5 and 6), "Group" and "delegate".</summary>
    private static GameObject FriendRow(Transform templates)
    {
        var row = Ui.Image("FriendRow", templates, UiArt.Get("panel"), Vector2.Zero, new Vector2(1300, 145), Color.FromHex("#FFF8EE"));
        row.RaycastTarget = true;
        // Makes the whole row tappable, with the row's own image as the graphic that reacts. No
        // listener is set here, since what a tap does depends on the friend the copy stands for.
        row.GameObject.AddComponent<Button>().TargetGraphic = row;
        Ui.Image("bk01", row.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1300, 145), Color.FromHex("#FFF8EE"));
        Ui.Image("bk02", row.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1300, 145), Color.FromHex("#FFE2E2")).GameObject.SetActive(false);
        Ui.Image("FirendHead", row.Transform, null, new Vector2(-560, 0), new Vector2(110, 110));
        Ui.Label("FirendName", row.Transform, "", 38, new Vector2(-300, 22), new Vector2(380, 56), Palette.Ink, TextAnchor.MiddleLeft);
        // The last login's longest line ("…超过30天没有登陆了") on one line, clear of the marks in "Group".
        Ui.Label("lastlogiontime", row.Transform, "", 28, new Vector2(-210, -30), new Vector2(560, 44), Soft, TextAnchor.MiddleLeft);
        // Empty markers whose child index matters: two backgrounds, head, name and login line take
        // 0 to 4, so these are 5 and 6. A child inserted above this point would shift them; add
        // new ones after "obj02".
        Ui.Rect("obj01", row.Transform, Vector2.Zero, Vector2.One);
        Ui.Rect("obj02", row.Transform, Vector2.Zero, Vector2.One);
        var group = Ui.Rect("Group", row.Transform, new Vector2(360, 0), new Vector2(500, 120));
        Mark(group, "Sended", "已赠送", new Vector2(-120, 0), Palette.Mint);
        Mark(group, "Geted", "已索取", new Vector2(120, 0), Palette.Sky);
        // Spans x from 360 to 600 and so covers the "Geted" mark, which spans 380 to 580 in the
        // row. Being the later sibling, it is drawn over the mark when shown.
        var delete = Ui.Button("delegate", row.Transform, "删除好友", new Vector2(480, 0), new Vector2(240, 90), 34, UiArt.Get("button_pink"));
        delete.GameObject.SetActive(false);
        return row.GameObject;
    }

    private static void Mark(Transform group, string name, string caption, Vector2 at, Color color)
    {
        var mark = Ui.Image(name, group, UiArt.Get("panel"), at, new Vector2(200, 70), color);
        Ui.Label("Text", mark.Transform, caption, 30, new Vector2(0, 2), new Vector2(200, 60), Color.White);
        mark.GameObject.SetActive(false);
    }

    /// <summary>A message row: head, text, and "Button" with "Button02" (look) and "Button03" (claim).</summary>
    private static GameObject MessageRow(Transform templates)
    {
        var row = Ui.Image("MessageRow", templates, UiArt.Get("panel"), Vector2.Zero, new Vector2(1300, 145), Color.FromHex("#FFF8EE"));
        Ui.Image("FirendHead", row.Transform, null, new Vector2(-560, 0), new Vector2(110, 110));
        Ui.Label("FirendName", row.Transform, "", 36, new Vector2(-100, 0), new Vector2(780, 60), Palette.Ink, TextAnchor.MiddleLeft);
        var buttons = Ui.Rect("Button", row.Transform, new Vector2(500, 0), new Vector2(240, 100));
        Ui.Button("Button02", buttons, "查  看", Vector2.Zero, new Vector2(220, 90), 36, UiArt.Get("button_orange"));
        // Shares its place with "Button02" and starts hidden, so a fresh copy offers the look
        // button until the code that fills it swaps the two.
        Ui.Button("Button03", buttons, "领  取", Vector2.Zero, new Vector2(220, 90), 36, UiArt.Get("button_green")).GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>A mail row: "Button"/"Button" (with attachment) or "Button"/"Button02", "Image"/"Zengsong", "Title", "Sendername", "Time", "ID", "Param", "Content".</summary>
    private static GameObject MailRow(Transform templates)
    {
        // Hung from the list's top, as the rows are placed down from it.
        var row = Ui.Image("MailRow", templates, UiArt.Get("panel"), Vector2.Zero, new Vector2(1300, 180), Color.FromHex("#FFF8EE"), anchor: new Vector2(0.5f, 1));
        // Must match the top anchor given above: with the pivot at the row's top edge, an offset
        // of 0 puts that edge on the list's top, where a centred pivot would push half the row, 90
        // units, above it.
        row.GameObject.RectTransform!.Pivot = new Vector2(0.5f, 1);
        row.RaycastTarget = true;
        row.GameObject.AddComponent<Button>().TargetGraphic = row;
        var image = Ui.Rect("Image", row.Transform, new Vector2(-560, 0), new Vector2(120, 120));
        // Left without a sprite; setmail assigns haveprop or noprop by whether the mail has a
        // param, and disables the image if that sprite is null.
        Ui.Image("Zengsong", image, null, Vector2.Zero, new Vector2(120, 120));
        Ui.Label("Title", row.Transform, "", 40, new Vector2(-200, 36), new Vector2(560, 56), Palette.Ink, TextAnchor.MiddleLeft);
        Ui.Label("Sendername", row.Transform, "", 28, new Vector2(-200, -14), new Vector2(560, 40), Soft, TextAnchor.MiddleLeft);
        Ui.Label("Time", row.Transform, "", 28, new Vector2(-200, -52), new Vector2(560, 40), Title, TextAnchor.MiddleLeft);
        // Hidden carriers for values setmail writes by name: the mail's id, attachment string and
        // body. They stay inactive, so their size of 1 by 1 does not matter, but the objects must
        // exist to hold the text.
        foreach (var hidden in (string[])["ID", "Param", "Content"]) Ui.Label(hidden, row.Transform, "", 10, Vector2.Zero, Vector2.One).GameObject.SetActive(false);
        var buttons = Ui.Rect("Button", row.Transform, new Vector2(480, 0), new Vector2(240, 100));
        // setmail shows exactly one of these two, this one when param is not empty. Both, like the
        // row itself, then open the mail's detail, so the attachment is claimed there and not from
        // the list.
        Ui.Button("Button", buttons, "领取附件", Vector2.Zero, new Vector2(230, 90), 34, UiArt.Get("button_green"));
        Ui.Button("Button02", buttons, "查  看", Vector2.Zero, new Vector2(230, 90), 34, UiArt.Get("button_orange")).GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>An item icon: its picture, "Num/Count", and the markers "Timer" and "Infinite".</summary>
    private static GameObject PropIcon(Transform templates)
    {
        var icon = Ui.Image("Prop", templates, null, Vector2.Zero, new Vector2(130, 130));
        // OpenMailContent restyles the copy, setting the count's font size to 50 and this object's
        // y to -50, so changes to the 40 used here do not show in the mail detail.
        var num = Ui.Rect("Num", icon.Transform, new Vector2(0, -50), new Vector2(200, 60));
        Ui.Label("Count", num, "", 40, Vector2.Zero, new Vector2(200, 60), Palette.Ink);
        // The names are keys: OpenMailContent activates the child whose name equals the reward's
        // badge. Both start hidden, so an item without a badge shows neither.
        foreach (var (mark, caption) in new[] { ("Timer", "限时"), ("Infinite", "无限") })
        {
            var m = Ui.Image(mark, icon.Transform, UiArt.Get("button_pink"), new Vector2(40, 50), new Vector2(90, 44));
            Ui.Label("Text", m.Transform, caption, 26, new Vector2(0, 1), new Vector2(90, 40), Color.White);
            m.GameObject.SetActive(false);
        }
        return icon.GameObject;
    }

    /// <summary>The mail detail: "MailBack" with "title", "Image"/"content", "propgroup" and "btngroup" ("Get", "Quit").</summary>
    private static GameObject MailDetail(Transform top)
    {
        var panel = Ui.Image("mailcontent", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1200, 820));
        // OpenMailContent looks for "MailBack" right after showing the panel and returns if it is
        // missing, leaving the texts, icons and buttons unset.
        var back = Ui.Rect("MailBack", panel.Transform, Vector2.Zero, new Vector2(1200, 820));
        Ui.Label("title", back, "", 50, new Vector2(0, 330), new Vector2(1000, 70), Title);
        var image = Ui.Image("Image", back, UiArt.Get("panel"), new Vector2(0, 110), new Vector2(1050, 300), Color.FromHex("#FFE9DC"));
        Ui.Label("content", image.Transform, "", 38, Vector2.Zero, new Vector2(980, 260), Palette.Ink, TextAnchor.UpperLeft);
        var props = Ui.Rect("propgroup", back, new Vector2(0, -130), new Vector2(1050, 170));
        // Centres however many icons the mail brings without resizing them. At 130 wide with 40
        // between, three take 3 * 130 + 2 * 40 = 470; six take 980 and still fit the 1050, while
        // seven would need 1150.
        var layout = props.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight) = (40, TextAnchor.MiddleCenter, false, false);
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var buttons = Ui.Rect("btngroup", back, new Vector2(0, -320), new Vector2(900, 120));
        // Gets its listener anew at each opening, bound to the mail on show. The same button
        // claims or deletes: its caption becomes "删  除" when the mail has no attachment entries,
        // and a mail of type 2 hides it, leaving only "Quit".
        var get = Ui.Button("Get", buttons, "领  取", new Vector2(-180, 0), new Vector2(300, 110), 44, UiArt.Get("button_green"));
        // A second, undrawn caption. OpenMailContent writes its wording to those of the button's
        // first two children that carry a Text, so child order matters here.
        Ui.Label("Text (1)", get.Transform, "领  取", 44, new Vector2(0, 4), new Vector2(300, 110), Color.White).Enabled = false;
        Ui.Button("Quit", buttons, "返  回", new Vector2(180, 0), new Vector2(300, 110), 44, UiArt.Get("button_orange"));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}

/// <summary>Shows and hides a sibling with its own object.</summary>
public sealed class SiblingFollower : Behaviour
{
    /// <summary>
    /// Assigned after the component is added, so it can still be null when the first enable runs;
    /// both handlers then skip the call.
    /// </summary>
    public GameObject? Sibling;

    protected override void OnEnable() => Sibling.AliveOrNull()?.SetActive(true);

    /// <summary>
    /// Runs when Build deactivates "Friend" and whenever OpenMailContent hides it, so the frame
    /// disappears behind the mail detail without being named there.
    /// </summary>
    protected override void OnDisable() => Sibling.AliveOrNull()?.SetActive(false);
}
