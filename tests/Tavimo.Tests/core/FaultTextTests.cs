/*
 * Checks that text quoted into a fault message stays short and printable, first through
 * FaultText.Quote alone and then through the errors raised by the reward table loader and the
 * level map tokens.
 */
namespace Tavimo.Tests.core;

public class FaultTextTests
{
    [Theory]
    [InlineData("1_x", "1_x")]
    [InlineData("a\tb", "a\tb")]
    [InlineData("\u001b[31mred\0\r\n", "\\u001b[31mred\\u0000\\u000d\\u000a")]
    [InlineData("客厅🎮", "客厅🎮")]
    public void Short_fields_are_kept_whole_with_control_characters_escaped(string field, string shown) =>
        Assert.Equal(shown, FaultText.Quote(field));

    [Theory]
    [InlineData("table")]
    [InlineData("level map")]
    public void A_fault_line_quoting_a_huge_field_stays_one_short_printable_line(string source)
    {
        // Over a million characters with control codes at both ends, so the message must be both
        // cut and escaped; the byte count it reports is that of the whole raw field.
        var field = "\0\u001b[2J" + new string('x', 1 << 20) + "\u001b]0;owned\a";
        string line;
        if (source == "table")
        {
            Tables.Use(("RewardConfig", field + "\t1_0\n"));
            line = Assert.Throws<TableError>(() => new RewardConfigUtils().RewardLoad()).Message;
        }
        else line = Assert.Throws<LevelMapException>(() => new MapTokens("map", "1", "0\t" + field).Int(1)).Message;

        Assert.InRange(line.Length, 1, 299);
        Assert.DoesNotContain(line, c => char.IsControl(c));
        Assert.Contains("\\u0000\\u001b[2J", line);
        Assert.Contains($"…({System.Text.Encoding.UTF8.GetByteCount(field)} bytes)", line);
    }
}
