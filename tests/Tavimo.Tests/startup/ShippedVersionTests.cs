/*
 * Checks that the shipped version file matches the content bundles, and that rewriting it raises
 * the version only when a bundle has changed. The first test reads the real content folder, while
 * the second alters a temporary copy.
 */
namespace Tavimo.Tests.startup;

public class ShippedVersionTests
{
    [Fact]
    public void The_shipped_version_file_names_the_current_bundles()
    {
        var root = ContentCopy.Root;
        Assert.True(VersionWriter.IsCurrent(root), "content/Resources/VersionXml is stale: run `dotnet run --project src/Tavimo -- --write-version`");
    }

    [Fact]
    public void A_changed_bundle_makes_the_file_stale_and_the_writer_raises_the_patch_once()
    {
        var dir = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            // Copies the bundles and the version file under their relative paths, so the temporary
            // folder can serve as a content root for VersionWriter.
            foreach (var file in Directory.GetFiles(Path.Combine(ContentCopy.Root, "Bundles"), "*", SearchOption.AllDirectories)
                .Concat([VersionWriter.ShippedPath(ContentCopy.Root)]))
            {
                var to = Path.Combine(dir, Path.GetRelativePath(ContentCopy.Root, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            var before = VersionFile.Parse(File.ReadAllText(VersionWriter.ShippedPath(dir)))!;
            Assert.Equal(BundlePacker.Md5(BundlePacker.Pack(Path.Combine(dir, "Bundles", InstalledBundles.Map.Target))), before.Md5s["map"]);
            // One added character is enough to change this bundle's checksum. The map bundle is
            // left alone, and its checksum is compared at the end.
            File.AppendAllText(Path.Combine(dir, "Bundles", "Juese", "juese", "JueseData"), "!");
            Assert.False(VersionWriter.IsCurrent(dir));

            VersionWriter.WriteShipped(dir, TextWriter.Null);
            // The second write finds the file current and must not count again: from 1.0.0 the
            // result would be 1.0.1, not 1.0.2.
            VersionWriter.WriteShipped(dir, TextWriter.Null);

            var after = VersionFile.Parse(File.ReadAllText(VersionWriter.ShippedPath(dir)))!;
            Assert.True(ContentVersion.TryParse(before.Version, out var b));
            Assert.Equal((b with { Patch = b.Patch + 1 }).ToString(), after.Version);
            Assert.True(VersionWriter.IsCurrent(dir));
            Assert.Equal(before.Md5s["map"], after.Md5s["map"]);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The first text is well-formed and its entity would expand to a version, so it is refused for
    /// its DTD. The others lack a closing tag, have another root element or are empty.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE Ver [<!ENTITY x \"1.0.0\">]><Ver version=\"&x;\"/>")]
    [InlineData("<Ver version=\"1.0.0\">")]
    [InlineData("<Other version=\"1.0.0\"/>")]
    [InlineData("")]
    public void Version_files_with_a_dtd_or_that_do_not_parse_are_unreadable(string text) => Assert.Null(VersionFile.Parse(text));
}
