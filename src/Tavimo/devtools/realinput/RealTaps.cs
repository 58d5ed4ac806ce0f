using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The gallery's taps with `--real-input`: each control is clicked at its drawn middle through the X server (the
/// pointer moved there, the button held a few frames, then let go), and the control the event system pressed is
/// set against the control and against what a direct press at its middle (where it was as the click was aimed)
/// reaches in the frame the click is read, before the press acts. A click that presses nothing, or another
/// control, is a finding of kind <see cref="Kind"/>.
/// </summary>
public sealed class RealTaps(IPointerSender x)
{
    public const string Kind = "real-input";

    /// <summary>Frames the game is given to read a sent event; frames the button is held.</summary>
    private const int SeenLimit = 30, HoldFrames = 6;

    /// <summary>A finding: the control's path, what the click did, its rectangle and where it is drawn (screen pixels, y up), as the click was aimed.</summary>
    public sealed record Miss(string Path, string Detail, Rect Rect, Rect? Drawn);

    /// <summary>The gallery's own window on the display DISPLAY names; null, with a line, when it cannot be found.</summary>
    public static RealTaps? OfThisWindow()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var missing = string.IsNullOrEmpty(display) ? "no DISPLAY to send the events to" : XInput.Missing();
        if (missing != null)
        {
            Log.Error("--real-input: " + missing);
            return null;
        }
        if (XInput.Find(display!, Environment.ProcessId, TimeSpan.FromSeconds(10)) is { } window) return new RealTaps(window);
        Log.Error($"--real-input: no window of this process on {display}");
        return null;
    }

    /// <summary>True when the control's drawn middle is on the screen, where a pointer can click it; one past the edge is tapped as without real input (the layout check gives it as off the screen).</summary>
    public static bool OnScreen(GameObject control) => ScreenObjects.Screen.Contains(ScreenObjects.DrawnMiddle(control));

    /// <summary>Clicks <paramref name="control"/> with <paramref name="hands"/> stepping the frames; the finding, or null when the click pressed what a direct press does.</summary>
    public Miss? Click(GalleryHands hands, GameObject control)
    {
        var events = EventSystem.Current;
        // The control as the click is aimed: its press may move it or take it away (a guide's ring ends with its step).
        var (path, at, centre, rect, drawn) = (ScreenObjects.PathOf(control), ScreenObjects.DrawnMiddle(control), Taps.ScreenCentre(control),
            ScreenObjects.ScreenRect(control.RectTransform!), ScreenObjects.DrawnRect(control));
        x.MoveTo(new Vector2(at.X, Screen.Height - at.Y));
        hands.Until(() => Vector2.Distance(Input.PointerPosition, at) < 1.5f, SeenLimit);
        // What a direct press at the control's middle reaches in the frame of the real one, before the press acts.
        GameObject? direct = null;
        void Judge()
        {
            if (Input.GetPointerDown()) direct = Pressed(events?.Raycast(centre));
        }
        hands.Host.FrameStarted += Judge;
        x.Down();
        bool seen = hands.Until(Input.GetPointer, SeenLimit);
        hands.Host.FrameStarted -= Judge;
        var pressed = events?.Pointer.PointerPress;
        var hit = events?.Pointer.RawPointerPress;
        hands.Frames(HoldFrames);
        x.Up();
        hands.Until(() => !Input.GetPointer(), SeenLimit);
        string? detail = !seen ? $"the press at its drawn middle was not read in {SeenLimit} frames"
            : pressed == control || pressed == direct ? null
            : pressed == null ? $"a click at its drawn middle presses nothing (it lands on {(hit == null ? "nothing" : ScreenObjects.PathOf(hit))})"
            : $"a click at its drawn middle presses {ScreenObjects.PathOf(pressed)}, not what a press at its middle reaches ({(direct == null ? "nothing" : ScreenObjects.PathOf(direct))})";
        return detail == null ? null : new Miss(path, detail, rect, drawn);
    }

    /// <summary><paramref name="steps"/> wheel steps over <paramref name="at"/> through the X server (positive away from the user); whether the game read them.</summary>
    public bool Wheel(GalleryHands hands, Vector2 at, int steps)
    {
        x.MoveTo(new Vector2(at.X, Screen.Height - at.Y));
        hands.Until(() => Vector2.Distance(Input.PointerPosition, at) < 1.5f, SeenLimit);
        x.Wheel(steps);
        return hands.Until(() => Input.ScrollDelta != 0, SeenLimit);
    }

    /// <summary>The layout finding of <paramref name="miss"/> on the screen named <paramref name="screen"/> in <paramref name="state"/>, its rectangles from the top left.</summary>
    public static LayoutFinding Finding(Miss miss, string screen, string state)
    {
        var rects = new Dictionary<string, float[]> { ["control"] = TopLeft(miss.Rect) };
        if (miss.Drawn is { } drawn) rects["drawn"] = TopLeft(drawn);
        return new LayoutFinding(screen, state, miss.Path, Kind, miss.Detail, rects);
    }

    private static float[] TopLeft(Rect r) => [MathF.Round(r.X), MathF.Round(Screen.Height - r.YMax), MathF.Round(r.Width), MathF.Round(r.Height)];

    /// <summary>What the event system presses for a hit: its first holder of a down handler, else of a click handler.</summary>
    private static GameObject? Pressed(GameObject? hit) =>
        EventSystem.FindHandler<IPointerDownHandler>(hit) ?? EventSystem.FindHandler<IPointerClickHandler>(hit);
}
