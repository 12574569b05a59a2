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
        var centre = picture.GetPixel(picture.Width / 2, picture.Height / 2);
        Assert.True(centre.G > 0.6f && centre.R < 0.4f, $"centre pixel {centre}");
    }
}
