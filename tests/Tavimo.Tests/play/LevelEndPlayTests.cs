using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.play;

/// <summary>Level 55 in the real play scene: one swap wins, then the leftovers clear and the steps turn into specials.</summary>
[Collection("game")]
public class LevelEndPlayTests
{
    /// <summary>At 60 frames a second, and at 10, where one frame outlasts both the clear's and the drop's delays.</summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void Level_55_is_won_by_its_one_swap_and_ends_after_its_stains_jam_and_bonus_time(float frame)
    {
        using var s = new Replay.Session(55, 5, frame: frame);
        Assert.True(s.Rest());
        var gc = GameController.action!;
        Assert.Equal((20, 0, 3), (gc.GameStep, gc.is_limit, gc.Target![0, 1]));
        var layered = GribManager.cell!.GribCellObj.Cast<CellObj?>().OfType<CellObj>().Where(c => c.cell.CellType > 0).ToList();
        Assert.Equal(16, layered.Count);
        // The winning swap, dragged with the pointer.
        s.Platform.PointerDown(ScreenSpace.ToScreen(new Vector3(4, 4, 0)));
        s.Step();
        s.Platform.PointerMove(ScreenSpace.ToScreen(new Vector3(5, 4, 0)));
        s.Step();
        s.Platform.PointerUp();
        var cleaned = new Dictionary<CellObj, float>();
        for (int f = 1; f * frame < 100 && !gc.isOver; f++)
        {
            s.Step();
            foreach (var c in layered)
                if (c.cell.CellType == 0) cleaned.TryAdd(c, f * frame);
        }
        Assert.Equal(20, gc.winsetp);
        Assert.True(gc.isOver);
        Assert.Equal(layered.Count, cleaned.Count);
        // Stains and jam go on clocks of their own, one cell after another, the eighth of each about 1.04 s after the first.
        var moments = cleaned.Values.Distinct().Order().ToList();
        Assert.InRange(moments[^1] - moments[0], 0.95f, 1.15f);
        if (frame < 0.02f) Assert.Equal(8, moments.Count);
        Assert.Equal(0, gc.GameStep);
        Assert.True(gc.GoldGet >= 19);
        Assert.True(Timer.timer!.PopUpUIObj!.ActiveSelf && Timer.timer.WinUI!.ActiveSelf);
    }
}
