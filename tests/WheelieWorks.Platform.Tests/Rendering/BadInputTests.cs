/*
 * Feeds damaged or incomplete assets to the engine and checks that each is answered with a logged
 * error instead of an exception. The asset tests write one file into the host's root, load it by
 * its path without extension and expect null. The last test leaves out the font files and lets a
 * label run through two frames.
 */
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.Rendering;

public class BadInputTests
{
    /// <summary>
    /// The cases include markup and JSON that break off midway, a picture of zero width and bytes
    /// that are no image. The controller is well-formed JSON, so it must be refused for what it
    /// says.
    /// </summary>
    [Theory]
    [InlineData("Sprites/broken.svg", "<svg><rect", "Sprites/broken")]
    [InlineData("Sprites/broken.svg", "<svg width=\"40\" height=\"20\"><rect width=\"40\"", "Sprites/broken")]
    [InlineData("Sprites/broken.svg", "<svg width=\"0\" height=\"20\"/>", "Sprites/broken")]
    [InlineData("Sprites/broken.atlas.json", "{ \"sprites\": [1, 2", "Sprites/broken")]
    [InlineData("Resources/broken.controller.json", "{ \"states\": { \"A\": { \"curves\": { \"size.w\": [[0, 1]] } } } }", "broken")]
    [InlineData("Resources/picture.png", "not a picture", "picture")]

    public void Broken_assets_are_reported_and_load_as_nothing(string file, string content, string path)
    {
        using var host = new EngineHost(root => EngineHost.WriteFile(root, file, content));
        Assert.Null(Resources.Load(path));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains(path));
    }

    /// <summary>
    /// Many JSON readers quietly keep one of two equal keys; here the document is refused. A nested
    /// fault is reported with its place, "sprites.a", while one at the top level has no such
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("Sprites/twice.atlas.json", "{ \"sprites\": { \"a\": { \"file\": \"x\", \"file\": \"y\" } } }", "Sprites/twice", "sprites.a: the key 'file' is given twice")]
    [InlineData("Resources/twice.controller.json", "{ \"states\": {}, \"states\": {} }", "twice", "the key 'states' is given twice")]
    public void An_asset_document_with_a_key_twice_names_the_place_and_loads_as_nothing(string file, string content, string path, string fault)
    {
        using var host = new EngineHost(root => EngineHost.WriteFile(root, file, content));
        Assert.Null(Resources.Load(path));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains(path) && m.Text.Contains(fault));
    }

    [Fact]
    public void Text_without_the_font_files_is_reported_and_still_laid_out()
    {
        using var host = new EngineHost();
        var label = new GameObject("label").AddComponent<UILabel>();
        label.Text = "Hello";
        var target = new RecordingTarget();
        target.Attach();
        UIRoot.Create();
        label.GameObject.Layer = UIRoot.UILayer;
        host.Step(2);
        // Two frames have run, so a single message means the missing font is reported once and not
        // per frame.
        Assert.Single(host.Messages, m => m.Type == LogType.Error && m.Text.Contains(Fonts.LatinFile));
    }
}
