using System.Numerics;

namespace Loam.UI;

public enum UITextAlign { Left, Center, Right }

public enum UITextVerticalAlign { Top, Middle, Bottom }

/// <summary>How a text field's box follows its text.</summary>
public enum UIAutoSize
{
    /// <summary>The box stays; text wraps at its width.</summary>
    None,
    /// <summary>The box takes the text's width and height; no wrapping.</summary>
    Both,
    /// <summary>The width stays and the text wraps in it; the height follows.</summary>
    Height,
    /// <summary>The box stays; text too big for it is drawn at the largest size at which it fits, wrapped at the width.</summary>
    Shrink,
}

/// <summary>
/// A text field with the <c>[color=#RRGGBB]…[/color]</c> markup, a base colour, alignment, optional outline and
/// auto-size. Its measured size is cached until the text, size or width changes, so writing the same text every
/// frame costs a comparison.
/// </summary>
public class UIText : UIObject
{
    /// <summary>Process-wide, set once by the shell; tests keep the estimate.</summary>
    public static ITextMeasurer measurer = new EstimatedTextMeasurer();

    private string _text = "";
    private float _fontSize = 16f;
    private UIAutoSize _autoSize = UIAutoSize.Both;
    private Vector2 _measured;
    private bool _dirty = true;
    private float _measuredAt = -1f;
    private ITextMeasurer? _measuredWith;

    public UIText() => touchable = false;

    public Color color = Color.white;
    public UITextAlign align;
    public UITextVerticalAlign verticalAlign;
    public Color? outlineColor;
    public float outlineWidth = 1.5f;
    public float lineSpacing = 1f;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Changed();
        }
    }

    public float fontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value) return;
            _fontSize = Math.Max(1f, value);
            Changed();
        }
    }

    public UIAutoSize autoSize
    {
        get => _autoSize;
        set
        {
            if (_autoSize == value) return;
            _autoSize = value;
            Changed();
        }
    }

    /// <summary>Width the text wraps at: the box's width unless it sizes itself to the text.</summary>
    public float wrapWidth => _autoSize == UIAutoSize.Both ? 0f : width;

    /// <summary>The text's own size in design pixels, at its font size (before any shrinking).</summary>
    public Vector2 textSize
    {
        get
        {
            Refresh();
            return _measured;
        }
    }

    public float textWidth => textSize.X;
    public float textHeight => textSize.Y;

    /// <summary>The size the text is drawn at: smaller than <see cref="fontSize"/> only when shrinking to fit.</summary>
    public float drawSize
    {
        get
        {
            if (_autoSize != UIAutoSize.Shrink) return _fontSize;
            RefreshShrink();
            return _shrunkSize;
        }
    }

    /// <summary>The text's size in design pixels as drawn: at <see cref="drawSize"/>, wrapped at <see cref="wrapWidth"/>.</summary>
    public Vector2 drawnTextSize
    {
        get
        {
            if (_autoSize != UIAutoSize.Shrink) return textSize;
            RefreshShrink();
            return _shrunkMeasured;
        }
    }

    // The shrunk size, kept until the text, size, box or measure changes.
    private float _shrunkSize;
    private Vector2 _shrunkMeasured;
    private bool _shrinkDirty = true;
    private ITextMeasurer? _shrunkWith;

    private void RefreshShrink()
    {
        if (!_shrinkDirty && _shrunkWith == measurer) return;
        _shrinkDirty = false;
        _shrunkWith = measurer;
        var full = textSize;
        if (Fits(full) || _text.Length == 0)
        {
            (_shrunkSize, _shrunkMeasured) = (_fontSize, full);
            return;
        }
        // On its own lines, unwrapped, the text fits at this share of its size (taken a little under, as glyph
        // advances round and a line that only just fits may wrap); wrapping at the width may let it stay larger,
        // so the largest share that fits is looked for between the two.
        var unwrapped = measurer.Measure(_text, _fontSize, 0f);
        float lo = 1f, least = 1f / _fontSize;
        if (unwrapped.X > 0f) lo = Math.Min(lo, width / unwrapped.X);
        if (unwrapped.Y > 0f) lo = Math.Min(lo, height / unwrapped.Y);
        lo = Math.Max(lo * 0.98f, least);
        var best = measurer.Measure(_text, _fontSize * lo, width);
        for (int i = 0; i < 8 && !Fits(best) && lo > least; i++)
        {
            lo = Math.Max(lo * 0.95f, least);
            best = measurer.Measure(_text, _fontSize * lo, width);
        }
        float hi = 1f;
        for (int i = 0; i < 8; i++)
        {
            float mid = (lo + hi) / 2f;
            var m = measurer.Measure(_text, _fontSize * mid, width);
            if (Fits(m)) { lo = mid; best = m; }
            else hi = mid;
        }
        (_shrunkSize, _shrunkMeasured) = (_fontSize * lo, best);
    }

    private bool Fits(Vector2 m) => m.X <= width + 0.01f && m.Y <= height + 0.01f;

    private void Changed()
    {
        _dirty = true;
        _shrinkDirty = true;
        if (_autoSize is UIAutoSize.Both or UIAutoSize.Height) Refresh();
    }

    private protected override void OnSizeChanged()
    {
        if (_autoSize != UIAutoSize.Both) _dirty = true;
        _shrinkDirty = true;
    }

    private void Refresh()
    {
        float wrap = wrapWidth;
        if (!_dirty && _measuredAt == wrap && _measuredWith == measurer) return;
        _measured = _text.Length == 0 ? new Vector2(0f, _fontSize * 1.25f) : measurer.Measure(_text, _fontSize, wrap);
        _measuredAt = wrap;
        _measuredWith = measurer;
        _dirty = false;
        if (_autoSize == UIAutoSize.Both) SetSize(_measured.X, _measured.Y);
        else if (_autoSize == UIAutoSize.Height) SetSize(width, _measured.Y);
    }
}
