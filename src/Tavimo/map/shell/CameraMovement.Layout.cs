using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The map laid out for the screen's shape, once at creation: on a wider screen the columns and the map screen move
// outwards and the backgrounds widen; on a taller one the top moves up, the bottom down and the backgrounds grow.
public sealed partial class CameraMovement
{
    /// <summary>The design screen, W0 × H0.</summary>
    public float standard_width = Ui.Design.X, standard_height = Ui.Design.Y;

    /// <summary>How much taller than the design the screen is; 0 on a screen as wide as the design or wider.</summary>
    public float adjustor;

    /// <summary>The design x of the map screen, the bottom bar and the left and right columns.</summary>
    public float mapScreenX = 420, bottomIconX = -900, HuoDongIconX = -870, LibaoIconX = 850;

    /// <summary>The rectangles and the sprites stretched to the screen, and their design widths, heights and scales.</summary>
    public List<GameObject?> ChSizeObj = new(), ChSizeSpriteRenderer = new();
    public List<float> Transx = new(), Transy = new(), Scalex = new(), Scaley = new();

    /// <summary>The two dialogue boxes and the talk panel.</summary>
    public GameObject? duihua01, duihua02, talkui;

    /// <summary>The elements kept at the top and at the bottom of the screen.</summary>
    public List<GameObject?> title = new(), dibu = new();

    private static float ScreenWidth => Screen.Width;
    private static float ScreenHeight => Math.Max(1, Screen.Height);

    /// <summary>Records the design sizes of what will be stretched.</summary>
    public void CSSizeByScreen()
    {
        foreach (var go in ChSizeObj)
        {
            var size = go?.RectTransform?.SizeDelta ?? Vector2.Zero;
            Transx.Add(size.X);
            Transy.Add(size.Y);
        }
        foreach (var go in ChSizeSpriteRenderer)
        {
            var scale = go?.Transform.LocalScale ?? Vector3.One;
            Scalex.Add(scale.X);
            Scaley.Add(scale.Y);
        }
    }

    /// <summary>Moves the columns, the bottom bar, the map screen and the dialogue boxes for the screen's shape.</summary>
    public void ScreenChangePos()
    {
        float w = ScreenWidth, h = ScreenHeight, W0 = standard_width, H0 = standard_height;
        float r = w * (H0 / h) / W0;
        if (r > 1)
        {
            float o = ScreenCorrection.SideShift(w, h, W0, H0);
            SetX(mapScreen, mapScreenX + o);
            SetX(bottomIcon, bottomIconX - o);
            SetX(HuoDongIcon, HuoDongIconX - o);
            SetRightColumn(LibaoIconX + o);
        }
        else if (r < 1)
        {
            SetX(bottomIcon, bottomIconX);
            SetX(HuoDongIcon, HuoDongIconX);
            SetX(mapScreen, mapScreenX);
            SetRightColumn(LibaoIconX);
        }
        if (W0 / H0 > w / h) adjustor = W0 / H0 / (w / h);
        if (adjustor == 0) return;
        float t = (h * (W0 / w) - H0) * 0.5f;
        foreach (var go in title) Move(go, t);
        foreach (var go in dibu) Move(go, -t);
        if (mapScreen != null)
        {
            var p = mapScreen.Transform.LocalPosition;
            mapScreen.Transform.LocalPosition = new Vector3(mapScreenX, p.Y - t, p.Z);
        }
        Move(duihua01, t);
        Move(duihua02, -t);
        Move(talkui, -t);
        Move(bottomIcon, -t);
        Move(LibaoIcon, t);
        Move(HuoDongIcon, t);
    }

    /// <summary>Stretches the listed rectangles and sprites: widths on a wider screen, heights on a taller one.</summary>
    public void ChangeSizeByScreen()
    {
        float w = ScreenWidth, h = ScreenHeight, W0 = standard_width, H0 = standard_height;
        float a0 = W0 * 0.5f / (H0 * 0.5f);
        if (w / h < a0) adjustor = a0 / (w / h);
        if (adjustor == 0)
        {
            float k = w * (H0 * 0.5f) / h / (W0 * 0.5f);
            if (w <= W0 * 0.5f) return;
            for (int i = 0; i < ChSizeObj.Count; i++)
                if (ChSizeObj[i]?.RectTransform is { } rt) Resize(rt, new Vector2(Transx[i] * k, rt.SizeDelta.Y));
            for (int i = 0; i < ChSizeSpriteRenderer.Count; i++)
                if (ChSizeSpriteRenderer[i] is { } go) go.Transform.LocalScale = new Vector3(Scalex[i] * k, go.Transform.LocalScale.Y, 1);
            return;
        }
        float grow = h / (H0 * 0.5f);
        if (h > H0 * 0.5f)
            for (int i = 0; i < ChSizeObj.Count; i++)
                if (ChSizeObj[i]?.RectTransform is { } rt) Resize(rt, new Vector2(rt.SizeDelta.X, Transy[i] * grow));
        if (w > W0 * 0.5f)
            for (int i = 0; i < ChSizeSpriteRenderer.Count; i++)
                if (ChSizeSpriteRenderer[i] is { } go) go.Transform.LocalScale = new Vector3(go.Transform.LocalScale.X, Scaley[i] * grow, 0);
    }

    private static void Resize(RectTransform rt, Vector2 size)
    {
        rt.SizeDelta = size;
        if (rt.GameObject.GetComponent<BoxCollider2D>() is { } collider) collider.Size = size;
    }

    private static void SetX(GameObject? go, float x)
    {
        if (go == null) return;
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>The right column at <paramref name="x"/>, level with the left one.</summary>
    private void SetRightColumn(float x)
    {
        SetX(LibaoIcon, x);
        SetX(GozhengbaoImage, x + PackagePromptView.BadgeFromColumn);
    }

    private static void Move(GameObject? go, float dy)
    {
        if (go != null) go.Transform.LocalPosition += new Vector3(0, dy, 0);
    }
}
