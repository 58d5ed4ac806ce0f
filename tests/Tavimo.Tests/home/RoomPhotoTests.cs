/*
 * Takes room photos in a running home and checks the interface, the tip, the log and the file left
 * on disk. The constructor points the data folder at a fresh temporary directory before a test
 * creates its HomeRig, and Dispose undoes that afterwards. A photo takes several frames to finish,
 * so the tests run frames until a log line reports the share or the failure.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>
/// The data folder variable belongs to the whole process, so these tests share a collection, which
/// xUnit runs one test at a time.
/// </summary>
[Collection("game")]
public class RoomPhotoTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees a photo left by another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("tavimo-photo").FullName;

    public RoomPhotoTests() => Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", _data);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", null);
        Directory.Delete(_data, true);
    }

    /// <summary>Width, height and components of the baseline frame (SOF0), and the first value of the first quantisation table.</summary>
    private static (int Width, int Height, int Components, int FirstQ) ReadJpeg(byte[] jpeg)
    {
        int? firstQ = null;
        // Starts behind the two-byte start marker and hops from segment to segment. The big-endian
        // length counts its own two bytes but not the marker, hence the step of 2 + length: a
        // length of 67 moves on 69 bytes.
        for (int i = 2; i + 4 < jpeg.Length;)
        {
            Assert.Equal(0xFF, jpeg[i]);
            int marker = jpeg[i + 1], length = (jpeg[i + 2] << 8) | jpeg[i + 3];
            // The byte at i + 4 holds the table's precision and number, so its values begin at i +
            // 5; ??= keeps the first table's value.
            if (marker == 0xDB) firstQ ??= jpeg[i + 5];
            // After the length come one byte of precision, then height before width, then the
            // component count. The result has -1 when no table came before the frame.
            if (marker == 0xC0) return ((jpeg[i + 7] << 8) | jpeg[i + 8], (jpeg[i + 5] << 8) | jpeg[i + 6], jpeg[i + 9], firstQ ?? -1);
            i += 2 + length;
        }
        throw new InvalidDataException("no baseline frame");
    }

    private static void TakePhoto(HomeRig rig, Action start)
    {
        using var log = new LogCapture();
        start();
        // Waits for success or failure, so a failed save ends the wait too. The capture is a new
        // one, so the share line of an earlier photo cannot end it early.
        Frames.Until(rig.Host, () => log.Lines.Any(l => l.StartsWith("shell shareImage") || l.StartsWith("room photo not saved")));
    }

    [Fact]
    public void A_photo_hides_the_interface_under_the_logo_and_two_leave_one_picture_of_the_screen_s_size()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        using var log = new LogCapture();
        home.CreatScreenShot();
        // No frame has run since the call, so the interface must be hidden and the logo shown
        // before the picture is taken.
        Assert.False(home.CanvasUI!.ActiveSelf);
        Assert.True(home.screenLogo!.ActiveSelf && home.screenLogo.Transform.Find("Android")!.GameObject.ActiveSelf);
        Assert.False(home.screenLogo.Transform.Find("IOS")!.GameObject.ActiveSelf);
        Frames.Until(rig.Host, () => log.Lines.Any(l => l.StartsWith("shell shareImage")));
        Assert.True(home.CanvasUI.ActiveSelf && home.FurnitureBtnParent!.ActiveSelf);
        Assert.False(home.screenLogo.ActiveSelf);
        Assert.Contains("Screenshot saved: " + RoomPhoto.FilePath, log.Lines);
        Assert.Equal(MainSceneCtrl.PhotoSavedText + RoomPhoto.FilePath, Tip(home));

        TakePhoto(rig, home.GetCaptureScreen);
        Assert.Contains(RoomPhoto.FileName + " deleted first!", log.Lines);
        // The second photo deletes the first and reuses its name, which leaves a single file in
        // the folder.
        Assert.Equal([RoomPhoto.FileName], Directory.GetFiles(RoomPhoto.Folder).Select(Path.GetFileName));
        Assert.Equal((1920, 1080, 3, 8), ReadJpeg(File.ReadAllBytes(RoomPhoto.FilePath)));
        Assert.NotNull(ImageFiles.Decode(File.ReadAllBytes(RoomPhoto.FilePath)));
    }

    [Fact]
    public void A_photo_that_cannot_be_written_brings_the_interface_back_and_shares_nothing()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        // A plain file at the folder's path keeps the folder from being created, so the write
        // fails.
        File.WriteAllText(RoomPhoto.Folder, "a file where the folder belongs");
        using var log = new LogCapture();
        TakePhoto(rig, home.CreatScreenShot);
        Assert.Contains(log.Errors, l => l.StartsWith("room photo not saved"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("shell shareImage"));
        Assert.True(home.CanvasUI!.ActiveSelf);
        Assert.False(home.screenLogo!.ActiveSelf);
        Assert.Equal(MainSceneCtrl.PhotoNotSavedText, Tip(home));
    }

    /// <summary>
    /// Gives null while the tip is absent or hidden, so a matching text also proves that the tip is
    /// on screen.
    /// </summary>
    private static string? Tip(MainSceneCtrl home) => home.FurnitureAnniu is { ActiveSelf: true } tip
        ? tip.Transform.Find("MengxinDuihuan/MengxinDuihuan")!.GameObject.GetComponent<Engine.UI.Text>()!.Content : null;
}
