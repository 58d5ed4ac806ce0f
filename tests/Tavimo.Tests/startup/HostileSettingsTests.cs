namespace Tavimo.Tests.startup;

/// <summary>The real executable under settings a user or a hostile environment may give it.</summary>
[Collection("game")]
public class HostileSettingsTests
{
    public enum Folder { RegularFile, UnderProc, Unwritable, VeryLong }

    private static string DataFolder(Folder kind, string scratch) => kind switch
    {
        Folder.RegularFile => RegularFile(Path.Combine(scratch, "a-file")),
        Folder.UnderProc => "/proc/tavimo/data",
        // Even root cannot create files in a process folder.
        Folder.Unwritable => "/proc/self",
        _ => Path.Combine(scratch, string.Join('/', Enumerable.Repeat(new string('d', 200), 20))),
    };

    private static string RegularFile(string path)
    {
        File.WriteAllText(path, "");
        return path;
    }

    [SkippableTheory]
    [InlineData(Folder.RegularFile)]
    [InlineData(Folder.UnderProc)]
    [InlineData(Folder.Unwritable)]
    [InlineData(Folder.VeryLong)]
    public void A_data_folder_that_cannot_be_written_leaves_one_error_per_store_and_the_game_runs(Folder kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folders are Linux paths");
        var scratch = Directory.CreateTempSubdirectory("tavimo-datadir").FullName;
        try
        {
            // Past the start screen's logo, so the loader has read the channel and started analytics.
            var (exit, output) = GameProcess.RunHeadlessIn(DataFolder(kind, scratch), "--frames", "300");
            Assert.True(exit == 0, output[..Math.Min(output.Length, 2000)]);
            var lines = output.Split('\n');
            var errors = lines.Where(l => l.StartsWith("[Error]")).ToList();
            // The analytics file and the content folders have no path limit of their own: only the very long folder
            // suits them. How far the offline start gets in the frames (its ads, its notices) varies.
            bool folderFails = kind != Folder.VeryLong;
            Assert.Equal(folderFails ? 1 : 0, errors.Count(l => l.StartsWith("[Error] analytics: the data folder cannot be written")));
            Assert.Equal(folderFails ? 1 : 0, errors.Count(l => l.StartsWith("[Error] Content: the data folder cannot be written")));
            Assert.DoesNotContain(lines, l => l.StartsWith("[Exception]"));
            Assert.Single(errors, l => l.StartsWith("[Error] Store: cannot open"));
            Assert.Single(errors, l => l.StartsWith("[Error] Protected store: cannot open"));
        }
        finally { Directory.Delete(scratch, recursive: true); }
    }

    [Fact]
    public void An_unknown_network_setting_is_reported_once_at_start_and_read_as_unset()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-network").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessWith(dir, [("TAVIMO_NETWORK", "satellite")], "--frames", "30");
            Assert.True(exit == 0, output);
            var warning = Assert.Single(output.Split('\n'), l => l.Contains("TAVIMO_NETWORK"));
            Assert.StartsWith("[Warning]", warning);
            Assert.All(["satellite", "none", "carrier", "wifi", "unset"], word => Assert.Contains(word, warning));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_missing_content_folder_is_one_error_naming_it_the_game_waits_for_quit_and_exits_1()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-nocontent").FullName;
        try
        {
            var missing = Path.Combine(dir, "no-content-here");
            var (exit, output) = GameProcess.RunHeadlessWith(dir, [("TAVIMO_CONTENT_DIR", missing)], "--frames", "120");
            Assert.True(exit == 1, output);
            var error = Assert.Single(output.Split('\n'), l => l.StartsWith("[Error]") || l.StartsWith("[Warning]"));
            Assert.Contains(missing, error);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
