using Tavimo.Engine;

namespace Tavimo.Tests;

[Collection("game")]
public class RoomLoaderTests
{
    private static void RunUntil(GameHost g, Func<bool> done) => Frames.Until(g.Host, done, 1000);

    [Fact]
    public void The_room_loader_registers_the_built_in_room_bundle_once_and_logs_one_it_cannot_load()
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
        Assert.Equal("Floor1_a", AtlasFixtures.Sprite("1", "Floor1_a")!.Name);
        Assert.Equal(["DataLoader.StartMapButtonDrawer: the room view is not built yet"], Lines());
        var bundle = SpritePool.abroom;

        DataLoader.s_AddRoomTuji(1, true);
        Assert.Equal("MainSceneCtrl.StartGoNextRoom: the next room is not built yet", Lines()[^1]);
        Assert.Same(bundle, SpritePool.abroom);
        Assert.Single(SpritePool.AltasPrefabs!);

        DataLoader.s_AddRoomTuji(9, false);
        RunUntil(g, () => Lines().Count == 3);
        Assert.Contains("Tuji/room9", Lines()[2]);
        Assert.Equal(1, SpritePool.roomindex);
        Assert.Same(bundle, SpritePool.abroom);
        Assert.Single(SpritePool.AltasPrefabs!);
        AtlasFixtures.Reset();
    }
}
