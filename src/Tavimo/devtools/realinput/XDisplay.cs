using System.Diagnostics;

namespace Tavimo;

/// <summary>An X display of its own (Xvfb) for real input, so no other window shares its pointer; stopped on dispose.</summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process _process;

    /// <summary>The display's name, as DISPLAY takes it (":N").</summary>
    public string Name { get; }

    private XDisplay(Process process, string name) => (_process, Name) = (process, name);

    /// <summary>Why no display for real input can be had here (no Xvfb, or no xdotool to send the events), or null.</summary>
    public static string? Missing() =>
        !XInput.OnPath("Xvfb") ? "Xvfb is not installed, so no display for real input can be started" : XInput.Missing();

    /// <summary>Starts a display of <paramref name="width"/>x<paramref name="height"/> on a free number; throws when Xvfb does not come up.</summary>
    public static XDisplay Start(int width = 1920, int height = 1080)
    {
        // Xvfb picks a free display number itself and writes it to the descriptor -displayfd names: its standard output.
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"]) psi.ArgumentList.Add(a);
        var process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(line.Result, out int number)) return new XDisplay(process, ":" + number);
        process.Kill();
        process.Dispose();
        throw new InvalidOperationException("Xvfb did not start");
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
