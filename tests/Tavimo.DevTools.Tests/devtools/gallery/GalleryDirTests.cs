/*
 * Puts the gallery's folder handling through real files and symbolic links under a temporary root.
 * Each test plants a bystander file or folder that must survive, calls GalleryRun.Run or
 * GalleryDir on a gallery path, then reads the disk again on both sides of the boundary. The
 * refusal test goes through the whole run and its exit code. The other two call GalleryDir
 * directly: Check then ClearEarlier for an old gallery, Write and CreateNew for new files.
 */
namespace Tavimo.Tests.devtools.gallery;

/// <summary>The gallery's folder: refused before the walk where it cannot be written, cleared of its own files alone, never written through a link.</summary>
public class GalleryDirTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so cases never see each other's files.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("tavimo-gallery-dir").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// These strings select the path in the test's switch; "states a link" takes the default arm
    /// and gets its link afterwards.
    /// </summary>
    public static TheoryData<string> Unusable() => ["a file", "under a file", "unwritable", "states a link"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_it_cannot_write_into_is_refused_before_the_walk_with_exit_2(string hostile)
    {
        var file = Path.Combine(_root, "photo.jpg");
        File.WriteAllText(file, "mine");
        var outside = Directory.CreateDirectory(Path.Combine(_root, "outside")).FullName;
        var dir = hostile switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "gallery"),
            // Not even root makes a folder here.
            "unwritable" => "/proc/tavimo-gallery-test",
            _ => Path.Combine(_root, "gallery"),
        };
        // The folder itself is an ordinary one here. Its states entry alone leads outside, so the
        // refusal has to come from looking at that entry.
        if (hostile == "states a link")
        {
            Directory.CreateDirectory(dir);
            Directory.CreateSymbolicLink(Path.Combine(dir, "states"), outside);
        }
        var output = new StringWriter();
        Assert.Equal(2, GalleryRun.Run(dir, online: false, headless: true, 1920, 1080, output));
        Assert.StartsWith("gallery: ", output.ToString());
        // A refusal leaves no trace: the photo keeps its text and the link's target stays empty.
        Assert.Equal("mine", File.ReadAllText(file));
        Assert.Empty(Directory.EnumerateFileSystemEntries(outside));
    }

    [Fact]
    public void Only_what_an_earlier_gallery_listed_is_removed()
    {
        var dir = Path.Combine(_root, "Pictures");
        var states = Directory.CreateDirectory(Path.Combine(dir, GalleryDir.States)).FullName;
        var outside = Path.Combine(_root, "elsewhere.png");
        File.WriteAllText(outside, "kept");
        // Of these, holiday.png and states/notes.txt must stay. The summary and the past .log and
        // .json go although the list below does not name them.
        foreach (var name in (string[])["holiday.png", "HomeScene-screen-past.png", "summary.txt", "states/notes.txt", "states/past.log", "states/past.json"])
            File.WriteAllText(Path.Combine(dir, name), "x");
        // A list naming a file outside its folder, or one not of its making, removes neither.
        File.WriteAllText(Path.Combine(dir, "gallery.json"), """{"pictures":[{"file":"HomeScene-screen-past.png"},{"file":"../elsewhere.png"},{"file":"states/notes.txt"}]}""");
        // Named like a state's own file, so clearing takes the link away, while the picture it
        // points to must stay.
        File.CreateSymbolicLink(Path.Combine(states, "new.json"), outside);

        Assert.Null(GalleryDir.Check(dir));
        GalleryDir.ClearEarlier(dir);

        Assert.Equal(["holiday.png"], Directory.EnumerateFiles(dir).Select(Path.GetFileName));
        Assert.Equal(["notes.txt"], Directory.EnumerateFileSystemEntries(states).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData("a link to a file outside")]
    [InlineData("a link to nowhere")]
    [InlineData("an earlier file")]
    public void A_file_is_written_by_replacing_whatever_stands_at_its_name(string standing)
    {
        var states = Directory.CreateDirectory(Path.Combine(_root, "gallery", GalleryDir.States)).FullName;
        var outside = Path.Combine(_root, "outside.txt");
        File.WriteAllText(outside, "kept");
        foreach (var name in (string[])["new.json", "new.log"])
        {
            var path = Path.Combine(states, name);
            // The link to nowhere points into a folder that does not exist, so a write that
            // followed it would fail or have to make that folder.
            if (standing == "an earlier file") File.WriteAllText(path, "old");
            else File.CreateSymbolicLink(path, standing == "a link to nowhere" ? Path.Combine(_root, "missing", "x") : outside);
        }

        GalleryDir.Write(Path.Combine(states, "new.json"), "walked");
        // The writer is disposed before the file is read back, so its buffered text has reached
        // the disk.
        using (var log = GalleryDir.CreateNew(Path.Combine(states, "new.log"))) log.Write("logged");

        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.False(Directory.Exists(Path.Combine(_root, "missing")));
        Assert.Equal("walked", File.ReadAllText(Path.Combine(states, "new.json")));
        Assert.Equal("logged", File.ReadAllText(Path.Combine(states, "new.log")));
        Assert.All(Directory.EnumerateFileSystemEntries(states), p => Assert.Null(new FileInfo(p).LinkTarget));
        // Exactly two entries also means that replacing left no temporary file behind.
        Assert.Equal(2, Directory.EnumerateFileSystemEntries(states).Count());
    }
}
