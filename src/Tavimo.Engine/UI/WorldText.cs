using System.Numerics;

namespace Tavimo.Engine.UI;

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// Text placed in the world outside any canvas (labels on the board, debug marks). One font pixel is
/// <see cref="CharacterSize"/> world units; <see cref="Anchor"/> is the point of the text block at the object's origin.
/// Lines only break at line breaks.
/// </summary>
public sealed class WorldText : Behaviour, IDrawable, IColorTarget, ISortingTarget
{
    private string _content = "";
    private Font? _font;
    private int _fontSize = 32;
    private float _characterSize = 0.01f;
    private TextAnchor _anchor = TextAnchor.MiddleCenter;
    private TextAlignment _alignment = TextAlignment.Center;
    private float _lineSpacing = 1f;
    private Color _color = Color.White;
    private MeshBuilder _mesh = new();
    private TextLayout _layout = new();
    private bool _dirty = true;

    public string Content { get => _content; set { value ??= ""; if (_content != value) { _content = value; _dirty = true; } } }
    public Font Font { get => _font.AliveOrNull() ?? Font.Default; set { _font = value; _dirty = true; } }
    public int FontSize { get => _fontSize; set { _fontSize = Math.Max(0, value); _dirty = true; } }
    public float CharacterSize { get => _characterSize; set { _characterSize = float.IsFinite(value) ? value : 0.01f; } }
    public TextAnchor Anchor { get => _anchor; set { _anchor = value; _dirty = true; } }
    public TextAlignment Alignment { get => _alignment; set { _alignment = value; _dirty = true; } }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = float.IsFinite(value) ? value : 1f; _dirty = true; } }
    public Color Color { get => _color; set { if (_color != value) { _color = value; _dirty = true; } } }
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public bool OverlayPass => SortKeys.For(GameObject, SortingLayerName, SortingOrder).overlay;

    /// <summary>Size of the text block in world units (before the object's scale).</summary>
    public Vector2 Size
    {
        get
        {
            Build();
            return new Vector2(_layout.Width, _layout.Height) * _characterSize;
        }
    }

    private void Build()
    {
        if (!_dirty) return;
        _dirty = false;
        // Measure unbounded, then lay out again in a block of exactly that size around the anchor.
        var s = new TextSettings(_content, Font, _fontSize, _lineSpacing, TextAnchor.UpperLeft, false, false, default, 1f);
        _layout.Build(s);
        float w = _layout.Width, h = _layout.Height;
        int row = (int)_anchor / 3, col = (int)_anchor % 3;
        var block = new Rect(-w * col * 0.5f, -h * (1f - row * 0.5f), w, h);
        _layout.Build(s with { Rect = block, Alignment = (TextAnchor)(row * 3 + (int)_alignment) });
        _mesh.Clear();
        foreach (var ch in _layout.Chars)
        {
            if (ch.Glyph is not { } g || g.Size.X <= 0 || g.Size.Y <= 0) continue;
            _mesh.AddQuad(new Rect(ch.Pen.X + g.Offset.X, ch.Pen.Y + g.Offset.Y, g.Size.X, g.Size.Y), g.UV, _color, g.Texture);
        }
    }

    public void Draw(DrawList list)
    {
        if (!IsActiveAndEnabled) return;
        Build();
        var (key, _) = SortKeys.For(GameObject, SortingLayerName, SortingOrder);
        MeshDrawing.Submit(list, _mesh, Transform.LocalToWorld, key, null, Color.White, _characterSize);
    }

    protected internal override void OnCloned(Component source)
    {
        _mesh = new MeshBuilder();
        _layout = new TextLayout();
        _dirty = true;
    }
}
