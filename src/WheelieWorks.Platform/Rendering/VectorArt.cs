using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>An SVG picture and its rasterizations. Each drawn size is rounded up to a size step,
/// so a sprite is rasterized once per step however often it is drawn, and a resized window gets crisp
/// new images instead of stretched old ones. A picture drawn at a few sizes close together (hills at
/// several depths, a growing logo) keeps only the largest of them. A picture with no edges (a gradient
/// sky) may say on its root, with "data-raster-scale", that a raster a fraction of its drawn size is
/// enough: filtered up it looks the same, and a full-screen backdrop then costs kilobytes, not megabytes.</summary>
sealed class VectorArt
{
    /// <summary>Steps grow by 2^(1/4), about 19%: fine enough to look sharp, coarse enough to cache well.</summary>
    const float StepsPerDoubling = 4f;
    const int MaxPixels = 4096;

    /// <summary>A raster up to this many steps taller (√2) still draws the picture sharply when filtered down.</summary>
    const int ReuseSteps = 2;

    // The file's text until the drawing is made from it; then only the drawing is kept.
    byte[]? _source;
    SKPicture? _picture;
    readonly Dictionary<int, Texture2D> _rasters = new();

    readonly float _rasterScale;

    VectorArt(string name, byte[]? source, SKPicture? picture, SKRect bounds, float rasterScale)
    {
        Name = name;
        _source = source;
        _picture = picture;
        Bounds = bounds;
        _rasterScale = rasterScale;
    }

    public string Name { get; }

    /// <summary>The picture's own size in SVG pixels.</summary>
    public SKRect Bounds { get; }

    /// <summary>Reads an SVG; a broken file is logged and gives null. A picture that states its size in
    /// pixels is only checked to be well-formed here and is drawn up the first time it is rasterized:
    /// building the drawing is most of a scene's load, and a headless run never rasterizes.</summary>
    public static VectorArt? Parse(string name, byte[] bytes)
    {
        var root = ReadRoot(bytes);
        if (root.Size is { } size) return new VectorArt(name, bytes, null, size, root.RasterScale);
        try
        {
            var picture = Record(bytes);
            var bounds = picture?.CullRect ?? SKRect.Empty;
            if (picture is null || bounds.Width <= 0 || bounds.Height <= 0)
            {
                picture?.Dispose();
                Log.Error($"sprite '{name}': the SVG has no drawable size");
                return null;
            }
            return new VectorArt(name, null, picture, bounds, root.RasterScale);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"sprite '{name}': the SVG could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The SVG's drawing alone: the parsed document and its scene graph are many times its size.</summary>
    static SKPicture? Record(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        using var svg = SKSvg.CreateFromStream(stream);
        if (svg.Picture is not { } drawn) return null;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawn.CullRect).DrawPicture(drawn);
        return recorder.EndRecording();
    }

    /// <summary>What a well-formed SVG's root says: its size when it gives its width and height as plain pixel
    /// numbers (the drawing's bounds are then exactly those; null for anything else, which is measured by
    /// drawing it), and the fraction of its drawn size it may be rasterized at (1 unless it says less).</summary>
    internal static (SKRect? Size, float RasterScale) ReadRoot(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            reader.MoveToContent();
            if (reader.LocalName != "svg") return (null, 1);
            float scale = Number(reader.GetAttribute("data-raster-scale")) is { } s ? MathF.Min(s, 1) : 1;
            if (Pixels(reader.GetAttribute("width")) is not { } width || Pixels(reader.GetAttribute("height")) is not { } height)
                return (null, scale);
            while (reader.Read())
            {
            }
            return (new SKRect(0, 0, width, height), scale);
        }
        catch (XmlException)
        {
            return (null, 1);
        }
    }

    static float? Pixels(string? value) => value is not null && value.EndsWith("px", StringComparison.Ordinal) ? Number(value[..^2]) : Number(value);

    /// <summary>A plain positive number, or null.</summary>
    static float? Number(string? value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) && n > 0 ? n : null;

    /// <summary>The drawing, built at the first raster; one that fails is logged once and draws nothing.</summary>
    SKPicture? Picture
    {
        get
        {
            if (_source is { } source)
            {
                _source = null;
                try
                {
                    _picture = Record(source);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Log.Error($"sprite '{Name}': the SVG could not be drawn: {e.Message}");
                }
            }
            return _picture;
        }
    }

    /// <summary>The picture rasterized at least as tall as the given pixel height (one step up).</summary>
    public Texture2D RasterFor(float pixelHeight)
    {
        pixelHeight *= _rasterScale;
        int step = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelHeight, 1f)) * StepsPerDoubling);
        for (int taller = step; taller <= step + ReuseSteps; taller++)
            if (_rasters.TryGetValue(taller, out var cached)) return cached;
        float height = MathF.Min(MathF.Pow(2f, step / StepsPerDoubling), MaxPixels);
        float scale = height / Bounds.Height;
        int w = Math.Clamp((int)MathF.Ceiling(Bounds.Width * scale), 1, MaxPixels);
        int h = Math.Clamp((int)MathF.Ceiling(height), 1, MaxPixels);
        var texture = new Texture2D(w, h, Draw) { Name = Name };
        Draw(texture);
        // the smaller rasters this one serves are let go of, and their copies on the card with them
        for (int smaller = step - ReuseSteps; smaller < step; smaller++) _rasters.Remove(smaller);
        _rasters[step] = texture;
        return texture;
    }

    void Draw(Texture2D texture) => texture.Paint(canvas =>
    {
        canvas.Scale(texture.Width / Bounds.Width, texture.Height / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        if (Picture is { } picture) canvas.DrawPicture(picture);
    });
}
