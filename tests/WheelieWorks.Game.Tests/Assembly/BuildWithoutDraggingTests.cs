/*
 * Feeds touches and keys into the assembly scene, steps the host so that the game can react, then
 * looks at the parts. A part is done when IsLoose turns false, and the vehicle is done when
 * ShowSplicePoint has a Parent. The tests that build whole vehicles ask NextLoose for work instead
 * of naming parts, so they suit any vehicle. Key state is static, so keys pressed here are
 * released again.
 */
using System.Numerics;
using WheelieWorks.Game.Assembly;
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Focus;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Assembly;

/// <summary>Building for children who can't drag yet: a tap sends a part home, the keyboard picks and flies
/// or steers it.</summary>
public class BuildWithoutDraggingTests
{
    /// <summary>
    /// Searches afresh on each call, so a part that has landed drops out; null means that none is
    /// left and ends the build loops.
    /// </summary>
    static CarCommentDrag? NextLoose() => EngineObject.FindObjectsOfType<CarCommentDrag>().FirstOrDefault(p => p.IsLoose);

    /// <summary>
    /// Holds the key for two frames, then gives the game 0.2 s after the release to act on it.
    /// </summary>
    static void Press(GameHost host, KeyCode key)
    {
        Input.InjectKey(key, true);
        host.Step(2);
        Input.InjectKey(key, false);
        host.Seconds(0.2f);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("doublecar", 1)]
    [InlineData("greendiggercar", 2)]
    [InlineData("firetruck", 5)]
    public void Taps_alone_build_the_whole_vehicle(string carName, int id)
    {
        using var scene = new AssemblyScene(carName, id);
        int taps = 0;
        // The cap of 20 is well above the seven loose parts of doublecar, the most of these
        // vehicles.
        for (var part = NextLoose(); part is not null && taps < 20; part = NextLoose(), taps++)
        {
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, BotTouches.ScreenPointOf(part.GameObject));
            scene.Host.Seconds(0.15f);
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, BotTouches.ScreenPointOf(part.GameObject));
            // Two seconds cover both the pause before the flight and the flight itself.
            scene.Host.Seconds(2f);
            Assert.False(part.IsLoose, $"{part.Name} is still loose after a tap");
        }
        Assert.NotNull(ShowSplicePoint._instance!.Parent);
    }

    [Fact]
    public void A_tapped_part_shows_its_place_for_a_moment_before_it_flies()
    {
        using var scene = new AssemblyScene("racer");
        var part = scene.Part("nose");
        var rest = part.Transform.Position;
        Input.InjectTap(Input.MouseFinger, BotTouches.ScreenPointOf(part.GameObject));
        scene.Host.Seconds(0.3f);
        // Exact equality is meant: 0.3 s after the tap the part has not begun to move, though a
        // marker already glows.
        Assert.Equal(rest, part.Transform.Position);
        Assert.Contains(part.ShowPoints, marker => marker.Transform.Children.Any(c => c.GameObject.ActiveSelf));
        scene.Host.Seconds(2f);
        Assert.False(part.IsLoose);
        Assert.All(part.ShowPoints, marker => Assert.DoesNotContain(marker.Transform.Children, c => c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("greendiggercar", 2)]
    public void The_keyboard_alone_builds_the_whole_vehicle_picking_and_flying_each_part(string carName, int id)
    {
        using var scene = new AssemblyScene(carName, id);
        var focus = FocusNavigator.Instance!;
        // A round may only move the focus without picking anything, so rounds can outnumber parts;
        // 40 bounds them.
        for (int presses = 0; NextLoose() is not null && presses < 40; presses++)
        {
            Press(scene.Host, KeyCode.Return);
            // Matches only when the focused object is a part and is picked; the second Return then
            // sends that part home.
            if (focus.Focused?.GetComponent<CarCommentDrag>() is { IsPicked: true } picked)
            {
                Press(scene.Host, KeyCode.Return);
                scene.Host.Seconds(2f);
                Assert.False(picked.IsLoose, $"{picked.Name} did not fly home");
            }
        }
        Assert.Null(NextLoose());
        Assert.NotNull(ShowSplicePoint._instance!.Parent);
    }

    [Fact]
    public void A_picked_part_is_steered_by_the_arrows_and_locks_on_when_it_reaches_its_place()
    {
        using var scene = new AssemblyScene("racer");
        Press(scene.Host, KeyCode.Return);
        // On a fresh racer it takes two presses before a part is picked, which the assertion below
        // confirms.
        Press(scene.Host, KeyCode.Return);
        var part = FocusNavigator.Instance!.Focused!.GetComponent<CarCommentDrag>()!;
        Assert.True(part.IsPicked);
        var place = scene.Splice(part.Name).Transform.Position;
        // Ends as soon as the part locks on; 600 frames without that fail the IsLoose check after
        // the loop.
        for (int frames = 0; part.IsLoose && frames < 600; frames++)
        {
            // Each axis is steered by itself with a dead band of 0.1: a remaining way of (0.5,
            // -0.05) holds only the right arrow.
            var d = place - part.Transform.Position;
            Steer(KeyCode.RightArrow, d.X > 0.1f);
            Steer(KeyCode.LeftArrow, d.X < -0.1f);
            Steer(KeyCode.UpArrow, d.Y > 0.1f);
            Steer(KeyCode.DownArrow, d.Y < -0.1f);
            scene.Host.Step();
        }
        // The part can lock on while an arrow is still down, so all four are let go.
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.DownArrow }) Input.InjectKey(key, false);
        Assert.False(part.IsLoose);
        // Locking on comes before the part has settled, so its position is measured only after the
        // glide.
        scene.Host.Seconds(1.5f);
        Assert.True(Vector2.Distance(new Vector2(place.X, place.Y), new Vector2(part.Transform.Position.X, part.Transform.Position.Y)) < 0.05f);
        // the arrows steered the part, never a finger on the halves of the screen
        Assert.False(Input.TryGetFinger(Input.LeftArrowFinger, out _) || Input.TryGetFinger(Input.RightArrowFinger, out _));
    }

    static void Steer(KeyCode key, bool held)
    {
        // Injects only a change of state, so an arrow held over many frames is pressed once rather
        // than once a frame.
        if (Input.GetKey(key) != held) Input.InjectKey(key, held);
    }
}
