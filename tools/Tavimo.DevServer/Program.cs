using Tavimo.DevServer;

// dotnet run --project tools/Tavimo.DevServer [-- --port N --db PATH --files DIR --channel hot|package|forced --notice five|empty|error --pace SECONDS]
var options = new DevServerOptions();
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--port": options.Port = int.Parse(args[i + 1]); break;
        case "--db": options.DatabasePath = args[i + 1]; break;
        case "--files": options.FilesFolder = args[i + 1]; break;
        case "--channel": options.Channel = args[i + 1]; break;
        case "--notice": options.Notice = args[i + 1]; break;
        case "--pace": options.DownloadPace = TimeSpan.FromSeconds(double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture)); break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}; use --port N, --db PATH, --files DIR, --channel hot|package|forced, --notice five|empty|error, --pace SECONDS");
            return 2;
    }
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
await stop.Task;
return 0;
