using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The loading overlay of the target scenes: it repeats the picture the transit screen showed.</summary>
public sealed class LoadingCtrl : Behaviour
{
    /// <summary>The loading picture chosen by the last transit, 0 to 3.</summary>
    public static int Index;

    public Sprite? NormalBack;

    /// <summary>
    /// The picture, in a run that waits once it is painted and its page read on a worker: until then the cover shows
    /// its background, its caption and its dots.
    /// </summary>
    protected override void Start()
    {
        if (ArtPrebake.ShowsLoading) StartRoutine(ShowWhenRead());
        else SetSprite(Index);
    }

    private IEnumerator ShowWhenRead()
    {
        while (ArtPrebake.PicturesPending) yield return null;
        if (Index is >= 0 and <= 3 && Resources.Load<Sprite>("LoadingPic/" + Index)?.Texture is { PixelsReady: false } page)
        {
            page.Prefetch();
            while (!page.PixelsReady) yield return null;
        }
        SetSprite(Index);
    }

    public void SetSprite(int index) => ShowPicture(GameObject, NormalBack, index);

    /// <summary>Frames a cover waits at most for the pictures under it (4 s at 60 FPS), so that it never stays for good.</summary>
    private const int UploadFrames = 240;

    /// <summary>
    /// Waits, while the cover is up, until the window has uploaded the pictures under it (<see cref="Graphics.UploadAhead"/>),
    /// so the frame that shows the scene does not upload them all at once; at once without a window.
    /// </summary>
    public static IEnumerator Uploaded()
    {
        for (int i = 0; i < UploadFrames && Graphics.UploadsPending; i++) yield return null;
        Graphics.EndUploadAhead();
    }

    /// <summary>Own image shows the background; the first child's image shows picture <paramref name="index"/> at its own size.</summary>
    internal static void ShowPicture(GameObject owner, Sprite? background, int index)
    {
        var own = owner.GetComponent<Image>();
        if (own != null) own.Sprite = background;
        if (owner.Transform.ChildCount == 0) return;
        var picture = owner.Transform.GetChild(0).GameObject.GetComponent<Image>();
        if (picture == null) return;
        picture.Sprite = index is >= 0 and <= 3 ? Resources.Load<Sprite>("LoadingPic/" + index) : null;
        picture.Enabled = picture.Sprite != null;
        picture.SetNativeSize();
    }
}
