using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// Builds the reward popup of each scene and its templates, mounted by the scene with its HUD: the home's and the
/// play scene's popup of two rows over an input blocker, the map's of two pages with its caption and native-ad
/// frame, the item templates, the home's trail and the map's fly-in icon. Pictures come from the atlas registry
/// once it is loaded (<see cref="AtlasPicture"/>).
/// </summary>
public static class RewardPopupView
{
    private static readonly Color Dim = new(0.12f, 0.06f, 0.14f, 0.6f);
    private static readonly Color Outline = new(0.55f, 0.2f, 0.1f, 0.65f);

    /// <summary>The home's popup, its blocker, item template and trail on <paramref name="layer"/>; both close buttons close it.</summary>
    public static void Mount(MainSceneCtrl home, Transform layer)
    {
        (home.getPropPause_UI, home.getProp) = Rows(layer, home.CloseGetProp);
        var templates = Templates(layer);
        home.PropPre = RowItem(templates);
        home.Propeffect = Trail(templates);
    }

    /// <summary>The play scene's popup, its blocker and item template on <paramref name="layer"/>.</summary>
    public static void Mount(Timer play, Transform layer)
    {
        (play.getPropPause_UI, play.getProp) = Rows(layer, play.CloseGetProp);
        play.PropPre = RowItem(Templates(layer));
    }

    /// <summary>The map's popup with its native-ad frame beside it, its item template and its fly-in icon on <paramref name="layer"/>.</summary>
    public static void Mount(CameraMovement map, Transform layer)
    {
        map.getProp = Pages(layer, map.ISNextPropPage);
        NativeAdFrame(layer);
        var templates = Templates(layer);
        map.PropPre = PageItem(templates);
        map.Propeffect = FlyIcon(templates);
    }

    private static Transform Templates(Transform layer)
    {
        var holder = Ui.Rect("RewardTemplates", layer, Vector2.Zero, Vector2.Zero).GameObject;
        holder.SetActive(false);
        return holder.Transform;
    }

