using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Vector4 = System.Numerics.Vector4;

namespace Tavimo.Engine;

/// <summary>
/// Draws the passes of a <see cref="FrameRenderer"/> as textured quads, from a vertex buffer of its own
/// (<see cref="QuadStream"/>; a material with a shader of its own through rlgl's batch). Textures are
/// uploaded premultiplied on first use (or ahead, a few rows a frame, under a loading cover) and again when their
/// version changes; blending is premultiplied
/// source-over, so filtered edges never darken. A camera with frame effects draws into a render texture that
/// its effects then blit onwards, through material shaders loaded from their resource path.
/// </summary>
internal sealed class RaylibRenderer : IDisposable, IFrameBackend
{
    private const int MaxVerticesPerBegin = 6 * 1024;
    private const int SweepInterval = 600;

    private sealed class GpuTexture(RaylibRenderer owner, uint id, int version, bool smooth)
    {
        public readonly RaylibRenderer Owner = owner;
        public uint Id = id;
        public int Version = version;
        public bool Smooth = smooth;

        /// <summary>Rows sent so far, from the bottom: fewer than the height while an upload ahead is under way.</summary>
        public int Rows;

        /// <summary>For a page drawn from its parts, where they lie in its sheets (<see cref="Id"/> the first); null for a page drawn whole.</summary>
        public PageParts? Parts;

        /// <summary>The textures of a page's sheets after the first.</summary>
        public uint[] More = [];

        /// <summary>Parts of a page drawn from parts placed in its sheets but not sent yet, sent before a quad samples the page.</summary>
        public readonly Queue<PageParts.Placed> Unsent = new();

        public uint Sheet(int sheet) => sheet == 0 ? Id : More[sheet - 1];

        /// <summary>Every texture this copy holds.</summary>
        public IEnumerable<uint> Ids => More.Prepend(Id);
    }

    /// <summary>Pages first drawn from their parts this frame, whose pixels go at its end (later parts are read back from their file).</summary>
    private readonly List<Texture2D> _partsTaken = new();

    /// <summary>Textures that gave way to others this frame, freed at its end, once the quads still sampling them are drawn.</summary>
    private readonly List<uint> _retired = new();

    /// <summary>Uploads ahead: none, asked for (they start after the frame that asked, which builds a scene), or under way.</summary>
    private enum Ahead { None, Asked, Running }

    /// <summary>Asked by <see cref="UploadAhead"/>, until a frame finds nothing left to upload ahead.</summary>
    private Ahead _ahead;

    /// <summary>Pixels uploaded ahead a frame: a 4096-wide page in strips of 512 rows, a few milliseconds of the main thread on a loaded machine.</summary>
    internal const int AheadPixels = 2 << 20;

    // Weak, so a texture dropped without being destroyed can still be collected; its GPU copy is freed by the sweep.
    private readonly List<(WeakReference<Texture2D> texture, GpuTexture gpu)> _uploaded = new();
    private Action? _dropStrip;

    /// <summary>The rows being read and premultiplied on their way up, at most <see cref="StripPixels"/>; given up with the heap's free memory.</summary>
    private uint[] _strip = [];

    /// <summary>The pixels being premultiplied.</summary>
    private uint[]? _premultiplying;

    /// <summary>When the heap's free memory goes back to the system.</summary>
    private readonly HeapHandBack _handBack = new();

    /// <summary>Pixels sent to the GPU since the last <see cref="EndFrame"/>.</summary>
    private long _sentInFrame;
    private int _framesToSweep = SweepInterval;
    private bool _disposed;

    private readonly Dictionary<string, Shader?> _shaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<RenderTexture2D> _renderTargets = new();
    private int _screenWidth = 1, _screenHeight = 1;
    private readonly SubBufferCopy? _subBuffer = SubBufferCopy.Open();
    private readonly StencilMask? _stencil;
    // The default shader's quads go through the renderer's own buffer; rlgl's batch takes the rest (_rlgl while it holds any).
    private readonly QuadStream _stream = new();
    private bool _rlgl;
    private RenderTexture2D _canvas;
    // The frame drawn last is kept (on the back buffer or the canvas), so only its changed boxes need drawing.
    private bool _kept;
    private int _sinceWhole;
    private PixelBox _bound;
    private readonly PixelBox[] _whole = new PixelBox[1], _single = new PixelBox[1];

    // The frame drawn up to a point in drawing order below which nothing has changed for a while (at rest, what lies
    // under the idle animations): a box starts from it instead of from the layers it holds.
    private RenderTexture2D _still;
    private bool _stillValid;
    private DrawPoint _stillUntil, _lowest = new(int.MaxValue, 0, 0);
    private int _stillWatched;
    private bool _upright;
    private int _keptWidth, _keptHeight;

    /// <summary>Drawn frames over which the first change must stay at or after a point before what lies below it is kept.</summary>
    private const int StillFrames = 30;
    private readonly PixelBox[] _shown = new PixelBox[FrameSignature.MaxBoxes];
    private int _shownCount;

    public RaylibRenderer()
    {
        // Boxes are drawn through the stencil only on the window's kept back buffer.
        if (_subBuffer != null) _stencil = StencilMask.Open();
        Texture2D.Released += OnReleased;
        RenderTexture.Released += OnReleased;
        Graphics.Backend = this;
    }

    /// <summary>True when a pass of the frame draws through its camera's frame effects, which may change on their own.</summary>
    public bool HasEffects(FrameRenderer frame)
    {
        foreach (var pass in frame.Passes)
            if (pass.Camera is { } camera && CameraEffects.Has(camera)) return true;
        return false;
    }

    /// <summary>
    /// Draws the frame on the current framebuffer of <paramref name="width"/>×<paramref name="height"/> pixels, for
    /// <see cref="Present"/> to show, only the boxes of <paramref name="damage"/> again (all of it at first). Where the
    /// window can show parts of its back buffer, the back buffer keeps the frame from one frame to the next and the
    /// boxes are drawn straight onto it; else the frame is kept on a canvas of the screen's size, drawn there and
    /// copied whole. A frame with camera effects, which draw through render textures of their own, is drawn whole
    /// straight onto the screen.
    /// </summary>
    /// <param name="firstChange">Where the first change shown lies in drawing order (<see cref="FrameSignature.FirstChange"/>).</param>
    /// <param name="hidden">The changes left out under covers (<see cref="FrameSignature.Hidden"/>).</param>
    public void Draw(FrameRenderer frame, FrameBoxes boxes, int width, int height, ReadOnlySpan<PixelBox> damage, DrawPoint firstChange, (DrawPoint From, DrawPoint Under) hidden)
    {
        _screenWidth = width;
        _screenHeight = height;
        if (--_framesToSweep <= 0) SweepCollected();
        RenderStats.BeginFrame();
        PlaceParts(frame);
        var screen = new PixelBox(0, 0, width, height);
        _whole[0] = screen;
        long repainted = 0;
        if (HasEffects(frame))
        {
            _kept = _stillValid = false;
            DrawPasses(frame.Passes, boxes, width, height, screen, covers: false);
            repainted = (long)width * height;
            Show(_whole);
        }
        else if (_subBuffer != null)
        {
            // The back buffer is kept from frame to frame: the boxes are drawn straight onto it.
            if (!_kept || _keptWidth != width || _keptHeight != height)
            {
                (_kept, _keptWidth, _keptHeight, _stillValid) = (true, width, height, false);
                _stencil?.Forget();
                damage = _whole;
            }
            KeepStill(frame.Passes, boxes, width, height, firstChange, hidden);
            if (damage.Length is > 1 and <= FrameSignature.MaxBoxes) DrawTogether(frame.Passes, boxes, width, height, damage);
            else
                foreach (var box in damage) DrawPasses(frame.Passes, boxes, width, height, box, covers: true);
            foreach (var box in damage) repainted += (long)box.Width * box.Height;
            // An unchanged frame drawn is shown again whole.
            bool whole = damage.IsEmpty || ++_sinceWhole >= RaylibPlatform.RefreshFrames;
            if (whole) _sinceWhole = 0;
            Show(whole ? _whole : damage);
        }
        else
        {
            if (!_kept || _canvas.Texture.Width != width || _canvas.Texture.Height != height)
            {
                if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
                _canvas = Raylib.LoadRenderTexture(width, height);
                SetFilter(_canvas.Texture.Id, false);
                _kept = true;
                _stillValid = false;
                damage = _whole;
            }
            KeepStill(frame.Passes, boxes, width, height, firstChange, hidden);
            if (!damage.IsEmpty)
            {
                Raylib.BeginTextureMode(_canvas);
                foreach (var box in damage)
                {
                    DrawPasses(frame.Passes, boxes, width, height, box, covers: true);
                    repainted += (long)box.Width * box.Height;
                }
                Raylib.EndTextureMode();
            }
            CopyRegions(_canvas, _whole);
            Show(_whole);
        }
        _stream.EndFrame();
        EndParts();
        RenderStats.EndFrame(repainted);
    }

    /// <summary>Frees the textures given way and gives up the pixels of pages now drawn from their parts.</summary>
    private void EndParts()
    {
        foreach (var id in _retired) Rlgl.UnloadTexture(id);
        _retired.Clear();
        foreach (var texture in _partsTaken)
        {
            texture.ReleasePixels();
            _handBack.Released(texture.Width * (long)texture.Height * 4);
        }
        _partsTaken.Clear();
    }

