using System.Text.RegularExpressions;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Fetches one file into a folder on a background thread, resuming from the bytes already on disk, and tells the
/// loader by the shared download flags which file arrived. A flag is raised only for a file that holds exactly the
/// announced length; a download that cannot finish ends Failed, logged and kept by file name in the download
/// group, with its partial file kept for a later resume.
/// </summary>
public sealed partial class HttpDownLoad : Behaviour
{
    /// <summary>The live downloader.</summary>
    public static HttpDownLoad? _http;

    public const int BlockSize = 1024;

    private volatile float _progress;
    private volatile bool _isStop;

    /// <summary>Percent of the download that wrote last, 0 to 100.</summary>
    public float progress => _progress;

    /// <summary>The thread of the last started download.</summary>
    public Thread? thread { get; private set; }

    protected override void Awake() => _http = this;

    /// <summary>Starts the download of <paramref name="_url"/> into <paramref name="_fileDirectory"/>; <paramref name="isre"/> deletes the file first.</summary>
    public void Download(string _url, string _fileDirectory, bool isre)
    {
        _isStop = false;
        var group = DataBaseLoad.Hub.Download;
        // Counted as background work until it ends, as a request is: a counted frame takes what it wrote.
        var ended = new TaskCompletionSource();
        thread = new Thread(() =>
        {
            try { Run(_url, _fileDirectory, isre, group); }
            finally { ended.SetResult(); }
        }) { IsBackground = true, Name = "download" };
        BackgroundWork.Track(ended.Task);
        thread.Start();
    }

    /// <summary>Stops every running download after its current block.</summary>
    public void Close() => _isStop = true;

    /// <summary>The length a HEAD request announces, or 0 when it fails.</summary>
    public static long GetLength(string _fileUrl)
    {
        var answer = BlockingWeb.Head(_fileUrl);
        return answer.Error == null && answer.ContentLength > 0 ? answer.ContentLength : 0;
    }

    private void Run(string url, string folder, bool isre, DownloadProgress group)
    {
        var name = FileNameOf(url);
        if (name == null)
        {
            Log.Error($"Download: refused '{url}': its file name is not a plain name of letters, digits, '.', '_' and '-'.");
            group.MarkFailed(FailureName(url));
            return;
        }
        try
        {
            var outcome = Fetch(url, folder, name, isre);
            if (outcome == Outcome.Complete) RaiseFlag(group, name);
            else if (outcome == Outcome.Failed) group.MarkFailed(name);
        }
        catch (Exception e)
        {
            Log.Error($"Download of '{name}' failed ({e.GetType().Name}: {e.Message}); the partial file is kept.");
            group.MarkFailed(name);
        }
    }

    /// <summary>Skipped: the file was already whole on disk and its name raises no flag for that.</summary>
    private enum Outcome { Complete, Stopped, Skipped, Failed }

    private Outcome Fetch(string url, string folder, string name, bool isre)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        if (isre && File.Exists(path)) File.Delete(path);
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        long start = file.Length;
        long total = GetLength(url);
        if (total == 0)
        {
            _progress = 0;
            Log.Error($"Download of '{name}' failed: its length could not be learned.");
            return Outcome.Failed;
        }
        if (total <= start)
        {
            _progress = start * 100f / total;
            if (total == start) return SkipFlagged(name) ? Outcome.Complete : Outcome.Skipped;
            Log.Error($"Download of '{name}' failed: the file on disk is longer ({start} bytes) than the server's ({total}).");
            return Outcome.Failed;
        }
        using var answer = BlockingWeb.GetFrom(url, start);
        if (answer.Status == 200) start = 0;
        else if (answer.Status != 206 || answer.RangeStart != start)
        {
            Log.Error($"Download of '{name}' failed: the server answered {answer.Status} from byte {answer.RangeStart?.ToString() ?? "?"} to a request from byte {start}.");
            return Outcome.Failed;
        }
        file.SetLength(start);
        file.Seek(start, SeekOrigin.Begin);
        long onDisk = start;
        var block = new byte[BlockSize];
        for (int n = 1; onDisk < total && n > 0;)
        {
            n = answer.Body.Read(block, 0, block.Length);
            if (_isStop) return Outcome.Stopped;
            if (n == 0) break;
            file.Write(block, 0, n);
            onDisk += n;
            _progress = onDisk * 100f / total;
            file.Flush();
        }
        if (onDisk == total) return Outcome.Complete;
        Log.Error($"Download of '{name}' failed: {onDisk} of {total} bytes arrived; the partial file is kept.");
        return Outcome.Failed;
    }

    /// <summary>A file already complete on disk counts as arrived only for the version file and the package.</summary>
    private static bool SkipFlagged(string name) => name == "VersionXml.xml" || name.Contains(".apk");

    private static void RaiseFlag(DownloadProgress group, string name)
    {
        switch (name)
        {
            case "VersionXml.xml": group.is_version = true; break;
            case "map": group.is_Map = true; break;
            case "jiubamaps": group.is_JiubaMaps = true; break;
            case "configuration": group.is_Configuration = true; break;
            case "pintumaps": group.is_PintuMaps = true; break;
            case "juese": group.is_Juese = true; break;
            default:
                if (!name.Contains(".apk")) break;
                group.Filename = name;
                group.is_Apk = true;
                break;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9._-]+$")]
    private static partial Regex PlainName();

    /// <summary>The last segment of the address's path when it is a plain file name, else null.</summary>
    internal static string? FileNameOf(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        var segment = Uri.UnescapeDataString(uri.AbsolutePath[(uri.AbsolutePath.LastIndexOf('/') + 1)..]);
        return segment is not ("." or "..") && PlainName().IsMatch(segment) ? segment : null;
    }

    /// <summary>The name a failed download of <paramref name="url"/> is marked under in the download group.</summary>
    public static string FailureName(string url) => FileNameOf(url) ?? url[(url.LastIndexOf('/') + 1)..];
}
