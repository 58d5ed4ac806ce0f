/*
 * Checks how grid pieces are found by name: Parse reads a column and a row, and Lay, Index,
 * Columns and Spacing must agree on the grid built from such names.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.devtools.prototypes;

[Collection("game")]
public class TestGridTests
{
    /// <summary>
    /// A column of -1 stands for a null result, which Parse must give for any name that is not
    /// exactly the prefix and two plain numbers.
    /// </summary>
    [Theory]
    [InlineData("Jewel_1_0", 1, 0)]
    [InlineData("Jewel_10_2", 10, 2)]
    [InlineData("Jewel_0_12", 0, 12)]
    [InlineData("Jewel_1", -1, -1)]
    [InlineData("Jewel_1_", -1, -1)]
    [InlineData("Jewel__1", -1, -1)]
    [InlineData("Jewel_1_2_3", -1, -1)]
    [InlineData("Jewel_-1_0", -1, -1)]
    [InlineData("Jewel_x_1", -1, -1)]
    [InlineData("jewel_1_1", -1, -1)]
    [InlineData("Jewel_1_0 (1)", -1, -1)]
    public void A_piece_name_reads_as_exactly_a_column_and_a_row(string name, int column, int row) =>
        Assert.Equal(column < 0 ? null : (column, row), TestGrid.Parse(name));

    /// <summary>
    /// Eleven columns bring in a two-digit number, so column 10 must not be mixed up with column 1.
    /// </summary>
    [Fact]
    public void Eleven_columns_index_apart_and_the_columns_end_at_the_first_without_its_bottom_piece()
    {
        using var host = new GameHost();
        var grid = new GameObject("Grid");
        TestGrid.Lay(grid.Transform, 11, 3, 1f, (c, r) => c % 7);
        var notes = TestGrid.Index(grid.Transform, TestGrid.Columns(grid.Transform));
        Assert.Equal(11, notes.Count);
        for (int c = 0; c < 11; c++)
            Assert.Equal([TestGrid.Name(c, 0), TestGrid.Name(c, 1), TestGrid.Name(c, 2)], notes[c].Select(n => n.GameObject.Name));
        Assert.Equal(1f, TestGrid.Spacing(notes), 4);

        // Removes the bottom of column 3 at once, without a frame. Columns 0 to 2 still count,
        // giving 3, although later columns are intact.
        EngineObject.DestroyImmediate(grid.Transform.FindChild("Jewel_3_0")!.GameObject);
        Assert.Equal(3, TestGrid.Columns(grid.Transform));
    }
}
