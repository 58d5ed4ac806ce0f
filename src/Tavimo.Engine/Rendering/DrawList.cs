using System.Numerics;

namespace Tavimo.Engine;

/// <summary>The draw order of one command: bucket, sorting layer, order in layer, depth (farther first), then submission order.</summary>
public readonly record struct SortKey(int Layer, int Order, float Depth) : IComparable<SortKey>
{
    public int CompareTo(SortKey o)
    {
        int c = Layer.CompareTo(o.Layer);
        if (c != 0) return c;
        c = Order.CompareTo(o.Order);
        if (c != 0) return c;
        return o.Depth.CompareTo(Depth);
    }
}

/// <summary>A vertex of a textured, coloured triangle in world space.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 UV;
    public Color Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        UV = uv;
        Color = color;
    }
}

/// <summary>One batch of triangles with one texture, key and clip rectangle.</summary>
public struct DrawCommand
{
    public Texture2D Texture;
    public Material? Material;
    public SortKey Key;
    public int VertexStart;
    public int VertexCount;
    /// <summary>Index into <see cref="DrawList.Clips"/>, or -1.</summary>
    public int Clip;
}

/// <summary>Where a stretch of a draw list's submissions lies, in the frame that took them: what one object and those below it drew.</summary>
internal struct DrawStretch
{
    internal int Frame, Clip, Vertex, VertexEnd, ClipStart, ClipEnd, Command, CommandEnd;
}

