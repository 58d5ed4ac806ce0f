/*
 * Tests loading content bundles from a folder, a zip or the built-in root, and building object
 * templates from their data. A load returns an unfinished operation; the Load helper runs frames
 * until it is done, and then either its bundle or its error is set. Files are indexed by bare
 * name, without folder or extension, and paths or links that lead out of the bundle are refused
 * with a log line. Template builders are registered by bundle path, and their results live until
 * the bundle is unloaded.
 */
using System.IO.Compression;
using System.Text;

namespace Tavimo.Engine.Tests.Content;

[Collection("engine")]
public class BundleTests
{
    /// <summary>A bundle folder (or zip) with a name clash, a subfolder, and a file beside it that must stay out of reach.</summary>
    private static string MakeBundle(TempFolder dir, bool zip)
    {
        var folder = Path.Combine(dir.Path, "configuration");
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllText(Path.Combine(folder, "b.txt"), "乙");
        File.WriteAllText(Path.Combine(folder, "A.txt"), "甲\r\n");
        File.WriteAllText(Path.Combine(folder, "sub", "c.tsv"), "1\t2");
        // Shares the bare name "b" with b.txt in the folder above, which makes the clash.
        File.WriteAllText(Path.Combine(folder, "sub", "b.csv"), "clash");
        File.WriteAllText(Path.Combine(dir.Path, "secret.txt"), "outside");
        if (!zip) return folder;
        ZipFile.CreateFromDirectory(folder, folder + ".zip");
        Directory.Delete(folder, recursive: true);
        // The path comes back without ".zip" even when only the zip remains, so the loader has to
        // find the archive from the plain name.
        return folder;
    }

