/*
 * Runs HttpDownLoad against an in-process GameServer and checks its requests, the bytes it leaves
 * on disk and the flags it raises. World builds the server with four files of the same random
 * bytes, the component and an empty target folder. A test puts any partial file or server fault in
 * place before the download starts, waits for the download thread, and then compares the server's
 * outcomes, the local file and the hub's DownloadProgress. Flags are read after the wait because
 * the work runs on that thread.
 */
extern alias DevServer;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.startup;

[Collection("game")]
public class DownloadTests
{
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly GameServer Server = new();
        public readonly HttpDownLoad Http = new GameObject("Http").AddComponent<HttpDownLoad>();
        public readonly string Folder = Directory.CreateTempSubdirectory("tavimo-download").FullName;
        public readonly byte[] Data = new byte[70_000];

        public World()
        {
            // The fixed seed gives the same bytes on every run, and random content makes a part
            // written at the wrong offset show up in the byte comparison.
            new Random(5).NextBytes(Data);
            foreach (var name in new[] { "map", "configuration", "VersionXml.xml", "game.apk" })
                File.WriteAllBytes(Path.Combine(Server.FilesFolder, name), Data);
        }

        public DownloadProgress Flags => DataBaseLoad.Hub.Download;
        public string Url(string name) => Server.Root + "/files/" + name;
        public string Local(string name) => Path.Combine(Folder, name);

        /// <summary>Starts the download and waits for its thread.</summary>
        public void Fetch(string name, bool isre = false)
        {
            Http.Download(Url(name), Folder, isre);
            // The time limit turns a hung download into a failed test instead of a blocked run.
            Assert.True(Http.thread!.Join(TimeSpan.FromSeconds(20)), "the download did not end");
        }

        /// <summary>
        /// Lists what the server did for this file in request order, such as "HEAD 200" followed by
        /// "206 from 40000".
        /// </summary>
        public List<string> Outcomes(string name) => Server.At("/files/" + name).Select(e => e.Outcome).ToList();

        public void Dispose()
        {
            Server.Dispose();
            Save.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }

    [Fact]
    public void A_download_under_way_is_background_work_until_it_ends()
    {
        using var w = new World();
        // The 600 ms delay outlasts the first 100 ms wait, so that wait cannot succeed just
        // because the transfer was quick.
        w.Server.Faults.Add(new Fault("/files/map", FaultKind.Delay) { Ms = 600 });

        w.Http.Download(w.Url("map"), w.Folder, isre: true);

        // A counted frame waits for it, as for a request: it does not see the work done before the file is whole.
        Assert.False(BackgroundWork.WaitIdle(TimeSpan.FromMilliseconds(100)));
        Assert.True(BackgroundWork.WaitIdle(TimeSpan.FromSeconds(20)));
        Assert.False(w.Http.thread!.IsAlive);
        Assert.Equal(w.Data, File.ReadAllBytes(w.Local("map")));
    }

    [Fact]
    public void A_half_written_file_resumes_from_its_length_and_ends_byte_identical()
    {
        using var w = new World();
        File.WriteAllBytes(w.Local("map"), w.Data[..40_000]);

        w.Fetch("map");

        // The length request comes first; with 40,000 of 70,000 bytes present, the next request
        // asks for the remaining 30,000 from offset 40000.
        Assert.Equal(["HEAD 200", "206 from 40000"], w.Outcomes("map"));
        Assert.Equal(w.Data, File.ReadAllBytes(w.Local("map")));
        Assert.True(w.Flags.is_Map);
        Assert.Equal(100f, w.Http.progress);
    }

    [Fact]
    public void Delete_first_downloads_the_whole_file_again_even_when_it_is_complete()
    {
        using var w = new World();
        File.WriteAllBytes(w.Local("map"), w.Data);
        w.Fetch("map", isre: true);
        // The old copy is complete, so without the deletion the length request would end the work.
        // The fetch still asks for a range, now from 0.
        Assert.Equal(["HEAD 200", "206 from 0"], w.Outcomes("map"));
        Assert.True(w.Flags.is_Map);
    }

    [Theory]
    [InlineData("map", false)]
    [InlineData("game.apk", true)]
    [InlineData("VersionXml.xml", true)]
    public void A_file_already_complete_is_not_fetched_and_flags_only_the_version_file_and_the_package(string name, bool flagged)
    {
        using var w = new World();
        File.WriteAllBytes(w.Local(name), w.Data);

        w.Fetch(name);

        // Equal lengths end the work after the length request, so no body is sent. A complete map
        // raises no flag here, unlike one that was just fetched.
        Assert.Equal(["HEAD 200"], w.Outcomes(name));
        Assert.Equal(flagged, w.Flags.is_Map || w.Flags.is_Apk || w.Flags.is_version);
        Assert.Equal(name == "game.apk" ? "game.apk" : null, w.Flags.Filename);
        Assert.False(w.Flags.HasFailed(name));
    }

