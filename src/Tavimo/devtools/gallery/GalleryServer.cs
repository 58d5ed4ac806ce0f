using System.Diagnostics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The development game server the online gallery runs against: the one `TAVIMO_DEV_SERVER` names (with its
/// `TAVIMO_DES_KEY`), or else one the gallery starts from the source tree on a free loopback port with a database
/// of its own beside the states' data folders, stopped when the gallery ends; a state that needs the server told
/// more gets one of its own beside it. The key is handed to the states' processes and never printed.
/// </summary>
public sealed class GalleryServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);

    private readonly Process? _own;

    public string Root { get; }
    public string Key { get; }

    /// <summary>Whether the gallery started it (and can start another with other options).</summary>
    public bool Own => _own != null;

    private GalleryServer(string root, string key, Process? own) => (Root, Key, _own) = (root, key, own);

    /// <summary>The server to use, or null with one line on <paramref name="output"/> saying why there is none.</summary>
    public static GalleryServer? Start(string folder, TextWriter output)
    {
        var set = Environment.GetEnvironmentVariable("TAVIMO_DEV_SERVER");
        if (!string.IsNullOrEmpty(set))
        {
            var key = Environment.GetEnvironmentVariable("TAVIMO_DES_KEY");
            if (string.IsNullOrEmpty(key))
            {
                output.WriteLine("gallery: TAVIMO_DEV_SERVER is set without TAVIMO_DES_KEY; the online gallery needs both");
                return null;
            }
            output.WriteLine($"gallery: online against {set}");
            return new GalleryServer(set, key, null);
        }
        return StartOwn(folder, output, "devserver", [], build: true);
    }

    /// <summary>
    /// A server of the gallery's own, its database in <paramref name="name"/> under <paramref name="folder"/>, started
    /// with <paramref name="options"/> (file paths from the server's project folder); built first when <paramref name="build"/>.
    /// </summary>
    public static GalleryServer? StartOwn(string folder, TextWriter output, string name, IReadOnlyList<string> options, bool build)
    {
        if (VersionWriter.SourceContentRoot() is not { } content)
        {
            output.WriteLine("gallery: no TAVIMO_DEV_SERVER is set and no source tree is above the working folder to start the development server from");
            return null;
        }
        var project = Path.Combine(Path.GetDirectoryName(content)!, "tools", "Tavimo.DevServer");
        var db = Path.Combine(folder, name, "devserver.db");
        if (Directory.Exists(Path.GetDirectoryName(db))) Directory.Delete(Path.GetDirectoryName(db)!, recursive: true);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = project };
        string[] run = build ? ["run", "-c", "Release", "--project", project] : ["run", "--no-build", "-c", "Release", "--project", project];
        foreach (var arg in (string[])[.. run, "--", "--port", "0", "--db", db, .. options]) start.ArgumentList.Add(arg);
        start.Environment.Remove("TAVIMO_DES_KEY");
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Log.Warning("development server: " + e.Data); };
        process.BeginErrorReadLine();
        const string Banner = "Tavimo development server on ";
        var read = Task.Run(() =>
        {
            for (string? line; (line = process.StandardOutput.ReadLine()) != null;)
                if (line.StartsWith(Banner, StringComparison.Ordinal)) return line[Banner.Length..].Trim();
            return null;
        });
        if (!read.Wait(StartLimit) || read.Result is not { } root)
        {
            output.WriteLine("gallery: the development server did not start");
            Stop(process);
            return null;
        }
        // The rest of its console (a line per request) is read and dropped, so it never blocks on a full pipe.
        _ = Task.Run(() => { while (process.StandardOutput.ReadLine() != null) { } });
        var keyFile = Path.Combine(Path.GetDirectoryName(db)!, "des.key");
        output.WriteLine(options.Count == 0 ? $"gallery: started the development server on {root}" : $"gallery: started a development server with {string.Join(' ', options)} on {root}");
        return new GalleryServer(root, File.ReadAllText(keyFile).Trim(), process);
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    public void Dispose()
    {
        if (_own != null) Stop(_own);
    }
}
