/*
 * Tests SpritePool, a static registry of atlas templates that is searched by name. OnAwake fills
 * it from the atlas bundle in DataBaseLoad.Hub, and AddRoom then appends a room's template, named
 * after the room id, and destroys the previous room's. The order of the list matters, since a
 * lookup takes the first live template of that name and a next-room move removes the last entry.
 * Tests reset the fixtures and build the registry before they add rooms.
 */
using Tavimo.Engine;

namespace Tavimo.Tests;

[Collection("game")]
public class SpritePoolTests
{
    private static void WithAtlases()
    {
        AtlasFixtures.Reset();
        // Icons is listed twice around RoomSelect, yet must end up as one template holding both
        // sprites, placed where the name first occurs.
        DataBaseLoad.Hub.TujiAB = AtlasFixtures.Bundle("fixture/atlases", ("Icons", "first"), ("RoomSelect", "Room_1"), ("Icons", "second"));
        SpritePool.OnAwake();
    }

    private static ContentBundle Room(int id) => AtlasFixtures.Bundle("fixture/room" + id, (id.ToString(), "Floor" + id));

    [Fact]
    public void The_registry_holds_the_atlas_bundle_templates_in_order_and_finds_sprites_by_name()
    {
        using var g = new GameHost();
        WithAtlases();
        Assert.Equal(["Icons", "RoomSelect"], SpritePool.AltasPrefabs!.Select(t => t.Name));
        Assert.Equal("second", AtlasFixtures.Sprite("Icons", "second")!.Name);
        Assert.Null(AtlasFixtures.Sprite("Icons", "Room_1"));
        // Names match case-sensitively, and an unknown name gives null rather than an exception.
        Assert.Null(SpritePool.LoadGameObjct("icons"));
        Assert.Null(SpritePool.LoadGameObjct("Jewels"));
    }

    [Fact]
    public void Of_two_templates_with_one_name_the_first_registered_wins()
    {
        using var g = new GameHost();
        WithAtlases();
        // The lookup stops at the first Icons template and does not go on to the later one, so the
        // sprite "shadowed" cannot be reached.
        SpritePool.AddRoom(AtlasFixtures.Bundle("fixture/shadow", ("Icons", "shadowed")), false, 5);
        Assert.NotNull(AtlasFixtures.Sprite("Icons", "first"));
        Assert.Null(AtlasFixtures.Sprite("Icons", "shadowed"));
    }

    [Fact]
    public void A_next_room_move_drops_the_last_entry_and_registers_the_new_room_under_its_id()
    {
        using var g = new GameHost();
        WithAtlases();
        SpritePool.AddRoom(Room(1), false, 1);
        var first = SpritePool.LoadGameObjct("1");
        Assert.NotNull(first);

        // The next-room move continues in the home's controller, so one must exist for
        // is_EnterRoomeffect to be set.
        var home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
        using var log = new LogCapture();
        // Passing true removes the last entry before adding: three entries become two, as the two
        // logged counts show, and the new room makes three again.
        SpritePool.AddRoom(Room(2), true, 2);
        Assert.Equal(2, SpritePool.roomindex);
        Assert.Equal(["Icons", "RoomSelect", "2"], SpritePool.AltasPrefabs!.Select(t => t.Name));
        Assert.True(first!.IsDestroyed);
        Assert.Null(SpritePool.LoadGameObjct("1"));
        Assert.NotNull(AtlasFixtures.Sprite("2", "Floor2"));
        Assert.Equal(["AltasPrefabs:3", "AltasPrefabs:2"], log.Lines.Take(2));
        Assert.True(home.is_EnterRoomeffect);
    }

    [Fact]
    public void Another_room_change_keeps_the_old_template_but_skips_it_as_gone()
    {
        using var g = new GameHost();
        WithAtlases();
        SpritePool.AddRoom(Room(1), false, 1);
        SpritePool.AddRoom(Room(2), false, 2);
        // Without the next-room flag nothing leaves the list: two atlases and two rooms make four.
        // The old room at index 2 is destroyed but keeps its place, so lookups have to pass over
        // destroyed templates.
        Assert.Equal(4, SpritePool.AltasPrefabs!.Count);
        Assert.True(SpritePool.AltasPrefabs[2].IsDestroyed);
        Assert.Null(SpritePool.LoadGameObjct("1"));
        Assert.NotNull(AtlasFixtures.Sprite("2", "Floor2"));
        Assert.Null(AtlasFixtures.Sprite("2", "Floor1"));
    }

    [Fact]
    public void Without_an_atlas_bundle_the_registry_is_empty_and_a_next_room_drops_nothing()
    {
        using var g = new GameHost();
        AtlasFixtures.Reset();
        SpritePool.OnAwake();
        Assert.Empty(SpritePool.AltasPrefabs!);

        using var log = new LogCapture();
        SpritePool.RemoveRoom();
        // RemoveRoom logs the count before and after, and AddRoom with true does the same, giving
        // four lines of 0; removing from an empty list must not throw.
        SpritePool.AddRoom(Room(3), true, 3);
        // Outside the home nothing goes on with the next room.
        Assert.Equal(["AltasPrefabs:0", "AltasPrefabs:0", "AltasPrefabs:0", "AltasPrefabs:0"], log.Lines);
        Assert.Equal(["3"], SpritePool.AltasPrefabs!.Select(t => t.Name));
    }

    [Fact]
    public void Transit_into_the_home_builds_the_registry_once()
    {
        var platform = new HeadlessPlatform();
        TimeMgr.RemoveAll();
        using var host = new EngineHost(platform, new EngineOptions { Seed = 3 });
        GameScenes.Register(host.Scenes);
        // Registered after the game's own scenes, so that entering MainScene here creates just a
        // Cinematic instead of the full home.
        host.Scenes.Register("MainScene", () => new GameObject("Cinematic").AddComponent<Cinematic>());
        AtlasFixtures.Reset();
        DataBaseLoad.Hub.TujiAB = AtlasFixtures.Bundle("fixture/atlases", ("Icons", "first"));
        // Type tells the Load scene where to go next, and 2 leads to MainScene; it is static, so
        // the test sets it back to 0 at the end.
        Load_MtoP.Type = 2;
        host.Scenes.LoadNow("Load");
        host.StepFrames(3, 1f / 60f);
        var registry = SpritePool.AltasPrefabs;
        Assert.Equal(["Icons"], registry!.Select(t => t.Name));

        SceneManager.LoadScene("Load");
        host.StepFrames(3, 1f / 60f);
        Assert.Equal("MainScene", SceneManager.ActiveSceneName);
        // The second pass through Load must keep the very same list object, which shows the
        // registry was not rebuilt.
        Assert.Same(registry, SpritePool.AltasPrefabs);
        Load_MtoP.Type = 0;
    }
}
