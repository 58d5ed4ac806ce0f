using BenchmarkDotNet.Attributes;

namespace Tavimo.Bench;

/// <summary>The room photo's encode: a full-HD frame as an RGB JPEG at quality 75, as the worker does it.</summary>
[MemoryDiagnoser]
public class PhotoBench
{
    private const int Width = 1920, Height = 1080;
    private uint[] _frame = [];

    [GlobalSetup]
    public void Setup()
    {
        // A room-like frame: soft gradients with some detail, so the encoder has real work.
        _frame = new uint[Width * Height];
        var rnd = new Random(5);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                uint r = (uint)(200 + 55 * x / Width), g = (uint)(150 + 80 * y / Height), b = (uint)(rnd.Next(170, 200));
                _frame[y * Width + x] = r | (g << 8) | (b << 16) | 0xFF000000;
            }
    }

    [Benchmark(Description = "JpegEncode1080p: a 1920x1080 frame, quality 75")]
    public int JpegEncode1080p() => RoomPhoto.EncodeJpeg(Width, Height, _frame).Length;
}
