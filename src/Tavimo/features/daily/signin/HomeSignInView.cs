/*
 * Builds the object tree of the home's sign-in panel and leaves it hidden; MainSceneCtrl later
 * fills and shows it. Build puts the tiles into ctrl.SevenDays by day and hands the panel over as
 * ctrl.SignInObj, so it has to run before SignInOpen can show anything. Item sprites, counts and
 * the two claim handlers are left open here: SignInOpen and FillSignTile supply them, finding the
 * children by path. A child that is renamed or moved to another parent is therefore missed only at
 * run time.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's seven-day sign-in drawn in code, hidden until opened: "SignInObj" with the claim "Button/one", the
/// doubling "Button/two" and the close "Close"; seven day tiles, days 1 to 6 with "Finish", the glow
/// "huxiguan_sign" and the item "daoju" ("Text", "TimeLimit"), day 7 with a "Grid" of three cells ("Text",
/// "TimeLimit", "Infinite").
/// </summary>
public static class HomeSignInView
{
    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Title = Color.FromHex("#D63A70");

    /// <summary>
    /// The same array object that SignInView holds, so both panels share one set of captions; index
    /// 0 is day 1.
    /// </summary>
    public static readonly string[] DayNames = SignInView.DayNames;

    public static void Build(MainSceneCtrl ctrl, Transform top)
    {
        var size = new Vector2(1420, 860);
        var panel = Ui.Image("SignInObj", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8EE"));
        panel.RaycastTarget = true;
        PopupAnimations.AddTo(panel.GameObject);
        var p = panel.Transform;
        var band = Ui.Image("Band", p, UiArt.Get("button_pink"), new Vector2(0, size.Y / 2 - 10), new Vector2(520, 110));
        HomeHud.Outlined(Ui.Label("Text", band.Transform, "七日签到", 54, Vector2.Zero, new Vector2(480, 90), Color.White));
        Ui.Label("Tip", p, "每天登录领好礼，第七天惊喜大奖！", 34, new Vector2(0, 320), new Vector2(900, 50), Color.FromHex("#8A6A5C"));
        // Three tiles to a row, counted from zero: d = 4 is column 1, row 1, so x = -560 + 270 =
        // -290 and y = 150 - 290 = -140. Slot d must hold day d + 1, because SignInOpen reads
        // SevenDays[d - 1] for its one-based day.
        for (int d = 0; d < 6; d++) ctrl.SevenDays[d] = SmallTile(p, d, new Vector2(-560 + d % 3 * 270, 150 - d / 3 * 290));
        ctrl.SevenDays[6] = SeventhTile(p, new Vector2(400, 10));
        var buttons = Ui.Rect("Button", p, new Vector2(0, -360), new Vector2(900, 110));
        // The group places the buttons itself, so when SignInOpen hides "two", "one" moves to the
        // centre. With both shown they take 340 + 60 + 340 = 740 of the row's 900.
        var line = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        (line.ChildAlignment, line.ChildControlWidth, line.ChildControlHeight, line.Spacing) = (TextAnchor.MiddleCenter, false, false, 60);
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;
        ButtonClips.AddTo(Ui.Button("one", buttons, "签  到", new Vector2(-200, 0), new Vector2(340, 104), 46, UiArt.Get("button_green")).GameObject);
        var two = Ui.Button("two", buttons, "双倍领取", new Vector2(200, 0), new Vector2(340, 104), 42, UiArt.Get("button_purple"));
        Ui.Image("Ads", two.Transform, UiArt.Get("dot"), new Vector2(-140, 30), new Vector2(44, 44));
        ButtonClips.AddTo(two.GameObject);
        var close = Ui.Button("Close", p, "×", new Vector2(size.X / 2 - 40, size.Y / 2 - 40), new Vector2(100, 100), 60, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        // Bound here for good, while SignInOpen binds "one" and "two" when it reaches today's
        // tile.
        close.OnClick.AddListener(ctrl.SignInClose);
        panel.GameObject.SetActive(false);
        ctrl.SignInObj = panel.GameObject;
    }

    private static GameObject SmallTile(Transform panel, int day, Vector2 at)
    {
        var tile = Tile(panel, day, at, new Vector2(250, 270));
        var item = Ui.Image("daoju", tile.Transform, null, new Vector2(0, 10), new Vector2(120, 120));
        HomeHud.Outlined(Ui.Label("Text", item.Transform, "", 34, new Vector2(0, -82), new Vector2(200, 46), Color.White));
        Marker(item.Transform, "TimeLimit", "限时", new Vector2(-40, 50));
        // Added after the item, so the veil and check draw over it.
        Finish(tile.Transform, new Vector2(250, 270));
        return tile.GameObject;
    }

    private static GameObject SeventhTile(Transform panel, Vector2 at)
    {
        var size = new Vector2(440, 560);
        var tile = Tile(panel, 6, at, size);
        Ui.Label("Gift", tile.Transform, "豪华大礼", 38, new Vector2(0, 180), new Vector2(400, 50), Title);
        var grid = Ui.Rect("Grid", tile.Transform, new Vector2(0, -30), new Vector2(400, 360));
        // Two cells over one, each count under its frame, clear of the cell below.
        for (int c = 0; c < 3; c++)
        {
            // The grid may hold only these cells, in this order: FillSignTile takes them with
            // GetChild(Day7Prop++), and SignInOpen then hides those from index Day7Prop on. With
            // two items the top row is filled and the lower cell goes dark.
            var cell = Ui.Image("Item (" + c + ")", grid, null, new Vector2(c == 2 ? 0 : (c == 0 ? -100 : 100), c == 2 ? -95 : 95), new Vector2(130, 130));
            Ui.Image("Picture", cell.Transform, null, Vector2.Zero, new Vector2(96, 96));
            HomeHud.Outlined(Ui.Label("Text", cell.Transform, "", 30, new Vector2(0, -86), new Vector2(220, 40), Color.White));
            Marker(cell.Transform, "TimeLimit", "限时", new Vector2(36, 44));
            // Can share its spot with "TimeLimit" because FillSignTile shows that one only when
            // the item is not infinite.
            Marker(cell.Transform, "Infinite", "无限", new Vector2(36, 44));
        }
        Finish(tile.Transform, size);
        return tile.GameObject;
    }

    /// <summary>A tile's back with its day caption and, under them, the glow that loops on today's tile.</summary>
    private static Image Tile(Transform panel, int day, Vector2 at, Vector2 size)
    {
        // The day is zero-based in this class: 0 gives the name "Day1" and the first caption.
        var tile = Ui.Image("Day" + (day + 1), panel, UiArt.Get("panel"), at, size, Color.FromHex("#FFF3E4"));
        var glow = Ui.Image("huxiguan_sign", tile.Transform, UiArt.Get("panel"), Vector2.Zero, size + new Vector2(18, 18), Color.FromHex("#FFB347").WithAlpha(0.55f));
        // Kept lowest among the children, so caption and items draw over it; the 18 extra units
        // leave a rim of 9 on each side.
        glow.Transform.SetAsFirstSibling();
        // SignInOpen plays the clip by this same constant. It starts and ends at alpha 0.25, so
        // the loop has no jump.
        StateAnimator.Add(glow.GameObject, new AnimationClip(MainSceneCtrl.SignGlowClip, 1.2f, WrapMode.Loop)
            .Alpha("", (0f, 0.25f), (0.6f, 0.8f), (1.2f, 0.25f)));
        glow.GameObject.SetActive(false);
        var caption = Ui.Image("Day", tile.Transform, UiArt.Get("button_orange"), new Vector2(0, size.Y / 2 - 34), new Vector2(170, 56));
        Ui.Label("Text", caption.Transform, DayNames[day], 30, new Vector2(0, 2), new Vector2(170, 50), Color.White);
        return tile;
    }

    /// <summary>The signed mark: a veil, a check and "已签到".</summary>
    private static void Finish(Transform tile, Vector2 size)
    {
        var finish = Ui.Image("Finish", tile, UiArt.Get("panel"), Vector2.Zero, size, new Color(0.45f, 0.4f, 0.5f, 0.4f));
        Ui.Image("Check", finish.Transform, UiArt.Get("mark_done"), new Vector2(0, 20), new Vector2(100, 100));
        // Sits 30 above the tile's lower edge whatever its size: y is -105 on a small tile and
        // -250 on the seventh.
        HomeHud.Outlined(Ui.Label("Text", finish.Transform, "已签到", 32, new Vector2(0, -size.Y / 2 + 30), new Vector2(200, 44), Color.White));
        finish.GameObject.SetActive(false);
    }

    private static void Marker(Transform parent, string name, string caption, Vector2 at)
    {
        var mark = Ui.Image(name, parent, UiArt.Get("button_pink"), at, new Vector2(76, 38));
        Ui.Label("Text", mark.Transform, caption, 22, new Vector2(0, 1), new Vector2(76, 34), Color.White);
        mark.GameObject.SetActive(false);
    }
}
