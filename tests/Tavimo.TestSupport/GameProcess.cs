using System.Diagnostics;
using Tavimo.Engine;
using Tavimo.Tests.ui;

namespace Tavimo.Tests;

/// <summary>Runs the real executable as a child process, in a window under Xvfb or headless, and checks its screenshots.</summary>
public static class GameProcess
{
    /// <summary>Runs the game under xvfb-run with the given switches on a data folder of its own, deleted after; skips when there is no xvfb-run.</summary>
    public static (int exit, string output) RunWindowed(params string[] args)
    {
        var dataDir = Directory.CreateTempSubdirectory("tavimo-window").FullName;
        try { return RunWindowedIn(dataDir, args); }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>Runs the game under xvfb-run on the data folder <paramref name="dataDir"/>.</summary>
    public static (int exit, string output) RunWindowedIn(string dataDir, params string[] args) =>
        RunWindowedWith(dataDir, [], args);

    /// <summary>Runs the game under xvfb-run on the data folder <paramref name="dataDir"/> with further settings.</summary>
    public static (int exit, string output) RunWindowedWith(string dataDir, (string name, string value)[] settings, params string[] args)
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb == null, "xvfb-run is not installed, so no window can be opened");
        return Run(xvfb!, dataDir, new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", GameDll }.Concat(args), settings);
    }

    /// <summary>Runs the game headless on the data folder <paramref name="dataDir"/>.</summary>
    public static (int exit, string output) RunHeadlessIn(string dataDir, params string[] args) =>
        RunHeadlessWith(dataDir, [], args);

    /// <summary>Runs the game headless on the data folder <paramref name="dataDir"/> with further settings.</summary>
    public static (int exit, string output) RunHeadlessWith(string dataDir, (string name, string value)[] settings, params string[] args) =>
        Run(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", dataDir, new[] { GameDll, "--headless" }.Concat(args), settings);

    /// <summary>
    /// Starts the game in a window on <paramref name="display"/> on the data folder <paramref name="dataDir"/>, its
    /// standard output and error gathered in <paramref name="output"/>; the caller stops it.
    /// </summary>
    public static Process StartWindowed(string display, string dataDir, System.Text.StringBuilder output, params string[] args)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[GameDll, .. args]) psi.ArgumentList.Add(a);
        psi.Environment["TAVIMO_DATA_DIR"] = dataDir;
        psi.Environment["DISPLAY"] = display;
        var p = Process.Start(psi)!;
        void Line(string? text)
        {
            if (text == null) return;
            lock (output) output.AppendLine(text);
        }
        p.OutputDataReceived += (_, e) => Line(e.Data);
        p.ErrorDataReceived += (_, e) => Line(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// The error lines of a run's output, less the ad stand-in's refusal "adinitfall", which every run without
    /// `TAVIMO_ADS=simulate` logs once start-up has started the ad service.
    /// </summary>
    public static List<string> Errors(string output) =>
        output.Split('\n').Where(l => l.StartsWith("[Error]", StringComparison.Ordinal) && l.TrimEnd() != "[Error] adinitfall").ToList();

    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Tavimo.dll");

    /// <summary>
    /// The setting that has a run paint its atlases afresh, in memory when headless, as a new player's first start
    /// does: for the tests that measure that painting.
    /// </summary>
    public static readonly (string name, string value) PaintsAtlases = (ArtPrebake.SharedFolderSetting, "");

    /// <summary>
    /// The painted atlases every game a test starts reads and keeps, headless or in the window: one set for all the
    /// test processes of this checkout (tests/bin/atlases), painted by the first run that needs each atlas.
    /// </summary>
    private static string SharedAtlases =>
        Environment.GetEnvironmentVariable(ArtPrebake.SharedFolderSetting) is { Length: > 0 } set ? set : Path.Combine(RepoContent.Root, "tests", "bin", "atlases");

    private static (int exit, string output) Run(string program, string dataDir, IEnumerable<string> args, (string name, string value)[]? settings = null)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["TAVIMO_DATA_DIR"] = dataDir;
        psi.Environment[ArtPrebake.SharedFolderSetting] = SharedAtlases;
        foreach (var (name, value) in settings ?? []) psi.Environment[name] = value;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Several windowed runs may share a loaded machine; a game that hangs is still caught.
        if (!p.WaitForExit(300_000)) { p.Kill(true); Assert.Fail("the game did not exit"); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    /// <summary>Decodes a screenshot and checks that it has the size and is not one flat colour.</summary>
    public static Texture2D AssertPicture(string path, int width, int height)
    {
        Assert.True(File.Exists(path), "no screenshot written");
        var picture = ImageFiles.Decode(File.ReadAllBytes(path));
        Assert.NotNull(picture);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.Pixels.Distinct().Take(50).Count() >= 50, "the screenshot is blank");
        return picture;
    }
}
