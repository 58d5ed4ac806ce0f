using System.Text.Json;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.devtools.gallery;

/// <summary>
/// The gallery walked headless over every state: each scene shows in each state, every listed panel is pictured or
/// listed with its own reason, and the layout check finds nothing beyond the faults in known-findings.txt, which are still
/// to mend (a line goes when its fault is mended, and the test says so).
/// </summary>
[Collection("game")]
public class GalleryLayoutTests
{
    private static readonly string Known = Path.Combine(RepoContent.Root, "tests", "Tavimo.DevTools.Tests", "devtools", "gallery", "known-findings.txt");

    /// <summary>A finding as the known list holds it: kind, scene (the panel aside) and path; the state does not matter.</summary>
    private static string Key(JsonElement f) =>
        $"{f.GetProperty("kind").GetString()} | {f.GetProperty("screen").GetString()!.Split('/')[0]} | {f.GetProperty("path").GetString()}";

    [Fact, Trait(ShardedTestFramework.Long, "")]
    public void Every_state_shows_every_scene_and_the_check_finds_only_the_known_faults()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-gallery").FullName;
        var data = Environment.GetEnvironmentVariable("TAVIMO_DATA_DIR")!;
        var (exit, output) = GameProcess.RunHeadlessIn(data, "--gallery", dir);
        Assert.True(exit is 0 or 1, output);
        foreach (var state in GalleryStates.All) Assert.Contains($"state {state.Name} walked (exit 0)", output);

        using var gallery = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "gallery.json")));
        var pictures = gallery.RootElement.GetProperty("pictures").EnumerateArray().ToList();
        foreach (var state in GalleryStates.All)
            foreach (var scene in (string[])["HomeScene", "MainScene", "MapScene", "PlayScene"])
                Assert.Contains(pictures, p => p.GetProperty("state").GetString() == state.Name && p.GetProperty("scene").GetString() == scene
                    && p.GetProperty("panel").GetString() == "screen" && p.GetProperty("why").ValueKind == JsonValueKind.Null);
        Assert.All(pictures.Where(p => p.GetProperty("file").ValueKind == JsonValueKind.Null), p => Assert.False(string.IsNullOrEmpty(p.GetProperty("why").GetString())));
        // A panel not pictured has its own reason: none that nothing reached, none whose way in stopped short.
        var unexplained = pictures.Where(p => p.GetProperty("why").GetString() is { } why && (why == GalleryWalk.NotReached || why.StartsWith(GalleryWalk.WayFailed, StringComparison.Ordinal)))
            .Select(p => $"{p.GetProperty("scene")}/{p.GetProperty("panel")} ({p.GetProperty("state")}): {p.GetProperty("why")}").ToList();
        Assert.True(unexplained.Count == 0, string.Join("\n", unexplained));
        Assert.Contains(pictures, p => p.GetProperty("scene").GetString() == "MapScene" && p.GetProperty("panel").GetString() == "Setting");
        Assert.Contains(pictures, p => p.GetProperty("scene").GetString() == "PlayScene" && p.GetProperty("panel").GetString()!.StartsWith("Pause", StringComparison.Ordinal));

        var found = File.ReadAllLines(Path.Combine(dir, "layout.json")).Where(l => l.Length > 0)
            .Select(l => { using var f = JsonDocument.Parse(l); return Key(f.RootElement); }).ToHashSet();
        var known = File.ReadAllLines(Known).Where(l => l.Length > 0 && !l.StartsWith('#')).ToHashSet();
        Assert.True(found.SetEquals(known),
            "new findings:\n" + string.Join("\n", found.Except(known).Order()) + "\nmended, to take out of known-findings.txt:\n" + string.Join("\n", known.Except(found).Order()));
    }
}
