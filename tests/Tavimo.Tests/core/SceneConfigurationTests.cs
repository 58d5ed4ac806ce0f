/*
 * Checks how scene rooms and owned furniture skins are written to Prefs and read back. Rooms are
 * stored as one int each under a key built from list positions, whereas skins share a single
 * comma-separated text. Loading rooms also needs the scene table in DataBaseLoad.Hub, because it
 * decides which scenes and rooms exist.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class SceneConfigurationTests
{
    private static SceneConfiguration Scene(int id, params int[] rooms) => new() { Id = id, RoomList = rooms.ToList() };

    [Fact]
    public void Saving_stores_one_int_per_room_by_list_position_and_an_empty_text()
    {
        using var w = new SaveWorld();
        // The key uses the position in the list plus one, not the Id: scene 7 comes second, so its
        // only room is Scene2_0.
        new SceneConfigurationUtils().SceneConfigurationSave([Scene(1, 1, 2), Scene(7, 3)]);

        Assert.Equal(["SCENECONFIGURATIONDATA", "Scene1_0", "Scene1_1", "Scene2_0"], w.Store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal([1, 2, 3], new[] { "Scene1_0", "Scene1_1", "Scene2_0" }.Select(k => Prefs.GetInt(k)));
        Assert.Equal(StoredValue.Of(""), w.Stored("SCENECONFIGURATIONDATA"));

        w.Store.DeleteAll();
        // Even an empty list writes the text key, though no room keys.
        new SceneConfigurationUtils().SceneConfigurationSave([]);
        Assert.Equal(["SCENECONFIGURATIONDATA"], w.Store.Keys);
    }

    [Theory]
    [InlineData(new[] { 1, 3, 2 }, "1_3_2E")]
    [InlineData(new int[0], "E")]
    public void A_configuration_summary_ends_with_E(int[] rooms, string expected) => Assert.Equal(expected, Scene(1, rooms).ToSaveString());

    [Fact]
    public void Loading_gives_every_room_of_every_scene_line_with_1_for_a_room_never_saved()
    {
        using var w = new SaveWorld();
        Tables.Use(Tables.Authored());
        // The scene table has to be in the hub before loading, as the saved ints alone do not tell
        // how many rooms there are.
        DataBaseLoad.Hub.MyScenecig = new SceneConfigUtils().SceneLoad();
        var utils = new SceneConfigurationUtils();

        var fresh = utils.SceneConfigurationLoad();
        Assert.Equal([1, 2, 3], fresh.Select(s => s.Id));
        Assert.Equal([1, 1, 1], fresh[0].RoomList);

        // Scene1_1 is the second room of the first scene; its neighbours have no key and keep the
        // default 1.
        Prefs.SetInt("Scene1_1", 3);
        Assert.Equal([1, 3, 1], utils.SceneConfigurationLoad()[0].RoomList);

        // The hub is static, so the table is cleared for the tests that follow.
        DataBaseLoad.Hub.MyScenecig = new();
    }

    /// <summary>
    /// The comma after the last id does not count as an empty entry, and an unreadable id is
    /// skipped with one log line while the others still load.
    /// </summary>
    [Theory]
    [InlineData("4,7,", new[] { 4, 7 }, false)]
    [InlineData("", new int[0], false)]
    [InlineData("4,x,7,", new[] { 4, 7 }, true)]
    public void Owned_skins_load_from_their_list(string stored, int[] ids, bool bad)
    {
        using var w = new SaveWorld();
        Prefs.SetString("SKINDATA", stored);
        using var log = new LogCapture();

        Assert.Equal(ids, new PlayerFurnitureUtils().FurnitureLoad().Select(f => f.Id));
        Assert.Equal(bad ? 1 : 0, log.Lines.Count(l => l.Contains("'SKINDATA'")));
    }

    [Fact]
    public void Skins_save_as_ids_each_followed_by_a_comma()
    {
        using var w = new SaveWorld();
        new PlayerFurnitureUtils().FurnitureSave([new PlayerFurniture { Id = 4 }, new PlayerFurniture { Id = 7 }]);
        Assert.Equal("4,7,", Prefs.GetString("SKINDATA"));
    }
}
