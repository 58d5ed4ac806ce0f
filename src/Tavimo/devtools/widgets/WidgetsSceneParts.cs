using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>Pieces the two widget check scenes share: the backdrop, captioned sections, bars and tab bars.</summary>
public static class WidgetsSceneParts
{
    public static Color Tint(int k) => (k % 4) switch { 0 => Palette.Peach, 1 => Palette.Mint, 2 => Palette.Sky, _ => Palette.Lilac };

    /// <summary>The timer driver, and a full-screen canvas with the soft backdrop and a title at the top.</summary>
    public static Transform Screen(string title)
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        var canvas = Ui.Canvas("Canvas");
        var root = canvas.Transform;
        var back = Ui.Image("Backdrop", root, UiArt.Get("Play_NormalBack"), Vector2.Zero, Ui.Design);
        back.RectTransform!.Stretch();
        Ui.Label("Title", root, title, 40, new Vector2(0, 505), new Vector2(1200, 60), Palette.Ink);
        return root;
    }

    /// <summary>A cream panel with its caption along the top edge.</summary>
    public static RectTransform Section(Transform root, string caption, Vector2 at, Vector2 size)
    {
        var panel = Ui.Image(caption, root, UiArt.Get("panel"), at, size).RectTransform!;
        Ui.Label("Caption", panel, caption, 30, new Vector2(0, size.Y / 2 - 32), new Vector2(size.X - 40, 44), Palette.Ink);
        return panel;
    }

    /// <summary>A bar with a track and a handle of <paramref name="handle"/> of its length.</summary>
    public static Scrollbar Bar(string name, Transform parent, Vector2 at, Vector2 size, SlideDirection direction = SlideDirection.LeftToRight, float handle = 0.25f)
    {
        var track = Ui.Image(name, parent, WidgetsArt.Get("track"), at, size);
        var knob = Ui.Image("Handle", track.Transform, WidgetsArt.Get("handle"), Vector2.Zero, Vector2.Zero);
        knob.RectTransform!.Stretch();
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = knob.RectTransform;
        bar.Direction = direction;
        bar.Size = handle;
        return bar;
    }

    /// <summary>
    /// A four-tab bar at half size: tabs at −342 and 342 stay, the inner two move between the places −114, 0 and 114;
    /// the marker's children name the four pages. <paramref name="clicked"/> gets the page of a tapped tab.
    /// </summary>
    public static (List<GameObject?> buttons, List<GameObject?> target, GameObject selector) TabBar(Transform parent, Vector2 at, Action<int> clicked)
    {
        string[] names = ["一", "二", "三", "四"];
        var bar = Ui.Rect("Tabs", parent, at, new Vector2(920, 110));
        bar.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var target = new List<GameObject?>();
        foreach (float x in new[] { -342f, -114f, 0f, 114f }) target.Add(Ui.Rect("Place", bar, new Vector2(x, 0), new Vector2(10, 10)).GameObject);
        var buttons = new List<GameObject?>();
        float[] rest = [-342, -114, 114, 342];
        for (int k = 0; k < 4; k++)
        {
            int page = k + 1;
            var tab = Ui.Button("Tab" + page, bar, names[k], new Vector2(rest[k], -6), new Vector2(140, 84), 40, WidgetsArt.Get("tab"));
            tab.GetComponentInChildren<Text>()!.Color = Palette.Ink;
            tab.OnClick.AddListener(() => clicked(page));
            buttons.Add(tab.GameObject);
        }
        var selector = Ui.Image("selector", bar, WidgetsArt.Get("marker"), new Vector2(rest[1], 0), new Vector2(228, 104));
        for (int k = 0; k < 4; k++)
            Ui.Label("Mark" + (k + 1), selector.Transform, "第" + names[k] + "页", 38, new Vector2(0, 4), new Vector2(220, 90), Color.White)
                .GameObject.SetActive(k == 1);
        return (buttons, target, selector.GameObject);
    }
}

/// <summary>
/// Lets a component that reads the raw pointer hear only presses that begin over <see cref="Area"/>: while the
/// pointer is held after a press elsewhere the component is switched off. It runs before the components it guards.
/// </summary>
[ExecutionOrder(-50)]
public sealed class PointerGate : Behaviour
{
    public Behaviour? Guarded;
    public RectTransform? Area;
    private bool _inside;

    protected override void Update()
    {
        if (!Guarded.IsAlive() || !Area.IsAlive()) return;
        if (Input.GetPointerDown()) _inside = Area.ContainsWorldPoint(Input.PointerWorldPosition);
        bool on = !Input.GetPointer() || _inside;
        if (Guarded.Enabled != on) Guarded.Enabled = on;
    }
}

/// <summary>Writes <see cref="Read"/>'s text into <see cref="Label"/> whenever it reads differently.</summary>
public sealed class StateLabel : Behaviour
{
    public Text? Label;
    public Func<string>? Read;

    /// <summary>A label kept up to date from <paramref name="read"/>.</summary>
    public static void Watch(Text label, Func<string> read)
    {
        var watch = label.GameObject.AddComponent<StateLabel>();
        (watch.Label, watch.Read) = (label, read);
    }

    protected override void Update()
    {
        if (Label == null || Read == null) return;
        string text = Read();
        if (Label.Content != text) Label.Content = text;
    }
}
