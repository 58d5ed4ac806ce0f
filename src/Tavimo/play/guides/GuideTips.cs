using Tavimo.Engine;

namespace Tavimo;

/// <summary>One row of a guide text file: where the guide bubble stands and its text.</summary>
public abstract class GuideTip
{
    public float x;
    public float y;
    public string info = "";
}

/// <summary>One tip of the home and map guides.</summary>
public sealed class SceneGuide : GuideTip;

/// <summary>One tip of the in-level guide.</summary>
public sealed class MapGuide : GuideTip;

/// <summary>
/// The guide text files of the configuration bundle, "Scene_" + n, "Prop_" + n and "Map_" + level: one tip a
/// line, x TAB y TAB text id (further fields ignored). A missing file, a short line, a field that is no integer
/// or a text id without text is a <see cref="TableError"/> naming the file and the line. The three tutorial
/// controllers share these loaders and the bubble's line wrapping.
/// </summary>
public sealed class GuideTips : TableLoader
{
    public const string ScenePrefix = "Scene_";
    public const string PropPrefix = "Prop_";
    public const string MapPrefix = "Map_";

    /// <summary>The bare name a guide text file goes by in the bundle, e.g. "Prop_2".</summary>
    public static string FileName(string prefix, int number) => prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tips of a file in line order; the loader changes nothing else.</summary>
    public static List<T> Load<T>(string prefix, int number) where T : GuideTip, new() =>
        new GuideTips().ReadTable(FileName(prefix, number), line => new T { x = line.Int(0), y = line.Int(1), info = line.TextId(2) });

    /// <summary>
    /// <paramref name="text"/> with CR LF after every <paramref name="width"/>th character but the last; line
    /// breaks already in the text count as characters.
    /// </summary>
    public static string Wrap(string text, int width)
    {
        var result = new System.Text.StringBuilder(text.Length + text.Length / width * 2);
        for (int i = 0; i < text.Length; i++)
        {
            result.Append(text[i]);
            if ((i + 1) % width == 0 && i != text.Length - 1) result.Append("\r\n");
        }
        return result.ToString();
    }
}
