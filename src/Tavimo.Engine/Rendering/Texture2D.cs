using System.Buffers;

namespace Tavimo.Engine;

/// <summary>
/// An RGBA image kept on the CPU (rows from the bottom, y up) and uploaded to the window's GPU on first draw
/// and after every <see cref="Apply"/>. Headless runs only ever hold the CPU copy. A texture that is never changed
/// once made (<see cref="KeepsPixels"/> false) gives up its CPU copy once uploaded and keeps only its alpha in bands.
/// </summary>
public sealed class Texture2D : Texture
{
    private static Texture2D? _white;

    public Texture2D(int width, int height, string name = "texture") : base(width, height, name) => _pixels = new uint[width * height];

    /// <summary>
    /// A texture whose pixels <paramref name="load"/> makes at their first use (or <see cref="Prefetch"/>), in an
    /// array of <paramref name="width"/> × <paramref name="height"/>.
    /// </summary>
    public Texture2D(int width, int height, string name, Func<uint[]> load) : base(width, height, name) =>
        _load = new Lazy<uint[]>(load, LazyThreadSafetyMode.ExecutionAndPublication);

    private uint[]? _pixels;
    private Lazy<uint[]>? _load;
    private readonly object _loadLock = new();

    /// <summary>
    /// RGBA32 pixels packed as in <see cref="Color.ToRgba32"/>, row 0 at the bottom; empty once
    /// <see cref="ReleasePixels"/> gave them up.
    /// </summary>
    public uint[] Pixels => _pixels ?? Loaded();

    private uint[] Loaded()
    {
        lock (_loadLock)
        {
            if (_pixels != null) return _pixels;
            if (!KeepsPixels && BandsFromKept()) return _pixels!;
            var px = _load!.Value;
            if (px.Length != Width * Height) throw new InvalidOperationException($"Texture '{Name}': {px.Length} pixels loaded for {Width}x{Height}.");
            _load = null;
            return _pixels = px;
        }
    }

    /// <summary>True when <see cref="Pixels"/> takes no time: held, or deferred and made already.</summary>
    public bool PixelsReady => _pixels != null || _load is not { } load || load.IsValueCreated;

    /// <summary>Starts making deferred pixels on a worker, so their first use finds them ready; nothing for a texture that holds its pixels.</summary>
    public void Prefetch()
    {
        if (_load is { IsValueCreated: false } && Interlocked.Exchange(ref _prefetched, 1) == 0) BakeWorkers.EnqueueSoon(() => _ = Pixels);
    }

    private int _prefetched;

    /// <summary>
    /// False for a texture that nothing changes after its first <see cref="Apply"/> (an atlas page): the window's
    /// renderer then releases its CPU copy once uploaded.
    /// </summary>
    public bool KeepsPixels { get; set; } = true;

    /// <summary>
    /// A file holding the pixels raw (as <see cref="Pixels"/>, four bytes each) once they are made, from which
    /// <see cref="ReadPart"/> reads rectangles after <see cref="ReleasePixels"/>; null for none.
    /// </summary>
    public string? KeptAt { get; init; }

    /// <summary>True when <see cref="KeptAt"/> holds all the pixels, so parts of them can be read after their release.</summary>
    public bool PartsKept
    {
        get
        {
            if (!_partsKept && !_partsLost && KeptAt is { } path && File.Exists(path)) _partsKept = new FileInfo(path).Length == Width * (long)Height * 4;
            return _partsKept && !_partsLost;
        }
    }

    private bool _partsKept, _partsLost;

