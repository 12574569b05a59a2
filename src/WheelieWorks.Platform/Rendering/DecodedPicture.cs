using SkiaSharp;

namespace WheelieWorks.Platform.Rendering;

/// <summary>The RGBA pixels of a PNG or JPEG, decoded on any thread. The size is read from the file's header
/// first, so a small file that declares a huge picture is refused before any pixel is made.</summary>
public sealed class DecodedPicture
{
    /// <summary>The largest side a picture may have: 4096 × 4096 is 64 MB of pixels.</summary>
    public const int MaxSide = 4096;

    DecodedPicture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    internal byte[] Pixels { get; }

    /// <summary>The picture, or null with the reason when the bytes are no whole PNG or JPEG or it is too large.</summary>
    public static DecodedPicture? Decode(ReadOnlySpan<byte> encoded, out string error)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            error = "the data is not a PNG or JPEG picture";
            return null;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
        {
            error = $"the picture is {width} × {height} pixels, more than the {MaxSide} × {MaxSide} a picture may have";
            return null;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        SKCodecResult result;
        unsafe
        {
            fixed (byte* p = pixels) result = codec.GetPixels(info, (nint)p);
        }
        if (result != SKCodecResult.Success)
        {
            error = $"the picture does not decode ({result})";
            return null;
        }
        error = "";
        return new(width, height, pixels);
    }
}
