/*
 * Plays the menus, the stage, a level's leave question and the parental gate with injected gamepad
 * and keyboard input, and checks where the focus lands and what a press does there. Each test
 * boots a PanelHost, waits for the scene to settle and sends buttons, mostly through Pad, before
 * reading the navigator's Shown and Focused. The frame starts hidden, so tests press a direction
 * first to bring it up before they rely on the focus.
 */
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Focus;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Service;
using WheelieWorks.Game.Tests.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Focus;

/// <summary>The menus and panels played with the keyboard and a gamepad.</summary>
public class FocusNavigatorTests
{
    static FocusNavigator Focus => FocusNavigator.Instance!;

    static bool OnScreen(GameObject go) => BotTouches.OnScreen(BotTouches.ScreenPointOf(go));

    /// <summary>
    /// Presses a button and then runs 0.2 seconds, which is 12 frames at 60 per second, so the
    /// press has been handled when the caller looks at the result.
    /// </summary>
    static void Pad(GameHost host, GamepadButton button)
    {
        Input.InjectButtonPress(button);
        host.Seconds(0.2f);
    }

    /// <summary>
    /// Each row holds a scene, the progress to store before it loads, and a test for the object
    /// expected to have the focus. Progress is a delegate because the rows are built before any
    /// host exists to store it in. With Car01 finished, for example, the focus should start on
    /// Car02.
    /// </summary>
    public static TheoryData<string, Action, Func<GameObject, bool>> Starts => new()
    {
        { "title", () => { }, go => go.GetComponent<HomeIConClick>() is not null },
        { "newselect", () => { }, go => go.GetComponent<SelectScene>()?.SceneName == "Car01" },
        { "newselect", () => FinishedLevels.MarkFinished("Car01"), go => go.GetComponent<SelectScene>()?.SceneName == "Car02" },
        // the second row's first button comes after the whole first row, though it stands further left
        { "newselect", () => { foreach (var l in (string[])["Car01", "Car02", "Car03", "Car04"]) FinishedLevels.MarkFinished(l); },
            go => go.GetComponent<SelectScene>()?.SceneName == "Car05" },
        { "start", () => { }, go => go.Name == "racer" },
        { "start", () => Settings.SetInt("Complete0", 1), go => go.Tag == "Car" && go.Name != "racer" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_focus_starts_on_the_obvious_next_step(string scene, Action progress, Func<GameObject, bool> expected)
    {
        using var p = new PanelHost(scene, beforeLoad: _ => progress());
        p.Host.Seconds(2f);
        Assert.False(Focus.Shown);
        Pad(p.Host, GamepadButton.DPadDown);
        Assert.True(Focus.Shown);
        Assert.NotNull(Focus.Focused);
        Assert.True(expected(Focus.Focused!), $"the focus started on {Focus.Focused!.Name}");
    }

    [Fact]
    public void The_stage_scrolls_to_the_focused_slot_and_A_picks_a_focused_vehicle()
    {
        using var p = new PanelHost("start");
        p.Host.Seconds(2f);
        float startX = Camera.Main!.Transform.Position.X;
        Pad(p.Host, GamepadButton.DPadDown);
        // Only two frames pass per press, so the focus outruns the scrolling camera and reaches a
        // slot that is still off screen; Pad's 12 frames would give the camera more time to catch
        // up. The limit of 20 ends the loop if that never happens, and the assertion after it then
        // fails.
        for (int k = 0; k < 20 && OnScreen(Focus.Focused!); k++)
        {
            Input.InjectButtonPress(GamepadButton.DPadRight);
            p.Host.Step(2);
        }
        var far = Focus.Focused!;
        Assert.False(OnScreen(far), "nothing of the row was off to the right");
        p.Host.Seconds(2f);
        Assert.True(OnScreen(far), $"{far.Name} stayed off screen");
        Assert.True(Camera.Main!.Transform.Position.X > startX);

        for (int k = 0; k < 20 && Focus.Focused!.Tag != "Car"; k++) Pad(p.Host, GamepadButton.DPadLeft);
        var car = Focus.Focused!;
        Assert.Equal("Car", car.Tag);
        p.Host.Seconds(1f);
        Pad(p.Host, GamepadButton.A);
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == "assemble", 600);
        // Reaching the next scene shows only that something was picked; the stored name shows it
        // was the focused vehicle.
        Assert.Equal(car.Name, Settings.GetString("CarName"));
    }

    [Fact]
    public void In_a_level_B_asks_first_the_focus_moves_onto_staying_and_A_answers_it()
    {
        using var p = new PanelHost("Car01");
        p.Host.Seconds(1.5f);
        // While driving, directions act as touches on the screen halves; while the question is
        // open they belong to the focus. So the same held button must give no finger below, and
        // must give one again after the question is answered.
        Assert.True(Input.DirectionsAreFingers);
        Pad(p.Host, GamepadButton.B);
        var confirm = UnityObjects.One<ConfirmView>();
        Assert.False(Input.DirectionsAreFingers);
        Input.InjectButton(GamepadButton.DPadRight, true);
        p.Host.Seconds(0.3f);
        Assert.False(Input.TryGetFinger(Input.RightArrowFinger, out _));
        // Let go before the question is answered, so that the hold at the end is a new press.
        Input.InjectButton(GamepadButton.DPadRight, false);
        p.Host.Step(2);
        // the question opens on staying: the safe answer
        Assert.Same(confirm.closeButton, Focus.Focused);
        Pad(p.Host, GamepadButton.A);
        p.Host.Seconds(0.8f);
        Assert.False(EngineObject.Exists(confirm));
        Assert.Equal((1f, "Car01"), (Time.TimeScale, SceneManager.ActiveScene.Name));
        // driving again: right on the pad is the right half of the screen
        Input.InjectButton(GamepadButton.DPadRight, true);
        p.Host.Step(2);
        Assert.True(Input.TryGetFinger(Input.RightArrowFinger, out var held) && held.IsDown);
    }

    [Theory]
    [InlineData("title")]
    [InlineData("start")]
    public void Pressing_A_over_and_over_closes_the_parental_gate_and_never_gets_in(string scene)
    {
        using var p = new PanelHost(scene);
        p.Host.Seconds(1.5f);
        // Brings up the focus before the gate opens, so that the presses of A have a focus to act
        // through.
        Pad(p.Host, GamepadButton.DPadDown);
        bool passed = false;
        // Only the first callback sets passed, so a vanished gate with passed still false means it
        // closed without letting anyone in.
        var gate = App.Prefab.ShowParentalGate(() => passed = true, () => { })!;
        p.Host.Step();
        for (int k = 0; k < 8; k++) Pad(p.Host, GamepadButton.A);
        p.Host.Seconds(1f);
        Assert.False(EngineObject.Exists(gate));
        Assert.False(passed);
    }

    [Fact]
    public void A_mouse_press_hides_the_frame_and_the_next_key_only_brings_it_back_where_it_was()
    {
        using var p = new PanelHost("newselect");
        p.Host.Seconds(2f);
        Pad(p.Host, GamepadButton.DPadRight);
        // The second press moves the focus off its starting place, so coming back to the same
        // object cannot be mistaken for starting afresh.
        Pad(p.Host, GamepadButton.DPadRight);
        var focused = Focus.Focused;
        Assert.True(Focus.Shown);
        p.Tap(PanelHost.Corner);
        Assert.False(Focus.Shown);
        Input.InjectKey(KeyCode.Space, true);
        p.Host.Step();
        Input.InjectKey(KeyCode.Space, false);
        p.Host.Step();
        Assert.True(Focus.Shown);
        Assert.Same(focused, Focus.Focused);
        // Had Space also pressed the focused level button, the scene would have changed by the end
        // of this second.
        p.Host.Seconds(1f);
        Assert.Equal("newselect", SceneManager.ActiveScene.Name);
    }
}
