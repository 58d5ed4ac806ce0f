using System.Diagnostics;

namespace Tavimo;

/// <summary>
/// A process of the game's own assembly under the dotnet host that runs this one (a test run's host when this is
/// one), with the same settings and data folder unless the caller changes them, its output redirected.
/// </summary>
public static class SelfProcess
{
    public static ProcessStartInfo Start(params string[] args)
    {
        string? self = Environment.ProcessPath;
        string host = self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(SelfProcess).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }
}
