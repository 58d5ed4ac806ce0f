using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>
/// Immediate-mode controls for developer tools. Behaviours that override <see cref="Behaviour.OnGUI"/> are called
/// once per frame after the frame is drawn; the controls they ask for then are drawn over everything in the next
/// frame. Rectangles are screen pixels from the top-left corner.
/// </summary>
public static class Gui
{
    /// <summary>A control of the last GUI pass: where it is and what it reads.</summary>
    public readonly record struct Control(Rect Rect, string Label);

    private static readonly List<Control> Asked = new();
    private static readonly List<Control> Last = new();
    private static readonly List<GameObject> Pool = new();
    private static GameObject? _canvas;
    private static EngineHost? _host;

    /// <summary>The controls the last GUI pass asked for, in order.</summary>
    public static IReadOnlyList<Control> Controls => Last;

    /// <summary>A button with a caption: true in the pass of the frame in which the pointer went down inside it.</summary>
    public static bool Button(Rect rect, string label)
    {
        Asked.Add(new Control(rect, label));
        if (!Input.GetPointerDown() || EngineHost.Current is not { } host) return false;
        var p = Input.PointerPosition;
        return rect.Contains(new Vector2(p.X, host.Platform.ScreenHeight - p.Y));
    }

    /// <summary>Runs the frame's GUI pass and shows the controls it asked for.</summary>
    internal static void RunPass(EngineHost host)
    {
        if (host.GuiCalls.Count == 0 && Last.Count == 0) return;
        if (_host != host)
        {
            (_host, _canvas) = (host, null);
            Pool.Clear();
        }
        Asked.Clear();
        host.GuiCalls.Run(static b => b.OnGUI(), 3);
        Last.Clear();
        Last.AddRange(Asked);
        Show();
    }

    private static void Show()
    {
        if (!_canvas.IsAlive())
        {
            Pool.Clear();
            _canvas = new GameObject("GUI", ui: true);
            var canvas = _canvas.AddComponent<Canvas>();
            canvas.SortingOrder = short.MaxValue;
            SceneManager.DontDestroyOnLoad(_canvas);
        }
        for (int i = 0; i < Last.Count; i++)
        {
            if (i == Pool.Count) Pool.Add(NewButton(_canvas.Transform));
            var button = Pool[i];
            var (rect, label) = Last[i];
            var rt = button.RectTransform!;
            rt.AnchoredPosition = new Vector2(rect.X, -rect.Y);
            rt.SizeDelta = rect.Size;
            var text = button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
            text.Content = label;
            text.FontSize = Math.Clamp((int)(rect.Height * 0.6f), 8, 64);
            button.SetActive(true);
        }
        for (int i = Last.Count; i < Pool.Count; i++) Pool[i].SetActive(false);
    }

    private static GameObject NewButton(Transform parent)
    {
        var button = GameObject.CreateUI("Button", parent);
        var rt = button.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        var face = button.AddComponent<Image>();
        face.Color = new Color(0.12f, 0.12f, 0.16f, 0.85f);
        face.RaycastTarget = false;
        var caption = GameObject.CreateUI("Label", button.Transform);
        caption.RectTransform!.Stretch();
        var text = caption.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.RaycastTarget = false;
        return button;
    }
}
