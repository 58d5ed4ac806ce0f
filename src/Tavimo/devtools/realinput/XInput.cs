using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Tavimo;

/// <summary>
/// A player's hardware on one window of an X display, through xdotool: pointer moves, the left button down and up,
/// wheel steps and keys, sent as the X server's own input events (XTest), so the window reads them as it reads a
/// mouse and a keyboard. Points are window pixels from the top left. Each call returns once xdotool has handed its
/// events to the server; the window reads them at its next poll.
/// </summary>
public sealed class XInput : IPointerSender
{
    private const string Tool = "xdotool";

    private readonly string _display;

    /// <summary>The X window's id.</summary>
    public string Window { get; }

    private XInput(string display, string window) => (_display, Window) = (display, window);

    /// <summary>Why no events can be sent from here (no xdotool on the PATH), or null.</summary>
    public static string? Missing() => OnPath(Tool) ? null : "xdotool is not installed, so no X input events can be sent";

    /// <summary>The window process <paramref name="pid"/> shows on <paramref name="display"/>, waited for up to <paramref name="wait"/>; null when none shows.</summary>
    public static XInput? Find(string display, int pid, TimeSpan wait)
    {
        var until = DateTime.UtcNow + wait;
        do
        {
            var (code, output) = Run(display, ["search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)]);
            if (code == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is [var window, ..])
                return new XInput(display, window);
            Thread.Sleep(100);
        } while (DateTime.UtcNow < until);
        return null;
    }

    /// <summary>Moves the pointer to <paramref name="at"/> in the window.</summary>
    public void MoveTo(Vector2 at) => Send("mousemove", "--window", Window, Px(at.X), Px(at.Y));

    /// <summary>The left button goes down where the pointer is.</summary>
    public void Down() => Send("mousedown", "1");

    /// <summary>The left button comes up.</summary>
    public void Up() => Send("mouseup", "1");

    /// <summary>
    /// <paramref name="steps"/> wheel steps where the pointer is: away from the user for a positive count (X button 4),
    /// towards the user for a negative one (button 5).
    /// </summary>
    public void Wheel(int steps)
    {
        if (steps == 0) return;
        Send("click", "--repeat", Math.Abs(steps).ToString(CultureInfo.InvariantCulture), "--delay", "30", steps > 0 ? "4" : "5");
    }

    /// <summary>The key of the X key name <paramref name="key"/> ("a", "s", "Escape") goes down.</summary>
    public void KeyDown(string key) => Send("keydown", key);

    public void KeyUp(string key) => Send("keyup", key);

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private void Send(params string[] args)
    {
        var (code, output) = Run(_display, args);
        if (code != 0) throw new InvalidOperationException($"{Tool} {string.Join(' ', args)} failed ({code}): {output.Trim()}");
    }

    private static (int, string) Run(string display, string[] args)
    {
        var psi = new ProcessStartInfo(Tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10_000))
        {
            p.Kill();
            return (-1, "no answer in 10 s");
        }
        return (p.ExitCode, output.Result + error.Result);
    }

    public static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Any(d => File.Exists(Path.Combine(d, name)));
}
