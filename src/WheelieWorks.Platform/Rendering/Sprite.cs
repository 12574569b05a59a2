using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>A picture with a pivot and a pixels-per-unit figure: vector art rasterized at the size it is
/// drawn, or a plain texture (downloaded pictures). The pivot is in 0..1 from the bottom-left corner.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100f;

    readonly VectorArt? _art;
    readonly Texture2D? _texture;

    Sprite(string name, VectorArt? art, Texture2D? texture, Vector2 pivot, float pixelsPerUnit)
    {
        Name = name;
        _art = art;
        _texture = texture;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
    }

    internal static Sprite FromArt(string name, VectorArt art, Vector2 pivot, float pixelsPerUnit) => new(name, art, null, pivot, pixelsPerUnit);

    public static Sprite Create(Texture2D texture, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
        => new(texture.Name, null, texture, pivot, pixelsPerUnit);

    /// <summary>A sprite sharing this one's art with another pivot and scale (atlas entries).</summary>
    internal Sprite WithLayout(string name, Vector2 pivot, float pixelsPerUnit) => new(name, _art, _texture, pivot, pixelsPerUnit);

    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Native size in pixels: the SVG's own size, or the texture's.</summary>
    public float Width => _art?.Bounds.Width ?? _texture!.Width;
    public float Height => _art?.Bounds.Height ?? _texture!.Height;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The local rectangle the sprite covers at scale 1, around its pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The image to draw at a given on-screen height in pixels.</summary>
    public Texture2D TextureFor(float pixelHeight) => _art?.RasterFor(pixelHeight) ?? _texture!;

    internal static EngineObject? Load(string path, byte[] bytes)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        var art = VectorArt.Parse(path, bytes);
        return art is null ? null : FromArt(name, art, new Vector2(0.5f, 0.5f), DefaultPixelsPerUnit);
    }
}