    /// <summary>
    /// Copies the <paramref name="w"/> × <paramref name="h"/> pixels at (<paramref name="x"/>, <paramref name="y"/>)
    /// into <paramref name="into"/>, row by row from the bottom: from the CPU copy while held, else from
    /// <see cref="KeptAt"/>. False (logged) when neither has them.
    /// </summary>
    public bool ReadPart(int x, int y, int w, int h, Span<uint> into)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > Width || y + h > Height || into.Length < w * h)
            throw new ArgumentOutOfRangeException(nameof(w), $"Texture '{Name}': part {x},{y} {w}x{h} of {Width}x{Height}.");
        // Deferred pixels that are kept already are never held: their first use gives them up at once.
        if (!PixelsReleased && Held() is { } px)
        {
            for (int r = 0; r < h; r++) px.AsSpan((y + r) * Width + x, w).CopyTo(into.Slice(r * w, w));
            return true;
        }
        if (!PartsKept)
        {
            Log.Error($"Texture '{Name}': its pixels were given up and are kept nowhere.");
            return false;
        }
        try
        {
            using var file = File.OpenHandle(KeptAt!, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(into[..(w * h)]);
            // A part as wide as the texture is one read; else a read a row.
            if (w == Width) return RandomAccess.Read(file, bytes, y * (long)Width * 4) == bytes.Length;
            for (int r = 0; r < h; r++)
                if (RandomAccess.Read(file, bytes.Slice(r * w * 4, w * 4), ((y + r) * (long)Width + x) * 4) != w * 4) return false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Texture '{Name}': its kept pixels could not be read ({e.Message}).");
            _partsLost = true;
            return false;
        }
    }

    /// <summary>True once <see cref="ReleasePixels"/> gave up the CPU copy.</summary>
    public bool PixelsReleased => _bands != null;

    /// <summary>
    /// The CPU copy of the pixels, made first when deferred; null once only their bands are held (as when the first
    /// use of deferred pixels found them kept, and read only their bands).
    /// </summary>
    private uint[]? Held()
    {
        var px = Pixels;
        return _bands == null ? px : null;
    }

    /// <summary>
    /// The smallest alpha byte that <see cref="AlphaAtLeast"/> tells apart once the pixels are released: 0.1 of full,
    /// the pointer's hit threshold.
    /// </summary>
    public const int HitAlpha = 26;

    /// <summary>Each pixel's alpha band, four to a byte: 0 clear, 1 below <see cref="HitAlpha"/>, 2 below opaque, 3 opaque.</summary>
    private byte[]? _bands;

    /// <summary>Bilinear filtering when drawn scaled (true) or nearest (false).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's own handle for the uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Called when the texture is unloaded, so the renderer can free its copy.</summary>
    public static event Action<Texture2D>? Released;

    /// <summary>The pixel's colour; the CPU copy must still be held.</summary>
    public Color GetPixel(int x, int y)
    {
        uint p = Pixels[y * Width + x];
        return Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c.ToRgba32();

    /// <summary>
    /// True when the pixel's alpha is at least <paramref name="threshold"/> (0 to 1). Once the pixels are released
    /// the alpha is known in bands: a threshold up to 0.1 counts from <see cref="HitAlpha"/>, one above from opaque.
    /// </summary>
    public bool AlphaAtLeast(int x, int y, float threshold)
    {
        if (Held() is { } px) return (px[y * Width + x] >> 24) / 255f >= threshold;
        int band = Band(y * Width + x);
        return threshold <= 0f || (threshold <= HitAlpha / 255f ? band >= 2 : band == 3);
    }

    /// <summary>
    /// Gives up the CPU copy of the pixels, keeping each pixel's alpha band (a sixteenth of the pixels' bytes) for
    /// the visible and opaque parts and the pointer's hit test. Nothing may change the pixels afterwards.
    /// </summary>
    public void ReleasePixels()
    {
        if (_bands != null) return;
        int count = Pixels.Length;
        var bands = new byte[(count + 3) / 4];
        // Pieces of a multiple of four pixels, so no two workers write the same byte. The pieces read the pixels
        // through the texture, so no piece left in a worker's hands holds on to them.
        BakeWorkers.For((count + BandPiece - 1) / BandPiece, k =>
        {
            var px = _pixels!;
            var band = BandTable;
            int i = k * BandPiece, end = Math.Min(count, i + BandPiece), whole = end & ~3;
            // Four pixels make a byte, written once.
            for (; i < whole; i += 4)
                bands[i >> 2] = (byte)(band[px[i] >> 24] | band[px[i + 1] >> 24] << 2 | band[px[i + 2] >> 24] << 4 | band[px[i + 3] >> 24] << 6);
            for (; i < end; i++)
                bands[i >> 2] |= (byte)(band[px[i] >> 24] << ((i & 3) * 2));
        });
        _bands = bands;
        _pixels = [];
    }

    private const int BandPiece = 1 << 16;

    /// <summary>Pixels a worker reads from <see cref="KeptAt"/> at a time, through a buffer on its stack.</summary>
    private const int ReadPixelsAtOnce = 4096;

    /// <summary>
    /// For pixels nothing changes that <see cref="KeptAt"/> holds already: their alpha bands read from there a strip
    /// at a time, the pixels given up without ever being held. False when the file is not there or cannot be read.
    /// </summary>
    private bool BandsFromKept()
    {
        if (!PartsKept) return false;
        int count = Width * Height, piece = BandPiece * 4;
        var bands = new byte[(count + 3) / 4];
        string? failed = null;
        try
        {
            using var file = File.OpenHandle(KeptAt!, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Pieces of a multiple of four pixels, each read and banded on its own, side by side.
            // Read through a small buffer on the stack, so that no worker keeps a large one afterwards.
            BakeWorkers.For((count + piece - 1) / piece, k =>
            {
                Span<uint> strip = stackalloc uint[ReadPixelsAtOnce];
                try
                {
                    for (int at = k * piece, end = Math.Min(count, at + piece); at < end; at += ReadPixelsAtOnce)
                    {
                        int n = Math.Min(ReadPixelsAtOnce, end - at);
                        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(strip[..n]);
                        if (RandomAccess.Read(file, bytes, at * 4L) != bytes.Length) throw new IOException("the file ended early");
                        for (int i = 0; i < n; i++) bands[(at + i) >> 2] |= (byte)(BandOf(strip[i] >> 24) << (((at + i) & 3) * 2));
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failed = e.Message; }
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failed = e.Message; }
        if (failed != null)
        {
            Log.Warning($"Texture '{Name}': its kept pixels could not be read ({failed}); they are made again.");
            _partsLost = true;
            return false;
        }
        _bands = bands;
        _pixels = [];
        _load = null;
        return true;
    }

    /// <summary>The least packed pixel with any alpha, and the least fully opaque one (alpha is the top byte).</summary>
    private const uint VisibleFrom = 0x0100_0000, OpaqueFrom = 0xFF00_0000;

    private static int BandOf(uint alpha) => alpha == 0 ? 0 : alpha < HitAlpha ? 1 : alpha < 255 ? 2 : 3;

    /// <summary><see cref="BandOf"/> of every alpha byte.</summary>
    private static readonly byte[] BandTable = Enumerable.Range(0, 256).Select(a => (byte)BandOf((uint)a)).ToArray();

    private int Band(int index)
    {
        if (_bands == null && Held() is { } px) return BandOf(px[index] >> 24);
        return (_bands![index >> 2] >> ((index & 3) * 2)) & 3;
    }

    /// <summary>
    /// Copies <paramref name="source"/> (pixels from the bottom-left) of the active render texture into this
    /// texture at (<paramref name="x"/>, <paramref name="y"/>); what lies outside either is dropped. Apply uploads it.
    /// </summary>
    public void ReadPixels(Rect source, int x, int y)
    {
        var active = RenderTexture.Active;
        if (!active.IsAlive())
        {
            Log.Error($"Texture '{Name}': no render texture is active to read pixels from.");
            return;
        }
        Graphics.Backend.ReadPixels(active, source, this, x, y);
    }

    private readonly Dictionary<Rect, Rect> _visible = new();
    private readonly Dictionary<Rect, Rect> _opaque = new();
    private int _partsVersion;

    /// <summary>
    /// The part of <paramref name="uv"/> (a rectangle of normalised texture coordinates) beyond which filtered sampling
    /// reads only fully transparent pixels: all that a quad showing <paramref name="uv"/> can put on the screen. Empty
    /// when it shows nothing. Found once for each rectangle, again after <see cref="Apply"/>.
    /// </summary>
    public Rect VisiblePart(Rect uv)
    {
        ForgetOldParts();
        if (!_visible.TryGetValue(uv, out var part)) _visible[uv] = part = FindVisiblePart(uv);
        return part;
    }

    /// <summary>
    /// A part of <paramref name="uv"/> (a rectangle of normalised texture coordinates), the rectangle drawn in from its
    /// most transparent edges as far as it takes, where filtered sampling reads only fully opaque pixels: what a quad
    /// showing <paramref name="uv"/> in an opaque colour covers whole. Empty when there is none. Found once for each
    /// rectangle, again after <see cref="Apply"/>.
    /// </summary>
    public Rect OpaquePart(Rect uv)
    {
        ForgetOldParts();
        if (!_opaque.TryGetValue(uv, out var part)) _opaque[uv] = part = FindOpaquePart(uv);
        return part;
    }

    private void ForgetOldParts()
    {
        if (_partsVersion == Version) return;
        _visible.Clear();
        _opaque.Clear();
        _partsVersion = Version;
    }

    private Rect FindOpaquePart(Rect uv)
    {
        float u0 = MathF.Min(uv.X, uv.XMax), u1 = MathF.Max(uv.X, uv.XMax), v0 = MathF.Min(uv.Y, uv.YMax), v1 = MathF.Max(uv.Y, uv.YMax);
        // The rectangle's pixels and the one beyond each edge, which the filter reads too.
        int x0 = Math.Clamp((int)MathF.Floor(u0 * Width) - 1, 0, Width), x1 = Math.Clamp((int)MathF.Ceiling(u1 * Width) + 1, 0, Width);
        int y0 = Math.Clamp((int)MathF.Floor(v0 * Height) - 1, 0, Height), y1 = Math.Clamp((int)MathF.Ceiling(v1 * Height) + 1, 0, Height);
        int w = x1 - x0, h = y1 - y0;
        var empty = new Rect(u0, v0, 0, 0);
        // A texture too small to draw in from (the one-pixel white of solid quads) is opaque wherever it is read when all of it is.
        if (w < 3 || h < 3) return w == Width && h == Height && AllOpaque() ? Rect.MinMax(u0, v0, u1, v1) : empty;
        // How many pixels short of opaque lie below and left of each corner, so any rectangle is counted at once; the
        // table is a pooled array whose bottom row and left column are zero.
        var shy = ArrayPool<int>.Shared.Rent((w + 1) * (h + 1));
        try { return OpaqueIn(shy, x0, y0, w, h, u0, v0, u1, v1); }
        finally { ArrayPool<int>.Shared.Return(shy); }
    }

    /// <summary>
    /// <see cref="FindOpaquePart"/> of the rectangle (<paramref name="u0"/>, <paramref name="v0"/>) – (<paramref name="u1"/>,
    /// <paramref name="v1"/>) from its <paramref name="w"/> × <paramref name="h"/> pixels at (<paramref name="x0"/>,
    /// <paramref name="y0"/>), counted in <paramref name="shy"/>.
    /// </summary>
    private Rect OpaqueIn(int[] shy, int x0, int y0, int w, int h, float u0, float v0, float u1, float v1)
    {
        var empty = new Rect(u0, v0, 0, 0);
        Array.Clear(shy, 0, w + 1);
        var held = Held();
        for (int y = 0; y < h; y++)
        {
            int row = 0, at = (y0 + y) * Width + x0, below = y * (w + 1) + 1, here = below + w + 1;
            shy[here - 1] = 0;
            if (held != null)
                for (int x = 0; x < w; x++)
                {
                    if (held[at + x] < OpaqueFrom) row++;
                    shy[here + x] = shy[below + x] + row;
                }
            else ShyRow(_bands!, at, shy.AsSpan(below, w), shy.AsSpan(here, w));
        }
        int Shy(int l, int b, int r, int t) => shy[t * (w + 1) + r] - shy[b * (w + 1) + r] - shy[t * (w + 1) + l] + shy[b * (w + 1) + l];
        // The side with the largest share of pixels short of opaque is drawn in, a pixel at a time, until none is left.
        int left = 0, bottom = 0, right = w, top = h;
        while (right - left >= 3 && top - bottom >= 3 && Shy(left, bottom, right, top) > 0)
        {
            int across = right - left, up = top - bottom;
            // Shares compared across: a side's count over its length.
            long l = (long)Shy(left, bottom, left + 1, top) * across, r = (long)Shy(right - 1, bottom, right, top) * across;
            long b = (long)Shy(left, bottom, right, bottom + 1) * up, t = (long)Shy(left, top - 1, right, top) * up;
            long most = Math.Max(Math.Max(l, r), Math.Max(b, t));
            if (l == most) left++;
            else if (r == most) right--;
            else if (b == most) bottom++;
            else top--;
        }
        if (right - left < 3 || top - bottom < 3 || Shy(left, bottom, right, top) > 0) return empty;
        // A sample takes in the pixels next to it: only those a pixel in from the opaque ones read nothing else.
        return Rect.MinMax((x0 + left + 1f) / Width, (y0 + bottom + 1f) / Height, (x0 + right - 1f) / Width, (y0 + top - 1f) / Height)
            .Intersect(Rect.MinMax(u0, v0, u1, v1));
    }

    /// <summary>
    /// A row of <see cref="OpaqueIn"/>'s table from the bands: <paramref name="here"/>[x] is <paramref name="below"/>[x]
    /// plus the pixels short of opaque among the x + 1 from <paramref name="at"/>. Four pixels make a byte, so a run of
    /// whole opaque bytes adds one count to all of its pixels at once.
    /// </summary>
    private static void ShyRow(byte[] bands, int at, ReadOnlySpan<int> below, Span<int> here)
    {
        int row = 0;
        for (int x = 0; x < here.Length;)
        {
            int i = at + x;
            if ((i & 3) == 0 && here.Length - x >= 4)
            {
                int bytes = (here.Length - x) >> 2, run = bands.AsSpan(i >> 2, bytes).IndexOfAnyExcept((byte)0xFF);
                int n = (run < 0 ? bytes : run) * 4;
                if (n > 0)
                {
                    Add(below.Slice(x, n), here.Slice(x, n), row);
                    x += n;
                    continue;
                }
            }
            if (BandAt(bands, i) != 3) row++;
            here[x] = below[x] + row;
            x++;
        }
    }

    /// <summary><paramref name="into"/>[k] = <paramref name="from"/>[k] + <paramref name="add"/>.</summary>
    private static void Add(ReadOnlySpan<int> from, Span<int> into, int add)
    {
        int k = 0;
        if (System.Numerics.Vector.IsHardwareAccelerated)
        {
            var v = new System.Numerics.Vector<int>(add);
            for (; k + System.Numerics.Vector<int>.Count <= into.Length; k += System.Numerics.Vector<int>.Count)
                (new System.Numerics.Vector<int>(from[k..]) + v).CopyTo(into[k..]);
        }
        for (; k < into.Length; k++) into[k] = from[k] + add;
    }

    private Rect FindVisiblePart(Rect uv)
    {
        float u0 = MathF.Min(uv.X, uv.XMax), u1 = MathF.Max(uv.X, uv.XMax), v0 = MathF.Min(uv.Y, uv.YMax), v1 = MathF.Max(uv.Y, uv.YMax);
        // The filter reads a pixel beyond the rectangle's edge too.
        int x0 = Math.Clamp((int)MathF.Floor(u0 * Width) - 1, 0, Width), x1 = Math.Clamp((int)MathF.Ceiling(u1 * Width) + 1, 0, Width);
        int y0 = Math.Clamp((int)MathF.Floor(v0 * Height) - 1, 0, Height), y1 = Math.Clamp((int)MathF.Ceiling(v1 * Height) + 1, 0, Height);
        int xMin = int.MaxValue, xMax = -1, yMin = int.MaxValue, yMax = -1;
        var held = Held();
        for (int y = y0; y < y1; y++)
        {
            int start = y * Width + x0, first = -1, last = -1;
            if (held != null)
            {
                // A pixel shows where its alpha byte, the top one, is not 0.
                var row = held.AsSpan(start, x1 - x0);
                first = row.IndexOfAnyInRange(VisibleFrom, uint.MaxValue);
                if (first >= 0) last = row.LastIndexOfAnyInRange(VisibleFrom, uint.MaxValue);
            }
            else (first, last) = VisibleBands(start, x1 - x0);
            if (first < 0) continue;
            (xMin, xMax) = (Math.Min(xMin, x0 + first), Math.Max(xMax, x0 + last));
            (yMin, yMax) = (Math.Min(yMin, y), y);
        }
        if (xMax < 0) return new Rect(u0, v0, 0, 0);
        // A sample within a pixel of a visible pixel takes some of it.
        return Rect.MinMax((xMin - 1f) / Width, (yMin - 1f) / Height, (xMax + 2f) / Width, (yMax + 2f) / Height)
            .Intersect(Rect.MinMax(u0, v0, u1, v1));
    }

    /// <summary>
    /// The first and last of the <paramref name="count"/> pixels from <paramref name="start"/> whose band is not
    /// clear, as offsets from it; (-1, -1) when none is. Four pixels make a byte, so clear bytes are skipped whole.
    /// </summary>
    private (int First, int Last) VisibleBands(int start, int count)
    {
        var bands = _bands!;
        int end = start + count, i = start;
        while (i < end && (i & 3) != 0 && BandAt(bands, i) == 0) i++;
        if (i < end && (i & 3) == 0)
        {
            int whole = end & ~3;
            if (i < whole)
            {
                int b = bands.AsSpan(i >> 2, (whole - i) >> 2).IndexOfAnyExcept((byte)0);
                i = b >= 0 ? i + b * 4 : whole;
            }
            while (i < end && BandAt(bands, i) == 0) i++;
        }
        if (i >= end) return (-1, -1);
        int first = i, j = end - 1;
        while (j > first && ((j + 1) & 3) != 0 && BandAt(bands, j) == 0) j--;
        if (j > first && ((j + 1) & 3) == 0)
        {
            int from = (first + 4) & ~3;
            if (from <= j)
            {
                int b = bands.AsSpan(from >> 2, (j + 1 - from) >> 2).LastIndexOfAnyExcept((byte)0);
                j = b >= 0 ? from + b * 4 + 3 : from - 1;
            }
            while (j > first && BandAt(bands, j) == 0) j--;
        }
        return (first - start, j - start);
    }

    private static int BandAt(byte[] bands, int index) => (bands[index >> 2] >> ((index & 3) * 2)) & 3;

    private bool AllOpaque()
    {
        for (int i = 0; i < Width * Height; i++)
            if (Band(i) != 3) return false;
        return true;
    }

    /// <summary>The pixels as a PNG picture.</summary>
    public byte[] EncodeToPNG() => PictureEncoder.Png(Width, Height, Pixels);

    /// <summary>Marks the pixels changed.</summary>
    public void Apply()
    {
        Version++;
        _rowsSince = -1;
    }

    /// <summary>The version from which only the rows <see cref="_rowsLo"/> up to <see cref="_rowsHi"/> changed; -1 when the whole may have.</summary>
    private int _rowsSince = -1, _rowsLo, _rowsHi;

    /// <summary>Marks <paramref name="count"/> rows from <paramref name="first"/> changed, so a copy made before takes only the rows changed since.</summary>
    public void ApplyRows(int first, int count)
    {
        if (count <= 0) return;
        if (_rowsSince < 0) (_rowsSince, _rowsLo, _rowsHi) = (Version, first, first + count);
        else (_rowsLo, _rowsHi) = (Math.Min(_rowsLo, first), Math.Max(_rowsHi, first + count));
        Version++;
    }

    /// <summary>The rows a copy of <paramref name="version"/> lacks, when only rows changed since; false when it takes the whole.</summary>
    internal bool RowsChangedSince(int version, out int first, out int count)
    {
        (first, count) = (_rowsLo, _rowsHi - _rowsLo);
        return _rowsSince >= 0 && version >= _rowsSince;
    }

    /// <summary>The copy is up to date: rows changed from now on count from this version.</summary>
    internal void RowsSent() => _rowsSince = -1;

    /// <summary>A 1×1 white texture for flat colour quads.</summary>
    public static Texture2D White
    {
        get
        {
            if (_white is { IsDestroyed: false }) return _white;
            _white = new Texture2D(1, 1, "white");
            _white.Pixels[0] = 0xFFFFFFFF;
            return _white;
        }
    }

    protected override void OnUnloaded() => Released?.Invoke(this);
}
