/*
 * Boots HomeScene on a headless engine host and checks what the player sees while start-up loads.
 * One test plants a broken RewardConfig either in the installed content or in the copy kept in the
 * data folder, then steps frames until loading finishes or the notice appears. It redirects
 * ContentPaths.Root and clears the hub's bundle before the host is built, and puts both back
 * afterwards because they are static. The other test pins the single frame between the loading
 * area showing and the loader being enabled.
 */
using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which these need because
/// they change static state such as ContentPaths.Root and DataBaseLoad.Hub.
/// </summary>
[Collection("game")]
public class StartScreenTests
{
    /// <summary>The authored tables with RewardConfig's third line broken, written into <paramref name="folder"/>.</summary>
    private static void BrokenTables(string folder, bool broken = true)
    {
        Directory.CreateDirectory(folder);
        foreach (var (asset, text) in Tables.Authored())
        {
            var lines = text.Split('\n');
            if (broken && asset == "RewardConfig") lines[2] = "abc" + lines[2][lines[2].IndexOf('\t')..];
            File.WriteAllBytes(Path.Combine(folder, asset), Encoding.UTF8.GetBytes(string.Join('\n', lines)));
        }
    }

    /// <summary>
    /// With true the installed tables are broken and no kept copy is planted, so the notice must
    /// stay. With false only the kept copy is broken, and loading must recover from the installed
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bad_table_shows_its_notice_only_when_the_installed_copy_fails_too(bool installedBroken)
    {
        var content = Directory.CreateTempSubdirectory("content").FullName;
        var tables = Path.Combine(content, "Bundles", "Configuration", "configuration");
        var original = ContentPaths.Root;
        using var data = TestDataFolder.Fresh(out var dataFolder);
        var logged = new List<(string Line, LogType Type)>();
        void Collect(string line, string stack, LogType type)
        {
            lock (logged) logged.Add((line, type));
        }
        try
        {
            BrokenTables(tables, installedBroken);
            if (!installedBroken)
            {
                // An earlier start kept a configuration whose table is broken, under the shipped version.
                var kept = Path.Combine(dataFolder, "kept");
                BrokenTables(kept);
                BundlePacker.WriteAtomically(Path.Combine(dataFolder, "Configuration", "configuration"), BundlePacker.Pack(kept));
                Directory.Delete(kept, true);
                BundlePacker.WriteAtomically(Path.Combine(dataFolder, "Version", "VersionXml.xml"), File.ReadAllBytes(VersionWriter.ShippedPath(original)));
            }
            Directory.CreateDirectory(Path.Combine(content, "Resources"));
            // Both version files are copied from the same shipped one, so in the kept-copy case a
            // version difference cannot be what gets the kept copy dropped.
            File.Copy(VersionWriter.ShippedPath(original), VersionWriter.ShippedPath(content));
            ContentPaths.Root = content;
            DataBaseLoad.Hub.configurationAB = null;
            AtlasFixtures.Reset();
            TimeMgr.RemoveAll();
            Log.MessageReceived += Collect;
            using var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 3 });
            GameScenes.Register(host.Scenes);
            host.Scenes.LoadNow("HomeScene");
            Text? notice = null;
            // Either outcome ends the wait: loading done, or a bar text starting with 配. The
            // lookup assigns notice as a side effect, and the broken case reads it further down.
            Frames.StepUntil(host, () => DataBaseLoad.Hub.Data!.LoadingDone
                || (notice = GameObject.Find("Canvas/Loading/Bar/LoadText")?.GetComponent<Text>()) is { Content: ['配', ..] });
            // Half a second more of frames, so that a start button or an exception arriving late
            // would still be caught by the checks below.
            host.StepFrames(30, 1f / 60f);

            List<(string Line, LogType Type)> lines;
            lock (logged) lines = logged.ToList();
            Assert.Contains(lines, l => l.Type == LogType.Error && l.Line.Contains("RewardConfig") && l.Line.Contains("line 3") && l.Line.Contains("column 0"));
            Assert.DoesNotContain(lines, l => l.Type == LogType.Exception);
            // Either way the kept copy is dropped, so the next start refills it from the installed one.
            Assert.False(Directory.Exists(Path.Combine(dataFolder, "Configuration")));
            if (!installedBroken)
            {
                Assert.True(DataBaseLoad.Hub.Data!.LoadingDone);
                Assert.NotNull(GameObject.Find("Canvas/Start/StartButton"));
                Assert.DoesNotContain("配置表", GameObject.Find("Canvas/Loading/Bar/LoadText")?.GetComponent<Text>()?.Content ?? "");
                return;
            }
            Assert.Equal("配置表读取失败：RewardConfig 第3行", notice!.Content);
            Assert.Null(GameObject.Find("Canvas/Start/StartButton"));
            Assert.False(DataBaseLoad.Hub.Data!.LoadingDone);
        }
        finally
        {
            // The host belongs to the try block and is disposed before this runs, so the content
            // folder is deleted only after the engine has stopped.
            Log.MessageReceived -= Collect;
            ContentPaths.Root = original;
            Resources.ClearCache();
            DataBaseLoad.Hub.configurationAB = null;
            Directory.Delete(content, true);
        }
    }

    [Fact]
    public void The_loader_starts_the_frame_after_the_loading_area_first_shows()
    {
        using var data = TestDataFolder.Fresh(out _);
        AtlasFixtures.Reset();
        TimeMgr.RemoveAll();
        using var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 3 });
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadNow("HomeScene");
        Frames.StepUntil(host, () => GameObject.Find("Canvas/Loading") is { ActiveInHierarchy: true });
        var loader = GameObject.Find("Data")!.GetComponent<StartupLoader>()!;
        // Its start (the store's first writes, the player's record) and the area's first picture come a frame apart.
        Assert.False(loader.Enabled);
        // Exactly one step, since a longer wait would also pass if the loader started several
        // frames late.
        host.Step(1f / 60f);
        Assert.True(loader.Enabled);
    }
}