    [Fact]
    public void A_server_that_ignores_the_range_restarts_the_file()
    {
        using var w = new World();
        // These zero bytes must not survive: the server answers 200 with the whole body, and
        // appending it would leave 100,000 bytes instead of 70,000.
        File.WriteAllBytes(w.Local("configuration"), new byte[30_000]);
        w.Server.Faults.Add(new Fault("/files/configuration", FaultKind.IgnoreRange));

        w.Fetch("configuration");

        Assert.Equal(["HEAD 200", "200"], w.Outcomes("configuration"));
        Assert.Equal(w.Data, File.ReadAllBytes(w.Local("configuration")));
        Assert.True(w.Flags.is_Configuration);
    }

    [Fact]
    public void A_cut_body_fails_without_a_flag_and_keeps_its_part_for_the_next_try()
    {
        using var w = new World();
        w.Server.Faults.Add(new Fault("/files/map", FaultKind.Cut) { Bytes = 20_000 });
        using var log = new LogCapture();

        w.Fetch("map");

        Assert.False(w.Flags.is_Map);
        Assert.True(w.Flags.TakeFailed("map"));
        Assert.Contains(log.Errors, l => l.Contains("'map'"));
        // The kept length is read from disk because the test does not fix how much of the cut body
        // was written, only that it is neither nothing nor everything. The next try must start at
        // exactly this offset.
        long kept = new FileInfo(w.Local("map")).Length;
        Assert.InRange(kept, 1, w.Data.Length - 1);

        w.Fetch("map");
        Assert.Equal($"206 from {kept}", w.Outcomes("map")[^1]);
        Assert.Equal(w.Data, File.ReadAllBytes(w.Local("map")));
        Assert.True(w.Flags.is_Map);
    }

    [Fact]
    public void A_failed_length_request_fails_even_the_version_file()
    {
        using var w = new World();
        w.Server.Faults.Add(new Fault("/files/VersionXml.xml", FaultKind.FailHead));

        w.Fetch("VersionXml.xml");

        // Without a length there is nothing to compare with, so no body request may follow and
        // progress stays at 0.
        Assert.Equal(["HEAD fault 500"], w.Outcomes("VersionXml.xml"));
        Assert.False(w.Flags.is_version);
        Assert.True(w.Flags.HasFailed("VersionXml.xml"));
        Assert.Equal(0f, w.Http.progress);
    }

    [Fact]
    public void Two_downloads_at_once_both_raise_their_flags()
    {
        using var w = new World();
        w.Http.Download(w.Url("map"), w.Folder, true);
        // The second call replaces Http.thread, so the first thread has to be held here to be
        // joined.
        var first = w.Http.thread!;
        w.Http.Download(w.Url("configuration"), w.Folder, true);
        Assert.True(first.Join(TimeSpan.FromSeconds(20)) && w.Http.thread!.Join(TimeSpan.FromSeconds(20)));

        Assert.True(w.Flags.is_Map && w.Flags.is_Configuration);
        Assert.Equal(w.Data, File.ReadAllBytes(w.Local("configuration")));
    }

    [Theory]
    [InlineData("%2E%2E")]
    [InlineData(".")]
    [InlineData("a%2Fb")]
    [InlineData("a%5Cb")]
    [InlineData("x%20y")]
    [InlineData("")]
    public void A_file_name_that_is_not_plain_is_refused(string name)
    {
        using var w = new World();
        using var log = new LogCapture();
        var inner = Path.Combine(w.Folder, "inner");

        // The escapes decode to "..", "a/b", "a\b" and "x y", which could leave the folder or are
        // not plain names. The refusal must come before the target folder is made, so even "inner"
        // may not exist afterwards.
        w.Http.Download("http://127.0.0.1:9/files/" + name, inner, false);
        Assert.True(w.Http.thread!.Join(TimeSpan.FromSeconds(20)));

        Assert.Contains(log.Errors, l => l.Contains("refused"));
        Assert.Empty(Directory.GetFileSystemEntries(w.Folder));
    }

    [Fact]
    public void A_failure_inside_the_thread_is_logged_and_ends_the_download_failed()
    {
        using var w = new World();
        // A regular file stands where the folder should be, so writing below it throws an
        // IOException. The download thread has to catch it, since an unhandled exception on a
        // thread ends the process.
        var notAFolder = Path.Combine(w.Folder, "file");
        File.WriteAllText(notAFolder, "x");
        using var log = new LogCapture();

        w.Http.Download(w.Url("map"), notAFolder, false);
        Assert.True(w.Http.thread!.Join(TimeSpan.FromSeconds(20)));

        Assert.True(w.Flags.HasFailed("map"));
        Assert.Contains(log.Errors, l => l.Contains("'map'") && l.Contains("IOException"));
    }
}
