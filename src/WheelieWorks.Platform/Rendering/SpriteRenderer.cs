/*
 * Turns a sprite's local rectangle into world bounds for the visibility pass, a hit test for
 * points and a screen quad for drawing, by way of the base class's transform helpers.
 */
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Draws a sprite at the object's transform, tinted, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    [SerializeField] Sprite? sprite;
    [SerializeField] Color color = Color.White;
    [SerializeField] bool flipX;
    [SerializeField] bool flipY;

    public Sprite? Sprite { get => sprite; set { sprite = value; BoundsChanged(); } }
    public Color Color { get => color; set => color = value; }
    /// <summary>
    /// Mirroring only swaps corners within the same local rectangle, so the bounds stay valid
    /// without BoundsChanged.
    /// </summary>
    public bool FlipX { get => flipX; set => flipX = value; }
    public bool FlipY { get => flipY; set => flipY = value; }

    /// <summary>World bounds of the sprite; empty at the object's position when there is none.</summary>
    public Rect Bounds => TryGetWorldBounds(out var b) ? b : new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);

    public override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = sprite is null ? default : WorldRectOf(sprite.LocalRect);
        return sprite is not null;
    }

    internal override bool Covers(System.Numerics.Vector2 world)
    {
        if (sprite is null) return false;
        // Testing in local space follows the sprite's rotation, where the world bounds would also
        // take in the empty corners around a turned sprite.
        var local = Transform.InverseTransformPoint(new System.Numerics.Vector3(world, Transform.Position.Z));
        return sprite.LocalRect.Contains(new System.Numerics.Vector2(local.X, local.Y));
    }

    internal override void Draw(IDrawTarget target, Camera camera)
    {
        if (sprite is null || color.A <= 0) return;
        var quad = DrawQuadOf(sprite.LocalRect, camera, flipX, flipY);
        // The quad comes first because its height in pixels decides which raster of vector art is
        // used.
        target.DrawQuad(sprite.TextureFor(quad.PixelHeight), quad, color);
    }
}
