/*
 * Runs ContentLint and FontLint on the authored content and then shows on prepared folders that
 * they notice faults. The first two tests expect an empty problem list and print the problems
 * otherwise. The other two write a small or damaged set of files to a temporary directory, run the
 * lint there and compare the asset and line it names. They delete the directory even when an
 * assertion fails.
 */
using System.Text;
using Tavimo.Engine;

namespace Tavimo.Tests;

public class ContentLintTests
{
    /// <summary>
    /// AuthoredDir lies three folders below the content root, so moving it breaks this path and the
    /// atlas path built on it.
    /// </summary>
    private static string ContentDir => Path.GetFullPath(Path.Combine(Tables.AuthoredDir, "..", "..", ".."));
    private static string AtlasDir => Path.Combine(ContentDir, "Bundles", AtlasBaker.Folder);

    [Fact]
    public void The_authored_tables_keep_every_rule()
    {
        var problems = ContentLint.Check(Tables.AuthoredDir, AtlasDir);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_font_has_every_character_of_the_content()
    {
        var font = TrueTypeFont.FromFile(Path.Combine(ContentDir, Fonts.DefaultPath));
        var problems = FontLint.Check(ContentDir, font);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }

    [Fact]
    public void A_character_the_font_lacks_is_named_with_its_file_and_line()
    {
        var dir = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "Language"), "0\t确定\n1\t龘\n");
            // The byte 0x89 cannot begin a UTF-8 sequence, so FontLint skips the picture. The
            // exact comparison below also proves that it adds no problem.
            File.WriteAllBytes(Path.Combine(dir, "picture.png"), [0x89, 0x50, 0x4E, 0x47, 0xFF, 0x00]);
            var font = TrueTypeFont.FromFile(Path.Combine(ContentDir, Fonts.DefaultPath));
            Assert.Equal(["Language:2: '龘' (U+9F98) is not in the font"], FontLint.Check(dir, font));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("no final LF", "Room:5:")]
    [InlineData("byte-order mark", "Map:1:")]
    [InlineData("reward id beyond the table", "RiChang:2:")]
    [InlineData("carriage return", "Scene:1:")]
    [InlineData("line break in a whole text", "VandrelPayChannel:1:")]
    [InlineData("extra column", "FurnitureZujian:2:")]
    [InlineData("suit of the wrong sex", "ZhuangBanTaoZhuang:1:")]
    [InlineData("falling odds", "SuiJiDaoJu:3:")]
    [InlineData("id off its line", "Furniture:5:")]
    [InlineData("room picture not in its atlas", "Room:2:")]
    [InlineData("skin not in its room's atlas", "FurnitureSkin:5:")]
    [InlineData("portrait not in its atlas", "Duihua1:2:")]
    public void A_broken_table_is_named_with_its_line(string fault, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("tables").FullName;
        try
        {
            var texts = Tables.Authored();
            Break(texts, fault);
            // GetBytes writes no byte-order mark of its own, so a mark in the file can only come
            // from the character that Break puts in front.
            foreach (var (asset, text) in texts) File.WriteAllBytes(Path.Combine(dir, asset), Encoding.UTF8.GetBytes(text));
            var problems = ContentLint.Check(dir, AtlasDir);
            // One fault can cause further problems, so it is enough that one of them begins with
            // the expected asset and line.
            Assert.Contains(problems, p => p.StartsWith(expected));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Damages the dictionary in place. The fault must match a case exactly: an unknown name
    /// changes nothing, and the test would then look for a problem that the damage never caused.
    /// </summary>
    private static void Break(Dictionary<string, string> texts, string fault)
    {
        // Takes one line, counted from 1, lets edit replace its tab-separated fields and joins the
        // text again with the other lines untouched.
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
            case "room picture not in its atlas": Line("Room", 2, f => [f[0], f[1], "Room_9", .. f[3..]]); break;
            case "skin not in its room's atlas": Line("FurnitureSkin", 5, f => [f[0], "Sofa_1", .. f[2..]]); break;
            case "portrait not in its atlas": Line("Duihua1", 2, f => [.. f[..3], "Portrait_Nobody"]); break;
        }
    }
}
