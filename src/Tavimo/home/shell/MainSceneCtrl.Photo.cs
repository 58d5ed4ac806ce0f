using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

// The room photo: the interface hidden under the logo, the frame read back, a JPEG written off the main thread, then shared.
public sealed partial class MainSceneCtrl
{
    public const string PhotoSavedText = "照片已保存：", PhotoNotSavedText = "照片保存失败";

    /// <summary>Long enough to read a folder's path.</summary>
    private const float PhotoTipSeconds = 3f;

    /// <summary>The photo button: hides the interface, shows the logo, then takes the photo.</summary>
    public void CreatScreenShot()
    {
        CanvasUI.AliveOrNull()?.SetActive(false);
        FurnitureBtnParent.AliveOrNull()?.SetActive(false);
        if (screenLogo.IsAlive())
        {
            screenLogo.Transform.Find("Android")?.GameObject.SetActive(true);
            screenLogo.Transform.Find("IOS")?.GameObject.SetActive(false);
            screenLogo.SetActive(true);
        }
        StartRoutine(CaptureScreen());
    }

    /// <summary>Takes the photo of whatever is on screen.</summary>
    public void GetCaptureScreen() => StartRoutine(CaptureScreen());

    /// <summary>
    /// The capture: the last photo goes, the frame is read once drawn, a frame later it is encoded and written on a
    /// worker, the interface comes back, the tip says where the photo was saved and the picture is shared. A photo
    /// that cannot be written is logged, told and not shared.
    /// </summary>
    public IEnumerator CaptureScreen()
    {
        var path = RoomPhoto.FilePath;
        string? failure = null;
        try
        {
            Directory.CreateDirectory(RoomPhoto.Folder);
            if (File.Exists(path))
            {
                File.Delete(path);
                Log.Info(RoomPhoto.FileName + " deleted first!");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        yield return WaitForEndOfFrame.Instance;
        var frame = Engine.ScreenCapture.ReadNextFrame();
        yield return new WaitUntil(() => frame.IsDone);
        yield return null;
        var shot = frame.Texture;
        if (failure == null && shot == null) failure = "the frame could not be read";
        if (failure == null && shot != null)
        {
            var write = Task.Run(() => RoomPhoto.Write(shot.Width, shot.Height, shot.Pixels));
            yield return new WaitUntil(() => write.IsCompleted);
            if (write.Exception is { } e) failure = e.GetBaseException().Message;
        }
        Destroy(shot);
        if (failure == null) Log.Info("Screenshot saved: " + path);
        else Log.Error("room photo not saved: " + failure);
        screenLogo.AliveOrNull()?.SetActive(false);
        CanvasUI.AliveOrNull()?.SetActive(true);
        FurnitureBtnParent.AliveOrNull()?.SetActive(true);
        ShowTip(failure == null ? PhotoSavedText + path : PhotoNotSavedText, PhotoTipSeconds);
        if (failure == null) VandrelSDkCtrl.ShareImage(RoomPhoto.SharePath, 1);
    }
}
