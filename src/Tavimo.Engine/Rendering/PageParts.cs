namespace Tavimo.Engine;

/// <summary>
/// Where the parts of a large page that quads sample lie in a smaller texture whose sides are powers of two: each
/// part (a rectangle of texels) at or before its own place on both axes, so a sampler reads it at the page's own
/// coordinate less a whole number of texels, which is exact and filters to the same bytes. A part at the page's
/// left or bottom edge lies at the texture's, whose clamp then repeats the same edge texels the page's does.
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

    /// <summary>A part and where it lies in the texture.</summary>
    public readonly record struct Placed(Part Part, int X, int Y);

    private readonly List<Placed> _placed = new();
    private readonly Dictionary<Part, int> _found = new();

    // The skyline: runs of columns (from X, Width wide) filled up to Top.
    private readonly List<(int X, int Width, int Top)> _sky = new();

    public int PageWidth { get; }
    public int PageHeight { get; }

    /// <summary>The texture's size, powers of two.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    public IReadOnlyList<Placed> Parts => _placed;

    /// <summary>Texels of the texture at most (two thirds of the page), beyond which the page is drawn whole.</summary>
    public long MostTexels { get; }

    public PageParts(int pageWidth, int pageHeight, int width = 256, int height = 256)
    {
        (PageWidth, PageHeight) = (pageWidth, pageHeight);
        (Width, Height) = (width, height);
        MostTexels = (long)pageWidth * pageHeight * 2 / 3;
        _sky.Add((0, Width, 0));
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
    /// The placed part holding <paramref name="part"/>, placing it when none does: null when it does not fit at or
    /// before its place in this size (<see cref="Grow"/>, then place again).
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
        if (Place(part) is not { } at) return null;
        _found[part] = _placed.Count;
        _placed.Add(at);
        added = true;
        return at;
    }

    /// <summary>
    /// Doubles the texture's shorter side (its width when square) and places every part again, from the page's
    /// bottom (those with the least room below them) up, until all fit; false when that takes more than
    /// <see cref="MostTexels"/>.
    /// </summary>
    public bool Grow(Part also)
    {
        var parts = _placed.Select(p => p.Part).Append(also).OrderBy(p => p.Y0).ThenBy(p => p.X0).ToList();
        while (true)
        {
            if (Width <= Height) Width *= 2; else Height *= 2;
            if ((long)Width * Height > MostTexels) return false;
            _placed.Clear();
            _found.Clear();
            _sky.Clear();
            _sky.Add((0, Width, 0));
            bool all = true;
            foreach (var part in parts)
            {
                if (Place(part) is not { } at) { all = false; break; }
                _found[part] = _placed.Count;
                _placed.Add(at);
            }
            if (all) return true;
        }
    }

    /// <summary>The lowest, then leftmost, place on the skyline at or before the part's own; null when there is none.</summary>
    private Placed? Place(Part part)
    {
        int w = part.Width, h = part.Height, best = -1, bestY = int.MaxValue;
        for (int i = 0; i < _sky.Count && _sky[i].X <= part.X0; i++)
        {
            int x = _sky[i].X;
            if (x + w > Width) break;
            int top = 0;
            for (int j = i; j < _sky.Count && _sky[j].X < x + w; j++) top = Math.Max(top, _sky[j].Top);
            if (top <= part.Y0 && top + h <= Height && top < bestY) (best, bestY) = (i, top);
        }
        if (best < 0) return null;
        int at = _sky[best].X;
        Raise(at, w, bestY + h);
        return new Placed(part, at, bestY);
    }

    /// <summary>Fills the columns [x, x + w) of the skyline up to <paramref name="top"/>.</summary>
    private void Raise(int x, int w, int top)
    {
        var next = new List<(int X, int Width, int Top)>(_sky.Count + 2);
        foreach (var s in _sky)
        {
            int s1 = s.X + s.Width;
            if (s1 <= x || s.X >= x + w) { next.Add(s); continue; }
            if (s.X < x) next.Add((s.X, x - s.X, s.Top));
            if (s1 > x + w) next.Add((x + w, s1 - x - w, s.Top));
        }
        int k = 0;
        while (k < next.Count && next[k].X < x) k++;
        next.Insert(k, (x, w, top));
        _sky.Clear();
        _sky.AddRange(next);
    }
}
