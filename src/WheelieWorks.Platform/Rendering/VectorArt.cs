using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>An SVG picture and its rasterizations. Each drawn size is rounded up to a size step,
/// so a sprite is rasterized once per step however often it is drawn, and a resized window gets crisp
/// new images instead of stretched old ones.</summary>
sealed class VectorArt
{
    /// <summary>Steps grow by 2^(1/4), about 19%: fine enough to look sharp, coarse enough to cache well.</summary>
    const float StepsPerDoubling = 4f;
    const int MaxPixels = 4096;

    readonly byte[] _source;
    SKSvg? _svg;
    bool _unreadable;
    readonly Dictionary<int, Texture2D> _rasters = new();

    VectorArt(string name, byte[] source, SKSvg? svg, SKRect bounds)
    {
        Name = name;
        _source = source;
        _svg = svg;
        Bounds = bounds;
    }

    public string Name { get; }

    /// <summary>The picture's own size in SVG pixels.</summary>
    public SKRect Bounds { get; }

    /// <summary>Reads an SVG; a broken file is logged and gives null. A picture that states its size in
    /// pixels is only checked to be well-formed here and is drawn up the first time it is rasterized:
    /// building the drawing is most of a scene's load, and a headless run never rasterizes.</summary>
    public static VectorArt? Parse(string name, byte[] bytes)
    {
        if (DeclaredSize(bytes) is { } size) return new VectorArt(name, bytes, null, size);
        try
        {
            var svg = Read(bytes);
            var bounds = svg.Picture?.CullRect ?? SKRect.Empty;
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                Log.Error($"sprite '{name}': the SVG has no drawable size");
                return null;
            }
            return new VectorArt(name, bytes, svg, bounds);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"sprite '{name}': the SVG could not be read: {e.Message}");
            return null;
        }
    }

    static SKSvg Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return SKSvg.CreateFromStream(stream);
    }

    /// <summary>The size of a well-formed SVG whose root gives its width and height as plain pixel numbers
    /// (the drawing's bounds are then exactly those); null for anything else, which is measured by drawing it.</summary>
    internal static SKRect? DeclaredSize(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            reader.MoveToContent();
            if (reader.LocalName != "svg" || Pixels(reader.GetAttribute("width")) is not { } width || Pixels(reader.GetAttribute("height")) is not { } height)
                return null;
            while (reader.Read())
            {
            }
            return new SKRect(0, 0, width, height);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    static float? Pixels(string? value)
    {
        if (value is null) return null;
        var number = value.EndsWith("px", StringComparison.Ordinal) ? value[..^2] : value;
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var pixels) && float.IsFinite(pixels) && pixels > 0 ? pixels : null;
    }

    /// <summary>The drawing, built at the first raster; one that fails is logged once and draws nothing.</summary>
    SKPicture? Picture
    {
        get
        {
            if (_svg is null && !_unreadable)
            {
                try
                {
                    _svg = Read(_source);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    _unreadable = true;
                    Log.Error($"sprite '{Name}': the SVG could not be drawn: {e.Message}");
                }
            }
            return _svg?.Picture;
        }
    }

    /// <summary>The picture rasterized at least as tall as the given pixel height (one step up).</summary>
    public Texture2D RasterFor(float pixelHeight)
    {
        int step = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelHeight, 1f)) * StepsPerDoubling);
        if (_rasters.TryGetValue(step, out var cached)) return cached;
        float height = MathF.Min(MathF.Pow(2f, step / StepsPerDoubling), MaxPixels);
        float scale = height / Bounds.Height;
        int w = Math.Clamp((int)MathF.Ceiling(Bounds.Width * scale), 1, MaxPixels);
        int h = Math.Clamp((int)MathF.Ceiling(height), 1, MaxPixels);
        var texture = new Texture2D(w, h, Draw) { Name = Name };
        Draw(texture);
        _rasters[step] = texture;
        return texture;
    }

    void Draw(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / Bounds.Width, h / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        if (Picture is { } picture) canvas.DrawPicture(picture);
        canvas.Flush();
        texture.CopyFrom(bitmap);
    }
}
