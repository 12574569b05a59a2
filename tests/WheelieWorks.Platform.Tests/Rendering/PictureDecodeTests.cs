/*
 * Feeds PNG bytes to Texture2D.LoadImage directly, and to WebRequest.GetTexture through file URLs
 * in a temporary folder. Both paths share the limit of 4096 a side, and both tests use the
 * allocation count of the calling thread to tell whether pixels were made there.
 */
using WheelieWorks.AdServer;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Platform.Tests.Rendering;

/// <summary>Pictures from outside: refused by the size their header declares before any pixel is made, and
/// decoded off the main thread when asked for over a web request.</summary>
public class PictureDecodeTests
{
    [Theory]
    [InlineData(4096, 1, true)]
    [InlineData(1, 4096, true)]
    [InlineData(4097, 1, false)]
    [InlineData(1, 4097, false)]
    [InlineData(16000, 16000, false)]
    [InlineData(30000, 30000, false)]
    public void A_picture_larger_than_4096_a_side_is_refused_by_its_header_without_its_pixels(int width, int height, bool kept)
    {
        using var host = new EngineHost();
        var png = PixelBomb.Png(width, height);
        var texture = new Texture2D(1, 1) { Name = "bomb" };
        // The counter covers this thread alone, so it is read on the same thread before and after
        // the load.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(kept, texture.LoadImage(png));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (kept) Assert.Equal((width, height), (texture.Width, texture.Height));
        else
        {
            // At four bytes a pixel, 16000 × 16000 would take 1,024,000,000 bytes, so staying
            // within 4 MiB shows that the refusal came before the pixels.
            Assert.InRange(allocated, 0, 4L << 20);
            // A refused load leaves the texture at its earlier size.
            Assert.Equal((1, 1), (texture.Width, texture.Height));
            Assert.Contains(host.Messages, m => m.Text == $"texture 'bomb': the picture is {width} × {height} pixels, more than the 4096 × 4096 a picture may have");
        }
    }

    [Fact]
    public void A_picture_request_decodes_on_a_worker_and_fails_for_what_is_no_whole_picture()
    {
        using var host = new EngineHost();
        using var folder = new TempFolder("ww-pictures-");
        string Url(string name, byte[] bytes)
        {
            var path = Path.Combine(folder.Path, name);
            File.WriteAllBytes(path, bytes);
            return new Uri(path).AbsoluteUri;
        }
        var big = PixelBomb.Png(4096, 4096);
        var picture = WebRequest.GetTexture(Url("big.png", big));
        // The first 33 bytes are the PNG signature (8) and the whole header chunk (25), so the
        // size reads well but zeros follow it.
        var junk = WebRequest.GetTexture(Url("junk.png", [.. big.AsSpan(0, 33), .. new byte[4000]]));
        // Half the file begins as a real picture and fails while decoding, which gives a different
        // error from the junk.
        var cut = WebRequest.GetTexture(Url("cut.png", big[..(big.Length / 2)]));
        var bomb = WebRequest.GetTexture(Url("bomb.png", PixelBomb.Png(16000, 16000)));
        // one frame, as every request waits; then the main thread only waits, and every decode ends
        host.Step();
        // No frame is stepped while waiting, so the decodes must finish without the main thread's
        // help.
        Assert.True(SpinWait.SpinUntil(() => picture.IsDone && junk.IsDone && cut.IsDone && bomb.IsDone, TimeSpan.FromSeconds(30)));
        long before = GC.GetAllocatedBytesForCurrentThread();
        var texture = picture.Texture;
        // The pixels alone are 4096 × 4096 × 4 bytes, 64 MiB, so taking the texture within 1 MiB
        // shows they were not decoded here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1L << 20);
        Assert.Equal((4096, 4096), (texture!.Width, texture.Height));
        Assert.Null(picture.Error);

        Assert.Null(junk.Texture);
        Assert.Equal("the data is not a PNG or JPEG picture", junk.Error);
        Assert.Null(cut.Texture);
        Assert.StartsWith("the picture does not decode", cut.Error);
        Assert.Null(bomb.Texture);
        Assert.Equal("the picture is 16000 × 16000 pixels, more than the 4096 × 4096 a picture may have", bomb.Error);
        // a plain request carries bytes, no picture
        var plain = WebRequest.Get(Url("plain.png", big));
        host.Step(2);
        Assert.True(plain.IsDone);
        Assert.Null(plain.Texture);
    }
}
