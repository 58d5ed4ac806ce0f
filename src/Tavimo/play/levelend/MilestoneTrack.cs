using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The milestone track's pieces, drawn in code: the track (bar, fill, arrow, points, marker), the reward icon of a
/// marker, the retry page's level overview with its figure and notice, and the canvas over the popups where the
/// animated track walks its figure over a dimmer.
/// </summary>
public static class MilestoneTrack
{
    /// <summary>How far the animated track's band runs past each end of the track.</summary>
    public const float BandOverhang = 80;

    private static readonly Color Ink = Color.FromHex("#8A4B2E"), Number = Color.FromHex("#E0531F");

    /// <summary>Gives <paramref name="go"/>'s image the sprite <paramref name="name"/> of the atlas "UI1".</summary>
    public static void SetSprite(GameObject? go, string name)
    {
        if (go?.GetComponent<Image>() is { } image && PlayPopups.Art("UI1", name) is { } sprite) image.Sprite = sprite;
    }

    /// <summary>
    /// The track's bar "1" and its fill "2", the bar keeping its rounded ends as drawn instead of stretching them
    /// over several levels: it is sliced at half its picture's height, and the fill takes the picture's straight middle.
    /// </summary>
    public static void SetBar(GameObject? bar, GameObject? fill)
    {
        if (bar?.GetComponent<Image>() is { } back && PlayPopups.Art("UI1", "1") is { } b)
        {
            back.Type = ImageType.Sliced;
            back.Sprite = new Sprite(b.Texture, b.Rect, b.Pivot, b.PixelsPerUnit, new System.Numerics.Vector4(Cap(b), 0, Cap(b), 0), b.Name);
        }
        if (fill?.GetComponent<Image>() is { } front && PlayPopups.Art("UI1", "2") is { } f)
        {
            var r = f.Rect;
            front.Sprite = new Sprite(f.Texture, new Rect(r.X + Cap(f), r.Y, r.Width - 2 * Cap(f), r.Height), f.Pivot, f.PixelsPerUnit, default, f.Name);
        }
    }

    private static float Cap(Sprite s) => MathF.Min(s.Rect.Height / 2, s.Rect.Width / 3);

    /// <summary>Names a point after its level and writes the level on it, with its sprite.</summary>
    public static void Label(GameObject point, int level)
    {
        string text = SaveFormat.Num(level);
        point.Name = text;
        if (point.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        SetSprite(point, "Layer 2489 copy 6");
    }

    /// <summary>
    /// The track, anchored at its left end: its bar, the fill "Image", the markers' parent "JiangLiContent" on the
    /// bar's top edge with the marker "JiangLi", the arrow "jiantou" and the points' parent "PointContent" with the
    /// point "Point". It carries <see cref="LandMark"/>, which lays it out when it starts.
    /// </summary>
    public static GameObject Track(Transform holder)
    {
        var root = Left(Ui.Image("LiChengBei", holder, null, Vector2.Zero, new Vector2(100, 89)));
        var fill = Left(Ui.Image("Image", root.Transform, null, Vector2.Zero, new Vector2(100, 89)));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        Left(Ui.Rect("JiangLiContent", root.Transform, new Vector2(0, 30), Vector2.Zero));
        var marker = Ui.Image("JiangLi", root.Transform, null, Vector2.Zero, new Vector2(77, 77), anchor: new Vector2(0, 0.5f));
        marker.RectTransform!.Pivot = Vector2.Zero;
        var row = marker.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight, row.Padding) = (TextAnchor.LowerCenter, false, false, new Padding(0, 0, 0, 72));
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        marker.GameObject.SetActive(false);
        var arrow = Ui.Rect("jiantou", root.Transform, Vector2.Zero, new Vector2(60, 60), new Vector2(0, 0.5f));
        Ui.Image("image", arrow, null, new Vector2(0, 74), new Vector2(56, 56));
        arrow.GameObject.SetActive(false);
        var points = Left(Ui.Rect("PointContent", root.Transform, Vector2.Zero, Vector2.Zero));
        var point = Ui.Image("Point", points.Transform, null, Vector2.Zero, new Vector2(68, 68), anchor: new Vector2(0, 0.5f));
        Ui.Label("Text", point.Transform, "", 30, new Vector2(0, 1), new Vector2(68, 50), Color.White).GameObject.AddComponent<Shadow>().EffectColor = new Color(0.45f, 0.2f, 0.05f, 0.7f);
        point.GameObject.SetActive(false);
        root.GameObject.AddComponent<LandMark>();
        return root.GameObject;
    }

