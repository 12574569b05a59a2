using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

/// <summary>A pool looks like water: what stands behind it shows no ink line through it, and a waterfall lands
/// in foam that covers the surface line where the stream meets it.</summary>
public sealed class PoolLookTests
{
    static readonly Color Ink = new(0x3B / 255f, 0x2B / 255f, 0x5A / 255f);

    /// <summary>Under the light rim, down to the bed: a cliff's outline there would frame the pool as a box.</summary>
    [Theory]
    [InlineData("Car08")]
    [InlineData("Car09")]
    public void NothingBehindAPoolShowsAnInkLineThroughTheWater(string level)
    {
        using var drive = new DriveHost(level: level);
        var ground = Behaviour.FindObjectOfType<LevelGround>()!;
        var pictures = Behaviour.FindObjectsOfType<SpriteRenderer>();
        foreach (var lake in Behaviour.FindObjectsOfType<Game.Mechanisms.Water.Water>())
        {
            var centre = lake.Transform.Position;
            drive.MoveCarTo(centre.X - 4, 1);
            drive.Game.Step(3);
            int order = lake.GetComponent<MeshRenderer>()!.SortingOrder;
            float surface = centre.Y + lake._Size.Y / 2;
            // the scenery behind it; what swims in it (the car, ducks, logs) is seen through the water, outline and all
            var behind = pictures.Where(p => p.Sprite is not null && p.SortingOrder < order && p.GetComponentInParent<Rigidbody2D>() is null).ToList();
            for (float x = centre.X - lake._Size.X / 2; x <= centre.X + lake._Size.X / 2; x += 0.1f)
            {
                float bed = ground.HeightAt(x - ground.Transform.Position.X) + ground.Transform.Position.Y;
                for (float y = surface - 0.3f; y > bed; y -= 0.1f)
                    foreach (var picture in behind)
                        Assert.False(IsInk(picture, new Vector2(x, y)), $"{level}: {picture.GameObject.Name} shows its outline at ({x:0.0}, {y:0.0}) in the water");
            }
        }
    }

    [Fact]
    public void EveryWaterfallLandsInFoamOverTheSurfaceLine()
    {
        using var drive = new DriveHost(level: "Car09");
        var lakes = Behaviour.FindObjectsOfType<Game.Mechanisms.Water.Water>();
        var falls = Behaviour.FindObjectsOfType<WaterFullAudio>();
        Assert.NotEmpty(falls);
        foreach (var fall in falls)
        {
            var stream = fall.GetComponent<SpriteRenderer>()!.Bounds;
            var lake = lakes.Single(l => MathF.Abs(l.Transform.Position.X - stream.Center.X) < l._Size.X / 2);
            float surface = lake.Transform.Position.Y + lake._Size.Y / 2;
            int inkLine = lake.GameObject.GetComponentsInChildren<MeshRenderer>().Max(r => r.SortingOrder);
            var foam = fall.GameObject.GetComponentsInChildren<SpriteRenderer>().SingleOrDefault(r => r.GameObject.Name == "Foam");
            Assert.NotNull(foam);
            var b = foam.Bounds;

            Assert.InRange(stream.Y, surface - 0.1f, surface + 0.1f);
            Assert.True(foam.SortingOrder > inkLine, "the foam draws over the water's surface line");
            Assert.True(b.Y < surface - 0.2f && b.YMax > surface + 0.2f, $"the foam {b} sits on the surface at {surface}");
            Assert.True(b.X <= stream.X && b.XMax >= stream.XMax, $"the foam {b} spans the stream's foot {stream}");
        }
    }

    /// <summary>Whether the picture, drawn as it stands, has a clearly visible ink pixel at the world point.</summary>
    static bool IsInk(SpriteRenderer picture, Vector2 at)
    {
        var b = picture.Bounds;
        if (!b.Contains(at)) return false;
        var raster = picture.Sprite!.TextureFor(256);
        int px = Math.Clamp((int)((at.X - b.X) / b.Width * raster.Width), 0, raster.Width - 1);
        int py = Math.Clamp((int)((b.YMax - at.Y) / b.Height * raster.Height), 0, raster.Height - 1);
        var c = raster.GetPixel(px, py);
        float alpha = c.A * picture.Color.A;
        return alpha > 0.4f && MathF.Abs(c.R - Ink.R) < 0.12f && MathF.Abs(c.G - Ink.G) < 0.12f && MathF.Abs(c.B - Ink.B) < 0.12f;
    }
}
