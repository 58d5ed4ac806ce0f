using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>
/// A text label in its rect. The mesh holds one quad per UTF-16 unit of the shown text, in order, so mesh effects
/// can find each character. Best fit picks the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _content = "";
    /// <summary>The text shown, without its colour tags, and the colour of each of its units where a span gives one.</summary>
    private string _shown = "";
    private Color?[]? _spanColors;
    private Font? _font;
    private int _fontSize = 14;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vertical = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private int _minSize = 10, _maxSize = 40;

    private TextLayout _layout = new();
    private TextSettings? _layoutFor;
    private TextLayout _measure = new();
    private TextSettings? _measureFor;
    private float _builtScale;

    private int _caret = -1;

    /// <summary>Caret shown by an input field being edited: the character index it stands before, or -1.</summary>
    internal int CaretIndex { get => _caret; set => Announce(ref _caret, value); }

    /// <summary>The characters shown; null reads as empty.</summary>
    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (_content == value) return;
            _content = value;
            _shown = RichText.Parse(value, out _spanColors);
            SetAllDirty();
        }
    }

    /// <summary>The font; <see cref="Font.Default"/> unless set (or when the set font was unloaded).</summary>
    public Font Font
    {
        get => _font.AliveOrNull() ?? Font.Default;
        set { _font = value; SetAllDirty(); }
    }

    public int FontSize { get => _fontSize; set { _fontSize = Math.Max(0, value); SetAllDirty(); } }
    public TextAnchor Alignment { get => _alignment; set { _alignment = value; SetVerticesDirty(); } }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontal; set { _horizontal = value; SetAllDirty(); } }
    public VerticalWrapMode VerticalOverflow { get => _vertical; set { _vertical = value; SetAllDirty(); } }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = float.IsFinite(value) ? value : 1f; SetAllDirty(); } }
    public bool BestFit { get => _bestFit; set { _bestFit = value; SetAllDirty(); } }
    public int MinSize { get => _minSize; set { _minSize = Math.Max(0, value); SetAllDirty(); } }
    public int MaxSize { get => _maxSize; set { _maxSize = Math.Max(0, value); SetAllDirty(); } }

    private Rect LocalRect => RectTransform?.Rect ?? default;

    private TextSettings Settings(float size, Rect rect, bool wrap) => new(
        _shown, Font, size, _lineSpacing, _alignment, wrap, _vertical == VerticalWrapMode.Truncate, rect, PixelScale);

    /// <summary>Width of the text on one line per paragraph (no wrapping) at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(Settings(_fontSize, new Rect(0, 0, 0, 0), wrap: false) with { Truncate = false }).Width;

    /// <summary>Height of the text wrapped at the rect's current width (when wrapping) at <see cref="FontSize"/>.</summary>
    public float PreferredHeight =>
        Measure(Settings(_fontSize, new Rect(0, 0, LocalRect.Width, 0), _horizontal == HorizontalWrapMode.Wrap) with { Truncate = false }).Height;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best fit for the rect.</summary>
    public int ResolvedFontSize
    {
        get
        {
            if (!_bestFit) return _fontSize;
            var rect = LocalRect;
            bool wrap = _horizontal == HorizontalWrapMode.Wrap;
            int lo = Math.Min(_minSize, _maxSize), hi = Math.Max(_minSize, _maxSize);
            if (Fits(hi, rect, wrap)) return hi;
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(mid, rect, wrap)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            return best;
        }
    }

    private bool Fits(int size, Rect rect, bool wrap)
    {
        var m = Measure(Settings(size, rect, wrap) with { Truncate = false });
        return m.Height <= rect.Height + 0.01f && (wrap || m.Width <= rect.Width + 0.01f);
    }

    private TextLayout Measure(in TextSettings s)
    {
        if (_measureFor != s)
        {
            _measure.Build(s);
            _measureFor = s;
        }
        return _measure;
    }

    /// <summary>The characters shown: the content without its colour tags.</summary>
    public string ShownText => _shown;

    /// <summary>The text as it is laid out in its rect now, in the rect's units.</summary>
    public TextMeasure Measure()
    {
        var layout = Layout();
        var block = default(Rect);
        float descent = layout.LineHeight - layout.Ascent;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var r = Rect.MinMax(line.X, line.Baseline - descent, line.X + line.Width, line.Baseline + layout.Ascent);
            block = i == 0 ? r : Rect.MinMax(MathF.Min(block.X, r.X), MathF.Min(block.Y, r.Y), MathF.Max(block.XMax, r.XMax), MathF.Max(block.YMax, r.YMax));
        }
        return new TextMeasure(layout.Width, layout.Height, layout.LineCount, layout.LineCount - layout.BreakCount - 1 > 0 ? layout.LineCount - layout.BreakCount - 1 : 0,
            layout.Lines.Count, layout.LineHeight * _lineSpacing, layout.LineHeight, ResolvedFontSize, _horizontal == HorizontalWrapMode.Wrap, block);
    }

    /// <summary>The boxes the shown glyphs are drawn in (each glyph's bitmap, about its ink), in the rect's units.</summary>
    public List<Rect> GlyphBoxes()
    {
        var boxes = new List<Rect>();
        foreach (var ch in Layout().Chars)
            if (ch.Glyph is { } g && g.Size.X > 0 && g.Size.Y > 0) boxes.Add(GlyphBox(ch, g));
        return boxes;
    }

    private static Rect GlyphBox(in PlacedChar ch, Glyph g) => new(ch.Pen.X + g.Offset.X, ch.Pen.Y + g.Offset.Y, g.Size.X, g.Size.Y);

    /// <summary>The layout as drawn in the current rect.</summary>
    internal TextLayout Layout()
    {
        var s = Settings(ResolvedFontSize, LocalRect, _horizontal == HorizontalWrapMode.Wrap);
        if (_layoutFor != s)
        {
            _layout.Build(s);
            _layoutFor = s;
        }
        return _layout;
    }

    private protected override void BeforeDraw()
    {
        float scale = PixelScale;
        if (scale != _builtScale)
        {
            _builtScale = scale;
            RebuildNow();
        }
    }

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect rect)
    {
        var layout = Layout();
        var color = Color;
        var spans = _spanColors;
        foreach (var ch in layout.Chars)
        {
            if (ch.Glyph is { } g && g.Size.X > 0 && g.Size.Y > 0)
            {
                var pos = GlyphBox(ch, g);
                var tint = spans != null && ch.Index < spans.Length && spans[ch.Index] is { } span ? span with { A = span.A * color.A } : color;
                mesh.AddQuad(pos, g.UV, tint, g.Texture);
            }
            else
            {
                var v = new UIVertex(ch.Pen, Vector2.Zero, color, null);
                mesh.AddQuad(v, v, v, v);
            }
        }
    }

    private protected override void DrawExtras(DrawList list, RectTransform rt, SortKey key, Color tint)
    {
        if (CaretIndex < 0) return;
        var layout = Layout();
        float x, baseline;
        int at = Math.Min(CaretIndex, _shown.Length);
        if (layout.Chars.Count > 0 && at > 0 && at - 1 < layout.Chars.Count)
        {
            var last = layout.Chars[at - 1];
            x = last.Pen.X + (last.Glyph?.Advance ?? 0);
            baseline = last.Pen.Y;
        }
        else if (layout.Lines.Count > 0)
        {
            x = layout.Lines[0].X;
            baseline = layout.Lines[0].Baseline;
        }
        else
        {
            var r = LocalRect;
            int col = (int)_alignment % 3;
            x = r.X + r.Width * col * 0.5f;
            baseline = layout.BlockTop - layout.Ascent;
        }
        float descent = layout.LineHeight - layout.Ascent;
        var caret = Rect.MinMax(x, baseline - descent, x + MathF.Max(1f, ResolvedFontSize * 0.08f), baseline + layout.Ascent);
        var m = rt.LocalToWorld;
        var c = Color * tint;
        list.AddQuad(Texture2D.White, key, Vector2.Transform(caret.Min, m), Vector2.Transform(new Vector2(caret.X, caret.YMax), m),
            Vector2.Transform(caret.Max, m), Vector2.Transform(new Vector2(caret.XMax, caret.Y), m), new Rect(0, 0, 1, 1), c, Material);
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        _layout = new TextLayout();
        _layoutFor = null;
        _measure = new TextLayout();
        _measureFor = null;
        _caret = -1;
    }

    // Layout: preferred sizes from the text; nothing is flexible.
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
