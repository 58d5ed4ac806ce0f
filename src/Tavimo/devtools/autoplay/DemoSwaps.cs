using Tavimo.Engine;

namespace Tavimo;

/// <summary>The `--swaps` switch with `--level` in a window: each time the board rests, the next swap is made as a drag makes it.</summary>
public sealed class DemoSwaps : Behaviour
{
    public static IReadOnlyList<Replay.Swap> Swaps = [];

    private int _next;

    protected override void Update()
    {
        if (_next >= Swaps.Count)
        {
            Enabled = false;
            return;
        }
        if (!Replay.AtRest() || GameController.action is not { GameState: 0 } gc || JewelSpawner.spawn is not { } spawner) return;
        var swap = Swaps[_next++];
        if (spawner.JewelGrib[swap.X1, swap.Y1].AliveOrNull() is { } a && spawner.JewelGrib[swap.X2, swap.Y2].AliveOrNull() is { } b)
            gc.RuleChecker(a, b);
        else Log.Warning($"--swaps: no piece to swap at {swap}");
    }
}
