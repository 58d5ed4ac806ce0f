using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The guide templates, built in code and registered as built-in resources: the lit cell, the slot ring, the down
/// arrow, the board finger, the tip marker between two cells, the HUD finger, the screen guides' square frame
/// and up and down arrows, and the opening comic. Board-space pieces carry a
/// <see cref="GuideLayer"/>, so they draw above the guide mask.
/// </summary>
public static class GuideTemplates
{
    public const string HudFinger = "EffectPref/Play/Effect/Finger";

    /// <summary>The screen guides' square frame and their arrows, UI images that a step sizes and scales.</summary>
    public const string UiSquareMark = "EffectPref/Scene/UiSquareMark", UiArrowDown = "EffectPref/Scene/UiArrow_D", UiArrowUp = "EffectPref/Scene/UiArrow_U";

    /// <summary>The UI arrows' size: about 110 × 145 units at the guides' scale of 42.</summary>
    private static readonly Vector2 UiArrowSize = new(2.6f, 3.45f);

    /// <summary>The ring draws above the pre-level panel; the bubble above everything of the guide.</summary>
    public const int RingOrder = 120, BubbleOrder = 130;

    public static void Register()
    {
        Resources.RegisterTemplate(GuideOverlay.SquarePath, BuildSquareMark);
        Resources.RegisterTemplate(GuideOverlay.CircularPath, BuildCircularMark);
        Resources.RegisterTemplate(GuideOverlay.ArrowDownPath, BuildArrow);
        Resources.RegisterTemplate(PlayGuideCtrl.FingerPath, BuildFinger);
        Resources.RegisterTemplate(PlayGuideCtrl.GuideTip, BuildGuideTip);
        Resources.RegisterTemplate(HudFinger, BuildHudFinger);
        Resources.RegisterTemplate(UiSquareMark, BuildUiSquareMark);
        Resources.RegisterTemplate(UiArrowDown, () => BuildUiArrow("Arrow_D", false));
        Resources.RegisterTemplate(UiArrowUp, () => BuildUiArrow("Arrow_U", true));
        ComicPanels.Register();
    }

    private static GameObject Sprite(string name, string sprite, int order, Transform? parent = null)
    {
        var go = GameObject.Create(name, parent);
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = GuideArt.Sprite(sprite);
        look.SortingOrder = order;
        return go;
    }

    private static GameObject Lifted(string name, string sprite, int order)
    {
        var go = Sprite(name, sprite, order);
        go.AddComponent<GuideLayer>().Order = order;
        return go;
    }

    /// <summary>One lit board cell with its frame; the piece on the cell is lifted above the mask with it.</summary>
    private static GameObject BuildSquareMark()
    {
        var go = Lifted("SquareMark", "cell", GuideLayer.MarkOrder);
        go.AddComponent<CellLight>();
        return go;
    }

    /// <summary>A ring of about 200 UI units around a booster slot, on its own canvas above the mask and the panels.</summary>
    private static GameObject BuildCircularMark()
    {
        var go = GameObject.CreateUI("CircularMark", null);
        go.RectTransform!.SizeDelta = new Vector2(200, 200);
        var canvas = go.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, RingOrder);
        var ring = go.AddComponent<Image>();
        (ring.Sprite, ring.RaycastTarget) = (GuideArt.Sprite("ring"), false);
        return go;
    }

    /// <summary>A glowing frame around a control, sliced to the size a step gives, on its own canvas above the mask.</summary>
    private static GameObject BuildUiSquareMark()
    {
        var go = GameObject.CreateUI("SquareMark", null);
        go.RectTransform!.SizeDelta = new Vector2(200, 200);
        var canvas = go.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, RingOrder);
        var frame = go.AddComponent<Image>();
        (frame.Sprite, frame.Type, frame.RaycastTarget) = (GuideArt.Sprite("frame"), ImageType.Sliced, false);
        return go;
    }

    /// <summary>A UI arrow pointing down or up, ready to bob; it draws on the canvas of what it points at.</summary>
    private static GameObject BuildUiArrow(string name, bool up)
    {
        var go = GameObject.CreateUI(name, null);
        go.RectTransform!.SizeDelta = UiArrowSize;
        var look = go.AddComponent<Image>();
        (look.Sprite, look.RaycastTarget) = (GuideArt.Sprite("arrow"), false);
        if (up) go.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        go.AddComponent<ArrowObj>();
        return go;
    }

    /// <summary>A down arrow, about 100 UI units tall at scale 42, ready to bob.</summary>
    private static GameObject BuildArrow()
    {
        var go = Lifted("Arrow_d", "arrow", GuideLayer.ArrowOrder);
        go.AddComponent<ArrowObj>();
        return go;
    }

    /// <summary>
    /// The board finger: <see cref="finger"/> on the root, the hand hidden as its first grandchild. The fingertip
    /// sits half a cell left of the root at the finger's scale of 2, so the swipe starts on the first cell.
    /// </summary>
    private static GameObject BuildFinger()
    {
        var root = new GameObject("Finger");
        root.AddComponent<finger>();
        root.AddComponent<GuideLayer>().Order = GuideLayer.FingerOrder;
        var offset = GameObject.Create("Offset", root.Transform);
        offset.Transform.LocalPosition = new Vector3(-0.25f, 0, 0);
        Sprite("Hand", "hand", GuideLayer.FingerOrder, offset.Transform).SetActive(false);
        return root;
    }

    private static GameObject BuildGuideTip() => Lifted("GuideTip", "swap", GuideLayer.FingerOrder);

    /// <summary>The HUD finger: the hand as an image, and its <see cref="FingerCtrl"/>.</summary>
    private static GameObject BuildHudFinger()
    {
        var go = GameObject.CreateUI("Finger", null);
        go.RectTransform!.SizeDelta = new Vector2(128, 160);
        go.RectTransform.Pivot = new Vector2(34f / 128, 152f / 160);
        var hand = go.AddComponent<Image>();
        (hand.Sprite, hand.RaycastTarget) = (GuideArt.Sprite("hand"), false);
        go.AddComponent<FingerCtrl>();
        return go;
    }
}
