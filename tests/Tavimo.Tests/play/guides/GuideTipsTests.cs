/*
 * Pins down how guide tips are read from tab-separated tables and how their texts are broken into
 * bubble lines. Each loading test installs its own tables through Tables.Use, then calls
 * GuideTips.Load, which looks up the text ids in Language; the Wrap cases need no table.
 * Tables.Use changes shared state, so a test must set the tables it reads.
 */
namespace Tavimo.Tests.play.guides;

[Collection("game")]
public class GuideTipsTests
{
    /// <summary>
    /// The keys 105 and 106 differ from their positions 2 and 3, so a lookup by key would fail
    /// these tests. The {n} in the last text is loaded as a CR LF pair.
    /// </summary>
    private const string Language = "0\tzero\n1\tone\n105\t向右滑\n106\t消除{n}它们\n";

    /// <summary>Text ids are line positions of "Language": here 2 and 3.</summary>
    [Theory]
    [InlineData("12\t-340\t2\n0\t250\t3\n", "12,-340,向右滑|0,250,消除\r\n它们")]
    [InlineData("12\t-340\t2\n0\t250\t3", "12,-340,向右滑")]
    [InlineData("12\t-340\t2\r\n0\t250\t3\r\n", "12,-340,向右滑|0,250,消除\r\n它们")]
    [InlineData("12\t-340\t2\tnote\n", "12,-340,向右滑")]
    [InlineData("", "")]
    [InlineData("12\t-340\t2", "")]
    public void A_file_gives_one_tip_per_line_ended_by_LF(string file, string expected)
    {
        Tables.Use(("Language", Language), ("Map_3", file));
        var tips = GuideTips.Load<MapGuide>(GuideTips.MapPrefix, 3);
        Assert.Equal(expected, string.Join("|", tips.Select(t => $"{t.x},{t.y},{t.info}")));
    }

    [Theory]
    [InlineData("12\t-340\t2\n\n0\t250\t3\n", "table Prop_2, line 2, column 0: is not an integer")]
    [InlineData("12\t-340\n", "table Prop_2, line 1, column 2: missing column")]
    [InlineData("12\tx\t2\n", "table Prop_2, line 1, column 1: is not an integer")]
    [InlineData("12\t-340\t9\n", "table Prop_2, line 1, column 2: text id 9 has no text in Language")]
    public void A_bad_line_is_a_content_error_naming_the_file_and_the_line(string file, string error)
    {
        Tables.Use(("Language", Language), ("Prop_2", file));
        var e = Assert.Throws<TableError>(() => GuideTips.Load<MapGuide>(GuideTips.PropPrefix, 2));
        Assert.StartsWith(error, e.Message);
    }

    [Fact]
    public void A_file_is_found_by_its_bare_name()
    {
        Tables.Use(("Language", Language), ("Prop_2", "1\t2\t2\n"));
        Assert.Equal("Prop_2", GuideTips.FileName(GuideTips.PropPrefix, 2));
        Assert.Single(GuideTips.Load<MapGuide>(GuideTips.PropPrefix, 2));
        Assert.Equal("table Map_2: asset missing from the configuration bundle",
            Assert.Throws<TableError>(() => GuideTips.Load<MapGuide>(GuideTips.MapPrefix, 2)).Message);
    }

    /// <summary>
    /// A break needs a character after it, so 11 characters at width 11 stay whole, 12 get one
    /// break and 23 get two. A CR LF already in the text counts as two characters: five, the pair
    /// and four more make 11.
    /// </summary>
    [Theory]
    [InlineData("", 11, "")]
    [InlineData("一二三四五六七八九十壹", 11, "一二三四五六七八九十壹")]
    [InlineData("一二三四五六七八九十壹贰", 11, "一二三四五六七八九十壹\r\n贰")]
    [InlineData("一二三四五六七八九十壹一二三四五六七八九十壹", 11, "一二三四五六七八九十壹\r\n一二三四五六七八九十壹")]
    [InlineData("一二三四五六七八九十壹一二三四五六七八九十壹贰", 11, "一二三四五六七八九十壹\r\n一二三四五六七八九十壹\r\n贰")]
    [InlineData("一二三四五\r\n六七八九十壹", 11, "一二三四五\r\n六七八九\r\n十壹")]
    [InlineData("一二三四五六七八九十壹一二三四五六七", 18, "一二三四五六七八九十壹一二三四五六七")]
    [InlineData("一二三四五六七八九十壹一二三四五六七八", 18, "一二三四五六七八九十壹一二三四五六七\r\n八")]
    public void Bubble_texts_break_after_every_wth_character_but_the_last(string text, int width, string wrapped) =>
        Assert.Equal(wrapped, GuideTips.Wrap(text, width));
}
