using System.Diagnostics;
using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// `--gallery DIR [--online]`: every state of <see cref="GalleryStates"/> walked by a process of its own in the
/// window (headless with `--headless`: the same walk and check without pictures), a few at once, each from a fresh data folder beside the player's that shares its painted atlases;
/// then the pictures' list `gallery.json`, the contact sheet `index.html`, the layout check's `layout.json` and
/// its summary, printed. Offline no game server is set; with `--online` the states run against <see cref="GalleryServer"/>
/// with the simulated ads, and their names end in "-online".
/// Exit 0 when every state walked and the check found nothing, 1 otherwise, 2 when it cannot write into DIR.
/// </summary>
public static class GalleryRun
{
    /// <summary>The seed of the game's random draws in every state.</summary>
    private const string Seed = "1";

    /// <summary>States walked at once.</summary>
    private const int AtOnce = 3;

    public static int Run(string dir, bool online, bool headless, int width, int height, TextWriter output, bool realInput = false)
    {
        dir = Path.GetFullPath(dir);
        if (GalleryDir.Check(dir) is { } why)
        {
            output.WriteLine("gallery: " + why);
            return 2;
        }
        GalleryDir.ClearEarlier(dir);
        var folder = Path.Combine(Storage.DataDirectory, "gallery");
        using var server = online ? GalleryServer.Start(folder, output) : null;
        if (online && server == null) return 1;
        var failed = new List<string>();
        var servers = new Dictionary<string, GalleryServer?>();
        var states = new List<GalleryStates.State>();
        foreach (var state in GalleryStates.Walked(online, realInput))
        {
            if (state.Server == null) states.Add(state);
            else if (!server!.Own)
                output.WriteLine($"gallery: state {GalleryWalk.Label(state, online)} needs a development server started with {string.Join(' ', state.Server)}; not walked against {server.Root}");
            else if ((servers[state.Name] = GalleryServer.StartOwn(folder, output, "devserver-" + state.Name, state.Server, build: false)) != null) states.Add(state);
            else failed.Add(state.Name);
        }
        using var own = new Disposables(servers.Values);
        Parallel.ForEach(states, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, state =>
        {
            int code = Walk(state, dir, servers.GetValueOrDefault(state.Name) ?? server, headless, width, height, realInput);
            lock (failed)
            {
                output.WriteLine($"gallery: state {GalleryWalk.Label(state, online)} walked (exit {code})");
                if (code != 0) failed.Add(state.Name);
            }
        });
        var shots = new List<GalleryShot>();
        var taps = new List<GalleryTap>();
        foreach (var state in states)
        {
            var file = GalleryWalk.StateFile(dir, GalleryWalk.Label(state, online));
            if (!File.Exists(file))
            {
                shots.Add(GalleryShot.Missing("(all)", "(all)", GalleryWalk.Label(state, online), $"the state's walk left no list; see states/{GalleryWalk.Label(state, online)}.log"));
                continue;
            }
            var walk = JsonSerializer.Deserialize<GalleryStateWalk>(File.ReadAllText(file), GalleryJson.Options);
            shots.AddRange(walk?.Shots ?? []);
            taps.AddRange(walk?.Taps ?? []);
        }
        GalleryOutput.Write(dir, shots, taps);
        var summary = LayoutSummary.Text(shots);
        GalleryDir.Write(Path.Combine(dir, "summary.txt"), summary);
        output.Write(summary);
        return failed.Count == 0 && shots.All(s => s.Findings.Count == 0) ? 0 : 1;
    }

    /// <summary>One state's process: a fresh data folder (the painted atlases shared), the window, the walk; its output in states/NAME.log.</summary>
    private static int Walk(GalleryStates.State state, string dir, GalleryServer? server, bool headless, int width, int height, bool realInput)
    {
        var data = Path.Combine(Storage.DataDirectory, "gallery", GalleryWalk.Label(state, server != null));
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        var atlases = Path.Combine(Storage.DataDirectory, "atlases");
        Directory.CreateDirectory(atlases);
        Directory.CreateSymbolicLink(Path.Combine(data, "atlases"), atlases);
        string[] screen = headless ? ["--headless", "--window", $"{width}x{height}"] : ["--window", $"{width}x{height}"];
        // One seed for every run, so the game's draws (an ad's random booster, a board's shuffle) are the same each time.
        var start = SelfProcess.Start([.. screen, "--seed", Seed, "--gallery", dir, "--gallery-state", state.Name, .. server != null ? (string[])["--online"] : [],
            .. realInput ? (string[])["--real-input"] : []]);
        // Real taps move the one pointer of their display: each state's window gets a display of its own.
        using var display = realInput ? XDisplay.Start(width, height) : null;
        if (display != null) start.Environment["DISPLAY"] = display.Name;
        start.Environment["TAVIMO_DATA_DIR"] = data;
        start.Environment["TAVIMO_DEV_SERVER"] = server?.Root ?? "";
        if (server != null) start.Environment["TAVIMO_DES_KEY"] = server.Key;
        // Online the ads play (simulated) unless the user chose otherwise, so the ad offers the server's profile turns on show.
        if (server != null && Environment.GetEnvironmentVariable(Settings.Ads) == null) start.Environment[Settings.Ads] = "simulate";
        using var process = Process.Start(start)!;
        using var log = GalleryDir.CreateNew(Path.Combine(dir, GalleryDir.States, GalleryWalk.Label(state, server != null) + ".log"));
        var gate = new object();
        void Line(string? text)
        {
            if (text == null) return;
            lock (gate) log.WriteLine(text);
        }
        process.OutputDataReceived += (_, e) => Line(e.Data);
        process.ErrorDataReceived += (_, e) => Line(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The states' own servers, stopped together.</summary>
    private sealed class Disposables(IEnumerable<GalleryServer?> servers) : IDisposable
    {
        public void Dispose()
        {
            foreach (var server in servers) server?.Dispose();
        }
    }
}
