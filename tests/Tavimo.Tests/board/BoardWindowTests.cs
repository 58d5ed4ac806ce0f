using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>The board's objects and moves in the real window under Xvfb.</summary>
[Collection("game")]
public class BoardWindowTests
{
    private static Texture2D Shot(string name, out string output, params string[] args)
    {
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-{name}-{Guid.NewGuid():N}.png");
        var (exit, log) = WindowSmokeTests.RunWindowed(args.Concat(["--screenshot", png]).ToArray());
        output = log;
        Assert.True(exit == 0, log);
        Assert.DoesNotContain("level map cannot be read", log);
        try { return WindowSmokeTests.AssertPicture(png, 1280, 720); }
        finally { File.Delete(png); }
    }

    /// <summary>Pixels in a screen box (y from the top) that pass a test.</summary>
    private static int Count(Texture2D picture, int x0, int y0, int x1, int y1, Func<Color, bool> test)
    {
        int n = 0;
        for (int x = x0; x < x1; x++)
            for (int y = y0; y < y1; y++)
                if (test(picture.GetPixel(x, picture.Height - 1 - y))) n++;
        return n;
    }

    private static bool Boardish(Color c) => c.B > c.R + 0.1f;

    [SkippableFact]
    public void Plates_belts_and_hats_are_drawn()
    {
        var picture = Shot("objects", out _, "--level", "36", "--frames", "120");
        // Green chevrons along the top belt, purple hats above the board.
        Assert.True(Count(picture, 470, 150, 810, 172, c => c.G > c.R + 0.15f && c.G > c.B + 0.15f) > 200, "no belt chevrons");
        Assert.True(Count(picture, 410, 5, 870, 45, c => c.B > c.G + 0.2f && c.B > c.R) > 500, "no hats");
    }

    [SkippableFact]
    public void A_multi_part_level_slides_its_parts_in_and_ends_on_the_first()
    {
        // Mid-way a part still stands left of the board panel; once the slide is over nothing does. The box lies between the booster bar and the board.
        var sliding = Shot("parts", out _, "--level", "33", "--frames", "120");
        Assert.True(Count(sliding, 250, 380, 315, 650, Boardish) > 10000, "no part left of the board mid-way");
        var settled = Shot("parts", out _, "--level", "33", "--frames", "260");
        Assert.Equal(0, Count(settled, 250, 380, 315, 650, Boardish));
    }

    [SkippableFact]
    public void A_puzzle_arrow_tapped_after_the_build_slides_the_boards()
    {
        // The tap waits for the board to come to rest, which can shift by a few frames, so the slide is looked for
        // at several frames around it; one of them catches the right neighbour coming in.
        var shots = new[] { 260, 285, 310, 335 }
            .Select(frames => Task.Run(() => (picture: Shot("puzzle", out var output, "--level", "44", "--demo-move", "4", "--frames", frames.ToString()), output)))
            .ToArray();
        foreach (var shot in shots) shot.GetAwaiter().GetResult();
        Assert.All(shots, s => Assert.DoesNotContain("no open arrow", s.Result.output));
        // At rest the background shows between the board panel and the right neighbour; mid-move that board covers it.
        Assert.True(shots.Any(s => Count(s.Result.picture, 980, 200, 1060, 500, Boardish) > 15000), "the right neighbour is not coming in");
    }
}
