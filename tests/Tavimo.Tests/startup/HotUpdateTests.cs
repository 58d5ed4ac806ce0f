/*
 * Starts the game through StartupScene against an in-process server and checks which bundles it
 * downloads, what it leaves in the data folder and which version it records. World answers the
 * version service; a test may then call Installed for the state of an earlier start, Changed to
 * publish an altered bundle and Staged to publish the version file. These come before Start, which
 * runs frames until the loader has finished. The checks read the record on disk, the hub's
 * bundles, the loader's texts and the requests the server saw.
 */
extern alias DevServer;
using System.Text;
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Tests.core;
using Tavimo.Tests.net;
using DevServer::Tavimo.DevServer;

namespace Tavimo.Tests.startup;

/// <summary>Start-up against the in-process server: the version service, the staged version file and changed bundles.</summary>
[Collection("game")]
public class HotUpdateTests
{
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly GameServer Server = new();
        public string Data => Storage.DataDirectory;

        /// <summary>
        /// The online version is the one a finished update records; the highest version defaults to
        /// another number so that mixing the two up would show.
        /// </summary>
        public World(string online = "1.2.5", string highest = "1.3.0")
        {
            // The reply is built when the request comes in and points the update path at /files/,
            // the folder that Changed and Staged write to. The prefix puts the command under
            // /api/, where the offline tests look for it.
            Server.Register("getchannelversion", _ => new JsonObject
            {
                ["Error"] = 0,
                ["Data"] = new JsonArray(new JsonObject
                {
                    ["highestversion"] = highest, ["onlineversion"] = online, ["apkpath"] = "",
                    ["heatrenewalpath"] = Server.Root + "/files/", ["is_showupdate"] = 1,
                }),
            }, needsToken: false, prefix: CommandRegistry.Api);
            Server.Register("getserverurl", _ => new JsonObject { ["Error"] = 0, ["Data"] = Server.Root + "/game/" }, needsToken: false, prefix: CommandRegistry.Api);
        }

        /// <summary>The data folder as an earlier start left it: the installed bundles and a record at <paramref name="version"/>.</summary>
        public void Installed(string version)
        {
            foreach (var b in InstalledBundles.All)
                BundlePacker.WriteAtomically(Path.Combine(Data, b.Target), BundlePacker.Read(Path.Combine(ContentPaths.Root, "Bundles", b.Target)));
            // The record carries the MD5s of the installed bundles, so a staged file differs from
            // it only in the entries a test changes.
            var record = new VersionFile(version, VersionWriter.InstalledMd5s(ContentPaths.Root));
            BundlePacker.WriteAtomically(Path.Combine(Data, "Version", "VersionXml.xml"), Encoding.UTF8.GetBytes(record.ToXml()));
        }

        /// <summary>A changed bundle on the server: the installed folder plus one asset; its MD5.</summary>
        public string Changed(InstalledBundle bundle, string asset)
        {
            // The bundle is altered in a temporary copy, which leaves the shared content folder as
            // it was. The extra asset changes the MD5 and gives the tests a name to look for in
            // the loaded bundle.
            var folder = Directory.CreateTempSubdirectory("bundle").FullName;
            var source = Path.Combine(ContentPaths.Root, "Bundles", bundle.Target);
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(folder, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            File.WriteAllText(Path.Combine(folder, asset), "新");
            var bytes = BundlePacker.Pack(folder);
            Directory.Delete(folder, true);
            // The server offers the bundle under its short name, such as "map", while the data
            // folder keeps it under its target path, such as "Maps/map".
            File.WriteAllBytes(Path.Combine(Server.FilesFolder, bundle.Name), bytes);
            return BundlePacker.Md5(bytes);
        }

        /// <summary>The staged version file: the installed MD5s with <paramref name="changes"/>.</summary>
        public void Staged(string version, params (string Name, string Md5)[] changes)
        {
            var md5s = VersionWriter.InstalledMd5s(ContentPaths.Root);
            // Assigning by name replaces a known entry and also adds an unknown one, which lets a
            // test list a bundle the game does not have.
            foreach (var (name, md5) in changes) md5s[name] = md5;
            File.WriteAllText(Path.Combine(Server.FilesFolder, "VersionXml.xml"), new VersionFile(version, md5s).ToXml());
        }

        public DataBaseLoad Start()
        {
            Save.Game.Enter("HomeScene", StartupScene.Build);
            // The hub holds the loader only once the scene has been entered. FinshLoad marks the
            // end of the bundle stage, and the tables may need more frames after it.
            var loader = DataBaseLoad.Hub.Data!;
            Server.RunUntil(Save.Game.Host, () => loader.FinshLoad);
            return loader;
        }

        /// <summary>
        /// Null means that no record could be read, which is how a test sees that the record was
        /// dropped.
        /// </summary>
        public string? Record => VersionFile.Read(Path.Combine(Data, "Version", "VersionXml.xml"))?.Version;

        public void Dispose()
        {
            Server.Dispose();
            Save.Dispose();
        }
    }

