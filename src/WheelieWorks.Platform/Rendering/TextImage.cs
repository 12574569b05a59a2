using System.Numerics;

namespace WheelieWorks.Platform.Rendering;

/// <summary>The rasterized pictures and measured size of one text component. Drawn sizes are rounded up to
/// steps of 2^(1/8) (about 9%), and the last few steps are kept, so a label in a pop or scale tween is
/// rasterized a handful of times rather than every frame; a new text, wrap width or alignment starts over.</summary>
sealed class TextImage
{
    /// <summary>Sizes are measured once at this pixel size and scaled, so layout needs no rasterizing.</summary>
    const float MeasureSize = 64f;
    const float StepsPerDoubling = 8f;
    const int KeptSizes = 8;
    const float MaxPixelSize = 512f;

    readonly Dictionary<int, Texture2D> _rasters = new();
    string? _text, _measuredText;
    float _wrapEm, _measuredWrapEm;
    TextAlignment _alignment;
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
        if (text != _text || wrapEm != _wrapEm || alignment != _alignment || _rasters.Count >= KeptSizes)
        {
            _text = text;
            _wrapEm = wrapEm;
            _alignment = alignment;
            _rasters.Clear();
        }
        int step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(pixelSize, 1f, MaxPixelSize)) * StepsPerDoubling);
        if (!_rasters.TryGetValue(step, out var texture))
        {
            float px = MathF.Pow(2f, step / StepsPerDoubling);
            texture = TextLayout.Rasterize(text, px, wrapEm * px, alignment);
            _rasters[step] = texture;
        }
        return texture;
    }
}
