/*
 * Starts the development server, or runs one player command on its database and exits. Arguments
 * are first sorted into options and a rest, and the first problem found goes to the error output
 * with exit code 2. A non-empty rest is a player command, whose result becomes the exit code.
 * Otherwise the server runs until Ctrl+C or a terminate signal completes the stop task, and is
 * disposed on the way out.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Tavimo.DevServer;

// dotnet run --project tools/Tavimo.DevServer [-- --port N --db PATH --files DIR --channel hot|package|forced --notice five|empty|error --pace SECONDS --seed FILE --test-over]
//                                             [-- [--db PATH] players | set USERNAME Unlocklevel=N soap=N star=N | archive USERNAME]
var options = new DevServerOptions();
var rest = new List<string>();
string? bad = null;
for (int i = 0; i < args.Length && bad == null; i++)
{
    // An option given last, without its value, fails this test and lands in the rest; "--port"
    // alone is then reported as an unknown option.
    if (args[i] is "--port" or "--db" or "--files" or "--channel" or "--notice" or "--pace" or "--seed" && i + 1 < args.Length)
    {
        var value = args[++i];
        switch (args[i - 1])
        {
            // The guarded case must come before the plain one of the same name, which catches what
            // the guard turns down: 70000 parses but exceeds 65535, so it ends in the message.
            case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535:
                options.Port = port;
                break;
            case "--port":
                bad = $"--port takes a port from 0 to 65535 (0 takes any free one), not '{value}'";
                break;
            case "--pace" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= 86400:
                options.DownloadPace = TimeSpan.FromSeconds(seconds);
                break;
            case "--pace":
                bad = $"--pace takes seconds from 0 to 86400, not '{value}'";
                break;
            case "--channel":
                options.Channel = value;
                bad = OneOf("--channel", value, VersionService.ChannelNames);
                break;
            case "--notice":
                options.Notice = value;
                bad = OneOf("--notice", value, VersionService.NoticeNames);
                break;
            case "--seed":
                // A seed file that cannot be read or parsed is reported like any other bad option
                // value; other exceptions pass through.
                try { options.Seed = AccountSeed.Read(value); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { bad = $"--seed {value}: {e.Message}"; }
                break;
            case "--db": options.DatabasePath = value; break;
            default: options.FilesFolder = value; break;
        }
    }
    else if (args[i] == "--test-over") options.TestOver = true;
    else rest.Add(args[i]);
}
// The checks run in order and stop at the first problem. The database comes last because trying it
// can create its folder, which a mistyped command line should not do. Only the first word of the
// rest is checked here; the words after it are left to the player command.
bad ??= rest.Count > 0 && !PlayerCommandLine.Verbs.Contains(rest[0])
    ? $"unknown option {rest[0]}; use --port N, --db PATH, --files DIR, --channel NAME, --notice NAME, --pace SECONDS, --seed FILE, --test-over, or players, set, archive"
    : DevKey.Problem() ?? CannotOpen(options.DatabasePath);
if (bad != null)
{
    Console.Error.WriteLine(bad);
    return 2;
}
if (rest.Count > 0)
{
    using var store = new PlayerStore(options.DatabasePath);
    return PlayerCommandLine.Run(store, rest.ToArray(), Console.Out, Console.Error);
}
DevServer server;
try
{
    server = await DevServer.StartAsync(options);
}
catch (Exception e) when (e is IOException or SocketException)
{
    // A port in use comes as a failed bind with the socket's reason inside; one not allowed as the socket's error.
    Console.Error.WriteLine($"--port {options.Port}: the port cannot be opened ({(e.InnerException ?? e).Message})");
    return 2;
}
// Ties the server's disposal to the end of the program, so it happens after the stop task
// completes.
await using var running = server;
Console.WriteLine($"Tavimo development server on {server.Root}");
Console.WriteLine("Run the game against it:");
Console.WriteLine("  " + server.GameCommand);
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    // Keeps the runtime from ending the process at once, which would skip the disposal of the
    // server. TrySetResult, unlike SetResult, does not throw when a second signal arrives.
    e.Cancel = true;
    stop.TrySetResult();
};
// A terminate signal (kill, a script's clean-up) stops it the same way.
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c =>
{
    c.Cancel = true;
    stop.TrySetResult();
});
await stop.Task;
return 0;

// Null means the value is among the names, compared with exact case; otherwise the text is the
// message to print.
static string? OneOf(string option, string value, IReadOnlyList<string> names) =>
    names.Contains(value) ? null : $"{option} takes one of {string.Join(", ", names)}, not '{value}'";

// The database opens (its folder made when missing) before anything starts.
static string? CannotOpen(string path)
{
    try
    {
        // The full path is taken first because a bare file name such as "dev.db" has an empty
        // directory part, which CreateDirectory rejects. An existing folder is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Opened only as a trial and closed at once, so that a failure becomes a message and not
        // an exception later.
        new PlayerStore(path).Dispose();
        return null;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
    {
        return $"--db {path}: the database cannot be opened ({e.Message})";
    }
}
