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

    public bool Overlaps(PixelBox o) =>
        Math.Max(X0, o.X0) < Math.Min(X1, o.X1) && Math.Max(Y0, o.Y0) < Math.Min(Y1, o.Y1);

    /// <summary>True when all of <paramref name="o"/>, not empty, lies inside this box.</summary>
    public bool Contains(PixelBox o) => !o.IsEmpty && X0 <= o.X0 && Y0 <= o.Y0 && X1 >= o.X1 && Y1 >= o.Y1;
}

/// <summary>
/// What a drawn frame put on the screen, kept to tell which pixels the next frame changes: the screen size, each
/// pass's view and clear, and every command's texture (at its version), filtering, clip, sort key, vertices and
/// the pixels it and each of its quads can change (<see cref="FrameBoxes"/>). Reuses its buffers, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class FrameSignature
{
    private readonly record struct PassView(Vector2 Center, float OrthographicSize, bool Clear, Color Background, bool Overlay, Camera? Camera);

    private readonly record struct CommandView(Texture2D Texture, int Version, bool Smooth, Material? Material, SortKey Key, int VertexCount, Rect? Clip);

    private struct Held
    {
        public CommandView View;
        public int VertexStart;
        public int QuadStart;
        public PixelBox Box;
    }

    /// <summary>Pixels around a changed command that are drawn again too, for filtered edges.</summary>
    private const int Margin = 2;

    private PassView[] _passes = new PassView[4];
    private int[] _passStarts = new int[5];
    private Held[] _commands = new Held[256];
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private PixelBox[] _quads = new PixelBox[1024];
    private int _passCount, _commandCount, _vertexCount, _quadCount, _width, _height;
    private bool _held;

    /// <summary>The whole screen of the frame last taken.</summary>
    public PixelBox Screen => new(0, 0, _width, _height);

    /// <summary>True when <paramref name="passes"/> on a <paramref name="width"/>×<paramref name="height"/> screen draw what was taken last.</summary>
    public bool Matches(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, int width, int height) => Damage(passes, boxes, width, height).IsEmpty;

    /// <summary>
    /// The pixels where <paramref name="passes"/> (measured in <paramref name="boxes"/>) differ from the frame taken last,
    /// as at most <see cref="MaxBoxes"/> boxes (valid until the next call): none when they draw the very same, the whole
    /// screen when the screen, the passes or their views changed, else boxes around every command that changed,
    /// appeared or went, where it was and where it is, and within a batch of the same quads around every quad that did,
    /// but for those an opaque quad drawn after them paints over whole (<see cref="Hidden"/>).
    /// Boxes that cost less drawn as one are merged; others may overlap, and what they share is drawn in each.
    /// </summary>
    public ReadOnlySpan<PixelBox> Damage(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, int width, int height)
    {
        _damageCount = 0;
        FirstChange = DrawPoint.Start;
        Hidden = NoneHidden;
        var screen = new PixelBox(0, 0, width, height);
        if (!_held || width != _width || height != _height || passes.Length != _passCount) return Whole(screen);
        FirstChange = new DrawPoint(passes.Length, 0, 0);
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
                        AddChangedQuads(_vertices.AsSpan(held.VertexStart, cmd.VertexCount), list.Vertices.Slice(cmd.VertexStart, cmd.VertexCount),
                            _quads.AsSpan(held.QuadStart), boxes.Quads(p, head + i), screen, boxes, p, head + i);
                        continue;
                    }
                }
                // A command that went lay somewhere among those that changed: it counts from the first of them.
                if (i < oldMid) Gather(_commands[oldStart + head + i].Box, screen, boxes, new DrawPoint(p, oldMid == newMid ? head + i : head, 0));
                if (i < newMid) Gather(boxes.Command(p, head + i), screen, boxes, new DrawPoint(p, head + i, 0));
            }
        }
        if (!_pending.IsEmpty) Add(_pending);
        _pending = PixelBox.Empty;
        Settle();
        return _damage.AsSpan(0, _damageCount);
    }

    /// <summary>
    /// Where the last <see cref="Damage"/> found the first difference shown in drawing order: everything drawn before it
    /// is the same as in the frame taken, but for the changes a cover hides (<see cref="Hidden"/>). <see cref="DrawPoint.Start"/> when the frame differs everywhere; the end (past the
    /// last pass) when it is the same.
    /// </summary>
    public DrawPoint FirstChange { get; private set; }

    /// <summary>
    /// The changes the last <see cref="Damage"/> left out because an opaque quad (or a pass's clear) drawn after them
    /// paints over all their pixels: from the first of them, under the latest of the covers met first after each. A
    /// frame kept drawn up to a point after <c>From</c> and up to <c>Under</c> would hold one of them without its cover.
    /// </summary>
    public (DrawPoint From, DrawPoint Under) Hidden { get; private set; }

    /// <summary>The <see cref="Hidden"/> of a frame whose changes all show.</summary>
    public static readonly (DrawPoint From, DrawPoint Under) NoneHidden = (new DrawPoint(int.MaxValue, 0, 0), DrawPoint.Start);

    /// <summary>
    /// True when a quad of a command drawn after <paramref name="at"/> (<see cref="FrameBoxes.Covering"/>), or a later
    /// pass's clear, paints over all of <paramref name="box"/>; noted in <see cref="Hidden"/>. Changes happen many a
    /// frame: one quad has to take in the box. The passes' clears are the held frame's: a pass whose view changed makes
    /// the damage the whole screen.
    /// </summary>
    private bool IsHidden(PixelBox box, FrameBoxes boxes, DrawPoint at)
    {
        for (int p = at.Pass; p < _passCount; p++)
        {
            if (p > at.Pass && _passes[p].Clear) return Hide(at, new DrawPoint(p, -1, 0));
            var covering = boxes.Covering(p);
            int i = 0;
            if (p == at.Pass)
            {
                // The first command after the change's own.
                int hi = covering.Length;
                while (i < hi)
                {
                    int mid = (i + hi) / 2;
                    if (covering[mid] <= at.Command) i = mid + 1;
                    else hi = mid;
                }
            }
            for (; i < covering.Length; i++)
                if (boxes.CoversInOne(p, covering[i], box)) return Hide(at, new DrawPoint(p, covering[i], 0));
        }
        return false;
    }

    private bool Hide(DrawPoint at, DrawPoint cover)
    {
        var (from, under) = Hidden;
        Hidden = (at < from ? at : from, cover > under ? cover : under);
        return true;
    }

    /// <summary>Boxes a frame's damage is kept in at most; past that the two that cost least drawn as one merge.</summary>
    public const int MaxBoxes = 16;

    /// <summary>Boxes held while a frame's changes are gathered, before they settle into <see cref="MaxBoxes"/>.</summary>
    private const int GatherBoxes = 64;

    /// <summary>
    /// What one more box costs, in pixels drawn again: a box is drawn on its own, every command that reaches it sent
    /// again, so two boxes are drawn as one where their union has fewer pixels than the two together and this.
    /// </summary>
    public const long BoxCost = 2048;

    private readonly PixelBox[] _damage = new PixelBox[GatherBoxes + 1];
    private int _damageCount;

    private ReadOnlySpan<PixelBox> Whole(PixelBox screen)
    {
        FirstChange = DrawPoint.Start;
        _damage[0] = screen;
        _damageCount = 1;
        return _damage.AsSpan(0, 1);
    }

    /// <summary>The boxes of the changes met last, one after another (the quads of one object), gathered as one while that costs less than a box.</summary>
    private PixelBox _pending;

    /// <summary>
    /// Takes in the box of a change at <paramref name="at"/> (with its margin), unless a cover drawn after it hides it:
    /// with the changes met just before it where that costs less than a box.
    /// </summary>
    private void Gather(PixelBox box, PixelBox screen, FrameBoxes boxes, DrawPoint at)
    {
        if (box.IsEmpty) return;
        box = new PixelBox(box.X0 - Margin, box.Y0 - Margin, box.X1 + Margin, box.Y1 + Margin).Intersect(screen);
        if (box.IsEmpty || IsHidden(box, boxes, at)) return;
        if (at < FirstChange) FirstChange = at;
        if (_pending.IsEmpty || Merged(_pending, box) < BoxCost)
        {
            _pending = _pending.Union(box);
            return;
        }
        Add(_pending);
        _pending = box;
    }

    /// <summary>Adds a box to the damage, merged with every box that costs less drawn together with it.</summary>
    private void Add(PixelBox box)
    {
        if (box.IsEmpty) return;
        for (int i = 0; i < _damageCount; i++)
            if (Merged(box, _damage[i]) < BoxCost)
            {
                // The grown box may now be worth merging with boxes already passed.
                box = box.Union(_damage[i]);
                _damage[i] = _damage[--_damageCount];
                i = -1;
            }
        if (_damageCount == GatherBoxes)
        {
            // Too many to gather: the box joins the one it costs least with.
            int best = 0;
            for (int i = 1; i < _damageCount; i++)
                if (Merged(box, _damage[i]) < Merged(box, _damage[best])) best = i;
            var merged = box.Union(_damage[best]);
            _damage[best] = _damage[--_damageCount];
            Add(merged);
            return;
        }
        _damage[_damageCount++] = box;
    }

    /// <summary>What each pair of the boxes held would cost drawn as one, while they settle, and each box's cheapest pair with a box after it.</summary>
    private readonly long[,] _costs = new long[GatherBoxes + 1, GatherBoxes + 1];
    private readonly long[] _bestCost = new long[GatherBoxes + 1];
    private readonly int[] _bestWith = new int[GatherBoxes + 1];

    /// <summary>Merges the pair of boxes that costs least drawn as one while there are more than <see cref="MaxBoxes"/>.</summary>
    private void Settle()
    {
        if (_damageCount <= MaxBoxes) return;
        for (int i = 0; i < _damageCount; i++)
            for (int j = i + 1; j < _damageCount; j++)
                _costs[i, j] = Merged(_damage[i], _damage[j]);
        for (int i = 0; i < _damageCount; i++) FindBest(i);
        while (_damageCount > MaxBoxes)
        {
            int a = 0;
            for (int i = 1; i < _damageCount - 1; i++)
                if (_bestCost[i] < _bestCost[a]) a = i;
            Join(a, _bestWith[a]);
            // The grown box may now cost less drawn with others too.
            for (int j = 0; j < _damageCount; j++)
                if (j != a && Cost(a, j) < BoxCost)
                {
                    (a, j) = (Math.Min(a, j), Math.Max(a, j));
                    Join(a, j);
                    j = -1;
                }
        }
    }

    private long Cost(int i, int j) => i < j ? _costs[i, j] : _costs[j, i];

    /// <summary>Finds box <paramref name="i"/>'s cheapest pair with a box after it.</summary>
    private void FindBest(int i)
    {
        (_bestCost[i], _bestWith[i]) = (long.MaxValue, -1);
        for (int j = i + 1; j < _damageCount; j++)
            if (_costs[i, j] < _bestCost[i]) (_bestCost[i], _bestWith[i]) = (_costs[i, j], j);
    }

    /// <summary>
    /// Puts the union of boxes <paramref name="a"/> and <paramref name="b"/> (a before b) in place of a and the last box
    /// in place of b, and brings the costs and each box's cheapest pair up to date.
    /// </summary>
    private void Join(int a, int b)
    {
        _damage[a] = _damage[a].Union(_damage[b]);
        int last = --_damageCount;
        if (b != last)
        {
            _damage[b] = _damage[last];
            for (int k = 0; k < _damageCount; k++)
                if (k != b) SetCost(b, k, Cost(last, k));
        }
        for (int k = 0; k < _damageCount; k++)
            if (k != a) SetCost(a, k, Merged(_damage[a], _damage[k]));
        for (int i = 0; i < _damageCount; i++)
        {
            int with = _bestWith[i];
            if (i == a || i == b || with == a || with == b || with == last) FindBest(i);
            else
            {
                if (a > i && _costs[i, a] < _bestCost[i]) (_bestCost[i], _bestWith[i]) = (_costs[i, a], a);
                if (b > i && b < _damageCount && _costs[i, b] < _bestCost[i]) (_bestCost[i], _bestWith[i]) = (_costs[i, b], b);
            }
        }
    }

    private void SetCost(int i, int j, long cost)
    {
        if (i < j) _costs[i, j] = cost;
        else _costs[j, i] = cost;
    }

    /// <summary>The pixels two boxes drawn as their union draw beyond the two drawn apart (less where they overlap).</summary>
    private static long Merged(PixelBox a, PixelBox b) => Area(a.Union(b)) - Area(a) - Area(b);

    private static long Area(PixelBox b) => (long)b.Width * b.Height;

    /// <summary>Keeps what <paramref name="passes"/> (measured in <paramref name="boxes"/>) draw, for the next <see cref="Damage"/>.</summary>
    public void Take(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, int width, int height)
    {
        (_width, _height, _passCount, _commandCount, _vertexCount, _quadCount) = (width, height, 0, 0, 0, 0);
        if (_passStarts.Length < passes.Length + 1) Array.Resize(ref _passStarts, passes.Length + 1);
        for (int p = 0; p < passes.Length; p++)
        {
            var pass = passes[p];
            var list = pass.List;
            _passStarts[_passCount] = _commandCount;
            Append(ref _passes, ref _passCount, View(pass));
            var commands = list.Commands;
            for (int i = 0; i < commands.Length; i++)
            {
                ref readonly var cmd = ref commands[i];
                var quads = boxes.Quads(p, i);
                Append(ref _commands, ref _commandCount, new Held
                {
                    View = View(list, cmd), VertexStart = _vertexCount + cmd.VertexStart, QuadStart = _quadCount, Box = boxes.Command(p, i),
                });
                if (_quadCount + quads.Length > _quads.Length) Array.Resize(ref _quads, Math.Max(_quads.Length * 2, _quadCount + quads.Length));
                quads.CopyTo(_quads.AsSpan(_quadCount));
                _quadCount += quads.Length;
            }
            if (_vertexCount + list.Vertices.Length > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + list.Vertices.Length));
            list.Vertices.CopyTo(_vertices.AsSpan(_vertexCount));
            _vertexCount += list.Vertices.Length;
        }
        _passStarts[_passCount] = _commandCount;
        _held = true;
    }

    /// <summary>Forgets the frame taken: the next one differs everywhere.</summary>
    public void Forget() => _held = false;

    /// <summary>Adds the old and new boxes of every quad (six vertices) that differs between two batches of one length.</summary>
    private void AddChangedQuads(ReadOnlySpan<DrawVertex> was, ReadOnlySpan<DrawVertex> now, ReadOnlySpan<PixelBox> wasBoxes, ReadOnlySpan<PixelBox> nowBoxes, PixelBox screen,
        FrameBoxes boxes, int pass, int command)
    {
        const int quad = FrameBoxes.QuadVertices;
        for (int v = 0, q = 0; v < now.Length; v += quad, q++)
        {
            int n = Math.Min(quad, now.Length - v);
            if (MemoryMarshal.AsBytes(was.Slice(v, n)).SequenceEqual(MemoryMarshal.AsBytes(now.Slice(v, n)))) continue;
            Gather(wasBoxes[q], screen, boxes, new DrawPoint(pass, command, q));
            Gather(nowBoxes[q], screen, boxes, new DrawPoint(pass, command, q));
        }
    }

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
