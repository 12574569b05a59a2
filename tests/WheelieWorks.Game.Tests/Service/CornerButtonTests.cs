/*
 * Drives the corner button through a running game host, first as a copy built by hand in the title
 * scene, then as the one the start and assemble scenes hold themselves. Each test opens a
 * PanelHost, which loads the scene, and then moves time on by hand, because what a tap does
 * depends on the seconds already passed. Place builds the copy under the loaded scene's UI Root,
 * so the host has to exist first. Corner and OnScreen find a scene's own button and its screen
 * point for the tap tests.
 */
using System.Numerics;
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Focus;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Service;

public class CornerButtonTests
{
    sealed class Receiver : Behaviour
    {
        public int Calls;
        /// <summary>
        /// Reached by name, through the _EventMethod text that Place sets, so a rename here needs
        /// the same change there.
        /// </summary>
        void GoBack() => Calls++;
    }

    static AppUIButton Place(ButtonSide side, GameObject? eventTarget = null)
    {
        var corner = new GameObject("Corner") { Layer = UIRoot.UILayer };
        corner.Transform.SetParent(PanelHost.Find("UI Root").Transform, false);
        var go = new GameObject("Back") { Layer = UIRoot.UILayer };
        go.Transform.SetParent(corner.Transform, false);
        // An offset away from zero, so the Vector3.Zero check for TopRight passes only if the
        // button has moved itself.
        go.Transform.LocalPosition = new Vector3(300, 200, 0);
        var graphic = new GameObject("Graphic") { Layer = UIRoot.UILayer };
        graphic.Transform.SetParent(go.Transform, false);
        var sprite = graphic.AddComponent<UISprite>();
        (sprite.Width, sprite.Height) = (114, 114);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(114, 114);
        var button = go.AddComponent<AppUIButton>();
        button._Side = side;
        button.back = graphic;
        // The scene a tap loads when no listener is set; with a listener the scene stays as it is.
        button._NextLevel = "start";
        button._EventTarget = eventTarget;
        button._EventMethod = eventTarget is null ? "" : "GoBack";
        return button;
    }

    /// <summary>
    /// The 57 is half of the 114 wide picture. On the left its centre at (57, -57) makes it span x
    /// 0 to 114 and y -114 to 0, so two edges meet the corner; on the right x is mirrored.
    /// </summary>
    [Theory]
    [InlineData(ButtonSide.TopLeft, 57f)]
    [InlineData(ButtonSide.TopRight, -57f)]
    public void The_corner_button_sits_in_its_corner_and_waits_a_second_before_it_leads_away(ButtonSide side, float x)
    {
        using var p = new PanelHost();
        var button = Place(side);
        p.Host.Step();
        Assert.Equal(new Vector3(x, -57, 0), button.back!.Transform.LocalPosition);
        Assert.Equal(new Vector2(x, -57), button.GetComponent<BoxCollider2D>()!.Offset);
        if (side == ButtonSide.TopRight) Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);

