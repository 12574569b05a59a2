/*
 * Runs the real window for three frames, reads the screenshot back as a texture and judges the
 * drawing by its pixels. Each test takes the display turn, boots an engine host, builds a tagged
 * camera with a black background and one visible object, then calls RaylibWindow.Run, which
 * returns once MaxFrames is reached. The turn is declared before the host, so it is released last,
 * after the host is disposed.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Backend;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

public class WindowTests
{
    [DisplayFact]
    public void The_window_draws_sprites_and_writes_the_last_frame()
    {
        using var turn = DisplayTurn.Take();
        using var host = new EngineHost(root => TestArt.WriteBox(root, "box", 100, 100));
        var cameraObject = new GameObject("cam") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        var box = new GameObject("box");
        box.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("Sprites/box");
        box.Transform.LocalScale = new Vector3(3, 3, 1);
        var shot = Path.Combine(host.Root, "shot.png");

        int frames = RaylibWindow.Run(new WindowOptions { Size = (320, 240), MaxFrames = 3, ScreenshotPath = shot });

        Assert.Equal(3, frames);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        Assert.Equal(Color.Black, picture.GetPixel(2, 2));
        // The position comes from the loaded picture, not from the 320x240 asked for, so the check
        // follows the size that was really written.
        var centre = picture.GetPixel(picture.Width / 2, picture.Height / 2);
        Assert.True(centre.G > 0.6f && centre.R < 0.4f, $"centre pixel {centre}");
    }

    [DisplayFact]
    public void A_slanted_line_has_soft_edges_without_multisampling()
    {
        using var turn = DisplayTurn.Take();
        using var host = new EngineHost();
        var cameraObject = new GameObject("cam") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-4, -3, 0), new Vector3(4, 2, 0)]);
        line.StartWidth = line.EndWidth = 1.5f;
        line.StartColor = line.EndColor = Color.White;
        var shot = Path.Combine(host.Root, "line.png");

        RaylibWindow.Run(new WindowOptions { Size = (320, 240), MaxFrames = 3, ScreenshotPath = shot });

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        int soft = 0, hard = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            // Green alone serves as brightness, since the line is white on black: 0.5 counts as
            // soft, 0.95 as hard and 0.05 as background.
            float g = picture.GetPixel(picture.Width / 2, y).G;
            if (g is > 0.1f and < 0.9f) soft++;
            else if (g >= 0.9f) hard++;
        }
        // Without this check a faint line made only of blended pixels could still pass the range
        // below.
        Assert.True(hard > 0, "the line is not drawn across the middle column");
        // each edge crosses the column over a few pixels of blend
        Assert.InRange(soft, 2, 8);
    }
}
