using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>
/// Where each command of a frame's passes, and each of its quads (six vertices), can change the screen: the pixels
/// around its vertices, or for a quad showing a rectangle of its texture only around the part of that rectangle that is
/// not transparent, and nothing for a quad without colour. Measured once a frame, for the frame's damage and for
/// drawing into each box of it only what reaches the box. A command drawn through its own shader keeps its vertices' box;
/// a clipped command's boxes end at its clip.
/// </summary>
public sealed class FrameBoxes
{
    private PixelBox[] _commands = new PixelBox[256];
    private PixelBox[] _commandCores = new PixelBox[256];
    private PixelBox[] _quads = new PixelBox[1024];
    private PixelBox[] _cores = new PixelBox[1024];
    private Rect[] _trims = new Rect[1024];
    private int[] _passStarts = new int[5];
    private int[] _quadStarts = new int[257];
    private int _commandCount, _quadCount;

    /// <summary>Vertices of a quad, and the boxes a command keeps for each.</summary>
    public const int QuadVertices = 6;

    /// <summary>What a command was measured from: one measured from the same again, in the same place, keeps its boxes.</summary>
    private readonly record struct Measured(Texture2D Texture, int Version, bool Exact, Material? Material, Rect? Clip, int VertexCount, int VertexAt, int QuadAt);

    private Measured[] _measured = new Measured[256];
    private DrawVertex[] _measuredVertices = new DrawVertex[4096];
    private (Vector2 Center, float Size)[] _measuredPasses = new (Vector2, float)[4];
    private int _measuredCount, _measuredWidth, _measuredHeight;

