/*
 * Drives the game's App services and its on-screen debug console against a booted GameHost and
 * checks what they leave in the scene. Each test makes its own host before touching App, UIRoot or
 * a GameObject. Work that needs frames, such as a tap, a scene change or the removal of an object,
 * is followed by host.Step before the asserts. The debug list is static on TestConsole.MyDebug, so
 * tests read it through the type, while the console component itself is looked up in the scene.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests;

public class ToolkitHooksTests
{
    [Fact]
    public void The_parental_gate_opens_under_the_ui_root_holding_both_actions()
    {
        using var host = new GameHost();
        host.Load("title");
        // The root has to exist before the gate is shown, because the panel is expected to be its
        // direct child and to share its layer.
        var root = UIRoot.Create();
        bool passed = false, cancelled = false;
        var panel = App.Prefab.ShowParentalGate(() => passed = true, () => cancelled = true)!;
        Assert.Same(root.Transform, panel.Transform.Parent);
        Assert.Equal(root.GameObject.Layer, panel.Layer);
        var gate = panel.GetComponent<NumLockView>()!;
        // Calling the stored delegates stands in for solving the lock, so only the wiring is
        // checked. A handler that was not passed on would be null and throw here.
        gate.OnPass!();
        gate.OnCancel!();
        Assert.True(passed && cancelled);

        // With no cancel action given, OnCancel must stay null rather than become an empty
        // handler.
        var oneAction = App.Prefab.ShowParentalGate(() => { })!;
        Assert.Null(oneAction.GetComponent<NumLockView>()!.OnCancel);
    }

    [Fact]
    public void Load_sprite_delivers_the_templates_sprite_and_leaves_no_instance()
    {
        using var host = new GameHost(a =>
        {
            GameHost.WriteFile(a, "Sprites/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="5" fill="#f80"/></svg>""");
            // The template names its picture without the extension, and that same path is what the
            // delivered sprite must report.
            GameHost.WriteFile(a, "Resources/Prefabs/dot.object.json", """{ "name": "dot", "components": [ { "$type": "SpriteRenderer", "sprite": "Sprites/dot" } ] }""");
        });
        host.Load("title");
        Sprite? got = null;
        App.Prefab.LoadSprite("dot", s => got = s, AssetSource.Resources);
        // No frame has run yet, so the callback must have been called before LoadSprite returned;
        // otherwise got is still null.
        Assert.Equal("Sprites/dot", got?.Path);
        // One frame lets a pending removal take effect before the search for a leftover instance.
        host.Step();
        Assert.Null(GameObject.Find("dot(Clone)"));
    }

    [Fact]
    public void Gestures_switch_off_and_on_only_when_asked()
    {
        using var host = new GameHost();
        host.Load("title");
        var recognizer = new GameObject("gestures").AddComponent<FingerGestures>();
        // The argument says whether to act at all, not which state to set: false must leave the
        // recognizer as it was.
        App.Tool.DisableGestures(false);
        Assert.True(recognizer.Enabled);
        App.Tool.DisableGestures(true);
        Assert.False(recognizer.Enabled);
        App.Tool.EnableGestures(true);
        Assert.True(recognizer.Enabled);
    }

    [Fact]
    public void A_scene_change_strips_ui_widgets_and_listeners_but_keeps_their_objects()
    {
        using var host = new GameHost();
        host.Load("title");
        var keeper = new GameObject("keeper");
        // Without this the keeper would go with the old scene, and the dead widgets below would
        // prove nothing about stripping.
        EngineObject.DontDestroyOnLoad(keeper);
        var sprite = keeper.AddComponent<UISprite>();
        var listener = UIEventListener.Get(keeper);
        App.Level.LoadScene("Loading");
        host.Step(3);
        Assert.True(keeper.IsAlive);
        Assert.False(sprite.IsAlive);
        Assert.False(listener.IsAlive);
    }

    [Fact]
    public void The_debug_list_toggles_and_clears_from_its_on_screen_buttons()
    {
        using var host = new GameHost();
        // The tap points below are worked out from this size, so both must change together.
        Screen.SetSize(1440, 900);
        host.Load("title");
        var console = EngineObject.FindObjectOfType<TestConsole.MyDebug>()!;
        Assert.Equal(2, TestConsole.MyDebug.scale);
        Assert.Equal("调试测试程序", TestConsole.MyDebug.names[0]);
        App.LogWarning("careful");
        Assert.Equal("<color=#0002FFFF>careful</color>", TestConsole.MyDebug.names[^1]);

        // GUI y runs down from the top; screen y runs up from the bottom.
        void TapGui(float x, float y)
        {
            Input.InjectTap(0, new Vector2(x, Screen.Height - y));
            host.Step(3);
        }
        // The point is 50 units inside a square whose corner lies 140 from the right and bottom
        // edges: GUI (1350, 810), injected as screen (1350, 90).
        TapGui(1440 - 140 + 50, 900 - 140 + 50);
        Assert.True(console.shown);
        Assert.Equal("Hide", console.buttonLabel);
        // The second button sits 140 further left on the same row, at GUI (1210, 810), and empties
        // the list.
        TapGui(1440 - 280 + 50, 900 - 140 + 50);
        Assert.Empty(TestConsole.MyDebug.names);
    }

    [Fact]
    public void The_debug_list_keeps_the_newest_entries_and_cuts_long_stacks()
    {
        using var host = new GameHost();
        host.Load("title");
        // Three times the capacity forces the list to drop old entries many times over.
        int logged = TestConsole.MyDebug.Capacity * 3;
        for (int i = 0; i < logged; i++) App.LogWarning("line " + i);
        TestConsole.MyDebug.Add("deep", new string('x', 100_000));
        Assert.Equal(TestConsole.MyDebug.Capacity, TestConsole.MyDebug.names.Count);
        Assert.Equal(TestConsole.MyDebug.Capacity, TestConsole.MyDebug.messages.Count);
        // The "deep" entry took the last place, so the newest warning is second from the end.
        Assert.Equal("<color=#0002FFFF>line " + (logged - 1) + "</color>", TestConsole.MyDebug.names[^2]);
        Assert.Equal("<color=#0002FFFF>line " + (logged - TestConsole.MyDebug.Capacity + 1) + "</color>", TestConsole.MyDebug.names[0]);
        Assert.All(TestConsole.MyDebug.messages, m => Assert.True(m.Length <= TestConsole.MyDebug.MessageLength + 2, $"an entry of {m.Length} characters"));
    }

    [Theory]
    [InlineData(LogType.Log, "<color=#000000FF>")]
    [InlineData(LogType.Error, "<color=#A90404FF>")]
    [InlineData(LogType.Warning, "<color=#0002FFFF>")]
    public void The_console_colours_each_kind_and_drops_kinds_switched_off(LogType type, string tag)
    {
        using var host = new GameHost();
        // Read only for its effect: the app has to be up before the console can be found, and no
        // scene is loaded here to do it.
        _ = App.Instance;
        var console = EngineObject.FindObjectOfType<TestConsole>()!;
        void Write(string text)
        {
            if (type == LogType.Log) Log.Info(text);
            else if (type == LogType.Error) Log.Error(text);
            else Log.Warning(text);
        }
        Write("hello");
        Assert.Equal(tag + "hello</color>", console.output);
        Assert.Equal(tag + "hello</color>", TestConsole.MyDebug.names[^1]);
        // All three switches go off together, so the same step serves whichever kind the row
        // tests.
        console.isLog = console.isError = console.isWarning = false;
        int count = TestConsole.MyDebug.names.Count;
        Write("dropped");
        Assert.Equal(count, TestConsole.MyDebug.names.Count);
    }
}