    /// <summary>A marker's reward icon: the image with its count "Num/Count" and the badges "Timer" and "Infinite".</summary>
    public static GameObject Icon(Transform holder)
    {
        var icon = Ui.Image("LCBjiangli", holder, null, Vector2.Zero, new Vector2(60, 60));
        var num = Ui.Label("Num", icon.Transform, "", 1, new Vector2(0, -30), new Vector2(60, 30));
        Ui.Label("Count", num.Transform, "", 24, Vector2.Zero, new Vector2(60, 30), Ink);
        foreach (var (name, text, colour) in new[] { ("Timer", "限时", Palette.Sky), ("Infinite", "无限", Palette.Rose) })
        {
            var badge = Ui.Image(name, icon.Transform, UiArt.Get("button_blue"), new Vector2(18, 26), new Vector2(56, 28), colour);
            Ui.Label("Text", badge.Transform, text, 14, Vector2.Zero, new Vector2(56, 28), Color.White);
            badge.GameObject.SetActive(false);
        }
        return icon.GameObject;
    }

    /// <summary>The walking figure: the level's bunny on "RVN_lichengbei", standing on the bar's top edge.</summary>
    public static GameObject Figure(string name, Transform parent)
    {
        var girl = Ui.Rect(name, parent, Vector2.Zero, Vector2.Zero).GameObject;
        var body = Ui.Rect("RVN_lichengbei", girl.Transform, new Vector2(0, -70), Vector2.Zero);
        body.LocalScale = new Vector3(56, 56, 1);
        body.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(PlayRuleCtrl.SkeletonName);
        return girl;
    }

    /// <summary>The parts of a level overview: its panel, the notice, the track's scrolling part, the figure and the track's template.</summary>
    public sealed record OverviewParts(GameObject Info, GameObject Notice, GameObject Content, GameObject Girl, GameObject Track);

