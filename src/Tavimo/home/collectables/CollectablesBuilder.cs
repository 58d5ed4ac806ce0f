/*
 * Builds the collectable characters' objects at scene set-up and hands them to the map controller,
 * whose fields other code uses to show and hide them. Build makes sure the character records are
 * loaded, creates one figure per record on the land, then the peeking shadow on the canvas and the
 * notice and gift panel on the top layer. Records are read while the figures are made, so lock
 * state and speech text are those of that moment. Sign, speech panels, shadow, notice and gift
 * panel all start inactive. PlayActor stands apart: it needs neither Build nor the map.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The collectable characters on the map: the group of twelve on the meadow (locked ones as shadows with "?", the
/// hidden twelfth one last), the shadow that peeks in behind the tree at the left edge, the unlock notice and the
/// gift panel with its cover, in Chinese.
/// </summary>
public static class CollectablesBuilder
{
    /// <summary>
    /// Indexed by character position, so it needs an entry for each record. A figure's panel falls
    /// back to its name here; the hidden character's panel has a fixed line instead.
    /// </summary>
    public static readonly string[] Names = ["团团", "豆豆", "球球", "圆圆", "毛毛", "果果", "糖糖", "点点", "乐乐", "星星", "花花", "小偷"];

    /// <summary>
    /// Enlarges the skeleton on "Body" only; the root stays at scale 1, so tap area, sign and panel
    /// keep their own sizes.
    /// </summary>
    public const float FigureScale = 62;

    public static void Build(Transform land, Transform canvas, Transform top, CameraMovement map)
    {
        // Must come before the figures: Figure reads the lock state and mission text from these
        // records. A list of any other length is replaced whole by the loaded one.
        if (DataLoader.MyQuenbyData.Count != QuenbyInfoUtils.Characters) DataLoader.MyQuenbyData = new QuenbyInfoUtils().QuenbyLoad();
        var layer = Ui.Fill("QuenbyList", land);
        map.QuenbyList = layer.GameObject;
        var group = layer.GameObject.AddComponent<QuenbyListCtrl>();
        for (int i = 0; i < QuenbyInfoUtils.Characters; i++)
        {
            bool hidden = i == AnimationCtrl.GiftCharacter;
            // Steps 54 to the right per character and drops every odd one by 26: i = 0 stands at
            // (−230, −205), i = 1 at (−176, −231), i = 11 at (364, −205).
            var at = new Vector2(-230 + 54 * i, -205 + (i % 2 == 0 ? 0 : -26));
            var figure = Figure(layer, i, hidden ? CollectableLook.HiddenSkeleton : "Quenby" + SaveFormat.Num(i + 1), at);
            if (hidden) figure.AddComponent<ShadowCtrl>();
            else figure.AddComponent<QuenbyMuseum>();
            // Added in record order, so a figure's place in the list equals its record's index.
            group.QuenbyList.Add(figure);
        }
        Shadow(canvas, map);
        Notice(top, map);
        GiftPanel(top, map);
    }

    /// <summary>The play scene's collectable character at the right edge, between the buttons and the level's figure.</summary>
    public static void PlayActor(Transform canvas)
    {
        var root = Ui.Rect("Quenby", canvas, new Vector2(-88, 150), new Vector2(90, 100), new Vector2(1, 0.5f));
        // Alpha 0 keeps the image unseen while it gives the root a 90 by 100 area for taps.
        root.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        var body = Ui.Rect(CollectableLook.BodyName, root, new Vector2(0, -45), Vector2.Zero);
        body.LocalScale = new Vector3(95, 95, 1);
        body.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load("Quenby1");
        root.GameObject.AddComponent<Quenby>();
        root.GameObject.AddComponent<QuenbyController>();
    }

    /// <summary>A character: child 0 its gift sign, child 1 "Body" with its skeleton, child 2 its speech panel.</summary>
    private static GameObject Figure(Transform layer, int i, string skeleton, Vector2 at)
    {
        var root = Ui.Rect("Quenby" + SaveFormat.Num(i + 1), layer, at, new Vector2(70, 80));
        var go = root.GameObject;
        go.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        // The gift is held up over the figure, outside its tap area: a tap on its sign reaches the figure too.
        var sign = Ui.Image("GiftSign", root, UiArt.Get("button_pink"), new Vector2(0, 70), new Vector2(46, 40));
        sign.RaycastTarget = true;
        Ui.Label("Text", sign.Transform, "礼", 26, Vector2.Zero, new Vector2(44, 38), Color.White).RaycastTarget = false;
        sign.GameObject.SetActive(false);
        var body = Ui.Rect(CollectableLook.BodyName, root, new Vector2(0, -38), Vector2.Zero);
        body.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        var skin = body.GameObject.AddComponent<SkeletonAnimation>();
        skin.SkeletonData = SkeletonFiles.Load(skeleton);
        // Null when the list is shorter than i; the figure then gets neither silhouette nor "?"
        // and its panel shows the name.
        var record = DataLoader.MyQuenbyData.Count > i ? DataLoader.MyQuenbyData[i] : null;
        if (record is { Locked: true }) Silhouette(skin);
        if (record is { Locked: true } && i != AnimationCtrl.GiftCharacter)
            Ui.Label("Locked", root, "?", 34, new Vector2(0, 4), new Vector2(60, 50), Color.White).RaycastTarget = false;
        var panel = Ui.Image("Panel", root, UiArt.Get("toast_back"), new Vector2(0, 108), new Vector2(230, 76));
        panel.RaycastTarget = false;
        // Picks the panel's text once: the fixed thanks for the hidden character, the mission text
        // for an unlocked one unless it is the word "null", otherwise the name. A locked i = 3
        // thus shows "圆圆".
        string line = i == AnimationCtrl.GiftCharacter ? "谢谢你！下次见~" : record is { Locked: false, Mission_info: not "null" } r ? r.Mission_info : Names[i];
        Ui.Label("Text", panel.Transform, line, 26, Vector2.Zero, new Vector2(220, 70), Color.White).RaycastTarget = false;
        panel.GameObject.AddComponent<AnimationCtrl>();
        // Pops open in 0.3 s: from half size to 1.1 at 0.2 s, then back to full size.
        StateAnimator.Add(panel.GameObject, new AnimationClip("UIOpen", 0.3f).Scale("", (0f, 0.5f), (0.2f, 1.1f), (0.3f, 1f)));
        panel.GameObject.SetActive(false);
        return go;
    }

    /// <summary>A dark shadow of the skeleton.</summary>
    public static void Silhouette(SkeletonAnimation skin)
    {
        // Multiplies each slot's own alpha, so transparent parts stay transparent and a full one
        // becomes 0.85; a second call would fade it again, to about 0.72. Without a skeleton
        // nothing happens.
        foreach (var slot in skin.Skeleton?.Slots ?? []) slot.Color = new Color(0.22f, 0.18f, 0.3f, slot.Color.A * 0.85f);
    }

    /// <summary>The shadow behind the tree at the left edge, out of view at x −322 of its holder, and the peeking routine.</summary>
    private static void Shadow(Transform canvas, CameraMovement map)
    {
        // Set 277 in from the left edge, so the shadow at −322 has its middle at −45, half its 90
        // width outside; slid to −222 it stands at 55.
        var holder = Ui.Rect("CaiDan", canvas, new Vector2(277, -150), Vector2.Zero, new Vector2(0, 0.5f));
        var shadow = Ui.Rect("Shadow", holder, new Vector2(CaiDanCtrl.Hidden, 0), new Vector2(90, 100));
        shadow.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        var body = Ui.Rect(CollectableLook.BodyName, shadow, new Vector2(0, -45), Vector2.Zero);
        body.LocalScale = new Vector3(90, 90, 1);
        var skin = body.GameObject.AddComponent<SkeletonAnimation>();
        skin.SkeletonData = SkeletonFiles.Load(CollectableLook.HiddenSkeleton);
        skin.AnimationState.SetAnimation(0, "steal", true);
        Silhouette(skin);
        shadow.GameObject.AddComponent<QuenbyCaiDan>();
        shadow.GameObject.SetActive(false);
        // The routine sits on an object of its own, so it keeps counting while the shadow is
        // inactive and can switch it on.
        Ui.AddConfigured<CaiDanCtrl>(new GameObject("CaiDanCtrl"), c => c.shadow = shadow.GameObject);
    }

    /// <summary>
    /// Shown by QuenbyCaiDan.Catch through map.QuenbyUnlock. It has no button: QuenbyUnlockUICtrl,
    /// off from its Awake until Catch enables it, closes the notice on a press anywhere.
    /// </summary>
    private static void Notice(Transform top, CameraMovement map)
    {
        var notice = Ui.Image("QuenbyUnlock", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(900, 560));
        Ui.Label("Title", notice.Transform, "抓到啦！", 64, new Vector2(0, 190), new Vector2(800, 90), Palette.Orange);
        Ui.Label("Text", notice.Transform, "神秘的小偷被你发现了，\r\n它带来了一份礼物。\r\n点一点它，看看是什么吧！", 42, new Vector2(0, 10), new Vector2(800, 240), Palette.Ink);
        Ui.Label("Hint", notice.Transform, "点击任意处关闭", 32, new Vector2(0, -200), new Vector2(600, 50), Palette.Ink.WithAlpha(0.7f));
        notice.GameObject.AddComponent<QuenbyUnlockUICtrl>();
        notice.GameObject.SetActive(false);
        map.QuenbyUnlock = notice.GameObject;
    }

    /// <summary>
    /// The cover is created before the panel under the same parent, so it is drawn behind it; both
    /// are kept on the map because they must be shown together.
    /// </summary>
    private static void GiftPanel(Transform top, CameraMovement map)
    {
        var back = Ui.Image("BackUI", top, null, Vector2.Zero, Ui.Design * 1.5f, new Color(0.1f, 0.06f, 0.05f, 0.55f));
        back.GameObject.SetActive(false);
        map.BackUI = back.GameObject;
        var panel = Ui.Image("Gife", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(820, 620));
        Ui.Label("Title", panel.Transform, "小偷的礼物", 60, new Vector2(0, 230), new Vector2(700, 90), Palette.Rose);
        var box = Ui.Image("Box", panel.Transform, null, new Vector2(0, 40), new Vector2(220, 200));
        Ui.AddConfigured<AtlasPicture>(box.GameObject, a => (a.Atlas, a.Sprite) = (CameraMovement.ShouCaiAtlas, "1"));
        Ui.Label("Text", panel.Transform, "谢谢你找到我！\r\n这是我的一点心意。", 38, new Vector2(0, -120), new Vector2(700, 110), Palette.Ink);
        var anim = panel.GameObject.AddComponent<AnimationCtrl>();
        var close = Ui.Button("Button", panel.Transform, "收下", new Vector2(0, -240), new Vector2(280, 100), 44, UiArt.Get("button_green"));
        // Sets is_end before GifeClose, so that call already sees it, and then hides panel and
        // cover together; a cover left active would go on dimming the map.
        close.OnClick.AddListener(() =>
        {
            anim.is_end = true;
            anim.GifeClose();
            panel.GameObject.SetActive(false);
            back.GameObject.SetActive(false);
        });
        panel.GameObject.SetActive(false);
        map.Gife = panel.GameObject;
    }
}
