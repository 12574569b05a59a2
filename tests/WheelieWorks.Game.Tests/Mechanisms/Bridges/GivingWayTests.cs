/*
 * Times how bridge templates give way after a touch, without a car or a level. A tagged ball
 * stands in for a wheel or the car, and the tests step to just before and just after each deadline
 * to pin it down. A Kinematic body means a piece still holds, a Dynamic one that it is falling.
 * Where a test waits for IsTriggered, its times run from the touch and leave out the ball's fall.
 */
using WheelieWorks.Game.Mechanisms.Bridges;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Bridges;

/// <summary>The bridges that give way: when, how far and for how long, from the touch of the car.</summary>
public sealed class GivingWayTests
{
    [Fact]
    public void A_crumbling_plank_sags_and_cracks_at_the_first_wheel_then_its_board_drops_a_second_later_and_fades_but_stays()
    {
        using var bench = new BridgeBench();
        var plank = BridgeBench.Place("CrumblePlank").GetComponent<Bridgepieces>()!;
        var board = plank.DropBridgePieces!;
        float before = board.Transform.Position.Y;
        BridgeBench.Ball("Wheel", 0, 1);
        bench.Game.StepUntil(() => plank.IsTriggered, 120);

        float sag = before - board.Transform.Position.Y;
        Assert.InRange(sag, 0.02f, 0.08f);
        Assert.True(BridgeBench.Heard("rock_crack"));
        var body = board.GetComponent<Rigidbody2D>()!;
        // 0.9 s after the touch the board still holds and at 1.1 s it falls, which brackets the
        // one-second delay.
        bench.Game.Seconds(0.9f);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        bench.Game.Seconds(0.2f);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);

