using System.Globalization;
using System.Text.Json.Nodes;
using Tavimo;

namespace Tavimo.DevServer;

/// <summary>
/// The version service and its files: the channel reply chosen at start (a hot update, an optional or a forced
/// package), the server addresses of the three kinds, the notices, the date, the update reward and the version
/// list; a hot-update folder with the game's map and avatar bundles each changed by one asset and its version
/// file, and a 3 MB package. Version names in the fixtures ("shipped", "next-patch", "next-minor") resolve
/// against the game's shipped version file.
/// </summary>
public sealed class VersionService
{
    public const int PackageBytes = 3 * 1024 * 1024;

    private static readonly string[] BundleNames = ["map", "configuration", "jiubamaps", "pintumaps", "juese"];

    private readonly DevServer _server;
    private readonly DevServerOptions _options;
    private readonly Dictionary<string, string> _versions;

    public string HotUpdateFolder { get; }
    public string PackageFolder { get; }
    public string PackageName { get; }

    public VersionService(DevServer server, DevServerOptions options, string workFolder)
    {
        _server = server;
        _options = options;
        var shipped = VersionFile.Parse(File.ReadAllText(Path.Combine(options.ContentFolder, "Resources", "VersionXml")))
            ?? throw new InvalidOperationException("the game's shipped VersionXml is unreadable");
        if (!ContentVersion.TryParse(shipped.Version, out var v)) throw new InvalidOperationException("the shipped version is not three integers");
        _versions = new(StringComparer.Ordinal)
        {
            ["shipped"] = v.ToString(),
            ["next-patch"] = (v with { Patch = v.Patch + 1 }).ToString(),
            ["next-minor"] = (v with { Minor = v.Minor + 1, Patch = 0 }).ToString(),
        };
        HotUpdateFolder = Directory.CreateDirectory(Path.Combine(workFolder, "hotupdate")).FullName;
        PackageFolder = Directory.CreateDirectory(Path.Combine(workFolder, "package")).FullName;
        PackageName = "Tavimo-" + _versions["next-minor"] + ".apk";
        PrepareHotUpdate(shipped);
        var package = new byte[PackageBytes];
        for (int i = 0; i < package.Length; i++) package[i] = (byte)(i * 31 + 7);
        File.WriteAllBytes(Path.Combine(PackageFolder, PackageName), package);
    }

