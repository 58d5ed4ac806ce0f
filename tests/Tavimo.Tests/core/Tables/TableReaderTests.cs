/*
 * Checks the rules that the table loaders share: how text is cut into lines and fields, how
 * numbers parse, how many rows are allowed and what an error reports. A small probe loader shows
 * the raw fields, and real loaders cover parsing and errors. A bad line raises a TableError that
 * carries the asset, line, column and field text, plus a notice to show.
 */
using System.Globalization;

namespace Tavimo.Tests;

public class TableReaderTests
{
    /// <summary>
    /// Derives from TableLoader to call ReadTable directly, and joins the fields with a bar so that
    /// the expected strings show where each field ends.
    /// </summary>
    private sealed class Probe : TableLoader
    {
        public List<string> Lines(string asset) => ReadTable(asset, line => string.Join("|", line.Fields));
    }

    /// <summary>
    /// Text after the last line feed is dropped, so a table whose final line lacks one loses that
    /// line. Carriage returns vanish even in mid-line, and an empty line still counts as a line
    /// with one empty field, which keeps later positions right.
    /// </summary>
    [Theory]
    [InlineData("a\t1\nb\t2", new[] { "a|1" })]
    [InlineData("a\t1\nb\t2\n", new[] { "a|1", "b|2" })]
    [InlineData("a\t1\r\nb\t2\r\n", new[] { "a|1", "b|2" })]
    [InlineData("a\r\t1\n", new[] { "a|1" })]
    [InlineData("", new string[0])]
    [InlineData("a\t1", new string[0])]
    [InlineData("x\t\ty\n", new[] { "x||y" })]
    [InlineData("a\n\nb\n", new[] { "a", "", "b" })]
    public void Lines_end_at_the_last_line_feed(string text, string[] expected)
    {
        Tables.Use(("T", text));
        Assert.Equal(expected, new Probe().Lines("T"));
    }

    [Theory]
    [InlineData(TableLoader.MaxRows, true)]
    [InlineData(TableLoader.MaxRows + 1, false)]
    public void A_table_past_the_row_limit_is_refused_whole(int rows, bool read)
    {
        // At 4096 rows the table loads; at 4097 it throws, and the caller gets no partial list.
        Tables.Use(("T", string.Concat(Enumerable.Repeat("a\t1\n", rows))));
        if (read) Assert.Equal(rows, new Probe().Lines("T").Count);
        else Assert.Equal($"table T: {rows} lines, more than the 4096 a table may hold", Assert.Throws<TableError>(() => new Probe().Lines("T")).Message);
    }

    [Fact]
    public void Columns_beyond_those_read_are_ignored()
    {
        // The argument 1 becomes the end of the asset name, RoomEffect1.
        Tables.Use(("RoomEffect1", "3\t4\tspare\tmore\n"));
        var spot = Assert.Single(new RoomEffectUtils().RoomEffectLoad(1));
        Assert.Equal((3, 4), (spot.x, spot.y));
    }

    [Fact]
    public void Numbers_parse_with_white_space_and_a_point_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes the decimal sign as a comma, so a parse that followed the current culture
        // would not read "1.5" as 1.5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Tables.Use(("RoomDitu", "Wall\t -3 \t1.5\t-0.25\t1e1\t2\n"));
            var d = Assert.Single(new RoomDiTuUtils().RoomDiTuLoad());
            Assert.Equal(-3, d.RoomId);
            Assert.Equal(1.5f, d.posx);
            Assert.Equal(-0.25f, d.posy);
            Assert.Equal(10f, d.scalex);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Lines count from 1 and columns from 0. A bad slot reports its whole field, such as "1_x",
    /// and a line too short reports the first column it lacks. A byte order mark is not stripped, a
    /// number beyond int is an error, and text id 7 fails because Language has one line.
    /// </summary>
    [Theory]
    [InlineData("RewardConfig", "1\t1_0\n2\t1_0\nabc\t1_0\n", 3, 0, "abc")]
    [InlineData("RewardConfig", "1\n", 1, 1, "1")]
    [InlineData("RewardConfig", "1\t1_x\n", 1, 1, "1_x")]
    [InlineData("RewardConfig", "1\t\n", 1, 1, "")]
    [InlineData("RewardConfig", "\uFEFF1\t1_0\n", 1, 0, "\uFEFF1")]
    [InlineData("RewardConfig", "99999999999\t1\n", 1, 0, "99999999999")]
    [InlineData("RoomDitu", "Wall\t1\t1,5\t0\t1\t1\n", 1, 2, "1,5")]
    [InlineData("LimitedTimeProp", "1\t2-60,0\n", 1, 1, "2-60,0")]
    [InlineData("Room", "1\t7\tRoom_1\t0\t0\n", 1, 1, "7")]
    public void A_bad_line_raises_a_table_error_at_its_line_and_column(string asset, string text, int line, int column, string field)
    {
        Tables.Use(("Language", "0\t客厅\n"), (asset, text));
        Action load = asset switch
        {
            "RewardConfig" => () => new RewardConfigUtils().RewardLoad(),
            "RoomDitu" => () => new RoomDiTuUtils().RoomDiTuLoad(),
            "LimitedTimeProp" => () => new TimeLimitedRewardConfigUtils().RewardLoad(),
            _ => () => new RoomConfigUtils().RoomLoad(),
        };
        var e = Assert.Throws<TableError>(load);
        Assert.Equal((asset, line, column, field), (e.Asset, e.Line, e.Column, e.Text));
        Assert.Equal($"配置表读取失败：{asset} 第{line}行", e.Notice);
    }

    [Fact]
    public void A_missing_asset_is_a_table_error_of_that_asset()
    {
        Tables.Use(("Language", "0\t客厅\n"));
        var e = Assert.Throws<TableError>(() => new RoomConfigUtils().RoomLoad());
        Assert.Equal(("Room", 0), (e.Asset, e.Line));
        Assert.Equal("配置表读取失败：Room", e.Notice);
    }

    [Fact]
    public void Each_load_returns_a_new_list()
    {
        Tables.Use(("RewardConfig", "1\t5\n"));
        var loader = new RewardConfigUtils();
        // The same loader must not hand out one shared list, or a change by one caller would show
        // up for another.
        Assert.NotSame(loader.RewardLoad(), loader.RewardLoad());
    }
}
