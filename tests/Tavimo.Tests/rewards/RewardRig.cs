using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.rewards;

/// <summary>
/// The reward popups of the home and the map mounted on one canvas with stand-in atlases: the home's counter groups
/// and flight targets as the stand-in home binds them, the map scene's HUD on its layer, a fresh
/// store on a fixed clock and a player of 10 coins and 20 hearts. Frames go by 1/60 s.
/// </summary>
internal sealed class RewardRig : IDisposable
{
    public readonly SaveWorld World = new();
    private readonly RewardArt _art = new();
    public readonly MainSceneCtrl Home;
    public readonly CameraMovement Map;
    public readonly GameObject TopUi;

    public RewardRig()
    {
        DataBaseLoad.Hub.MyTimeLimitedRewardData =
        [
            new TimeLimitedRewardConfig { id = 1, Reward = [new TimeLimitedReward { Count = 3, Time = 60 }, null, null, null, null, null, null, new TimeLimitedReward { Count = 1, Time = 90 }] },
        ];
        var canvas = Ui.Canvas("Canvas").Transform;
        Home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
        var hud = Ui.Rect("Hud", canvas, Vector2.Zero, new Vector2(1920, 1080));
        (Home.Gold, Home.goldTrans) = Group(hud, "Gold", "soap", "soap/count", new Vector2(600, 400));
        (Home.Heart, Home.heartTrans) = Group(hud, "Heart", "energy", "energy/Text", new Vector2(300, 400));
        Ui.Label("Text (1)", Home.Heart.Transform.Find("energy/Text")!, "", 30, Vector2.Zero, Vector2.One);
        (Home.JiajuBi, Home.starTrans) = Group(hud, "JiajuBi", "JiajuBi", "JiajuBi/count", new Vector2(0, 400));
        Home.mapTrans = Ui.Rect("Play", hud, new Vector2(-300, -400), new Vector2(100, 100)).GameObject;
        Home.clothesTrans = Ui.Rect("Dress", hud, new Vector2(300, -400), new Vector2(100, 100)).GameObject;
        foreach (var t in new[] { Home.goldTrans, Home.heartTrans, Home.starTrans, Home.mapTrans, Home.clothesTrans }) RewardPopupView.AddPropInto(t);
        // The home's reward icons come with the controller, before its start (which the rig never runs).
        RewardPopupView.Mount(Home, Ui.Fill("Popups", canvas));

        var mapCanvas = Ui.Canvas("MapCanvas").Transform;
        Map = new GameObject("CameraMovement").AddComponent<CameraMovement>();
        TopUi = MapHud.Build(mapCanvas, Map, new MapDress());
        new GameObject("DataLoader").AddComponent<DataLoader>().TopUi = TopUi;
        RewardPopupView.Mount(Map, mapCanvas);
        Map.SetSprite();
        new GameObject("MapDriver").AddComponent<ClickGuard>().Map = Map;
        Frame();
        // After the hub's own start, which loads the stored record.
        DataLoader.player = new Player { soap = 10, energy = 20, energy_limit = 25, InfiniteHeartTime = new DateTime(1900, 1, 1) };
    }

    private static (GameObject Group, GameObject Target) Group(Transform hud, string name, string icon, string count, Vector2 at)
    {
        var group = Ui.Rect(name, hud, at, new Vector2(200, 80));
        var target = Ui.Rect(icon, group, Vector2.Zero, new Vector2(80, 80));
        Ui.Label(count.Split('/')[1], target, "", 30, Vector2.Zero, new Vector2(100, 40));
        return (group.GameObject, target.GameObject);
    }

    public Player Player => DataLoader.player!;

    public void Frame(int n = 1) => World.Game.Frame(n, 1f / 60);

    /// <summary>Steps frames of 1/60 s for <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Frame((int)MathF.Round(seconds * 60));

    public static GameObject Part(GameObject? root, string path) => root!.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException("no " + path);

    public static string TextOf(GameObject? root, string path) => Part(root, path).GetComponent<Text>()!.Content;

    /// <summary>The names of the children of <paramref name="row"/>.</summary>
    public static string[] Names(GameObject? row) => row == null ? [] : row.Transform.Children.Select(c => c.Name).ToArray();

    /// <summary>The stored value of a store key as an int.</summary>
    public int Stored(string key) => (int)World.Stored(key).Int;

    public void Dispose()
    {
        DataLoader.player = null;
        DataBaseLoad.Hub.MyTimeLimitedRewardData = new();
        _art.Dispose();
        World.Dispose();
    }
}

/// <summary>The map's per-frame driver as far as the popup needs it: the click guard counted down.</summary>
internal sealed class ClickGuard : Behaviour
{
    public CameraMovement? Map;

    protected override void Update()
    {
        if (Map != null && Map.UIClickTime > 0) Map.UIClickTime -= Time.DeltaTime;
    }
}

/// <summary>Stand-in atlases with the sprites the reward views name, each a 2×2 picture named after its sprite.</summary>
internal sealed class RewardArt : IDisposable
{
    private static readonly (string Atlas, string[] Sprites)[] All =
    [
        ("MainSceneUi", ["Gold", "Proplb", "chuizi1", "chuizi2", "chuizi3", "propheart", "JiajuGold", "Propas", "TimeLimit", "8", "Close",
            "RewardRibbon", "RewardTile", "RewardFrame", "RewardNum", "RewardMore"]),
        ("Jewels", ["35", "36"]),
        ("HuanZhuang", ["Group 14498 copy", "DiZuo_2"]),
        ("MainSceneTop", ["shop1_0006_Layer-762", "1_0004_Layer-761", "shop1_0000_Layer-665", "shop1_0002_Layer-663", "shop1_0001_Layer-664",
            "shop1_0008_Layer-665", "shop1_0005_Layer-763"]),
        ("UI1", ["Layer 1252", "21312"]),
        ("3yuehuodong", ["duihuanzhou"]),
        ("Icons", ["Layer 1333", "Layer 1334", "Layer 1335", "Layer 1336"]),
    ];

    public RewardArt() => SpritePool.AltasPrefabs = [.. All.Select(a => Atlas(a.Atlas, a.Sprites))];

    private static GameObject Atlas(string name, IEnumerable<string> sprites)
    {
        var map = new GameObject(name).AddComponent<AtlasMap>();
        foreach (var s in sprites) map.AddSprite(Sprite.Create(new Texture2D(s == "DiZuo_2" ? 42 : 2, s == "DiZuo_2" ? 14 : 2), name: s));
        return map.GameObject;
    }

    /// <summary>The sprite name of the image at <paramref name="path"/> under <paramref name="root"/>, or null.</summary>
    public static string? SpriteOf(GameObject? root, string path = "") =>
        (path.Length == 0 ? root : root?.Transform.Find(path)?.GameObject)?.GetComponent<Image>()?.Sprite?.Name;

    public void Dispose() => SpritePool.AltasPrefabs = null;
}
