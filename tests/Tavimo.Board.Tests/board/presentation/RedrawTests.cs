using Tavimo.Engine;

namespace Tavimo.Tests.board.presentation;

/// <summary>What a board of idle specials draws again each frame in the window: only around what its idle animations change.</summary>
[Collection("game")]
public class RedrawTests
{
    private const int Width = 1920, Height = 1080;

    /// <summary>The boxes drawn again for one frame of a full board of line specials resting, their streaks pulsing and sparking.</summary>
    private static PixelBox[] IdleDamage(Func<int, int, int> code)
    {
        using var rig = new PieceRig(null, null, 50, 50);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                rig.Put(x, y, code(x, y));
        var host = rig.Rig.Host;
        host.Frame(30);
        var frame = new FrameRenderer();
        var boxes = new FrameBoxes();
        var shown = new FrameSignature();
        frame.Build(host.Host);
        boxes.Measure(frame.Passes, Width, Height);
        shown.Take(frame.Passes, boxes, Width, Height);
        host.Frame();
        frame.Build(host.Host);
        boxes.Measure(frame.Passes, Width, Height);
        return shown.Damage(frame.Passes, boxes, Width, Height).ToArray();
    }

    // Codes 30 + 3 × colour are column streaks, one more row streaks. Row and column streaks side by side cross, so
    // the boxes around them take in more between them.
    public static TheoryData<string, double> Boards => new() { { "column streaks", 0.15 }, { "row streaks", 0.15 }, { "both, in turn", 0.25 } };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_of_81_idle_line_specials_draws_again_a_small_share_of_the_screen(string board, double most)
    {
        Func<int, int, int> code = board switch
        {
            "column streaks" => (x, y) => 30 + 3 * ((x + y) % 6),
            "row streaks" => (x, y) => 31 + 3 * ((x + y) % 6),
            _ => (x, y) => 30 + (x + y) % 2 + 3 * ((x + 2 * y) % 6),
        };
        var damage = IdleDamage(code);
        Assert.NotEmpty(damage);
        Assert.InRange(damage.Length, 1, FrameSignature.MaxBoxes);
        // The board itself is 900 × 900 pixels, 39 % of the screen: its streaks' light bands and sparks are far less.
        double share = (double)damage.Sum(b => (long)b.Width * b.Height) / (Width * Height);
        Assert.True(share <= most, $"{board}: {share:P1} of the screen drawn again in {damage.Length} boxes");
    }

    /// <summary>
    /// Level 1's guide, level 44's boards and arrows, level 46's every special, level 49's chained streaks (boxes that
    /// overlap, pieces reaching past their boxes): the picture at rest is the same pixel for pixel; level 1 after a
    /// swap, where what lay still below the guide at rest moves; the map's opening comic, whose opaque veil hides the
    /// house's breathing figures, and the house a few frames after the comic is skipped; the map with 80 levels open,
    /// its row of walking figures one box.
    /// </summary>
    [SkippableTheory]
    [InlineData("--level 1", 400)]
    [InlineData("--level 44", 400)]
    [InlineData("--level 46", 400)]
    [InlineData("--level 49", 400)]
    [InlineData("--level 1 --swaps 4,7,5,7", 250)]
    [InlineData("--scene MapScene", 600)]
    [InlineData("--scene MapScene --taps Jump@400", 420)]
    [InlineData("--scene MapScene --unlock 80", 400)]
    public void A_frame_drawn_again_only_where_it_changed_shows_the_picture_of_every_frame_drawn_whole(string run, int frames)
    {
        Texture2D Shot(params string[] more)
        {
            var png = Path.Combine(Path.GetTempPath(), $"tavimo-redraw-{Guid.NewGuid():N}.png");
            var (exit, log) = GameProcess.RunWindowed(["--window", $"{Width}x{Height}", .. run.Split(' '), "--seed", "1", "--frames", $"{frames}", "--screenshot", png, .. more]);
            Assert.True(exit == 0, log);
            try { return GameProcess.AssertPicture(png, Width, Height); }
            finally { File.Delete(png); }
        }
        var shots = new[] { Task.Run(() => Shot()), Task.Run(() => Shot("--whole-frames")) };
        var (kept, whole) = (shots[0].GetAwaiter().GetResult(), shots[1].GetAwaiter().GetResult());
        int differ = kept.Pixels.Zip(whole.Pixels).Count(p => p.First != p.Second);
        Assert.True(differ == 0, $"{run}: {differ} pixels differ from the frame drawn whole");
    }
}
