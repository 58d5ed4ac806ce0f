using Tavimo.Engine;

namespace Tavimo.Tests.home;

/// <summary>The home's content check: the shipped tables pass, and each kind of fault in them is named with its table and line.</summary>
[Collection("game")]
public class HomeContentCheckTests
{
    private static IReadOnlyList<AtlasSprite>? Manifest(string bundle, string? drop = null)
    {
        var path = Path.Combine(Tables.AuthoredDir, "..", "..", AtlasBaker.Folder, bundle, AtlasManifest.Asset);
        if (!File.Exists(path)) return null;
        return AtlasManifest.Read(File.ReadAllText(path), (_, _) => { }).Where(s => s.Sprite != drop).ToList();
    }

    private static List<string> Check(Dictionary<string, string> tables, string? dropSprite = null)
    {
        using var g = new GameHost();
        HomeEffects.Register();
        Tables.Use(tables);
        Assert.Null(new DataBaseLoad().LoadConfigurationTables());
        return HomeContentCheck.Faults(bundle => Manifest(bundle, dropSprite));
    }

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
        t["RoomConfig"] = Edit(t["RoomConfig"], 1, f => [.. f.Select((v, i) => i == 5 ? "12,6,17" : v)]);
        var faults = Check(t, dropSprite: "Window_1_a");
        Assert.Contains("configuration/Furniture line 2: id 5 is not its line number 2", faults);
        Assert.Contains("configuration/Furniture line 4: prerequisite 99 is no furniture", faults);
        Assert.Contains("configuration/FurnitureSkin line 1: furniture 99 does not exist", faults);
        Assert.Contains("configuration/FurnitureZujian line 1: skin 999 does not exist", faults);
        Assert.Contains("configuration/FurnitureZujian line 3: \"Sofa_a\" does not carry its skin number 1 third from its end", faults);
        Assert.Contains("configuration/RoomConfig line 1: the chest thresholds do not rise", faults);
        Assert.Contains("configuration/RoomConfig line 1: the last chest opens at 17, the room has 18 furniture", faults);
        Assert.Contains("configuration/FurnitureZujian line 9: sprite \"Window_1_a\" is not in atlas 1 of Tuji/room1", faults);
    }
}
