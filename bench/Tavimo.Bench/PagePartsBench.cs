using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The parts of the home's pages drawn from parts (<see cref="HomePictures"/>) laid out in their sheets as a drawn
/// frame of the home places them: each quad's part found in the sheets or kept as a misfit, then each page with
/// misfits laid out anew once for all of them, a page that cannot be drawn from its parts drawn whole. The setup
/// prints each page's sheets and the texels they take against the page's own.
/// </summary>
[MemoryDiagnoser]
public class PagePartsBench
{
    private HomePictures _home = null!;

    [GlobalSetup]
    public void Setup()
    {
        _home = HomePictures.Take();
        long texels = 0, whole = 0;
        foreach (var page in _home.Pages)
        {
            var (laid, layout) = LayOut(page);
            (texels, whole) = (texels + laid, whole + (long)page.Width * page.Height);
            string sheets = layout == null ? "drawn whole" : string.Join(" + ", layout.Sheets.Select(s => $"{s.Width}x{s.Height}"));
            Console.WriteLine(FormattableString.Invariant($"// {page.Name} {page.Width}x{page.Height}: {PartsOf(page).Count()} quads, {sheets}, {laid:N0} texels ({100.0 * laid / page.Width / page.Height:F1} % of the page)"));
        }
        Console.WriteLine(FormattableString.Invariant($"// the home's pages: {texels:N0} texels in their sheets, {whole:N0} whole ({100.0 * texels / whole:F1} %)"));
    }

    [Benchmark(Description = "the home's pages' parts laid out in their sheets")]
    public long HomePagesLaidOut() => _home.Pages.Sum(p => LayOut(p).Texels);

    private IEnumerable<PageParts.Part?> PartsOf(HomePictures.Picture page) => _home.Draws.Where(d => d.Picture == page).SelectMany(d => d.Parts);

    /// <summary>The texels a page takes and its layout; null, and the page's own texels, when it is drawn whole.</summary>
    private (long Texels, PageParts? Layout) LayOut(HomePictures.Picture page)
    {
        var layout = new PageParts(page.Width, page.Height);
        var misfits = new List<PageParts.Part>();
        foreach (var part in PartsOf(page))
        {
            if (part is not { } p) return ((long)page.Width * page.Height, null);
            if (layout.Find(p, out _) == null) misfits.Add(p);
        }
        if (misfits.Count > 0 && !layout.Grow(misfits)) return ((long)page.Width * page.Height, null);
        return (layout.Texels, layout);
    }
}