    /// <summary>
    /// Keeps <see cref="_still"/> up to date: dropped when something below its point changed, and drawn again (the
    /// whole screen up to the lowest first change met) once the first change has kept at or after that point for
    /// <see cref="StillFrames"/> drawn frames.
    /// </summary>
    private void KeepStill(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, int width, int height, DrawPoint firstChange, (DrawPoint From, DrawPoint Under) hidden)
    {
        if (_stillValid && (firstChange < _stillUntil || Holds(hidden, _stillUntil))) _stillValid = false;
        if (firstChange < _lowest) _lowest = firstChange;
        if (hidden.From < _hidden.From) _hidden.From = hidden.From;
        if (hidden.Under > _hidden.Under) _hidden.Under = hidden.Under;
        if (++_stillWatched < StillFrames) return;
        var lowest = Holds(_hidden, _lowest) ? _hidden.From : _lowest;
        (_stillWatched, _lowest, _hidden) = (0, new DrawPoint(int.MaxValue, 0, 0), FrameSignature.NoneHidden);
        if (_stillValid && lowest <= _stillUntil || lowest <= DrawPoint.Start || lowest.Pass >= passes.Length) return;
        if (_still.Id == 0 || _still.Texture.Width != width || _still.Texture.Height != height)
        {
            if (_still.Id != 0) Raylib.UnloadRenderTexture(_still);
            _still = Raylib.LoadRenderTexture(width, height);
            SetFilter(_still.Texture.Id, false);
        }
        Flush();
        Raylib.BeginTextureMode(_still);
        // Drawn upright where the frame is drawn on the window, so its pixels round as the window's do.
        if (_subBuffer != null)
        {
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, width, 0, height, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            _upright = true;
        }
        DrawPasses(passes, boxes, width, height, new PixelBox(0, 0, width, height), covers: false, until: lowest);
        _upright = false;
        Raylib.EndTextureMode();
        (_stillValid, _stillUntil) = (true, lowest);
    }

    /// <summary>The changes left out under covers in the frames watched since the still layer was last settled.</summary>
    private (DrawPoint From, DrawPoint Under) _hidden = FrameSignature.NoneHidden;

    /// <summary>True when a layer drawn up to <paramref name="until"/> would hold a hidden change but not its cover.</summary>
    private static bool Holds((DrawPoint From, DrawPoint Under) hidden, DrawPoint until) => hidden.From < until && until <= hidden.Under;

    /// <summary>
    /// Sets the scissor to <paramref name="box"/> (pixels from the bottom-left of the screen), on a texture drawn
    /// <see cref="_upright"/> counted from its top.
    /// </summary>
    private void Scissor(PixelBox box)
    {
        if (_upright) Rlgl.Scissor(box.X0, _screenHeight - box.Y1, box.Width, box.Height);
        else Rlgl.Scissor(box.X0, box.Y0, box.Width, box.Height);
    }

