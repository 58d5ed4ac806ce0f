/*
 * Times repeated calls of CameraMovement.BuildRooms on a house prepared once. Setup swaps its own
 * tables, player and map camera into the statics of DataBaseLoad.Hub, DataLoader and
 * CameraMovement, loads a scene and builds the rooms a first time, so the measured calls work on a
 * house that already stands. Cleanup disposes the host and puts the saved statics back, which
 * needs Setup to have run.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// `RoomRebuild`: the map's house view rebuilt (`CreateFurniture` without its forced collection) on the shipped
/// furniture tables, every room at its standard style with a room skin "r-1" of its own (the room-skin table does not
/// ship yet), half the pieces built.
/// </summary>
[MemoryDiagnoser]
public class RoomRebuildBench
{
    private EngineHost _host = null!;
    private CameraMovement _map = null!;
    private (List<Furniture>, List<Furnitureskin>, List<FurnitureZujian>, List<RoomSkin>, List<SceneConfiguration>, ContentBundle?) _savedHub;
    private List<WenbenConfig> _savedTexts = new();
    private (Player?, CameraMovement?) _savedScene;

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        Prefs.Store = new MemoryKeyValueStore();
        var hub = DataBaseLoad.Hub;
        // Holds the list references, not copies. The restore works because Setup assigns new lists
        // to the hub and leaves these ones unedited; adding to a hub list in place before its
        // replacement would leak into the restored state.
        _savedHub = (hub.MyFurnitureData, hub.MyFurnitureskinInfo, hub.MyFurnitureZujian, hub.MyRoomSkinInfo, hub.MySceneData, hub.configurationAB);
        _savedScene = (DataLoader.player, CameraMovement.mcamera);
        _host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1, Clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0)) });
        var dir = TableBench.FindConfiguration();
        var texts = Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), f => Encoding.UTF8.GetString(File.ReadAllBytes(f)));
        // This bundle is in the hub only while the four argument-less loaders below run; the
        // earlier bundle goes back straight after them.
        hub.configurationAB = new MemoryBundle("configuration", texts);
        _savedTexts = hub.MyWenbenInfo;
        hub.MyWenbenInfo = new WenbenConfigUtils().DialogueLoad();
        hub.MyFurnitureData = new FurnitureUtils().FurnitureLoad();
        hub.MyFurnitureskinInfo = new FurnitureskinUtils().FurnitureSkinLoad();
        hub.MyFurnitureZujian = new FurnitureZujianUtils().FurnitureZujianLoad();
        hub.configurationAB = _savedHub.Item6;
        // Rooms 1 to 5 get the skins "1-1" to "5-1", one for each of the five entries in RoomList
        // below.
        hub.MyRoomSkinInfo = Enumerable.Range(1, 5).Select(r => new RoomSkin { id = r, num = r + "-1", roonid = r, skinsort = 1 }).ToList();
        hub.MySceneData = [new SceneConfiguration { Id = 1, RoomList = [1, 1, 1, 1, 1] }];
        DataLoader.player = new Player { Unlocklevel = 8, energy = 25, energy_limit = 25, InfiniteHeartTime = CameraMovement.NoInfiniteHearts };
        // Takes the even ids, so pieces 1 to 4 would give 2 and 4. It reads the furniture table,
        // which must be loaded by now.
        DataLoader.player.FurnitureGet = hub.MyFurnitureData.Where(f => f.Id % 2 == 0).Select(f => f.Id).ToList();
        _host.Scenes.Register("Bench", () => MapSceneBuilder.BuildWorld());
        _host.Scenes.LoadNow("Bench");
        _map = CameraMovement.mcamera!;
        _map.BuildRooms();
        // The pattern rejects a null list as well as a short one; 41 pieces is the least that
        // passes.
        if (_map.FurnitureList is not { Count: > 40 }) throw new InvalidOperationException("Scenario not set up: the house has too few pieces.");
    }

    [Benchmark]
    public void RoomRebuild() => _map.BuildRooms();

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, so that whatever its teardown does to the statics is overwritten by
        // the restore.
        _host.Dispose();
        var hub = DataBaseLoad.Hub;
        (hub.MyFurnitureData, hub.MyFurnitureskinInfo, hub.MyFurnitureZujian, hub.MyRoomSkinInfo, hub.MySceneData, hub.configurationAB) = _savedHub;
        hub.MyWenbenInfo = _savedTexts;
        (DataLoader.player, CameraMovement.mcamera) = _savedScene;
    }
}
