using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// Draws a band through its points, in its object's local space: one quad per segment, <see cref="Width"/> world
/// units across, the picture stretched along each segment (a soft band when none is set).
/// </summary>
public sealed class LineRenderer : Behaviour, IDrawable, IColorTarget, ISortingTarget
{
    private Vector3[] _points = new Vector3[2];

    public Color Color { get; set; } = Color.White;

    public float Width { get; set; } = 0.1f;

    /// <summary>The picture along each segment: its width runs along the segment, its height across it.</summary>
    public Sprite? Sprite { get; set; }

    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public int PositionCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index >= 0 && index < _points.Length) _points[index] = position;
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < _points.Length ? _points[index] : Vector3.Zero;

    public bool OverlayPass => SortKeys.For(GameObject, SortingLayerName, SortingOrder).overlay;

    protected internal override void OnCloned(Component source) => _points = (Vector3[])_points.Clone();

    public void Draw(DrawList list)
    {
        if (_points.Length < 2 || Color.A <= 0f || Width <= 0f) return;
        var sprite = Sprite.AliveOrNull() ?? SoftShapes.Dot;
        if (sprite.Texture.IsDestroyed) return;
        var key = SortKeys.For(GameObject, SortingLayerName, SortingOrder).key;
        var world = Transform.LocalToWorld;
        float half = Width / 2f;
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            var a = Vector2.Transform(new Vector2(_points[i].X, _points[i].Y), world);
            var b = Vector2.Transform(new Vector2(_points[i + 1].X, _points[i + 1].Y), world);
            var along = b - a;
            if (along.LengthSquared() < 1e-10f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            list.AddQuad(sprite.Texture, key, a - side, a + side, b + side, b - side, sprite.UV, Color);
        }
    }
}
