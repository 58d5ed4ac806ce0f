/*
 * Builds the bar panel's object tree without a parent and returns it for the caller to place. Most
 * images get no picture here and are told apart by object name and position in the tree, so
 * renaming or moving one breaks whatever looks it up. Build adds the layers from back to front,
 * since later siblings draw over earlier ones, and leaves the popup, its blocker, the drinks and
 * the all-done mark inactive. GlassAt is the shared measure that puts the glasses, the drinks and
 * the barman in line.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The bar panel's template "Prefabs/Jiuba", drawn in code: the back wall and the counter, the title, the barman
/// "TBR" behind the counter, five glasses "Jiu1" to "Jiu5" (each "Empty", "Full", "Count" with "F", "L" and "D",
/// "Tips" and a caption) with their drinking glasses "jiu1sp" to "jiu5sp", the all-done mark "dawanle", the reward
/// popup "Prop" with four slots in "group", its blocker "pause_uijiuba" and the close "Button". The map's sprite
/// binding sets the pictures.
/// </summary>
public static class BarPanelView
{
    public static readonly Vector2 Size = new(1640, 960);

    /// <summary>Where glass k stands on the counter, and its scale at rest and while pressed.</summary>
    public static Vector2 GlassAt(int k) => new(-560 + (k - 1) * 280, -90);

    /// <summary>
    /// Factors on a picture of 2.2 × 2.6 units: 70 gives 154 × 182, and 60 gives 132 × 156.
    /// </summary>
    public const float GlassScale = 70, PressedScale = 60;

    private static readonly Color Ink = Color.FromHex("#FFF6E6"), Wood = Color.FromHex("#8A4B2E");

    /// <summary>
    /// The order of the calls is the drawing order, so moving a line here changes what covers what.
    /// </summary>
    public static GameObject Build()
    {
        var bar = GameObject.CreateUI("Jiuba", null);
        var t = bar.Transform;
        bar.RectTransform!.SizeDelta = Size;
        // The back covers the whole panel and takes the pointer, so a tap between the panel's
        // parts does not fall through to what lies behind it.
        Ui.Image("Back", t, null, Vector2.Zero, Size).RaycastTarget = true;
        Ui.Image("1", t, null, new Vector2(0, 120), new Vector2(1560, 640));
        Shelves(t);
        var title = Ui.Image("Image", t, null, new Vector2(0, 430), new Vector2(560, 130));
        HomeHud.Outlined(Ui.Label("Text", title.Transform, "欢乐酒吧", 58, new Vector2(0, 4), new Vector2(520, 110), Color.White));
        // Placed after the shelves and before the counter, so that the counter hides his lower
        // part.
        Barman(t);
        var counter = Ui.Image("2", t, null, new Vector2(0, -330), new Vector2(1560, 300));
        // The counter's upper edge is at 150 in its own units; the board, 36 high around 140,
        // spans 122 to 158 and so covers that edge.
        Ui.Image("Top", counter.Transform, UiArt.Get("panel"), new Vector2(0, 140), new Vector2(1600, 36), Wood);
        Ui.Label("Hint", counter.Transform, "按住酒杯查看奖励，松开进入关卡", 36, new Vector2(0, -70), new Vector2(1200, 60), Ink);
        // The screen, not the panel grown by the screen's size: a tap beside the reward popup closes it.
        var blocker = Ui.Rect("pause_uijiuba", t, Vector2.Zero, Ui.Design);
        // The image is what gives the blocker something to hit; a bare rect would not receive the
        // tap for its button.
        var dim = blocker.GameObject.AddComponent<Image>();
        (dim.Color, dim.RaycastTarget) = (Color.White.WithAlpha(0.25f), true);
        blocker.GameObject.AddComponent<Button>().TargetGraphic = dim;
        // Starts inactive together with the popup, as it would otherwise catch taps across the
        // screen.
        blocker.GameObject.SetActive(false);
        for (int k = 1; k <= 5; k++) Glass(t, k);
        // A second loop, not part of the first, so that a drink lies above the whole row of
        // glasses.
        for (int k = 1; k <= 5; k++) Drink(t, k);
        var done = Ui.Image("dawanle", t, null, new Vector2(560, 300), new Vector2(300, 120));
        done.Transform.LocalRotation = -12;
        HomeHud.Outlined(Ui.Label("Text", done.Transform, "全部完成", 44, Vector2.Zero, new Vector2(280, 100), Color.White));
        done.GameObject.SetActive(false);
        Prop(t);
        var close = Ui.Image("Button", t, null, new Vector2(760, 420), new Vector2(110, 110));
        close.RaycastTarget = true;
        close.GameObject.AddComponent<Button>().TargetGraphic = close;
        ButtonClips.AddTo(close.GameObject);
        bar.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(bar);
        return bar;
    }

    /// <summary>Bottles on two shelves along the back wall.</summary>
    private static void Shelves(Transform t)
    {
        Color[] bottles = [Palette.Rose, Palette.Gold, Palette.Mint, Palette.Sky, Palette.Orange, Palette.Lilac];
        for (int shelf = 0; shelf < 2; shelf++)
        {
            // The shelves' base heights are 260 and 90.
            float y = 260 - shelf * 170;
            Ui.Image("Shelf", t, UiArt.Get("panel"), new Vector2(0, y - 60), new Vector2(1400, 22), Wood);
            for (int i = 0; i < 14; i++)
            {
                // The lower shelf starts three colours further on, so bottles above one another
                // differ: Rose stands over Sky.
                var c = bottles[(i + shelf * 3) % bottles.Length].WithAlpha(0.85f);
                // A fixed pattern that looks irregular and comes out the same on each build, from
                // 70 to 109. On the upper shelf the first three bottles are 70, 107 and 104 high.
                float h = 70 + (i * 37 + shelf * 11) % 40;
                // Adding half the height keeps the bottle's foot at y - 48 whatever its height, 1
                // above the board's top edge at y - 49.
                var bottle = Ui.Image("Bottle", t, UiArt.Get("panel"), new Vector2(-640 + i * 98, y - 48 + h / 2), new Vector2(46, h), c);
                // The neck is 28 high around h / 2 + 12, so it reaches 2 into the body and leaves
                // no seam.
                Ui.Image("Neck", bottle.Transform, UiArt.Get("panel"), new Vector2(0, h / 2 + 12), new Vector2(16, 28), c);
            }
        }
    }

    private static void Barman(Transform t)
    {
        // A point without size at the first glass, (-560, -90). The body hangs from it at a fixed
        // offset, so moving this object carries the figure along.
        var man = Ui.Rect("TBR", t, GlassAt(1), Vector2.Zero);
        var body = Ui.Rect("Body", man.Transform, new Vector2(140, -250), Vector2.Zero);
        body.LocalScale = new Vector3(105, 105, 1);
        var skeleton = body.GameObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonFiles.Load("Barman");
        // The controller sits on the outer object and is handed the skeleton of the inner one.
        man.GameObject.AddComponent<JiebaTBRCtrl>().skeletonAnimation = skeleton;
    }

    private static void Glass(Transform t, int k)
    {
        // Glasses are numbered from 1 and stand 280 apart around the middle: k = 1 is at x = -560,
        // k = 3 at 0 and k = 5 at 560.
        var jiu = Ui.Rect("Jiu" + SaveFormat.Num(k), t, GlassAt(k), new Vector2(240, 320)).Transform;
        Ui.Image("Shadow", jiu, null, new Vector2(0, -92), new Vector2(150, 40)).Color = Color.White.WithAlpha(0.6f);
        var tips = Ui.Image("Tips", jiu, null, Vector2.Zero, new Vector2(230, 260));
        tips.GameObject.AddComponent<Animator>();
        foreach (var name in (ReadOnlySpan<string>)["Empty", "Full"])
        {
            var glass = Ui.Image(name, jiu, null, Vector2.Zero, new Vector2(2.2f, 2.6f));
            glass.Transform.LocalScale = new Vector3(GlassScale, GlassScale, 1);
            // Both pictures share one place and size, but just Empty is made to take the pointer
            // and carries the stage number, so a press is reported once.
            if (name != "Empty") continue;
            glass.RaycastTarget = true;
            glass.GameObject.AddComponent<JiubaMapObj>().day = k;
        }
        var count = Ui.Rect("Count", jiu, new Vector2(0, -140), new Vector2(80, 80)).Transform;
        // Three pictures stacked on one spot, all active here; the stage number is added after
        // them so that it stays readable on top.
        foreach (var name in (ReadOnlySpan<string>)["F", "L", "D"]) Ui.Image(name, count, null, Vector2.Zero, new Vector2(72, 72));
        HomeHud.Outlined(Ui.Label("Stage", count, SaveFormat.Num(k), 40, Vector2.Zero, new Vector2(72, 72), Color.White));
    }

    /// <summary>The drinking glass of stage k, hidden and still until the barman drinks it.</summary>
    private static void Drink(Transform t, int k)
    {
        // Shares the glass's position; the skeleton hangs 100 lower because it is placed by its
        // own origin.
        var sp = Ui.Rect("jiu" + SaveFormat.Num(k) + "sp", t, GlassAt(k), Vector2.Zero);
        var skeleton = Ui.Rect("Skeleton", sp.Transform, new Vector2(0, -100), Vector2.Zero);
        skeleton.LocalScale = new Vector3(110, 110, 1);
        var animation = skeleton.GameObject.AddComponent<SkeletonAnimation>();
        animation.SkeletonData = SkeletonFiles.Load("Glass");
        sp.GameObject.AddComponent<JiubeiCtrl>().skeletonAnimation = animation;
        // Deactivated last, when the controller already holds its skeleton.
        sp.GameObject.SetActive(false);
    }

    private static void Prop(Transform t)
    {
        var prop = Ui.Image("Prop", t, null, Vector2.Zero, new Vector2(580, 250));
        // Takes taps on the popup itself, so they do not reach the blocker beneath it.
        prop.RaycastTarget = true;
        var p = prop.Transform;
        Ui.Image("Empty", p, null, new Vector2(0, -150), new Vector2(60, 50));
        Ui.Label("Title", p, "通关奖励", 34, new Vector2(0, 88), new Vector2(400, 50), Wood);
        var group = Ui.Rect("group", p, new Vector2(0, -20), new Vector2(540, 150)).Transform;
        for (int i = 0; i < 4; i++)
        {
            // Slots named 0 to 3 with centres at -195, -65, 65 and 195, symmetrical about the
            // group's middle with 30 between them.
            var slot = Ui.Image(SaveFormat.Num(i), group, null, new Vector2(-195 + i * 130, 10), new Vector2(100, 100));
            HomeHud.Outlined(Ui.Label("num", slot.Transform, "", 24, new Vector2(0, -62), new Vector2(160, 40), Color.White));
            var infinite = Ui.Label("Infinite", slot.Transform, "无限", 22, new Vector2(30, 36), new Vector2(60, 34), Palette.Rose);
            var timer = Ui.Image("Timer", slot.Transform, UiArt.Get("panel"), new Vector2(34, 34), new Vector2(40, 40), Palette.Sky);
            Ui.Label("Text", timer.Transform, "限", 26, Vector2.Zero, new Vector2(40, 40), Color.White);
            // Both marks start hidden, so a slot that is merely filled with a picture and a number
            // shows a plain reward.
            infinite.GameObject.SetActive(false);
            timer.GameObject.SetActive(false);
        }
        prop.GameObject.SetActive(false);
    }
}