    [Fact]
    public void Changed_map_and_avatar_bundles_download_move_into_place_and_raise_the_record()
    {
        using var w = new World();
        w.Installed("1.2.3");
        w.Staged("1.2.9", ("map", w.Changed(InstalledBundles.Map, "Extra")), ("juese", w.Changed(InstalledBundles.Juese, "Extra")), ("other", "X"));

        var loader = w.Start();

        // The installed record says 1.2.3, the staged file 1.2.9 and the version service 1.2.5;
        // the service's number is the one recorded.
        Assert.Equal("1.2.5", w.Record);
        Assert.Equal("1.2.5", Prefs.GetString("Version"));
        Assert.Equal("当前版本：1.2.5", loader.VersionText!.Content);
        Assert.True(DataBaseLoad.Hub.mapAB!.Contains("Extra"));
        Assert.True(DataBaseLoad.Hub.jueseAB!.Contains("Extra"));
        Assert.Equal((5, 5), (DataBaseLoad.Hub.Download.num, loader.bbnum));
        // The unknown name is passed over although its MD5 matches nothing, and the configuration
        // is not requested because its MD5 is unchanged.
        Assert.Empty(w.Server.At("/files/other"));
        Assert.Empty(w.Server.At("/files/configuration"));
    }

    [Fact]
    public void Equal_md5s_download_nothing_and_rewrite_the_record()
    {
        using var w = new World(online: "1.2.4");
        w.Installed("1.2.3");
        // The staged file has a newer version but the same MD5s, so the record moves from 1.2.3 to
        // 1.2.4 without a bundle request.
        w.Staged("1.2.4");
        w.Start();
        Assert.Equal("1.2.4", w.Record);
        Assert.Empty(w.Server.At("/files/map"));
    }

    [Fact]
    public void A_download_that_does_not_match_its_md5_is_deleted_and_start_up_goes_on_offline_with_the_old_bundles()
    {
        using var w = new World();
        w.Installed("1.2.3");
        w.Changed(InstalledBundles.Map, "Extra");
        // The MD5 returned by Changed is dropped and a different one is staged, so the bytes the
        // server sends cannot match.
        w.Staged("1.2.5", ("map", "00000000000000000000000000000000"));

        var loader = w.Start();

        // The record must stay at 1.2.3, or a later start would take the failed update as
        // installed.
        Assert.Equal("1.2.3", w.Record);
        Assert.False(File.Exists(Path.Combine(w.Data, "Download", "map")));
        Assert.False(DataBaseLoad.Hub.mapAB!.Contains("Extra"));
        Assert.Equal("正在离线进入游戏:", loader.LoadText!.Content);
    }

    /// <summary>The version the content ships with.</summary>
    private static string Shipped => VersionFile.Read(VersionWriter.ShippedPath(ContentPaths.Root))!.Version;

    [Fact]
    public void A_fresh_install_fills_every_folder_and_keeps_the_shipped_record()
    {
        // Online, staged and shipped versions are equal, so no update is due and the files can
        // only come from the installed content.
        using var w = new World(online: Shipped);
        w.Staged(Shipped);
        var loader = w.Start();
        foreach (var b in InstalledBundles.All) Assert.True(File.Exists(Path.Combine(w.Data, b.Target)), b.Target);
        Assert.Equal(Shipped, w.Record);
        Assert.NotNull(DataBaseLoad.Hub.configurationAB);
        Assert.Equal("资源加载完成", loader.LoadText!.Content);
    }

    [Fact]
    public void A_newer_shipped_version_refills_four_folders_but_keeps_the_avatar_bundle()
    {
        using var w = new World(online: Shipped);
        w.Installed("0.9.9");
        foreach (var b in InstalledBundles.All) File.WriteAllText(Path.Combine(w.Data, b.Target), "old");
        // One bundle is missing and the others are stale, so the refill has to handle both cases.
        File.Delete(Path.Combine(w.Data, "Maps", "map"));
        w.Staged(Shipped);

        w.Start();

        Assert.Equal(Shipped, Prefs.GetString("Version"));
        foreach (var b in InstalledBundles.All.Where(b => b != InstalledBundles.Juese))
            Assert.NotEqual("old", File.ReadAllText(Path.Combine(w.Data, b.Target)).Substring(0, 3));
        // The kept avatar bundle would not load: it and the record are dropped for the next start, and the
        // installed copy serves this one.
        Assert.False(Directory.Exists(Path.Combine(w.Data, "Juese")));
        Assert.Null(w.Record);
        Assert.NotNull(DataBaseLoad.Hub.jueseAB);
    }

