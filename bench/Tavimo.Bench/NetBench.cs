/*
 * Measures client networking in two parts: parsing a reply and encrypting a save string in memory,
 * and fetching a file over HTTP. The in-memory inputs are built once in setup, so building them is
 * not timed. The download setup writes the file, starts the server on its folder, then creates the
 * host and the component that fetches it; each run starts a download, waits for its thread and
 * checks a shared completion flag.
 */
extern alias DevServer;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Bench;

/// <summary>Reading a large reply and signing a save body, as the protocol does on the main thread.</summary>
[MemoryDiagnoser]
public class NetBench
{
    private byte[] _reply = [];
    private string _save = "";

    [GlobalSetup]
    public void Setup()
    {
        var events = Enumerable.Range(0, 200).Select(i =>
            $"{{\"ActivityType\":{i % 27},\"id\":{1000 + i},\"Title\":\"活动标题{i}\",\"Content\":\"{new string('内', 40)}\"," +
            $"\"Effective_start_time\":\"2024-01-01 00:00:00\",\"Effective_end_time\":\"2024-02-01 00:00:00\",\"skinid\":{i},\"weight\":{i}.5,\"open\":true}}");
        _reply = System.Text.Encoding.UTF8.GetBytes("{\"Error\":0,\"Data\":[" + string.Join(",", events) + "]}");
        // 40 runs of 50 equal letters joined by 39 separators give 40 × 50 + 39 = 2039 characters.
        _save = string.Join("&", Enumerable.Range(0, 40).Select(i => new string((char)('a' + i % 26), 50)));
    }

    [Benchmark(Description = "ReplyParse: a reply of 200 event objects")]
    public int ReplyParse() => ReplyJson.Parse(_reply)!.Count;

    [Benchmark(Description = "SignedBody: Encrypt of a 2 KB joined save")]
    public int SignedBody() => HttpAPI.Encrypt(_save, "12345678").Length;
}

/// <summary>A 20 MB file downloaded over loopback from the development server in 1024-byte flushed blocks.</summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class DownloadBench
{
    public const int Megabytes = 20;

    private DevServer::Tavimo.DevServer.DevServer _server = null!;
    private EngineHost _host = null!;
    private HttpDownLoad _http = null!;
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("tavimo-downloadbench").FullName;
        var files = Directory.CreateDirectory(Path.Combine(_dir, "files")).FullName;
        var data = new byte[Megabytes * 1024 * 1024];
        // The fixed seed gives the same bytes on every run.
        new Random(1).NextBytes(data);
        File.WriteAllBytes(Path.Combine(files, "map"), data);
        _server = DevServer::Tavimo.DevServer.DevServer.StartAsync(new DevServer::Tavimo.DevServer.DevServerOptions
        {
            // Port 0 lets the system pick a free port, so the address must be read from the
            // started server's Root.
            Port = 0, DatabasePath = Path.Combine(_dir, "dev.db"), FilesFolder = files, FaultsFile = null, Key = "12345678",
            Console = TextWriter.Null,
        }).GetAwaiter().GetResult();
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        _host.Scenes.Register("Bench", () => { });
        _host.Scenes.LoadNow("Bench");
        _http = new GameObject("Http").AddComponent<HttpDownLoad>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // The server must be down before the folder is deleted, because its database and served
        // files are in there.
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark(Description = "Download: 20 MB over loopback")]
    public void Download()
    {
        _http.Download(_server.Root + "/files/map", Path.Combine(_dir, "out"), isre: true);
        // Joining the thread puts the whole transfer inside the timing and lets the flag be read
        // afterwards.
        _http.thread!.Join();
        if (!DataBaseLoad.Hub.Download.is_Map) throw new InvalidOperationException("the download did not complete");
        // Cleared so that the next run's check cannot pass on this run's success.
        DataBaseLoad.Hub.Download.is_Map = false;
    }
}