        var sprite = board.GetComponentInChildren<SpriteRenderer>()!;
        // This is 2.4 s after the touch, when the board should be about half faded; four seconds
        // later it must be fully clear but not destroyed.
        bench.Game.Seconds(1.3f);
        Assert.InRange(sprite.Color.A, 0.35f, 0.65f);
        bench.Game.Seconds(4);
        Assert.Equal(0, sprite.Color.A);
        Assert.True(EngineObject.Exists(board) && EngineObject.Exists(plank), "the plank and its board stay");
    }

    [Fact]
    public void A_plank_without_a_board_goes_five_seconds_after_the_first_wheel_and_later_wheels_change_nothing()
    {
        using var bench = new BridgeBench();
        var slab = BridgeBench.Place("StoneSlab").GetComponent<Bridgepieces>()!;
        BridgeBench.Ball("Wheel", 0, 1);
        bench.Game.StepUntil(() => slab.IsTriggered, 120);
        Assert.False(BridgeBench.Heard("rock_crack"));

        bench.Game.Seconds(3);
        // The second wheel comes 3 s after the first touch. Restarting the clock would keep the
        // slab until about 8 s, but it still exists at 4.9 s and is gone at 5.1 s.
        BridgeBench.Ball("Wheel", 0.5f, 1);
        bench.Game.Seconds(1.9f);
        Assert.True(EngineObject.Exists(slab.GameObject));
        bench.Game.Seconds(0.2f);
        Assert.False(EngineObject.Exists(slab.GameObject));
    }

    [Fact]
    public void Only_the_first_wheel_counts_on_a_plank()
    {
        using var bench = new BridgeBench();
        var plank = BridgeBench.Place("CrumblePlank").GetComponent<Bridgepieces>()!;
        var board = plank.DropBridgePieces!.GetComponent<Rigidbody2D>()!;
        BridgeBench.Ball("Wheel", -0.3f, 1);
        bench.Game.StepUntil(() => plank.IsTriggered, 120);
        // The height after the first sag. A second sag would lower it, so the later comparison is
        // exact.
        float sunk = board.Transform.Position.Y;

        BridgeBench.Ball("Wheel", 0.3f, 0.9f);
        bench.Game.Seconds(0.5f);
        Assert.Equal(sunk, board.Transform.Position.Y);
        // In all 1.1 s since the first touch, so the board falls on the first wheel's schedule.
        bench.Game.Seconds(0.6f);
        Assert.Equal(RigidbodyType2D.Dynamic, board.BodyType);
    }

    [Theory]
    [InlineData("Car")]
    [InlineData("Untagged")]
    public void A_plank_feels_wheels_only(string tag)
    {
        using var bench = new BridgeBench();
        var plank = BridgeBench.Place("CrumblePlank").GetComponent<Bridgepieces>()!;
        BridgeBench.Ball(tag, 0, 1);
        // Two seconds leave time for the ball to land and for the one-second delay that a wheel
        // would have started.
        bench.Game.Seconds(2);
        Assert.False(plank.IsTriggered);
        Assert.Equal(RigidbodyType2D.Kinematic, plank.DropBridgePieces!.GetComponent<Rigidbody2D>()!.BodyType);
    }

    [Theory]
    [InlineData("Wheel", true)]
    [InlineData("Car", true)]
    [InlineData("Head", false)]
    public void A_breaking_bridge_cracks_at_a_touch_falls_through_everything_after_one_and_a_half_seconds_and_is_gone_three_later(string tag, bool breaks)
    {
        using var bench = new BridgeBench();
        var piece = BridgeBench.Place("BrokenPiece").GetComponent<BrokenBridge>()!;
        var body = piece.GetComponent<Rigidbody2D>()!;
        BridgeBench.Ball(tag, 0, 1);
        if (!breaks)
        {
            // Five seconds is longer than the whole course of 1.5 s and 3 s, so a late reaction
            // would show too.
            bench.Game.Seconds(5);
            Assert.False(piece.IsTriggered);
            Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
            return;
        }
        bench.Game.StepUntil(() => piece.IsTriggered, 120);
        Assert.True(BridgeBench.Heard("rock_crack"));
        bench.Game.Seconds(1.4f);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        bench.Game.Seconds(0.2f);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        // The collider has become a trigger, which is what lets the falling piece pass through
        // everything.
        Assert.True(piece.GetComponent<Collider2D>()!.IsTrigger);
        // Checked at 4.4 s and 4.6 s after the touch, around the end at 1.5 + 3 = 4.5 s.
        bench.Game.Seconds(2.8f);
        Assert.True(EngineObject.Exists(piece.GameObject));
        bench.Game.Seconds(0.2f);
        Assert.False(EngineObject.Exists(piece.GameObject));
    }

    [Theory]
    [InlineData("Car", true)]
    [InlineData("Wheel", false)]
    public void A_whole_bridge_drops_four_seconds_after_the_car_arrives_and_is_gone_two_seconds_later(string tag, bool drops)
    {
        using var bench = new BridgeBench();
        var pieces = new[] { BridgeBench.Place("DropSegment", 1), BridgeBench.Place("DropSegment", 3), BridgeBench.Place("DropSegment", 5) };
        var dropper = BridgeBench.Place("BridgeDropper").GetComponent<DropAllBridgePieces>()!;
        dropper.DropBridgePiecress = pieces;
        // One listed piece is destroyed before the dropper acts, so the dropper must cope with it
        // and still drop the other two.
        EngineObject.Destroy(pieces[2]);
        // The ball floats in place from the start, so the four seconds run from here and not from
        // a landing.
        BridgeBench.Floating(tag, 0, 1);
        bench.Game.Seconds(3.9f);
        Assert.All(pieces[..2], p => Assert.Equal(RigidbodyType2D.Kinematic, p.GetComponent<Rigidbody2D>()!.BodyType));
        bench.Game.Seconds(0.2f);
        if (!drops)
        {
            // Three more seconds go past the moment when dropped pieces would have been destroyed.
            bench.Game.Seconds(3);
            Assert.All(pieces[..2], p => Assert.True(EngineObject.Exists(p)));
            return;
        }
        Assert.All(pieces[..2], p =>
        {
            Assert.Equal(RigidbodyType2D.Dynamic, p.GetComponent<Rigidbody2D>()!.BodyType);
            Assert.True(p.GetComponent<BridgeShow>()!.IsBeCantSee);
        });
        // At 5.3 s the pieces are partway through their fade; at 6.3 s, past the deadline of 4 +
        // 2, they and the dropper are gone.
        bench.Game.Seconds(1.2f);
        Assert.All(pieces[..2], p => Assert.InRange(p.GetComponentInChildren<SpriteRenderer>()!.Color.A, 0.4f, 0.7f));
        bench.Game.Seconds(1);
        Assert.All(pieces, p => Assert.False(EngineObject.Exists(p)));
        Assert.False(EngineObject.Exists(dropper.GameObject));
    }
}