    /// <summary>The map and avatar bundles, each the installed copy plus one asset, and the version file naming them.</summary>
    private void PrepareHotUpdate(VersionFile shipped)
    {
        var fixture = Path.Combine(DevServer.FixturesFolder, "version", "VersionXml.xml");
        foreach (var (name, folder) in new[] { ("map", "Maps/map"), ("juese", "Juese/juese") })
        {
            var copy = Directory.CreateTempSubdirectory("tavimo-bundle").FullName;
            var source = Path.Combine(_options.ContentFolder, "Bundles", folder);
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(copy, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            File.WriteAllText(Path.Combine(copy, "HotUpdateNote"), "热更新 " + _versions["next-patch"]);
            File.WriteAllBytes(Path.Combine(HotUpdateFolder, name), BundlePacker.Pack(copy));
            Directory.Delete(copy, true);
        }
        if (File.Exists(fixture))
        {
            File.Copy(fixture, Path.Combine(HotUpdateFolder, "VersionXml.xml"), true);
            return;
        }
        var md5s = BundleNames.ToDictionary(n => n, n => File.Exists(Path.Combine(HotUpdateFolder, n))
            ? BundlePacker.Md5(File.ReadAllBytes(Path.Combine(HotUpdateFolder, n))) : shipped.Md5s.GetValueOrDefault(n, ""), StringComparer.Ordinal);
        File.WriteAllText(Path.Combine(HotUpdateFolder, "VersionXml.xml"), new VersionFile(_versions["next-patch"], md5s).ToXml());
    }

    public void Register(CommandRegistry commands)
    {
        void Api(string command, Func<CommandRequest, JsonObject> handler) =>
            commands.Register(new CommandRegistration(CommandRegistry.Api, command, handler, NeedsToken: false));
        void Game(string command, Func<CommandRequest, JsonObject> handler) =>
            commands.Register(new CommandRegistration(CommandRegistry.Game, command, r => r.Player == null ? new JsonObject { ["Error"] = 6 } : handler(r)));
        Api("getchannelversion", _ => ChannelReply());
        Api("getserverurl", ServerUrl);
        Api("getnotice", Notices);
        Game("getdate", _ => new JsonObject { ["Error"] = 0, ["Data"] = _server.Now.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) });
        // The reward of updating is paid once per player for the version this server serves, whatever the game says it runs.
        Game("getgengxinreward", r => _server.Players.Claim(r.Player!.Value, "update reward", OnlineVersion, _server.LocalNow, once: true)
            ? new JsonObject { ["Error"] = 0, ["Data"] = ProfileCommands.Fixture("update.json")["reward"]!.GetValue<string>() }
            : new JsonObject { ["Error"] = 1 });
        Game("getversion", _ => new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(new JsonObject { ["id"] = 1, ["versionnum"] = _versions["shipped"] }) });
    }

    /// <summary>The version the channel reply names as the one online.</summary>
    private string OnlineVersion
    {
        get
        {
            var named = Fixture("channel.json")[_options.Channel]?["onlineversion"]?.GetValue<string>() ?? "shipped";
            return _versions.GetValueOrDefault(named, named);
        }
    }

    /// <summary>The channel replies of the fixture by name, as "--channel" takes them.</summary>
    public static IReadOnlyList<string> ChannelNames => Fixture("channel.json").Select(p => p.Key).ToList();

    /// <summary>The notices of the fixture by name, as "--notice" takes them.</summary>
    public static IReadOnlyList<string> NoticeNames => Fixture("notices.json").Select(p => p.Key).ToList();

    private static JsonObject Fixture(string name) => ProfileCommands.Fixture(Path.Combine("version", name));

    private JsonObject ChannelReply()
    {
        var all = Fixture("channel.json");
        var entry = all[_options.Channel]?.DeepClone().AsObject() ?? throw new InvalidOperationException($"no channel reply '{_options.Channel}'");
        foreach (var (key, value) in entry.ToList())
        {
            if (value is not JsonValue text || text.GetValueKind() != System.Text.Json.JsonValueKind.String) continue;
            var s = text.GetValue<string>();
            s = _versions.GetValueOrDefault(s, s).Replace("{server}", _server.Root).Replace("{package}", PackageName);
            entry[key] = s;
        }
        return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(entry) };
    }

    /// <summary>Kinds 1 to 3: distinct bases that serve the same game commands.</summary>
    private JsonObject ServerUrl(CommandRequest r)
    {
        var kind = r.Fields.FirstOrDefault(f => f.Key == "datatype").Value;
        var base_ = kind switch { "1" => "/game/", "2" => "/test/game/", "3" => "/review/game/", _ => null };
        return base_ == null ? new JsonObject { ["Error"] = 1 } : new JsonObject { ["Error"] = 0, ["Data"] = _server.Root + base_ };
    }

    /// <summary>
    /// The notices of the fixture, with the real-name registration "getsmz" kept for the player of the request's
    /// login token; without a token the notices alone ("SMZ" 0).
    /// </summary>
    private JsonObject Notices(CommandRequest r)
    {
        var all = Fixture("notices.json");
        var reply = all[_options.Notice] is JsonArray list ? new JsonObject { ["Error"] = 0, ["Data"] = list.DeepClone() } : new JsonObject { ["Error"] = 1 };
        if (r.Player is { } player && _server.Players.RealName(player) is var (idcard, idname))
        {
            reply["SMZ"] = 1;
            reply["SmzData"] = new JsonArray(new JsonObject { ["idcard"] = idcard, ["idname"] = idname });
        }
        else reply["SMZ"] = 0;
        return reply;
    }
}
