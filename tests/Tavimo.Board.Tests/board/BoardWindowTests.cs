using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>The board's objects and moves in the real window under Xvfb.</summary>
[Collection("game")]
public class BoardWindowTests
{
    private static Texture2D Shot(string name, out string output, params string[] args)
    {
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-{name}-{Guid.NewGuid():N}.png");
        var (exit, log) = GameProcess.RunWindowed(args.Concat(["--screenshot", png]).ToArray());
        output = log;
        Assert.True(exit == 0, log);
        Assert.DoesNotContain("level map cannot be read", log);
        try { return GameProcess.AssertPicture(png, 1280, 720); }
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
        // The seed fixes the pieces over the belt (none of them green, so only chevrons count): a random board
        // can hide most chevrons under its pieces.
        var picture = Shot("objects", out _, "--level", "36", "--seed", "1", "--frames", "120");
        // Green chevrons along the top belt, purple hats above the board.
        Assert.True(Count(picture, 470, 150, 810, 172, c => c.G > c.R + 0.15f && c.G > c.B + 0.15f) > 200, "no belt chevrons");
        Assert.True(Count(picture, 410, 5, 870, 45, c => c.B > c.G + 0.2f && c.B > c.R) > 500, "no hats");
    }

    /// <summary>Screenshots of one run's switches at each of <paramref name="frames"/>, taken side by side.</summary>
    private static (Texture2D picture, string output)[] Shots(string name, int[] frames, params string[] args)
    {
        var runs = frames
            .Select(f => Task.Run(() => (picture: Shot(name, out var output, args.Concat(["--frames", f.ToString()]).ToArray()), output)))
            .ToArray();
        return runs.Select(r => r.GetAwaiter().GetResult()).ToArray();
    }

    /// <summary>The board is up: pieces show inside the board panel (the loading cover is gone).</summary>
    private static bool BoardUp(Texture2D picture) => Count(picture, 340, 60, 940, 500, Boardish) > 60000;

    // Beside the board panel: between the booster bar and the board, and above the figure where the next part rests.
    private static int LeftOfBoard(Texture2D picture) => Count(picture, 250, 380, 315, 650, Boardish);

    private static int RightOfBoard(Texture2D picture) => Count(picture, 980, 60, 1150, 360, Boardish);

    [SkippableFact]
    public void A_multi_part_level_shows_its_parts_only_inside_the_board()
    {
        // Whenever the loading is over, wherever the parts stand in their slide, nothing of them shows beside the
        // board; the shots span the slide and the level in play, and at least one of them shows the board up.
        var shots = Shots("parts", [150, 260, 400], "--level", "33");
        Assert.Contains(shots, s => BoardUp(s.picture));
        Assert.All(shots, s => Assert.Equal((0, 0), (LeftOfBoard(s.picture), RightOfBoard(s.picture))));
    }

    [SkippableFact]
    public void A_puzzle_arrow_tapped_after_the_build_slides_the_boards_inside_the_board()
    {
        // The tap waits for the board to come to rest, which can shift by a few frames, so the slide is looked for
        // at several frames around it; the boards that come in show only inside the board.
        var shots = Shots("puzzle", [260, 285, 310, 335], "--level", "44", "--demo-move", "4");
        Assert.All(shots, s => Assert.DoesNotContain("no open arrow", s.output));
        Assert.Contains(shots, s => BoardUp(s.picture));
        Assert.All(shots, s => Assert.Equal(0, RightOfBoard(s.picture)));
    }
}
