using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

/// <summary>
/// A board in play with the play scene's HUD: target panel, start banner, booster bar, skip button, the popups
/// and the play-scene controller. The level is a target level of colour 0 (<paramref name="count"/> to go).
/// </summary>
internal sealed class LevelRig : IDisposable
{
    public readonly PieceRig Rig;
    public readonly Timer Timer;

    public LevelRig(int count = 5, ScriptedRandom? random = null, IClock? clock = null)
    {
        Rig = new PieceRig(null, random, clock, 50, 50);
        var canvas = Ui.Canvas("Canvas");
        Timer = new GameObject("Timer").AddComponent<Timer>();
        Timer.NoSelect = new GameObject("NoSelect");
        Timer.NoSelect.SetActive(false);
        Gc.step = Ui.Label("step", canvas.Transform, "", 40, Vector2.Zero, new Vector2(100, 50));
        Gc.NPC = new GameObject("NPC").AddComponent<JueseCtrl>();
        PlayLevelHud.Build(canvas.Transform, Timer, Gc);
        PlayPopups.Build(Timer, new List<GameObject?>());
        Gc.TemplateList = Threes();
        Gc.GameType = 1;
        Gc.GameInfo = [1, 0, count];
        Gc.target!.targetList = new Target?[1];
        Gc.ShowTarget();
        (Gc.GameState, Gc.CheckPopUse, Gc.StartWait_DELAY, Gc.is_start, Gc.Is_stop, Gc.Is_stable) = (0, true, 0, false, false, true);
        Gc.GameStep = 20;
        Gc.Enabled = true;
    }

    public GameController Gc => Rig.Gc;

    public void Frame(int n = 1, float dt = 1 / 60f) => Rig.Rig.Host.Frame(n, dt);

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="done"/> holds; the time it took, or −1.</summary>
    public float Until(Func<bool> done, float limit = 10f, float dt = 1 / 60f)
    {
        for (float t = dt; t <= limit; t += dt)
        {
            Frame(1, dt);
            if (done()) return t;
        }
        return -1;
    }

    public void Dispose() => Rig.Dispose();
}
