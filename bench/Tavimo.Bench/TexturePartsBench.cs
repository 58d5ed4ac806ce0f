using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// What a frame measures of a picture the first time it draws it: the visible and the opaque part of each of the
/// twelve soft discs (1000 × 1000 pixels each) of a 4096 × 3012 page, as large as the map's house page, found afresh
/// from the page's pixels.
/// </summary>
[MemoryDiagnoser]
public class TexturePartsBench
{
    private Texture2D _page = null!;
    private Rect[] _uvs = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        var builder = new AtlasBuilder("parts");
        for (int i = 0; i < 12; i++)
        {
            float k = i / 12f;
            builder.Add("disc" + i, 1000, 1000, c => c.FillCircle(c.Center, 480, new Color(k, 0.5f, 1 - k, 1f)));
        }
        var atlas = builder.Bake();
        _page = atlas.Pages[0];
        _uvs = atlas.Sprites.Select(s => s.UV).ToArray();
    }

    [Benchmark(Description = "visible and opaque parts of twelve 1000 x 1000 discs on a 4096 x 3012 page")]
    public float DiscParts()
    {
        // Applied pixels are read again: every part is found afresh.
        _page.Apply();
        float sum = 0;
        foreach (var uv in _uvs) sum += _page.VisiblePart(uv).Width + _page.OpaquePart(uv).Width;
        return sum;
    }
}
