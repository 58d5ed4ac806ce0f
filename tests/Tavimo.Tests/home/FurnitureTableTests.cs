/*
 * Checks how the furniture tables are read from tab-separated text: column positions, prerequisite
 * lists, line endings, optional effect columns and the furniture of event rooms. A test hands its
 * text to Tables.Use, then calls a loader, which takes no argument and reads what was put there,
 * so the tables must be set before the load.
 */
namespace Tavimo.Tests;

public class FurnitureTableTests
{
    /// <summary>
    /// Builds one row of 29 fields ending in a line feed. Fields that a test can check carry
    /// distinct values: the 3 after the prerequisites is the gold cost, the lone 2 is animType.
    /// </summary>
    private static string Furniture(int id, int room, string before) =>
        $"{id}\tF{id}\t1.5\t-2\t{before}\t3\t0\t0\t0\t{room}\t1\t1\t0\t0\t0\t0\t2\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\n";

    [Fact]
    public void Furniture_reads_its_29_columns_and_its_prerequisites()
    {
        Tables.Use(("Language", "0\t沙发\n"), ("Furniture", Furniture(1, 1, "-1") + Furniture(2, 1, "3,4")));
        var list = new FurnitureUtils().FurnitureLoad();
        Assert.Equal(new[] { -1 }, list[0].QianzhiFurniture);
        Assert.Equal(new[] { 3, 4 }, list[1].QianzhiFurniture);
        Assert.Equal(("F1", 1.5f, -2f, 3, "沙发", 2), (list[0].Name, list[0].posx, list[0].posy, list[0].JiajuGoldCost, list[0].ShowName, list[0].animType));
    }

    [Theory]
    [InlineData("\n", 2)]
    [InlineData("\r\n", 2)]
    [InlineData("\n", 1, true)] // a last line without its line feed is not read
    public void Furniture_lines_end_at_LF_with_CR_removed_and_the_piece_after_the_last_LF_unread(string end, int rows, bool cutLast = false)
    {
        var text = (Furniture(1, 1, "-1") + Furniture(2, 1, "1")).Replace("\n", end);
        // Removes the final line ending whole; with two rows, the second is then an unended piece
        // and the count drops to 1.
        if (cutLast) text = text[..^end.Length];
        Tables.Use(("Language", "0\t沙发\n"), ("Furniture", text));
        var list = new FurnitureUtils().FurnitureLoad();
        Assert.Equal(rows, list.Count);
        Assert.Equal(0, list[0].duiHuaId);
    }

    [Theory]
    [InlineData("Glow\t2\t3\t4\t5\t1", "Glow", 2f, 3f, 4f, 5f, 1)]
    [InlineData("\t\t\t\t\t", "", 0f, 0f, 0f, 0f, 0)]
    [InlineData("\t2\t3\t4\t5\t1", "", 0f, 0f, 0f, 0f, 0)]
    public void Component_effect_columns_count_only_with_an_effect(string columns6To11, string effect, float scaleX, float scaleY, float posX, float posY, int cover)
    {
        // Six fields stand before the inserted ones and two after, 14 in all. An empty name with
        // 2, 3, 4, 5, 1 behind it must still load as zeros, and the two later fields must keep
        // their places.
        Tables.Use(("FurnitureZujian", $"Sofa_a\t1\t0\t0\t100\t50\t{columns6To11}\tSofa_shadow\t1\n"));
        var z = Assert.Single(new FurnitureZujianUtils().FurnitureZujianLoad());
        Assert.Equal((effect, scaleX, scaleY, posX, posY, cover), (z.EffectName, z.Effectscalex, z.Effectscaley, z.Effectposx, z.Effectposy, z.is_cover));
        Assert.Equal(("Sofa_shadow", 1), (z.tihuanqianjiaju, z.is_click));
    }

    [Theory]
    [InlineData(new[] { "5", "5" }, new[] { 3, 3 })]
    [InlineData(new[] { "4,5" }, new[] { 3 })]
    [InlineData(new[] { "4" }, new int[0])]
    [InlineData(new string[0], new int[0])]
    public void Event_furniture_is_listed_once_per_event_scene_of_its_room(string[] sceneRooms, int[] ids)
    {
        Tables.Use(("Language", "0\t秋千\n"), ("Furniture", Furniture(1, 1, "-1") + Furniture(2, 2, "-1") + Furniture(3, 5, "-1")));
        // Furniture 1, 2 and 3 stand in rooms 1, 2 and 5. Two scenes that both name room 5 give
        // furniture 3 twice, while a scene for rooms 4 and 5 gives it once.
        DataBaseLoad.Hub.MyActivityScenecig = sceneRooms.Select((r, i) => new ActivitySceneConfig { Id = i + 1, roomList = r.Split(',').Select(int.Parse).ToList() }).ToList();
        Assert.Equal(ids, new FurnitureUtils().ActivityFurnitureLoad());
    }
}
