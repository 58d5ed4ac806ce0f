/*
 * Builds UI objects in layers: Rect creates and places a child, Image and Label add a graphic to
 * it, and Button combines an image with a label. Graphics start out ignoring the pointer, and
 * Button and Press switch that on for the one image that should react. AddConfigured serves
 * components whose fields must be set before they wake, and Palette supplies shared colours such
 * as the default label ink.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>Builders for the game's UI trees: canvases, images, labels and buttons laid out in 1920×1080 units.</summary>
public static class Ui
{
    /// <summary>
    /// Canvas uses this as the scaler's reference resolution, so changing it rescales every canvas
    /// built there, while positions and sizes passed by callers keep their old numbers.
    /// </summary>
    public static readonly Vector2 Design = new(1920, 1080);

    /// <summary>A root overlay canvas scaled from the 1920×1080 design screen.</summary>
    public static Canvas Canvas(string name, int order = 0, float match = 0.5f)
    {
        var go = new GameObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Design;
        scaler.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A child rect centred on its anchor point.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        // Without an anchor the parent's centre is used. Giving both corners the same anchor makes
        // SizeDelta the rect's actual size, independent of the parent's.
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.AnchorMin = a;
        rt.AnchorMax = a;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A child rect that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        rt.Stretch();
        return rt;
    }

    public static Image Image(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var img = Rect(name, parent, position, size, anchor).GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        // A sprite with a border is drawn sliced, so its corners keep their shape when the rect is
        // stretched. A null sprite is accepted and skips this step.
        if (sprite != null && sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        img.Color = color ?? Color.White;
        // Keeps decoration from catching presses meant for a button beneath it; a clickable image
        // has to turn this back on.
        img.RaycastTarget = false;
        return img;
    }

    public static Text Label(string name, Transform parent, string text, int size, Vector2 position, Vector2 box, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var label = Rect(name, parent, position, box, anchor).GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = size;
        label.Color = color ?? Palette.Ink;
        label.Alignment = align;
        // Text taller than its box is still drawn instead of being cut off.
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 position, Vector2 size, int fontSize = 44,
        Sprite? face = null, Vector2? anchor = null)
    {
        var img = Image(name, parent, face ?? UiArt.Get("button_orange"), position, size, anchor: anchor);
        // Undoes the default set by Image; without it the button would receive no presses.
        img.RaycastTarget = true;
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        // The caption fills the button's size but sits 4 units higher. Label leaves its raycast
        // target off, so presses on the text reach the image behind.
        var label = Label("Text", img.Transform, caption, fontSize, new Vector2(0, 4), size, Color.White);
        label.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.25f, 0.05f, 0.6f);
        return button;
    }

    /// <summary>Makes <paramref name="image"/> a button that calls <paramref name="onClick"/>.</summary>
    public static Button Press(Image image, Action onClick)
    {
        // Needed because Image creates graphics that ignore the pointer.
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Adds a component whose fields <paramref name="setup"/> fills before it wakes; the object sleeps meanwhile.</summary>
    public static T AddConfigured<T>(GameObject go, Action<T> setup) where T : Component, new()
    {
        // Remembered so that an object that was already inactive is not switched on at the end.
        bool active = go.ActiveSelf;
        // Must come before AddComponent, since adding to an active object would wake the component
        // before setup has filled its fields.
        go.SetActive(false);
        var component = go.AddComponent<T>();
        setup(component);
        // For an object that was active, the component wakes here, with its fields already set.
        go.SetActive(active);
        return component;
    }
}

/// <summary>The colours the game's UI draws with.</summary>
public static class Palette
{
    /// <summary>
    /// The colour Label uses when none is given.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#5A3A2E");
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    public static readonly Color Peach = Color.FromHex("#FFB38A");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color Rose = Color.FromHex("#FF7BA5");
    public static readonly Color Mint = Color.FromHex("#7DD8B5");
    public static readonly Color Sky = Color.FromHex("#8FD3FF");
    public static readonly Color Lilac = Color.FromHex("#B79CFF");
    public static readonly Color Gold = Color.FromHex("#FFCC3D");
    public static readonly Color Night = Color.FromHex("#2B2350");
}
