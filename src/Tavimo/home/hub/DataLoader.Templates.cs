using System.Globalization;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The match templates: one shape per text file under the built-in folder "Template/".
public sealed partial class DataLoader
{
    public const string TemplateFolder = "Template";

    /// <summary>The raw template files.</summary>
    public List<TextAsset> TemplateTxtList = new();

    /// <summary>The parsed templates ordered by type: the order in which the match finder tries them.</summary>
    public List<GraphInfo> TemplateList = new();

    /// <summary>Loads and orders the templates afresh. A file that does not parse is logged and left out.</summary>
    public List<GraphInfo> loadTemp()
    {
        TemplateTxtList = new();
        TemplateList = new();
        LoadTemplateTxt(TemplateFolder + "/", TemplateTxtList);
        return GetTemplate(TemplateTxtList);
    }

    /// <summary>Appends every text asset of the folder "Template/" in folder order; <paramref name="path"/> is not used.</summary>
    public void LoadTemplateTxt(string path, List<TextAsset> list)
    {
        _ = path;
        foreach (var file in Resources.ListFiles(TemplateFolder))
            if (Resources.Load<TextAsset>(file) is { } text) list.Add(text);
    }

    public List<GraphInfo> GetTemplate(List<TextAsset> list)
    {
        var parsed = new List<GraphInfo>();
        foreach (var file in list)
        {
            try
            {
                parsed.Add(ParseTemplate(file.Text));
            }
            catch (FormatException e)
            {
                Log.Error($"{TemplateFolder}/{file.Name}: {e.Message}; the template is left out");
            }
        }
        TemplateListSort(parsed);
        return TemplateList;
    }

    /// <summary>Appends the templates of types 1 to the number of templates, in type order; equal types keep their order.</summary>
    public void TemplateListSort(List<GraphInfo> list)
    {
        for (int rank = 1; rank <= list.Count; rank++)
            foreach (var t in list)
                if (t.type == rank) TemplateList.Add(t);
    }

    /// <summary>
    /// One template: CR LF and TAB separate like ","; values type, power, wide, height, then the cells from the top
    /// row down, each row right to left. The last cell holding 9 is the special piece's cell.
    /// </summary>
    public static GraphInfo ParseTemplate(string text)
    {
        var values = text.Replace("\r\n", ",").Split('\t', ',');
        int Value(int i)
        {
            if (i >= values.Length) throw new FormatException($"value {i} is missing");
            return int.TryParse(values[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
                ? v : throw new FormatException($"value {i} \"{FaultText.Quote(values[i])}\" is not an integer");
        }
        var g = new GraphInfo { type = Value(0), power = Value(1), wide = Value(2), height = Value(3) };
        if (g.wide < 1 || g.height < 1 || (long)g.wide * g.height > values.Length - 4)
            throw new FormatException($"a {g.wide}×{g.height} shape needs {(long)g.wide * g.height} cell values, {values.Length - 4} follow");
        g.data = new int[g.wide, g.height];
        int next = 4;
        for (int j = g.height - 1; j >= 0; j--)
            for (int i = g.wide - 1; i >= 0; i--)
            {
                int v = Value(next++);
                g.data[i, j] = v;
                if (v == 9) g.middlePos = new Vector2(i, j);
            }
        return g;
    }
}
