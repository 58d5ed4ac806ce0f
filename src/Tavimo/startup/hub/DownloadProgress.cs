using System.Collections.Concurrent;

namespace Tavimo;

/// <summary>
/// The loading bar's target, the bundles counted ready and the background downloads' end states. The download
/// threads set the flags (and <see cref="Filename"/> before <see cref="is_Apk"/>); the loader reads and clears them
/// on the main thread. Every flag is volatile, so a reader that sees one set also sees what was written before it.
/// </summary>
public sealed class DownloadProgress
{
    /// <summary>Target of the loading bar in percent.</summary>
    public int jindu;

    /// <summary>Content bundles ready; 5 means all.</summary>
    public int num;

    public volatile bool is_version;
    public volatile bool is_Apk;
    public volatile bool is_Map;
    public volatile bool is_JiubaMaps;
    public volatile bool is_Configuration;
    public volatile bool is_PintuMaps;
    public volatile bool is_Juese;

    /// <summary>The file name of the downloaded full package, set before <see cref="is_Apk"/>.</summary>
    public volatile string? Filename;

    private readonly ConcurrentDictionary<string, byte> _failed = new(StringComparer.Ordinal);

    /// <summary>Marks a download as failed by its file name; the loader polls it with <see cref="TakeFailed"/>.</summary>
    public void MarkFailed(string fileName) => _failed[fileName] = 0;

    /// <summary>True once, and cleared, when the download of <paramref name="fileName"/> failed.</summary>
    public bool TakeFailed(string fileName) => _failed.TryRemove(fileName, out _);

    /// <summary>Whether the download of <paramref name="fileName"/> failed, without clearing it.</summary>
    public bool HasFailed(string fileName) => _failed.ContainsKey(fileName);
}
