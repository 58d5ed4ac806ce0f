/*
 * Builds the map's sign-in panel and leaves it hidden, with its item sprites and counts empty for
 * other code to fill. Build lays out the tiles, stores them in map.SevenDays in day order, gives
 * the claim button's object to the map and returns the panel. Each tile stacks three complete
 * looks in one place, made by Face, given their item slots, and closed by Claimed. Showing a day's
 * state thus means switching looks on and off, and an item has to be written into the look that
 * will be seen.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's seven-day sign-in panel, drawn in code and hidden until opened: six day tiles and the large seventh,
/// each with its three looks "Nor" (a later day), "Sign" (today) and "Signed" (claimed), and the claim button "Draw".
/// Tiles 1 to 6 carry one item "prop" (its marker "TimeLimit", its count "num/num"); tile 7 a "Grid" of three cells,
/// each with "num/num" and the markers "TimeLimit" and "Infinite".
/// </summary>
public static class SignInView
{
    /// <summary>
    /// The position matters as well as the name: it picks the colour in Backs, and Face and Claimed
    /// test it as 0 for later, 1 for today and 2 for claimed. Reorder them together or not at all.
    /// </summary>
    public static readonly string[] States = ["Nor", "Sign", "Signed"];

    /// <summary>
    /// HomeSignInView takes its captions from this array too, so a change here shows on both
    /// panels.
    /// </summary>
    public static readonly string[] DayNames = ["第一天", "第二天", "第三天", "第四天", "第五天", "第六天", "第七天"];

    private static readonly Vector2 Tile = new(250, 270), BigTile = new(440, 560);

    /// <summary>
    /// One backing per entry of States, in the same order; a state without a colour here would fail
    /// in Face with an index out of range.
    /// </summary>
    private static readonly Color[] Backs = [Color.FromHex("#FFF3E4"), Color.FromHex("#FFE27A"), Color.FromHex("#E4E0EA")];

    private static readonly Color Title = Color.FromHex("#D63A70"), Soft = Color.FromHex("#8A6A5C");

    public static GameObject Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1420, 820);
        var panel = Ui.Image("SignInObj", top, UiArt.Get("panel"), Vector2.Zero, size);
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "七日签到", new Vector2(0, size.Y / 2 - 10), dress);
        Ui.Label("Tip", panel.Transform, "连续登录领好礼，第七天惊喜大奖！", 34, new Vector2(0, 300), new Vector2(900, 50), Soft);
        var tiles = new List<GameObject?>();
        for (int d = 0; d < 6; d++)
        {
            // Integer division picks the row: d = 4 gives column 1, row 1, so (-290, -160), which
            // the next line lowers by 20 to (-290, -180).
            var at = new Vector2(-560 + d % 3 * 270, 130 - d / 3 * 290);
            tiles.Add(SmallTile(panel.Transform, d, at + new Vector2(0, -20)));
        }
        // Added last so that index 6 is day 7, following the six small tiles at 0 to 5.
        tiles.Add(SeventhTile(panel.Transform, new Vector2(400, -30)));
        map.SevenDays = tiles;
        // No click handler is attached here; the map receives the button's object on the next
        // line.
        var draw = Ui.Button("Draw", panel.Transform, "签  到", new Vector2(0, -350), new Vector2(360, 110), 48, UiArt.Get("button_green"));
        map.SG = draw.GameObject;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject SmallTile(Transform panel, int day, Vector2 at)
    {
        var tile = Ui.Rect("Day" + (day + 1), panel, at, Tile);
        // All three looks get their own "prop" and "num", so a path to them starts with the state,
        // as in "Sign/num/num".
        foreach (var (state, i) in States.Select((s, i) => (s, i)))
        {
            var look = Face(tile, state, i, Tile, day);
            var prop = Ui.Image("prop", look, null, new Vector2(0, 22), new Vector2(120, 120));
            Marker(prop.Transform, "TimeLimit", "限时", new Vector2(-40, 46));
            var num = Ui.Rect("num", look, new Vector2(0, -62), new Vector2(200, 46));
            Ui.Label("num", num, "", 36, Vector2.Zero, new Vector2(200, 50), Palette.Ink).GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.8f);
            // Called last for the look, because its veil has to draw over the item and the count.
            Claimed(look, i, Tile);
        }
        return tile.GameObject;
    }

    private static GameObject SeventhTile(Transform panel, Vector2 at)
    {
        var tile = Ui.Rect("Day7", panel, at, BigTile);
        foreach (var (state, i) in States.Select((s, i) => (s, i)))
        {
            var look = Face(tile, state, i, BigTile, 6);
            Ui.Label("Gift", look, "豪华大礼", 38, new Vector2(0, 170), new Vector2(400, 50), Title);
            var grid = Ui.Rect("Grid", look, new Vector2(0, -40), new Vector2(400, 340));
            for (int c = 0; c < 3; c++)
            {
                // Cells 0 and 1 stand side by side at x -100 and 100, and cell 2 is centred below
                // them.
                var cell = Ui.Image("Item (" + c + ")", grid, null, new Vector2(c == 2 ? 0 : (c == 0 ? -100 : 100), c == 2 ? -90 : 80), new Vector2(130, 130));
                Marker(cell.Transform, "TimeLimit", "限时", new Vector2(42, 50));
                // Placed exactly over "TimeLimit"; both start hidden, and showing the two together
                // would cover one with the other.
                Marker(cell.Transform, "Infinite", "无限", new Vector2(42, 50));
                // The count under its item, clear of the item's picture.
                var num = Ui.Rect("num", cell.Transform, new Vector2(0, -88), new Vector2(220, 46));
                Ui.Label("num", num, "", 32, Vector2.Zero, new Vector2(220, 46), Palette.Ink).GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.8f);
            }
            Claimed(look, i, BigTile);
        }
        return tile.GameObject;
    }

    /// <summary>One look of a tile: its backing, the day's name and, for today, a glowing rim.</summary>
    private static Transform Face(Transform tile, string state, int i, Vector2 size, int day)
    {
        var look = Ui.Image(state, tile, UiArt.Get("panel"), Vector2.Zero, size, Backs[i]).Transform;
        // Sent behind the caption and items; 14 extra units make a rim of 7 on each side.
        if (i == 1) Ui.Image("Glow", look, UiArt.Get("panel"), Vector2.Zero, size + new Vector2(14, 14), Palette.Orange.WithAlpha(0.45f)).Transform.SetAsFirstSibling();
        var caption = Ui.Image("Day", look, UiArt.Get(i == 1 ? "button_pink" : i == 2 ? "button_purple" : "button_orange"), new Vector2(0, size.Y / 2 - 34), new Vector2(170, 56));
        Ui.Label("Text", caption.Transform, DayNames[day], 30, new Vector2(0, 2), new Vector2(170, 50), Color.White);
        // Only "Nor" starts active, so a fresh tile reads as a later day until its looks are
        // switched.
        look.GameObject.SetActive(i == 0);
        return look;
    }

    /// <summary>The claimed look's veil and check mark.</summary>
    private static void Claimed(Transform look, int i, Vector2 size)
    {
        // Both tile builders call this for all three looks, and the first two leave here
        // unchanged.
        if (i != 2) return;
        Ui.Image("Veil", look, UiArt.Get("panel"), Vector2.Zero, size, new Color(0.45f, 0.4f, 0.5f, 0.35f));
        // Measured from the upper right corner, so it suits both sizes: (77, 45) on a small tile,
        // (172, 190) on the seventh.
        Ui.Image("Check", look, UiArt.Get("mark_done"), new Vector2(size.X / 2 - 48, size.Y / 2 - 90), new Vector2(80, 80));
        Ui.Label("Text", look, "已领取", 30, new Vector2(0, -size.Y / 2 + 40), new Vector2(200, 44), Color.White)
            .GameObject.AddComponent<Shadow>().EffectColor = Soft;
    }

    private static void Marker(Transform parent, string name, string caption, Vector2 at)
    {
        var mark = Ui.Image(name, parent, UiArt.Get("button_pink"), at, new Vector2(76, 38));
        Ui.Label("Text", mark.Transform, caption, 22, new Vector2(0, 1), new Vector2(76, 34), Color.White);
        // Hidden until an item calls for it, so an unfilled tile shows no marker.
        mark.GameObject.SetActive(false);
    }
}
