/*
 * Builds one scene holding animated sprites, particles, a trail, a line, a tween, UI, gestures and
 * immediate GUI, and demands that 60 frames of it allocate no bytes on the main thread. A warm-up
 * run comes first so that caches and lists reach their working size. RecordingTarget takes the
 * drawing, so the drawing code runs inside the measured frames too.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tests.UI;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.Rendering;

public class SteadyStateTests
{
    /// <summary>
    /// Uses a button, a scroll view and a label, so the measured frames include GUI layout,
    /// clipping and text.
    /// </summary>
    sealed class Overlay : Behaviour
    {
        Vector2 _scroll;

        protected internal override void OnGUI()
        {
            GUI.Button(new Rect(10, 10, 50, 50), "Show");
            _scroll = GUI.BeginScrollView(new Rect(0, 100, 200, 100), _scroll, new Rect(0, 0, 200, 1000));
            GUI.Label(new Rect(0, 0, 200, 20), "entry");
            GUI.EndScrollView();
        }
    }

    [Fact]
    public void Frames_of_a_busy_scene_allocate_nothing_once_warm_drawing_included()
    {
        using var host = new EngineHost(root =>
        {
            TestArt.WriteBox(root, "box", 100, 100);
            // The looping curve moves y from 0 to 1 and back each second, so the sprites keep
            // changing place while measured.
            EngineHost.WriteFile(root, "Resources/bob.controller.json",
                """{ "states": { "Bob": { "length": 1, "loop": true, "curves": { "position.y": [[0, 0], [0.5, 1], [1, 0]] } } } }""");
        });
        new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("box " + i);
            go.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("Sprites/box");
            go.Transform.Position = new Vector3(i - 10, 0, 0);
            go.AddComponent<Animator>().Controller = Resources.Load<AnimatorController>("bob");
        }
        new GameObject("smoke").AddComponent<ParticleSystem>();
        var trail = new GameObject("trail");
        trail.AddComponent<TrailRenderer>();
        // 100 seconds is long enough for the tween to be still running in the measured frames.
        TweenPosition.Begin(trail, 100f, new Vector3(50, 0, 0));
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2, 0, 0)]);
        var root = UIRoot.Create();
        UITestScene.Button(root, "button", Vector2.Zero);
        new GameObject("gestures").AddComponent<FingerGestures>();
        new GameObject("gui").AddComponent<Overlay>();
        var target = new RecordingTarget();
        target.Attach();
        // A held arrow key is a finger held down, as while driving.
        Input.InjectKey(KeyCode.RightArrow, true);
        host.Step(120);

        // Read after the warm-up; anything allocated on this thread from here on fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Zero bytes would prove nothing if nothing had been drawn, so sprites and text must both
        // have reached the target.
        Assert.Contains("Sprites/box", target.Quads);
        Assert.Contains("text", target.Quads);
    }
}
