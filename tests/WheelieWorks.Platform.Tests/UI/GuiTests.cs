/*
 * Drives immediate-mode GUI controls with injected touches and no window. Each test puts an
 * Overlay on an object, injects touches in screen points through ScreenOf, and steps the host so
 * that OnGUI sees them. The Overlay's counters and scroll position then show what the controls
 * reported.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.UI;

public class GuiTests
{
    /// <summary>A debug-overlay-like behaviour: a button at the bottom right and a scrolled list of buttons.</summary>
    sealed class Overlay : Behaviour
    {
        public int Clicks;
        public readonly List<int> RowClicks = new();
        public Vector2 Scroll;

        protected internal override void OnGUI()
        {
            if (GUI.Button(new Rect(Screen.Width - 70, Screen.Height - 70, 50, 50), "Show")) Clicks++;
            // The content is 1000 high in a view of 100, so the scroll can run from 0 to 900.
            Scroll = GUI.BeginScrollView(new Rect(0, 0, 200, 100), Scroll, new Rect(0, 0, 200, 1000));
            for (int i = 0; i < 20; i++)
                if (GUI.Button(new Rect(0, i * 50, 200, 50), "row " + i)) RowClicks.Add(i);
            GUI.EndScrollView();
        }
    }

    // GUI points are top-left based; screen points bottom-left based (720 pixels high).
    static Vector2 ScreenOf(float guiX, float guiY) => new(guiX, 720 - guiY);

    /// <summary>
    /// On a 1280 by 720 screen the button covers x 1210 to 1260 and y 650 to 700: the first point
    /// is its centre, and the last lies just outside its top left corner.
    /// </summary>
    [Theory]
    [InlineData(1235, 675, 1)]
    [InlineData(1000, 675, 0)]
    [InlineData(1195, 645, 0)]
    public void Buttons_report_a_tap_once_without_a_window(float guiX, float guiY, int clicks)
    {
        using var host = new EngineHost();
        var overlay = new GameObject("debug").AddComponent<Overlay>();
        Input.InjectTap(0, ScreenOf(guiX, guiY));
        host.Step(4);
        Assert.Equal(clicks, overlay.Clicks);
    }

    [Fact]
    public void Press_and_release_must_both_be_on_the_button()
    {
        using var host = new EngineHost();
        var overlay = new GameObject("debug").AddComponent<Overlay>();
        // The release is at the button's centre, so only the press outside keeps it from counting.
        Input.InjectTouch(0, TouchPhase.Began, ScreenOf(900, 675));
        Input.InjectTouch(0, TouchPhase.Ended, ScreenOf(1235, 675));
        host.Step(3);
        Assert.Equal(0, overlay.Clicks);
    }

    [Fact]
    public void Dragging_scrolls_the_view_within_its_content_and_moves_its_controls()
    {
        using var host = new EngineHost();
        var overlay = new GameObject("debug").AddComponent<Overlay>();
        Input.InjectTouch(0, TouchPhase.Began, ScreenOf(100, 90));
        host.Step();
        Input.InjectTouch(0, TouchPhase.Moved, ScreenOf(100, 10));
        host.Step();
        // The finger went up from 90 to 10, which moves the content by 80.
        Assert.Equal(new Vector2(0, 80), overlay.Scroll);
        Input.InjectTouch(0, TouchPhase.Ended, ScreenOf(100, 10));
        host.Step(2);

        // With 80 scrolled away, a tap at 40 hits content point 120, inside row 2 (100 to 150).
        Input.InjectTap(1, ScreenOf(100, 40));
        host.Step(3);
        Assert.Equal([2], overlay.RowClicks);

        Input.InjectTouch(0, TouchPhase.Began, ScreenOf(100, 90));
        host.Step();
        Input.InjectTouch(0, TouchPhase.Moved, ScreenOf(100, -5000));
        host.Step();
        // The drag asks for far more than is left, so the scroll stops at 1000 - 100 = 900.
        Assert.Equal(new Vector2(0, 900), overlay.Scroll);
    }
}
