using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.board;

namespace Tavimo.Tests.play.levelend;

/// <summary>
/// The play shell with the level end's scene parts: the counters, the coin pile beside the figure, the collected
/// amount and the level end's templates. Level row n pays n gold and 2n clothes coins; the clock stands still.
/// </summary>
internal sealed class LevelEndRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);

    public readonly ShellRig S;
    public readonly ManualClock Clock = new(Start);

    public LevelEndRig(int rows = 30)
    {
        S = new ShellRig(rows: rows);
        S.Level.Rig.Rig.Host.Host.Clock = Clock;
        LevelEndTemplates.Register();
        foreach (var row in DataLoader.MyData) (row.Glod, row.FuzhuangGold) = (row.Level, 2 * row.Level);
        var canvas = Ui.Canvas("Canvas_hud");
        S.Gc.SoapAndStar = Ui.Rect("SoapAndStar", canvas.Transform, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(620, 110)).GameObject;
        BoosterUi.Header(S.Timer, S.Gc);
        S.Gc.NPC!.Transform.SetParent(canvas.Transform, false);
        LevelEndHud.CoinPile(canvas.Transform);
        LevelEndHud.CollectedAmount();
        LevelEndHud.StepNotices(canvas.Transform, S.Timer);
        DataLoader.player = new Player { soap = 500, star = 100, energy = 20, energy_limit = 25, Unlocklevel = 1, InfiniteHeartTime = new DateTime(1900, 1, 1) };
        DataLoader.player.energy_recovery = SaveFormat.DateTimeText(Start.AddMinutes(6));
    }

    public Timer Timer => S.Timer;
    public GameController Gc => S.Gc;
    public Player Player => DataLoader.player!;
    public WinUI Panel => Timer.WinUI!.GetComponent<WinUI>()!;

    /// <summary>Plays <paramref name="level"/> of the main line (a copy of its row) with <paramref name="unlocked"/> unlocked.</summary>
    public void Playing(int level, int unlocked, int scene = 1)
    {
        var row = DataLoader.MyData[level - 1].Copy();
        row.Scene = scene;
        PLayerInfo.MapPlayer = row;
        Player.Unlocklevel = unlocked;
        GameController.is_Bar = scene == 2;
        GameController.is_Pintu = scene == 3;
    }

    /// <summary>The level is won: the frame opens with the panel, whose first frame pays.</summary>
    public void Win(int goldGet)
    {
        Gc.GoldGet = goldGet;
        Gc.GameState = ShellRig.WIN;
        Timer.Win();
        S.Frame();
    }

    public void Run(float seconds) => S.Run(seconds);

    public void Dispose()
    {
        GameController.is_Bar = GameController.is_Pintu = false;
        MainSceneCtrl.is_ChengjiuMapPass = false;
        S.Dispose();
    }
}
