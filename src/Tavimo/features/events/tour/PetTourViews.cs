/*
 * Lays out the pet tour's tab page and builds the separate notice shown when the dog brings
 * nothing back. TabPage works on an existing root: Place positions children found by path and may
 * turn them into buttons, Caption writes on them, and the dog is added last. Build is independent
 * of it and stores the hidden notice in map.norewardui. Which of the overlapping buttons is
 * visible, and what the page's buttons do, is not decided here.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The pet tour drawn in code: the finish of its tab's page "Prefabs/huodonguiprefab07" (the text "Zhu", the help
/// "wenhao", the dog "Dog", the send "Button01", the claim "Button02", the time back "Button03/Text", the ad
/// chance "share" and "weixinshare/zuo", the tired note "leisile"), and the no-reward notice <c>norewardui</c>.
/// </summary>
public static class PetTourViews
{
    private static readonly Color Ink = Color.FromHex("#8A4A5C");
    private static readonly Vector2 Page = new(ActivityCentreView.PageWidth, ActivityCentreView.PageHeight);

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(820, 480);
        var panel = Ui.Image("norewardui", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        ChainPopupViews.Banner(panel.Transform, "旅行归来", new Vector2(0, size.Y / 2 - 10), dress);
        Ui.Label("Text", panel.Transform, "小狗这次旅行没有带回礼物，\n下次再出发吧！", 40, new Vector2(0, 30), new Vector2(740, 130), Ink);
        var ok = Ui.Button("Button", panel.Transform, "知道了", new Vector2(0, -140), new Vector2(320, 110), 46, UiArt.Get("button_green"));
        ButtonClips.AddTo(ok.GameObject);
        ok.OnClick.AddListener(map.noRewardUIClose);
        panel.GameObject.SetActive(false);
        map.norewardui = panel.GameObject;
    }

    /// <summary>
    /// Changes the given root and returns the same object. Run it once per root: Place can be
    /// repeated, but the labels and the dog would be added again.
    /// </summary>
    public static GameObject TabPage(GameObject root)
    {
        if (root.RectTransform is { } rt) rt.SizeDelta = Page;
        Place(root, "Image", new Vector2(-300, 40), new Vector2(600, 420));
        Place(root, "TourDogTip", new Vector2(-300, 230), new Vector2(420, 90));
        if (root.Transform.Find("TourDogTip") is { } tip) Ui.Label("Text", tip, "小狗想出去看看世界~", 32, Vector2.Zero, new Vector2(400, 80), Ink);
        Place(root, "wenhao", new Vector2(Page.X / 2 - 60, Page.Y / 2 - 60), new Vector2(90, 90), button: true);
        Place(root, "leisile", new Vector2(300, -180), new Vector2(360, 120));
        // Must follow the Place of the same path, because Caption copies the size that Place has
        // just set.
        Caption(root, "leisile", "今天的旅行次数用完啦", 30);
        // The three buttons and the "leisile" note share the spot (300, -180), one for each state
        // of the tour, so only one should be active at a time. Button03 shows the time left: it
        // gets no Button component, and its empty caption is skipped in favour of the "Text" label
        // added below.
        foreach (var (name, at, caption) in new[] { ("Button01", new Vector2(300, -180), "出发旅行"), ("Button02", new Vector2(300, -180), "领取礼物"), ("Button03", new Vector2(300, -180), "") })
        {
            Place(root, name, at, new Vector2(330, 120), button: name != "Button03");
            // All three icon names are tried on each button; Place ignores those a button does not
            // have.
            foreach (var sta in (ReadOnlySpan<string>)["Sta", "Sta01", "Sta02"]) Place(root, name + "/" + sta, new Vector2(-110, 0), new Vector2(70, 70));
            if (caption.Length > 0) Caption(root, name, caption, 42);
        }
        if (root.Transform.Find("Button03") is { } away) Ui.Label("Text", away, "", 40, new Vector2(20, 4), new Vector2(300, 100), Color.White);
        Place(root, "share", new Vector2(300, -60), new Vector2(480, 90));
        Caption(root, "share", "看视频可以再旅行一次哦", 30);
        Place(root, "weixinshare", new Vector2(300, -190), new Vector2(480, 130));
        // Positions are relative to the parent, so (0, 0) centres it in "weixinshare". With "you"
        // hidden below, it is the only choice left there.
        Place(root, "weixinshare/zuo", new Vector2(0, 0), new Vector2(330, 120), button: true);
        Place(root, "weixinshare/zuo/Sta01", new Vector2(-110, 0), new Vector2(70, 70));
        Caption(root, "weixinshare/zuo", "看视频", 42);
        root.Transform.Find("weixinshare/you")?.GameObject.SetActive(false);
        var zhu = Ui.Label("Zhu", root.Transform, "派小狗出去旅行，回来会带礼物哦！", 36, new Vector2(300, 120), new Vector2(600, 160), Ink);
        zhu.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.9f);
        // Zero size is enough, as the skeleton is sized by its scale and not by the rectangle.
        var dog = Ui.Rect("Dog", root.Transform, new Vector2(-300, -190), Vector2.Zero);
        dog.LocalScale = CameraMovement.PetScale * 2.2f;
        dog.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(CastTable.PetKey);
        // Looks up the SkeletonAnimation on its own object, so the two components must stay
        // together.
        dog.GameObject.AddComponent<TourDogActivity>();
        return root;
    }

    /// <summary>
    /// A path that is not found is skipped silently, so a misspelt name shows up only as a child
    /// left in its old place. With button set, a Button is added only where there is an Image to
    /// tap and no Button yet, which keeps a repeated call from doubling the component or its click
    /// sound.
    /// </summary>
    private static void Place(GameObject root, string path, Vector2 at, Vector2 size, bool button = false)
    {
        if (root.Transform.Find(path)?.GameObject is not { } go) return;
        if (go.RectTransform is { } rt) (rt.AnchoredPosition, rt.SizeDelta) = (at, size);
        if (button && go.GetComponent<Image>() is { } image && go.GetComponent<Button>() == null)
        {
            image.RaycastTarget = true;
            go.AddComponent<Button>().TargetGraphic = image;
            ButtonClips.AddTo(go);
        }
    }

    /// <summary>
    /// Does nothing if the path or its rectangle is missing. The label takes the target's current
    /// size: on Button01, placed at 330 by 120, it is 330 by 120 too.
    /// </summary>
    private static void Caption(GameObject root, string path, string text, int size)
    {
        if (root.Transform.Find(path) is not { } at || at.GameObject.RectTransform is not { } rt) return;
        var label = Ui.Label("Caption", at, text, size, new Vector2(20, 4), rt.SizeDelta, Color.White);
        label.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.45f, 0.25f, 0.1f, 0.6f);
    }
}
