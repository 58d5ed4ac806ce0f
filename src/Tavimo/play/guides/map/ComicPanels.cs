/*
 * Builds the comic as a template: Register hands Build to Resources, and loading Template yields
 * one root with a hidden child for each entry of Panels. MapGuideCtrl finds these children by
 * number, shows one at a time and switches its prop skeleton on; the ManhuaCtrl added here then
 * plays "idle0" to "idle2" by name, so each props method has to define all three, in that order.
 * Props makes the bones, and the small clip helpers add keys to them and return the clip so that
 * calls can be chained.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The opening comic "Main": five framed panels "1" to "5", each a painted backdrop, the story's people in it and
/// a skeleton of its props with "idle0" (the panel comes to life), "idle1" (its loop) and "idle2" (a last beat).
/// 1 the couple and the letter, 2 the villa and the dog, 3 the surprise, 4 the rooftop plan, 5 the catch.
/// </summary>
public static class ComicPanels
{
    /// <summary>
    /// MapGuideCtrl.MakeComic loads the comic by this path, so Register must have run before it.
    /// </summary>
    public const string Template = "EffectPref/Map/Main";

    /// <summary>A panel's size on the screen: the backdrop at 1.25.</summary>
    public static readonly Vector2 Size = new(ComicArt.Width * 1.25f, ComicArt.Height * 1.25f);

    /// <summary>The props' skeleton units: 1.25 UI units a pixel, 100 pixels a unit.</summary>
    private const float PropScale = 125f, FigureScale = 105f, FeetY = -330f;

    /// <summary>
    /// Key names both the skeleton file and the figure's object. X is counted from the panel's
    /// middle, and Action is the animation the figure plays.
    /// </summary>
    private sealed record Figure(string Key, float X, string Action, bool FacingRight = true);

    /// <summary>
    /// Props is a method to call, not finished data: each build gets its own skeleton, and the
    /// sprites are not requested while Panels is being initialised. Clear and Solid are declared
    /// further down and would still be unset at that point.
    /// </summary>
    private sealed record Panel(string Back, Figure[] Cast, Func<SkeletonData> Props);

    /// <summary>
    /// The position sets the panel's number, and MapGuideCtrl.ComicTap ties numbers to captions:
    /// captions 0 and 1 belong to panel 1, 2 to panel 2, 3 to panel 3, 4 and 5 to panel 4, and 6 to
    /// panel 5. Reordering or inserting here needs the same change there.
    /// </summary>
    private static readonly Panel[] Panels =
    [
        new("room", [new("TBR", -230, "huxi"), new("SLK", 110, "huxi", false)], CoupleAndLetter),
        new("hill", [new("MR", -470, "huxi", false)], VillaAndDog),
        new("burst", [new("TBR", -240, "chijing"), new("SLK", 200, "chijing", false)], Surprise),
        new("roof", [new("TBR", -420, "huxi"), new("SLK", -130, "duihua1", false)], RooftopPlan),
        new("dusk", [new("TBR", 330, "huxi", false), new("SLK", 520, "huxi", false)], TheCatch),
    ];

    public static void Register() => Resources.RegisterTemplate(Template, Build);

    private static GameObject Build()
    {
        var main = GameObject.CreateUI("Main", null);
        main.RectTransform!.SizeDelta = Ui.Design;
        for (int i = 0; i < Panels.Length; i++) BuildPanel(main.Transform, i + 1, Panels[i]);
        return main;
    }

    private static void BuildPanel(Transform main, int number, Panel panel)
    {
        // MapGuideCtrl.PanelCtrl searches with the same SaveFormat.Num, so the name must be made
        // this way. Raised by 85, the panel's lower edge is at 85 − 430 = −345, just above the
        // caption band, whose top is at −355.
        var root = Ui.Rect(SaveFormat.Num(number), main, new Vector2(0, 85), Size);
        Ui.Image("Back", root, ComicArt.Sprite(panel.Back), Vector2.Zero, Size);
        foreach (var f in panel.Cast)
        {
            var figure = Ui.Rect(f.Key, root, new Vector2(f.X, FeetY), Vector2.Zero);
            // A negative x scale mirrors the figure, so FacingRight = false turns it round without
            // a second skeleton.
            figure.LocalScale = new Vector3(f.FacingRight ? FigureScale : -FigureScale, FigureScale, 1);
            var look = figure.GameObject.AddComponent<SkeletonAnimation>();
            look.SkeletonData = SkeletonFiles.Load(f.Key);
            look.AnimationName = f.Action;
        }
        var props = Ui.Rect("Props", root, Vector2.Zero, Vector2.Zero);
        props.LocalScale = new Vector3(PropScale, PropScale, 1);
        var skeleton = props.GameObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = panel.Props();
        // Stays off until MapGuideCtrl.StartManhua enables it, so the entrance is not used up
        // before the panel is shown.
        skeleton.Enabled = false;
        // 24 larger than the backdrop, 12 on each side, and added after the people and props so
        // that it covers their edges.
        Ui.Image("Frame", root, ComicArt.Sprite("frame"), Vector2.Zero, Size + new Vector2(24, 24));
        // The skeleton is assigned during creation because ManhuaCtrl.Start already needs it to
        // play "idle0" and read its length.
        Ui.AddConfigured<ManhuaCtrl>(root.GameObject, m => m.skeletonAnimation = skeleton);
        root.GameObject.SetActive(false);
    }

    // ---- the props ----

    private static SkeletonData Props(string name, params (string sprite, float x, float y)[] props)
    {
        var data = new SkeletonData(name);
        data.AddBone("root", null);
        for (int i = 0; i < props.Length; i++)
        {
            var (sprite, x, y) = props[i];
            // The index makes names unique when a picture repeats, as in "sparkle1" and
            // "sparkle2". Clips address parts by these names, so inserting a prop before others
            // renames all that follow.
            string part = sprite + i;
            data.AddBone(part, "root", x, y);
            data.AddSlot(part, part, sprite);
            // Without a picture the bone and slot remain, so the clips still find the part they
            // animate.
            if (ComicArt.Sprite(sprite) is { } picture) data.AddAttachment(part, new SkeletonAttachment(sprite, picture));
        }
        return data;
    }

    /// <summary>
    /// Both are white and differ in alpha alone, so a fade never tints the picture.
    /// </summary>
    private static readonly Color Clear = Color.White.WithAlpha(0), Solid = Color.White;

    /// <summary>A part that pops in from nothing between <paramref name="at"/> and 0.35 s later.</summary>
    private static SkeletonClip Pop(this SkeletonClip clip, string part, float at, float peak = 1.2f) => clip
        .Scale(part, 0, 0, 0, stepped: true).Scale(part, at, 0, 0, Ease.OutQuad).Scale(part, at + 0.25f, peak, peak, Ease.InOutSine).Scale(part, at + 0.4f, 1, 1);

    /// <summary>
    /// Starts and ends at scale 1, so it loops without a jump when length equals the clip's length.
    /// A size below 1 shrinks the part instead, as the sparkles do with 0.6.
    /// </summary>
    private static SkeletonClip Pulse(this SkeletonClip clip, string part, float length, float size = 1.12f) => clip
        .Scale(part, 0, 1, 1, Ease.InOutSine).Scale(part, length / 2, size, size, Ease.InOutSine).Scale(part, length, 1, 1);

    /// <summary>
    /// Keys are offsets from the bone's own place, not positions, so the part returns to where
    /// Props put it.
    /// </summary>
    private static SkeletonClip Bob(this SkeletonClip clip, string part, float length, float rise = 0.12f) => clip
        .Translate(part, 0, 0, 0, Ease.InOutSine).Translate(part, length / 2, 0, rise, Ease.InOutSine).Translate(part, length, 0, 0);

    /// <summary>
    /// The stepped key at 0 holds the part invisible until the fade begins at from.
    /// </summary>
    private static SkeletonClip FadeIn(this SkeletonClip clip, string part, float from, float to) => clip
        .SlotColor(part, 0, Clear, stepped: true).SlotColor(part, from, Clear).SlotColor(part, to, Solid);

    /// <summary>"20XX年的某1天……" and the grandmother's letter: a heart between the two, the letter flying in.</summary>
    private static SkeletonData CoupleAndLetter()
    {
        var d = Props("Manhua1", ("heart", -0.5f, 1.25f), ("letter", -2.9f, 2.3f));
        // The letter starts at (−2.9 − 2.5, 2.3 + 2.2) = (−5.4, 4.5) units, 562 above the middle
        // and so beyond the panel's top at 430. It lands at 2.2 s, which is 2.6 less the 0.4 s
        // ManhuaCtrl takes off "idle0"; a later landing would be cut short.
        d.AddAnimation("idle0", 2.6f).Pop("heart0", 0.2f)
            .Translate("letter1", 0, -2.5f, 2.2f, stepped: true).Translate("letter1", 1.2f, -2.5f, 2.2f, Ease.OutQuad).Translate("letter1", 2.2f, 0, 0)
            .Rotate("letter1", 1.2f, 40, Ease.OutQuad).Rotate("letter1", 2.2f, 0).FadeIn("letter1", 1.2f, 1.5f);
        d.AddAnimation("idle1", 2.0f).Pulse("heart0", 2.0f).Bob("letter1", 2.0f);
        d.AddAnimation("idle2", 2.0f).Pulse("heart0", 2.0f, 1.4f).Rotate("letter1", 0, 0).Rotate("letter1", 1, -10).Rotate("letter1", 2, 0);
        return d;
    }

    /// <summary>The villa the grandmother left, and Murro: the house rises into view and sparkles.</summary>
    private static SkeletonData VillaAndDog()
    {
        var d = Props("Manhua2", ("house", 0.9f, 0.35f), ("sparkle", -1.1f, 2.3f), ("sparkle", 3.2f, 2.0f), ("sparkle", 1.4f, 2.9f));
        var idle0 = d.AddAnimation("idle0", 2.8f)
            .Translate("house0", 0, 0, -1.6f, Ease.OutQuad).Translate("house0", 1.0f, 0, 0).FadeIn("house0", 0, 0.6f);
        // Numbers start at 1 because the house is part 0. The pops begin at 1.3, 1.6 and 1.9 s,
        // after the house has come to rest at 1.0.
        for (int i = 1; i <= 3; i++) idle0.Pop("sparkle" + i, 1.0f + 0.3f * i);
        var idle1 = d.AddAnimation("idle1", 1.6f);
        // The star has four points, so a turn of 90° looks the same as none and the loop shows no
        // jump.
        for (int i = 1; i <= 3; i++) idle1.Pulse("sparkle" + i, 1.6f, 0.6f).Rotate("sparkle" + i, 0, 0).Rotate("sparkle" + i, 1.6f, 90);
        d.AddAnimation("idle2", 2.0f).Pulse("house0", 2.0f, 1.05f);
        return d;
    }

    /// <summary>"众人得知此事后大吃一惊": two exclamation marks over the startled pair.</summary>
    private static SkeletonData Surprise()
    {
        var d = Props("Manhua3", ("exclaim", -1.9f, 1.5f), ("exclaim", 1.6f, 1.5f));
        d.AddAnimation("idle0", 2.2f).Pop("exclaim0", 0.1f, 1.4f).Pop("exclaim1", 0.35f, 1.4f);
        // The marks swing in opposite directions, and each ends at the angle it began with so that
        // the loop is smooth.
        d.AddAnimation("idle1", 1.2f).Rotate("exclaim0", 0, -8, Ease.InOutSine).Rotate("exclaim0", 0.6f, 8, Ease.InOutSine).Rotate("exclaim0", 1.2f, -8)
            .Rotate("exclaim1", 0, 8, Ease.InOutSine).Rotate("exclaim1", 0.6f, -8, Ease.InOutSine).Rotate("exclaim1", 1.2f, 8);
        d.AddAnimation("idle2", 1.5f).Pulse("exclaim0", 1.5f, 1.3f).Pulse("exclaim1", 1.5f, 1.3f);
        return d;
    }

    /// <summary>The house's photo and the wedding on the rooftop: the photo held up, the dream of the arch, a heart.</summary>
    private static SkeletonData RooftopPlan()
    {
        var d = Props("Manhua4", ("photo", -2.2f, 0.5f), ("dream", 2.6f, 1.1f), ("heart", 0.4f, 1.9f));
        // The heart pops at 2.0 s and settles 0.4 s later, exactly when ManhuaCtrl leaves "idle0"
        // (2.8 − 0.4).
        d.AddAnimation("idle0", 2.8f)
            .Translate("photo0", 0, 0, -2.2f, Ease.OutQuad).Translate("photo0", 0.7f, 0, 0).FadeIn("photo0", 0, 0.3f)
            .Pop("dream1", 1.0f, 1.1f).Pop("heart2", 2.0f);
        d.AddAnimation("idle1", 2.0f).Bob("dream1", 2.0f, 0.15f).Pulse("heart2", 2.0f).Rotate("photo0", 0, -4, Ease.InOutSine).Rotate("photo0", 1, 4, Ease.InOutSine).Rotate("photo0", 2, -4);
        d.AddAnimation("idle2", 2.0f).Pulse("heart2", 2.0f, 1.5f);
        return d;
    }

    /// <summary>"然而……“惊喜”和“意外”": storm clouds over the villa, a strange glowing bubble, then the lightning.</summary>
    private static SkeletonData TheCatch()
    {
        var d = Props("Manhua5", ("storm", -3.6f, 2.4f), ("storm", 3.3f, 2.6f), ("bubble", -2.6f, -0.9f), ("question", 1.6f, 0.9f), ("bolt", 0.2f, 1.3f));
        // The clouds close in from 2.5 units further out on either side. The bolt is keyed clear
        // here and in "idle1", which keeps it hidden until "idle2".
        d.AddAnimation("idle0", 2.6f)
            .Translate("storm0", 0, -2.5f, 0, Ease.OutQuad).Translate("storm0", 1.4f, 0, 0)
            .Translate("storm1", 0, 2.5f, 0, Ease.OutQuad).Translate("storm1", 1.4f, 0, 0)
            .FadeIn("bubble2", 0.8f, 1.8f).Pop("question3", 1.9f).SlotColor("bolt4", 0, Clear);
        d.AddAnimation("idle1", 1.8f).Pulse("bubble2", 1.8f, 1.1f).Bob("question3", 1.8f).SlotColor("bolt4", 0, Clear);
        // The stepped keys make hard flashes: lit from 0.3 to 0.5 s, dark until 0.7, then lit
        // until 1.6. The left cloud jolts just after the first one, and Pop hides the question
        // mark until 0.3 s so that it bursts out with the light. MapGuideCtrl ends the comic after
        // GetTime(2), 0.2 s before the clip's end, so the last beat must be over by 2.2 s.
        d.AddAnimation("idle2", 2.4f)
            .SlotColor("bolt4", 0, Clear, stepped: true).SlotColor("bolt4", 0.3f, Solid, stepped: true).SlotColor("bolt4", 0.5f, Clear, stepped: true)
            .SlotColor("bolt4", 0.7f, Solid, stepped: true).SlotColor("bolt4", 1.6f, Clear)
            .Translate("storm0", 0, 0, 0).Translate("storm0", 0.35f, 0.15f, 0).Translate("storm0", 0.7f, 0, 0)
            .Pop("question3", 0.3f, 1.5f).Pulse("bubble2", 2.4f, 1.35f);
        return d;
    }
}