    /// <summary>
    /// Measures every command and quad of <paramref name="passes"/> on a <paramref name="width"/>×<paramref name="height"/>
    /// screen; a command with the same texture, material, clip and vertices as the one measured in its place the frame
    /// before keeps what was measured.
    /// </summary>
    public void Measure(ReadOnlySpan<RenderPass> passes, int width, int height)
    {
        (_commandCount, _quadCount, _coveringCount) = (0, 0, 0);
        int vertexAt = 0, measured = width == _measuredWidth && height == _measuredHeight ? _measuredCount : 0;
        if (_passStarts.Length < passes.Length + 1) Array.Resize(ref _passStarts, passes.Length + 1);
        if (_coveringStarts.Length < passes.Length + 1) Array.Resize(ref _coveringStarts, passes.Length + 1);
        if (_measuredPasses.Length < passes.Length) Array.Resize(ref _measuredPasses, passes.Length);
        for (int p = 0; p < passes.Length; p++)
        {
            var pass = passes[p];
            var list = pass.List;
            _passStarts[p] = _commandCount;
            _coveringStarts[p] = _coveringCount;
            bool samePass = _measuredPasses[p] == (pass.Center, pass.OrthographicSize);
            _measuredPasses[p] = (pass.Center, pass.OrthographicSize);
            foreach (ref readonly var cmd in list.Commands)
            {
                var vertices = list.Vertices.Slice(cmd.VertexStart, cmd.VertexCount);
                var view = new Measured(cmd.Texture, cmd.Texture.Version, Exact(cmd.Texture), cmd.Material, cmd.Clip < 0 ? null : list.Clips[cmd.Clip], cmd.VertexCount, vertexAt, _quadCount);
                int k = _commandCount, quads = (cmd.VertexCount + QuadVertices - 1) / QuadVertices;
                if (samePass && k < measured && _measured[k] == view
                    && MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(_measuredVertices.AsSpan(vertexAt, vertices.Length))))
                {
                    // Its boxes still lie where this frame puts them (where they were measured, not written over since).
                    _quadStarts[k] = _quadCount;
                    if (!_commandCores[k].IsEmpty) AddCovering(k - _passStarts[p]);
                    _commandCount++;
                    _quadCount += quads;
                    vertexAt += vertices.Length;
                    continue;
                }
                // Measured from the same in the same place but for some vertices: its quads that stayed keep their boxes.
                bool inPlace = samePass && k < measured && _measured[k] == view;
                if (k == _measured.Length) Array.Resize(ref _measured, k * 2);
                _measured[k] = view;
                if (vertexAt + vertices.Length > _measuredVertices.Length) Array.Resize(ref _measuredVertices, Math.Max(_measuredVertices.Length * 2, vertexAt + vertices.Length));
                var was = _measuredVertices.AsSpan(vertexAt, vertices.Length);
                if (_commandCount + 1 >= _quadStarts.Length) Array.Resize(ref _quadStarts, _quadStarts.Length * 2);
                if (_commandCount == _commands.Length)
                {
                    Array.Resize(ref _commands, _commands.Length * 2);
                    Array.Resize(ref _commandCores, _commands.Length);
                }
                if (_quadCount + quads > _quads.Length)
                {
                    Array.Resize(ref _quads, Math.Max(_quads.Length * 2, _quadCount + quads));
                    Array.Resize(ref _cores, _quads.Length);
                    Array.Resize(ref _trims, _quads.Length);
                }
                _quadStarts[_commandCount] = _quadCount;
                bool trims = cmd.Material == null || cmd.Material.Shader == Material.DefaultShader;
                var clip = cmd.Clip < 0 ? new PixelBox(0, 0, width, height) : Clip(pass, list.Clips[cmd.Clip], width, height);
                PixelBox all = PixelBox.Empty, cores = PixelBox.Empty;
                for (int v = 0; v < vertices.Length; v += QuadVertices)
                {
                    var quad = vertices.Slice(v, Math.Min(QuadVertices, vertices.Length - v));
                    if (!inPlace || !MemoryMarshal.AsBytes(quad).SequenceEqual(MemoryMarshal.AsBytes(was.Slice(v, quad.Length))))
                    {
                        _quads[_quadCount] = Quad(pass, quad, cmd.Texture, trims, view.Exact, width, height, out _trims[_quadCount]).Intersect(clip);
                        _cores[_quadCount] = trims && view.Exact ? Core(pass, quad, cmd.Texture, width, height).Intersect(clip) : PixelBox.Empty;
                    }
                    cores = cores.Union(_cores[_quadCount]);
                    all = all.Union(_quads[_quadCount++]);
                }
                vertices.CopyTo(was);
                vertexAt += vertices.Length;
                _commandCores[_commandCount] = cores;
                if (!cores.IsEmpty) AddCovering(_commandCount - _passStarts[p]);
                _commands[_commandCount++] = all;
            }
        }
        _passStarts[passes.Length] = _commandCount;
        _coveringStarts[passes.Length] = _coveringCount;
        _quadStarts[_commandCount] = _quadCount;
        (_measuredCount, _measuredWidth, _measuredHeight) = (_commandCount, width, height);
    }

    private int[] _covering = new int[64];
    private int[] _coveringStarts = new int[5];
    private int _coveringCount;

    private void AddCovering(int command)
    {
        if (_coveringCount == _covering.Length) Array.Resize(ref _covering, _coveringCount * 2);
        _covering[_coveringCount++] = command;
    }

    /// <summary>The commands of pass <paramref name="pass"/> with opaque quads (<see cref="Cores"/> not all empty), in drawing order.</summary>
    public ReadOnlySpan<int> Covering(int pass) => _covering.AsSpan(_coveringStarts[pass], _coveringStarts[pass + 1] - _coveringStarts[pass]);

    /// <summary>The box of command <paramref name="index"/> of pass <paramref name="pass"/>: the union of its quads'.</summary>
    public PixelBox Command(int pass, int index) => _commands[_passStarts[pass] + index];

    /// <summary>The boxes of the quads of command <paramref name="index"/> of pass <paramref name="pass"/>, in vertex order.</summary>
    public ReadOnlySpan<PixelBox> Quads(int pass, int index)
    {
        int c = _passStarts[pass] + index;
        return _quads.AsSpan(_quadStarts[c], _quadStarts[c + 1] - _quadStarts[c]);
    }

    /// <summary>
    /// For each quad of command <paramref name="index"/> of pass <paramref name="pass"/>, in vertex order: the part of
    /// its texture's rectangle outside which it puts nothing on the screen (<see cref="Texture2D.VisiblePart"/>), where
    /// that is smaller than the rectangle and the quad is one colour, so only that part needs drawing
    /// (<see cref="Trim"/>); an empty rectangle where the quad is drawn as it is.
    /// </summary>
    public ReadOnlySpan<Rect> Trims(int pass, int index)
    {
        int c = _passStarts[pass] + index;
        return _trims.AsSpan(_quadStarts[c], _quadStarts[c + 1] - _quadStarts[c]);
    }

    /// <summary>
    /// The four corners (bottom-left, top-left, top-right, bottom-right, as the quad's six vertices hold them) of the
    /// quad <paramref name="v"/> cut down to the rectangle <paramref name="part"/> of its texture: the same place on the
    /// screen for every texture coordinate inside it.
    /// </summary>
    public static void Trim(ReadOnlySpan<DrawVertex> v, Rect part, Span<DrawVertex> corners)
    {
        Corners(v, out var bl, out var across, out var up, out var a, out var uv);
        float u0 = a.X == uv.X ? part.X : part.XMax, u1 = a.X == uv.X ? part.XMax : part.X;
        float w0 = a.Y == uv.Y ? part.Y : part.YMax, w1 = a.Y == uv.Y ? part.YMax : part.Y;
        var color = v[0].Color;
        DrawVertex At(float u, float w) => new(bl + (u - a.X) * across + (w - a.Y) * up, new Vector2(u, w), color);
        corners[0] = At(u0, w0);
        corners[1] = At(u0, w1);
        corners[2] = At(u1, w1);
        corners[3] = At(u1, w0);
    }

    /// <summary>
    /// The box around <see cref="Cores"/> of command <paramref name="index"/> of pass <paramref name="pass"/>: a
    /// rectangle outside it is not covered whole by them.
    /// </summary>
    public PixelBox CoresAround(int pass, int index) => _commandCores[_passStarts[pass] + index];

    /// <summary>True when the opaque quads of command <paramref name="index"/> of pass <paramref name="pass"/> together cover all of <paramref name="bound"/>.</summary>
    public bool Covers(int pass, int index, PixelBox bound)
    {
        if (!CoresAround(pass, index).Contains(bound)) return false;
        var cores = Cores(pass, index);
        bool any = false;
        foreach (var core in cores)
            if (core.Overlaps(bound)) { any = true; break; }
        if (!any) return false;
        _uncovered.Clear();
        _uncovered.Add(bound);
        foreach (var core in cores)
        {
            if (core.IsEmpty) continue;
            _cut.Clear();
            foreach (var r in _uncovered)
            {
                if (!r.Overlaps(core)) { _cut.Add(r); continue; }
                // What is left of r around the core: the strips below and above it, then left and right of it.
                if (r.Y0 < core.Y0) _cut.Add(r with { Y1 = core.Y0 });
                if (r.Y1 > core.Y1) _cut.Add(r with { Y0 = core.Y1 });
                int y0 = Math.Max(r.Y0, core.Y0), y1 = Math.Min(r.Y1, core.Y1);
                if (r.X0 < core.X0) _cut.Add(new PixelBox(r.X0, y0, core.X0, y1));
                if (r.X1 > core.X1) _cut.Add(new PixelBox(core.X1, y0, r.X1, y1));
            }
            _uncovered.Clear();
            _uncovered.AddRange(_cut);
            if (_uncovered.Count == 0) return true;
        }
        return false;
    }

    private readonly List<PixelBox> _uncovered = new(), _cut = new();

    /// <summary>True when one opaque quad of command <paramref name="index"/> of pass <paramref name="pass"/> covers all of <paramref name="bound"/>.</summary>
    public bool CoversInOne(int pass, int index, PixelBox bound)
    {
        if (!CoresAround(pass, index).Contains(bound)) return false;
        foreach (var core in Cores(pass, index))
            if (core.Contains(bound)) return true;
        return false;
    }

    /// <summary>The pixels that the opaque quads of command <paramref name="index"/> of pass <paramref name="pass"/> cover whole, a box for each of its quads, in vertex order.</summary>
    public ReadOnlySpan<PixelBox> Cores(int pass, int index)
    {
        int c = _passStarts[pass] + index;
        return _cores.AsSpan(_quadStarts[c], _quadStarts[c + 1] - _quadStarts[c]);
    }

    /// <summary>
    /// The pixels that a quad of the default shader paints over whole, hiding what lies below: those of an upright
    /// quad in an opaque colour inside the opaque part of its texture's rectangle (<see cref="Texture2D.OpaquePart"/>).
    /// Empty for anything else.
    /// </summary>
    public static PixelBox Core(RenderPass pass, ReadOnlySpan<DrawVertex> v, Texture2D texture, int width, int height)
    {
        if (!Corners(v, out var bl, out var across, out var up, out var a, out var uv)) return PixelBox.Empty;
        foreach (ref readonly var x in v)
            if (!(x.Color.A >= 1)) return PixelBox.Empty;
        if (across.Y != 0 || up.X != 0) return PixelBox.Empty;
        var part = texture.OpaquePart(uv);
        if (part.Width <= 0 || part.Height <= 0) return PixelBox.Empty;
        Vector2 p0 = bl + (part.X - a.X) * across + (part.Y - a.Y) * up, p1 = bl + (part.XMax - a.X) * across + (part.YMax - a.Y) * up;
        return Pixels(pass, Vector2.Min(p0, p1), Vector2.Max(p0, p1), width, height, inside: true);
    }

    /// <summary>
    /// For the six vertices of a quad as one is added (corners bottom-left, top-left, top-right, bottom-left, top-right,
    /// bottom-right) showing a rectangle of its texture straight, on corners that make a parallelogram: the bottom-left
    /// corner, the steps of one unit of texture across and up, the bottom-left texture coordinate and the rectangle.
    /// </summary>
    private static bool Corners(ReadOnlySpan<DrawVertex> v, out Vector2 bl, out Vector2 across, out Vector2 up, out Vector2 a, out Rect uv)
    {
        (bl, across, up, a, uv) = (default, default, default, default, default);
        if (v.Length != QuadVertices || !Same(v[3], v[0]) || !Same(v[4], v[2])) return false;
        Vector2 tl = v[1].Position, tr = v[2].Position, br = v[5].Position;
        bl = v[0].Position;
        a = v[0].UV;
        Vector2 b = v[1].UV, c = v[2].UV, d = v[5].UV;
        if (a.X != b.X || c.X != d.X || a.Y != d.Y || b.Y != c.Y || a.X == d.X || a.Y == b.Y) return false;
        var skew = tr - (tl + br - bl);
        if (MathF.Abs(skew.X) + MathF.Abs(skew.Y) > 1e-4f * ((br - bl).Length() + (tl - bl).Length()) + 1e-6f) return false;
        across = (br - bl) / (d.X - a.X);
        up = (tl - bl) / (b.Y - a.Y);
        uv = Rect.MinMax(MathF.Min(a.X, d.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, d.X), MathF.Max(a.Y, b.Y));
        return true;
    }

    /// <summary>
    /// The pixels that up to six vertices of a command with <paramref name="texture"/> may change. With
    /// <paramref name="trims"/> (the default shader), vertices without colour change none, and a quad showing a
    /// rectangle of the texture changes only those around the rectangle's visible part.
    /// </summary>
    public static PixelBox Quad(RenderPass pass, ReadOnlySpan<DrawVertex> v, Texture2D texture, bool trims, int width, int height) =>
        Quad(pass, v, texture, trims, exact: true, width, height, out _);

    /// <param name="exact">False to take the rectangle whole, without reading the texture's pixels (<see cref="Exact"/>).</param>
    /// <param name="trim">The visible part of the quad's texture rectangle when only it needs drawing (<see cref="Trims"/>).</param>
    private static PixelBox Quad(RenderPass pass, ReadOnlySpan<DrawVertex> v, Texture2D texture, bool trims, bool exact, int width, int height, out Rect trim)
    {
        trim = default;
        var around = Vertices(pass, v, width, height);
        if (!trims || around.IsEmpty) return around;
        bool coloured = false;
        foreach (ref readonly var x in v)
            if (!(x.Color.A <= 0)) { coloured = true; break; }
        if (!coloured) return PixelBox.Empty;
        if (!exact || !Corners(v, out var bl, out var across, out var up, out var a, out var uv)) return around;
        var part = texture.VisiblePart(uv);
        if (part.Width <= 0 || part.Height <= 0) return PixelBox.Empty;
        if (part != uv && v[1].Color == v[0].Color && v[2].Color == v[0].Color && v[5].Color == v[0].Color) trim = part;
        Vector2 At(float u, float w) => bl + (u - a.X) * across + (w - a.Y) * up;
        Vector2 p0 = At(part.X, part.Y), p1 = At(part.X, part.YMax), p2 = At(part.XMax, part.YMax), p3 = At(part.XMax, part.Y);
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        return Pixels(pass, min, max, width, height).Intersect(around);
    }

    /// <summary>
    /// True when the quads of <paramref name="texture"/> are measured by its pixels. A texture whose pixels are not
    /// made yet is not read, which would wait for them (a worker may be reading them already): they are made on a
    /// worker meanwhile. Nor, while the window uploads ahead what lies under a loading cover
    /// (<see cref="Graphics.UploadsPending"/>), is a texture not on the GPU yet, which would search its pixels in the
    /// frame. Such quads count as visible over all their rectangle and opaque nowhere (under the cover they draw in no
    /// box), and are measured again once the pixels are in, or the texture is up.
    /// </summary>
    private static bool Exact(Texture2D texture)
    {
        if (!texture.PixelsReady)
        {
            texture.Prefetch();
            return false;
        }
        return !Graphics.UploadsPending || Graphics.Backend.Holds(texture);
    }

    /// <summary>The pixels that <paramref name="vertices"/>' triangles may touch on a <paramref name="width"/>×<paramref name="height"/> screen.</summary>
    public static PixelBox Vertices(RenderPass pass, ReadOnlySpan<DrawVertex> vertices, int width, int height)
    {
        if (vertices.Length == 0) return PixelBox.Empty;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Pixels(pass, min, max, width, height);
    }

    /// <summary>The pixels of a world clip rectangle, the scissor that draws it.</summary>
    public static PixelBox Clip(RenderPass pass, Rect world, int width, int height) => Pixels(pass, world.Min, world.Max, width, height);

    /// <summary>
    /// The whole pixels, from the bottom-left of the screen, that the world rectangle from <paramref name="min"/> to
    /// <paramref name="max"/> touches, or with <paramref name="inside"/> those that lie wholly inside it.
    /// </summary>
    private static PixelBox Pixels(RenderPass pass, Vector2 min, Vector2 max, int width, int height, bool inside = false)
    {
        float ppu = height / (2f * pass.OrthographicSize), hw = width / 2f, hh = height / 2f;
        // Inside: a pixel counts when the rectangle takes in all of it but a rounding's worth, so a picture laid
        // exactly on the screen's edge covers the edge pixels whatever its float corners round to.
        float slack = inside ? InsideSlack : 0;
        var box = new PixelBox(
            Pixel((min.X - pass.Center.X) * ppu + hw - slack, inside), Pixel((min.Y - pass.Center.Y) * ppu + hh - slack, inside),
            Pixel((max.X - pass.Center.X) * ppu + hw + slack, !inside), Pixel((max.Y - pass.Center.Y) * ppu + hh + slack, !inside));
        return box.Intersect(new PixelBox(0, 0, width, height));
    }

    /// <summary>
    /// A pixel's share that a quad covering it may fall short by: the quad still covers the pixel's centre, where the
    /// window samples it, by far.
    /// </summary>
    private const float InsideSlack = 1f / 64;

    private static int Pixel(float v, bool up) => (int)Math.Clamp(up ? MathF.Ceiling(v) : MathF.Floor(v), -1e6f, 1e6f);

    private static bool Same(in DrawVertex a, in DrawVertex b) => a.Position == b.Position && a.UV == b.UV;
}
