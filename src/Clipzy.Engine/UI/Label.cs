using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// Text in the element's rectangle: size in canvas units, colour, alignment, word wrapping, an
/// optional shrink-to-fit and an optional soft shadow. The layout is worked out once per change of
/// text, size or rectangle, so drawing an unchanged label every frame costs no garbage.
/// </summary>
public sealed class Label : Graphic, ILayoutSettler
{
    private readonly List<PlacedGlyph> _glyphs = new();
    private string _text = "";
    private UiFont? _font;
    private float _fontSize = 48f;
    private Alignment _alignment = Alignment.MiddleCenter;
    private bool _wrap = true, _autoFit, _autoHeight;
    private float _minFontSize = 20f, _lineSpacing = 1f;
    private bool _dirty = true;
    private Vector2 _laidOutBox = new(-1, -1);
    private float _renderedSize;
    private Vector2 _textSize;

    public Label()
    {
        CatchesTaps = false;
        Color = new Color(0.22f, 0.2f, 0.3f);
    }

    public string Text { get => _text; set { value ??= ""; if (value == _text) return; _text = value; _dirty = true; } }

    public UiFont Font { get => _font ??= Fonts.Bold; set { _font = value; _dirty = true; } }

    /// <summary>Height of a line's letters in canvas units.</summary>
    public float FontSize { get => _fontSize; set { if (value == _fontSize) return; _fontSize = Math.Max(1f, value); _dirty = true; } }

    public Alignment Alignment { get => _alignment; set { _alignment = value; _dirty = true; } }

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set { _wrap = value; _dirty = true; } }

    /// <summary>Shrinks the text (down to <see cref="MinFontSize"/>) until it fits the rectangle.</summary>
    public bool AutoFit { get => _autoFit; set { _autoFit = value; _dirty = true; } }

    public float MinFontSize { get => _minFontSize; set { _minFontSize = Math.Max(1f, value); _dirty = true; } }

    /// <summary>Multiplies the font's own distance between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; _dirty = true; } }

    /// <summary>Makes the rectangle as tall as the text (for lists of messages of any length).</summary>
    public bool AutoHeight { get => _autoHeight; set { _autoHeight = value; _dirty = true; } }

    /// <summary>Offset of a shadow in canvas units (down is negative y); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.25f);

    /// <summary>The size the text is drawn at, after any shrinking.</summary>
    public float RenderedFontSize { get { EnsureLayout(RectTransform.LayoutRect.Size); return _renderedSize; } }

    /// <summary>Size of the laid-out text block in canvas units.</summary>
    public Vector2 TextSize { get { EnsureLayout(RectTransform.LayoutRect.Size); return _textSize; } }

    /// <summary>The placed characters (spaces left out), for tests and effects.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs { get { EnsureLayout(RectTransform.LayoutRect.Size); return _glyphs; } }

    /// <summary>Width and height the text would take at its full size, on one line or wrapped at <paramref name="width"/>.</summary>
    public Vector2 PreferredSize(float width = float.PositiveInfinity) =>
        TextLayout.Measure(Font, _text, _fontSize, width, _wrap && !float.IsInfinity(width), _lineSpacing);

    internal override void Draw(in UiDrawContext ctx)
    {
        EnsureLayout(ctx.Rect.Size);
        if (_glyphs.Count == 0) return;
        var color = EffectiveColor(ctx.Opacity);
        if (color.A <= 0f) return;
        var r = ctx.Rect;
        // Label space: x right and y down from the rectangle's top-left corner.
        var toScreen = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax) * ctx.ToScreen;
        var glyphs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_glyphs);
        if (ShadowOffset != Vector2.Zero && ShadowColor.A > 0f)
        {
            var shadow = Matrix3x2.CreateTranslation(ShadowOffset.X, -ShadowOffset.Y) * toScreen;
            ctx.Graphics.DrawGlyphs(Font, _renderedSize, ctx.PixelScale, glyphs, shadow, ShadowColor with { A = ShadowColor.A * color.A });
        }
        ctx.Graphics.DrawGlyphs(Font, _renderedSize, ctx.PixelScale, glyphs, toScreen, color);
    }

    private void EnsureLayout(Vector2 box)
    {
        if (!_dirty && box == _laidOutBox) return;
        _dirty = false;
        _laidOutBox = box;
        var size = _fontSize;
        _textSize = TextLayout.Layout(Font, _text, size, box, _wrap, _alignment, _lineSpacing, _glyphs);
        if (_autoFit)
        {
            while (size > _minFontSize && (_textSize.X > box.X + 0.01f || _textSize.Y > box.Y + 0.01f))
            {
                size = Math.Max(_minFontSize, size * 0.94f);
                _textSize = TextLayout.Layout(Font, _text, size, box, _wrap, _alignment, _lineSpacing, _glyphs);
            }
        }
        _renderedSize = size;
    }

    int ILayoutSettler.Depth => LayoutRebuilder.DepthOf(Transform);

    bool ILayoutSettler.IsLive => IsActiveAndEnabled;

    bool ILayoutSettler.Settle()
    {
        if (!_autoHeight) return false;
        var rt = RectTransform;
        var width = rt.LayoutRect.Width;
        var h = TextLayout.Measure(Font, _text, _fontSize, width, _wrap, _lineSpacing).Y;
        var current = rt.LayoutRect.Height;
        if (MathF.Abs(current - h) < 0.01f) return false;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, rt.SizeDelta.Y + (h - current));
        return true;
    }

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);
}
