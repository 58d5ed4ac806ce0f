using System.Net;
using System.Reflection;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Tavimo.DevServer;

public sealed class DevServerOptions
{
    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; set; } = 3020;

    public string DatabasePath { get; set; } = Path.Combine(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"),
        "Tavimo.DevServer", "devserver.db");

    public string FilesFolder { get; set; } = Path.Combine(DevServer.FixturesFolder, "files");

    /// <summary>The faults file, re-read when it changes; null for none.</summary>
    public string? FaultsFile { get; set; } = Path.Combine(DevServer.FixturesFolder, "faults.json");

    /// <summary>The signing key; null reads it from the setting or the key file beside the database.</summary>
    public string? Key { get; set; }

    /// <summary>The server's clock, against which time stamps are checked.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    /// <summary>The publisher's project id that reports must carry.</summary>
    public string ProjectId { get; set; } = Environment.GetEnvironmentVariable("TAVIMO_PROJECT_ID") ?? "0123456789ABCDEF";

    /// <summary>Where the one line per request goes.</summary>
    public TextWriter Console { get; set; } = System.Console.Out;

    /// <summary>The game's content folder, whose bundles and version file the version service builds on.</summary>
    public string ContentFolder { get; set; } = Path.GetFullPath(Path.Combine(DevServer.FixturesFolder, "..", "..", "..", "content"));

    /// <summary>The channel reply: "hot" (a hot update), "package" (an optional package) or "forced".</summary>
    public string Channel { get; set; } = "hot";

    /// <summary>The notices: "five", "empty" or "error".</summary>
    public string Notice { get; set; } = "five";

    /// <summary>Whether the test is over: the login answers without an "Error", which the game takes as the test's end.</summary>
    public bool TestOver { get; set; }

    /// <summary>What each new account starts with (<see cref="AccountSeed"/>); null for nothing.</summary>
    public AccountSeed? Seed { get; set; }

    /// <summary>How long each hot-update or package download takes; zero sends at once.</summary>
    public TimeSpan DownloadPace { get; set; } = TimeSpan.FromSeconds(3);
}

/// <summary>
/// The development game server on 127.0.0.1: the version service under "/api/", the game commands under
/// "/game/", files under "/files/" and the developer save paths under "/Quenby/". Each command is answered only
/// once registered; every request passes the checks of <see cref="GameRequests"/> and the faults in force.
/// </summary>
public sealed partial class DevServer : IAsyncDisposable
{
    /// <summary>Time stamps further than this from the server's clock are refused.</summary>
    public static readonly TimeSpan TimeStampSlack = TimeSpan.FromSeconds(300);

    public const long BodyLimit = 1024 * 1024;

