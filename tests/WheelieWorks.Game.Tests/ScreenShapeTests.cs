/*
 * Loads three scenes at each window size and compares the world bounds of what the child needs
 * with the rectangle the camera shows. Shapes supplies the combinations to the one test, which
 * checks pictures on the title and touchable widgets elsewhere, both through AssertInside. Screen
 * is shared by all tests, so the size is put back whatever the outcome.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests;

/// <summary>On 4:3, 5:4, 16:9 and 21:9 windows every button is whole on screen, and so is the title's logo;
/// the title's backdrop reaches past both sides.</summary>
public class ScreenShapeTests
{
    public static TheoryData<string, int, int> Shapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { "title", "newselect", "Car01" })
            foreach (var (w, h) in WindowShapes.Sizes)
                data.Add(scene, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Nothing_the_child_needs_is_cut_off(string scene, int width, int height)
    {
        using var host = new GameHost().With(h =>
        {
            // The size is set before the load, so the scene is laid out for this window from its
            // first frame.
            Screen.SetSize(width, height);
            h.Load(scene);
            h.Step(3);
        });
        try
        {
            if (scene != "title")
            {
                // Widgets are measured against the camera that draws the UI, the picker's level
                // sprites further down against the main camera. Single also fails if there is not
                // exactly one UI camera.
                var ui = Camera.AllCameras.Single(c => c.GetComponent<UICamera>() is not null);
                // An active widget with a collider counts as a button. The check for an empty list
                // keeps the test from passing with nothing measured.
                var buttons = EngineObject.FindObjectsOfType<UIWidget>().Where(w => w.GameObject.ActiveInHierarchy && w.GetComponent<Collider2D>() is not null).ToList();
                Assert.NotEmpty(buttons);
                foreach (var button in buttons) AssertInside(ui.ViewRect, button, $"{scene} {width}x{height}");
                // every level of the picker is in view at once: a child does not know to scroll
                if (scene == "newselect")
                    foreach (var level in GameObject.Find("Strip")!.Transform.Children)
                        AssertInside(Camera.Main!.ViewRect, level.GetComponent<SpriteRenderer>()!, $"{scene} {width}x{height} {level.Name}");
                return;
            }
            foreach (var name in new[] { "TitleLogo", "HomeIcon" })
                foreach (var picture in GameObject.Find(name)!.GetComponentsInChildren<SpriteRenderer>())
                    AssertInside(Camera.Main!.ViewRect, picture, $"{scene} {width}x{height}");
            // The backdrop runs past both sides: its hills end in an outlined edge.
            var view = Camera.Main!.ViewRect;
            foreach (var name in new[] { "Sky", "HillsBack", "HillsFront" })
            {
                var b = GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.Bounds;
                // Both comparisons are strict: with a view of -8..8 a layer spanning -9..9 passes,
                // and one spanning -8..9 fails.
                Assert.True(b.X < view.X && b.XMax > view.XMax, $"{scene} {width}x{height}: {name} spans {b.X:0.##}..{b.XMax:0.##}, the view {view.X:0.##}..{view.XMax:0.##}");
            }
        }
        finally
        {
            Screen.SetSize(1280, 720);
        }
    }

    static void AssertInside(Rect view, Renderer r, string where)
    {
        // A renderer without bounds fails here, before its empty rectangle could be compared.
        Assert.True(r.TryGetWorldBounds(out var b));
        // Touching the edge still counts as inside, but there is no tolerance beyond it.
        Assert.True(b.X >= view.X && b.XMax <= view.XMax && b.Y >= view.Y && b.YMax <= view.YMax,
            $"{where}: {r.GameObject.Name} at {b.X:0.##}..{b.XMax:0.##} x {b.Y:0.##}..{b.YMax:0.##} leaves the view {view.X:0.##}..{view.XMax:0.##} x {view.Y:0.##}..{view.YMax:0.##}");
    }
}
