/*
 * Plays the props scene by keys, touches and taps and checks what the player character, the spring
 * drag, the menu and the restart controls do. Input is injected first and takes effect only as the
 * game is stepped, so each check follows some frames of play. Keys and touches stay down until the
 * test lifts them, which the walking and three-finger tests rely on. Scene changes are read from
 * the host's list of loaded scenes, where a reload adds the same name again.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Props;

public sealed class TestControlsTests
{
    /// <summary>
    /// Looks the character up at each call, so the tests keep the result in a local. It needs an
    /// open scene and throws if there is no Player.
    /// </summary>
    static PlayerControl Player => PropsScene.Named("Player").GetComponent<PlayerControl>()!;

    [Fact]
    public void The_character_walks_with_the_arrows_no_faster_than_its_top_speed_and_turns_to_face_its_way()
    {
        using var scene = new PropsScene();
        var player = Player;
        var body = player.GetComponent<Rigidbody2D>()!;
        // The character has to land first, so that the walk is measured on the ground and not
        // during the fall.
        scene.Game.StepUntil(() => player.grounded, 120);
        float x = player.Transform.Position.X;
        Input.InjectKey(KeyCode.RightArrow, true);
        // Every frame of the walk, not just the last: a force larger than the top speed leaves room for would
        // carry it past that speed every other step.
        float fastest = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            scene.Game.Step();
            fastest = MathF.Max(fastest, body.Velocity.X);
        }
        Assert.True(player.Transform.Position.X > x + 2, "the character did not walk right");
        Assert.InRange(fastest, 0, player.maxSpeed + 1e-3f);
        Assert.True(player.facingRight);
        Input.InjectKey(KeyCode.RightArrow, false);
        Input.InjectKey(KeyCode.LeftArrow, true);
        scene.Game.Seconds(0.5f);
        Assert.False(player.facingRight);
        // Facing left is shown by mirroring the character with a negative X scale.
        Assert.True(player.Transform.LocalScale.X < 0);
        Assert.InRange(body.Velocity.X, -player.maxSpeed - 1e-3f, 0);
    }

    [Fact]
    public void The_character_jumps_from_the_ground_only()
    {
        using var scene = new PropsScene(withSound: true);
        var player = Player;
        scene.Game.StepUntil(() => player.grounded, 120);
        float ground = player.Transform.Position.Y;
        // The key is down for a single frame, so one press asks for one jump.
        Input.InjectKey(KeyCode.Space, true);
        scene.Game.Step();
        Input.InjectKey(KeyCode.Space, false);
        scene.Game.Seconds(0.2f);
        Assert.False(player.grounded);
        Assert.True(player.Transform.Position.Y > ground + 0.5f, "the character did not jump");
        Assert.Contains(EngineObject.FindObjectsOfType<WheelieWorks.Platform.Audio.AudioSource>(), s => s.Name == "Audio:spring_boing");

        float high = player.Transform.Position.Y;
        Input.InjectKey(KeyCode.Space, true);
        scene.Game.Step();
        Input.InjectKey(KeyCode.Space, false);
        // A request made in the air must not stay set, or it could set off a jump on landing.
        Assert.False(player.jump);
        scene.Game.Seconds(0.3f);
        // The first jump may still be rising when the second press comes, so up to 1.5 units more
        // are allowed.
        Assert.True(player.Transform.Position.Y < high + 1.5f, "the character jumped in the air");
    }

    [Fact]
    public void A_candy_pulled_on_the_spring_follows_the_finger_and_keeps_falling_when_let_go()
    {
        using var scene = new PropsScene();
        var candy = PropsScene.Named("Candy");
        // The candy gets time to fall and settle, so that the press below meets it where its
        // position was read.
        scene.Game.Seconds(1.5f);
        var drag = EngineObject.FindObjectOfType<Drag>()!;
        var at = candy.Transform.Position;
        var target = at + new Vector3(0, 4, 0);
        scene.HoldAt(at, target, 2);
        Assert.True(drag.IsHolding);
        // A precision of 0 rounds both heights to whole units: 5.6 and 6.4 count as equal, 6.4 and
        // 6.6 do not.
        Assert.Equal(target.Y, candy.Transform.Position.Y, 0);
        scene.LetGo(target);
        Assert.False(drag.IsHolding);
        Assert.Equal(RigidbodyType2D.Dynamic, candy.GetComponent<Rigidbody2D>()!.BodyType);
        scene.Game.Seconds(1);
        Assert.True(candy.Transform.Position.Y < target.Y - 2, "the candy did not fall when let go");
    }

    [Fact]
    public void A_tack_pulled_on_the_spring_stops_where_it_is_let_go()
    {
        using var scene = new PropsScene();
        var tack = PropsScene.Named("Tack");
        var at = tack.Transform.Position;
        var target = at + new Vector3(2, 1, 0);
        scene.HoldAt(at, target, 2);
        // While held, the tack is a dynamic body that the spring can pull. Letting go makes it
        // kinematic, and that is what keeps it from falling.
        Assert.Equal(RigidbodyType2D.Dynamic, tack.GetComponent<Rigidbody2D>()!.BodyType);
        scene.LetGo(target);
        Assert.Equal(RigidbodyType2D.Kinematic, tack.GetComponent<Rigidbody2D>()!.BodyType);
        var left = tack.Transform.Position;
        scene.Game.Seconds(1);
        Assert.Equal(left, tack.Transform.Position);
        Assert.True(Vector3.Distance(left, target) < 1, $"the tack stayed at {left}, far from the finger");
    }

    [Theory]
    [InlineData(0, "PropsTest")]
    [InlineData(1, "Car11")]
    [InlineData(2, "Car12")]
    public void Each_menu_button_opens_its_scene(int index, string scene)
    {
        using var props = new PropsScene();
        var button = Menu.ButtonRect(index);
        // The button's rectangle is measured from the top of the screen and touches from the
        // bottom, so Y is flipped. The tap lands 35 pixels in and 15 down from the button's
        // corner.
        Input.InjectTap(PropsScene.Finger, new Vector2(button.X + 35, Screen.Height - button.Y - 15));
        // Opening the props scene has already listed PropsTest once, so its button must bring the
        // count to 2. The other scenes start at 0 and need 1.
        props.Game.StepUntil(() => props.Game.Scenes.Count(s => s == scene) == (scene == "PropsTest" ? 2 : 1), 300);
        Assert.Equal(scene, props.Game.Scenes[^1]);
    }

    [Fact]
    public void A_press_on_the_restart_button_or_three_fingers_start_the_scene_over()
    {
        using var props = new PropsScene();
        int Loads() => props.Game.Scenes.Count(s => s == "PropsTest");
        Assert.Equal(1, Loads());
        var restart = PropsScene.Named("Restart");
        Input.InjectTap(PropsScene.Finger, PropsScene.OnScreen(restart.Transform.Position));
        props.Game.StepUntil(() => Loads() == 2, 300);
        props.Game.Seconds(1);

        // Two fingers held for a second must not restart the scene. They stay down, so the next
        // touch makes three.
        Input.InjectTouch(4, TouchPhase.Began, new Vector2(200, 200));
        Input.InjectTouch(5, TouchPhase.Began, new Vector2(400, 200));
        props.Game.Seconds(1);
        Assert.Equal(2, Loads());
        Input.InjectTouch(6, TouchPhase.Began, new Vector2(600, 200));
        props.Game.StepUntil(() => Loads() == 3, 300);
        Assert.Equal(3, Loads());
    }

    [Fact]
    public void The_debug_console_opens_the_test_scene()
    {
        using var host = new GameHost();
        Screen.SetSize(1440, 900);
        host.Load("title");
        // The tap is at (1070, 90), in pixels of the 1440 by 900 screen set above; at another size
        // it would land somewhere else.
        Input.InjectTap(0, new Vector2(1440 - 420 + 50, 140 - 50));
        host.StepUntil(() => host.Scenes.Contains(TestConsole.MyDebug.TestScene), 300);
        Assert.Equal("PropsTest", host.Scenes[^1]);
    }
}
