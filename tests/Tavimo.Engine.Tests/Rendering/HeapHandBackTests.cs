namespace Tavimo.Engine.Tests.Rendering;

public class HeapHandBackTests
{
    private const long MB = 1 << 20;

    /// <summary>
    /// Frames, each the bytes the process allocated in it, the pixels it gave up and whether it uploaded, and the
    /// frame (counted from 1) at which a collection is due first; 0 for none.
    /// </summary>
    public static TheoryData<string, long[], long[], bool[], int> Runs => new()
    {
        { "a page of 8 MB given up", [1 * MB, 0, 0], [0, 8 * MB, 0], [], 2 },
        { "pages of 4 MB, the second brings it to 8", [0, 0, 0], [4 * MB, 0, 4 * MB], [], 3 },
        { "a loading of 64 MB, then quiet frames", [64 * MB, .. Enumerable.Repeat(1024L, 40)], [], [], 1 + HeapHandBack.QuietFrames },
        { "a loading under 64 MB", [63 * MB, .. Enumerable.Repeat(0L, 40)], [], [], 0 },
        { "a loading, then frames that go on allocating", [64 * MB, .. Enumerable.Repeat(HeapHandBack.QuietFrameBytes, 40)], [], [], 0 },
        { "a loading, a busy frame among the quiet ones", [64 * MB, .. Enumerable.Repeat(0L, 20), MB, .. Enumerable.Repeat(0L, 40)], [], [], 22 + HeapHandBack.QuietFrames },
        // The page given up in the second of four uploading frames: not in them, nor in the cover's last frames.
        { "a page given up while pictures go up", new long[10], [0, 8 * MB], [true, true, true, true], 5 + HeapHandBack.AfterUploads },
        { "a loading settling while pictures go up", [64 * MB, .. Enumerable.Repeat(0L, 60)], [], [.. Enumerable.Repeat(true, 40)], 41 + HeapHandBack.AfterUploads },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_collection_is_due_after_released_pixels_or_a_loading_once_the_frames_are_quiet(string run, long[] allocated, long[] released, bool[] uploading, int due)
    {
        var handBack = new HeapHandBack();
        long total = 0;
        int first = 0;
        for (int f = 0; f < allocated.Length && first == 0; f++)
        {
            total += allocated[f];
            if (f < released.Length) handBack.Released(released[f]);
            if (handBack.Due(total, f < uploading.Length && uploading[f])) first = f + 1;
        }
        Assert.True(due == first, $"{run}: due at frame {first}, not {due}");
    }

    [Fact]
    public void A_collection_starts_the_count_again()
    {
        var handBack = new HeapHandBack();
        handBack.Released(8 * MB);
        Assert.True(handBack.Due(100 * MB));
        handBack.Collected(100 * MB);
        for (int f = 0; f < 2 * HeapHandBack.QuietFrames; f++) Assert.False(handBack.Due(100 * MB + 4 * MB), $"frame {f}");
    }
}
