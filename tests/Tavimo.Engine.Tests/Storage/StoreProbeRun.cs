using System.Diagnostics;
using System.Reflection;
using Xunit;

namespace Tavimo.Engine.Tests.Storage;

/// <summary>Runs the store probe, a child process that prints one count per finished write, and kills it mid-write.</summary>
public static class StoreProbeRun
{
    /// <summary>
    /// Starts the probe with <paramref name="args"/> on the data folder <paramref name="dataDir"/>, kills it once it
    /// printed <paramref name="target"/> (or after 60 s) and returns the last count it printed.
    /// </summary>
    public static int KillAfter(Assembly testAssembly, string dataDir, int target, params string[] args)
    {
        var probe = testAssembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreProbe").Value!;
        Assert.True(File.Exists(probe), $"store probe not built at {probe}");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(probe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["TAVIMO_DATA_DIR"] = dataDir;

        int last = -1;
        using var child = Process.Start(psi)!;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (last < target && DateTime.UtcNow < deadline)
        {
            var line = child.StandardOutput.ReadLine();
            if (line == null) break;
            last = int.Parse(line);
        }
        if (child.HasExited) Assert.Fail("probe stopped by itself: " + child.StandardError.ReadToEnd());
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        for (string? line; (line = child.StandardOutput.ReadLine()) != null;)
            if (int.TryParse(line, out var n)) last = n;
        return last;
    }
}
