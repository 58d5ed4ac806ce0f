using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "locked-looks-open": a cell of a grid of levels (cells of one make, each with its level's number, the numbers
/// running on one by one) whose level is past the player's unlocked one, drawn exactly as an open level's cell of
/// the grid is: the same pictures in the same colours, nothing greyed and no lock.
/// </summary>
public static class LevelRules
{
    /// <summary>A grid of levels has at least this many cells on the screen.</summary>
    private const int GridCells = 4;

    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        if (DataLoader.player is not { Unlocklevel: > 0 } player) yield break;
        var cells = view.Drawn.OfType<Text>().Where(t => t.Transform.Parent != null && Number(t) > 0)
            .Select(t => (Cell: t.Transform.Parent!.GameObject, Number: t)).DistinctBy(c => c.Cell).ToList();
        foreach (var grid in cells.GroupBy(c => Make(c.Cell)).Where(g => g.Count() >= GridCells && Consecutive(g.Select(c => Number(c.Number)))))
        {
            var open = grid.Where(c => Number(c.Number) <= player.Unlocklevel).Select(c => (c.Cell, Look: Look(view, c.Cell, c.Number))).ToList();
            foreach (var (cell, number) in grid.Where(c => Number(c.Number) > player.Unlocklevel))
            {
                var look = Look(view, cell, number);
                if (open.FirstOrDefault(o => o.Look == look).Cell is { } same)
                    yield return view.Finding(cell, "locked-looks-open", $"level {Number(number)} is locked (open to {player.Unlocklevel}) but drawn as the open {ScreenObjects.PathOf(same)}",
                        ("cell", view.RectOf(cell)), ("open", view.RectOf(same)));
            }
        }
    }

    /// <summary>True when the numbers run on one by one, as levels do (prices and amounts do not).</summary>
    private static bool Consecutive(IEnumerable<int> numbers)
    {
        var sorted = numbers.Order().ToList();
        return sorted.Zip(sorted.Skip(1)).All(p => p.Second == p.First + 1);
    }

    /// <summary>The level a cell's number text shows, or 0 when it is not a bare whole number.</summary>
    private static int Number(Text text) => text.ShownText.Trim() is { Length: > 0 and <= 4 } s && s.All(char.IsAsciiDigit) ? int.Parse(s) : 0;

    /// <summary>A cell's make: the names of its parts, which cells of one grid share.</summary>
    private static string Make(GameObject cell) => string.Join("|", cell.Transform.Children.Select(c => c.GameObject.Name).Order(StringComparer.Ordinal));

    /// <summary>
    /// What a cell shows but for its number: each drawn part's place, picture and colour (the number's colour with
    /// them), and what it stands on (a track's filled part or its empty part).
    /// </summary>
    private static string Look(LayoutView view, GameObject cell, Text number)
    {
        var sb = new StringBuilder(Ground(view, cell, number));
        foreach (var g in view.Drawn.Where(g => ScreenObjects.Under(g.GameObject, cell)))
        {
            var c = g.Color;
            sb.Append(ScreenObjects.PathOf(g.GameObject).AsSpan(ScreenObjects.PathOf(cell).Length)).Append(':')
                .Append(g is Image { Sprite: { } s } ? s.Name : g == number ? "number" : g.GetType().Name)
                .Append($":{Q(c.R)},{Q(c.G)},{Q(c.B)},{Q(LayoutView.Alpha(g))};");
        }
        return sb.ToString();
    }

    /// <summary>The picture drawn under the cell's middle, and for a bar filled in part whether the middle is on its filled part.</summary>
    private static string Ground(LayoutView view, GameObject cell, Text number)
    {
        var middle = view.RectOf(cell).Center;
        var under = view.Drawn.LastOrDefault(g => !ScreenObjects.Under(g.GameObject, cell) && view.DrawnAbove(number, g) && g is Image && view.RectOf(g.GameObject).Contains(middle));
        if (under is not Image image) return "";
        return image is { Type: ImageType.Filled, FillMethod: FillMethod.Horizontal or FillMethod.Vertical } ? $"on {(Filled(view, image, middle) ? "filled" : "empty")};" : "";
    }

    /// <summary>True when <paramref name="at"/> lies on the filled part of a bar filled sideways or upwards.</summary>
    private static bool Filled(LayoutView view, Image bar, System.Numerics.Vector2 at)
    {
        var r = view.RectOf(bar.GameObject);
        float along = bar.FillMethod == FillMethod.Horizontal ? (at.X - r.X) / r.Width : (at.Y - r.Y) / r.Height;
        return (bar.FillOrigin == 0 ? along : 1 - along) <= bar.FillAmount;
    }

    private static int Q(float channel) => (int)MathF.Round(channel * 20);
}
