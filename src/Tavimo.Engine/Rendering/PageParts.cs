namespace Tavimo.Engine;

/// <summary>
/// Where the parts of a large page that quads sample lie in one or two smaller textures ("sheets") whose sides are
/// powers of two: each part (a rectangle of texels) at or before its own place on both axes, so a sampler reads it at
/// the page's own coordinate less a whole number of texels, which is exact and filters to the same bytes. A part at
/// the page's left or bottom edge lies at its sheet's, whose clamp then repeats the same edge texels the page's does.
/// A second sheet takes the parts the first has no room for at or before their places (those beside a large part at
/// the page's bottom left, say), so the sheets together may be far smaller than one texture holding them all.
/// </summary>
internal sealed class PageParts
{
    /// <summary>A part of the page, texels [X0, X1) × [Y0, Y1); X1 and Y1 may be one past the page, its edge repeated.</summary>
    public readonly record struct Part(int X0, int Y0, int X1, int Y1)
    {
        public int Width => X1 - X0;
        public int Height => Y1 - Y0;
        public bool Contains(Part p) => X0 <= p.X0 && Y0 <= p.Y0 && p.X1 <= X1 && p.Y1 <= Y1;
    }

    /// <summary>A part, the sheet it lies in and where.</summary>
    public readonly record struct Placed(Part Part, int Sheet, int X, int Y);

    /// <summary>Sheets a page's parts may take.</summary>
    public const int MostSheets = 2;

    /// <summary>The smallest side of a sheet.</summary>
    private const int LeastSide = 256;

    /// <summary>A sheet's size and its skyline: runs of columns (from X, Width wide) filled up to Top.</summary>
    private sealed class Sheet(int width, int height)
    {
        public readonly int Width = width, Height = height;
        public readonly List<(int X, int Width, int Top)> Sky = [(0, width, 0)];

        /// <summary>The lowest, then leftmost, place on the skyline at or before the part's own, taken; null when there is none.</summary>
        public (int X, int Y)? Place(Part part)
        {
            int w = part.Width, h = part.Height, best = -1, bestY = int.MaxValue;
            for (int i = 0; i < Sky.Count && Sky[i].X <= part.X0; i++)
            {
                int x = Sky[i].X;
                if (x + w > Width) break;
                int top = 0;
                for (int j = i; j < Sky.Count && Sky[j].X < x + w; j++) top = Math.Max(top, Sky[j].Top);
                if (top <= part.Y0 && top + h <= Height && top < bestY) (best, bestY) = (i, top);
            }
            if (best < 0) return null;
            int at = Sky[best].X;
            Raise(at, w, bestY + h);
            return (at, bestY);
        }

        /// <summary>Fills the columns [x, x + w) of the skyline up to <paramref name="top"/>.</summary>
        private void Raise(int x, int w, int top)
        {
            var next = new List<(int X, int Width, int Top)>(Sky.Count + 2);
            foreach (var s in Sky)
            {
                int s1 = s.X + s.Width;
                if (s1 <= x || s.X >= x + w) { next.Add(s); continue; }
                if (s.X < x) next.Add((s.X, x - s.X, s.Top));
                if (s1 > x + w) next.Add((x + w, s1 - x - w, s.Top));
            }
            int k = 0;
            while (k < next.Count && next[k].X < x) k++;
            next.Insert(k, (x, w, top));
            Sky.Clear();
            Sky.AddRange(next);
        }
    }

    private readonly List<Placed> _placed = new();
    private readonly Dictionary<Part, int> _found = new();
    private List<Sheet> _sheets;

    /// <summary>Sheet sizes to try, powers of two up to the page's own rounded up, by area then width.</summary>
    private readonly (int Width, int Height)[] _sizes;

    public int PageWidth { get; }
    public int PageHeight { get; }

    /// <summary>The sheets' sizes, powers of two.</summary>
    public IReadOnlyList<(int Width, int Height)> Sheets { get; private set; }

    /// <summary>Texels of all the sheets.</summary>
    public long Texels => _sheets.Sum(s => (long)s.Width * s.Height);

    public IReadOnlyList<Placed> Parts => _placed;

    /// <summary>Texels of the sheets at most (two thirds of the page), beyond which the page is drawn whole.</summary>
    public long MostTexels { get; }

    public PageParts(int pageWidth, int pageHeight, int width = LeastSide, int height = LeastSide)
    {
        (PageWidth, PageHeight) = (pageWidth, pageHeight);
        MostTexels = (long)pageWidth * pageHeight * 2 / 3;
        _sheets = [new Sheet(width, height)];
        Sheets = [(width, height)];
        _sizes = Sizes(pageWidth, pageHeight);
    }

