/*
 * Checks the frame capture components, the sprite atlas demo and the click invoker in a headless
 * GameHost. The capture tests write real PNG files below a temporary folder made per test, then
 * check names, count and size or the log. The pixel arithmetic is tested apart from them, on a
 * small hand-made texture. Where a test expects log lines, its LogCapture must be opened before
 * the frames or calls that write them.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.devtools.capture;

[Collection("game")]
public sealed class CaptureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tavimo-capture-" + Guid.NewGuid().ToString("N"));

    public CaptureTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private string Base => Path.Combine(_dir, "ScreenshotFolder");

    /// <summary>
    /// A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
    /// type, so the width is at byte 16 and the height at byte 20, both big-endian.
    /// </summary>
    private static (int, int) PngSize(byte[] png) =>
        (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

    [Fact]
    public void Frames_go_to_the_first_free_folder_one_file_per_frame_named_by_the_frame_counter_at_the_capture_rate()
    {
        // With the plain name and the one ending in 1 taken, the first free folder is the one
        // ending in 2.
        Directory.CreateDirectory(Base);
        Directory.CreateDirectory(Base + "1");
        using var host = new GameHost(width: 65, height: 48);
        var movie = new GameObject("Movie").AddComponent<ScreenShotMovie>();
        movie.folder = Base;
        host.Frame(40, 0.5f);
        Assert.Equal(Base + "2", movie.realFolder);
        // The frames ask for 0.5 s each, yet the step is 0.04 s: while capturing, the capture rate
        // of 25 a second sets the time.
        Assert.Equal(0.04f, Time.DeltaTime);
        var names = Directory.GetFiles(Base + "2").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(25, names.Count);
        // The counter's value at the first shot is not fixed here, so it is read from the first
        // file name; the 25 names must then follow without a gap.
        int first = int.Parse(names[0]![..4]);
        Assert.Equal(Enumerable.Range(first, 25).Select(n => $"{n:D4} shot.png"), names);
        // The 65 pixel wide screen holds two halves, and a shot is one of them: 65 / 2 rounds down
        // to 32.
        Assert.Equal((32, 48), PngSize(File.ReadAllBytes(Path.Combine(Base + "2", names[0]!))));
        Assert.Empty(Directory.GetFiles(Base + "1"));
    }

    [Fact]
    public void The_whole_frame_variant_writes_frames_unchanged_and_logs_each()
    {
        using var log = new LogCapture();
        using var host = new GameHost(width: 64, height: 48);
        var movie = new GameObject("Movie").AddComponent<ScreenShotMovieAdditive>();
        (movie.folder, movie.framesToCapture) = (Base, 3);
        // Six frames run but framesToCapture is 3, so capture must stop by itself.
        host.Frame(6);
        Assert.Equal(["Frame 0", "Frame 1", "Frame 2"], log.Lines.Where(l => l.StartsWith("Frame ")));
        var files = Directory.GetFiles(Base);
        Assert.Equal(3, files.Length);
        Assert.Equal((64, 48), PngSize(File.ReadAllBytes(files[0])));
    }

    [Fact]
    public void Alpha_is_one_less_the_right_half_s_red_above_the_left_s_and_an_odd_last_column_is_left_out()
    {
        // Five columns make two halves of two: column 0 pairs with 2, 1 with 3, and column 4 is
        // left over.
        var screen = new Texture2D(5, 1);
        var (l, r) = (new Color(0.2f, 0.6f, 0.4f), new Color(0.2f, 0.1f, 0.9f));
        screen.SetPixel(0, 0, l);
        screen.SetPixel(2, 0, r);
        screen.SetPixel(1, 0, new Color(0, 0.5f, 0.5f));
        screen.SetPixel(3, 0, new Color(1, 1, 1));
        screen.SetPixel(4, 0, new Color(0.9f, 0, 0));
        var shot = ScreenShotMovie.Transparency(screen);
        Assert.Equal((2, 1), (shot.Width, shot.Height));
        // Both reds are 0.2, so alpha is 1 - (0.2 - 0.2) = 1 and the left colour comes through
        // unchanged; the right half's green and blue play no part.
        Assert.Equal(l.ToRgba32(), shot.GetPixel(0, 0).ToRgba32());
        // Here the reds are 0 and 1, so alpha is 1 - (1 - 0) = 0, and the colour channels become 0
        // as well.
        Assert.Equal(0u, shot.GetPixel(1, 0).ToRgba32());
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_once_and_nothing_is_captured()
    {
        // A plain file stands where the parent folder would have to be, so creating the inner
        // folder fails.
        File.WriteAllText(Base, "a file");
        using var log = new LogCapture();
        using var host = new GameHost(width: 64, height: 48);
        var movie = new GameObject("Movie").AddComponent<ScreenShotMovie>();
        movie.folder = Path.Combine(Base, "inner");
        host.Frame(10);
        Assert.Single(log.Errors, e => e.StartsWith("ScreenShotMovie: cannot make the folder"));
        // After the failure the frame count stands at its limit, which marks the capture as
        // finished; that fits the single error over ten frames.
        Assert.Equal(movie.framesToCapture, movie.frame);
        Assert.Null(movie.pngShot);
    }

    [Fact]
    public void The_atlas_demo_shows_2_3_4_1_at_a_fifth_of_a_second_each()
    {
        using var host = new GameHost();
        CaptureCheckScene.Register(host.Host.Scenes);
        var demo = new GameObject("Demo");
        var image = GameObject.CreateUI("Image", demo.Transform).AddComponent<Image>();
        demo.AddComponent<UI>();
        var shown = new List<string?>();
        // Sixty frames last one second, enough for five pictures of 0.2 s. Only changes are
        // recorded, so the list wraps from 1 back to 2.
        for (int f = 0; f < 60; f++)
        {
            host.Frame();
            if (shown.Count == 0 || shown[^1] != image.Sprite?.Name) shown.Add(image.Sprite?.Name);
        }
        Assert.Equal(["2", "3", "4", "1", "2"], shown);
    }

    [Fact]
    public void The_atlas_lookup_logs_a_path_without_an_object_template_or_without_an_atlas()
    {
        using var host = new GameHost();
        // Registered as a texture and not as an object template, this path leads to the first
        // message; the next one has a template without an atlas and leads to the second.
        Resources.Register("Texture2D/JustAPicture", () => new Texture2D(2, 2));
        Resources.RegisterTemplate("Texture2D/NoAtlas", () => new GameObject("NoAtlas"));
        using var log = new LogCapture();
        Assert.Null(UI.GetSpriteByTypeAndName("Texture2D/JustAPicture", "1"));
        Assert.Null(UI.GetSpriteByTypeAndName("Texture2D/NoAtlas", "1"));
        Assert.Equal([
            "There is no prefab of Texture2D/JustAPicture. Be sure that type is right and you had make atlas of type",
            "There is no AtlasMap on prefab of Texture2D/NoAtlas.Be sure MakeAtlasMaker work",
        ], log.Errors);
    }

    [Fact]
    public void The_click_invoker_logs_a_press_on_its_collider_and_its_release_wherever_it_is()
    {
        using var host = new GameHost();
        // The value is thrown away; the property is read only for what reading it sets up before
        // the first frame.
        _ = EventSystem.Current;
        var button = new GameObject("Invoke");
        button.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        button.AddComponent<InvokeButton>();
        host.Frame();
        using var log = new LogCapture();
        // The first press hits the middle of the collider and is released away from it, which
        // still logs the release. The second press and release both happen off the collider and
        // must log nothing.
        host.Platform.PointerDown(ScreenSpace.ToScreen(Vector3.Zero));
        host.Platform.PointerMove(new Vector2(5, 5));
        host.Platform.PointerUp();
        host.Platform.PointerDown(new Vector2(5, 5));
        host.Platform.PointerUp();
        host.Frame(6);
        Assert.Equal(["鼠标按下", "鼠标抬起"], log.Lines);
    }
}
