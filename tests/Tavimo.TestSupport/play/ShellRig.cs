using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.board;

namespace Tavimo.Tests.play;

/// <summary>
/// A level in play with the play-scene controller, its popups, top HUD and ticker, and the scene switch: level 1 of the main map, a
/// level table of <paramref name="rows"/> levels, and a new player. Scene loads are recorded, not made.
/// </summary>
internal sealed class ShellRig : IDisposable
{
    /// <summary>The run states.</summary>
    public const int PLAYING = 0, PAUSE = 1, WIN = 2, LOST = 3;

    public readonly LevelRig Level;
    public readonly List<string> Loads = new();

    public ShellRig(int count = 5, ScriptedRandom? random = null, int rows = 5, IClock? clock = null)
    {
        Level = new LevelRig(count, random, clock);
        foreach (var scene in (string[])["Load", "PlayScene", "MainScene"])
            Level.Rig.Rig.Host.Host.Scenes.Register(scene, () => Loads.Add(scene));
        PLayerInfo.MapPlayer = new Plat { Level = 1, Name = "1", Scene = 1 };
        PLayerInfo.MODE = 1;
        DataLoader.MyData = Enumerable.Range(1, rows).Select(n => new Plat { Level = n, Name = n.ToString(), Glod = 0, Scene = 1 }).ToList();
        DataLoader.player = new Player { soap = 500, Unlocklevel = 1 };
        DataLoader.enableclick = true;
        Load_MtoP.Type = 0;
        new GameObject("PLayerInfo").AddComponent<PLayerInfo>();
        new GameObject("ButtonActionController").AddComponent<ButtonActionController>();
        PlayHud.Build(Timer);
        Timer.update = Ui.AddConfigured<TimerUpdate>(new GameObject("TimerUpdate"), u => u.Enabled = false);
        PlayTemplates.Register();
        GuideTemplates.Register();
        Timer.firework = Resources.Load<GameObject>(Timer.FireworksTemplate);
        Time.TimeScale = 1;
        Frame();
    }

    public Timer Timer => Level.Timer;
    public GameController Gc => Level.Gc;

    public void Frame(int n = 1) => Level.Frame(n);

    /// <summary>Runs <paramref name="seconds"/> of frames of 1/60 s.</summary>
    public void Run(float seconds) => Level.Frame((int)MathF.Round(seconds * 60));

    public static GameObject Part(GameObject? root, string path) => root!.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException("no " + path);

    public static T Part<T>(GameObject? root, string path) where T : class => Part(root, path).GetComponent<T>()!;

    public static void Press(GameObject? root, string path) => Part<Button>(root, path).OnClick.Invoke();

    /// <summary>The level's targets: kind and count still to collect, the same grid the level started with.</summary>
    public void Targets(params (int kind, int count)[] targets)
    {
        Gc.GameInfo = [targets.Length, .. targets.SelectMany(t => new[] { t.kind, t.count })];
        Gc.target!.targetList = new Target?[targets.Length];
        Gc.Target = new int[targets.Length, 2];
        for (int i = 0; i < targets.Length; i++) (Gc.Target[i, 0], Gc.Target[i, 1]) = targets[i];
    }

    public void Dispose()
    {
        Time.TimeScale = 1;
        DataLoader.MyData = new();
        DataLoader.player = null;
        DataLoader._monthcardinfo = null;
        DataBaseLoad.Hub.IsGuanggaoF = false;
        (GameController.Is_Adboom, GameController.Is_Adrow, GameController.Is_Adcollumn, GameController.Is_Adsmallboom) = (false, false, false, false);
        Level.Dispose();
    }
}
