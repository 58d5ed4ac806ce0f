using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The `--taps "TARGET@FRAME;…"` switch: at each frame (the run's first frame is 1; "@+N" is N frames after the
/// tap before) the target is pressed. An <see cref="ObjectPath"/> gets the pointer down at the screen centre of the
/// first active object it names and up again the next frame, through the frame's input as the platform reports it,
/// so the event system, its raycast and the buttons decide what the tap reaches, as for a player. A target without
/// "/" written as a <see cref="ControllerCall"/> is called on the running scene's controller instead, and one in
/// double quotes is typed: its characters and the keys the platform reports for them go into the frame's input.
/// </summary>
public sealed class Taps
{
    /// <summary>One tap of the list: its target as written and the frame it is due.</summary>
    public sealed record Tap(string Target, int Frame, ObjectPath? Path, ControllerCall? Call, string? Typed = null);

    private readonly EngineHost _host;
    private readonly List<Tap> _taps;
    private int _frame, _next;
    private Vector2? _release;

    private Taps(EngineHost host, List<Tap> taps) => (_host, _taps) = (host, taps.OrderBy(t => t.Frame).ToList());

    /// <summary>Starts pressing <paramref name="taps"/> on <paramref name="host"/>; its next frame counts as frame 1.</summary>
    public static void Attach(EngineHost host, List<Tap> taps)
    {
        var runner = new Taps(host, taps);
        host.FrameStarted += runner.Step;
    }

    /// <summary>
    /// At the start of a frame, once the platform has reported its input: the release of last frame's press, the
    /// calls due, and the next tap due unless the pointer is still busy (it then waits a frame).
    /// </summary>
    private void Step()
    {
        _frame++;
        var input = _host.Input;
        bool busy = false;
        if (_release is { } up)
        {
            Up(input, up);
            _release = null;
            busy = true;
        }
        for (; _next < _taps.Count && _taps[_next].Frame <= _frame; _next++)
        {
            var tap = _taps[_next];
            var controller = DevScenes.Controller();
            if (tap.Typed is { } typed)
            {
                Type(input, typed);
                continue;
            }
            if (tap.Call is { } call)
            {
                if (!call.Invoke(controller)) Log.Warning($"tap {tap.Target}: no such call");
                continue;
            }
            if (busy) break;
            if (tap.Path!.FindActive(controller) is not { } target)
            {
                Log.Warning($"tap {tap.Target}: no active object");
                continue;
            }
            var at = ScreenCentre(target);
            Down(input, at);
            _release = at;
            busy = true;
        }
    }

    /// <summary>Types <paramref name="text"/> in this frame's input: its characters, and the keys of those the platform names.</summary>
    public static void Type(InputState input, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            input.Characters.Add(rune.Value);
            if (KeyOf(rune) is { } key) input.KeysDown.Add(key);
        }
    }

    private static Key? KeyOf(System.Text.Rune rune) => rune.Value switch
    {
        'a' or 'A' => Key.A,
        's' or 'S' => Key.S,
        ' ' => Key.Space,
        _ => null,
    };

    /// <summary>The pointer goes down at <paramref name="at"/> in this frame's input, as the platform would report it.</summary>
    public static void Down(InputState input, Vector2 at) =>
        (input.PointerPixels, input.PointerHeld, input.PointerDown, input.PointerUp, input.TouchCount) = (at, true, true, false, 1);

    /// <summary>The pointer comes up at <paramref name="at"/> in this frame's input.</summary>
    public static void Up(InputState input, Vector2 at) =>
        (input.PointerPixels, input.PointerHeld, input.PointerDown, input.PointerUp, input.TouchCount) = (at, false, false, true, 1);

    /// <summary>The screen pixel at the middle of a UI object's rectangle, or of another object's position.</summary>
    public static Vector2 ScreenCentre(GameObject go)
    {
        var t = go.Transform;
        var world = t.Position;
        if (go.RectTransform is { } rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            world = (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
        }
        return RectTransformUtil.WorldToScreen(t, world);
    }

    /// <summary>Reads "TARGET@FRAME;…"; null and an error line for a malformed list.</summary>
    public static List<Tap>? Parse(string text, out string? error)
    {
        error = null;
        var taps = new List<Tap>();
        int previous = 0;
        foreach (var raw in SplitOutsideQuotes(text, ';'))
        {
            var part = raw.Trim();
            if (part.Length == 0) continue;
            var pieces = SplitOutsideQuotes(part, '@');
            int at = pieces.Count == 1 ? -1 : part.Length - pieces[^1].Length - 1;
            if (at < 0 || !Frame(part[(at + 1)..].Trim(), previous, out int frame))
            {
                error = $"--taps: \"{part}\" is not TARGET@FRAME or TARGET@+N with a frame from 1";
                return null;
            }
            var target = part[..at].Trim();
            if (target.Length >= 2 && target[0] == '"' && target[^1] == '"')
            {
                taps.Add(new Tap(target, frame, null, null, target[1..^1].Replace("\\\"", "\"", StringComparison.Ordinal)));
                previous = frame;
                continue;
            }
            var call = target.Contains('/') ? null : ControllerCall.Parse(target);
            var path = call == null ? ObjectPath.Parse(target, out error) : null;
            if (call == null && path == null)
            {
                error = "--taps: " + error;
                return null;
            }
            taps.Add(new Tap(target, frame, path, call));
            previous = frame;
        }
        if (taps.Count == 0) error = "--taps: no tap given";
        return taps.Count == 0 ? null : taps;
    }

    /// <summary>"N" or "+N" (after <paramref name="previous"/>), N from 1.</summary>
    private static bool Frame(string text, int previous, out int frame)
    {
        bool relative = text.StartsWith('+');
        bool ok = int.TryParse(relative ? text[1..] : text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1;
        frame = relative ? previous + n : n;
        return ok;
    }

    /// <summary>The pieces of <paramref name="text"/> between the separators that stand outside double quotes.</summary>
    public static List<string> SplitOutsideQuotes(string text, char separator)
    {
        var pieces = new List<string>();
        bool quoted = false;
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted && c == '\\') i++;
            else if (c == '"') quoted = !quoted;
            else if (!quoted && c == separator)
            {
                pieces.Add(text[start..i]);
                start = i + 1;
            }
        }
        pieces.Add(text[start..]);
        return pieces;
    }
}
