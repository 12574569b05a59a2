/*
 * Fires fast bodies at thin walls and drops a box from a height, then checks where they end up.
 * The shots run for every mix of wall kind, shot shape and detection mode, with gravity off so
 * that they fly straight along x. Wall builds the obstacle and Scenery the moving bodies.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests.Physics;

/// <summary>Bodies are swept along their step only when it could carry them through a wall: the fast ones still
/// stop at thin walls, still or moving, whatever their mode, and a long fall still ends at rest on the ground.</summary>
public class SweepTests
{
    /// <summary>
    /// A kind the switch does not know gets no collider, so a new name in FastShots needs a case
    /// here too.
    /// </summary>
    static GameObject Wall(string kind, float x)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(x, 0, 0);
        switch (kind)
        {
            case "edge":
                wall.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(0, -5), new Vector2(0, 5) };
                break;
            case "thin box":
                wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.05f, 10);
                break;
            case "moving plank":
                wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.05f, 10);
                var plank = wall.AddComponent<Rigidbody2D>();
                // Far heavier than the shot and kept from turning, so a hit barely shifts the
                // plank and x = 3 still marks its place.
                plank.Mass = 1000;
                plank.Constraints = RigidbodyConstraints2D.FreezeRotation;
                break;
        }
        return wall;
    }

    /// <summary>
    /// Three walls, two shots and two modes make twelve cases.
    /// </summary>
    public static TheoryData<string, string, CollisionDetectionMode2D> FastShots
    {
        get
        {
            var data = new TheoryData<string, string, CollisionDetectionMode2D>();
            foreach (var wall in new[] { "edge", "thin box", "moving plank" })
            foreach (var shot in new[] { "ball", "flat box" })
            foreach (var mode in new[] { CollisionDetectionMode2D.Discrete, CollisionDetectionMode2D.Continuous })
                data.Add(wall, shot, mode);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(FastShots))]
    public void A_fast_body_stops_at_a_thin_wall(string wall, string shot, CollisionDetectionMode2D mode)
    {
        using var host = new EngineHost();
        Physics2D.Gravity = Vector2.Zero;
        Wall(wall, 3);
        var body = shot == "ball" ? Scenery.Ball("Shot", Vector2.Zero, 0.1f) : Scenery.Box("Shot", Vector2.Zero, 0.2f);
        body.CollisionDetectionMode = mode;
        // Unhindered, the shot would reach x = 27 in 0.3 seconds. A step of 0.02 seconds, for
        // example, would carry it 1.8 units, many times the wall's 0.05.
        body.Velocity = new Vector2(90, 0);
        host.Seconds(0.3f);
        Assert.True(body.Transform.Position.X < 3, $"the {shot} went through the {wall} to x = {body.Transform.Position.X}");
    }

    [Fact]
    public void A_box_dropped_from_a_height_lands_on_the_ground_and_rests()
    {
        using var host = new EngineHost();
        Scenery.Ground();
        var box = Scenery.Box("Box", new Vector2(0, 30), 0.3f);
        // Falling about 30 units takes close to 2.5 seconds, which leaves some 1.5 seconds to
        // settle. At rest the centre is half the box's size above the ground, 0.15.
        host.Seconds(4);
        Assert.Equal(0.15f, box.Transform.Position.Y, 1);
        Assert.True(box.Velocity.Length() < 0.1f);
    }
}
