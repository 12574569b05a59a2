/*
 * Follows one stone from hanging, through its release and fall, to shattering and removal. The
 * tests call Release and Shake themselves, so no spawner is involved. The stone's own polygon
 * collider is a trigger while it hangs, solid while it falls and a trigger again once it has
 * shattered, when the colliders of its pieces are the solid ones.
 */
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class DropStoneTests
{
    [Fact]
    public void AStoneHangsUntilItIsReleasedAndThenFalls()
    {
        using var drive = ObstacleYard.Open();
        var stone = ObstacleYard.Place("DropStone", 12, 6).GetComponent<DropStone>()!;
        drive.Game.Seconds(1);
        Assert.Equal(6, stone.Transform.Position.Y, 3);
        Assert.True(stone.GetComponent<PolygonCollider2D>()!.IsTrigger);

        stone.Release();
        Assert.False(stone.GetComponent<PolygonCollider2D>()!.IsTrigger);
        drive.Game.Seconds(0.3f);
        Assert.True(stone.Transform.Position.Y < 5.7f, $"the stone hangs on at {stone.Transform.Position.Y}");
        // The pieces' parent must come down with the stone, or the pieces would be left hanging in
        // the air.
        foreach (var piece in stone.StoneColliders)
            Assert.Equal(stone.Transform.Position.Y, piece.Transform.Parent!.Position.Y, 3);
    }

    [Fact]
    public void ShakingPartsThePiecesEachToItsOwnSide()
    {
        using var drive = ObstacleYard.Open();
        var stone = ObstacleYard.Place("DropStone", 12, 6).GetComponent<DropStone>()!;
        var before = stone.StoneColliders.Select(p => p.Transform.LocalPosition.X).ToArray();
        stone.Shake();
        for (int i = 0; i < before.Length; i++)
        {
            float moved = stone.StoneColliders[i].Transform.LocalPosition.X - before[i];
            // Multiplying by the sign of the starting x makes outward positive on both sides: a
            // piece going from -0.5 to -0.6 moved -0.1, which becomes 0.1. A piece that starts at
            // x 0 gives 0 however it moves.
            Assert.InRange(moved * MathF.Sign(before[i]), 0, 0.2f);
        }
    }

    [Theory]
    [InlineData("Ground", "rocks_hit", 1.3f)]
    [InlineData("Tool", "rocks_hit_1", 1f)]
    [InlineData("Car", "rocks_hit_1", 1f)]
    public void AFallingStoneShattersOnWhatItHitsWithItsSoundAndIsGoneTwoSecondsLater(string tag, string clip, float pitch)
    {
        using var drive = ObstacleYard.Open(withSound: true);
        // The road itself serves as the ground case. Other targets are fixed at height 1.5 under
        // the stone, so it meets them before the road.
        if (tag != "Ground") ObstacleYard.Thing("Target", tag, 12, 1.5f, loose: false);
        var stone = ObstacleYard.Place("DropStone", 12, 5).GetComponent<DropStone>()!;
        drive.Game.Step();
        stone.Release();
        drive.Game.StepUntil(() => stone.Shattered, 120);
        // The prefix matches both clips, so a stone that played the two together would fail here.
        var sound = Assert.Single(EngineObject.FindObjectsOfType<AudioSource>(), s => s.Name.StartsWith("Audio:rocks_hit"));
        Assert.Equal("Audio:" + clip, sound.Name);
        Assert.Equal(pitch, sound.Pitch, 3);
        Assert.Equal(1, sound.Volume, 3);

        // The body is looked for one step after the shattering, not in the same frame.
        drive.Game.Step();
        Assert.Null(stone.GetComponent<Rigidbody2D>());
        Assert.True(stone.GetComponent<PolygonCollider2D>()!.IsTrigger);
        Assert.All(stone.StoneColliders, piece => Assert.False(piece.IsTrigger));
        // Together with the 0.3 seconds further down this brackets the removal: still there after
        // about 1.8 seconds, gone after about 2.1. The pieces must be nearly faded and less than
        // half size before that.
        drive.Game.Seconds(1.8f);
        Assert.True(stone.IsAlive);
        Assert.All(stone.StoneColliders, piece =>
        {
            Assert.True(piece.GetComponent<SpriteRenderer>()!.Color.A < 0.2f, "a piece has not faded");
            Assert.True(piece.Transform.LocalScale.X < 0.5f, "a piece has not shrunk");
        });
        drive.Game.Seconds(0.3f);
        Assert.False(stone.IsAlive);
    }
}
