using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tavimo;

/// <summary>
/// The gallery's folder: checked before the walk, cleared only of what an earlier gallery wrote there (the files its
/// own lists name), and each file written by a temporary file of its own renamed over the name, so a link standing
/// at the name is replaced, never followed.
/// </summary>
public static partial class GalleryDir
{
    /// <summary>The gallery's files beside its pictures.</summary>
    public static readonly IReadOnlyList<string> Outputs = ["gallery.json", "layout.json", "index.html", "summary.txt"];

    public const string States = "states";

    /// <summary>Why the gallery cannot write into <paramref name="dir"/> (made when missing); null when it can.</summary>
    public static string? Check(string dir)
    {
        try
        {
            if (File.Exists(dir)) return $"{dir} is a file, not a folder";
            Directory.CreateDirectory(dir);
            var states = Path.Combine(dir, States);
            if (new FileInfo(states) is { LinkTarget: not null } || File.Exists(states)) return $"{states} is not a folder of the gallery's own (a file or a link)";
            Directory.CreateDirectory(states);
            var probe = Path.Combine(states, $".probe-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write)) { }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot write into {dir}: {e.Message}";
        }
    }

    /// <summary>Removes the pictures and files an earlier gallery listed in <paramref name="dir"/>; nothing else there is touched.</summary>
    public static void ClearEarlier(string dir)
    {
        var names = new HashSet<string>(Outputs, StringComparer.Ordinal);
        foreach (var list in Lists(dir))
            names.UnionWith(Pictures(list));
        foreach (var state in GalleryStates.Every)
            foreach (var online in (bool[])[false, true])
            {
                var label = GalleryWalk.Label(state, online);
                names.Add($"{States}/{label}.json");
                names.Add($"{States}/{label}.log");
            }
        foreach (var name in names)
        {
            var path = Path.Combine(dir, name);
            // A link is removed as the link; what it points to is left alone.
            if (File.Exists(path) || new FileInfo(path).LinkTarget != null) File.Delete(path);
        }
    }

    /// <summary>The lists an earlier gallery left: its gallery.json and each state's list.</summary>
    private static IEnumerable<string> Lists(string dir)
    {
        yield return Path.Combine(dir, "gallery.json");
        foreach (var state in GalleryStates.Every)
            foreach (var online in (bool[])[false, true])
                yield return Path.Combine(dir, States, GalleryWalk.Label(state, online) + ".json");
    }

    /// <summary>The picture names a list holds, those of the gallery's own making only (letters, digits, '_' and '-', ".png").</summary>
    private static IEnumerable<string> Pictures(string list)
    {
        if (new FileInfo(list) is not { Exists: true, LinkTarget: null }) return [];
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(list));
            var pictures = doc.RootElement.TryGetProperty("pictures", out var p) ? p : doc.RootElement.TryGetProperty("shots", out var s) ? s : default;
            if (pictures.ValueKind != JsonValueKind.Array) return [];
            return pictures.EnumerateArray().Select(e => e.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null)
                .Where(f => f != null && OwnPicture().IsMatch(f)).Select(f => f!).ToList();
        }
        catch (JsonException)
        {
            return [];
        }
    }

    [GeneratedRegex(@"^[A-Za-z0-9_-]+\.png$")]
    private static partial Regex OwnPicture();

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> by a new file of its own renamed over it.</summary>
    public static void Write(string path, string text) => Replace(path, temp => File.WriteAllText(temp, text));

    /// <summary>
    /// Has <paramref name="make"/> write a temporary file beside <paramref name="path"/>, made anew for it, then
    /// renames it over the name: a file or link standing there is replaced, not written through.
    /// </summary>
    public static void Replace(string path, Action<string> make)
    {
        var temp = Temp(path);
        try
        {
            make(temp);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>A name beside <paramref name="path"/>, with its extension, for a file made anew (created here, empty, so no link can stand at it).</summary>
    public static string Temp(string path)
    {
        var temp = Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileNameWithoutExtension(path)}.{Guid.NewGuid():N}.tmp{Path.GetExtension(path)}");
        using (new FileStream(temp, FileMode.CreateNew, FileAccess.Write)) { }
        return temp;
    }

    /// <summary>A new file at <paramref name="path"/> for writing, whatever stood there removed first (a link as the link).</summary>
    public static StreamWriter CreateNew(string path)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget != null) File.Delete(path);
        return new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write));
    }
}
