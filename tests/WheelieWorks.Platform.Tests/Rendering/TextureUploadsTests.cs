/*
 * Drives TextureUploads with a card that only counts, so creation, update and deletion of card
 * copies can be checked without a window. BeginFrame marks a frame and frees copies no longer
 * wanted, and Get stands for drawing a texture in that frame. The tests cover the ways a copy
 * leaves the card: a change of size, collection of the texture, long disuse and a scene change.
 */
using System.Runtime.CompilerServices;
using System.Text;
using WheelieWorks.Platform.Backend;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

public class TextureUploadsTests
{
    /// <summary>A graphics card that only counts; a handle is the size it was made at.</summary>
    sealed class CountingCard : ITextureCard<(int W, int H)>
    {
        public int Created, Updated, Deleted;
        public (int W, int H) Create(Texture2D texture) { Created++; return (texture.Width, texture.Height); }
        public void Update((int W, int H) copy, Texture2D texture) => Updated++;
        public void Delete((int W, int H) copy) => Deleted++;
    }

    /// <summary>
    /// Parses new art on each call, so two calls never share a texture, and the caller holds the
    /// one reference the tests rely on.
    /// </summary>
    static Texture2D Raster(int height) =>
        VectorArt.Parse("box", Encoding.UTF8.GetBytes(TestArt.Box(40, 20, "#ff0000")))!.RasterFor(height);

    [Fact]
    public void A_texture_goes_up_once_and_again_only_when_its_pixels_change()
    {
        var card = new CountingCard();
        using var uploads = new TextureUploads<(int W, int H)>(card);
        var picture = Raster(20);
        var written = new Texture2D(4, 4);

        uploads.BeginFrame();
        uploads.Get(picture);
        uploads.Get(written);
        uploads.BeginFrame();
        uploads.Get(picture);
        // Two textures make two copies, and drawing the picture again in the second frame adds
        // neither a copy nor an update.
        Assert.Equal((2, 0), (card.Created, card.Updated));
        // the card holds the picture now; only what can be drawn again lets go of its pixels
        Assert.False(picture.HoldsPixels);
        Assert.True(written.HoldsPixels);

        written.SetPixel(1, 1, Core.Color.White);
        // The size is unchanged, so the existing copy is updated in place.
        uploads.Get(written);
        Assert.Equal((2, 1), (card.Created, card.Updated));
        Assert.True(written.LoadImage(TestPng(8, 8)));
        // Going from 4 × 4 to 8 × 8 cannot reuse the copy: the old one is deleted and a third
        // created, and the handle shows the new size.
        Assert.Equal((8, 8), uploads.Get(written));
        Assert.Equal((3, 1, 1), (card.Created, card.Updated, card.Deleted));
    }

    [Fact]
    public void The_copy_of_a_texture_the_game_let_go_of_is_freed_at_the_next_frame()
    {
        var card = new CountingCard();
        using var uploads = new TextureUploads<(int W, int H)>(card);
        var kept = Raster(20);
        uploads.BeginFrame();
        uploads.Get(kept);
        DrawForgotten(uploads);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        long freed = uploads.BeginFrame();

        // BeginFrame returns the bytes freed, four a pixel. The forgotten raster has the same size
        // as the kept one, so the kept one can supply the number.
        Assert.Equal((1, 4L * kept.Width * kept.Height), (card.Deleted, freed));
        Assert.Equal(1, uploads.Count);
        // Keeps the collector from taking this texture as well, which would make two deletions.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that no reference to the raster lingers in the caller's stack frame and
    /// stops its collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void DrawForgotten(TextureUploads<(int W, int H)> uploads) => uploads.Get(Raster(20));

    [Fact]
    public void A_texture_not_drawn_for_a_while_leaves_the_card_and_comes_back_drawn_again()
    {
        var card = new CountingCard();
        using var uploads = new TextureUploads<(int W, int H)>(card);
        var picture = Raster(20);
        var before = picture.GetPixel(20, 10);
        uploads.BeginFrame();
        uploads.Get(picture);

        // Frames pass without a Get, going past the limit by 60 so that the check need not hit the
        // exact frame of eviction.
        for (int f = 0; f < TextureUploads<(int W, int H)>.EvictAfterFrames + 60; f++) uploads.BeginFrame();
        Assert.Equal((1, 0), (card.Deleted, uploads.Count));

        uploads.Get(picture);
        Assert.Equal(2, card.Created);
        // The card copy is gone and made anew, and the pixels still read the same as before the
        // first upload.
        Assert.Equal(before, picture.GetPixel(20, 10));
    }

    [Fact]
    public void After_a_scene_change_what_the_new_scene_does_not_draw_leaves_the_card_though_something_holds_it()
    {
        var card = new CountingCard();
        using var uploads = new TextureUploads<(int W, int H)>(card);
        var (shared, oldScene, laterInNewScene) = (Raster(20), Raster(40), Raster(80));
        uploads.BeginFrame();
        uploads.Get(shared);
        uploads.Get(oldScene);
        uploads.Get(laterInNewScene);

        // Starts a period in which a copy must be drawn to stay, even though its texture is still
        // referenced.
        uploads.SceneChanged();
        for (int f = 0; f < 10; f++)
        {
            uploads.BeginFrame();
            uploads.Get(shared);
        }
        // Only the shared texture was drawn in the ten frames, so the other two copies were
        // deleted.
        Assert.Equal((3, 2, 1), (card.Created, card.Deleted, uploads.Count));

        uploads.Get(laterInNewScene);
        Assert.Equal((4, 2), (card.Created, uploads.Count));
        // The old scene's texture stays referenced to the end, so its copy left because of the
        // scene change and not through collection.
        GC.KeepAlive(oldScene);
    }

    /// <summary>
    /// Makes a real PNG of the given size; its colours do not matter to the caller.
    /// </summary>
    static byte[] TestPng(int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
