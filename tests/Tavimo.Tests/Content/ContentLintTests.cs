/*
 * Tests the table linter from both sides: the authored tables must pass with no problem, and each
 * of nine deliberate faults must be reported against the right table and line. A fault case loads
 * the authored texts into memory, spoils one of them, writes the whole set to a temporary
 * directory and lints that directory, so the authored files are not altered.
 */
using System.Text;

namespace Tavimo.Tests;

public class ContentLintTests
{
    [Fact]
    public void The_authored_tables_keep_every_rule()
    {
        var problems = ContentLint.Check(Tables.AuthoredDir);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("no final LF", "Room:3:")]
    [InlineData("byte-order mark", "Map:1:")]
    [InlineData("reward id beyond the table", "RiChang:2:")]
    [InlineData("carriage return", "Scene:1:")]
    [InlineData("line break in a whole text", "VandrelPayChannel:1:")]
    [InlineData("extra column", "FurnitureZujian:2:")]
    [InlineData("suit of the wrong sex", "ZhuangBanTaoZhuang:1:")]
    [InlineData("falling odds", "SuiJiDaoJu:3:")]
    [InlineData("id off its line", "Furniture:5:")]
    public void A_broken_table_is_named_with_its_line(string fault, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("tables").FullName;
        try
        {
            var texts = Tables.Authored();
            Break(texts, fault);
            // GetBytes adds no byte-order mark of its own, so a file starts with one only when its
            // text starts with U+FEFF.
            foreach (var (asset, text) in texts) File.WriteAllBytes(Path.Combine(dir, asset), Encoding.UTF8.GetBytes(text));
            var problems = ContentLint.Check(dir);
            Assert.Contains(problems, p => p.StartsWith(expected));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static void Break(Dictionary<string, string> texts, string fault)
    {
        // Rewrites one line, counted from 1, as tab-separated fields. A final LF survives, because
        // Split leaves an empty last element that Join turns back into the line end.
        string Line(string asset, int line, Func<string[], string[]> edit)
        {
            var lines = texts[asset].Split('\n');
            lines[line - 1] = string.Join('\t', edit(lines[line - 1].Split('\t')));
            return texts[asset] = string.Join('\n', lines);
        }
        switch (fault)
        {
            case "no final LF": texts["Room"] = texts["Room"].TrimEnd('\n'); break;
            case "byte-order mark": texts["Map"] = "\uFEFF" + texts["Map"]; break;
            case "reward id beyond the table": Line("RiChang", 2, f => [f[0], f[1], "99"]); break;
            case "carriage return": texts["Scene"] = texts["Scene"].Replace("\n", "\r\n"); break;
            case "line break in a whole text": texts["VandrelPayChannel"] += "\n"; break;
            case "extra column": Line("FurnitureZujian", 2, f => [.. f, "0"]); break;
            case "suit of the wrong sex": Line("ZhuangBanTaoZhuang", 1, f => [.. f[..7], "2", .. f[8..]]); break;
            case "falling odds": Line("SuiJiDaoJu", 3, f => [.. f[..3], "7000", .. f[4..]]); break;
            case "id off its line": Line("Furniture", 5, f => ["9", .. f[1..]]); break;
        }
    }
}
