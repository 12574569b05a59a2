/*
 * Sizes a text block in ems, scales it by the font size and places it around the anchor; bounds
 * and drawing both start from that rectangle. TextImage caches the measurement and the rasters.
 */
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Text in the world, drawn by cameras like a sprite and rasterized at the size it appears.</summary>
public sealed class TextMesh : Renderer, IColored
{
    [SerializeField] string text = "";
    [SerializeField] float fontSize = 0.5f;
    [SerializeField] AnchorPoint anchor = AnchorPoint.Center;
    [SerializeField] TextAlignment alignment = TextAlignment.Center;
    [SerializeField] Color color = Color.White;

    readonly TextImage _image = new();

    public string Text { get => text; set { text = value ?? ""; BoundsChanged(); } }

    /// <summary>The font's size in world units.</summary>
    public float FontSize { get => fontSize; set { fontSize = value; BoundsChanged(); } }
    public AnchorPoint Anchor { get => anchor; set { anchor = value; BoundsChanged(); } }
    /// <summary>
    /// Alignment moves lines inside the block without resizing it, so the bounds stay valid.
    /// </summary>
    public TextAlignment Alignment { get => alignment; set => alignment = value; }
    public Color Color { get => color; set => color = value; }

    Rect LocalRect
    {
        get
        {
            // A wrap width of 0 means that only explicit breaks start new lines.
            var size = _image.SizeInEms(text, 0) * fontSize;
            var f = anchor.ToFraction();
            return new Rect(-f.X * size.X, -f.Y * size.Y, size.X, size.Y);
        }
    }

    public override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = WorldRectOf(LocalRect);
        return text.Length > 0;
    }

    internal override void Draw(IDrawTarget target, Camera camera)
    {
        if (color.A <= 0) return;
        var quad = DrawQuadOf(LocalRect, camera);
        // Converts the font size to pixels by the block's drawn scale: size 0.5 in a block 1.2
        // high shown over 240 pixels gives 100. The floor avoids dividing by zero for a block
        // without height.
        float pixelSize = fontSize * quad.PixelHeight / MathF.Max(LocalRect.Height, 1e-6f);
        target.DrawQuad(_image.Get(text, pixelSize, 0, alignment), quad, color);
    }
}
