/*
 * Checks when a texture may drop its pixels from memory: a raster of vector art can be drawn again
 * from its source, while one written by code has no source.
 */
using System.Text;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

public class TextureMemoryTests
{
    [Fact]
    public void A_picture_let_go_after_upload_is_drawn_again_the_same_when_its_pixels_are_wanted()
    {
        var art = VectorArt.Parse("box", Encoding.UTF8.GetBytes(TestArt.Box(40, 20, "#ff0000")))!;
        var texture = art.RasterFor(20);
        var before = (texture.GetPixel(10, 10), texture.Version, texture.Pixels.Length);

        texture.ReleasePixels();
        Assert.False(texture.HoldsPixels);

        // Reading the pixel draws the raster again. The version must stay the same, or the redraw
        // would look like changed content.
        Assert.Equal(before, (texture.GetPixel(10, 10), texture.Version, texture.Pixels.Length));
        Assert.True(texture.HoldsPixels);
        Assert.Same(texture, art.RasterFor(20));
    }

    [Fact]
    public void A_texture_written_by_code_keeps_its_pixels()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 1, Color.White);
        // The request is ignored, since dropping the pixels would lose the written one.
        texture.ReleasePixels();
        Assert.True(texture.HoldsPixels);
        Assert.Equal(Color.White, texture.GetPixel(1, 1));
    }
}
