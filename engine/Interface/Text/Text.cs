using System.Numerics;

namespace Glowdeck.Engine;

public enum TextOverflow
{
    /// <summary>Lines beyond the rectangle are drawn anyway.</summary>
    Overflow,

    /// <summary>Only the lines that fit are drawn.</summary>
    Truncate,

    /// <summary>As truncate, and the last line shown (or a line too long) ends with an ellipsis.</summary>
    Ellipsis,
}

/// <summary>
/// A run of text drawn from the glyph atlas: size in pixels, weight, nine-way alignment,
/// wrapping, overflow, line spacing, best fit, colour tags and an outline. Lines are laid out
/// again only when the text, its settings or its rectangle change.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private TextKey _built;
    private bool _hasBuilt;
    private (
        string Value,
        float Size,
        FontWeight Weight,
        float Spacing,
        bool Wrap,
        bool Rich,
        float Width
    )? _measuredKey;
    private Vector2 _preferred;

    private readonly record struct TextKey(
        string Value,
        float FontSize,
        FontWeight Weight,
        Alignment Alignment,
        bool Wrap,
        TextOverflow Overflow,
        float LineSpacing,
        bool BestFit,
        float MinSize,
        float MaxSize,
        bool Rich,
        float Outline,
        Vector2 Size,
        int Raster
    );

    public Text()
    {
        TakesPointer = false;
    }

    private string _value = "";

    public string Value
    {
        get => _value;
        set => LayoutPasses.Set(this, ref _value, value);
    }

    private float _fontSize = 40;

    public float FontSize
    {
        get => _fontSize;
        set => LayoutPasses.Set(this, ref _fontSize, value);
    }

    private FontWeight _weight = FontWeight.Bold;

    public FontWeight Weight
    {
        get => _weight;
        set => LayoutPasses.Set(this, ref _weight, value);
    }

    public Alignment Alignment { get; set; } = Alignment.Center;

    private bool _wordWrap = true;

    public bool WordWrap
    {
        get => _wordWrap;
        set => LayoutPasses.Set(this, ref _wordWrap, value);
    }

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    private float _lineSpacing = 1;

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => LayoutPasses.Set(this, ref _lineSpacing, value);
    }

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 30;
    public float MaxSize { get; set; } = 120;

    private bool _richText = true;

    /// <summary>Reads colour tags; when off they show as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => LayoutPasses.Set(this, ref _richText, value);
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In pixels of the text's size; zero draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The size actually drawn (differs from <see cref="FontSize"/> under best fit).</summary>
    public float FontSizeUsed
    {
        get
        {
            Refresh();
            return _layout.FontSize;
        }
    }

    public int LineCount
    {
        get
        {
            Refresh();
            return _layout.LineCount;
        }
    }

    /// <summary>Whether some of the text did not fit and was left out.</summary>
    public bool IsTruncated
    {
        get
        {
            Refresh();
            return _layout.Truncated;
        }
    }

    /// <summary>The characters drawn, without tags, with the colour tags gave them (null for none).</summary>
    public IEnumerable<(char Char, Color? Color)> VisibleCharacters()
    {
        Refresh();
        foreach (var c in _layout.Chars)
            yield return ((char)c.Codepoint, c.Tinted ? c.Color : null);
    }

    /// <summary>The glyph boxes in the text's own space, with the colour each is drawn in.</summary>
    public IEnumerable<(Rect Box, Color Color)> GlyphBoxes()
    {
        Refresh();
        foreach (var g in _layout.Glyphs)
            if (!g.Outline)
                yield return (
                    Engine.Rect.FromMinMax(g.Min, g.Max),
                    g.Tinted ? g.Color.WithAlpha(g.Color.A * Color.A) : Color
                );
    }

    private float WorldScale => MathF.Abs(Transform.LossyScale.Y);

    private void Refresh()
    {
        var rect = Rect;
        var local = rect.LocalRect;
        int raster = GlyphAtlas.RasterSizeFor(FontSize * WorldScale);
        var key = new TextKey(
            Value,
            FontSize,
            Weight,
            Alignment,
            WordWrap,
            Overflow,
            LineSpacing,
            BestFit,
            MinSize,
            MaxSize,
            RichText,
            OutlineWidth,
            local.Size,
            BestFit ? (int)MathF.Round(WorldScale * 100) : raster
        );
        if (_hasBuilt && key == _built)
            return;
        var atlas = GlyphAtlas.Of(GameEngine.Current);
        if (!_hasBuilt || _built.Value != Value || _built.Rich != RichText || _built.Weight != Weight)
            _layout.SetText(Value, RichText, Weight, atlas);
        _layout.Build(this, local, WorldScale, atlas);
        _built = key;
        _hasBuilt = true;
    }

    internal override void Emit(UiDrawList list, in UiElement e)
    {
        if (!Visible(Color, e) || Value.Length == 0)
            return;
        Refresh();
        var writer = new QuadWriter(list, Rect.WorldMatrix, e.Offset);
        float desaturate = DesaturateAmount(e);
        if (OutlineWidth > 0 && OutlineColor.A > 0)
        {
            uint outline = Pack(OutlineColor.WithAlpha(OutlineColor.A * Color.A), e);
            EmitPass(list, writer, e, desaturate, outline: true, outline);
        }
        EmitPass(list, writer, e, desaturate, outline: false, Pack(Color, e));
    }

    private void EmitPass(
        UiDrawList list,
        QuadWriter writer,
        in UiElement e,
        float desaturate,
        bool outline,
        uint color
    )
    {
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Outline != outline)
                continue;
            list.Begin(g.Atlas.Page, e.Clip, desaturate, alphaOnly: true);
            uint c = outline || !g.Tinted ? color : Pack(g.Color.WithAlpha(g.Color.A * Color.A), e);
            writer.Quad(g.Min, g.Max, g.Atlas.UvMin, g.Atlas.UvMax, c);
        }
    }

    private Vector2 Preferred(float width)
    {
        var key = (Value, FontSize, Weight, LineSpacing, WordWrap, RichText, width);
        if (_measuredKey == key)
            return _preferred;
        var atlas = GlyphAtlas.Of(GameEngine.Current);
        _measure.SetText(Value, RichText, Weight, atlas);
        float unbounded = _measure
            .Measure(FontSize, float.PositiveInfinity, false, LineSpacing, atlas, Weight)
            .X;
        float height = _measure.Measure(FontSize, width, WordWrap, LineSpacing, atlas, Weight).Y;
        _measuredKey = key;
        _preferred = new Vector2(MathF.Ceiling(unbounded), MathF.Ceiling(height));
        return _preferred;
    }

    /// <summary>The width of the longest line unwrapped, and the height when wrapped at the current width.</summary>
    public Vector2 PreferredSize => Preferred(Rect.Size.X);

    void ILayoutSource.GetLayoutSize(int axis, out float min, out float preferred, out float flexible)
    {
        var p = PreferredSize;
        min = 0;
        preferred = axis == 0 ? p.X : p.Y;
        flexible = 0;
    }
}