    private static BundleLoadOperation Load(HeadlessEngine e, BundleLoadOperation op)
    {
        // The operation must still be pending when it is returned, so callers can rely on
        // completion arriving in a later frame.
        Assert.False(op.IsDone);
        Frames.Until(e, () => op.IsDone);
        return op;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Folder_and_zip_bundles_index_their_files_and_refuse_paths(bool zip)
    {
        using var dir = new TempFolder();
        var path = MakeBundle(dir, zip);
        using var e = new HeadlessEngine();
        // Captures only the clash message, so Assert.Single below counts exactly one clash.
        using var log = new LogCapture(t => t.Contains("same name"));
        var op = Load(e, ContentBundle.LoadAsync(path));

        Assert.Null(op.Error);
        var bundle = op.Bundle!;
        Assert.Equal("configuration", bundle.Name);
        // Four files give three names in sorted order: subfolders are flattened, extensions
        // dropped, and the two files called "b" share one entry.
        Assert.Equal(["A", "b", "c"], bundle.AssetNames);
        Assert.Single(log.Lines);
        // "B" finds "b", so lookup ignores case, and the text shows that b.txt won over sub/b.csv.
        // The next check shows that line endings are kept as stored.
        Assert.Equal("乙", bundle.LoadText("B")!.Text);
        Assert.Equal("甲\r\n", bundle.LoadText("A")!.Text);
        Assert.Same(bundle.LoadText("c"), bundle.LoadText("c"));
        // "sub/c" is refused although that file is in the bundle and loads as "c": a name is never
        // treated as a path.
        foreach (var bad in new[] { "../secret", "..", "sub/c", "sub\\c", "/c", "", "c\0" })
            Assert.Null(bundle.LoadText(bad));
    }

    [Fact]
    public void A_folder_bundle_indexes_only_files_inside_it_and_never_follows_a_link_out()
    {
        using var dir = new TempFolder();
        var folder = MakeBundle(dir, zip: false);
        Directory.CreateDirectory(dir.File("elsewhere"));
        File.WriteAllText(dir.File("elsewhere/d.txt"), "outside too");
        // Four of the five links must be refused: an absolute link out, a relative link out, a
        // link to nothing and a folder link out. Only sub/alias.txt, which resolves to A.txt
        // inside the bundle, is indexed.
        File.CreateSymbolicLink(Path.Combine(folder, "host.txt"), dir.File("secret.txt"));
        File.CreateSymbolicLink(Path.Combine(folder, "sneaky.txt"), "../secret.txt");
        File.CreateSymbolicLink(Path.Combine(folder, "dangling.txt"), dir.File("gone.txt"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "out"), dir.File("elsewhere"));
        File.CreateSymbolicLink(Path.Combine(folder, "sub", "alias.txt"), "../A.txt");
        using var e = new HeadlessEngine();
        using var log = new LogCapture(t => t.StartsWith("Bundle 'configuration'"));
        var bundle = Load(e, ContentBundle.LoadAsync(folder)).Bundle!;

        Assert.Equal(["A", "alias", "b", "c"], bundle.AssetNames);
        Assert.Equal("甲\r\n", bundle.LoadText("alias")!.Text);
        foreach (var name in new[] { "host", "sneaky", "dangling", "d" }) Assert.Null(bundle.LoadText(name));
        // The clash between the two "b" files is filtered out, leaving one line for each refused
        // link. The folder link counts once, and the file behind it gets no line of its own.
        var leftOut = log.Lines.Where(l => l.text.Contains("left out") && !l.text.Contains("same name")).ToList();
        Assert.Equal(4, leftOut.Count);
        // "outside" is part of the text in both files beyond the bundle, so this shows that none
        // of their content reached the log.
        Assert.DoesNotContain(log.Lines, l => l.text.Contains("outside"));
    }

    public enum Broken { Missing, DamagedZip, BuiltInEscape, BuiltInMissing, UnpacksPastTheLimit }

    [Theory]
    [InlineData(Broken.Missing)]
    [InlineData(Broken.DamagedZip)]
    [InlineData(Broken.BuiltInEscape)]
    [InlineData(Broken.BuiltInMissing)]
    [InlineData(Broken.UnpacksPastTheLimit)]
    public void A_missing_or_unreadable_bundle_completes_with_an_error(Broken how)
    {
        using var dir = new TempFolder();
        // Written in all cases but loaded only by DamagedZip; it starts with the letters PK but
        // has no valid archive structure.
        File.WriteAllBytes(dir.File("map.zip"), Encoding.ASCII.GetBytes("PK not really a zip"));
        if (how == Broken.UnpacksPastTheLimit)
            using (var zip = ZipFile.Open(dir.File("big.zip"), ZipArchiveMode.Create))
                // Two small deflated entries whose unpacked sizes add up to one byte past the limit.
                foreach (var (name, size) in new[] { ("a", 1L << 20), ("b", ZipBundle.MaxUnpackedBytes - (1L << 20) + 1) })
                {
                    using var to = zip.CreateEntry(name, CompressionLevel.SmallestSize).Open();
                    var zeros = new byte[1 << 20];
                    // Writes at most 1 MiB at a time, so the int cast always fits and the large
                    // entry never has to be held in memory. The last piece is shorter when the
                    // size is no multiple of 1 MiB, and left then drops below zero and ends the
                    // loop.
                    for (long left = size; left > 0; left -= zeros.Length) to.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
                }
        using var e = new HeadlessEngine();
        using var log = new LogCapture(t => t.StartsWith("Bundle '"));
        // Each case reaches a different failure: no folder or zip, an unreadable zip, a built-in
        // name that climbs out of its root, and unpacked sizes over the limit. The last arm serves
        // BuiltInMissing.
        var op = Load(e, how switch
        {
            Broken.Missing => ContentBundle.LoadAsync(dir.File("nothing")),
            Broken.DamagedZip => ContentBundle.LoadAsync(dir.File("map")),
            Broken.BuiltInEscape => ContentBundle.LoadBuiltInAsync("../Resources"),
            Broken.UnpacksPastTheLimit => ContentBundle.LoadAsync(dir.File("big")),
            _ => ContentBundle.LoadBuiltInAsync("Tuji/no-such-room"),
        });
        Assert.Null(op.Bundle);
        Assert.NotNull(op.Error);
        // A failed load logs one error and no more, besides setting Error on the operation.
        Assert.Equal(LogType.Error, Assert.Single(log.Lines).type);
    }

    [Fact]
    public void Built_in_bundles_build_their_templates_from_their_data_and_unload_them()
    {
        using var dir = new TempFolder();
        // The root is static and shared with other tests, so it is put back in the finally block
        // even when an assertion fails.
        var saved = ContentPaths.Root;
        ContentPaths.Root = dir.Path;
        try
        {
            var tuji = Path.Combine(dir.Path, "Bundles", "Tuji");
            Directory.CreateDirectory(Path.Combine(tuji, "tujipres-t"));
            File.WriteAllText(Path.Combine(tuji, "tujipres-t", "atlases.txt"), "Home\nMap\nPlay");
            bool inScope = false;
            // The key differs in letter case from the path loaded below, so the builder is found
            // only if matching ignores case.
            BundleTemplates.Register("tuji/TUJIPRES-T", b =>
            {
                // Records whether the builder runs inside an asset scope; objects made there
                // belong to no scene, which the check on Scene below relies on.
                inScope = AssetScope.Building;
                return b.LoadText("atlases")!.Text.Split('\n').Select(n => new GameObject(n)).ToList();
            });

            using var e = new HeadlessEngine();
            var bundle = Load(e, ContentBundle.LoadBuiltInAsync("Tuji/tujipres-t")).Bundle!;
            var templates = bundle.LoadAllTemplates();
            Assert.True(inScope);
            // The three lines of atlases.txt become three templates, in file order.
            Assert.Equal(["Home", "Map", "Play"], templates.Select(t => t.Name));
            Assert.All(templates, t => Assert.Null(t.Scene));
            // A second call returns the same list, so the builder's objects are not made twice.
            Assert.Same(templates, bundle.LoadAllTemplates());
            Assert.Same(templates[1], bundle.LoadTemplate("Map"));
            var text = bundle.LoadText("atlases")!;

            // Unloading with true also destroys the templates and the text already handed out.
            // Later loads from the dead bundle give null or an empty list instead of throwing.
            bundle.Unload(true);
            Assert.All(templates, t => Assert.False(t.IsAlive()));
            Assert.False(text.IsAlive());
            Assert.False(bundle.IsAlive());
            Assert.Null(bundle.LoadText("atlases"));
            Assert.Empty(bundle.LoadAllTemplates());
        }
        finally { ContentPaths.Root = saved; }
    }

    [Fact]
    public void A_failing_template_builder_gives_no_templates_and_an_error()
    {
        // The builder's exception must not reach the caller of LoadAllTemplates: it turns into an
        // empty list and one error line that names the bundle.
        BundleTemplates.Register("broken-templates", _ => throw new FormatException("bad atlas line"));
        var bundle = new MemoryBundle("broken-templates");
        using var log = new LogCapture(t => t.Contains("broken-templates"));
        Assert.Empty(bundle.LoadAllTemplates());
        Assert.Equal(LogType.Error, Assert.Single(log.Lines).type);
    }
}
