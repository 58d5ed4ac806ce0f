using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// A page given up once uploaded: the 4096 × 3552 pixels of the map's house page, soft discs on clear, kept as their
/// alpha bands (<see cref="Texture2D.ReleasePixels"/>), the work the window does in the frame that finishes its upload.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class TextureReleaseBench
{
    private uint[] _pixels = [];
    private Texture2D _page = null!;

    [GlobalSetup]
    public void Setup()
    {
        const int w = 4096, h = 3552;
        _pixels = new uint[w * h];
        var rng = new Random(3);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Discs 400 pixels across on a 512 grid, their rims soft.
                float dx = x % 512 - 256f, dy = y % 512 - 256f, r = MathF.Sqrt(dx * dx + dy * dy);
                uint a = r < 190 ? 255u : r < 200 ? (uint)((200 - r) * 25.5f) : 0u;
                _pixels[y * w + x] = a << 24 | (uint)rng.Next(1 << 24);
            }
    }

    [IterationSetup]
    public void Page()
    {
        _page = new Texture2D(4096, 3552, "house") { KeepsPixels = false };
        _pixels.CopyTo(_page.Pixels, 0);
    }

    [Benchmark(Description = "a 4096 x 3552 page's pixels given up for their alpha bands")]
    public bool PageReleased()
    {
        _page.ReleasePixels();
        return _page.PixelsReleased;
    }
}
