using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// On a camera: on request, grabs the next rendered frame into two UI images, the lower half of the frame and the
/// whole frame (rows count from the bottom). The frame itself passes on to the screen unchanged.
/// </summary>
public sealed class ScreenCapture : Behaviour, IRenderImage
{
    private static ScreenCapture? m_Instance;
    private RenderTexture? m_Target;
    private bool m_bNeedCapture;
    private Image? mImg1, mImg2;

    public static ScreenCapture? Instance => m_Instance;

    /// <summary>The copy of the last captured frame, the screen's size.</summary>
    public RenderTexture? Target => m_Target;

    protected override void Start()
    {
        m_Instance = this;
        m_Target = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 0, "screen capture");
    }

    /// <summary>The next rendered frame goes into these two images; a later call before that frame replaces them.</summary>
    public void Capture(Image img1, Image img2)
    {
        mImg1 = img1;
        mImg2 = img2;
        m_bNeedCapture = true;
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (m_bNeedCapture && m_Target.IsAlive()) TakeCapture(source, m_Target);
        Graphics.Blit(source, destination);
    }

    private void TakeCapture(RenderTexture source, RenderTexture target)
    {
        Log.Info("m_bNeedCapture OnRenderImage");
        Graphics.Blit(source, target);
        m_bNeedCapture = false;
        int w = target.Width, h = target.Height;
        var half = Read(target, new Texture2D(w, Math.Max(1, h / 2), "capture half"));
        var whole = Read(target, new Texture2D(w, h, "capture"));
        var centre = new Vector2(0.5f, 0.5f);
        Show(mImg1, new Sprite(half, new Rect(0, 0, w, half.Height), centre, 100f));
        Show(mImg2, new Sprite(whole, new Rect(0, 0.5f, w, h / 2), centre, 100f));
        mImg1 = null;
        mImg2 = null;
    }

    /// <summary>The target's pixels from its bottom-left into the texture; what does not fit is dropped.</summary>
    private static Texture2D Read(RenderTexture target, Texture2D texture)
    {
        RenderTexture.Active = target;
        texture.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0);
        texture.Apply();
        RenderTexture.Active = null;
        return texture;
    }

    private static void Show(Image? image, Sprite sprite)
    {
        if (!image.IsAlive()) return;
        image.Sprite = sprite;
        image.Enabled = true;
    }

    protected override void OnDestroy()
    {
        if (m_Target.IsAlive()) Destroy(m_Target);
    }
}
