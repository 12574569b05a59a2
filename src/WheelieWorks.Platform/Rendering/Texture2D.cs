using SkiaSharp;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>An RGBA image in memory (straight alpha, rows top to bottom). The window backend uploads it
/// when first drawn and again after <see cref="Apply"/>. A picture that can be drawn again from its source
/// lets go of its pixels once the graphics card has them, and draws them again when they are asked for.</summary>
public sealed class Texture2D : Asset
{
    byte[] _pixels;
    readonly Action<Texture2D>? _redraw;
    bool _released;

    public Texture2D(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * 4];
    }

    /// <summary>A picture whose pixels the redraw can make again at its size.</summary>
    internal Texture2D(int width, int height, Action<Texture2D> redraw) : this(width, height) => _redraw = redraw;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Grows on every change of the pixels; the backend re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<byte> Pixels => Kept();

    /// <summary>Whether the pixels are in memory now.</summary>
    internal bool HoldsPixels => !_released;

    /// <summary>Lets go of the pixels when they can be drawn again; the version stays, so nothing re-uploads.</summary>
    internal void ReleasePixels()
    {
        if (_redraw is null || _released) return;
        _pixels = [];
        _released = true;
    }

    byte[] Kept()
    {
        if (_released)
        {
            _released = false;
            _pixels = new byte[Width * Height * 4];
            int version = Version;
            _redraw!(this);
            Version = version;
        }
        return _pixels;
    }

    static Texture2D? _white;

    /// <summary>One opaque white pixel, for overlays and boxes.</summary>
    public static Texture2D WhiteTexture => _white ??= Solid(Color.White);

    static Texture2D Solid(Color c)
    {
        var t = new Texture2D(1, 1) { Name = "white" };
        t.SetPixel(0, 0, c);
        return t;
    }

    public void SetPixel(int x, int y, Color c)
    {
        Kept();
        int i = (y * Width + x) * 4;
        _pixels[i] = ToByte(c.R);
        _pixels[i + 1] = ToByte(c.G);
        _pixels[i + 2] = ToByte(c.B);
        _pixels[i + 3] = ToByte(c.A);
        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        Kept();
        int i = (y * Width + x) * 4;
        return new(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    /// <summary>Marks the pixels as changed so the next draw uploads them.</summary>
    public void Apply() => Version++;

    /// <summary>Replaces the image with a decoded PNG or JPEG; false (logged) when the bytes are no picture or
    /// one larger than <see cref="DecodedPicture.MaxSide"/>.</summary>
    public bool LoadImage(ReadOnlySpan<byte> encoded)
    {
        if (DecodedPicture.Decode(encoded, out var error) is not { } picture)
        {
            Log.Error($"texture '{Name}': {error}");
            return false;
        }
        Take(picture);
        return true;
    }

    /// <summary>A picture made of pixels decoded elsewhere, which it takes over.</summary>
    public static Texture2D From(DecodedPicture picture, string name)
    {
        var texture = new Texture2D(1, 1) { Name = name };
        texture.Take(picture);
        return texture;
    }

    void Take(DecodedPicture picture)
    {
        Width = picture.Width;
        Height = picture.Height;
        _pixels = picture.Pixels;
        _released = false;
        Version++;
    }

    /// <summary>Draws on the pixels, cleared first, with a Skia canvas over them: no second copy of the picture is made.</summary>
    internal unsafe void Paint(Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (_released || _pixels.Length != info.BytesSize)
        {
            _pixels = new byte[info.BytesSize];
            _released = false;
        }
        fixed (byte* p = _pixels)
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, (nint)p, info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }
        Version++;
    }

    /// <summary>Takes the pixels of a Skia bitmap of any format.</summary>
    internal void CopyFrom(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Width = info.Width;
        Height = info.Height;
        _released = false;
        if (_pixels.Length != info.BytesSize) _pixels = new byte[info.BytesSize];
        using var source = bitmap.PeekPixels();
        unsafe
        {
            fixed (byte* p = _pixels) source.ReadPixels(info, (nint)p, info.RowBytes, 0, 0);
        }
        Version++;
    }

    internal static EngineObject? Load(string path, byte[] bytes)
    {
        var texture = new Texture2D(1, 1) { Name = path[(path.LastIndexOf('/') + 1)..] };
        return texture.LoadImage(bytes) ? texture : null;
    }

    static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);
}
