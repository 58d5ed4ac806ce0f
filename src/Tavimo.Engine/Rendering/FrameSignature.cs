using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>A box of whole pixels counted from the bottom-left of the screen, as GL's scissor takes it.</summary>
public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelBox Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => Math.Max(0, X1 - X0);
    public int Height => Math.Max(0, Y1 - Y0);

    public PixelBox Union(PixelBox o) => IsEmpty ? o : o.IsEmpty ? this
        : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelBox Intersect(PixelBox o)
    {
        var r = new PixelBox(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
        return r.IsEmpty ? Empty : r;
    }

    public bool Overlaps(PixelBox o) => !Intersect(o).IsEmpty;
}

/// <summary>
/// What a drawn frame put on the screen, kept to tell which pixels the next frame changes: the screen size, each
/// pass's view and clear, and every command's texture (at its version), filtering, clip, sort key, vertices and
/// the pixels they cover. Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameSignature
{
    private readonly record struct PassView(Vector2 Center, float OrthographicSize, bool Clear, Color Background, bool Overlay, Camera? Camera);

    private readonly record struct CommandView(Texture2D Texture, int Version, bool Smooth, Material? Material, SortKey Key, int VertexCount, Rect? Clip);

    private struct Held
    {
        public CommandView View;
        public int VertexStart;
        public PixelBox Box;
    }

    /// <summary>Pixels around a changed command that are drawn again too, for filtered edges.</summary>
    private const int Margin = 2;

    private PassView[] _passes = new PassView[4];
    private int[] _passStarts = new int[5];
    private Held[] _commands = new Held[256];
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private int _passCount, _commandCount, _vertexCount, _width, _height;
    private bool _held;

    /// <summary>The whole screen of the frame last taken.</summary>
    public PixelBox Screen => new(0, 0, _width, _height);

    /// <summary>True when <paramref name="passes"/> on a <paramref name="width"/>×<paramref name="height"/> screen draw what was taken last.</summary>
    public bool Matches(ReadOnlySpan<RenderPass> passes, int width, int height) => Damage(passes, width, height).IsEmpty;

    /// <summary>
    /// The pixels where <paramref name="passes"/> differ from the frame taken last, as at most <see cref="MaxBoxes"/>
    /// boxes that do not overlap (valid until the next call): none when they draw the very same, the whole screen when
    /// the screen, the passes or their views changed, else boxes around every command that changed, appeared or went,
    /// where it was and where it is.
    /// </summary>
    public ReadOnlySpan<PixelBox> Damage(ReadOnlySpan<RenderPass> passes, int width, int height)
    {
        _damageCount = 0;
        var screen = new PixelBox(0, 0, width, height);
        if (!_held || width != _width || height != _height || passes.Length != _passCount) return Whole(screen);
        for (int p = 0; p < passes.Length; p++)
        {
            var pass = passes[p];
            if (View(pass) != _passes[p]) return Whole(screen);
            var list = pass.List;
            var now = list.Commands;
            int oldStart = _passStarts[p], m = _passStarts[p + 1] - oldStart, n = now.Length;
            int head = 0, tail = 0;
            while (head < m && head < n && Same(_commands[oldStart + head], list, now[head])) head++;
            while (tail < m - head && tail < n - head && Same(_commands[oldStart + m - 1 - tail], list, now[n - 1 - tail])) tail++;
            int oldMid = m - head - tail, newMid = n - head - tail;
            for (int i = 0; i < Math.Max(oldMid, newMid); i++)
            {
                if (oldMid == newMid)
                {
                    ref readonly var held = ref _commands[oldStart + head + i];
                    ref readonly var cmd = ref now[head + i];
                    if (held.View == View(list, cmd))
                    {
                        // A batch of the same quads: only the quads that moved or changed.
                        AddChangedQuads(pass, _vertices.AsSpan(held.VertexStart, cmd.VertexCount), list.Vertices.Slice(cmd.VertexStart, cmd.VertexCount),
                            width, height, screen);
                        continue;
                    }
                }
                if (i < oldMid) Add(_commands[oldStart + head + i].Box, screen);
                if (i < newMid) Add(Box(pass, list.Vertices, now[head + i], width, height), screen);
            }
        }
        return _damage.AsSpan(0, _damageCount);
    }

    /// <summary>Boxes a frame's damage is kept in at most; past that the two closest merge.</summary>
    public const int MaxBoxes = 6;

    private readonly PixelBox[] _damage = new PixelBox[MaxBoxes + 1];
    private int _damageCount;

    private ReadOnlySpan<PixelBox> Whole(PixelBox screen)
    {
        _damage[0] = screen;
        _damageCount = 1;
        return _damage.AsSpan(0, 1);
    }

    /// <summary>Adds a box (with its margin) to the damage, merged with every box it overlaps.</summary>
    private void Add(PixelBox box, PixelBox screen, bool margin = true)
    {
        if (box.IsEmpty) return;
        if (margin) box = new PixelBox(box.X0 - Margin, box.Y0 - Margin, box.X1 + Margin, box.Y1 + Margin).Intersect(screen);
        for (int i = 0; i < _damageCount; i++)
            if (_damage[i].Overlaps(box))
            {
                // The grown box may now reach boxes already passed.
                box = box.Union(_damage[i]);
                _damage[i] = _damage[--_damageCount];
                i = -1;
            }
        _damage[_damageCount++] = box;
        if (_damageCount <= MaxBoxes) return;
        // Too many: the pair whose union adds the least area becomes one.
        long best = long.MaxValue;
        int a = 0, b = 1;
        for (int i = 0; i < _damageCount; i++)
            for (int j = i + 1; j < _damageCount; j++)
            {
                long grown = Area(_damage[i].Union(_damage[j])) - Area(_damage[i]) - Area(_damage[j]);
                if (grown < best) (best, a, b) = (grown, i, j);
            }
        var merged = _damage[a].Union(_damage[b]);
        _damage[b] = _damage[--_damageCount];
        _damage[a] = _damage[--_damageCount];
        Add(merged, screen, margin: false);
    }

    private static long Area(PixelBox b) => (long)b.Width * b.Height;

    /// <summary>Keeps what <paramref name="passes"/> draw, for the next <see cref="Damage"/>.</summary>
    public void Take(ReadOnlySpan<RenderPass> passes, int width, int height)
    {
        (_width, _height, _passCount, _commandCount, _vertexCount) = (width, height, 0, 0, 0);
        if (_passStarts.Length < passes.Length + 1) Array.Resize(ref _passStarts, passes.Length + 1);
        foreach (var pass in passes)
        {
            var list = pass.List;
            _passStarts[_passCount] = _commandCount;
            Append(ref _passes, ref _passCount, View(pass));
            foreach (ref readonly var cmd in list.Commands)
                Append(ref _commands, ref _commandCount, new Held
                {
                    View = View(list, cmd), VertexStart = _vertexCount + cmd.VertexStart, Box = Box(pass, list.Vertices, cmd, width, height),
                });
            if (_vertexCount + list.Vertices.Length > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + list.Vertices.Length));
            list.Vertices.CopyTo(_vertices.AsSpan(_vertexCount));
            _vertexCount += list.Vertices.Length;
        }
        _passStarts[_passCount] = _commandCount;
        _held = true;
    }

    /// <summary>Forgets the frame taken: the next one differs everywhere.</summary>
    public void Forget() => _held = false;

    /// <summary>Adds the old and new places of every quad (six vertices) that differs between two batches of one length.</summary>
    private void AddChangedQuads(RenderPass pass, ReadOnlySpan<DrawVertex> was, ReadOnlySpan<DrawVertex> now, int width, int height, PixelBox screen)
    {
        const int quad = 6;
        for (int v = 0; v < now.Length; v += quad)
        {
            int n = Math.Min(quad, now.Length - v);
            var a = was.Slice(v, n);
            var b = now.Slice(v, n);
            if (MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b))) continue;
            Add(Box(pass, a, width, height), screen);
            Add(Box(pass, b, width, height), screen);
        }
    }

    /// <summary>The pixels a command's triangles may touch on a <paramref name="width"/>×<paramref name="height"/> screen.</summary>
    public static PixelBox Box(RenderPass pass, ReadOnlySpan<DrawVertex> vertices, in DrawCommand cmd, int width, int height) =>
        Box(pass, vertices.Slice(cmd.VertexStart, cmd.VertexCount), width, height);

    private static PixelBox Box(RenderPass pass, ReadOnlySpan<DrawVertex> vertices, int width, int height)
    {
        if (vertices.Length == 0) return PixelBox.Empty;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (ref readonly var v in vertices)
        {
            xMin = MathF.Min(xMin, v.Position.X); xMax = MathF.Max(xMax, v.Position.X);
            yMin = MathF.Min(yMin, v.Position.Y); yMax = MathF.Max(yMax, v.Position.Y);
        }
        float ppu = height / (2f * pass.OrthographicSize), hw = width / 2f, hh = height / 2f;
        var box = new PixelBox(
            Pixel((xMin - pass.Center.X) * ppu + hw, false), Pixel((yMin - pass.Center.Y) * ppu + hh, false),
            Pixel((xMax - pass.Center.X) * ppu + hw, true), Pixel((yMax - pass.Center.Y) * ppu + hh, true));
        return box.Intersect(new PixelBox(0, 0, width, height));
    }

    private static int Pixel(float v, bool up) => (int)Math.Clamp(up ? MathF.Ceiling(v) : MathF.Floor(v), -1e6f, 1e6f);

    private bool Same(in Held held, DrawList list, in DrawCommand cmd) =>
        held.View == View(list, cmd)
        && MemoryMarshal.AsBytes(list.Vertices.Slice(cmd.VertexStart, cmd.VertexCount))
            .SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(held.VertexStart, cmd.VertexCount)));

    private static PassView View(RenderPass pass) => new(pass.Center, pass.OrthographicSize, pass.Clear, pass.Background, pass.Overlay, pass.Camera);

    private static CommandView View(DrawList list, in DrawCommand cmd) =>
        new(cmd.Texture, cmd.Texture.Version, cmd.Texture.Smooth, cmd.Material, cmd.Key, cmd.VertexCount, cmd.Clip < 0 ? null : list.Clips[cmd.Clip]);

    private static void Append<T>(ref T[] items, ref int count, in T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
