using System.Diagnostics;

namespace Tavimo.Tests;

/// <summary>An Xvfb display of its own for one test, 1920x1080, stopped on dispose.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process _process;

    /// <summary>The display's name, as DISPLAY takes it (":N").</summary>
    public string Display { get; }

    private XServer(Process process, string display) => (_process, Display) = (process, display);

    /// <summary>Starts a display on a free number; skips the test where Xvfb or xdotool is missing.</summary>
    public static XServer Start()
    {
        Skip.If(!OnPath("Xvfb"), "Xvfb is not installed, so no display for real input can be started");
        var missing = XInput.Missing();
        Skip.If(missing != null, missing);
        // Xvfb picks a free display number itself and writes it to the descriptor -displayfd names: its standard output.
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"]) psi.ArgumentList.Add(a);
        var process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { } number || !int.TryParse(number, out _))
        {
            process.Kill();
            Assert.Fail("Xvfb did not start");
        }
        return new XServer(process, ":" + line.Result!.Trim());
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Any(d => File.Exists(Path.Combine(d, name)));

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
