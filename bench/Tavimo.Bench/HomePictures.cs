using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// What a frame of the real home at rest over room 1 (12 pieces built, the next task open) draws at 1920 × 1080,
/// headless on the shipped content: its pictures with their pixels, and its draw commands in drawing order, each with
/// the part of its page that each quad samples where the window draws the page from its parts (an atlas page of
/// <see cref="AtlasCache.KeptFrom"/> pixels or more, drawn through the default shader).
/// </summary>
internal sealed class HomePictures
{
    /// <summary>A picture the frame draws, its pixels as the atlas made them.</summary>
    public sealed record Picture(string Name, int Width, int Height, bool KeepsPixels, bool FromParts, uint[] Pixels);

    /// <summary>A draw command: its picture and, for a page drawn from parts, each quad's part (null where one reaches past the page).</summary>
    public sealed record Draw(Picture Picture, PageParts.Part?[] Parts);

    public List<Picture> Pictures { get; } = new();
    public List<Draw> Draws { get; } = new();

    public IEnumerable<Picture> Pages => Pictures.Where(p => p.FromParts);

    public static HomePictures Take()
    {
        var host = HomeBenchHost.Enter(12, [13], out var data);
        try
        {
            var frame = new FrameRenderer();
            frame.Build(host);
            var taken = new HomePictures();
            var pictures = new Dictionary<Texture2D, Picture>();
            foreach (var pass in frame.Passes)
                foreach (ref readonly var cmd in pass.List.Commands)
                {
                    var t = cmd.Texture;
                    if (!pictures.TryGetValue(t, out var picture))
                    {
                        bool paged = !t.KeepsPixels && t.Width * t.Height >= AtlasCache.KeptFrom;
                        pictures[t] = picture = new Picture(t.Name, t.Width, t.Height, t.KeepsPixels, paged, t.Pixels.ToArray());
                        taken.Pictures.Add(picture);
                    }
                    bool fromParts = picture.FromParts && (cmd.Material is not { } m || m.Shader == Material.DefaultShader);
                    taken.Draws.Add(new Draw(picture, fromParts ? PartsOf(t, pass.List.Vertices.Slice(cmd.VertexStart, cmd.VertexCount)) : []));
                }
            return taken;
        }
        finally
        {
            HomeBenchHost.Leave(host, data);
        }
    }

    /// <summary>The part each quad (or lone triangle) of a command samples, split as the window's renderer splits them.</summary>
    private static PageParts.Part?[] PartsOf(Texture2D page, ReadOnlySpan<DrawVertex> vertices)
    {
        var sizer = new PageParts(page.Width, page.Height);
        var parts = new List<PageParts.Part?>();
        for (int v = 0; v + 2 < vertices.Length;)
        {
            bool whole = v + 5 < vertices.Length && Same(vertices[v + 3], vertices[v]) && Same(vertices[v + 4], vertices[v + 2]);
            int n = whole ? 6 : 3;
            float u0 = float.MaxValue, v0 = float.MaxValue, u1 = float.MinValue, v1 = float.MinValue;
            foreach (var x in vertices.Slice(v, n)) (u0, v0, u1, v1) = (MathF.Min(u0, x.UV.X), MathF.Min(v0, x.UV.Y), MathF.Max(u1, x.UV.X), MathF.Max(v1, x.UV.Y));
            parts.Add(sizer.PartOf(u0, v0, u1, v1));
            v += n;
        }
        return parts.ToArray();
    }

    private static bool Same(in DrawVertex a, in DrawVertex b) => a.Position == b.Position && a.UV == b.UV && a.Color == b.Color;
}
