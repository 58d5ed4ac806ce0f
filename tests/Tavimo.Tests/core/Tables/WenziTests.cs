/*
 * Checks how text ids resolve against the Language table, both on request and while other tables
 * load.
 */
namespace Tavimo.Tests;

public class WenziTests
{
    [Fact]
    public void A_text_id_is_a_line_position_not_the_id_column()
    {
        Tables.Use(("Language", "7\t你好{n}世界\tHello\n3\t再见\n"));
        // The {n} mark turns into a line break only on lookup; the stored text keeps it.
        Assert.Equal("你好\r\n世界", DataBaseLoad.GetWenziInfo(0));
        Assert.Equal("再见", DataBaseLoad.GetWenziInfo(1));
        Assert.Equal("你好{n}世界", DataBaseLoad.Hub.MyWenbenInfo[0].Info[0]);
    }

    [Fact]
    public void Text_columns_are_looked_up_while_loading()
    {
        Tables.Use(("Language", "0\t客厅\n1\t温馨的{n}客厅\n"), ("Room", "1\t0\tRoom_1\t0\t1\n"));
        var room = Assert.Single(new RoomConfigUtils().RoomLoad());
        Assert.Equal(("客厅", "温馨的\r\n客厅"), (room.RoomName, room.RoomInfo));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(1)]
    public void An_id_without_text_reads_empty_and_is_logged(int id)
    {
        Tables.Use(("Language", "0\t客厅\n1\n"));
        using var log = new LogCapture();
        Assert.Equal("", DataBaseLoad.GetWenziInfo(id));
        Assert.Contains(log.Lines, l => l.Contains($"text id {id}"));
    }
}