    /// <summary>
    /// The sheet sizes a page may take, powers of two from <see cref="LeastSide"/> to the first that holds the page
    /// each way, smallest first (the narrower of two the same): by the sum of the two doublings, then the width's.
    /// Plain loops: the first page made from parts pays no compiling of query operators in its frame.
    /// </summary>
    private static (int Width, int Height)[] Sizes(int pageWidth, int pageHeight)
    {
        int across = Steps(pageWidth), up = Steps(pageHeight);
        var sizes = new (int Width, int Height)[across * up];
        int n = 0;
        for (int sum = 0; sum <= across + up - 2; sum++)
            for (int i = Math.Max(0, sum - up + 1); i <= Math.Min(sum, across - 1); i++)
                sizes[n++] = (LeastSide << i, LeastSide << (sum - i));
        return sizes;
    }

    /// <summary>How many sides <see cref="LeastSide"/>, twice that, … there are up to the first at least <paramref name="page"/>.</summary>
    private static int Steps(int page)
    {
        int n = 1;
        for (int s = LeastSide; s < page; s *= 2) n++;
        return n;
    }

    /// <summary>
    /// The part a quad sampling normalised coordinates <paramref name="u0"/>..<paramref name="u1"/>,
    /// <paramref name="v0"/>..<paramref name="v1"/> reads: the texels the filter takes around them and one more
    /// each way for rounding. Null when the quad reaches past the page (clamping there reads far off its edge).
    /// </summary>
    public Part? PartOf(float u0, float v0, float u1, float v1)
    {
        if (u0 < 0f || v0 < 0f || u1 > 1f || v1 > 1f || !(u0 <= u1 && v0 <= v1)) return null;
        return new Part(
            Math.Max(0, (int)MathF.Floor(u0 * PageWidth - 0.5f) - 1), Math.Max(0, (int)MathF.Floor(v0 * PageHeight - 0.5f) - 1),
            Math.Min(PageWidth + 1, (int)MathF.Floor(u1 * PageWidth - 0.5f) + 3), Math.Min(PageHeight + 1, (int)MathF.Floor(v1 * PageHeight - 0.5f) + 3));
    }

    /// <summary>
    /// The placed part holding <paramref name="part"/>, placing it when none does: null when no sheet has room for it
    /// at or before its place (<see cref="Grow"/>, then place again).
    /// </summary>
    public Placed? Find(Part part, out bool added)
    {
        added = false;
        if (_found.TryGetValue(part, out int i)) return _placed[i];
        for (i = 0; i < _placed.Count; i++)
            if (_placed[i].Part.Contains(part))
            {
                _found[part] = i;
                return _placed[i];
            }
        for (int sheet = 0; sheet < _sheets.Count; sheet++)
            if (_sheets[sheet].Place(part) is { } at)
            {
                added = true;
                return Add(new Placed(part, sheet, at.X, at.Y));
            }
        return null;
    }

    private Placed Add(Placed placed)
    {
        _found[placed.Part] = _placed.Count;
        _placed.Add(placed);
        return placed;
    }

    /// <summary>
    /// Lays every part and <paramref name="also"/> out anew, from the page's bottom (those with the least room below
    /// them) up, over the sheets of the fewest texels that hold them all, a first sheet and a second for what it leaves;
    /// false, the layout as it was, when that takes more than <see cref="MostTexels"/>.
    /// </summary>
    public bool Grow(Part also) => Grow([also]);

    /// <summary><see cref="Grow(Part)"/> with several parts at once.</summary>
    public bool Grow(IEnumerable<Part> also)
    {
        var parts = _placed.Select(p => p.Part).Concat(also).Distinct().OrderBy(p => p.Y0).ThenBy(p => p.X0).ToList();
        if (Layout(parts, MostSheets, MostTexels + 1) is not { } sizes) return false;
        _placed.Clear();
        _found.Clear();
        _sheets = sizes.Select(s => new Sheet(s.Width, s.Height)).ToList();
        Sheets = sizes;
        var left = parts;
        for (int sheet = 0; sheet < _sheets.Count; sheet++)
        {
            var next = new List<Part>();
            foreach (var part in left)
                if (_sheets[sheet].Place(part) is { } at) Add(new Placed(part, sheet, at.X, at.Y));
                else next.Add(part);
            left = next;
        }
        return true;
    }

    /// <summary>
    /// The sizes of at most <paramref name="sheets"/> sheets, of fewer texels together than <paramref name="under"/>,
    /// that hold <paramref name="parts"/> placed in order, each sheet the parts the ones before it had no room for;
    /// the fewest texels, then the fewest sheets. Null when there are none.
    /// </summary>
    private List<(int Width, int Height)>? Layout(List<Part> parts, int sheets, long under)
    {
        List<(int Width, int Height)>? best = null;
        foreach (var (w, h) in _sizes)
        {
            long texels = (long)w * h;
            if (texels >= under) break;
            var sheet = new Sheet(w, h);
            var left = parts.Where(p => sheet.Place(p) == null).ToList();
            if (left.Count == parts.Count) continue;
            if (left.Count == 0)
            {
                // No layout after this one has fewer texels, and one of as many has more sheets.
                return [(w, h)];
            }
            if (sheets == 1 || Layout(left, sheets - 1, under - texels) is not { } rest) continue;
            best = [(w, h), .. rest];
            under = texels + rest.Sum(s => (long)s.Width * s.Height);
        }
        return best;
    }
}
