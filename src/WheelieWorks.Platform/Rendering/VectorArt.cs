using SkiaSharp;
using Svg.Skia;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>A parsed SVG picture and its rasterizations. Each drawn size is rounded up to a size step,
/// so a sprite is rasterized once per step however often it is drawn, and a resized window gets crisp
/// new images instead of stretched old ones. A picture drawn at a few sizes close together (hills at
/// several depths, a growing logo) keeps only the largest of them.</summary>
sealed class VectorArt
{
    /// <summary>Steps grow by 2^(1/4), about 19%: fine enough to look sharp, coarse enough to cache well.</summary>
    const float StepsPerDoubling = 4f;
    const int MaxPixels = 4096;

    /// <summary>A raster up to this many steps taller (√2) still draws the picture sharply when filtered down.</summary>
    const int ReuseSteps = 2;

    readonly SKPicture _picture;
    readonly Dictionary<int, Texture2D> _rasters = new();

    VectorArt(string name, SKPicture picture)
    {
        Name = name;
        _picture = picture;
        Bounds = picture.CullRect;
    }

    public string Name { get; }

    /// <summary>The picture's own size in SVG pixels.</summary>
    public SKRect Bounds { get; }

    /// <summary>Parses SVG text; a broken file is logged and gives null.</summary>
    public static VectorArt? Parse(string name, byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes);
            using var svg = SKSvg.CreateFromStream(stream);
            var bounds = svg.Picture?.CullRect ?? SKRect.Empty;
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                Log.Error($"sprite '{name}': the SVG has no drawable size");
                return null;
            }
            // Only the drawing is kept: the parsed document and its scene graph are many times its size.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(bounds).DrawPicture(svg.Picture);
            return new VectorArt(name, recorder.EndRecording());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"sprite '{name}': the SVG could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The picture rasterized at least as tall as the given pixel height (one step up).</summary>
    public Texture2D RasterFor(float pixelHeight)
    {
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
        canvas.DrawPicture(_picture);
    });
}
