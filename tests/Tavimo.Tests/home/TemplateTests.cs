/*
 * Checks how DataLoader turns template texts into shapes, from ParseTemplate on a single text to
 * loadTemp on a whole folder. A text starts with type, power, width and height, and width × height
 * cell values follow, where a 9 marks the middle cell. TemplateFolder points ContentPaths.Root at
 * a temporary folder for the loading tests. The last test reads the shipped templates and checks
 * that their type order puts containing shapes before the shapes inside them.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.home;

[Collection("game")]
public class TemplateTests
{
    /// <summary>A content folder whose "Resources/Template/" holds the given files, for the length of a test.</summary>
    private sealed class TemplateFolder : IDisposable
    {
        private readonly string _root = Directory.CreateTempSubdirectory("templates").FullName;
        /// <summary>
        /// Field initialisers run before the constructor body, so this keeps the root as it was
        /// before the switch.
        /// </summary>
        private readonly string _saved = ContentPaths.Root;

        public TemplateFolder(params (string name, string text)[] files)
        {
            var folder = Path.Combine(_root, "Resources", "Template");
            Directory.CreateDirectory(folder);
            foreach (var (name, text) in files) File.WriteAllText(Path.Combine(folder, name + ".txt"), text);
            ContentPaths.Root = _root;
            // Without clearing the cache, a load could return texts read from the previous root.
            // Dispose clears it again for the same reason, after putting the root back.
            Resources.ClearCache();
        }

        public void Dispose()
        {
            ContentPaths.Root = _saved;
            Resources.ClearCache();
            Directory.Delete(_root, true);
        }
    }

    /// <summary>
    /// All three texts hold the same seven numbers; in the last one a CRLF pair stands between the
    /// values and another ends the text.
    /// </summary>
    [Theory]
    [InlineData("1\t0\t3\t1\t1\t9\t1")]
    [InlineData("1,0,3,1,1,9,1")]
    [InlineData("1,0,3,1\r\n1,9,1\r\n")]
    public void A_three_line_reads_with_any_separator(string text)
    {
        var t = DataLoader.ParseTemplate(text);
        Assert.Equal((1, 0, 3, 1, new Vector2(1, 0)), (t.type, t.power, t.wide, t.height, t.middlePos));
        Assert.Equal(new[,] { { 1 }, { 9 }, { 1 } }, t.data);
    }

    [Fact]
    public void Cells_read_from_the_top_row_down_and_each_row_right_to_left()
    {
        var column = DataLoader.ParseTemplate("1,3,1,4,5,6,7,8");
        // The first cell value, 5, belongs to y = 3 and the last, 8, to y = 0, so y grows upwards.
        // With no 9 in the shape, middlePos stays at zero.
        Assert.Equal([5, 6, 7, 8], Enumerable.Range(0, 4).Select(y => column.data[0, 3 - y]));
        Assert.Equal(Vector2.Zero, column.middlePos);
        // The 9 is second of four values, and as a row fills from x = 3 down it lands at x = 2.
        var row = DataLoader.ParseTemplate("5,2,4,1,1,9,1,1");
        Assert.Equal(new Vector2(2, 0), row.middlePos);
        // The first 9 lies at (1, 1) and the last at (0, 0); the result shows that the last one
        // read wins.
        var twoNines = DataLoader.ParseTemplate("1,0,2,2,9,1,1,9");
        Assert.Equal(Vector2.Zero, twoNines.middlePos);
    }

    /// <summary>
    /// Positions in the messages count from 0. A bare LF separates nothing, so in the first text
    /// value 3 is "1\n1", which is no number; in the last, value 5 is the empty one between two
    /// commas.
    /// </summary>
    [Theory]
    [InlineData("1,0,3,1\n1,9,1", "value 3")]
    [InlineData("1,0,3,2,1,9,1", "a 3×2 shape needs 6 cell values")]
    [InlineData("1,0,0,5", "a 0×5 shape")]
    [InlineData("1,0,3,1,1,,1", "value 5")]
    public void A_file_that_does_not_parse_names_its_fault(string text, string fault)
    {
        var e = Assert.Throws<FormatException>(() => DataLoader.ParseTemplate(text));
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 7 }, new[] { 1, 2 })]
    [InlineData(new[] { 2, 1, 2 }, new[] { 1, 2, 2 })]
    [InlineData(new int[0], new int[0])]
    public void The_list_holds_types_1_to_the_file_count_in_type_then_folder_order(int[] types, int[] expected)
    {
        // The power is set to the file's position, to make files of equal type distinguishable.
        // With types 1, 2 and 7 there are three files, so only types 1 to 3 are taken and 7 drops
        // out.
        using var folder = new TemplateFolder(types.Select((t, i) => ($"{i}", $"{t},{i},1,3,1,9,1")).ToArray());
        var list = new DataLoader().loadTemp();
        Assert.Equal(expected, list.Select(t => t.type));
        // Equal types keep their folder order (the power carries the file's position).
        Assert.Equal(list.OrderBy(t => t.type).ThenBy(t => t.power).Select(t => t.power), list.Select(t => t.power));
    }

    [Fact]
    public void A_bare_LF_file_is_left_out_with_a_logged_error_and_the_others_load()
    {
        using var folder = new TemplateFolder(("a", "1,0,3,1\r\n1,9,1\r\n"), ("b", "2,0,1,3\n1\n9\n1\n"), ("c", "2,0,1,3\r\n1\r\n9\r\n1\r\n"));
        using var log = new LogCapture();
        var hub = new DataLoader();
        var list = hub.loadTemp();
        Assert.Equal([1, 2], list.Select(t => t.type));
        Assert.Same(list, hub.TemplateList);
        // The text list still counts the file that failed to parse.
        Assert.Equal(3, hub.TemplateTxtList.Count);
        Assert.Contains(log.Errors, l => l.StartsWith("Template/b: value 3"));
    }

    /// <summary>
    /// Yields the filled cells; a value of 0 is a gap in the shape.
    /// </summary>
    private static IEnumerable<(int x, int y)> Cells(GraphInfo t)
    {
        for (int x = 0; x < t.wide; x++)
            for (int y = 0; y < t.height; y++)
                if (t.data[x, y] > 0) yield return (x, y);
    }

    [Fact]
    public void The_shipped_shapes_rank_every_bigger_shape_above_the_shapes_it_contains()
    {
        using var g = new GameHost();
        var list = new DataLoader().loadTemp();
        Assert.Equal(Enumerable.Range(1, 20), list.Select(t => t.type));
        Assert.All(list, t => Assert.Equal(1, t.data.Cast<int>().Count(v => v == 9)));
        const int six = (int)GameController.Power.SIX, magic = (int)GameController.Power.MAGIC, boom = (int)GameController.Power.BOOM;
        int[] powers = [six, six, six, six, magic, magic, boom, boom, boom, boom, boom, boom, boom, boom, boom,
            (int)GameController.Power.ROW_LIGHTING, (int)GameController.Power.COLLUMN_LIGHTING, (int)GameController.Power.S_BOOM, 0, 0];
        Assert.Equal(powers, list.Select(t => t.power));
        foreach (var big in list)
            foreach (var small in list.Where(s => s != big))
            {
                var cells = Cells(big).ToHashSet();
                // Tries each shift of the small shape within the big one's width and height. A
                // cell pushed outside isn't in the set, so that shift fails. Two shapes with the
                // same filled cells would contain each other and fail in either order.
                bool contains = Enumerable.Range(0, big.wide).Any(dx => Enumerable.Range(0, big.height).Any(dy =>
                    Cells(small).All(c => cells.Contains((c.x + dx, c.y + dy)))));
                if (contains) Assert.True(big.type < small.type, $"type {big.type} contains type {small.type} but ranks below it");
            }
    }
}
