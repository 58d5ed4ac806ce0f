using System.Numerics;

namespace Tavimo.Engine;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}

/// <summary>Draws one sprite in the world at its object's transform, sorted by layer, order and depth (or by its canvas).</summary>
public sealed class SpriteRenderer : Behaviour, IMaterialHolder, IDrawable, IColorTarget, ISpriteTarget, ISortingTarget
{
    private Sprite? _sprite;
    private Color _color = Color.White;
    private bool _flipX, _flipY;
    private Material? _material;
    private SpriteDrawMode _drawMode;
    private Vector2 _size;
    private string _sortingLayerName = "Default";
    private int _sortingOrder;

    // What it draws where is told to the frame build, which skips drawables out of view that stay the same.
    public Sprite? Sprite { get => _sprite; set => Set(ref _sprite, value); }

    public Color Color { get => _color; set => Set(ref _color, value); }

    /// <summary>Mirrors the picture about the object's origin.</summary>
    public bool FlipX { get => _flipX; set => Set(ref _flipX, value); }
    public bool FlipY { get => _flipY; set => Set(ref _flipY, value); }

    public string SortingLayerName { get => _sortingLayerName; set => Set(ref _sortingLayerName, value); }
    public int SortingOrder { get => _sortingOrder; set => Set(ref _sortingOrder, value); }

    /// <summary>Carried to the draw commands; null for the default sprite shader.</summary>
    public Material? Material { get => _material; set => Set(ref _material, value); }

    public SpriteDrawMode DrawMode { get => _drawMode; set => Set(ref _drawMode, value); }

    /// <summary>Size in world units for sliced drawing; zero means the sprite's own size.</summary>
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        AttachedTransform?.DrawingChanged();
    }

    /// <summary>Its corners move with a material's bias parameters, which change unannounced.</summary>
    public bool Steady => _material is not { } m || !Deforms(m);

    /// <summary>True when <paramref name="material"/> moves the corners of what it draws (<see cref="BiasTop"/>, <see cref="BiasBottom"/>).</summary>
    internal static bool Deforms(Material material) => material.Vectors.ContainsKey(BiasTop) || material.Vectors.ContainsKey(BiasBottom);

    public bool OverlayPass => SortKeys.For(GameObject, SortingLayerName, SortingOrder).overlay;

    /// <summary>The world-space box around the drawn sprite (empty at the object's position without a sprite).</summary>
    public Rect Bounds
    {
        get
        {
            var world = Transform.LocalToWorld;
            if (Sprite is not { IsDestroyed: false } sprite) return new Rect(world.M31, world.M32, 0, 0);
            if (FlipX || FlipY) world = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * world;
            var size = DrawSize(sprite);
            var min = -sprite.Pivot * size;
            var max = min + size;
            Span<Vector2> corners = [min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y)];
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var p = Vector2.Transform(c, world);
                lo = Vector2.Min(lo, p);
                hi = Vector2.Max(hi, p);
            }
            return Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y);
        }
    }

    private Vector2 DrawSize(Sprite sprite) => DrawMode == SpriteDrawMode.Sliced && Size != Vector2.Zero ? Size : sprite.WorldSize;

    public void Draw(DrawList list)
    {
        var sprite = Sprite;
        if (sprite == null || sprite.IsDestroyed || sprite.Texture.IsDestroyed || Color.A <= 0f) return;
        var key = SortKeys.For(GameObject, SortingLayerName, SortingOrder).key;
        var world = Transform.LocalToWorld;
        if (FlipX || FlipY) world = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * world;
        var size = DrawSize(sprite);
        var min = -sprite.Pivot * size;
        var material = Material is { IsDestroyed: false } m ? m : null;
        if (DrawMode == SpriteDrawMode.Sliced && sprite.Border != Vector4.Zero)
            DrawSliced(list, sprite, key, world, min, size, material);
        else if (material != null && Deforms(material))
            DeformedQuad(list, sprite.Texture, key, world, min, min + size, sprite.UV, material);
        else
            Quad(list, sprite.Texture, key, world, min, min + size, sprite.UV, material);
    }

    /// <summary>Material parameters that move the corners: top-left and top-right (x, y, x, y), bottom-left and bottom-right.</summary>
    public const string BiasTop = "_VertBias01", BiasBottom = "_VertBias23", BiasAmplify = "_DeformAmplify";

    /// <summary>The quad with each corner moved by its bias times the amplification (1 when the material has none), in local units.</summary>
    private void DeformedQuad(DrawList list, Texture2D texture, SortKey key, Matrix3x2 world, Vector2 min, Vector2 max, Rect uv, Material material)
    {
        float k = material.HasFloat(BiasAmplify) ? material.GetFloat(BiasAmplify) : 1f;
        var top = material.GetVector(BiasTop) * k;
        var bottom = material.GetVector(BiasBottom) * k;
        list.AddQuad(texture, key,
            Vector2.Transform(min + new Vector2(bottom.X, bottom.Y), world),
            Vector2.Transform(new Vector2(min.X + top.X, max.Y + top.Y), world),
            Vector2.Transform(max + new Vector2(top.Z, top.W), world),
            Vector2.Transform(new Vector2(max.X + bottom.Z, min.Y + bottom.W), world),
            uv, Color, material);
    }

    private void DrawSliced(DrawList list, Sprite sprite, SortKey key, Matrix3x2 world, Vector2 min, Vector2 size, Material? material)
    {
        var b = sprite.Border / sprite.PixelsPerUnit;
        // Borders shrink together when the target is smaller than both of them.
        float kx = b.X + b.Z > size.X ? size.X / (b.X + b.Z) : 1f;
        float ky = b.Y + b.W > size.Y ? size.Y / (b.Y + b.W) : 1f;
        Span<float> xs = [min.X, min.X + b.X * kx, min.X + size.X - b.Z * kx, min.X + size.X];
        Span<float> ys = [min.Y, min.Y + b.Y * ky, min.Y + size.Y - b.W * ky, min.Y + size.Y];
        var uv = sprite.UV;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Span<float> us = [uv.X, uv.X + sprite.Border.X / tw, uv.XMax - sprite.Border.Z / tw, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + sprite.Border.Y / th, uv.YMax - sprite.Border.W / th, uv.YMax];
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col]) continue;
                Quad(list, sprite.Texture, key, world, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]), material);
            }
        }
    }

    private void Quad(DrawList list, Texture2D texture, SortKey key, Matrix3x2 world, Vector2 min, Vector2 max, Rect uv, Material? material)
    {
        list.AddQuad(texture, key,
            Vector2.Transform(min, world),
            Vector2.Transform(new Vector2(min.X, max.Y), world),
            Vector2.Transform(max, world),
            Vector2.Transform(new Vector2(max.X, min.Y), world),
            uv, Color, material);
    }
}
