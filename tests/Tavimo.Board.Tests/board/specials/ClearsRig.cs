using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>
/// A board of plain cells for the special clears: four colours, the play-scene controller's touch cover, and the
/// drop switched off (a clear that asks for it switches it on). <see cref="Fill"/> lays a board without a match.
/// </summary>
internal sealed class ClearsRig : IDisposable
{
    public readonly PieceRig Rig;
    public readonly Timer Timer;

    /// <summary>The cells lit by the cell light, in the order their lights appeared.</summary>
    public readonly List<Vector2> Lit = new();

    public ClearsRig(ScriptedRandom? random = null)
    {
        Rig = new PieceRig(null, random, 25, 25, 25, 25);
        Rig.Rig.Grid.PosCreate();
        Timer = new GameObject("Timer").AddComponent<Timer>();
        Timer.NoSelect = new GameObject("NoSelect");
        Timer.NoSelect.SetActive(false);
        Timer.MapDouDong = new GameObject("Shake");
        PlayLevelHud.BoardShakes(Timer.MapDouDong);
        Gc.drop!.Enabled = false;
        Gc.StartWait_DELAY = 0;
        var light = EffectSpawner.Template("Fx_cut")!;
        if (light.GetComponent<LightProbe>() == null) light.AddComponent<LightProbe>();
        LightProbe.Sink = Lit;
    }

    /// <summary>Whole lines lit so far (nine cells each).</summary>
    public int LitLines => Lit.Count / 9;

    public GameController Gc => Rig.Gc;
    public SpecialClears Clears => (SpecialClears)Gc.Clears;
    public bool Dropped => Gc.drop!.Enabled;

    /// <summary>Colour (x + 2y) mod 4 on every cell: no three in a line and no square.</summary>
    public static int Colour(int x, int y) => (x + 2 * y) % 4;

    public JewelObj[,] Fill()
    {
        var pieces = new JewelObj[9, 9];
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                pieces[x, y] = Rig.Plain(x, y, Colour(x, y));
        return pieces;
    }

    /// <summary>A plain piece of the colour with a power (and the look the factory gives it).</summary>
    public JewelObj Special(int x, int y, int power, int colour = 0)
    {
        var p = Rig.Plain(x, y, colour);
        p.jewel.JewelPower = power;
        if (power == 8 || power == 9) p.jewel.JewelType = power;
        return p;
    }

    public JewelObj Kind(int x, int y, JewelObj.Type kind, int life = 1)
    {
        var p = Rig.Plain(x, y, 0);
        (p.jewel.Type, p.jewel.JewelLife) = (kind, life);
        return p;
    }

    public void Frame(int n = 1, float dt = 1 / 60f) => Rig.Rig.Host.Frame(n, dt);

    /// <summary>Seconds of 0.01 s frames until <paramref name="done"/> holds, or −1 within <paramref name="limit"/>.</summary>
    public float Until(Func<bool> done, float limit = 5f)
    {
        for (int i = 1; i <= limit * 100; i++)
        {
            Frame(1, 0.01f);
            if (done()) return i / 100f;
        }
        return -1;
    }

    /// <summary>The cells that lawn was asked for, in order.</summary>
    public List<string> Lawn() => Gc.Calls.Where(c => c.StartsWith("PuCaoPing")).ToList();

    public static string LawnAt(int x, int y) => "PuCaoPing" + GameController.FormatPos(new Vector2(x, y));

    public static bool Gone(JewelObj p) => !p.IsAlive();

    /// <summary>The board shake's state now.</summary>
    public bool Shaking(string state) => Timer.MapDouDong!.GetComponent<Animator>()!.GetCurrentStateInfo().IsName(state);

    /// <summary>Rides on the cell light template: each copy reports the cell it lights.</summary>
    private sealed class LightProbe : Behaviour
    {
        public static List<Vector2>? Sink;

        protected override void Awake()
        {
            if (Transform.Parent?.GameObject.GetComponent<CellObj>() is { } cell) Sink?.Add(cell.cell.CellPosition);
        }
    }

    public void Dispose()
    {
        LightProbe.Sink = null;
        Rig.Dispose();
    }
}
