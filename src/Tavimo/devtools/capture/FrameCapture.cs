using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What the two capture scripts share: from their first frame on, the clock runs at the capture frame rate and
/// each rendered frame is written as a numbered PNG into the first free folder among <see cref="folder"/>,
/// <see cref="folder"/>1, 2 and so on, until <see cref="framesToCapture"/> frames are written. A folder that
/// cannot be made or a file that cannot be written is logged once and stops the capture.
/// </summary>
public abstract class FrameCapture : Behaviour
{
    /// <summary>The output folder's base name, relative to the working folder.</summary>
    public string folder = "ScreenshotFolder";
    public int frameRate = 25;
    public int framesToCapture = 25;
    public int count;
    /// <summary>The PNG bytes of the last frame written.</summary>
    public object? pngShot;
    public int frame;
    public string realFolder = "";

    protected override void Start()
    {
        Time.CaptureFramerate = frameRate;
        realFolder = folder;
        count = 1;
        while (Directory.Exists(realFolder))
        {
            realFolder = folder + count;
            count++;
        }
        try { Directory.CreateDirectory(realFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { Stop($"cannot make the folder {realFolder}: {e.Message}"); }
    }

    protected override void Update() => StartRoutine(Capture());

    /// <summary>Writes the frame now being made, once it is rendered; nothing once the frames are written.</summary>
    public IEnumerator Capture()
    {
        if (frame >= framesToCapture) yield break;
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1:D04} shot.png", realFolder, Time.FrameCount);
        var read = Engine.ScreenCapture.ReadNextFrame();
        yield return WaitForEndOfFrame.Instance;
        if (read.Texture is not { } screen || frame >= framesToCapture) yield break;
        var shot = Compose(screen);
        try
        {
            var png = shot.EncodeToPNG();
            pngShot = png;
            File.WriteAllBytes(name, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            Stop($"cannot write {name}: {e.Message}");
            yield break;
        }
        finally
        {
            Destroy(screen);
            Destroy(shot);
        }
        Written();
        frame++;
    }

    /// <summary>The picture written for a frame read from the screen.</summary>
    protected abstract Texture2D Compose(Texture2D screen);

    /// <summary>After a frame's file is written.</summary>
    protected virtual void Written() { }

    private void Stop(string why)
    {
        Log.Error($"{GetType().Name}: {why}; the capture stops");
        frame = framesToCapture;
    }
}
