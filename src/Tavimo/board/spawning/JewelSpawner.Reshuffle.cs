using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The reshuffle of a board without moves: random swaps that form no match, until a move exists, then the pieces
// fly to their new cells and the level goes on.
public partial class JewelSpawner
{
    /// <summary>Shuffle passes one reshuffle may take before it keeps the last arrangement without a move.</summary>
    public const int ShufflePassLimit = 50;

    /// <summary>Swaps one piece may try before the last is kept whatever it forms.</summary>
    public const int SwapTries = 20;

    /// <summary>
    /// The generator each shuffle pass makes for itself, seeded from the clock; an engine started from a seed seeds
    /// it from the game's own stream, so a seeded run reshuffles the same way every time.
    /// </summary>
    internal Func<IRandomSource> NewShuffleRandom = () =>
        new SeededRandom(EngineHost.Current?.Seed != null ? Rng.Range(int.MinValue, int.MaxValue) : Environment.TickCount64);

    /// <summary>
    /// The reshuffle routine: shuffles <paramref name="jewels"/> over <paramref name="positions"/> (entry k stands on
    /// cell k) until the board has a move, at most <see cref="ShufflePassLimit"/> passes, and flies every piece to
    /// its cell; 1.2 s later each piece checks for a match (not while the auto-player runs), the no-move notices
    /// go and the level controller and the move hint run again.
    /// </summary>
    public virtual IEnumerator Respawn(List<JewelObj> jewels, List<Vector2> positions)
    {
        var sp = Supporter.sp;
        int passes = 0;
        do
        {
            jewels = ListRandom(jewels, positions);
            passes++;
        }
        while (sp != null && !sp.isNoMoreMove() && passes < ShufflePassLimit);
        if (passes == ShufflePassLimit && sp is { isNomove: true })
            Log.Warning($"piece factory: the reshuffle found no move in {ShufflePassLimit} passes; the last arrangement stays");
        EffectSpawner.effect?.JewelRearrange_out(jewels, positions);
        yield return new WaitForSeconds(1.2f);

        if (!AIGame.IsRunning())
            foreach (var jewel in jewels)
                if (jewel.IsAlive()) jewel.RuleChecker();
        if (Timer.timer is { } timer)
            foreach (var notice in (GameObject?[])[timer.NoSelect, timer.Nomove, timer.Nomove2]) notice?.SetActive(false);
        if (GameController.action is { } gc)
        {
            (gc.isProp, gc.Is_stop, gc.Is_stable) = (true, false, true);
            gc.Enabled = true;
        }
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
    }

    /// <summary>One shuffle pass with a generator of its own; see <see cref="ListRandom(List{JewelObj}, List{Vector2}, IRandomSource)"/>.</summary>
    public List<JewelObj> ListRandom(List<JewelObj> myList, List<Vector2> posList) => ListRandom(myList, posList, NewShuffleRandom());

    /// <summary>
    /// One shuffle pass: each entry in turn swaps with a random other entry (never the last) until neither piece
    /// stands in a match of three, its <see cref="SwapTries"/>th swap kept whatever it forms. Afterwards piece k
    /// stands on cell k in both grids and in its record. Fewer than three pieces are left as they are.
    /// </summary>
    public List<JewelObj> ListRandom(List<JewelObj> myList, List<Vector2> posList, IRandomSource random)
    {
        int n = myList.Count;
        if (n < 3) return myList;
        for (int index = 0; index < n; index++)
        {
            for (int tries = 1; ; tries++)
            {
                int p;
                do p = random.Next(0, n - 1);
                while (p == index);
                var a = myList[index];
                var b = myList[p];
                Put(b, posList[index]);
                Put(a, posList[p]);
                (myList[index], myList[p]) = (b, a);
                if (tries == SwapTries)
                {
                    Log.Info($"piece factory: reshuffle entry {index} keeps its {SwapTries}th swap");
                    break;
                }
                if (!InMatch(a, posList[index]) && !InMatch(b, posList[p])) break;
                Put(a, posList[index]);
                Put(b, posList[p]);
                (myList[index], myList[p]) = (a, b);
            }
        }
        return myList;
    }

    private void Put(JewelObj piece, Vector2 cell)
    {
        Enter(piece, (int)cell.X, (int)cell.Y);
        piece.jewel.JewelPosition = cell;
    }

    /// <summary>Whether the piece stands in a match of three or more at its cell; <paramref name="other"/> is its swap partner's cell.</summary>
    private static bool InMatch(JewelObj piece, Vector2 other)
    {
        var at = piece.jewel.JewelPosition;
        int colour = piece.jewel.JewelType;
        return Ulti.ListPlus(piece.GetCollumn(at, colour, null, false), piece.GetRow(at, colour, null, false),
            piece.GetFourfold(at, colour, null, false), piece, other).Count > 2;
    }

    /// <summary>Shows <see cref="NoSelect"/> and ends one second later; it stays shown. No path of the level starts it.</summary>
    public IEnumerator remakeGrib()
    {
        NoSelect?.SetActive(true);
        yield return new WaitForSeconds(1f);
    }
}
