/*
 * Times ShowChengJiuOpen on a headless map where the panel has already been opened once. Setup
 * keeps the static values it is about to replace, puts in its own rooms, incomes and atlases, then
 * loads the scene and opens the panel, so the data must be in place before the load. Cleanup
 * disposes the host and puts the kept values back.
 */
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The room-income panel rebuilt in place on the map: eight rooms, three finished with their incomes (one counting
/// down, one due, one rare with the claim-now offer), the current room with all its furniture, four locked; the
/// rows' pictures in their atlases.
/// </summary>
[MemoryDiagnoser]
public class IncomePanelBench
{
    private EngineHost _host = null!;
    private CameraMovement _map = null!;
    /// <summary>
    /// The statics as they stood before Setup, from here down to the atlas list; Cleanup writes
    /// them back.
    /// </summary>
    private List<RegionConfig> _regions = null!;
    private List<ShouCaiObj>? _incomes;
    private bool _claimNow;
    private int _claimNowRoom;
    private List<GameObject>? _atlases;

    /// <summary>The pictures the rows bind, each a one-pixel sprite, so that the build takes the found path as in the game.</summary>
    private static readonly (string Atlas, string Sprite)[] RowPictures =
    [
        ("ShouCai", "Layer 1"), ("ShouCai", "chengjiu0"), ("ShouCai", "Group 242"), ("ShouCai", "lock"), ("ShouCai", "loading cover"),
        ("ShouCai", "loading line"), ("ShouCai", "1"), ("ShouCai", "Group 256"), ("MainSceneTop", "Layer 2091 copy 2"),
        ("MainSceneTop", "btn1"), ("MainSceneTop", "ads"),
    ];

    [GlobalSetup]
    public void Setup()
    {
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        Prefs.Store = new MemoryKeyValueStore();
        _host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1, Clock = new ManualClock(now) });
        (_regions, _incomes, _claimNow, _claimNowRoom) = (DataLoader.MyRegionData, DataBaseLoad.Hub.ShouCaiObjlist, DataBaseLoad.Hub.IsGGchengjiuliji, CameraMovement.GGLiJiRoomId);
        // Room r lists furniture r * 10 to r * 10 + 7, so ids never overlap between rooms. The
        // player below owns 40 to 47, which is exactly room 4's list, and nothing of rooms 5 to 8.
        DataLoader.MyRegionData = Enumerable.Range(1, 8).Select(r => new RegionConfig
        {
            roomId = r, Name = "房间" + r, rewardList = [1], furniturename = [.. Enumerable.Range(r * 10, 8)],
        }).ToList();
        DataLoader.player = new Player { Unlocklevel = 20, Achievement = 3, FurnitureGet = [.. Enumerable.Range(40, 8)], energy = 25, energy_limit = 25 };
        DataLoader.MyData = Enumerable.Range(1, 60).Select(n => new Plat { Level = n, Name = n.ToString(), Scene = 1 }).ToList();
        // Minutes are counted from the host clock's start at 10:00: At(90) is 11:30, still
        // running, and At(-5) is 09:55, already past when the panel opens.
        string At(double minutes) => SaveFormat.DateTimeText(now.AddMinutes(minutes));
        DataBaseLoad.Hub.ShouCaiObjlist =
        [
            new ShouCaiObj { roomID = 1, jiangliIndex = 2, reWard = "1001_300", endTime = At(90) },
            new ShouCaiObj { roomID = 2, jiangliIndex = 5, reWard = "1018_60", endTime = At(-5) },
            new ShouCaiObj { roomID = 3, jiangliIndex = 8, reWard = "1003_1", endTime = At(300) },
        ];
        DataBaseLoad.Hub.IsGGchengjiuliji = true;
        _atlases = SpritePool.AltasPrefabs;
        var atlases = new Dictionary<string, AtlasMap>();
        foreach (var (atlas, sprite) in RowPictures)
        {
            // One AtlasMap serves each atlas name: the eleven pairs give two objects, ShouCai with
            // eight sprites and MainSceneTop with three.
            if (!atlases.TryGetValue(atlas, out var map)) atlases[atlas] = map = new GameObject(atlas, ui: true).AddComponent<AtlasMap>();
            map.AddSprite(new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, sprite));
        }
        SpritePool.AltasPrefabs = atlases.Values.Select(a => a.GameObject).ToList();
        AudioPlayers.Register();
        _host.Scenes.Register("Bench", () => MapSceneBuilder.BuildWorld());
        _host.Scenes.LoadNow("Bench");
        _map = CameraMovement.mcamera!;
        // The controller must be on for these ten frames so that it has started before the panel
        // is opened.
        _map.Enabled = true;
        _host.StepFrames(10, 1f / 60f);
        // This first opening leaves a panel standing, so each measured call rebuilds an existing
        // one. The check wants one row per region, eight in all.
        _map.ShowChengJiuOpen();
        if (_map.chengJiuObj?.Transform.Find("top/content")?.ChildCount != 8)
            throw new InvalidOperationException("Scenario not set up: the income panel has no eight rows.");
    }

    [Benchmark]
    public void IncomePanelBuild() => _map.ShowChengJiuOpen();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // The list made in Setup holds objects of the host just disposed, so it must not stay in
        // the static pool.
        SpritePool.AltasPrefabs = _atlases;
        (DataLoader.MyRegionData, DataBaseLoad.Hub.ShouCaiObjlist, DataBaseLoad.Hub.IsGGchengjiuliji, CameraMovement.GGLiJiRoomId) = (_regions, _incomes, _claimNow, _claimNowRoom);
    }
}
