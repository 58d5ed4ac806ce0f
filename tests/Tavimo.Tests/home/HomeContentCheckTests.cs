/*
 * Runs HomeContentCheck over the authored tables, first unchanged and then with single fields
 * altered, and compares the exact fault lines. Check is the common path: it installs the tables,
 * loads them in the order the game objects need, and passes in a way to look up atlas sprites.
 * Edit and Set change copies of the table text in memory, so the files on disk stay as they are.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.home;

/// <summary>The home's content check: the shipped tables pass, and each kind of fault in them is named with its table and line.</summary>
[Collection("game")]
public class HomeContentCheckTests
{
    /// <summary>
    /// Gives null when the bundle has no baked manifest, which differs from an empty list. Naming a
    /// sprite in drop leaves it out of the result, so a missing picture can be staged without
    /// touching the atlas.
    /// </summary>
    private static IReadOnlyList<AtlasSprite>? Manifest(string bundle, string? drop = null)
    {
        var path = Path.Combine(Tables.AuthoredDir, "..", "..", AtlasBaker.Folder, bundle, AtlasManifest.Asset);
        if (!File.Exists(path)) return null;
        return AtlasManifest.Read(File.ReadAllText(path), (_, _) => { }).Where(s => s.Sprite != drop).ToList();
    }

    /// <summary>
    /// The order matters: the effects are registered and the tables installed before loading, and
    /// the check reads the loaded data. The null assertion stops a table that failed to load from
    /// passing as a content fault.
    /// </summary>
    private static List<string> Check(Dictionary<string, string> tables, string? dropSprite = null)
    {
        using var g = new GameHost();
        HomeEffects.Register();
        Tables.Use(tables);
        Assert.Null(new DataBaseLoad().LoadConfigurationTables());
        new DataLoader().LoadTables();
        return HomeContentCheck.Faults(bundle => Manifest(bundle, dropSprite));
    }

    /// <summary>
    /// Lines count from 1, as in the fault messages, while the fields given to change count from 0.
    /// The text is split at line feeds alone, so a carriage return would stay in the last field.
    /// </summary>
    private static string Edit(string table, int line, Func<string[], string[]> change)
    {
        var lines = table.Split('\n');
        lines[line - 1] = string.Join('\t', change(lines[line - 1].Split('\t')));
        return string.Join('\n', lines);
    }

    [Fact]
    public void The_shipped_home_content_has_no_fault()
    {
        Assert.Empty(Check(Tables.Authored()));
    }

    [Fact]
    public void Ids_off_their_line_pointers_to_nothing_a_component_without_its_skin_digit_chests_that_do_not_rise_and_missing_sprites_are_named()
    {
        var t = Tables.Authored();
        t["Furniture"] = Edit(Edit(t["Furniture"], 2, f => [.. f.Select((v, i) => i == 0 ? "5" : v)]), 4, f => [.. f.Select((v, i) => i == 4 ? "99" : v)]);
        t["FurnitureSkin"] = Edit(t["FurnitureSkin"], 1, f => [.. f.Select((v, i) => i == 2 ? "99" : v)]);
        t["FurnitureZujian"] = Edit(Edit(t["FurnitureZujian"], 1, f => [.. f.Select((v, i) => i == 1 ? "999" : v)]), 3, f => [.. f.Select((v, i) => i == 0 ? "Sofa_a" : v)]);
        // One edit breaks two rules: 6 after 12 does not rise, and the last threshold 17 falls
        // short of the room's 18 furniture.
        t["RoomConfig"] = Edit(t["RoomConfig"], 1, f => [.. f.Select((v, i) => i == 5 ? "12,6,17" : v)]);
        var faults = Check(t, dropSprite: "Window_1_a");
        Assert.Contains("configuration/Furniture: row 2: id 5 is not its line number 2", faults);
        Assert.Contains("configuration/Furniture: row 4: prerequisite 99 is no furniture", faults);
        Assert.Contains("configuration/FurnitureSkin: row 1: furniture 99 does not exist", faults);
        Assert.Contains("configuration/FurnitureZujian: row 1: skin 999 does not exist", faults);
        Assert.Contains("configuration/FurnitureZujian: row 3: \"Sofa_a\" does not carry its skin number 1 third from its end", faults);
        Assert.Contains("configuration/RoomConfig: row 1: the chest thresholds do not rise", faults);
        Assert.Contains("configuration/RoomConfig: row 1: the last chest opens at 17, the room has 18 furniture", faults);
        // The table is right here; the fault comes from the sprite left out of the manifest by
        // dropSprite.
        Assert.Contains("configuration/FurnitureZujian: row 9: sprite \"Window_1_a\" is not in atlas 1 of Tuji/room1", faults);
    }

    /// <summary>Column <paramref name="col"/> of line <paramref name="line"/> of a table set to <paramref name="value"/>.</summary>
    private static string Set(string table, int line, int col, string value) => Edit(table, line, f => [.. f.Select((v, i) => i == col ? value : v)]);

    /// <summary>
    /// Pairs an edit with the one line it must cause. The cycle cases lean on links already in the
    /// authored tables: setting furniture 3 to wait on 4 closes a ring because 4 waits on 3.
    /// Changing those prerequisites therefore means revisiting these rows.
    /// </summary>
    public static TheoryData<string, string> MetaFaults => new()
    {
        { "Furniture 3 4 4", "configuration/Furniture: row 3: furniture 3 → 4 → 3 wait on each other, so none of them opens" },
        { "Furniture 5 4 5", "configuration/Furniture: row 5: furniture 5 needs itself first, so it never opens" },
        { "Furniture 4 5 -20", "configuration/Furniture: row 4: price -20 is below 0" },
        { "Furniture 1 4 20", "configuration/Room: row 1: rooms 1 → 2 → 1 each need furniture of the next first, so none of them can be finished" },
        { "Furniture 1 4 30", "configuration/Room: row 1: rooms 1 → 3 → 2 → 1 each need furniture of the next first, so none of them can be finished" },
        { "FurnitureSkin 2 4 -300", "configuration/FurnitureSkin: row 2: price -300 is below 0" },
        { "TaskAnalysis 2 3 -2", "configuration/TaskAnalysis: row 2: star count -2 is below 0" },
        { "JueSe 2 2 -1", "configuration/JueSe: row 2: level -1 is below 0" },
        { "ZhuangBanBuJian", "configuration/ZhuangBanBuJian: no rows, so no avatar can be dressed" },
        { "ZhuangBanBuJian 2 1 b_head_01", "configuration/ZhuangBanBuJian: row 2: id b_head_01 is also row 1" },
        { "ZhuangBanTaoZhuang 2 3 b_head_11,b_coat_99,b_shoe_11", "configuration/ZhuangBanTaoZhuang: row 2: part \"b_coat_99\" is no row of ZhuangBanBuJian" },
        { "DailySign_Seven 3 1 999", "configuration/DailySign_Seven: row 3: reward 999 is no row of RewardConfig" },
        { "Dailytasks", "configuration/Dailytasks: no rows, so the daily tasks page is empty" },
        { "Dailytasks 2 0 1", "configuration/Dailytasks: row 2: id 1 is also row 1" },
    };

    [Theory]
    [MemberData(nameof(MetaFaults))]
    public void Faults_across_the_meta_tables_are_named_one_line_each_and_logged_at_a_start(string edit, string fault)
    {
        // "TABLE LINE COLUMN VALUE" sets one field; "TABLE" alone empties the table.
        var words = edit.Split(' ');
        // Splitting at spaces means that a value cannot contain one; lists are written with commas
        // alone.
        var t = Tables.Authored();
        t[words[0]] = words.Length == 1 ? "" : Set(t[words[0]], int.Parse(words[1]), int.Parse(words[2]), words[3]);
        // Opened before Check so that errors logged during the load and the check are caught.
        using var log = new LogCapture();
        // This overload counts entries equal to the given text. It fails on none or on a repeat,
        // but lets other faults stand beside it.
        Assert.Single(Check(t), fault);
        Assert.Single(log.Errors, fault);
    }
}
