using System.Numerics;

namespace Tavimo.Tests.board;

/// <summary>Puzzle levels of several boards, each with an open arrow of every type.</summary>
internal static class PuzzleRig
{
    /// <summary>
    /// A puzzle whose own board "1" is entry <paramref name="own"/> and whose other listed entries hold boards;
    /// each board has an open arrow of every type on its four 2×2 corners. The level is in play.
    /// </summary>
    public static BoardRig Puzzle(int own, int[] boards, Action<int, MapFixture>? edit = null)
    {
        var names = Enumerable.Range(0, 9).Select(i => i == own ? "1" : boards.Contains(i) ? "1_c" + i : "0").ToArray();
        var map = new MapFixture("1") { Puzzle = string.Join("\t", names) + "\n" };
        Arrows(map);
        edit?.Invoke(own, map);
        foreach (var i in boards.Where(i => i != own))
        {
            var child = Arrows(new MapFixture("1_c" + i));
            edit?.Invoke(i, child);
            map.Children.Add(child);
        }
        var rig = new BoardRig(map.Assets());
        rig.Build("1");
        JewelSpawner.spawn!.JewelMapCreate(rig.Grid.JewelMap, false, Vector2.Zero);
        rig.Host.Frame();
        rig.Gc.AfterInsMap();
        (rig.Gc.StartWait_DELAY, rig.Gc.is_start) = (0, false);
        rig.Gc.Enabled = true;
        rig.Host.Frame();
        return rig;
    }

    /// <summary>Open arrows: up at (0, 7), down at (7, 7), left at (0, 0), right at (7, 0).</summary>
    private static MapFixture Arrows(MapFixture map)
    {
        foreach (var (x, y, state) in new[] { (0, 7, 5), (7, 7, 6), (0, 0, 7), (7, 0, 8) })
            for (int i = 0; i < 2; i++)
                for (int j = 0; j < 2; j++) map.Piece(x + i, y + j, $"172_{1 + i + j}_{state}");
        return map;
    }
}
