using System.Globalization;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The test grid of the effect prototypes: pieces named "Jewel_" + column + "_" + row, direct children of one
/// object, columns along world x and the rows of a column along world y, evenly spaced.
/// </summary>
public static class TestGrid
{
    public const string Prefix = "Jewel_";

    /// <summary>Columns looked for: the first column from 0 to 98 without its row-0 piece ends the grid.</summary>
    public const int MaxColumns = 99;

    /// <summary>The piece name of column <paramref name="c"/>, row <paramref name="r"/>.</summary>
    public static string Name(int c, int r) => Prefix + c.ToString(CultureInfo.InvariantCulture) + "_" + r.ToString(CultureInfo.InvariantCulture);

    /// <summary>Column and row of a piece name, read exactly as two decimal numbers; none for any other name.</summary>
    public static (int column, int row)? Parse(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var rest = name.AsSpan(Prefix.Length);
        int cut = rest.IndexOf('_');
        if (cut <= 0 || !Digits(rest[..cut]) || !Digits(rest[(cut + 1)..])) return null;
        return (int.Parse(rest[..cut], CultureInfo.InvariantCulture), int.Parse(rest[(cut + 1)..], CultureInfo.InvariantCulture));
    }

    private static bool Digits(ReadOnlySpan<char> s) => s.Length is > 0 and < 9 && !s.ContainsAnyExceptInRange('0', '9');

    /// <summary>The number of columns of the grid under <paramref name="parent"/>; <paramref name="all"/> when every column looked for is there.</summary>
    public static int Columns(Transform parent, int all = MaxColumns)
    {
        for (int j = 0; j < MaxColumns; j++)
            if (parent.FindChild(Name(j, 0)) == null) return j;
        return all;
    }

    /// <summary>The pieces of each of the first <paramref name="columns"/> columns, in child order.</summary>
    public static List<List<Transform>> Index(Transform parent, int columns)
    {
        var notes = new List<List<Transform>>(columns);
        for (int i = 0; i < columns; i++) notes.Add(new List<Transform>());
        foreach (var child in parent.Children)
            if (Parse(child.GameObject.Name) is var (c, _) && c < columns) notes[c].Add(child);
        return notes;
    }

    /// <summary>The world distance between the first two pieces of column 0; 0 without them.</summary>
    public static float Spacing(List<List<Transform>> notes) =>
        notes is [[var a, var b, ..], ..] ? Vector3.Distance(a.Position, b.Position) : 0f;

    /// <summary>What keeps the grid from the shape a prototype needs (at least that many columns and rows, or pieces, columns equally long); none when it fits.</summary>
    public static string? Fault(List<List<Transform>> notes, int minColumns, int minRows, int minPieces = 0)
    {
        if (notes.Count < minColumns || notes.Count == 0 || notes[0].Count < minRows)
            return $"the grid has {notes.Count} columns of {(notes.Count > 0 ? notes[0].Count : 0)} rows, fewer than {minColumns} of {minRows}";
        foreach (var column in notes)
            if (column.Count != notes[0].Count) return "its columns are not equally long";
        int pieces = notes.Count * notes[0].Count;
        return pieces < minPieces ? $"the grid has {pieces} pieces, fewer than {minPieces}" : null;
    }

    /// <summary>
    /// Lays a grid of board pieces under <paramref name="parent"/>, column by column from the bottom, one
    /// <paramref name="spacing"/> apart around the parent's origin: each a piece object with a "render" child
    /// showing the look of colour <paramref name="colour"/>(c, r), whose sprite is named by its look number.
    /// </summary>
    public static void Lay(Transform parent, int columns, int rows, float spacing, Func<int, int, int> colour)
    {
        var origin = new Vector3(-(columns - 1) * spacing / 2, -(rows - 1) * spacing / 2, 0);
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
            {
                var piece = GameObject.Create(Name(c, r), parent);
                piece.Transform.LocalPosition = origin + new Vector3(c * spacing, r * spacing, 0);
                var render = GameObject.Create("render", piece.Transform);
                render.Transform.LocalScale = new Vector3(0.1f * spacing, 0.1f * spacing, 1);
                render.AddComponent<SpriteRenderer>().Sprite = JewelArt.Look((colour(c, r) * 5).ToString(CultureInfo.InvariantCulture));
            }
    }
}