        // This click comes one frame after the start and is dropped, not kept for later: a second
        // on, the title is still active, and it takes the next click to leave.
        button.OnClick();
        p.Host.Seconds(1f);
        Assert.Equal("title", SceneManager.ActiveScene.Name);
        button.OnClick();
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == "start", 600);
    }

    [Fact]
    public void A_listener_set_in_the_scene_takes_the_tap_instead_and_taps_half_a_second_apart_count()
    {
        using var p = new PanelHost();
        var receiver = new GameObject("Receiver").AddComponent<Receiver>();
        var button = Place(ButtonSide.TopLeft, receiver.GameObject);
        // Gets past the first second, in which clicks are dropped. The two clicks that follow have
        // no frame between them and count as one; after another half second a click counts again.
        p.Host.Seconds(1.05f);
        button.OnClick();
        button.OnClick();
        Assert.Equal(1, receiver.Calls);
        p.Host.Seconds(0.5f);
        button.OnClick();
        Assert.Equal(2, receiver.Calls);
        // Leaves time for a scene change to show itself, so staying in the title proves the
        // listener replaced it.
        p.Host.Seconds(1f);
        Assert.Equal("title", SceneManager.ActiveScene.Name);
    }

    static AppUIButton Corner => EngineObject.FindObjectOfType<AppUIButton>() ?? throw new InvalidOperationException("the scene has no corner button");

    static Vector2 OnScreen(AppUIButton button) => BotTouches.ScreenPointOf(button.GameObject);

    /// <summary>The scenes that led back only by the back key, and where their corner button leads.</summary>
    public static TheoryData<string, string> WaysBack => new()
    {
        { "start", "title" },
        { "assemble", "start" },
    };

    [Theory]
    [MemberData(nameof(WaysBack))]
    public void A_tap_on_the_corner_button_goes_back_with_the_press_sound_and_a_shake(string scene, string back)
    {
        using var p = new PanelHost(scene, withSound: true);
        var button = Corner;
        Assert.True(UICamera.Raycast(OnScreen(button)) == button.GameObject, "something else takes the corner");
        Assert.True(BotTouches.TryGetScreenRect(button.GameObject, out var rect));
        Assert.True(rect.X >= 0 && rect.YMax <= Screen.Height, $"the button's picture {rect} leaves the screen");

        // the first second takes no taps
        p.Tap(OnScreen(button), 0.3f);
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        p.Host.Seconds(1f);
        // The size at rest, read before the tap that counts, as the base for measuring the shake.
        float rest = button.back!.Transform.LocalScale.X;
        p.Tap(OnScreen(button), 0);
        Assert.Contains(Mixer.Instance.Voices, v => v.IsPlaying && v.Clip!.Name == "button_press");
        float furthest = 0;
        // A shake can pass through its rest size on a given frame, so the largest distance over 15
        // frames is kept rather than a single reading.
        for (int k = 0; k < 15; k++)
        {
            p.Host.Step();
            furthest = MathF.Max(furthest, MathF.Abs(button.back.Transform.LocalScale.X - rest));
        }
        Assert.True(furthest > 0.04f, "the button kept its size");
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == back, 600);
    }

    [Fact]
    public void In_the_driver_area_the_corner_is_the_stages_Back_and_the_corner_button_comes_back_with_the_row()
    {
        // The saved car and position must be in place before the scene loads, which is why they
        // are set in beforeLoad.
        using var p = new PanelHost("start", beforeLoad: _ =>
        {
            Settings.SetString("CarName", "racer");
            App.Data.id = 0;
            App.Data.Pos = -12f;
            App.Data.HasCompleteCar = true;
        });
        p.Host.Seconds(1.2f);
        var button = Corner;
        // Taken once and used for the whole test: the same screen point first hits the stage's
        // Back and, after the camera has returned, the corner button.
        var at = OnScreen(button);
        Assert.False(button.back!.ActiveSelf);
        Assert.Equal("BackButton", UICamera.Raycast(at)?.Tag);
        p.Tap(at, 0.5f);
        Assert.True(CameraController._instance!.IsReturning);
        // The button shows again only once the camera has arrived, so the checks wait for that.
        // The scene is still start, as the tap moved the camera and did not lead to the title.
        p.Host.StepUntil(() => CameraController._instance!.HasArrived, 300);
        Assert.True(button.back.ActiveSelf);
        Assert.Equal(button.GameObject, UICamera.Raycast(at));
        Assert.Equal("start", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_keyboard_focus_reaches_the_corner_button_and_Enter_goes_to_the_title()
    {
        using var p = new PanelHost("start");
        p.Host.Seconds(1.2f);
        p.Press(KeyCode.UpArrow);
        var focus = FocusNavigator.Instance!;
        // Walks towards the top left by turns, up on even k and left on odd k, and stops as soon
        // as the focus is on the button. After 12 presses without success the next check fails.
        for (int k = 0; k < 12 && focus.Focused?.GetComponent<AppUIButton>() is null; k++)
            p.Press(k % 2 == 0 ? KeyCode.UpArrow : KeyCode.LeftArrow);
        Assert.NotNull(focus.Focused?.GetComponent<AppUIButton>());
        p.Press(KeyCode.Return);
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == "title", 600);
    }
}
