using System.Numerics;

namespace Tavimo.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a flat colour without one) over the rect: stretched, nine-sliced by the sprite's border, or filled
/// in part. Fill origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget, ILayoutElement
{
    /// <summary>Sprite pixels that make one canvas unit when the sprite has 100 pixels per unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private float _fillAmount = 1f;
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite.AliveOrNull();
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            SetAllDirty();
        }
    }

    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }
    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }

    /// <summary>The filled fraction, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            float v = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (v == _fillAmount) return;
            _fillAmount = v;
            SetVerticesDirty();
        }
    }

    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }

    /// <summary>
    /// Above 0, the pointer hits only where the sprite's alpha is at least this much, read at the point as it is
    /// drawn stretched over the rect; 0 (the default) hits the whole rect.
    /// </summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public override bool IsRaycastLocationValid(Vector3 world)
    {
        if (AlphaHitTestMinimumThreshold <= 0f || Sprite is not { } sprite || RectTransform is not { } rt) return true;
        var rect = rt.Rect;
        if (_preserveAspect && _type != ImageType.Sliced) rect = FitAspect(rect, sprite.Rect.Size);
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        var local = rt.InverseTransformPoint(world);
        float u = (local.X - rect.X) / rect.Width, v = (local.Y - rect.Y) / rect.Height;
        if (u is < 0f or > 1f || v is < 0f or > 1f) return false;
        var tex = sprite.Texture;
        int x = Math.Clamp((int)(sprite.Rect.X + u * sprite.Rect.Width), 0, tex.Width - 1);
        int y = Math.Clamp((int)(sprite.Rect.Y + v * sprite.Rect.Height), 0, tex.Height - 1);
        return tex.AlphaAtLeast(x, y, AlphaHitTestMinimumThreshold);
    }

    /// <summary>The sprite's size in canvas units (zero without a sprite).</summary>
    public Vector2 NativeSize => Sprite is { } s ? s.Rect.Size * (ReferencePixelsPerUnit / s.PixelsPerUnit) : Vector2.Zero;

    /// <summary>Sizes the rect to the sprite's native size (the anchors close on their minimum).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect rect)
    {
        var sprite = Sprite;
        var tex = sprite?.Texture ?? Texture2D.White;
        var uv = sprite?.UV ?? new Rect(0, 0, 1, 1);
        if (_preserveAspect && sprite != null && _type != ImageType.Sliced) rect = FitAspect(rect, sprite.Rect.Size);
        switch (_type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                ImageGeometry.Sliced(mesh, rect, sprite, Color);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(mesh, rect, uv, tex, Color, _fillMethod, _fillOrigin, _fillClockwise, _fillAmount);
                break;
            default:
                mesh.AddQuad(rect, uv, Color, tex);
                break;
        }
    }

    /// <summary>The largest rect of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    private Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
        float spriteAspect = spriteSize.X / spriteSize.Y;
        if (rect.Width / rect.Height > spriteAspect)
        {
            float w = rect.Height * spriteAspect;
            return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        float h = rect.Width / spriteAspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }

    // Layout: the native size is preferred; nothing is flexible.
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => NativeSize.X;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => NativeSize.Y;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
