using Tavimo.Engine;

namespace Tavimo.Tests;

[Collection("game")]
public class RoomLoaderTests
{
    private static void RunUntil(GameHost g, Func<bool> done) => Frames.Until(g.Host, done, 1000);

    [Fact]
    public void The_room_loader_registers_the_built_in_room_bundle_once_and_goes_on_past_one_it_cannot_load()
    {
        using var g = new GameHost();
        Tables.Use(Tables.Authored());
        AtlasFixtures.Reset();
        AtlasBaker.RegisterBuiltIn();
        SpritePool.OnAwake();
        new GameObject("DataLoader").AddComponent<DataLoader>();
        using var log = new LogCapture();
        // The home's offline login note is not the loader's.
        List<string> Lines() => log.Lines.Where(l => !l.StartsWith("LoginGetURL")).ToList();

        DataLoader.s_AddRoomTuji(1, false);
        RunUntil(g, () => SpritePool.roomindex == 1);
        Assert.Equal("Floor1", AtlasFixtures.Sprite("1", "Floor1")!.Name);
        Assert.Empty(Lines());
        var bundle = SpritePool.abroom;

        var home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
        DataLoader.s_AddRoomTuji(1, true);
        // The room already loaded is entered at once, with the new room's effect.
        Assert.True(home.is_EnterRoomeffect);
        Assert.Same(bundle, SpritePool.abroom);
        Assert.Single(SpritePool.AltasPrefabs!);

        // A bundle that will not load is logged, and the home goes on with the art it has.
        DataLoader.s_AddRoomTuji(9, false);
        RunUntil(g, () => Lines().Any(l => l.StartsWith("room 9")));
        Assert.Contains(Lines(), l => l.Contains("Tuji/room9") && l.Contains("built with the art registered"));
        Assert.Equal(1, SpritePool.roomindex);
        Assert.Same(bundle, SpritePool.abroom);
        Assert.Single(SpritePool.AltasPrefabs!);

        AtlasFixtures.Reset();
    }
}
