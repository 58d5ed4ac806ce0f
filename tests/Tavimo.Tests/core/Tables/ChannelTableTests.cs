/*
 * Checks the loaders of assets read as one whole text rather than as lines: two comma-separated
 * channel lists and a web address, each loaded from text set through Tables.Use.
 */
namespace Tavimo.Tests;

public class ChannelTableTests
{
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("a,b,c\n", new[] { "a", "b", "c\n" })]
    [InlineData("a1471", new[] { "a1471" })]
    [InlineData(" a ,b\r\n", new[] { " a ", "b\r\n" })]
    public void Channel_lists_split_at_commas_untrimmed(string text, string[] codes)
    {
        Tables.Use(("VandrelPayChannel", text), ("VandrelQudaoChannel", text));
        Assert.Equal(codes, new VandrelPayChannelInfoUtils().VandrelPayChannelInfoLoad().Channel);
        Assert.Equal(codes, new VandrelQudaoChannelInfoUtils().VandrelQudaoChannelInfoLoad().Channel);
    }

    [Fact]
    public void The_web_game_address_is_the_whole_text_or_empty_when_missing()
    {
        Tables.Use(("H5GameUrl", "https://a.invalid/x\n"));
        Assert.Equal("https://a.invalid/x\n", new WebGameUrlInfoUtils().WebGameUrlInfoLoad().Url);
        // This call names no H5GameUrl, so an empty address also shows that the text set by the
        // call above is gone.
        Tables.Use(("Language", "0\t客厅\n"));
        Assert.Equal("", new WebGameUrlInfoUtils().WebGameUrlInfoLoad().Url);
    }

    [Fact]
    public void A_missing_channel_list_is_a_table_error()
    {
        // Only the pay list is left out, and the error must name it; a missing address reads empty
        // instead.
        Tables.Use(("VandrelQudaoChannel", "a1471"));
        Assert.Equal("VandrelPayChannel", Assert.Throws<TableError>(() => new VandrelPayChannelInfoUtils().VandrelPayChannelInfoLoad()).Asset);
    }
}
