using SkiaSharp;
using Svg.Skia;

namespace WheelieWorks.AdServer;

/// <summary>Draws a sample picture's SVG at its own size into the PNG or JPEG the game downloads.</summary>
public static class PictureRenderer
{
    public static byte[] Render(byte[] svgBytes, bool jpeg)
    {
        using var stream = new MemoryStream(svgBytes);
        using var svg = new SKSvg();
        var picture = svg.Load(stream) ?? throw new InvalidDataException("the sample picture is not an SVG");
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap((int)Math.Ceiling(bounds.Width), (int)Math.Ceiling(bounds.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            // a JPEG has no transparency: the poster's corners take the soft sky of the wall's band
            canvas.Clear(jpeg ? new SKColor(0xC6, 0xEC, 0xFC) : SKColors.Transparent);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }
}
