/*
 * Checks how a bubble drifts, how long it lives and how it pops, in a flat yard with the car at x
 * 0. Each test opens its own yard, makes its bubbles with Blow and steps the game. The two popping
 * tests then hand a bubble that is already popping to AssertPops, which follows its picture until
 * it is gone. Those two open the yard with sound, because AssertPops also looks for the audio
 * source of the pop.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class BubbleTests
{
    [Fact]
    public void ABubbleDriftsOffLeftAndLivesThreeOrFourSeconds()
    {
        using var drive = ObstacleYard.Open();
        // The sixteen life times are reduced to their distinct values below, and both 3 and 4 have
        // to turn up, so a single bubble would not do.
        var bubbles = Enumerable.Range(0, 16).Select(i => Blow(-20 + 2 * i, 9)).ToList();
        drive.Game.Step();
        Assert.All(bubbles, b => Assert.True(b.GetComponent<Rigidbody2D>()!.Velocity.X < -0.5f, "a bubble did not drift left"));
        Assert.Equal([3f, 4f], bubbles.Select(b => b.LifeTime).Distinct().Order());
    }

    [Fact]
    public void LeftAloneABubblePopsWhenItsTimeIsUpInFiveTenthSecondSteps()
    {
        using var drive = ObstacleYard.Open(withSound: true);
        var bubble = Blow(-20, 9);
        drive.Game.Step();
        // Called after a step, so that it overrides the drift the bubble has by then; a drifting
        // bubble could touch something and pop early.
        Hold(bubble);
        // With a life time of 3 this wait ends once the age passes 2.95: the bubble must still be
        // whole there and start popping within the next few frames.
        drive.Game.StepUntil(() => bubble.Age > bubble.LifeTime - 0.05f, 300);
        Assert.False(bubble.Popping);
        drive.Game.StepUntil(() => bubble.Popping, 6);
        AssertPops(drive, bubble);
    }

    [Theory]
    [InlineData("ground")]
    [InlineData("car")]
    public void ABubbleTouchingTheGroundOrTheCarPopsAtOnce(string what)
    {
        using var drive = ObstacleYard.Open(withSound: true);
        // The ground case stands 20 units left of the car and 0.2 above the road, so only the
        // ground can be what pops it.
        var at = what == "car" ? drive.Body.Position : new Vector2(-20, 0.2f);
        var bubble = Blow(at.X, at.Y);
        drive.Game.Step(2);
        Assert.True(bubble.Popping, $"a bubble on the {what} did not pop");
        Assert.True(bubble.Age < 0.1f);
        AssertPops(drive, bubble);
    }

    /// <summary>Frames 1 to 4 one tenth of a second apart, then the bubble is gone with a soft pop.</summary>
    static void AssertPops(DriveHost drive, Bubble bubble)
    {
        var picture = bubble.GetComponent<SpriteRenderer>()!;
        var frames = new List<int>();
        var times = new List<float>();
        // The condition also does the recording: each time it is asked it notes the picture and
        // the game time, but only when the picture has changed.
        drive.Game.StepUntil(() =>
        {
            // A bubble that is gone counts as frame 5, which gives its end a time of its own. A
            // sprite outside the array gives -1 and breaks the expected sequence.
            int frame = bubble.IsAlive ? Array.IndexOf(bubble.BubbleSprites, picture.Sprite) : 5;
            if (frames.Count == 0 || frames[^1] != frame)
            {
                frames.Add(frame);
                times.Add(Time.GameTime);
            }
            return !bubble.IsAlive;
        }, 60);
        Assert.Equal([1, 2, 3, 4, 5], frames.SkipWhile(f => f == 0));
        // Drops the time of a leading frame 0, if there was one: six entries 0 to 5 skip one,
        // leaving five times and four gaps of 0.1 to compare.
        var steps = times.Skip(frames.Count - 5).ToArray();
        for (int i = 1; i < steps.Length; i++) Assert.Equal(0.1f, steps[i] - steps[i - 1], 2);
        // Searched for after the bubble is gone, so the sound must sit on an object that outlives
        // it.
        var plop = Assert.Single(EngineObject.FindObjectsOfType<AudioSource>(), s => s.Name == "Audio:big_bubble_pop");
        Assert.Equal(0.5f, plop.Volume, 3);
    }

    static Bubble Blow(float x, float y) => ObstacleYard.Place("Bubble", x, y).GetComponent<Bubble>()!;

    /// <summary>Keeps a bubble where it is, so only its clock can pop it.</summary>
    static void Hold(Bubble bubble)
    {
        var body = bubble.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
    }
}
