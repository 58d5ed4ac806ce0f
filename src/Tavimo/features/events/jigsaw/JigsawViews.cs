/*
 * Builds the jigsaw board and finishes the jigsaw tab's page in the activity centre. Build creates
 * nine pieces under "ditu" in a three by three grid and stores the inactive panel in map.Pintu.
 * Layout can then recut the same picture for another number of pieces, moving, resizing and hiding
 * the existing ones without creating more. TabPage is separate: ActivityCentreView.Finish calls it
 * for the page template, and it builds on ChallengePage from there.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The jigsaw pieces drawn in code: the board <c>Pintu</c> ("Image" with the picture "ditu" and its pieces, the
/// chances "shengyu/Text", the help "wenhao", the skin guide "Guide" and its note "wenzi"; "Close"), hidden until
/// opened, and the finish of the jigsaw tab's page "Prefabs/huodonguiprefab09".
/// </summary>
public static class JigsawViews
{
    /// <summary>The board's pieces, three by three over the picture.</summary>
    public const int Columns = 3, Pieces = 9;
    /// <summary>
    /// Side of the square picture, used by both Build and Layout; they must agree, since Layout
    /// repositions the pieces inside the picture that Build sized.
    /// </summary>
    public const float PictureSize = 600;

    private static readonly Color Ink = Color.FromHex("#8A4A5C"), Accent = Color.FromHex("#D63A70");

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1100, 900);
        var panel = Ui.Image("Pintu", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "主题拼图", new Vector2(0, size.Y / 2 - 10), dress);
        var close = HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50));
        close.GameObject.Name = "Close";
        close.OnClick.AddListener(() => map.PinTuTanChuClose(true));
        var image = Ui.Rect("Image", panel.Transform, new Vector2(0, -30), size - new Vector2(0, 140));
        // Centred at -150 and 600 wide, the picture spans -450 to 150, which leaves the right side
        // for the column of chances, hint, guide and note centred at x 350.
        var picture = Ui.Image("ditu", image, null, new Vector2(-150, 0), new Vector2(PictureSize, PictureSize));
        float cell = PictureSize / Columns;
        for (int n = 0; n < Pieces; n++)
        {
            // Pieces run left to right, then down, and are named from 1. For n = 5 the row is 1
            // and the column 2, so piece "6" sits at (200, 0), the middle of the right edge.
            int row = n / Columns, col = n % Columns;
            var piece = Ui.Rect(SaveFormat.Num(n + 1), picture.Transform, new Vector2((col - 1) * cell, (1 - row) * cell), new Vector2(cell, cell));
            // The face is 4 smaller than its cell, which leaves a thin gap between neighbours. It
            // must stay the piece's first child, because Layout resizes child 0.
            var face = Ui.Image("Image", piece, null, Vector2.Zero, new Vector2(cell - 4, cell - 4));
            Ui.Press(face, () => { });
            var prop = Ui.Image("Prop", face.Transform, null, new Vector2(0, 14), new Vector2(100, 100));
            Ui.Label("Text", prop.Transform, "", 34, new Vector2(0, -66), new Vector2(150, 44), Accent).GameObject.AddComponent<Shadow>().EffectColor = Color.White;
        }
        var left = Ui.Image("shengyu", image, UiArt.Get("button_pink"), new Vector2(350, 200), new Vector2(300, 90), new Color(1, 1, 1, 0.85f));
        Ui.Label("Caption", left.Transform, "剩余机会", 34, new Vector2(-40, 2), new Vector2(180, 60), Color.White);
        Ui.Label("Text", left.Transform, "0", 44, new Vector2(95, 2), new Vector2(90, 60), Color.White);
        Ui.Label("Hint", image, "点击碎片挑战对应关卡，\n通关领取碎片上的奖励，\n集齐碎片解锁主题皮肤！", 30, new Vector2(350, 30), new Vector2(400, 200), Ink);
        var help = Ui.Button("wenhao", image, "?", new Vector2(470, 320), new Vector2(80, 80), 48, UiArt.Get("button_orange"));
        ButtonClips.AddTo(help.GameObject);
        var guide = Ui.Button("Guide", image, "去装扮", new Vector2(350, -180), new Vector2(280, 110), 44, UiArt.Get("button_green"));
        ButtonClips.AddTo(guide.GameObject);
        guide.GameObject.SetActive(false);
        var note = Ui.Image("wenzi", image, UiArt.Get("panel"), new Vector2(350, -300), new Vector2(380, 80), Color.FromHex("#FFF8E8"));
        Ui.Label("Text", note.Transform, "请先解锁该房间哦！", 32, Vector2.Zero, new Vector2(360, 70), Accent);
        note.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        map.Pintu = panel.GameObject;
    }

    /// <summary>The picture cut into <paramref name="count"/> pieces, in rows as near square as they fit; the pieces past them hidden.</summary>
    public static void Layout(Transform picture, int count)
    {
        // Up to three pieces share one row; beyond that the columns are the square root rounded
        // up, and the rows are rounded up to hold the rest. So 4 gives 2 by 2, 5 gives 3 columns
        // and 2 rows, and 9 gives 3 by 3. The lower bounds of 1 keep a count of zero from dividing
        // by zero.
        int columns = count <= 3 ? Math.Max(1, count) : (int)Math.Ceiling(Math.Sqrt(count)), rows = Math.Max(1, (count + columns - 1) / columns);
        // The cells fill the whole picture and need not be square: five pieces get cells of 200 by
        // 300, and the sixth place stays empty.
        var cell = new Vector2(PictureSize / columns, PictureSize / rows);
        // Walks the pieces that exist, so a count above the number of children shrinks the cells
        // but adds no pieces.
        for (int n = 0; n < picture.ChildCount; n++)
        {
            var piece = picture.GetChild(n);
            piece.GameObject.SetActive(n < count);
            // The half steps aim at cell centres, measured from the picture's middle with y
            // pointing up. With 4 pieces, n = 3 is column 1, row 1, which gives (150, -150) and a
            // size of 300 by 300.
            if (piece.GameObject.RectTransform is { } rt)
                (rt.AnchoredPosition, rt.SizeDelta) = (new Vector2((n % columns + 0.5f) * cell.X - PictureSize / 2, PictureSize / 2 - (n / columns + 0.5f) * cell.Y), cell);
            // The face does not follow its parent's size by itself here, so it is resized too,
            // keeping the gap of 4 that Build uses; the prop inside keeps its size.
            if (piece.ChildCount > 0 && piece.GetChild(0).GameObject.RectTransform is { } face) face.SizeDelta = cell - new Vector2(4, 4);
        }
    }

    /// <summary>The jigsaw tab's page: the event's picture, the descriptions "Zhu" and "Zhu2", the help and the challenge button.</summary>
    public static GameObject TabPage(GameObject root)
    {
        // Comes first to set the page size, wire the help and challenge buttons and add "Zhu"; the
        // steps below place what is particular to this page, and parts the template lacks are
        // skipped.
        ActivityCentreView.ChallengePage(root);
        if (root.Transform.Find("Image")?.GameObject.RectTransform is { } picture)
            (picture.AnchoredPosition, picture.SizeDelta) = (new Vector2(-300, 60), new Vector2(560, 340));
        if (root.Transform.Find("Group")?.GameObject.RectTransform is { } group) (group.AnchoredPosition, group.SizeDelta) = (new Vector2(330, 90), new Vector2(520, 260));
        // The nine badges are named "Image", then "Image (1)" to "Image (8)". Integer division
        // gives the row, so i = 5 is column 2, row 1, at (180, -5) inside the group.
        for (int i = 0; i < 9; i++)
            if (root.Transform.Find("Group/" + (i == 0 ? "Image" : $"Image ({i})"))?.GameObject.RectTransform is { } badge)
                (badge.AnchoredPosition, badge.SizeDelta) = (new Vector2(-180 + i % 3 * 180, 80 - i / 3 * 85), new Vector2(80, 80));
        foreach (var (name, at) in new[] { ("wenzi1", new Vector2(330, 230)), ("wenzi2", new Vector2(330, -60)) })
            if (root.Transform.Find(name)?.GameObject.RectTransform is { } word) (word.AnchoredPosition, word.SizeDelta) = (at, new Vector2(360, 60));
        // Starts empty, unlike "Zhu", which gets a default sentence, so nothing shows here until a
        // text is set.
        var zhu2 = Ui.Label("Zhu2", root.Transform, "", 32, new Vector2(330, -130), new Vector2(520, 90), Ink);
        zhu2.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.9f);
        return root;
    }
}
