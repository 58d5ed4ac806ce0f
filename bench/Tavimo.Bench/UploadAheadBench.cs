using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The main thread's work on the pictures of the home's frame (<see cref="HomePictures"/>) under its loading cover,
/// without the driver's copy, which needs a GL context: the window renderer's own premultiplying (on the workers) and
/// the page parts' placement, in the order its uploads ahead take them.
/// <c>WholeFrame</c>: every picture premultiplied whole in one frame and the pages given up for their bands, as the
/// home's first frame did before the uploads were spread (the pixels in the heap, read ahead).
/// <c>AheadFrame</c>: the first frame of uploads ahead, at most <see cref="RaylibRenderer.AheadPixels"/>: the other
/// pictures' rows premultiplied; the pages drawn from parts have their quads' parts placed, each page with parts that
/// found no room laid out anew once (its new sheets counted a quarter of their texels) and all its parts queued again,
/// then the queued parts read back from the page kept raw on disk (as with the atlases kept) and premultiplied while
/// the budget lasts. <c>AllAhead</c>: the frames of uploads ahead until every picture is up.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class UploadAheadBench
{
    private HomePictures _home = null!;
    private RaylibRenderer _renderer = null!;
    private string _dir = "";
    private readonly Dictionary<HomePictures.Picture, Texture2D> _kept = new();
    private readonly Dictionary<HomePictures.Picture, Texture2D> _textures = new();

    [GlobalSetup]
    public void Setup()
    {
        _home = HomePictures.Take();
        // No GL context: the renderer is only asked to premultiply.
        _renderer = new RaylibRenderer();
        _dir = Directory.CreateTempSubdirectory("tavimo-bench-ahead").FullName;
        foreach (var page in _home.Pages)
        {
            string path = Path.Combine(_dir, _kept.Count + ".raw");
            File.WriteAllBytes(path, System.Runtime.InteropServices.MemoryMarshal.AsBytes(page.Pixels.AsSpan()).ToArray());
            var kept = new Texture2D(page.Width, page.Height, page.Name, () => page.Pixels.ToArray()) { KeepsPixels = false, KeptAt = path };
            // Kept pixels give only their bands, read now as a worker reads them ahead.
            if (!kept.Pixels.AsSpan().IsEmpty || !kept.PixelsReleased) throw new InvalidOperationException("Scenario not set up: a page's kept pixels were not read as bands.");
            _kept[page] = kept;
        }
        Fresh();
        var run = new Ahead(this);
        var frames = new List<long>();
        for (bool left = true; left;)
        {
            left = run.Frame(out long sent);
            if (sent > 0) frames.Add(sent);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"// {_home.Pictures.Count} pictures, {_home.Pictures.Sum(p => (long)p.Width * p.Height):N0} pixels; uploads ahead: {frames.Count} frames sending {string.Join(", ", frames.Select(f => $"{f / 1e6:F2}"))} M pixels"));
    }

    /// <summary>The pictures not drawn from parts with their pixels held, none of them up yet.</summary>
    [IterationSetup]
    public void Fresh()
    {
        _textures.Clear();
        foreach (var p in _home.Pictures)
        {
            var t = new Texture2D(p.Width, p.Height, p.Name) { KeepsPixels = p.KeepsPixels };
            p.Pixels.CopyTo(t.Pixels, 0);
            _textures[p] = t;
        }
    }

    [Benchmark(Baseline = true, Description = "the home's pictures premultiplied whole in one frame")]
    public long WholeFrame()
    {
        long sent = 0;
        foreach (var t in _textures.Values)
        {
            sent += Rows(t, 0, t.Height);
            if (!t.KeepsPixels) t.ReleasePixels();
        }
        return sent;
    }

    [Benchmark(Description = "the first frame of the home's uploads ahead")]
    public long AheadFrame()
    {
        new Ahead(this).Frame(out long sent);
        return sent;
    }

    [Benchmark(Description = "every frame of the home's uploads ahead")]
    public long AllAhead()
    {
        var run = new Ahead(this);
        long all = 0;
        for (bool left = true; left;)
        {
            left = run.Frame(out long sent);
            all += sent;
        }
        return all;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static readonly Action<uint[], int, int> Unsent = static (_, _, _) => { };

    /// <summary>Rows of held pixels premultiplied in strips, as the renderer sends them.</summary>
    private long Rows(Texture2D t, int first, int count)
    {
        _renderer.RowBands(t, first, count, Unsent);
        return (long)count * t.Width;
    }

    /// <summary>A page kept on disk read back a strip at a time and premultiplied, as when it is drawn whole.</summary>
    private long WholePage(Texture2D page)
    {
        if (!_renderer.RowBands(page, 0, page.Height, Unsent)) throw new InvalidOperationException("a kept page could not be read");
        return (long)page.Width * page.Height;
    }

    /// <summary>A placed part read back in bands of rows through the strip, its edge repeated past the page's, and premultiplied.</summary>
    private long Part(Texture2D page, PageParts.Part part)
    {
        if (!_renderer.PartBands(page, part, Unsent)) throw new InvalidOperationException("a kept page could not be read");
        return (long)part.Width * part.Height;
    }

    /// <summary>The frames of uploads ahead of the home's frame, from none of its pictures up, as the window's renderer takes them.</summary>
    private sealed class Ahead(UploadAheadBench bench)
    {
        private readonly Dictionary<HomePictures.Picture, int> _rows = new();

        /// <summary>Each page drawn from parts: its layout, null once it is drawn whole.</summary>
        private readonly Dictionary<HomePictures.Picture, PageParts?> _layouts = new();

        /// <summary>Each page's parts placed and not sent yet, in the order placed.</summary>
        private readonly Dictionary<HomePictures.Picture, Queue<PageParts.Placed>> _unsent = new();

        private readonly Dictionary<HomePictures.Picture, List<PageParts.Part>> _misfits = new();

        /// <summary>The pages this frame placed parts of, in drawing order.</summary>
        private readonly List<HomePictures.Picture> _pages = new();

        /// <summary>One frame and the pixels it sent; false when it left nothing to send.</summary>
        public bool Frame(out long sent)
        {
            long budget = RaylibRenderer.AheadPixels, before = 0;
            bool left = false;
            _pages.Clear();
            foreach (var draw in bench._home.Draws)
            {
                var p = draw.Picture;
                if (p.FromParts)
                {
                    if (_layouts.TryGetValue(p, out var layout) && layout == null) continue;
                    long whole = Place(p, draw.Parts);
                    (budget, before) = (budget - whole, before + whole);
                    if (_layouts[p] != null && !_pages.Contains(p)) _pages.Add(p);
                    continue;
                }
                int rows = _rows.GetValueOrDefault(p, -1);
                if (rows == p.Height) continue;
                if (budget <= 0)
                {
                    left = true;
                    break;
                }
                if (rows < 0)
                {
                    // The driver lays out the whole texture as it is made: its budget counts that.
                    rows = _rows[p] = 0;
                    budget -= (long)p.Width * p.Height / 4;
                    if (budget <= 0)
                    {
                        left = true;
                        break;
                    }
                }
                var t = bench._textures[p];
                int n = (int)Math.Clamp(budget / p.Width, 1, p.Height - rows);
                long s = bench.Rows(t, rows, n);
                (budget, before) = (budget - s, before + s);
                _rows[p] = rows += n;
                if (rows == p.Height && !p.KeepsPixels) t.ReleasePixels();
                left |= rows < p.Height;
            }
            // Pages whose parts found no room laid out anew, their new sheets counted as the driver clears them.
            foreach (var (p, misfits) in _misfits)
            {
                if (misfits.Count == 0 || _layouts[p] is not { } layout) continue;
                if (!layout.Grow(misfits))
                {
                    before += Whole(p);
                    continue;
                }
                _unsent[p] = new Queue<PageParts.Placed>(layout.Parts);
                foreach (var (w, h) in layout.Sheets) budget -= (long)w * h / 4;
            }
            _misfits.Clear();
            foreach (var p in _pages)
            {
                if (_layouts[p] == null) continue;
                var queue = _unsent[p];
                while (queue.TryPeek(out var next))
                {
                    long texels = (long)next.Part.Width * next.Part.Height;
                    if (texels > budget && budget < RaylibRenderer.AheadPixels) break;
                    before += bench.Part(bench._kept[p], next.Part);
                    budget -= texels;
                    queue.Dequeue();
                }
                left |= queue.Count > 0;
            }
            sent = before;
            return left;
        }

        /// <summary>The parts of a command placed and queued, those without room kept for the frame's end; the pixels of a page sent whole.</summary>
        private long Place(HomePictures.Picture p, PageParts.Part?[] parts)
        {
            if (!_layouts.TryGetValue(p, out var layout))
            {
                _layouts[p] = layout = new PageParts(p.Width, p.Height);
                _unsent[p] = new Queue<PageParts.Placed>();
            }
            foreach (var part in parts)
            {
                if (part is not { } q) return Whole(p);
                if (layout!.Find(q, out bool added) is not { } placed)
                {
                    if (!_misfits.TryGetValue(p, out var misfits)) _misfits[p] = misfits = new();
                    misfits.Add(q);
                }
                else if (added) _unsent[p].Enqueue(placed);
            }
            return 0;
        }

        private long Whole(HomePictures.Picture p)
        {
            _layouts[p] = null;
            _misfits.Remove(p);
            return bench.WholePage(bench._kept[p]);
        }
    }
}