    /// <summary>
    /// Copies <paramref name="source"/>'s pixels inside each of <paramref name="boxes"/> to the same place on the
    /// target drawn to, as they are, in one batch; <paramref name="upright"/> for a texture drawn with the screen's
    /// top row first.
    /// </summary>
    private void CopyRegions(RenderTexture2D source, ReadOnlySpan<PixelBox> boxes, bool upright = false)
    {
        uint id = source.Texture.Id;
        float w = source.Texture.Width, h = source.Texture.Height;
        // What is copied is opaque: copied without blending.
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        _rlgl = true;
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var b in boxes)
        {
            RenderStats.Draw(id, 1);
            // The screen's rows count from the top, a texture's from the bottom (as the boxes do) unless drawn upright.
            float t1 = upright ? (h - b.Y1) / h : b.Y1 / h, t0 = upright ? (h - b.Y0) / h : b.Y0 / h;
            Rlgl.TexCoord2f(b.X0 / w, t1); Rlgl.Vertex2f(b.X0, h - b.Y1);
            Rlgl.TexCoord2f(b.X0 / w, t0); Rlgl.Vertex2f(b.X0, h - b.Y0);
            Rlgl.TexCoord2f(b.X1 / w, t0); Rlgl.Vertex2f(b.X1, h - b.Y0);
            Rlgl.TexCoord2f(b.X1 / w, t1); Rlgl.Vertex2f(b.X1, h - b.Y1);
        }
        Rlgl.End();
        Flush();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Keeps <paramref name="boxes"/> for <see cref="Present"/> to show, merged two by two (those that take in the fewest
    /// pixels besides their own first) into <see cref="ShownMost"/> at most: each costs a round trip to the window
    /// system, the pixels between them only its copy of the back buffer, which holds the whole frame.
    /// </summary>
    private void Show(ReadOnlySpan<PixelBox> boxes)
    {
        boxes.CopyTo(_shown);
        _shownCount = boxes.Length;
        while (_shownCount > ShownMost)
        {
            int a = 0, b = 1;
            long least = long.MaxValue;
            for (int i = 0; i < _shownCount; i++)
                for (int j = i + 1; j < _shownCount; j++)
                {
                    long more = Area(_shown[i].Union(_shown[j])) - Area(_shown[i]) - Area(_shown[j]);
                    if (more < least) (least, a, b) = (more, i, j);
                }
            _shown[a] = _shown[a].Union(_shown[b]);
            _shown[b] = _shown[--_shownCount];
        }
    }

    /// <summary>Boxes the window is shown in a frame at most.</summary>
    private const int ShownMost = 4;

    /// <summary>
    /// Puts the frame last drawn in the window and reads the window's events: where the back buffer is kept, the
    /// boxes copied to it (its pixels outside them are in the window already), else the whole frame by a buffer swap.
    /// </summary>
    public void Present()
    {
        if (_subBuffer == null)
        {
            Raylib.EndDrawing();
            return;
        }
        Flush();
        for (int i = 0; i < _shownCount; i++) _subBuffer.Show(_shown[i]);
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Clears and draws every pass inside <paramref name="bound"/>; what lies wholly outside it is not sent at all, and
    /// with <paramref name="covers"/> neither is what an opaque quad above it hides there (<see cref="Start"/>).
    /// </summary>
    private void DrawPasses(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, int width, int height, PixelBox bound, bool covers, DrawPoint? until = null)
    {
        _single[0] = bound;
        SetArea(_single);
        BeginArea();
        var (begin, kind) = covers ? BoxStart(passes, boxes, bound) : (DrawPoint.Start, BoxKind.Fill);
        BeginBoxes(passes, begin, kind, _single);
        DrawFrom(passes, boxes, width, height, begin, until ?? new DrawPoint(passes.Length, 0, 0));
        EndArea();
    }

    /// <summary>How a box's drawing starts: from the still layer, from its pass's clear, or at an opaque command covering it.</summary>
    private enum BoxKind { Still, Fill, Covered }

    /// <summary>Where drawing inside <paramref name="box"/> starts (<see cref="Start"/>), and from what.</summary>
    private (DrawPoint Begin, BoxKind Kind) BoxStart(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, PixelBox box)
    {
        var (first, from) = Start(passes, boxes, box);
        var begin = new DrawPoint(first, Math.Max(from, 0), 0);
        // What lies below the first change is kept drawn: copied in one quad, then the rest drawn over it.
        if (_stillValid && begin < _stillUntil) return (_stillUntil, BoxKind.Still);
        return (begin, from < 0 ? BoxKind.Fill : BoxKind.Covered);
    }

    /// <summary>Lays what the drawing of <paramref name="set"/> starts from: the still layer copied, or the pass's clear colour.</summary>
    private void BeginBoxes(ReadOnlySpan<RenderPass> passes, DrawPoint begin, BoxKind kind, ReadOnlySpan<PixelBox> set)
    {
        if (kind == BoxKind.Still)
        {
            Flush();
            CopyRegions(_still, set, upright: _subBuffer != null);
            Rlgl.DisableBackfaceCulling();
        }
        else if (kind == BoxKind.Fill)
        {
            var color = Opaque(begin.Pass > 0 || passes.Length > 0 && passes[0].Clear ? passes[begin.Pass].Background : Color.Black);
            foreach (var box in set) Fill(box, color);
        }
    }

    private readonly DrawPoint[] _begins = new DrawPoint[FrameSignature.MaxBoxes];
    private readonly BoxKind[] _kinds = new BoxKind[FrameSignature.MaxBoxes];
    private readonly PixelBox[] _set = new PixelBox[FrameSignature.MaxBoxes];
    private static readonly DrawPoint Taken = new(-1, 0, 0);

    /// <summary>
    /// Draws the boxes of <paramref name="damage"/> that start at the same point and share no pixel together: a batch whose quads each lie
    /// inside one box goes out once for all of them (<see cref="DrawPass"/>), so the boxes take about the batches of one.
    /// </summary>
    private void DrawTogether(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, int width, int height, ReadOnlySpan<PixelBox> damage)
    {
        damage = Join(passes, boxes, damage);
        int n = damage.Length;
        for (int i = 0; i < n; i++) (_begins[i], _kinds[i]) = BoxStart(passes, boxes, damage[i]);
        for (int i = 0; i < n; i++)
        {
            var (begin, kind) = (_begins[i], _kinds[i]);
            if (begin == Taken) continue;
            int count = 0;
            for (int j = i; j < n; j++)
            {
                if (_begins[j] != begin || _kinds[j] != kind || Meets(_set.AsSpan(0, count), damage[j])) continue;
                _set[count++] = damage[j];
                _begins[j] = Taken;
            }
            var set = _set.AsSpan(0, count);
            SetArea(set);
            _marked = false;
            BeginArea();
            BeginBoxes(passes, begin, kind, set);
            DrawFrom(passes, boxes, width, height, begin, new DrawPoint(passes.Length, 0, 0));
            EndArea();
        }
        SetArea(ReadOnlySpan<PixelBox>.Empty);
    }

    private readonly PixelBox[] _joined = new PixelBox[FrameSignature.MaxBoxes];

    /// <summary>Share of two boxes' pixels their box may add, at most, for them to be drawn as one.</summary>
    private const float JoinShare = 0.5f;

    /// <summary>
    /// The boxes of <paramref name="damage"/>, two joined into the box around them where a quad above the still layer
    /// reaches into both and the box adds at most <see cref="JoinShare"/> of their pixels: its batches then lie inside
    /// one box and go out together with the other boxes' (a box drawn again over unchanged pixels shows the same). A
    /// joined box may meet a third, which a quad reaching both joins in turn: a row of boxes that overlap one another
    /// (figures side by side) becomes one box instead of sets drawn one after another.
    /// </summary>
    private ReadOnlySpan<PixelBox> Join(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, ReadOnlySpan<PixelBox> damage)
    {
        if (!_stillValid) return damage;
        damage.CopyTo(_joined);
        int n = damage.Length;
        for (int p = _stillUntil.Pass; p < passes.Length; p++)
            for (int c = p == _stillUntil.Pass ? _stillUntil.Command : 0; c < passes[p].List.CommandCount; c++)
                foreach (var quad in boxes.Quads(p, c))
                {
                    int first = -1;
                    for (int i = 0; i < n; i++)
                    {
                        if (!quad.Overlaps(_joined[i])) continue;
                        if (first < 0) { first = i; continue; }
                        var both = _joined[first].Union(_joined[i]);
                        long own = Area(_joined[first]) + Area(_joined[i]);
                        if (Area(both) - own > own * JoinShare) continue;
                        _joined[first] = both;
                        _joined[i--] = _joined[--n];
                    }
                }
        return _joined.AsSpan(0, n);
    }

    /// <summary>True when <paramref name="box"/> overlaps a box of <paramref name="set"/> other than those at <paramref name="a"/> and <paramref name="b"/>.</summary>
    private static bool Meets(ReadOnlySpan<PixelBox> set, PixelBox box, int a = -1, int b = -1)
    {
        for (int i = 0; i < set.Length; i++)
            if (i != a && i != b && set[i].Overlaps(box)) return true;
        return false;
    }

    // The boxes drawn in now, inside the scissor of their bound: a quad is sent only where it reaches one of them.
    // _marked once the stencil holds them.
    private readonly PixelBox[] _area = new PixelBox[FrameSignature.MaxBoxes];
    private int _areaCount;
    private bool _marked;

    private void SetArea(ReadOnlySpan<PixelBox> area)
    {
        area.CopyTo(_area);
        _areaCount = area.Length;
        _bound = PixelBox.Empty;
        foreach (var box in area) _bound = _bound.Union(box);
    }

    /// <summary>True when <paramref name="quad"/> draws inside one box of the area, or the area is one box.</summary>
    private bool InOneBox(PixelBox quad)
    {
        if (_areaCount <= 1) return true;
        for (int i = 0; i < _areaCount; i++)
            if (_area[i].Contains(quad)) return true;
        return false;
    }

    /// <summary>True when <paramref name="quad"/> reaches a box of the area (the bound alone when there is one box).</summary>
    private bool InArea(PixelBox quad)
    {
        if (_areaCount <= 1) return true;
        for (int i = 0; i < _areaCount; i++)
            if (quad.Overlaps(Reach(_area[i]))) return true;
        return false;
    }

    private void BeginArea()
    {
        Rlgl.EnableScissorTest();
        Scissor(_bound);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    private void EndArea()
    {
        Flush();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the passes from <paramref name="begin"/> up to <paramref name="end"/> inside the area.</summary>
    private void DrawFrom(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, int width, int height, DrawPoint begin, DrawPoint end)
    {
        int first = begin.Pass;
        for (int i = first; i < passes.Length && new DrawPoint(i, 0, 0) < end; i++)
        {
            var pass = passes[i];
            if (pass.Camera is { } camera && CameraEffects.Has(camera))
            {
                DrawThroughEffects(pass, i, boxes, camera, width, height);
                continue;
            }
            if (i > first && pass.Clear)
                for (int a = 0; a < _areaCount; a++) Fill(_area[a], Opaque(pass.Background));
            DrawPass(pass, i, boxes, width, height, i == first ? begin : new DrawPoint(i, 0, 0), end);
        }
    }

    /// <summary>
    /// Where drawing inside <paramref name="bound"/> can start, as (pass, command): at the topmost command whose quads
    /// cover all of it with opaque pixels (<see cref="FrameBoxes.Cores"/>), since nothing below it shows there; else at
    /// the last pass after the first that clears, with its clear (command -1); else at the first pass's clear.
    /// </summary>
    private (int pass, int command) Start(ReadOnlySpan<RenderPass> passes, FrameBoxes boxes, PixelBox bound)
    {
        for (int p = passes.Length - 1; p >= 0; p--)
        {
            var covering = boxes.Covering(p);
            for (int i = covering.Length - 1; i >= 0; i--)
                if (boxes.Covers(p, covering[i], bound)) return (p, covering[i]);
            if (p > 0 && passes[p].Clear) return (p, -1);
        }
        return (0, -1);
    }

    /// <summary>
    /// Paints <paramref name="box"/> one opaque colour as a quad of the batch, which premultiplied blending leaves
    /// exactly that colour: the same pixels as a clear, without a clear of its own (and of the unused depth) per box.
    /// </summary>
    private void Fill(PixelBox box, RlColor color)
    {
        uint white = Rlgl.GetTextureIdDefault();
        float h = _screenHeight;
        RenderStats.Draw(white, 1);
        uint rgba = color.R | (uint)color.G << 8 | (uint)color.B << 16 | 0xFF000000u;
        _stream.Quad(white, new(box.X0, h - box.Y1, 0, 0, rgba), new(box.X0, h - box.Y0, 0, 0, rgba), new(box.X1, h - box.Y0, 0, 0, rgba), new(box.X1, h - box.Y1, 0, 0, rgba));
    }

    /// <summary>Sends what waits to be drawn to the GPU: the quads of the renderer's buffer, then rlgl's batch if it holds any.</summary>
    private void Flush()
    {
        _stream.Submit();
        if (_rlgl)
        {
            Rlgl.DrawRenderBatchActive();
            _rlgl = false;
        }
        RenderStats.Flush();
    }

    /// <summary>A command to draw inside the bound: its scissor there, and the box its quads reach inside it.</summary>
    private struct Item
    {
        public int Command, Next, FirstQuad, EndQuad;
        public PixelBox Scissor, Box;
    }

    /// <summary>
    /// Items drawn as one batch: one texture (and the default shader, unless <see cref="Own"/>), one scissor; drawn box
    /// by box of the area when <see cref="Crosses"/> (a quad reaches past the box it lies in), or through the stencil
    /// when <see cref="Masked"/> too.
    /// </summary>
    private struct Group
    {
        public Texture2D Texture;
        public bool Own, Crosses, Masked;
        public PixelBox Scissor, Box;
        public int First, Last;
    }

    private Item[] _items = new Item[64];
    private Group[] _groups = new Group[64];

    /// <summary>Batches an item may be moved back past, at most, to join one of its own texture.</summary>
    private const int LookBack = 16;

    /// <summary>
    /// Draws pass <paramref name="index"/> inside the bound from <paramref name="from"/> to <paramref name="until"/> (or its end): of each command only
    /// the quads whose boxes in <paramref name="boxes"/> reach the scissor in force (what else it sends would not change
    /// a pixel there). A command joins an earlier batch of its texture and scissor when nothing drawn between them
    /// reaches its pixels there, which leaves every pixel as drawing in order does, with fewer batches.
    /// </summary>
    private void DrawPass(RenderPass pass, int index, FrameBoxes boxes, int width, int height, DrawPoint? from = null, DrawPoint? until = null)
    {
        var list = pass.List;
        var clips = list.Clips;
        var commands = list.Commands;
        int activeClip = -2, items = 0, groups = 0;
        var scissor = _bound;
        var (begin, end) = (from is { } f && f.Pass == index ? f : new DrawPoint(index, 0, 0), until is { } u && u.Pass == index ? u : new DrawPoint(index, commands.Length, 0));
        for (int c = begin.Command; c < commands.Length && new DrawPoint(index, c, 0) < end; c++)
        {
            ref readonly var cmd = ref commands[c];
            var next = cmd.Clip == activeClip ? scissor : cmd.Clip < 0 ? _bound : FrameBoxes.Clip(pass, clips[cmd.Clip], width, height).Intersect(_bound);
            (scissor, activeClip) = (next, cmd.Clip);
            if (next.IsEmpty || !boxes.Command(index, c).Overlaps(next)) continue;
            int q0 = c == begin.Command ? begin.Quad : 0, q1 = c == end.Command ? end.Quad : int.MaxValue;
            var quads = boxes.Quads(index, c);
            q1 = Math.Min(q1, quads.Length);
            if (q0 >= q1) continue;
            var box = PixelBox.Empty;
            var reach = Reach(next);
            bool crosses = false;
            foreach (var quad in quads[q0..q1])
                if (quad.Overlaps(reach) && InArea(quad))
                {
                    box = box.Union(quad.Intersect(reach));
                    crosses |= !InOneBox(quad);
                }
            if (box.IsEmpty) continue;
            bool own = SpriteShader(cmd.Material) != null;
            int g = -1;
            for (int j = groups - 1; j >= Math.Max(0, groups - LookBack) && !own; j--)
            {
                ref readonly var group = ref _groups[j];
                if (!group.Own && group.Texture == cmd.Texture && group.Scissor == next && group.Crosses == crosses)
                {
                    g = j;
                    break;
                }
                if (group.Box.Overlaps(box)) break;
            }
            if (items == _items.Length) Array.Resize(ref _items, items * 2);
            _items[items] = new Item { Command = c, Next = -1, Scissor = next, Box = box, FirstQuad = q0, EndQuad = q1 };
            if (g < 0)
            {
                if (groups == _groups.Length) Array.Resize(ref _groups, groups * 2);
                _groups[g = groups++] = new Group { Texture = cmd.Texture, Own = own, Crosses = crosses, Scissor = next, Box = box, First = items, Last = items };
            }
            else
            {
                ref var group = ref _groups[g];
                _items[group.Last].Next = items;
                group.Last = items;
                group.Box = group.Box.Union(box);
            }
            items++;
        }
        float ppu = height / (2f * pass.OrthographicSize);
        var emit = new Emitter(ppu, pass.Center.X, pass.Center.Y, width / 2f, height / 2f);
        scissor = _bound;
        if (_areaCount > 1 && !Together(groups, boxes, index))
        {
            // Drawn together this pass would change the scissor more often than box by box.
            for (int a = 0; a < _areaCount; a++)
                for (int g = 0; g < groups; g++) DrawGroup(g, _groups[g].Scissor.Intersect(_area[a]), ref scissor, list, index, boxes, emit);
        }
        else
            for (int g = 0; g < groups; g++)
            {
                if (!_groups[g].Crosses || _areaCount <= 1)
                {
                    DrawGroup(g, _groups[g].Scissor, ref scissor, list, index, boxes, emit);
                    continue;
                }
                // A run of batches reaching past their boxes goes box by box, each inside its box's scissor, or once
                // inside the stencil's boxes where that draws few more pixels.
                int last = RunEnd(g, groups);
                if (_groups[g].Masked)
                {
                    Flush();
                    if (!_marked)
                    {
                        MarkArea();
                        scissor = _bound;
                    }
                    _stencil!.Limit(true);
                    for (int k = g; k <= last; k++) DrawGroup(k, _groups[k].Scissor, ref scissor, list, index, boxes, emit);
                    Flush();
                    _stencil.Limit(false);
                }
                else
                    for (int a = 0; a < _areaCount; a++)
                        for (int k = g; k <= last; k++) DrawGroup(k, _groups[k].Scissor.Intersect(_area[a]), ref scissor, list, index, boxes, emit);
                g = last;
            }
        Flush();
        Rlgl.SetTexture(0);
        Scissor(_bound);
    }

    private int RunEnd(int first, int groups)
    {
        int last = first;
        while (last + 1 < groups && _groups[last + 1].Crosses) last++;
        return last;
    }

    /// <summary>
    /// Settles how the pass's batches go: true to draw them together (each run reaching past its boxes marked to go
    /// through the stencil or box by box), false when box by box from the start changes the scissor less often.
    /// </summary>
    private bool Together(int groups, FrameBoxes boxes, int index)
    {
        int together = 0;
        bool stretch = false, marked = _marked;
        for (int g = 0; g < groups; g++)
        {
            if (!_groups[g].Crosses)
            {
                if (!stretch) together++;
                stretch = true;
                continue;
            }
            stretch = false;
            int last = RunEnd(g, groups), reached = Reached(g, last);
            bool masked = _stencil != null && Masks(g, last, reached, boxes, index, marked);
            marked |= masked;
            for (int k = g; k <= last; k++) _groups[k].Masked = masked;
            together += masked ? 2 : reached;
            g = last;
        }
        return together < Reached(0, groups - 1);
    }

    /// <summary>
    /// Pixels drawn through the stencil that cost about what one more scissor change does (the software rasterizer
    /// tests the stencil at each pixel; the driver copies its state at each batch).
    /// </summary>
    private const int PixelsPerBatch = 6400;

    /// <summary>
    /// True when the run of batches from <paramref name="first"/> to <paramref name="last"/> costs less drawn once through
    /// the stencil (every pixel of its quads inside its scissors tested, and the boxes' unless <paramref name="marked"/>)
    /// than box by box (a batch for each of the <paramref name="reached"/> boxes it reaches).
    /// </summary>
    private bool Masks(int first, int last, int reached, FrameBoxes boxes, int index, bool marked)
    {
        // The boxes are marked in the stencil before its first use: a pixel each.
        long pixels = 0;
        for (int a = 0; a < _areaCount && !marked; a++) pixels += Area(_area[a]);
        for (int g = first; g <= last; g++)
        {
            var clip = _groups[g].Scissor;
            for (int i = _groups[g].First; i >= 0; i = _items[i].Next)
            {
                ref readonly var item = ref _items[i];
                foreach (var quad in boxes.Quads(index, item.Command)[item.FirstQuad..item.EndQuad])
                    if (InArea(quad)) pixels += Area(quad.Intersect(clip));
            }
        }
        return pixels < (long)(reached - 2) * PixelsPerBatch;
    }

    /// <summary>Boxes of the area that the batches from <paramref name="first"/> to <paramref name="last"/> reach.</summary>
    private int Reached(int first, int last)
    {
        int reached = 0;
        for (int a = 0; a < _areaCount; a++)
            for (int g = first; g <= last; g++)
                if (_groups[g].Box.Overlaps(Reach(_area[a]))) { reached++; break; }
        return reached;
    }

    private static long Area(PixelBox box) => box.IsEmpty ? 0 : (long)box.Width * box.Height;

    /// <summary>Marks the area's boxes in the stencil without drawing a pixel, inside the scissor of their bound.</summary>
    private void MarkArea()
    {
        Scissor(_bound);
        _stencil!.Mark();
        Rlgl.ColorMask(false, false, false, false);
        for (int a = 0; a < _areaCount; a++) Fill(_area[a], new RlColor(0, 0, 0, 255));
        Flush();
        Rlgl.ColorMask(true, true, true, true);
        _stencil.Test();
        _marked = true;
    }

    /// <summary>Draws the items of group <paramref name="g"/> inside <paramref name="clip"/>, setting the scissor to it first where it differs.</summary>
    private void DrawGroup(int g, PixelBox clip, ref PixelBox scissor, DrawList list, int index, FrameBoxes boxes, Emitter emit)
    {
        ref readonly var group = ref _groups[g];
        if (clip.IsEmpty || !group.Box.Overlaps(Reach(clip))) return;
        // What is batched was cut by the scissor in force: it goes first, unless the scissor stays as it is.
        if (clip != scissor)
        {
            Flush();
            scissor = clip;
            Scissor(scissor);
        }
        // Inside one box of the area, a quad reaching the scissor reaches the area.
        var reach = Reach(scissor);
        bool boxed = InOneBox(scissor);
        for (int i = group.First; i >= 0; i = _items[i].Next)
        {
            ref readonly var item = ref _items[i];
            if (item.Box.Overlaps(reach))
                DrawCommand(list.Commands[item.Command], list.Vertices, boxes.Quads(index, item.Command), boxes.Trims(index, item.Command), item.FirstQuad, item.EndQuad, reach, boxed, emit);
        }
    }

    /// <summary>The pixels whose quads can reach a scissor: a pixel beyond it each way, for rounding.</summary>
    private static PixelBox Reach(PixelBox scissor) => new(scissor.X0 - 1, scissor.Y0 - 1, scissor.X1 + 1, scissor.Y1 + 1);

    /// <summary>
    /// Sends the quads of <paramref name="cmd"/> whose boxes reach <paramref name="reach"/>, through its material's
    /// shader when it has one. rlgl keeps the texture only while the draw mode stays the same, so everything goes as
    /// quads: the two triangles of a quad as one, a lone triangle as a quad with its last corner repeated.
    /// </summary>
    private void DrawCommand(in DrawCommand cmd, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<PixelBox> quads, ReadOnlySpan<Rect> trims, int firstQuad, int endQuad, PixelBox reach, bool boxed, Emitter emit)
    {
        int first = cmd.VertexStart, end = first + (int)Math.Min(cmd.VertexCount, (long)endQuad * FrameBoxes.QuadVertices);
        Shader? shader = null;
        uint texture = 0;
        GpuTexture? parted = null;
        bool open = false;
        int sent = 0, opened = 0;
        for (int v = first + firstQuad * FrameBoxes.QuadVertices; v + 2 < end;)
        {
            bool whole = v + 5 < end && SameVertex(vertices[v + 3], vertices[v]) && SameVertex(vertices[v + 4], vertices[v + 2]);
            int n = whole ? 6 : 3;
            if (!Reaches(quads, v - first, n, reach, boxed))
            {
                v += n;
                continue;
            }
            if (texture == 0)
            {
                // A material whose shader is among the resources draws through it (by rlgl's batch), its parameters set; the rest draw with the default.
                shader = SpriteShader(cmd.Material);
                if (shader is { } own)
                {
                    Flush();
                    Raylib.BeginShaderMode(own);
                    SetUniforms(own, cmd.Material!);
                }
                texture = Upload(cmd.Texture, parts: shader == null);
                parted = shader == null && cmd.Texture.BackendHandle is GpuTexture { Parts: not null } g ? g : null;
                if (parted != null && !PlaceDrawn(cmd, vertices, parted, quads, firstQuad, end, reach, boxed)) (parted, texture) = (null, Upload(cmd.Texture));
            }
            QuadStream.Vertex a, b, c, d;
            if (whole && trims[(v - first) / FrameBoxes.QuadVertices] is { Width: > 0 } part)
            {
                // Only the visible part: the rest of the quad samples transparent pixels, which leave the screen as it is.
                FrameBoxes.Trim(vertices.Slice(v, FrameBoxes.QuadVertices), part, _corners);
                (a, b, c, d) = (emit.At(_corners[0]), emit.At(_corners[1]), emit.At(_corners[2]), emit.At(_corners[3]));
            }
            else (a, b, c, d) = (emit.At(vertices[v]), emit.At(vertices[v + 1]), emit.At(vertices[v + 2]), emit.At(vertices[whole ? v + 5 : v + 2]));
            if (parted != null)
            {
                // A page drawn from its parts: the quad samples its part, sent first if new, where it lies.
                var shift = Shift(cmd.Texture, parted, vertices, v, whole);
                if (shift is { } s)
                {
                    texture = parted.Sheet(s.Sheet);
                    _stream.Quad(texture, a.Shifted(s.X, s.Y), b.Shifted(s.X, s.Y), c.Shifted(s.X, s.Y), d.Shifted(s.X, s.Y), PartsOf(cmd.Texture, parted.Parts!.Sheets[s.Sheet]));
                }
                else
                {
                    parted = null;
                    texture = Upload(cmd.Texture);
                    _stream.Quad(texture, a, b, c, d);
                }
            }
            else if (shader == null) _stream.Quad(texture, a, b, c, d);
            else
            {
                if (open && sent - opened >= MaxVerticesPerBegin)
                {
                    Rlgl.End();
                    open = false;
                }
                if (!open)
                {
                    if (Rlgl.CheckRenderBatchLimit(Math.Min(MaxVerticesPerBegin, end - v) * 4 / 3 + 4)) RenderStats.Flush();
                    Rlgl.SetTexture(texture);
                    Rlgl.Begin(DrawMode.Quads);
                    (open, opened, _rlgl) = (true, sent, true);
                }
                emit.Send(a); emit.Send(b); emit.Send(c); emit.Send(d);
            }
            RenderStats.Draw(texture, 1);
            sent += n;
            v += n;
        }
        if (open) Rlgl.End();
        if (shader != null)
        {
            Flush();
            Raylib.EndShaderMode();
        }
    }

    private readonly DrawVertex[] _corners = new DrawVertex[4];

    /// <summary>
    /// True when a box of the quads that <paramref name="n"/> vertices from <paramref name="at"/> belong to reaches
    /// <paramref name="reach"/> and a box of the area (which it does when the reach lies in one, <paramref name="boxed"/>).
    /// </summary>
    private bool Reaches(ReadOnlySpan<PixelBox> quads, int at, int n, PixelBox reach, bool boxed)
    {
        for (int q = at / FrameBoxes.QuadVertices, last = (at + n - 1) / FrameBoxes.QuadVertices; q <= last; q++)
            if (quads[q].Overlaps(reach) && (boxed || InArea(quads[q]))) return true;
        return false;
    }

    /// <summary>The own shader of a draw command's material: none for the default one or one the resources lack.</summary>
    private Shader? SpriteShader(Material? material)
    {
        if (material == null || material.IsDestroyed || material.Shader == Material.DefaultShader) return null;
        if (!_shaders.ContainsKey(material.Shader) && Resources.Load<TextAsset>(material.Shader) == null)
        {
            _shaders[material.Shader] = null;
            return null;
        }
        return ShaderOf(material);
    }

    /// <summary>Draws the pass into the camera's frame texture and hands that to the camera's effects.</summary>
    private void DrawThroughEffects(RenderPass pass, int index, FrameBoxes boxes, Camera camera, int width, int height)
    {
        Flush();
        var frame = CameraEffects.Frame(width, height);
        Raylib.BeginTextureMode(Target(frame));
        Raylib.ClearBackground(pass.Clear ? Opaque(pass.Background) : new RlColor(0, 0, 0, 0));
        DrawPass(pass, index, boxes, width, height);
        Raylib.EndTextureMode();
        CameraEffects.Run(camera, frame);
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        uint src = source is RenderTexture rt ? Target(rt).Texture.Id : Upload((Texture2D)source);
        int w = destination?.Width ?? _screenWidth, h = destination?.Height ?? _screenHeight;
        Flush();
        if (destination != null)
        {
            Raylib.BeginTextureMode(Target(destination));
            Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        }
        var shader = material != null ? ShaderOf(material) : null;
        if (shader is { } sh)
        {
            Raylib.BeginShaderMode(sh);
            SetUniforms(sh, material!);
        }
        // The source's first row is its bottom row, as texture coordinates have it.
        RenderStats.Draw(src, 1);
        Rlgl.SetTexture(src);
        Rlgl.Begin(DrawMode.Quads);
        _rlgl = true;
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, h);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(w, h);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(w, 0);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(0, 0);
        Rlgl.End();
        Flush();
        Rlgl.SetTexture(0);
        if (shader != null) Raylib.EndShaderMode();
        if (destination != null) Raylib.EndTextureMode();
    }

    public unsafe void ReadPixels(RenderTexture source, Rect area, Texture2D target, int x, int y)
    {
        Flush();
        var image = Raylib.LoadImageFromTexture(Target(source).Texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return;
            var pixels = (uint*)image.Data;
            int width = image.Width;
            // Rows come back from the bottom up, and premultiplied as drawn.
            ReadPixelsTools.Copy(area, image.Width, image.Height, target, x, y, (sx, sy) => Straight(pixels[sy * width + sx]));
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static uint Straight(uint p)
    {
        uint a = p >> 24;
        if (a == 255 || a == 0) return p;
        uint r = Math.Min(255, ((p & 0xFF) * 255 + a / 2) / a);
        uint g = Math.Min(255, (((p >> 8) & 0xFF) * 255 + a / 2) / a);
        uint b = Math.Min(255, (((p >> 16) & 0xFF) * 255 + a / 2) / a);
        return r | (g << 8) | (b << 16) | (a << 24);
    }

    /// <summary>The GPU render target of a render texture, made on first use.</summary>
    private RenderTexture2D Target(RenderTexture texture)
    {
        if (texture.BackendHandle is RenderTexture2D existing) return existing;
        var rt = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        if (!Raylib.IsRenderTextureValid(rt)) Log.Error($"Could not make render texture '{texture.Name}' ({texture.Width}x{texture.Height}).");
        SetFilter(rt.Texture.Id, true);
        texture.BackendHandle = rt;
        _renderTargets.Add(rt);
        return rt;
    }

    /// <summary>The compiled fragment shader at the material's shader path; null (logged once) when there is none or it does not compile.</summary>
    private Shader? ShaderOf(Material material)
    {
        if (_shaders.TryGetValue(material.Shader, out var cached)) return cached;
        Shader? shader = null;
        var code = Resources.Load<TextAsset>(material.Shader)?.Text;
        if (code == null) Log.Error($"Shader '{material.Shader}' not found; '{material.Name}' draws without it.");
        else
        {
            var loaded = LoadFragmentShader(code);
            if (Raylib.IsShaderValid(loaded)) shader = loaded;
            else Log.Error($"Shader '{material.Shader}' does not compile; '{material.Name}' draws without it.");
        }
        _shaders[material.Shader] = shader;
        return shader;
    }

    private static unsafe Shader LoadFragmentShader(string code)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(code + "\0");
        fixed (byte* fs = bytes) return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
    }

    private unsafe void SetUniforms(Shader shader, Material material)
    {
        foreach (var (name, value) in material.Floats)
        {
            int loc = Raylib.GetShaderLocation(shader, name);
            float v = value;
            if (loc >= 0) Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Float);
        }
        foreach (var (name, value) in material.Vectors)
        {
            int loc = Raylib.GetShaderLocation(shader, name);
            var v = value;
            if (loc >= 0) Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec4);
        }
        foreach (var (name, texture) in material.Textures)
        {
            // "_MainTex" is the blit's own source, drawn on the first texture unit.
            if (name == "_MainTex" || texture == null || texture.IsDestroyed) continue;
            int loc = Raylib.GetShaderLocation(shader, name);
            if (loc < 0) continue;
            var gpu = texture switch
            {
                RenderTexture rt => Target(rt).Texture,
                Texture2D t2 => new Raylib_cs.Texture2D { Id = Upload(t2), Width = t2.Width, Height = t2.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                _ => default,
            };
            if (gpu.Id != 0) Raylib.SetShaderValueTexture(shader, loc, gpu);
        }
    }

    private void OnReleased(RenderTexture texture)
    {
        if (_disposed || texture.BackendHandle is not RenderTexture2D rt) return;
        Raylib.UnloadRenderTexture(rt);
        _renderTargets.RemoveAll(r => r.Id == rt.Id);
        texture.BackendHandle = null;
    }

    private static bool SameVertex(in DrawVertex a, in DrawVertex b) => a.Position == b.Position && a.UV == b.UV && a.Color == b.Color;

    /// <summary>Puts vertices in raylib's screen space (pixels, y down), their colour premultiplied.</summary>
    private struct Emitter(float ppu, float cx, float cy, float hw, float hh)
    {
        private uint _color;
        private bool _hasColor;

        public readonly QuadStream.Vertex At(in DrawVertex v) =>
            new((v.Position.X - cx) * ppu + hw, hh - (v.Position.Y - cy) * ppu, v.UV.X, v.UV.Y, Premultiplied(v.Color));

        /// <summary>Sends a vertex to rlgl's batch, setting the colour only when it changes.</summary>
        public void Send(in QuadStream.Vertex v)
        {
            if (!_hasColor || v.Color != _color)
            {
                Rlgl.Color4ub((byte)v.Color, (byte)(v.Color >> 8), (byte)(v.Color >> 16), (byte)(v.Color >> 24));
                _color = v.Color;
                _hasColor = true;
            }
            Rlgl.TexCoord2f(v.U, v.V);
            Rlgl.Vertex2f(v.X, v.Y);
        }
    }

    private static uint Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(c.R * a, c.G * a, c.B * a, a).ToRgba32();
    }

    /// <summary>A clear colour; the frame itself is always opaque.</summary>
    private static RlColor Opaque(Color c)
    {
        uint p = c.ToRgba32();
        return new RlColor((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)255);
    }

    /// <summary>
    /// The GPU texture of <paramref name="texture"/>, made or brought up to date: with <paramref name="parts"/> (a draw
    /// through the default shader, <see cref="Shift"/> each quad) a large page the atlas cache keeps is made from its
    /// parts, else the whole page (a page drawn from parts is made whole from then on).
    /// </summary>
    private uint Upload(Texture2D texture, bool parts = false)
    {
        if (texture.BackendHandle is GpuTexture gpu && gpu.Owner == this)
        {
            if (gpu.Parts != null && !parts) return Whole(texture, gpu);
            if (gpu.Parts != null && !SendUnsent(texture, gpu)) return Whole(texture, gpu);
            if (gpu.Rows < texture.Height)
            {
                // Drawn before its upload ahead was done: the rest goes now.
                SendRows(texture, gpu, int.MaxValue);
                return gpu.Id;
            }
            if (gpu.Version != texture.Version)
            {
                if (texture.PixelsReleased) Log.Error($"Texture '{texture.Name}' changed after its pixels were released; the window keeps the picture it had.");
                else
                {
                    // A glyph page takes only the rows its new glyphs went on.
                    if (texture.RowsChangedSince(gpu.Version, out int first, out int count)) SendPixels(gpu.Id, texture, first, count);
                    else SendPixels(gpu.Id, texture);
                    texture.RowsSent();
                    RenderStats.Upload();
                }
                gpu.Version = texture.Version;
            }
            if (gpu.Smooth != texture.Smooth)
            {
                SetFilter(gpu.Id, texture.Smooth);
                gpu.Smooth = texture.Smooth;
            }
            return gpu.Id;
        }
        if (parts && FromParts(texture) is { } parted) return parted.Id;
        if (texture.PixelsReleased && !texture.PartsKept)
        {
            Log.Error($"Texture '{texture.Name}' gave up its pixels to another window; it draws white here.");
            return Rlgl.GetTextureIdDefault();
        }
        if (Create(texture) is not { } created) return Rlgl.GetTextureIdDefault();
        SendRows(texture, created, int.MaxValue);
        return created.Id;
    }

    /// <summary>True when <paramref name="texture"/> is a page that can be drawn from its parts.</summary>
    private bool Partable(Texture2D texture) => !texture.KeepsPixels && texture.KeptAt != null && _stream.DrawsParts;

    /// <summary>
    /// A page drawn from its parts: an empty texture for them, the page's pixels (made now, and kept raw by the atlas
    /// cache) given up at the end of the frame. Null when the page is to be drawn whole.
    /// </summary>
    private GpuTexture? FromParts(Texture2D texture)
    {
        if (!Partable(texture)) return null;
        // Pixels kept already are never held (only their alpha bands are read); else they are made and kept now.
        bool held = !texture.Pixels.AsSpan().IsEmpty;
        if (!texture.PartsKept) return null;
        var parts = new PageParts(texture.Width, texture.Height);
        var (width, height) = parts.Sheets[0];
        if (Create(texture, width, height) is not { } gpu) return null;
        (gpu.Parts, gpu.Rows) = (parts, texture.Height);
        if (held) _partsTaken.Add(texture);
        return gpu;
    }

    /// <summary>What the parts shader needs of a page's sheet: the page's size and the sheet's.</summary>
    private static Vector4 PartsOf(Texture2D page, (int Width, int Height) sheet) => new(page.Width, page.Height, sheet.Width, sheet.Height);

    /// <summary>
    /// The sheet of the part that the quad at <paramref name="v"/> (a quad when <paramref name="whole"/>, else a
    /// triangle) of a page drawn from parts samples and the whole texels it is shifted by there, the part placed and
    /// sent first when new (in sheets laid out anew, all parts sent again, when it does not fit). Null when the page is
    /// drawn whole from now on.
    /// </summary>
    private (int X, int Y, int Sheet)? Shift(Texture2D texture, GpuTexture gpu, ReadOnlySpan<DrawVertex> vertices, int v, bool whole)
    {
        var parts = gpu.Parts!;
        var (u0, v0, u1, v1) = UvBounds(vertices.Slice(v, whole ? 6 : 3));
        if (parts.PartOf(u0, v0, u1, v1) is not { } part) return null;
        var placed = parts.Find(part, out bool added);
        if (placed == null)
        {
            if (!Regrow(texture, gpu, [part]) || !SendUnsent(texture, gpu)) return null;
            placed = parts.Find(part, out _);
        }
        else if (added && !SendPart(texture, gpu.Sheet(placed.Value.Sheet), placed.Value)) return null;
        var at = placed!.Value;
        return (at.Part.X0 - at.X, at.Part.Y0 - at.Y, at.Sheet);
    }

    /// <summary>
    /// Lays a page's parts out anew with <paramref name="also"/>, in new sheets, all of them to be sent again
    /// (<see cref="SendUnsent"/>); the quads queued so far, which sample the sheets as they were, are drawn first and
    /// those sheets freed at once. False when the page is to be drawn whole.
    /// </summary>
    private bool Regrow(Texture2D texture, GpuTexture gpu, IReadOnlyCollection<PageParts.Part> also)
    {
        var parts = gpu.Parts!;
        if (!parts.Grow(also)) return false;
        Flush();
        foreach (var old in gpu.Ids) Rlgl.UnloadTexture(old);
        (gpu.Id, gpu.More) = (0, []);
        var ids = new uint[parts.Sheets.Count];
        for (int i = 0; i < ids.Length; i++)
        {
            if (NewTexture(texture, parts.Sheets[i].Width, parts.Sheets[i].Height) is not { } id)
            {
                foreach (var made in ids[..i]) Rlgl.UnloadTexture(made);
                return false;
            }
            ids[i] = id;
            _sheetTexelsMade += (long)parts.Sheets[i].Width * parts.Sheets[i].Height;
        }
        (gpu.Id, gpu.More) = (ids[0], ids[1..]);
        gpu.Unsent.Clear();
        foreach (var p in parts.Parts) gpu.Unsent.Enqueue(p);
        return true;
    }

    /// <summary>
    /// Sends the parts of a page drawn from parts placed but not sent yet, in the order placed: all of them, or while
    /// <paramref name="budget"/> allows (a part larger than a whole frame's alone), the pixels sent taken from it. False
    /// when one cannot be sent (the page is then to be drawn whole).
    /// </summary>
    private bool SendUnsent(Texture2D texture, GpuTexture gpu, ref long budget)
    {
        while (gpu.Unsent.TryPeek(out var next))
        {
            long texels = (long)next.Part.Width * next.Part.Height;
            if (texels > budget && budget < AheadPixels) break;
            if (!SendPart(texture, gpu.Sheet(next.Sheet), next)) return false;
            gpu.Unsent.Dequeue();
            budget -= texels;
        }
        return true;
    }

    private bool SendUnsent(Texture2D texture, GpuTexture gpu)
    {
        long all = long.MaxValue;
        return SendUnsent(texture, gpu, ref all);
    }

    private readonly List<PageParts.Part> _misfits = new();

    /// <summary>
    /// Places the parts that the quads of <paramref name="cmd"/> about to be drawn (from <paramref name="firstQuad"/>,
    /// those reaching <paramref name="reach"/>) sample, those that do not fit laid out anew in one go, so a draw that
    /// shows many new parts does not lay the page out again for each; false when the page is to be drawn whole.
    /// </summary>
    private bool PlaceDrawn(in DrawCommand cmd, ReadOnlySpan<DrawVertex> vertices, GpuTexture gpu, ReadOnlySpan<PixelBox> quads, int firstQuad, int end, PixelBox reach, bool boxed)
    {
        var parts = gpu.Parts!;
        _misfits.Clear();
        int first = cmd.VertexStart;
        for (int v = first + firstQuad * FrameBoxes.QuadVertices; v + 2 < end;)
        {
            bool whole = v + 5 < end && SameVertex(vertices[v + 3], vertices[v]) && SameVertex(vertices[v + 4], vertices[v + 2]);
            int n = whole ? 6 : 3;
            if (Reaches(quads, v - first, n, reach, boxed))
            {
                var (u0, v0, u1, v1) = UvBounds(vertices.Slice(v, n));
                if (parts.PartOf(u0, v0, u1, v1) is not { } part) return false;
                if (parts.Find(part, out bool added) is not { } placed) _misfits.Add(part);
                else if (added && !SendPart(cmd.Texture, gpu.Sheet(placed.Sheet), placed)) return false;
            }
            v += n;
        }
        return (_misfits.Count == 0 || Regrow(cmd.Texture, gpu, _misfits)) && SendUnsent(cmd.Texture, gpu);
    }

    /// <summary>
    /// Places the parts the quads of <paramref name="cmd"/> sample that fit, those new to be sent
    /// (<see cref="SendUnsent"/>), and adds those that do not to <paramref name="misfits"/>; false when one reaches past
    /// the page.
    /// </summary>
    private bool Place(in DrawCommand cmd, ReadOnlySpan<DrawVertex> vertices, GpuTexture gpu, List<PageParts.Part> misfits)
    {
        var parts = gpu.Parts!;
        int first = cmd.VertexStart, end = first + (int)cmd.VertexCount;
        for (int v = first; v + 2 < end;)
        {
            bool whole = v + 5 < end && SameVertex(vertices[v + 3], vertices[v]) && SameVertex(vertices[v + 4], vertices[v + 2]);
            var (u0, v0, u1, v1) = UvBounds(vertices.Slice(v, whole ? 6 : 3));
            if (parts.PartOf(u0, v0, u1, v1) is not { } part) return false;
            if (parts.Find(part, out bool added) is not { } placed) misfits.Add(part);
            else if (added) gpu.Unsent.Enqueue(placed);
            v += whole ? 6 : 3;
        }
        return true;
    }

    private static (float U0, float V0, float U1, float V1) UvBounds(ReadOnlySpan<DrawVertex> vertices)
    {
        float u0 = float.MaxValue, v0 = float.MaxValue, u1 = float.MinValue, v1 = float.MinValue;
        foreach (var vx in vertices) (u0, v0, u1, v1) = (MathF.Min(u0, vx.UV.X), MathF.Min(v0, vx.UV.Y), MathF.Max(u1, vx.UV.X), MathF.Max(v1, vx.UV.Y));
        return (u0, v0, u1, v1);
    }

    /// <summary>Sends a placed part's texels, premultiplied (<see cref="PartBands"/>), to its place in sheet <paramref name="id"/>.</summary>
    private unsafe bool SendPart(Texture2D texture, uint id, PageParts.Placed placed)
    {
        var part = placed.Part;
        bool read = PartBands(texture, part, (strip, b0, bh) =>
        {
            fixed (uint* px = strip) Rlgl.UpdateTexture(id, placed.X, placed.Y + b0, part.Width, bh, PixelFormat.UncompressedR8G8B8A8, px);
        });
        if (!read) return false;
        RenderStats.Sent((long)part.Width * part.Height);
        _sentInFrame += (long)part.Width * part.Height;
        return true;
    }

    /// <summary>
    /// Reads a part's texels in bands of rows through the strip, its edge repeated where it reaches one past the
    /// page's, premultiplied, each band handed to <paramref name="band"/> (the strip, its first row in the part, its
    /// rows); false when they cannot be read.
    /// </summary>
    internal bool PartBands(Texture2D texture, PageParts.Part part, Action<uint[], int, int> band)
    {
        int rw = Math.Min(part.X1, texture.Width) - part.X0, rh = Math.Min(part.Y1, texture.Height) - part.Y0, w = part.Width, h = part.Height;
        int rows = Math.Max(1, StripPixels / w);
        var strip = Strip(Math.Min(rows, h) * w);
        for (int b0 = 0; b0 < h; b0 += rows)
        {
            int bh = Math.Min(rows, h - b0), read = Math.Max(0, Math.Min(bh, rh - b0));
            if (read > 0 && !texture.ReadPart(part.X0, part.Y0 + b0, rw, read, strip)) return false;
            // A row one past the page's top is its top row again.
            if (read < bh && !texture.ReadPart(part.X0, texture.Height - 1, rw, 1, strip.AsSpan(read * rw))) return false;
            if (w > rw)
                for (int r = bh - 1; r >= 0; r--)
                {
                    Array.Copy(strip, r * rw, strip, r * w, rw);
                    strip[r * w + rw] = strip[r * w + rw - 1];
                }
            Premultiply(strip, 0, bh * w);
            band(strip, b0, bh);
        }
        return true;
    }

    /// <summary>The strip, at least <paramref name="pixels"/> long.</summary>
    private uint[] Strip(int pixels)
    {
        if (_strip.Length < pixels) _strip = new uint[pixels];
        return _strip;
    }

    /// <summary>Draws a page drawn from parts whole from now on: a texture of its size, its rows read back.</summary>
    private uint Whole(Texture2D texture, GpuTexture gpu)
    {
        gpu.Unsent.Clear();
        gpu.Parts = null;
        _retired.AddRange(gpu.Ids);
        gpu.More = [];
        if (NewTexture(texture, texture.Width, texture.Height) is not { } id)
        {
            gpu.Id = Rlgl.GetTextureIdDefault();
            return gpu.Id;
        }
        gpu.Id = id;
        SendPixels(id, texture);
        RenderStats.Upload();
        return id;
    }

    /// <summary>
    /// A GPU texture for <paramref name="texture"/>, of its size unless given, with no rows sent yet; null when the
    /// driver refused one.
    /// </summary>
    private GpuTexture? Create(Texture2D texture, int width = 0, int height = 0)
    {
        if (NewTexture(texture, width > 0 ? width : texture.Width, height > 0 ? height : texture.Height) is not { } id) return null;
        var created = new GpuTexture(this, id, texture.Version, texture.Smooth);
        texture.BackendHandle = created;
        _uploaded.Add((new WeakReference<Texture2D>(texture), created));
        return created;
    }

    /// <summary>
    /// Sends rows of <paramref name="texture"/> after those sent already, whole rows up to about
    /// <paramref name="pixels"/> pixels (at least one); once all are up the texture counts as uploaded and a texture
    /// nothing changes gives up its pixels. A texture changed since its first rows went starts again. The pixels sent.
    /// </summary>
    private long SendRows(Texture2D texture, GpuTexture gpu, long pixels)
    {
        if (gpu.Version != texture.Version) (gpu.Rows, gpu.Version) = (0, texture.Version);
        int rows = (int)Math.Clamp(pixels / texture.Width, 1, texture.Height - gpu.Rows);
        SendPixels(gpu.Id, texture, gpu.Rows, rows);
        gpu.Rows += rows;
        if (gpu.Rows == texture.Height)
        {
            RenderStats.Upload();
            if (!texture.KeepsPixels)
            {
                texture.ReleasePixels();
                _handBack.Released(texture.Width * (long)texture.Height * 4);
            }
        }
        return (long)rows * texture.Width;
    }

    public void UploadAhead()
    {
        if (_ahead == Ahead.None) _ahead = Ahead.Asked;
    }

    public void EndUploadAhead() => _ahead = Ahead.None;

    public bool UploadsPending => _ahead != Ahead.None;

    public bool Holds(Texture2D texture) => texture.BackendHandle is GpuTexture gpu && gpu.Owner == this && gpu.Rows == texture.Height;

    /// <summary>
    /// While <see cref="UploadAhead"/> holds: after a frame, the textures of its commands that have no copy on the
    /// GPU yet (drawn in no box: under a cover) go up, at most <see cref="AheadPixels"/> a frame, in the order the
    /// frame draws them, the parts of pages drawn from parts (placed for all of the frame's quads at once, and one page
    /// a frame laid out anew) after the rest; a frame that finds none left ends it.
    /// </summary>
    public void SendAhead(FrameRenderer frame)
    {
        if (_ahead != Ahead.Running)
        {
            if (_ahead == Ahead.Asked) _ahead = Ahead.Running;
            return;
        }
        long budget = AheadPixels;
        bool left = false;
        _aheadPages.Clear();
        foreach (var pass in frame.Passes)
            foreach (ref readonly var cmd in pass.List.Commands)
            {
                var texture = cmd.Texture;
                var gpu = texture.BackendHandle as GpuTexture;
                if (gpu is { Parts: not null } && gpu.Owner == this)
                {
                    PlaceAheadOf(cmd, pass.List.Vertices, gpu, ref budget);
                    continue;
                }
                if (gpu != null && (gpu.Owner != this || gpu.Rows == texture.Height) || texture.PixelsReleased && !texture.PartsKept) continue;
                if (budget <= 0)
                {
                    left = true;
                    break;
                }
                if (!texture.PixelsReady)
                {
                    // Read on a worker meanwhile; a later frame sends it.
                    texture.Prefetch();
                    left = true;
                    continue;
                }
                if (gpu == null && SpriteShader(cmd.Material) == null && FromParts(texture) is { } parted)
                {
                    PlaceAheadOf(cmd, pass.List.Vertices, parted, ref budget);
                    continue;
                }
                if (gpu == null)
                {
                    // The driver lays out the whole texture as it is made: a large one takes its frame.
                    if ((gpu = Create(texture)) == null) continue;
                    budget -= (long)texture.Width * texture.Height / 4;
                    if (budget <= 0)
                    {
                        left = true;
                        break;
                    }
                }
                budget -= SendRows(texture, gpu, budget);
                left |= gpu.Rows < texture.Height;
            }
        long made = _sheetTexelsMade;
        // One page laid out anew a frame: each takes new sheets from the driver and its parts read back again.
        left |= LayOutMisfits(most: 1);
        // The driver lays out and clears each new sheet as it is made: a frame that laid a page out anew sends less.
        budget -= (_sheetTexelsMade - made) / 4;
        foreach (var (page, gpu) in _aheadPages)
        {
            if (gpu.Parts != null && !SendUnsent(page, gpu, ref budget)) Upload(page);
            left |= gpu.Parts != null && gpu.Unsent.Count > 0;
        }
        _aheadPages.Clear();
        if (!left) _ahead = Ahead.None;
        EndParts();
    }

    /// <summary>The texels of the sheets made for pages laid out anew, counted as the uploads ahead spend their budget.</summary>
    private long _sheetTexelsMade;

    /// <summary>The pages drawn from parts that a frame's uploads ahead placed parts of, in drawing order, each once.</summary>
    private readonly List<(Texture2D Page, GpuTexture Gpu)> _aheadPages = new();

    /// <summary>For <see cref="SendAhead"/>: places the parts a command samples of a page drawn from parts, its parts sent after the frame's other textures.</summary>
    private void PlaceAheadOf(in DrawCommand cmd, ReadOnlySpan<DrawVertex> vertices, GpuTexture gpu, ref long budget)
    {
        budget -= PlaceAhead(cmd, vertices, gpu);
        if (gpu.Parts != null && !_aheadPages.Contains((cmd.Texture, gpu))) _aheadPages.Add((cmd.Texture, gpu));
    }

    /// <summary>The parts of each page that a frame's draw or uploads ahead found no room for, laid out anew once.</summary>
    private readonly Dictionary<GpuTexture, (Texture2D Page, List<PageParts.Part> Misfits)> _pageMisfits = new();

    /// <summary>
    /// Before a frame is drawn, places the parts that its quads sample of the pages drawn from parts, each page laid out
    /// anew at most once for those that do not fit: a frame that shows new parts command after command (a board's
    /// pieces) does not lay a page out and send its parts again for each. The parts go as a quad first samples them.
    /// </summary>
    private void PlaceParts(FrameRenderer frame)
    {
        foreach (var pass in frame.Passes)
            foreach (ref readonly var cmd in pass.List.Commands)
                if (cmd.Texture.BackendHandle is GpuTexture { Parts: not null } gpu && gpu.Owner == this && SpriteShader(cmd.Material) == null)
                    PlaceAhead(cmd, pass.List.Vertices, gpu);
        LayOutMisfits();
    }

    /// <summary>
    /// Lays out anew, once each, the pages whose parts found no room, each with all of its misfits; at most
    /// <paramref name="most"/> pages, the others left to a later frame. True when some were left.
    /// </summary>
    private bool LayOutMisfits(int most = int.MaxValue)
    {
        bool left = false;
        foreach (var (gpu, (page, misfits)) in _pageMisfits)
        {
            if (gpu.Parts == null || misfits.Count == 0) continue;
            if (most-- <= 0) left = true;
            else if (!Regrow(page, gpu, misfits)) Upload(page);
        }
        _pageMisfits.Clear();
        return left;
    }

    /// <summary>
    /// Places the parts the quads of <paramref name="cmd"/>, of a page drawn from parts, sample, to be sent, keeping
    /// those that do not fit for <see cref="LayOutMisfits"/> (the whole page at once when one cannot be drawn from
    /// parts); the pixels sent.
    /// </summary>
    private long PlaceAhead(in DrawCommand cmd, ReadOnlySpan<DrawVertex> vertices, GpuTexture gpu)
    {
        _misfits.Clear();
        if (Place(cmd, vertices, gpu, _misfits))
        {
            if (_misfits.Count == 0) return 0;
            if (!_pageMisfits.TryGetValue(gpu, out var page)) _pageMisfits[gpu] = page = (cmd.Texture, new List<PageParts.Part>());
            page.Misfits.AddRange(_misfits);
            return 0;
        }
        _pageMisfits.Remove(gpu);
        Upload(cmd.Texture);
        return (long)cmd.Texture.Width * cmd.Texture.Height;
    }

    /// <summary>An empty texture of the size given, filtered as <paramref name="texture"/> and clamped; null (logged) when the driver refused one.</summary>
    private static uint? NewTexture(Texture2D texture, int width, int height)
    {
        uint id;
        unsafe { id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1); }
        if (id == 0)
        {
            Log.Error($"Could not upload texture '{texture.Name}' ({width}x{height}).");
            return null;
        }
        SetFilter(id, texture.Smooth);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    /// <summary>Ends a frame, drawn or not, after <see cref="SendAhead"/>: the heap's free memory goes back when due and nothing uploads.</summary>
    public void EndFrame()
    {
        _handBack.AtFrameEnd(uploading: _sentInFrame > 0 || UploadsPending, _dropStrip ??= () => _strip = []);
        _sentInFrame = 0;
    }

    private static void SetFilter(uint id, bool smooth)
    {
        int filter = smooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
    }

    /// <summary>Pixels a worker premultiplies at a time: a large atlas page goes in pieces, side by side.</summary>
    private const int PremultiplyChunk = 1 << 16;

    /// <summary>Pixels premultiplied and sent at a time: a large page goes up in strips of rows through one small buffer.</summary>
    private const int StripPixels = 16 * PremultiplyChunk;

    /// <summary>Sends the texture's pixels, premultiplied, to the GPU texture <paramref name="id"/> of its size.</summary>
    private void SendPixels(uint id, Texture2D texture) => SendPixels(id, texture, 0, texture.Height);

    /// <summary>Sends <paramref name="count"/> rows of the texture's pixels from row <paramref name="first"/>, premultiplied.</summary>
    private unsafe void SendPixels(uint id, Texture2D texture, int first, int count)
    {
        int width = texture.Width;
        RenderStats.Sent((long)width * count);
        _sentInFrame += (long)width * count;
        RowBands(texture, first, count, (strip, y, h) =>
        {
            fixed (uint* p = strip) Rlgl.UpdateTexture(id, 0, y, width, h, PixelFormat.UncompressedR8G8B8A8, p);
        });
    }

    /// <summary>
    /// Premultiplies <paramref name="count"/> rows of the texture's pixels from row <paramref name="first"/> into the
    /// strip a band at a time, each handed to <paramref name="band"/> (the strip, its first row, its rows); a page given
    /// up is read back from where it is kept. False when it cannot be read.
    /// </summary>
    internal bool RowBands(Texture2D texture, int first, int count, Action<uint[], int, int> band)
    {
        bool kept = texture.PixelsReleased;
        var pixels = kept ? null : texture.Pixels;
        int width = texture.Width, rows = Math.Max(1, StripPixels / width), end = first + count;
        var strip = Strip(Math.Min(rows, count) * width);
        for (int y = first; y < end; y += rows)
        {
            int h = Math.Min(rows, end - y);
            if (kept && !texture.ReadPart(0, y, width, h, strip)) return false;
            if (kept) Premultiply(strip, 0, h * width);
            else Premultiply(pixels!, y * width, h * width);
            band(strip, y, h);
        }
        return true;
    }

    /// <summary>The <paramref name="count"/> pixels from <paramref name="start"/> premultiplied at the start of the strip, which may be their source.</summary>
    private void Premultiply(uint[] src, int start, int count)
    {
        var dst = _strip;
        // The pieces read the pixels through a field cleared after them, so no piece left in a worker's hands holds
        // on to pixels released after the upload.
        _premultiplying = src;
        BakeWorkers.For((count + PremultiplyChunk - 1) / PremultiplyChunk, k =>
        {
            var from = _premultiplying!;
            int end = Math.Min(count, (k + 1) * PremultiplyChunk);
            for (int i = k * PremultiplyChunk; i < end; i++)
            {
                uint p = from[start + i];
                uint a = p >> 24;
                if (a == 255) { dst[i] = p; continue; }
                uint r = ((p & 0xFF) * a + 127) / 255;
                uint g = (((p >> 8) & 0xFF) * a + 127) / 255;
                uint b = (((p >> 16) & 0xFF) * a + 127) / 255;
                dst[i] = r | (g << 8) | (b << 16) | (a << 24);
            }
        });
        _premultiplying = null;
    }

    private void OnReleased(Texture2D texture)
    {
        if (_disposed || texture.BackendHandle is not GpuTexture gpu || gpu.Owner != this) return;
        foreach (var id in gpu.Ids) Rlgl.UnloadTexture(id);
        texture.BackendHandle = null;
        _uploaded.RemoveAll(u => u.gpu == gpu);
    }

    private void SweepCollected()
    {
        _framesToSweep = SweepInterval;
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            if (_uploaded[i].texture.TryGetTarget(out _)) continue;
            foreach (var id in _uploaded[i].gpu.Ids) Rlgl.UnloadTexture(id);
            _uploaded.RemoveAt(i);
        }
    }

    /// <summary>Frees every uploaded texture; call while the window's context is still open.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Texture2D.Released -= OnReleased;
        RenderTexture.Released -= OnReleased;
        if (Graphics.Backend == this) Graphics.Backend = CpuFrameBackend.Instance;
        _stream.Dispose();
        foreach (var rt in _renderTargets) Raylib.UnloadRenderTexture(rt);
        if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
        if (_still.Id != 0) Raylib.UnloadRenderTexture(_still);
        _renderTargets.Clear();
        foreach (var shader in _shaders.Values)
            if (shader is { } sh) Raylib.UnloadShader(sh);
        _shaders.Clear();
        foreach (var (weak, gpu) in _uploaded)
        {
            foreach (var id in gpu.Ids) Rlgl.UnloadTexture(id);
            if (weak.TryGetTarget(out var t) && t.BackendHandle == gpu) t.BackendHandle = null;
        }
        _uploaded.Clear();
        _disposed = true;
    }
}