    /// <summary>
    /// A level overview "MapInformation": a caption, the overview's notice and the track's window "Mask", which
    /// scrolls the track's parent sideways and holds the figure; hidden until it opens. The retry page's and the
    /// map's level view's.
    /// </summary>
    public static OverviewParts Overview(Transform page, Vector2 at, float scale)
    {
        var info = Ui.Rect("MapInformation", page, at, new Vector2(1000, 330));
        info.LocalScale = new Vector3(scale, scale, 1);
        Ui.Label("Title", info.Transform, "主线里程碑", 34, new Vector2(-330, 132), new Vector2(300, 50), Ink);
        var notice = Notice(info.Transform);
        // The window shows the bar whole; its track's strip takes the pointer anywhere on it (and no more, the page's
        // buttons below keep their taps), so a drag or the wheel turns the track.
        var mask = Ui.Rect("Mask", info.Transform, new Vector2(-LandMark.ScreenWidth / 2, 0), new Vector2(LandMark.ScreenWidth, 350));
        mask.Pivot = new Vector2(0, 0.5f);
        mask.GameObject.AddComponent<RectMask2D>();
        var grip = Ui.Image("Grip", mask, null, new Vector2(0, 20), new Vector2(LandMark.ScreenWidth, 300), new Color(1, 1, 1, 0.01f));
        grip.RaycastTarget = true;
        var content = Left(Ui.Rect("Content", mask, Vector2.Zero, new Vector2(100, 319)));
        var scroll = mask.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Vertical, scroll.MovementType) = (content, mask, false, MovementType.Clamped);
        var girl = Figure("Girl", mask);
        girl.Transform.Find("RVN_lichengbei")!.GameObject.AddComponent<LCBNpc>();
        var templates = Ui.Rect("Templates", info.Transform, Vector2.Zero, Vector2.Zero).GameObject;
        templates.SetActive(false);
        var track = Track(templates.Transform);
        info.GameObject.SetActive(false);
        return new OverviewParts(info.GameObject, notice, content.GameObject, girl, track);
    }

    /// <summary>The overview's notice of the next gold milestone: "Image", "level" and "jinbi".</summary>
    private static GameObject Notice(Transform parent)
    {
        var notice = Ui.Rect("mapLCBTiShi", parent, new Vector2(200, 132), new Vector2(520, 56));
        Ui.Image("Image", notice, null, Vector2.Zero, new Vector2(520, 56));
        Ui.Label("Text", notice, "再过", 28, new Vector2(-200, 0), new Vector2(70, 44), Ink);
        Ui.Label("level", notice, "", 34, new Vector2(-150, 0), new Vector2(50, 44), Number);
        Ui.Label("Text (1)", notice, "关 可领", 28, new Vector2(-75, 0), new Vector2(110, 44), Ink);
        Ui.Image("Gold", notice, PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(10, 0), new Vector2(44, 44));
        Ui.Label("jinbi", notice, "", 34, new Vector2(100, 0), new Vector2(120, 44), Number, TextAnchor.MiddleLeft);
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    /// <summary>
    /// The canvas over the popups that holds the animated track: the dimmer, the backdrop band, the track's place
    /// with the figure, the effect shown on the figure, and the track's and the icon's templates.
    /// </summary>
    public static Canvas Top(Timer timer)
    {
        var canvas = Ui.Canvas("Canvas_milestone", order: 31);
        Ui.AddConfigured<PlayScreenCorrection>(canvas.GameObject, _ => { });
        timer.Canvas_top = canvas.GameObject;
        var dim = Ui.Image("LiChengBeiPauseUI", canvas.Transform, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0.12f, 0.06f, 0.14f, 0.55f));
        dim.RaycastTarget = true;
        dim.GameObject.SetActive(false);
        timer.LiChengBeiPauseUI = dim.GameObject;
        // The band runs past the track's ends, its rounded sides off the screen, so the track lies on it edge to edge.
        float width = Math.Max(Screen.Width, 1080);
        var back = Ui.Image("LiChengBeiBack", canvas.Transform, null, new Vector2(0, 30), new Vector2(width + 2 * BandOverhang, 330));
        back.GameObject.SetActive(false);
        timer.LiChengBeiBack = back.GameObject;
        var place = Ui.Rect("LandMarkContent", canvas.Transform, new Vector2(0, -20), new Vector2(width, 300));
        timer.LandMarkContent = place.GameObject;
        timer.girl = Figure("girl", place);
        timer.girl.SetActive(false);
        var templates = Ui.Rect("Templates", canvas.Transform, Vector2.Zero, Vector2.Zero).GameObject;
        templates.SetActive(false);
        timer.LiChengBei = Track(templates.Transform);
        timer.LCBjiangliPre = Icon(templates.Transform);
        timer.GetEffect = Effect(templates.Transform);
        return canvas;
    }

    /// <summary>A golden burst that swells and fades on the figure, looping while it stands there.</summary>
    private static GameObject Effect(Transform holder)
    {
        var root = Ui.Rect("GetEffect", holder, new Vector2(0, 30), Vector2.Zero).GameObject;
        var halo = Ui.Image("halo", root.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(180, 180), Palette.Gold.WithAlpha(0.8f));
        var sparks = Ui.Image("sparks", root.Transform, JewelEffectArt.Sprite("sparks"), Vector2.Zero, new Vector2(200, 200), Color.White);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip("GetEffect", 1f, WrapMode.Loop)
            .Scale(halo.GameObject.Name, (0f, 0.5f), (0.5f, 1.2f), (1f, 0.5f)).Alpha(halo.GameObject.Name, (0f, 0.9f), (1f, 0.3f))
            .Scale(sparks.GameObject.Name, (0f, 0.6f), (1f, 1.5f)).Alpha(sparks.GameObject.Name, (0f, 1f), (1f, 0f));
        return root;
    }

    /// <summary>Anchors and pivots a rect at its parent's left middle.</summary>
    private static T Left<T>(T part) where T : Component
    {
        var rt = part as RectTransform ?? part.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        return part;
    }
}