    /// <summary>The blocker and the popup: ribbon "wenzi" (and "jingxi"), the rows "Group1" and "Group2", "Button/OK", "Button/Doubble" and the corner "Close".</summary>
    private static (GameObject Pause, GameObject Popup) Rows(Transform layer, Action close)
    {
        var pause = Ui.Image("getPropPause_UI", layer, null, Vector2.Zero, new Vector2(4000, 3000), Dim);
        pause.RaycastTarget = true;
        pause.GameObject.SetActive(false);
        var popup = Ui.Rect("getProp", layer, Vector2.Zero, new Vector2(1120, 760)).GameObject;
        popup.AddComponent<CanvasGroup>();
        Ui.Image("Back", popup.Transform, UiArt.Get("panel"), new Vector2(0, -15), new Vector2(1120, 700));
        Ui.Image("Shine", popup.Transform, JewelEffectArt.Sprite("rays"), new Vector2(0, 20), new Vector2(860, 860), Palette.Gold.WithAlpha(0.3f));
        Ribbon(popup.Transform, "wenzi", "恭喜获得", new Vector2(0, 330), new Vector2(760, 150));
        Ribbon(popup.Transform, "jingxi", "惊喜大奖", new Vector2(0, 330), new Vector2(760, 150)).SetActive(false);
        Row(popup.Transform, "Group1", 30);
        Row(popup.Transform, "Group2", 30);
        var buttons = Ui.Rect("Button", popup.Transform, new Vector2(0, -300), new Vector2(800, 130));
        // 确定 alone stands in the middle; with the doubling offer the two stand side by side.
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment) = (40, TextAnchor.MiddleCenter);
        var ok = Ui.Button("OK", buttons, "确定", Vector2.Zero, new Vector2(340, 120), 52, UiArt.Get("button_green"));
        ok.OnClick.AddListener(close);
        ButtonClips.AddTo(ok.GameObject);
        Ui.Button("Doubble", buttons, "看视频翻倍", Vector2.Zero, new Vector2(340, 120), 44, UiArt.Get("button_purple")).GameObject.SetActive(false);
        var corner = Ui.Image("Close", popup.Transform, null, new Vector2(515, 300), new Vector2(110, 110));
        Picture(corner.GameObject, "MainSceneUi", "Close");
        corner.RaycastTarget = true;
        var x = corner.GameObject.AddComponent<Button>();
        x.TargetGraphic = corner;
        x.OnClick.AddListener(close);
        PopupAnimations.AddTo(popup);
        popup.SetActive(false);
        return (pause.GameObject, popup);
    }

    /// <summary>
    /// The map's popup: the ribbon, the caption "Text" (its child "Text" over it), the two pages "jiangli01" and
    /// "jiangli02" in the clipping "Image", and "Button", which runs <paramref name="step"/>.
    /// </summary>
    private static GameObject Pages(Transform layer, Action step)
    {
        var popup = Ui.Rect("getProp", layer, Vector2.Zero, new Vector2(1000, 680)).GameObject;
        popup.AddComponent<CanvasGroup>();
        // The map has no separate blocker: the popup's own shade takes the taps meant for the map.
        Ui.Image("Shade", popup.Transform, null, Vector2.Zero, new Vector2(4000, 3000), Dim).RaycastTarget = true;
        Ui.Image("Back", popup.Transform, UiArt.Get("panel"), new Vector2(0, -10), new Vector2(1000, 620));
        Ribbon(popup.Transform, "Ribbon", "恭喜获得", new Vector2(0, 300), new Vector2(700, 140));
        var caption = Ui.Label("Text", popup.Transform, "", 44, new Vector2(0, 190), new Vector2(800, 64), Outline);
        Ui.Label("Text", caption.Transform, "", 44, new Vector2(-2, 2), new Vector2(800, 64), Color.FromHex("#D63A70"));
        var view = Ui.Image("Image", popup.Transform, null, new Vector2(0, 10), new Vector2(800, 290), Color.Clear);
        view.GameObject.AddComponent<RectMask2D>();
        Row(view.Transform, "jiangli01", 60);
        Row(view.Transform, "jiangli02", 60);
        var button = Ui.Button("Button", popup.Transform, "确定", new Vector2(0, -250), new Vector2(340, 120), 52, UiArt.Get("button_green"));
        button.OnClick.AddListener(step);
        ButtonClips.AddTo(button.GameObject);
        PopupAnimations.AddTo(popup);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The frame a native ad shows in below the map popup, with the marks it is measured by: "Image/1", "/2", "/3" and "Size/middle".</summary>
    private static void NativeAdFrame(Transform layer)
    {
        var frame = Ui.Rect("NativeAd", layer, new Vector2(0, -300), new Vector2(960, 300)).GameObject;
        var image = Ui.Image("Image", frame.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(900, 260), new Color(1, 1, 1, 0.85f));
        foreach (var (mark, at) in (ReadOnlySpan<(string, Vector2)>)[("1", new(-450, 130)), ("2", new(450, 130)), ("3", new(-450, -130))])
            Ui.Rect(mark, image.Transform, at, Vector2.Zero);
        Ui.Rect("middle", Ui.Rect("Size", frame.Transform, Vector2.Zero, Vector2.Zero), Vector2.Zero, Vector2.Zero);
        Ui.Label("Text", image.Transform, "广告", 36, Vector2.Zero, new Vector2(300, 60), Palette.Ink.WithAlpha(0.5f));
        frame.SetActive(false);
    }

    /// <summary>A ribbon with a white caption "Text" over it.</summary>
    private static GameObject Ribbon(Transform parent, string name, string caption, Vector2 at, Vector2 size)
    {
        var ribbon = Ui.Image(name, parent, null, at, size);
        Picture(ribbon.GameObject, "MainSceneUi", "RewardRibbon");
        var text = Ui.Label("Text", ribbon.Transform, caption, 60, new Vector2(0, 14), new Vector2(size.X - 200, 100), Color.White);
        text.GameObject.AddComponent<Shadow>().EffectColor = Outline;
        return ribbon.GameObject;
    }

    /// <summary>A row of items side by side, centred.</summary>
    private static void Row(Transform parent, string name, float spacing)
    {
        var row = Ui.Rect(name, parent, Vector2.Zero, new Vector2(1040, 240)).GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.ChildAlignment, row.Spacing, row.ChildControlWidth, row.ChildControlHeight) = (TextAnchor.MiddleCenter, spacing, false, false);
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
    }

    /// <summary>
    /// The home's and the play scene's item: the framed tile "effect_GetProp", the icon "Image", the count pill
    /// "Num/Count", the badges "Timer" and "Infinite" and the tag "more", hidden until a rule shows them.
    /// </summary>
    private static GameObject RowItem(Transform templates)
    {
        var item = Ui.Rect("PropPre", templates, Vector2.Zero, new Vector2(190, 230)).GameObject;
        item.AddComponent<PropObj>();
        Picture(Ui.Image("effect_GetProp", item.Transform, null, new Vector2(0, 22), new Vector2(184, 184)).GameObject, "MainSceneUi", "RewardTile");
        Ui.Image("Image", item.Transform, null, new Vector2(0, 24), new Vector2(128, 128));
        Count(item.Transform, new Vector2(0, -84), new Vector2(170, 58));
        Badges(item.Transform, new Vector2(64, 88), 64);
        var more = Ui.Image("more", item.Transform, null, new Vector2(-54, 98), new Vector2(112, 44));
        Picture(more.GameObject, "MainSceneUi", "RewardMore");
        Ui.Label("Text", more.Transform, "", 26, new Vector2(0, 2), new Vector2(112, 44), Color.White);
        more.GameObject.SetActive(false);
        return item;
    }

    /// <summary>The map's item: the icon is the item's own picture, its first child the frame, then "Num/Count" and the badges.</summary>
    private static GameObject PageItem(Transform templates)
    {
        var item = Ui.Image("PropPre", templates, null, Vector2.Zero, new Vector2(130, 130));
        item.GameObject.AddComponent<PropObj>();
        Picture(Ui.Image("Frame", item.Transform, null, Vector2.Zero, new Vector2(184, 184)).GameObject, "MainSceneUi", "RewardFrame");
        Count(item.Transform, new Vector2(0, -104), new Vector2(160, 54));
        Badges(item.Transform, new Vector2(62, 62), 60);
        return item.GameObject;
    }

    private static void Count(Transform item, Vector2 at, Vector2 size)
    {
        var pill = Ui.Image("Num", item, null, at, size);
        Picture(pill.GameObject, "MainSceneUi", "RewardNum");
        var count = Ui.Label("Count", pill.Transform, "", 38, new Vector2(0, 3), size, Color.White);
        count.GameObject.AddComponent<Shadow>().EffectColor = Outline;
    }

    /// <summary>The badges "Timer" (a time limit) and "Infinite" (unlimited hearts), hidden.</summary>
    private static void Badges(Transform item, Vector2 at, float size)
    {
        foreach (var (name, sprite) in (ReadOnlySpan<(string, string)>)[("Timer", "TimeLimit"), ("Infinite", "8")])
        {
            var badge = Ui.Image(name, item, null, at, new Vector2(size, size));
            Picture(badge.GameObject, "MainSceneUi", sprite);
            badge.GameObject.SetActive(false);
        }
    }

    /// <summary>The home's trail: a golden glow with twinkling sparks that travels with a flying item.</summary>
    private static GameObject Trail(Transform templates)
    {
        var trail = Ui.Image("Propeffect", templates, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(170, 170), Palette.Gold.WithAlpha(0.85f)).GameObject;
        Ui.Image("sparks", trail.Transform, JewelEffectArt.Sprite("sparks"), Vector2.Zero, new Vector2(150, 150), Color.White);
        Ui.Image("spark", trail.Transform, JewelEffectArt.Sprite("spark"), Vector2.Zero, new Vector2(70, 70), Color.White);
        var controller = new AnimatorController("Trail");
        controller.AddState("Twinkle", new AnimationClip("Twinkle", 0.3f, WrapMode.Loop)
            .Scale("sparks", AnimationCurve.EaseInOut((0f, 0.85f), (0.15f, 1.15f), (0.3f, 0.85f)))
            .Curve("spark", ClipProperty.RotationZ, AnimationCurve.Linear((0f, 0f), (0.3f, 90f))));
        trail.AddComponent<Animator>().Controller = controller;
        return trail;
    }

    /// <summary>The map's fly-in icon: a picture that pops up by its own clip, its first child the time-limited badge, its second the unlimited one.</summary>
    private static GameObject FlyIcon(Transform templates)
    {
        var icon = Ui.Image("Propeffect", templates, null, Vector2.Zero, new Vector2(120, 120)).GameObject;
        Badges(icon.Transform, new Vector2(46, 46), 56);
        var controller = new AnimatorController("FlyIn");
        controller.AddState("Appear", new AnimationClip("Appear", 0.3f).Scale("", AnimationCurve.EaseInOut((0f, 0f), (0.2f, 1.25f), (0.3f, 1f))));
        icon.AddComponent<Animator>().Controller = controller;
        return icon;
    }

    /// <summary>Gives a flight target the state "propinto": a short bump.</summary>
    public static void AddPropInto(GameObject? target)
    {
        if (!target.IsAlive()) return;
        var clip = new AnimationClip(MainSceneCtrl.PropInto, 0.35f).Scale("", AnimationCurve.EaseInOut((0f, 1f), (0.12f, 1.35f), (0.25f, 0.92f), (0.35f, 1f)));
        if (target.GetComponent<Animator>()?.Controller is { } controller)
        {
            if (controller.BaseLayer.FindState(MainSceneCtrl.PropInto) == null) controller.AddState(MainSceneCtrl.PropInto, clip);
        }
        else StateAnimator.Add(target, clip);
    }

    /// <summary>The map's coin gain label "SoapInc/Text" (with "+" as its child "Text") beside the coin total, which rises and fades by "SoapInc".</summary>
    public static void AddCoinGain(Transform soapParent, Vector2 at)
    {
        var holder = Ui.Rect(RewardCoinGain.Clip, soapParent, at, new Vector2(200, 60));
        var amount = Ui.Label("Text", holder, "", 44, Vector2.Zero, new Vector2(200, 60), Palette.Gold, TextAnchor.MiddleLeft);
        amount.GameObject.AddComponent<Shadow>().EffectColor = Outline;
        var plus = Ui.Label("Text", amount.Transform, "+", 44, new Vector2(-118, 0), new Vector2(40, 60), Palette.Gold);
        plus.GameObject.AddComponent<Shadow>().EffectColor = Outline;
        StateAnimator.Add(amount.GameObject, new AnimationClip(RewardCoinGain.Clip, 0.8f)
            .Position("", (0f, Vector2.Zero), (0.8f, new Vector2(0, 46)))
            .Alpha("", (0f, 1f), (0.5f, 1f), (0.8f, 0f)));
        amount.GameObject.SetActive(false);
    }

    /// <summary>
    /// A reward preview box: the point "back0", the band "back" with its end pieces "back1" and "back2" beside its
    /// ends, and the row "group" of <paramref name="cells"/> hidden cells ("Image", "num", "Timer", "Infinite").
    /// </summary>
    public static GameObject PreviewBox(Transform parent, Vector2 at, int cells = 18)
    {
        var box = Ui.Rect("jiangli", parent, at, new Vector2(400, 160)).GameObject;
        box.AddComponent<PaoPaoGiftInfo>();
        var band = Ui.Image("back", box.Transform, null, Vector2.Zero, new Vector2(0, 102));
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("back1", 1f), ("back2", 0f)])
            Ui.Image(name, band.Transform, null, Vector2.Zero, new Vector2(52, 102), anchor: new Vector2(side, 0.5f)).RectTransform!.Pivot = new Vector2(side, 0.5f);
        // The point over the band's rim, under the cells.
        Ui.Image("back0", box.Transform, null, new Vector2(0, -63), new Vector2(60, 40));
        var group = Ui.Rect("group", box.Transform, Vector2.Zero, new Vector2(100, 102)).GameObject.AddComponent<HorizontalLayoutGroup>();
        (group.ChildAlignment, group.ChildControlWidth, group.ChildControlHeight) = (TextAnchor.MiddleCenter, false, false);
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        for (int k = 0; k < cells; k++)
        {
            var cell = Ui.Rect(SaveFormat.Num(k), group.Transform, Vector2.Zero, new Vector2(80, 102)).GameObject;
            Ui.Image("Image", cell.Transform, null, new Vector2(0, 12), new Vector2(62, 62));
            var num = Ui.Label("num", cell.Transform, "", 26, new Vector2(0, -34), new Vector2(96, 34), Palette.Ink);
            num.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.8f);
            Badges(cell.Transform, new Vector2(24, 34), 34);
            cell.SetActive(false);
        }
        box.SetActive(false);
        return box;
    }

    private static void Picture(GameObject go, string atlas, string sprite) => Ui.AddConfigured<AtlasPicture>(go, p => (p.Atlas, p.Sprite) = (atlas, sprite));
}
