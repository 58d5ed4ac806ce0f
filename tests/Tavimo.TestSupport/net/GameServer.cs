extern alias DevServer;
using System.Diagnostics;
using System.Text.Json.Nodes;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>
/// The development game server started in process for one test: a free loopback port, a temporary database,
/// copies of the fixtures, the test key and a clock the test sets. The game's settings and protocol point at it
/// until disposed. Create it after the test's engine host.
/// </summary>
internal sealed class GameServer : IDisposable
{
    public const string TestKey = "12345678";

    private readonly DevServer::Tavimo.DevServer.DevServer _server;
    private readonly string _folder = Directory.CreateTempSubdirectory("tavimo-devserver").FullName;
    private readonly StringWriter _console = new();

    /// <summary>The server's writer: its writes hold a lock on it, which a read of the text takes too.</summary>
    private readonly TextWriter _consoleWriter;

    /// <param name="options">Changes to the server's options beyond the test's own (a seed, the test over).</param>
    public GameServer(DateTimeOffset? now = null, Action<DevServerOptions>? options = null)
    {
        _consoleWriter = TextWriter.Synchronized(_console);
        Now = now ?? DateTimeOffset.FromUnixTimeSeconds(Protocal.ConvertDateTimeToLong(Clock.Now));
        FilesFolder = Path.Combine(_folder, "files");
        Directory.CreateDirectory(FilesFolder);
        foreach (var file in Directory.GetFiles(Path.Combine(DevServer::Tavimo.DevServer.DevServer.FixturesFolder, "files")))
            File.Copy(file, Path.Combine(FilesFolder, Path.GetFileName(file)));
        FaultsFile = Path.Combine(_folder, "faults.json");
        File.Copy(Path.Combine(DevServer::Tavimo.DevServer.DevServer.FixturesFolder, "faults.json"), FaultsFile);
        var settings = new DevServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(_folder, "dev.db"),
            FilesFolder = FilesFolder,
            FaultsFile = FaultsFile,
            Key = TestKey,
            Clock = () => Now,
            Console = _consoleWriter,
            ContentFolder = ContentPaths.Root,
            DownloadPace = TimeSpan.Zero,
        };
        options?.Invoke(settings);
        _server = DevServer::Tavimo.DevServer.DevServer.StartAsync(settings).GetAwaiter().GetResult();
        Environment.SetEnvironmentVariable(Settings.DevServer, Root);
        Environment.SetEnvironmentVariable(Settings.DesKey, TestKey);
        Protocal.Reset();
        Protocal.State.URL = Root + "/game/";
        Protocal.State.SetValueURL();
    }

    /// <summary>The server's clock.</summary>
    public DateTimeOffset Now { get; set; }

    public string Root => _server.Root;
    public VersionService Versions => _server.Versions;
    public string FilesFolder { get; }
    public string FaultsFile { get; }
    public Journal Journal => _server.Journal;
    public FaultPlan Faults => _server.Faults;

    /// <summary>What the server printed.</summary>
    public string ConsoleText
    {
        get
        {
            lock (_consoleWriter) return _console.ToString();
        }
    }

    public void Register(string command, Func<CommandRequest, JsonObject> handler, IReadOnlyList<string>? signedParameters = null,
        bool needsToken = true, string prefix = CommandRegistry.Game) =>
        _server.Commands.Register(new CommandRegistration(prefix, command, handler, signedParameters, needsToken));

    /// <summary>Whether the server answers <paramref name="command"/> under <paramref name="prefix"/>.</summary>
    public bool Handles(string prefix, string command) => _server.Commands.Find(prefix, command) != null;

    public string IssueToken(string clientId) => _server.IssueToken(clientId);

    /// <summary>Every account with its server copy.</summary>
    public List<(string Username, string ClientId, SaveCopy? Copy)> Players() => _server.Players.Accounts();

    /// <summary>The archive of the only account.</summary>
    public List<(int CoverType, SaveCopy Copy)> Archive() => _server.Players.ArchiveOf(_server.Players.PlayerOfUsername(Players().Single().Username)!.Value);

    public PlayerStore Store => _server.Players;

    /// <summary>Replies held by a hold fault now.</summary>
    public int Held => _server.Held;

    /// <summary>How long a wait for the game and the server gives up after: room for a loaded machine.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    /// <summary>Waits until a reply is held, then lets every held reply go on.</summary>
    public void ReleaseHeld()
    {
        var clock = Stopwatch.StartNew();
        while (_server.Held == 0)
        {
            if (clock.Elapsed > Deadline) Assert.Fail("no reply was held; the server saw:\n" + Journal.Tail());
            Thread.Sleep(2);
        }
        _server.ReleaseHeld();
    }

    /// <summary>The journal entries of one path.</summary>
    public List<JournalEntry> At(string path) => Journal.Entries.Where(e => e.Path == path).ToList();

    /// <summary>Steps frames until <paramref name="done"/> holds; past the <see cref="Deadline"/> fails with the journal's tail.</summary>
    public void RunUntil(EngineHost host, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Deadline) Assert.Fail($"condition not reached in {Deadline.TotalSeconds} s; the server saw:\n" + Journal.Tail());
            host.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps frames until every request the game sent is answered and handled, and none follows for a few frames
    /// (a handler may send its next request from a later frame).
    /// </summary>
    public void RunUntilQuiet(EngineHost host)
    {
        int quiet = 0;
        RunUntil(host, () => (quiet = Web.InFlight(host) == 0 ? quiet + 1 : 0) >= 5);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Settings.DevServer, null);
        Environment.SetEnvironmentVariable(Settings.DesKey, null);
        Protocal.Reset();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