    [Fact]
    public void A_kept_table_past_the_row_limit_is_refused_in_one_line_and_the_installed_copy_serves_the_start()
    {
        using var w = new World(online: Shipped);
        w.Installed(Shipped);
        w.Staged(Shipped);
        var folder = Directory.CreateTempSubdirectory("bundle").FullName;
        var source = Path.Combine(ContentPaths.Root, "Bundles", InstalledBundles.Configuration.Target);
        foreach (var file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var row = File.ReadLines(Path.Combine(source, "Furniture")).First() + "\n";
        File.WriteAllText(Path.Combine(folder, "Furniture"), string.Concat(Enumerable.Repeat(row, 100_000)));
        // The oversized table goes into the data folder while the record keeps the shipped version
        // and MD5s. Nothing then calls for a refill or a download, so the loader really meets the
        // 100,000 rows.
        BundlePacker.WriteAtomically(Path.Combine(w.Data, InstalledBundles.Configuration.Target), BundlePacker.Pack(folder));
        Directory.Delete(folder, true);
        using var log = new LogCapture();

        var loader = w.Start();
        // Start returns at FinshLoad, before the tables are sure to be read, so frames go on until
        // LoadingDone.
        w.Server.RunUntil(w.Save.Game.Host, () => loader.LoadingDone);

        Assert.Single(log.Errors, l => l.Contains("100000 lines, more than the 4096 a table may hold"));
        // The row count equals that of the installed file, which shows that its whole table was
        // used and no part of the refused one.
        Assert.Equal(File.ReadLines(Path.Combine(source, "Furniture")).Count(), DataBaseLoad.Hub.MyFurnitureData.Count);
        Assert.True(loader.LoadingDone);
    }

    [Fact]
    public void A_copy_killed_before_its_rename_leaves_no_bundle_and_the_next_start_fills_it()
    {
        using var w = new World(online: Shipped);
        w.Installed(Shipped);
        var map = Path.Combine(w.Data, InstalledBundles.Map.Target);
        var whole = File.ReadAllBytes(map);
        File.Delete(map);
        // Half a bundle under the .part name and none under the final name is what a write leaves
        // when it is killed before the rename. The next start must write the whole bundle and
        // leave no .part behind.
        File.WriteAllBytes(map + ".part", whole[..(whole.Length / 2)]);
        w.Staged(Shipped);

        w.Start();

        Assert.Equal(whole, File.ReadAllBytes(map));
        Assert.False(File.Exists(map + ".part"));
        Assert.Equal(Shipped, w.Record);
        Assert.True(DataBaseLoad.Hub.mapAB!.Contains("1"));
    }

    [Fact]
    public void A_data_folder_that_refuses_writes_is_one_error_and_start_up_goes_on_offline_from_the_installed_bundles()
    {
        using var w = new World(online: Shipped);
        w.Staged(Shipped);
        // A folder below a file cannot be created, as a folder under /proc or a full disk refuses it.
        var file = Path.Combine(w.Data, "a-file");
        File.WriteAllText(file, "");
        // The variable is changed after World and the blocking file are in place, since both need
        // a folder that can be written.
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", file);
        using var log = new LogCapture();

        var loader = w.Start();

        Assert.Single(log.Errors, e => e.StartsWith("Content: the data folder cannot be written"));
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception") || e.StartsWith("Bundle '") || e.StartsWith("Hot update"));
        Assert.Equal("正在离线进入游戏:", loader.LoadText!.Content);
        Assert.Equal("当前版本：" + Shipped, loader.VersionText!.Content);
        // With no place to store an update the loader does not even ask for the version, and the
        // five bundles below come from the installed content.
        Assert.Empty(w.Server.At("/api/getchannelversion"));
        var hub = DataBaseLoad.Hub;
        Assert.All(new[] { hub.mapAB, hub.configurationAB, hub.jiubamapAB, hub.pintumapAB, hub.jueseAB }, Assert.NotNull);
    }

    [Fact]
    public void Without_a_network_the_bundles_in_place_load_at_once()
    {
        using var w = new World();
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        try
        {
            var loader = w.Start();
            Assert.Equal("没网络正在离线进入游戏", loader.LoadText!.Content);
            Assert.Empty(w.Server.At("/api/getchannelversion"));
            // Installed was not called, so being offline must not keep a fresh data folder from
            // getting its bundles.
            Assert.NotNull(DataBaseLoad.Hub.mapAB);
        }
        finally { Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null); }
    }
}
