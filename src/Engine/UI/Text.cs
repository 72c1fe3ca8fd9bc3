using System.Numerics;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// A label: content, size in canvas units, colour, alignment, wrapping, shrink-to-fit, outline
/// and drop shadow. Numbers can be set without building strings (<see cref="SetNumber"/>), so
/// counters that change every frame do not allocate.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly char[] _digits = new char[24];
    private string _content = "";
    private int _digitCount = -1;
    private string? _numberString;
    private int _version = 1;
    private int _laidOutVersion;
    private Vector2 _laidOutSize;
    private ITextMeasurer? _laidOutMeasurer;
    private float _fontSize = 48;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get
        {
            if (_digitCount < 0) return _content;
            return _numberString ??= new string(_digits, 0, _digitCount);
        }
        set
        {
            value ??= "";
            if (_digitCount < 0 && value == _content) return;
            _content = value;
            _digitCount = -1;
            _numberString = null;
            _version++;
        }
    }

    /// <summary>The characters to draw, without materialising a number as a string.</summary>
    public ReadOnlySpan<char> Chars => _digitCount < 0 ? _content.AsSpan() : _digits.AsSpan(0, _digitCount);

    public float FontSize { get => _fontSize; set { if (value != _fontSize) { _fontSize = value; _version++; } } }

    /// <summary>When above zero the font shrinks down to this size until the text fits its rectangle.</summary>
    public float MinFontSize { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.85f);

    /// <summary>Drop shadow offset in canvas units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.35f);

    /// <summary>Shows a whole number.</summary>
    public void SetNumber(long value)
    {
        Span<char> tmp = stackalloc char[24];
        value.TryFormat(tmp, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        if (_digitCount == n && tmp[..n].SequenceEqual(_digits.AsSpan(0, n))) return;
        tmp[..n].CopyTo(_digits);
        _digitCount = n;
        _numberString = null;
        _version++;
    }

    /// <summary>The lines for the current content, size and rectangle; recomputed only when one of them changed.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = RectTransform.Size;
            // A font installed after the first layout (the window opens late) lays the text out again.
            if (_laidOutVersion != _version || _laidOutSize != size || _laidOutMeasurer != TextLayout.Measurer)
            {
                _layout.Compute(Chars, _fontSize, LineSpacing, size.X, size.Y, Wrap, MinFontSize);
                _laidOutVersion = _version;
                _laidOutSize = size;
                _laidOutMeasurer = TextLayout.Measurer;
            }
            return _layout;
        }
    }
}
