using System.Runtime.InteropServices;
using Tavimo.DevServer;

// dotnet run --project tools/Tavimo.DevServer [-- --port N --db PATH --files DIR --channel hot|package|forced --notice five|empty|error --pace SECONDS]
//                                             [-- [--db PATH] players | set USERNAME Unlocklevel=N soap=N star=N | archive USERNAME]
var options = new DevServerOptions();
var rest = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] is "--port" or "--db" or "--files" or "--channel" or "--notice" or "--pace" && i + 1 < args.Length)
    {
        switch (args[i])
        {
            case "--port": options.Port = int.Parse(args[i + 1]); break;
            case "--db": options.DatabasePath = args[i + 1]; break;
            case "--channel": options.Channel = args[i + 1]; break;
            case "--notice": options.Notice = args[i + 1]; break;
            case "--pace": options.DownloadPace = TimeSpan.FromSeconds(double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture)); break;
            default: options.FilesFolder = args[i + 1]; break;
        }
        i++;
    }
    else rest.Add(args[i]);
}
if (rest.Count > 0 && PlayerCommandLine.Verbs.Contains(rest[0]))
{
    using var store = new PlayerStore(options.DatabasePath);
    return PlayerCommandLine.Run(store, rest.ToArray(), Console.Out, Console.Error);
}
if (rest.Count > 0)
{
    Console.Error.WriteLine($"unknown option {rest[0]}; use --port N, --db PATH, --files DIR, or players, set, archive");
    return 2;
}
await using var server = await DevServer.StartAsync(options);
Console.WriteLine($"Tavimo development server on {server.Root}");
Console.WriteLine("Run the game against it:");
Console.WriteLine("  " + server.GameCommand);
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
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
