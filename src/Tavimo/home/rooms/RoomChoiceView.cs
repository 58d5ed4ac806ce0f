using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The room-choice panel "ChooseRoom" on the interface: the tabs "Up" (child 0 the house, child 1 the event with
/// its red dot "false/RED"), the scene list "left/Mask/concent" with its coming-soon entry "0", the backdrop
/// "Background/left|right|middle", the room column's holder "rightParent", the description "wenzi/Text", "Go/yes",
/// the waiting panel; and the templates of a scene row, a room tile and the room column.
/// </summary>
public static class RoomChoiceView
{
    public const float RowHeight = 268, ListWidth = 300;
    public static readonly Vector2 TileSize = new(360, 400), ColumnView = new(1160, 440);

    /// <summary>The room choice's and the next-room panel's layers, over the HUD's canvas (5) and under the guide's mask (10).</summary>
    public const int ChoiceOrder = 6, NextRoomOrder = 7;

    /// <summary>A third of the background: the scene list's piece on the left, the rooms' two on the right.</summary>
    private const float Third = 580;

    /// <summary>The middle of the rooms' side, over the middle and right pieces: the centred tile, its words and Go.</summary>
    private const float RoomsX = Third / 2;

    /// <summary>The room's words: right of the backdrop's house, whose right side is at x 170.</summary>
    private const float WordsX = 500, WordsWidth = 660;

    private static readonly Color Ink = Palette.Ink;

    public static void Build(Transform hud, Transform templates, MainSceneCtrl ctrl)
    {
        var panel = Ui.Fill("ChooseRoom", hud).GameObject;
        // A layer of its own over the HUD it covers (the next-room panel comes above it).
        Ui.AddConfigured<Canvas>(panel, c => (c.OverrideSorting, c.SortingOrder) = (true, ChoiceOrder));
        var dim = panel.AddComponent<Image>();
        dim.Color = new Color(0.16f, 0.08f, 0.14f, 0.6f);
        dim.RaycastTarget = true;
        Ui.Image("Frame", panel.Transform, UiArt.Get("panel"), new Vector2(0, -20), new Vector2(1800, 960), Palette.Cream);
        var back = Ui.Rect("Background", panel.Transform, new Vector2(0, -40), new Vector2(1740, 800));
        // Three pieces edge to edge on whole units, so no line shows between them.
        foreach (var (piece, x) in (ReadOnlySpan<(string, float)>)[("left", -Third), ("middle", 0), ("right", Third)])
            Ui.Image(piece, back, null, new Vector2(x, 0), new Vector2(Third, 800), new Color(1, 1, 1, 0.6f));
        var up = Ui.Rect("Up", panel.Transform, new Vector2(-520, 415), new Vector2(700, 110));
        Tab(up, "Normal", new Vector2(-170, 0), "房子", () => ctrl.ChooseActRoom(0), dot: false);
        Tab(up, "Activity", new Vector2(170, 0), "活动", () => ctrl.ChooseActRoom(1), dot: true);
        var close = HomePanels.CloseButton(panel.Transform, new Vector2(860, 420));
        close.OnClick.AddListener(ctrl.CloseChooseRoomPanel);

        var left = Ui.Image("left", panel.Transform, null, new Vector2(-700, -50), new Vector2(ListWidth + 20, 780), new Color(1, 1, 1, 0.01f));
        left.RaycastTarget = true;
        var mask = Ui.Rect("Mask", left.Transform, Vector2.Zero, new Vector2(ListWidth + 20, 780));
        mask.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("concent", mask, Vector2.Zero, new Vector2(ListWidth, RowHeight), anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.ChildAlignment, rows.ChildControlWidth, rows.ChildControlHeight) = (TextAnchor.UpperCenter, false, false);
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        var scroll = left.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Vertical, scroll.Content) = (false, true, content);
        var soon = Row(content, "0", "敬请期待");
        soon.GameObject.Name = "0";
        if (soon.Find("no")?.GameObject.GetComponent<Button>() is { } wait) wait.OnClick.AddListener(() => ctrl.JingQingQiDai(0));

        Ui.Rect("rightParent", panel.Transform, new Vector2(RoomsX, 90), ColumnView);
        // The words and Go stand right of the house the backdrop's middle shows.
        var words = Ui.Rect("wenzi", panel.Transform, new Vector2(WordsX, -220), new Vector2(WordsWidth, 110));
        var text = Ui.Label("Text", words, "", 34, Vector2.Zero, new Vector2(WordsWidth, 110), Ink);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var go = Ui.Rect("Go", panel.Transform, new Vector2(WordsX, -350), new Vector2(360, 130));
        var yes = Ui.Button("yes", go, "前往", Vector2.Zero, new Vector2(340, 120), 54, UiArt.Get("button_green"));
        ButtonClips.AddTo(yes.GameObject);
        yes.GameObject.AddComponent<ButtonAnim>();

        var waitPanel = Ui.Rect("roomWait", panel.Transform, new Vector2(RoomsX, 90), ColumnView).GameObject;
        var picture = Ui.Image("Image", waitPanel.Transform, null, Vector2.Zero, new Vector2(660, 264));
        Ui.Image("lock", picture.Transform, null, new Vector2(0, 10), new Vector2(120, 120));
        HomeHud.Outlined(Ui.Label("Text", picture.Transform, "", 48, new Vector2(0, -170), new Vector2(600, 70), Color.White));
        waitPanel.SetActive(false);
        ctrl.roomWait = waitPanel;

        panel.SetActive(false);
        ctrl.ChooseRoom = panel;
        ctrl.roomPre = Row(templates, "roomPre", "").GameObject;
        ctrl.roomStylePre = Tile(templates);
        ctrl.chooseRoomRightPre = Column(templates);
    }

    private static void Tab(RectTransform up, string name, Vector2 at, string caption, Action pick, bool dot)
    {
        var tab = Ui.Rect(name, up, at, new Vector2(320, 104));
        foreach (var (state, face) in (ReadOnlySpan<(string, string)>)[("false", "button_blue"), ("true", "button_pink")])
        {
            var look = Ui.Button(state, tab, caption, Vector2.Zero, new Vector2(300, 100), 46, UiArt.Get(face));
            look.OnClick.AddListener(pick);
            if (state == "false" && dot) Ui.Image("RED", look.Transform, UiArt.Get("dot"), new Vector2(130, 36), new Vector2(36, 36)).GameObject.SetActive(false);
            look.GameObject.SetActive(state == "false");
        }
    }

    /// <summary>A scene row: "no" (the row's button, unselected) and "yes" (selected), each with "Image", "lock" and "Text".</summary>
    private static RectTransform Row(Transform parent, string name, string caption)
    {
        var row = Ui.Rect(name, parent, Vector2.Zero, new Vector2(ListWidth, RowHeight));
        foreach (var state in (string[])["no", "yes"])
        {
            var face = Ui.Image(state, row, null, Vector2.Zero, new Vector2(ListWidth, RowHeight - 18));
            face.RaycastTarget = true;
            if (state == "no")
            {
                face.GameObject.AddComponent<Button>().TargetGraphic = face;
                ButtonClips.AddTo(face.GameObject);
            }
            Ui.Image("Image", face.Transform, null, new Vector2(0, 30), new Vector2(270, 108));
            Ui.Image("lock", face.Transform, null, new Vector2(110, 66), new Vector2(70, 70)).GameObject.SetActive(false);
            Ui.Label("Text", face.Transform, caption, 40, new Vector2(0, -80), new Vector2(280, 56), state == "yes" ? Color.FromHex("#C2416B") : Ink);
            face.GameObject.SetActive(state == "no");
        }
        return row;
    }

    /// <summary>A room tile: "no" the tile's button with "Image", "Back", "lock", "Text", "count" ("count/Text") and "time" ("time/Text", "time/time").</summary>
    private static GameObject Tile(Transform templates)
    {
        var tile = Ui.Rect("roomStylePre", templates, Vector2.Zero, TileSize).GameObject;
        var face = Ui.Image("no", tile.Transform, null, Vector2.Zero, TileSize);
        face.RaycastTarget = true;
        face.GameObject.AddComponent<Button>().TargetGraphic = face;
        var picture = Ui.Image("Image", face.Transform, null, new Vector2(0, 40), new Vector2(330, 220));
        picture.PreserveAspect = true;
        Ui.Image("Back", face.Transform, null, new Vector2(0, -130), new Vector2(320, 66));
        Ui.Label("Text", face.Transform, "", 40, new Vector2(0, -128), new Vector2(300, 60), Ink);
        Ui.Image("lock", face.Transform, null, new Vector2(0, 40), new Vector2(120, 120)).GameObject.SetActive(false);
        var count = Ui.Image("count", face.Transform, null, new Vector2(120, 168), new Vector2(120, 60));
        HomeHud.Outlined(Ui.Label("Text", count.Transform, "", 30, Vector2.Zero, new Vector2(120, 50), Color.White));
        count.GameObject.SetActive(false);
        var time = Ui.Image("time", face.Transform, UiArt.Get("button_pink"), new Vector2(0, 168), new Vector2(340, 56), new Color(1, 1, 1, 0.9f));
        Ui.Label("Text", time.Transform, "", 26, new Vector2(-90, 0), new Vector2(150, 44), Color.White);
        var countdown = Ui.Label("time", time.Transform, "", 26, new Vector2(70, 0), new Vector2(190, 44), Color.White);
        countdown.GameObject.AddComponent<ZhuTiWuCountDown>().type = 1;
        time.GameObject.SetActive(false);
        return tile;
    }

    /// <summary>The room column: a horizontal scroll view "right" whose "Mask/concent" holds the tiles in a row.</summary>
    private static GameObject Column(Transform templates)
    {
        var right = Ui.Image("chooseRoomRightPre", templates, null, Vector2.Zero, ColumnView, new Color(1, 1, 1, 0.01f));
        right.RaycastTarget = true;
        // The tiles' row is placed from the view's left edge, where the snapping counts its positions from.
        var mask = Ui.Rect("Mask", right.Transform, Vector2.Zero, ColumnView, anchor: new Vector2(0, 0.5f));
        mask.Pivot = new Vector2(0, 0.5f);
        mask.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("concent", mask, Vector2.Zero, new Vector2(TileSize.X, TileSize.Y), anchor: new Vector2(0, 0.5f));
        content.Pivot = new Vector2(0, 0.5f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (30, TextAnchor.MiddleLeft, false, false);
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = right.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Vertical, scroll.Content) = (true, false, content);
        return right.GameObject;
    }
}