/// <summary>
/// What drawables submit each frame: textured triangles in world space with a sort key and an optional
/// world-space clip rectangle. What lies wholly outside the view or the clip in force is dropped as it comes, since
/// it cannot show. The frame before is kept in submission order, so a stretch of it can be taken again
/// (<see cref="Again"/>). Reused from frame to frame without allocating.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private DrawCommand[] _commands = new DrawCommand[1024];
    private Rect[] _clips = new Rect[32];
    private readonly Stack<int> _clipStack = new();
    private int _vertexCount, _commandCount, _clipCount;
    private Rect _view = Rect.MinMax(-1e30f, -1e30f, 1e30f, 1e30f);
    private float _margin;
    // The frame before: its submissions in their order, its clips and its view. Frames count from 2, so a stretch
    // never taken reads as of no frame.
    private DrawVertex[] _vertsBefore = new DrawVertex[4096];
    private DrawCommand[] _commandsBefore = new DrawCommand[1024];
    private Rect[] _clipsBefore = new Rect[32];
    private Rect _viewBefore;
    private float _marginBefore;
    private int _frame = 1;
    private bool _sortedNow;
    // The box around everything offered since the last TakeReach, shown or not.
    private Vector2 _reachMin = new(float.MaxValue), _reachMax = new(float.MinValue);

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    /// <summary>The commands, in key order once <see cref="Sort"/> has run, else as submitted.</summary>
    public ReadOnlySpan<DrawCommand> Commands => (_sortedNow ? _sorted : _commands).AsSpan(0, _commandCount);
    public ReadOnlySpan<Rect> Clips => _clips.AsSpan(0, _clipCount);

    public int CommandCount => _commandCount;

    /// <summary>
    /// Sets what can show: the world rectangle of the view, and the size of a pixel, the reach beyond a rectangle of the
    /// pixels its scissor takes in.
    /// </summary>
    public void SetView(Rect view, float pixel) => (_view, _margin) = (view, 2 * pixel);

    /// <summary>The box around what was offered since the last call (empty: min above max), and starts a new one.</summary>
    internal (Vector2 Min, Vector2 Max) TakeReach()
    {
        var reach = (_reachMin, _reachMax);
        (_reachMin, _reachMax) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        return reach;
    }

    /// <summary>Takes the world box from <paramref name="min"/> to <paramref name="max"/> into the reach; true when it can show (<see cref="CanShow"/>).</summary>
    private bool Shows(Vector2 min, Vector2 max)
    {
        (_reachMin, _reachMax) = (Vector2.Min(_reachMin, min), Vector2.Max(_reachMax, max));
        return CanShow(min, max);
    }

    /// <summary>True when a world box from <paramref name="min"/> to <paramref name="max"/> can reach a pixel of the view inside the clip in force.</summary>
    internal bool CanShow(Vector2 min, Vector2 max)
    {
        var v = _clipStack.Count > 0 ? _clips[_clipStack.Peek()].Intersect(_view) : _view;
        return max.X > v.X - _margin && min.X < v.XMax + _margin && max.Y > v.Y - _margin && min.Y < v.YMax + _margin;
    }

    public void Clear()
    {
        (_commandsBefore, _commands) = (_commands, _commandsBefore);
        (_vertsBefore, _vertices) = (_vertices, _vertsBefore);
        (_clipsBefore, _clips) = (_clips, _clipsBefore);
        (_viewBefore, _marginBefore) = (_view, _margin);
        _frame++;
        _sortedNow = false;
        _vertexCount = 0;
        _commandCount = 0;
        _clipCount = 0;
        _clipStack.Clear();
        TakeReach();
    }

    /// <summary>Starts a stretch of submissions here.</summary>
    internal DrawStretch Begin() => new() { Frame = _frame, Clip = CurrentClip, Vertex = _vertexCount, ClipStart = _clipCount, Command = _commandCount };

    /// <summary>Ends a stretch of submissions here.</summary>
    internal void End(ref DrawStretch s) => (s.VertexEnd, s.ClipEnd, s.CommandEnd) = (_vertexCount, _clipCount, _commandCount);

    /// <summary>
    /// Submits again what <paramref name="s"/> took in the frame before, as the same calls would now: the same view
    /// and clip in force, the clips pushed inside it, its triangles joining the commands around them as they did.
    /// False, submitting nothing, where it cannot (a stretch of another frame, another view or clip, a texture or
    /// material gone since, or a material that moves corners); true with <paramref name="s"/> the stretch in this frame.
    /// </summary>
    internal bool Again(ref DrawStretch s)
    {
        int clip = CurrentClip;
        if (s.Frame != _frame - 1 || _view != _viewBefore || _margin != _marginBefore) return false;
        if (s.Clip < 0 ? clip >= 0 : clip < 0 || _clipsBefore[s.Clip] != _clips[clip]) return false;
        // The command before the stretch may have taken its first triangles.
        int first = Math.Max(s.Command - 1, 0);
        for (int c = first; c < s.CommandEnd; c++)
        {
            ref readonly var cmd = ref _commandsBefore[c];
            if (cmd.VertexStart + cmd.VertexCount <= s.Vertex || cmd.VertexStart >= s.VertexEnd) continue;
            // A material may have come to move the corners since, unannounced.
            if (cmd.Texture.IsDestroyed || cmd.Material is { } m && (m.IsDestroyed || SpriteRenderer.Deforms(m))) return false;
            if (cmd.Clip != s.Clip && (cmd.Clip < s.ClipStart || cmd.Clip >= s.ClipEnd)) return false;
        }
        var now = Begin();
        for (int k = s.ClipStart; k < s.ClipEnd; k++)
        {
            if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clipCount * 2);
            _clips[_clipCount++] = _clipsBefore[k];
        }
        for (int c = first; c < s.CommandEnd; c++)
        {
            ref readonly var cmd = ref _commandsBefore[c];
            int from = Math.Max(cmd.VertexStart, s.Vertex), to = Math.Min(cmd.VertexStart + cmd.VertexCount, s.VertexEnd);
            if (to <= from) continue;
            int at = cmd.Clip == s.Clip ? clip : cmd.Clip - s.ClipStart + now.ClipStart;
            _vertsBefore.AsSpan(from, to - from).CopyTo(Reserve(cmd.Texture, cmd.Key, cmd.Material, to - from, at));
        }
        End(ref now);
        s = now;
        return true;
    }

    /// <summary>Clips what follows to a world-space rectangle (intersected with the current clip).</summary>
    public void PushClip(Rect world)
    {
        if (_clipStack.Count > 0) world = _clips[_clipStack.Peek()].Intersect(world);
        if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clipCount * 2);
        _clips[_clipCount] = world;
        _clipStack.Push(_clipCount++);
    }

    public void PopClip()
    {
        if (_clipStack.Count > 0) _clipStack.Pop();
    }

    private int CurrentClip => _clipStack.Count > 0 ? _clipStack.Peek() : -1;

    /// <summary>A quad: corners bottom-left, top-left, top-right, bottom-right; uv a normalised texture rect.</summary>
    public void AddQuad(Texture2D texture, SortKey key, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Rect uv, Color color, Material? material = null)
    {
        if (!Shows(Vector2.Min(Vector2.Min(bl, tl), Vector2.Min(tr, br)), Vector2.Max(Vector2.Max(bl, tl), Vector2.Max(tr, br)))) return;
        var span = Reserve(texture, key, material, 6, CurrentClip);
        var uvBL = new Vector2(uv.X, uv.Y);
        var uvTL = new Vector2(uv.X, uv.YMax);
        var uvTR = new Vector2(uv.XMax, uv.YMax);
        var uvBR = new Vector2(uv.XMax, uv.Y);
        span[0] = new DrawVertex(bl, uvBL, color);
        span[1] = new DrawVertex(tl, uvTL, color);
        span[2] = new DrawVertex(tr, uvTR, color);
        span[3] = new DrawVertex(bl, uvBL, color);
        span[4] = new DrawVertex(tr, uvTR, color);
        span[5] = new DrawVertex(br, uvBR, color);
    }

    /// <summary>Triangles (three vertices each) in world space.</summary>
    public void AddTriangles(Texture2D texture, SortKey key, ReadOnlySpan<DrawVertex> vertices, Material? material = null)
    {
        if (vertices.Length < 3) return;
        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var v in vertices) (min, max) = (Vector2.Min(min, v.Position), Vector2.Max(max, v.Position));
        if (!Shows(min, max)) return;
        var span = Reserve(texture, key, material, vertices.Length - vertices.Length % 3, CurrentClip);
        vertices[..span.Length].CopyTo(span);
    }

    private Span<DrawVertex> Reserve(Texture2D texture, SortKey key, Material? material, int count, int clip)
    {
        _sortedNow = false;
        if (_vertexCount + count > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
        // Extend the previous command when it shares texture, key, material and clip.
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (last.Texture == texture && last.Key.Equals(key) && last.Material == material && last.Clip == clip
                && last.VertexStart + last.VertexCount == _vertexCount)
            {
                last.VertexCount += count;
                var s = _vertices.AsSpan(_vertexCount, count);
                _vertexCount += count;
                return s;
            }
        }
        if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commandCount * 2);
        _commands[_commandCount++] = new DrawCommand
        {
            Texture = texture, Material = material, Key = key,
            VertexStart = _vertexCount, VertexCount = count, Clip = clip,
        };
        var result = _vertices.AsSpan(_vertexCount, count);
        _vertexCount += count;
        return result;
    }

    // The keys of the last sort in submission order and the order they sorted into: a list whose keys come the same
    // (a frame at rest) takes that order again without comparing.
    private SortKey[] _sortedKeys = new SortKey[1024];
    private int[] _order = new int[1024];
    private int _sortedCount = -1;
    private DrawCommand[] _sorted = new DrawCommand[1024];

    /// <summary>Orders the commands by key, keeping submission order among equal keys (<see cref="Commands"/>).</summary>
    public void Sort()
    {
        var commands = _commands.AsSpan(0, _commandCount);
        int n = commands.Length;
        if (!SortedAlike(commands))
        {
            if (_order.Length < n)
            {
                _order = new int[Math.Max(n, _order.Length * 2)];
                _sortedKeys = new SortKey[_order.Length];
            }
            for (int i = 0; i < n; i++) (_sortedKeys[i], _order[i]) = (commands[i].Key, i);
            _sortedCount = n;
            // Equal keys keep submission order, which is index order.
            _order.AsSpan(0, n).Sort(new ByKey(_sortedKeys));
        }
        if (_sorted.Length < n) _sorted = new DrawCommand[Math.Max(n, _sorted.Length * 2)];
        for (int i = 0; i < n; i++) _sorted[i] = commands[_order[i]];
        // The submission order is kept for the frame after.
        _sortedNow = true;
    }

    private bool SortedAlike(ReadOnlySpan<DrawCommand> commands)
    {
        if (commands.Length != _sortedCount) return false;
        for (int i = 0; i < commands.Length; i++)
            if (!commands[i].Key.Equals(_sortedKeys[i])) return false;
        return true;
    }

    private readonly struct ByKey(SortKey[] keys) : IComparer<int>
    {
        public int Compare(int a, int b)
        {
            int c = keys[a].CompareTo(keys[b]);
            return c != 0 ? c : a.CompareTo(b);
        }
    }
}

/// <summary>A component that submits triangles each frame.</summary>
public interface IDrawable
{
    /// <summary>True for screen-overlay UI, drawn after every camera.</summary>
    bool OverlayPass { get; }

    void Draw(DrawList list);

    /// <summary>
    /// True while what it draws changes only with its object's transforms and with what it reports itself
    /// (<see cref="Transform.DrawingChanged"/>): out of view and unchanged, the frame build need not call it.
    /// </summary>
    bool Steady => false;
}

/// <summary>Named sorting layers; "Default" is 0, unknown names read as "Default".</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = ["Background", "Default", "Foreground", "UI", "Top"];

    public static int Index(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        int i = Names.IndexOf(name);
        return i < 0 ? 0 : i - IndexOfDefault;
    }

    private static int IndexOfDefault => Names.IndexOf("Default");

    /// <summary>Adds a layer in front of the existing ones.</summary>
    public static void Add(string name)
    {
        if (!Names.Contains(name)) Names.Add(name);
    }
}
