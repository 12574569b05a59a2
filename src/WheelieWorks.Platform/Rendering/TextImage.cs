using System.Numerics;

namespace WheelieWorks.Platform;

/// <summary>The rasterized picture and measured size of one text component; redone only when the text,
/// the drawn pixel size, the wrap width or the alignment changes.</summary>
sealed class TextImage
{
    /// <summary>Sizes are measured once at this pixel size and scaled, so layout needs no rasterizing.</summary>
    const float MeasureSize = 64f;

    string? _text, _measuredText;
    int _pixelSize;
    float _wrapEm, _measuredWrapEm;
    TextAlignment _alignment;
    Texture2D? _texture;
    Vector2 _sizeEm;

    /// <summary>Size of the text block in units of the font size (wrapEm is the wrap width in the same units).</summary>
    public Vector2 SizeInEms(string text, float wrapEm)
    {
        if (text != _measuredText || wrapEm != _measuredWrapEm)
        {
            _measuredText = text;
            _measuredWrapEm = wrapEm;
            _sizeEm = text.Length == 0 ? Vector2.Zero : TextLayout.Measure(text, MeasureSize, wrapEm * MeasureSize) / MeasureSize;
        }
        return _sizeEm;
    }

    public Texture2D Get(string text, float pixelSize, float wrapEm, TextAlignment alignment)
    {
        int px = Math.Clamp((int)MathF.Round(pixelSize), 1, 512);
        if (_texture is null || text != _text || px != _pixelSize || wrapEm != _wrapEm || alignment != _alignment)
        {
            _text = text;
            _pixelSize = px;
            _wrapEm = wrapEm;
            _alignment = alignment;
            _texture = TextLayout.Rasterize(text, px, wrapEm * px, alignment);
        }
        return _texture;
    }
}
