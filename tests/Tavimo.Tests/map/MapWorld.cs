using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map;

/// <summary>
/// The map scene built headless on a fixed clock, without its set-up: a player, 60 ordinary levels and the five
/// daily tasks in place, a fresh store with the level-12 zoom guide done. The controller is switched on (its first run then runs) unless asked not to.
/// </summary>
internal sealed class MapWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 1, 9, 0, 0);

    public readonly ManualClock Clock;
    public readonly GameHost Game;
    public readonly CameraMovement Map;
    public readonly Player Player;

    public MapWorld(Player? player = null, bool switchOn = true, int width = 1920, int height = 1080, Action? before = null)
    {
        Prefs.Store = new MemoryKeyValueStore();
        // The level-12 zoom guide is done: a running guide holds the map's popups back.
        Prefs.SetInt(MapGuideSteps.ZoomGuideKey, 1);
        ResetStatics();
        Clock = new ManualClock(Start);
        // The home's furniture guide is done, so a level-1 map opens without the comic.
        Prefs.SetInt(MainGuideCtrl.MissionKey, 1);
        Game = new GameHost(width: width, height: height, clock: Clock);
        Player = DataLoader.player = player ?? new Player
        {
            Unlocklevel = 1, energy = 25, energy_limit = 25, soap = 500, star = 30,
            energy_recovery = SaveFormat.DateTimeText(Start), InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
        };
        DataLoader.MyData = Enumerable.Range(1, 60).Select(n => new Plat { Level = n, Name = n.ToString(), Scene = 1 }).ToList();
        DataLoader.MyDailyTasks = new[] { 1, 3, 2, 5, 4 }.Select((count, i) => new DailyTasks { Id = i + 1, Count = count }).ToList();
        before?.Invoke();
        CameraMovement? map = null;
        Game.Enter(MapSceneBuilder.SceneName, () => map = MapSceneBuilder.BuildWorld().Map);
        Map = map!;
        if (switchOn) SwitchOn();
    }

    /// <summary>Switches the controller on and steps the frame in which its first run happens.</summary>
    public void SwitchOn()
    {
        Map.Enabled = true;
        Game.Frame();
    }

    /// <summary>Steps frames of <paramref name="dt"/> seconds, the clock advancing with them.</summary>
    public void Run(int frames, float dt = 1f / 60)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(dt));
            Game.Frame(1, dt);
        }
    }

    /// <summary>An atlas registry holding <paramref name="sprites"/>, each a one-pixel picture of its own name.</summary>
    public static void Atlases(IEnumerable<(string Atlas, string Sprite)> sprites)
    {
        var atlases = new Dictionary<string, AtlasMap>();
        foreach (var (atlas, sprite) in sprites)
        {
            if (!atlases.TryGetValue(atlas, out var map)) atlases[atlas] = map = new GameObject(atlas, ui: true).AddComponent<AtlasMap>();
            if (map.GetSpriteByName(sprite) == null) map.AddSprite(new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, sprite));
        }
        SpritePool.AltasPrefabs = atlases.Values.Select(a => a.GameObject).ToList();
        MapRoomArt.Clear();
    }

    public static void ResetStatics()
    {
        (CameraMovement.is_playtomapGG, CameraMovement.StarPointMoveIndex, CameraMovement.bottomIconState) = (false, 0, 0);
        (CameraMovement.is_jiuba, CameraMovement.is_pintu, CameraMovement.Is_bar) = (false, false, false);
        // Where the level view leads back to: the bar or the theme house a test left open.
        (JiubaMapObj.JiubaToMap, CameraMovement.PintuToMap) = (false, false);
        MapRoomArt.Clear();
        (GameController.is_PopMagic, GameController.is_PopSix, GameController.is_PopBoomAndHV, GameController.is_Addstep) = (false, false, false, false);
        (GameController.is_Bar, GameController.is_Paopao, GameController.is_Pintu) = (false, false, false);
        (GameController.RuleName, GameController.SceneIndex, PLayerInfo.MapPlayer, PLayerInfo.MODE) = ("", 0, null, 0);
        (Load_MtoP.Type, ButtonActionController.Entered) = (0, null);
        // The house's talk lines and tasks that an earlier table load left: the map starts without them.
        (DataLoader.MyClassicallinesData, DataLoader.MyTaskData) = (new(), new());
        DataLoader.MyTaskDataMap.Clear();
    }

    /// <summary>Put back after the world: a fixture of the hub's tables.</summary>
    public IDisposable? Disposing;

    public void Dispose()
    {
        Disposing?.Dispose();
        Game.Dispose();
        (DataLoader.player, DataLoader.MyData, DataLoader.MyDailyTasks) = (null, new(), new());
        (DataLoader.AllActivity, DataLoader.Questionendtime, DataLoader.isquestion) = (new(), default, 0);
        ResetStatics();
    }
}
