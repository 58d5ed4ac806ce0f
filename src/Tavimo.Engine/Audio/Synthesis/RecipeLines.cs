namespace Tavimo.Engine;

/// <summary>
/// The line reader of the recipe files: TAB-separated lines, blank lines and "#" comments skipped, each line
/// keyed by a path in its first column. Lines without a path or with a path seen before are logged and skipped.
/// </summary>
internal static class RecipeLines
{
    public static IEnumerable<(int lineNo, string[] cols, string path)> Read(string text, string fileName)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#')) continue;
            var cols = line.Split('\t');
            var path = cols[0].Trim();
            if (path.Length == 0)
            {
                Log.Error($"{fileName}:{lineNo}: no path");
                continue;
            }
            if (!seen.Add(path))
            {
                Log.Error($"{fileName}:{lineNo}: {path} is already defined; line ignored");
                continue;
            }
            yield return (lineNo, cols, path);
        }
    }
}
