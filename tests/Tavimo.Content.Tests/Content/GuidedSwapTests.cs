/*
 * Replays the scripted swaps of the guided levels for 200 seeds each and collects the seeds on
 * which one is refused.
 */
namespace Tavimo.Tests;

/// <summary>The shipped guided levels: no cascade or refill of an earlier scripted swap spoils a later one.</summary>
[Collection("game")]
public class GuidedSwapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(44)]
    public void Every_scripted_swap_is_accepted_on_seeds_1_to_200(int level)
    {
        var refused = new List<long>();
        for (long seed = 1; seed <= 200; seed++)
        {
            using var s = new Replay.Session(level, seed);
            Assert.True(s.Rest(), $"seed {seed}");
            var list = GameController.action!.LimitList.ToList();
            Assert.Equal(2 * PlayGuideCtrl.SwapSteps(level), list.Count);
            // Entries k and k + 1 are the two cells of one swap. Only a Play result of false
            // counts as accepted; otherwise the seed is recorded once and its remaining swaps are
            // skipped.
            for (int k = 0; k + 1 < list.Count; k += 2)
                if (s.Play(new Replay.Swap((int)list[k].X, (int)list[k].Y, (int)list[k + 1].X, (int)list[k + 1].Y)) != false)
                {
                    refused.Add(seed);
                    break;
                }
        }
        Assert.Empty(refused);
    }
}