    public static string FixturesFolder =>
        typeof(DevServer).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "Fixtures").Value!;

    private readonly WebApplication _app;
    private readonly DevServerOptions _options;
    private readonly object _heldGate = new();
    private TaskCompletionSource _held = NewHold();
    private int _heldCount;
    private bool _closing;

    private DevServer(WebApplication app, DevServerOptions options, PlayerStore players, string key, string? keyFile)
    {
        _app = app;
        _options = options;
        Players = players;
        Key = key;
        KeyFile = keyFile;
        Faults = new FaultPlan(options.FaultsFile);
        _work = Directory.CreateTempSubdirectory("tavimo-devserver-files").FullName;
        Versions = new VersionService(this, options, _work);
        Versions.Register(Commands);
    }

    private readonly string _work;

    /// <summary>The version service, its hot-update files and the package.</summary>
    public VersionService Versions { get; }

    public string Root { get; private set; } = "";
    public Journal Journal { get; } = new();
    public FaultPlan Faults { get; }
    public CommandRegistry Commands { get; } = new();
    public PlayerStore Players { get; }

    /// <summary>What each new account starts with, if anything.</summary>
    internal AccountSeed? Seed => _options.Seed;

    internal bool TestOver => _options.TestOver;

    /// <summary>The answers of "load" by datatype, each registered by its feature.</summary>
    public Dictionary<string, Func<CommandRequest, long, JsonObject>> Loads { get; } = new(StringComparer.Ordinal);

    /// <summary>The server's clock as a local time, the form its dates go out in.</summary>
    internal DateTime LocalNow => Now.ToLocalTime().DateTime;
    internal string Key { get; }
    internal string? KeyFile { get; }
    internal DateTimeOffset Now => _options.Clock();

    /// <summary>The command that runs the game against this server; it names the key file, never the key.</summary>
    public string GameCommand =>
        $"{"TAVIMO_DEV_SERVER"}={Root} {DevKey.Setting}=" + (KeyFile != null ? $"\"$(cat '{KeyFile}')\"" : "\"$" + DevKey.Setting + "\"") +
        " dotnet run --project src/Tavimo";

    public static async Task<DevServer> StartAsync(DevServerOptions options)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(options.DatabasePath))!);
        var (key, keyFile) = options.Key != null ? (options.Key, (string?)null) : DevKey.Load(options.DatabasePath);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            k.Limits.MaxRequestBodySize = BodyLimit;
        });
        var app = builder.Build();
        var server = new DevServer(app, options, new PlayerStore(options.DatabasePath), key, keyFile);
        server.Map();
        ProfileCommands.Register(server);
        GiftCommands.Register(server);
        EventCommands.Register(server);
        HomeEventCommands.Register(server);
        PintuCommands.Register(server);
        ReturnCommands.Register(server);
        RightsCommands.Register(server);
        PhoneCommands.Register(server);
        FriendCommands.Register(server);
        MailCommands.Register(server);
        IncomeCommands.Register(server);
        MonthCardCommands.Register(server);
        BubbleCommands.Register(server);
        BarCommands.Register(server);
        HeartbeatCommands.Register(server);
        TourCommands.Register(server);
        WheelCommands.Register(server);
        InviteCommands.Register(server);
        AdCommands.Register(server);
        PointsMallCommands.Register(server);
        MissionCommands.Register(server);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Root = address.TrimEnd('/');
        return server;
    }

    /// <summary>A new login token for the player with this client id.</summary>
    public string IssueToken(string clientId) => Players.IssueToken(clientId, Now).Token;

    /// <summary>Replies waiting for <see cref="ReleaseHeld"/>.</summary>
    public int Held => Volatile.Read(ref _heldCount);

    /// <summary>Lets every reply held by a hold fault go on.</summary>
    public void ReleaseHeld()
    {
        lock (_heldGate)
        {
            _held.TrySetResult();
            if (!_closing) _held = NewHold();
        }
    }

    private static TaskCompletionSource NewHold() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private Task HeldReply()
    {
        lock (_heldGate) return _held.Task;
    }

    private void Map()
    {
        _app.Use(ApplyFaults);
        RealNames.Register(this);
        WechatData.Register(this);
        _app.MapPost("/game/{command}", (HttpContext ctx, string command) => GameRequests.Handle(this, ctx, CommandRegistry.Game, command));
        _app.MapPost("/api/{command}", (HttpContext ctx, string command) => GameRequests.Handle(this, ctx, CommandRegistry.Api, command));
        _app.MapPost("/user/{command}", (HttpContext ctx, string command) => GameRequests.Handle(this, ctx, CommandRegistry.User, command));
        _app.MapMethods("/files/{name}", ["GET", "HEAD"], (HttpContext ctx, string name) => FileRequests.Handle(this, ctx, "/files/", name, _options.FilesFolder));
        _app.MapMethods("/hotupdate/{name}", ["GET", "HEAD"], (HttpContext ctx, string name) =>
            FileRequests.Handle(this, ctx, "/hotupdate/", name, Versions.HotUpdateFolder, _options.DownloadPace));
        _app.MapMethods("/package/{name}", ["GET", "HEAD"], (HttpContext ctx, string name) =>
            FileRequests.Handle(this, ctx, "/package/", name, Versions.PackageFolder, _options.DownloadPace));
        foreach (var kind in new[] { "test", "review" })
            _app.MapPost($"/{kind}/game/{{command}}", (HttpContext ctx, string command) => GameRequests.Handle(this, ctx, CommandRegistry.Game, command));
        _app.MapPost("/Quenby/{page}", (HttpContext ctx, string page) => DeveloperSaves.Handle(this, ctx, page));
        _app.MapPost("/sdk", (Delegate)((HttpContext ctx) => Reports.Handle(this, ctx, _options.ProjectId)));
        _app.MapGet("/dev/reports", (Delegate)((HttpContext ctx) => Reports.List(this, ctx)));
        _app.MapFallback((HttpContext ctx) =>
        {
            Record(ctx.Request.Path, [], null, null, "404");
            return Results.NotFound();
        });
    }

    /// <summary>The faults of this request's path: a delay or hold first, then a status reply or a cut answer.</summary>
    private async Task ApplyFaults(HttpContext ctx, RequestDelegate next)
    {
        var faults = Faults.Take(ctx.Request.Path.Value ?? "", ctx.Request.Method);
        foreach (var fault in faults)
        {
            if (fault.Kind == FaultKind.Delay) await Task.Delay(fault.Ms, ctx.RequestAborted);
            if (fault.Kind != FaultKind.Hold) continue;
            var released = HeldReply();
            Interlocked.Increment(ref _heldCount);
            try { await released.WaitAsync(ctx.RequestAborted); }
            finally { Interlocked.Decrement(ref _heldCount); }
        }
        ctx.Items[typeof(Fault)] = faults;
        if (faults.FirstOrDefault(f => f.Kind == FaultKind.Status) is { } status)
        {
            var (bytes, type) = status.BodyBytes();
            Record(ctx.Request.Path, [], null, null, $"fault {status.Status}");
            ctx.Response.StatusCode = status.Status;
            ctx.Response.ContentType = type;
            ctx.Response.ContentLength = bytes.Length;
            await ctx.Response.Body.WriteAsync(bytes, ctx.RequestAborted);
            return;
        }
        if (faults.FirstOrDefault(f => f.Kind == FaultKind.Cut) is { } cut) ctx.Response.Body = new CuttingStream(ctx, cut.Bytes);
        await next(ctx);
    }

    /// <summary>Whether a fault of this kind applies to the current request.</summary>
    internal static bool Has(HttpContext ctx, FaultKind kind) =>
        ctx.Items[typeof(Fault)] is List<Fault> faults && faults.Any(f => f.Kind == kind);

    internal void Record(string path, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<string>? signed, long? player,
        string outcome, string datatype = "-", string eventId = "", string error = "")
    {
        var entry = new JournalEntry(Now, path, fields, signed, player, outcome) { Datatype = datatype, EventId = eventId, Error = error };
        Journal.Add(entry);
        lock (_options.Console) _options.Console.WriteLine(entry.ConsoleLine());
    }

    internal static IResult Json(JsonObject reply) => Results.Text(reply.ToJsonString(), "application/json");

    public async ValueTask DisposeAsync()
    {
        lock (_heldGate) _closing = true;
        ReleaseHeld();
        await _app.StopAsync();
        await _app.DisposeAsync();
        Players.Dispose();
        try { Directory.Delete(_work, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Passes the first bytes of an answer, then drops the connection.</summary>
    private sealed class CuttingStream(HttpContext ctx, long limit) : Stream
    {
        private readonly Stream _inner = ctx.Response.Body;
        private long _written;

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken token = default)
        {
            var room = (int)Math.Max(0, Math.Min(buffer.Length, limit - _written));
            if (room > 0)
            {
                await _inner.WriteAsync(buffer[..room], token);
                await _inner.FlushAsync(token);
                _written += room;
            }
            if (room < buffer.Length)
            {
                // A moment for the peer to read what was sent before the connection drops.
                await Task.Delay(200, CancellationToken.None);
                ctx.Abort();
                throw new OperationCanceledException("answer cut by a fault");
            }
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken token) =>
            WriteAsync(buffer.AsMemory(offset, count), token).AsTask();

        public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count, default).GetAwaiter().GetResult();
        public override Task FlushAsync(CancellationToken token) => _inner.FlushAsync(token);
        public override void Flush() => _inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
