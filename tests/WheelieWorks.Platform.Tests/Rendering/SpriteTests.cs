/*
 * Covers the way from files to sprites: atlas lookup, the size and pivot of a sprite in world
 * units, and the rasters made from SVG art for a drawn height. Most tests write small SVG files
 * into an EngineHost's asset folder and load them through Resources, as the running engine would.
 * Two work on VectorArt.ReadRoot without a host, one of them over the repository's own pictures.
 * The raster tests compare texture references, because reuse of a raster shows as the same object.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

public class SpriteTests
{
    /// <summary>
    /// The atlas scale of 50 pixels per unit holds for entries that state none of their own;
    /// walk_01 overrides it with 100. No file is written for "ghost", so its entry has nothing to
    /// load.
    /// </summary>
    static EngineHost HostWithAtlas() => new(root =>
    {
        foreach (var name in new[] { "walk_02", "walk_01", "run_01" }) TestArt.WriteBox(root, "hero/" + name, 50, 80);
        EngineHost.WriteFile(root, "Sprites/hero.atlas.json", """
            { "pixelsPerUnit": 50,
              "sprites": {
                "walk_02": { "file": "hero/walk_02" },
                "walk_01": { "file": "hero/walk_01", "pivot": [0.5, 0], "pixelsPerUnit": 100 },
                "run_01": { "file": "hero/run_01" },
                "ghost": { "file": "hero/missing" } } }
            """);
    });

    /// <summary>
    /// The file lists walk_02 first, so the sorted result cannot come from file order. An empty
    /// prefix matches every loadable entry, which leaves out "ghost", and an unmatched prefix gives
    /// an empty list.
    /// </summary>
    [Theory]
    [InlineData("walk_", new[] { "walk_01", "walk_02" })]
    [InlineData("", new[] { "run_01", "walk_01", "walk_02" })]
    [InlineData("jump", new string[0])]
    public void Atlas_lists_names_by_prefix_in_sorted_order(string prefix, string[] expected)
    {
        using var host = HostWithAtlas();
        var atlas = Resources.Load<SpriteAtlas>("Sprites/hero")!;
        var names = new List<string>();
        atlas.GetSpriteNames(prefix, names);
        Assert.Equal(expected, names);
    }

    [Fact]
    public void Atlas_entries_carry_their_pivot_and_scale_and_missing_files_are_reported()
    {
        using var host = HostWithAtlas();
        var atlas = Resources.Load<SpriteAtlas>("Sprites/hero")!;
        var feet = atlas.GetSprite("walk_01")!;
        Assert.Equal(new Vector2(0.5f, 0), feet.Pivot);
        // 50 × 80 pixels at 100 per unit is 0.5 × 0.8, and the pivot (0.5, 0) puts the origin at
        // the middle of the bottom edge, so x starts at -0.25 and y at 0.
        Assert.Equal(new Rect(-0.25f, 0, 0.5f, 0.8f), feet.LocalRect);
        // With the atlas scale, 50 / 50 = 1 and 80 / 50 = 1.6.
        Assert.Equal(new Vector2(1, 1.6f), atlas.GetSprite("walk_02")!.Size);
        Assert.Null(atlas.GetSprite("ghost"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("ghost"));
    }

    [Fact]
    public void Vector_art_is_rasterized_once_per_size_step()
    {
        using var host = new EngineHost(root => TestArt.WriteBox(root, "box", 100, 50));
        var sprite = Resources.Load<Sprite>("Sprites/box")!;
        var first = sprite.TextureFor(60);
        // 58 falls in the same size step as 60, so no second raster is made.
        Assert.Same(first, sprite.TextureFor(58));
        // The raster may be larger than asked but not smaller, and it keeps the art's 2 to 1
        // shape.
        Assert.True(first.Height >= 60 && first.Width == first.Height * 2);
        Assert.NotSame(first, sprite.TextureFor(200));
        Assert.Equal(new Color(0x4c / 255f, 0xaf / 255f, 0x50 / 255f), first.GetPixel(first.Width / 2, first.Height / 2));
    }

    /// <summary>
    /// 0.125 × 800 = 100 sets the lowest height of the first row, with room above for the size
    /// step. A missing scale, one above 1 and a negative one all give the full drawn height.
    /// </summary>
    [Theory]
    [InlineData("data-raster-scale=\"0.125\"", 800, 100, 180)]
    [InlineData("", 800, 800, 1000)]
    [InlineData("data-raster-scale=\"4\"", 800, 800, 1000)]
    [InlineData("data-raster-scale=\"-1\"", 800, 800, 1000)]
    public void A_picture_without_edges_may_ask_for_a_raster_a_fraction_of_its_drawn_size(string attribute, float drawn, int lowest, int highest)
    {
        using var host = new EngineHost(root => EngineHost.WriteFile(root, "Sprites/sky.svg", $$"""
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" {{attribute}}>
              <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#0000ff"/><stop offset="1" stop-color="#ffffff"/></linearGradient></defs>
              <rect width="200" height="100" fill="url(#g)"/>
            </svg>
            """));
        var raster = Resources.Load<Sprite>("Sprites/sky")!.TextureFor(drawn);

        Assert.InRange(raster.Height, lowest, highest);
        // Rounding to whole pixels may move the width by one from twice the height.
        Assert.InRange(raster.Width, raster.Height * 2 - 1, raster.Height * 2 + 1);
        // the gradient is drawn whole, top to bottom, however small
        Assert.True(raster.GetPixel(raster.Width / 2, 0).R < 0.1f);
        // Red is 0 at the blue stop and 1 at the white one, so it tells the two ends apart.
        Assert.True(raster.GetPixel(raster.Width / 2, raster.Height - 1).R > 0.9f);
    }

    [Fact]
    public void Every_committed_picture_states_its_size_in_pixels_and_draws_at_exactly_that_size()
    {
        // Mismatches are gathered and not asserted one by one, so a single run names every wrong
        // picture.
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(TestRepo.Assets, "*.svg", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            string name = Path.GetRelativePath(TestRepo.Assets, file);
            if (VectorArt.ReadRoot(bytes).Size is not { } declared)
            {
                wrong.Add($"{name}: no plain pixel size, so every load draws it");
                continue;
            }
            using var stream = new MemoryStream(bytes);
            // The rectangle the SVG library really draws is the measure for the size that was read
            // from the root element alone.
            var drawn = Svg.Skia.SKSvg.CreateFromStream(stream).Picture!.CullRect;
            if (drawn != declared) wrong.Add($"{name}: states {declared}, draws {drawn}");
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// A bare number or px is taken even when the viewBox disagrees, as in the second row.
    /// Percentages, centimetres, a missing size and a negative one give null, and so does a lone
    /// viewBox.
    /// </summary>
    [Theory]
    [InlineData("width=\"40\" height=\"20\"", 40f, 20f)]
    [InlineData("width=\"40px\" height=\"20.5\" viewBox=\"-5 -5 10 10\"", 40f, 20.5f)]
    [InlineData("width=\"100%\" height=\"20\" viewBox=\"0 0 40 20\"", null, null)]
    [InlineData("width=\"4cm\" height=\"2cm\"", null, null)]
    [InlineData("viewBox=\"0 0 40 20\"", null, null)]
    [InlineData("width=\"-4\" height=\"20\"", null, null)]
    public void Only_a_plain_pixel_size_is_taken_without_drawing(string attributes, float? width, float? height)
    {
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}><rect width=\"40\" height=\"20\"/></svg>";
        var declared = VectorArt.ReadRoot(System.Text.Encoding.UTF8.GetBytes(svg)).Size;
        Assert.Equal(width, declared?.Width);
        Assert.Equal(height, declared?.Height);
    }

    [Fact]
    public void A_picture_drawn_at_sizes_close_together_keeps_only_the_largest_raster()
    {
        using var host = new EngineHost(root => TestArt.WriteBox(root, "box", 100, 50));
        var sprite = Resources.Load<Sprite>("Sprites/box")!;
        var small = sprite.TextureFor(60);
        // 80 / 60 is about 1.33, below √2, so the larger raster takes the place of the smaller
        // one.
        var large = sprite.TextureFor(80);

        Assert.NotSame(small, large);
        Assert.Same(large, sprite.TextureFor(60));
        Assert.Same(large, sprite.TextureFor(70));
        // beyond √2 a smaller draw gets its own raster again, and a much larger one leaves the others alone
        var far = sprite.TextureFor(40);
        // 80 / 40 = 2 is beyond √2. The upper bound of 60 shows that this is a new raster and not
        // the earlier small one.
        Assert.True(far.Height is >= 40 and < 60, $"{far.Height} px for 40");
        Assert.True(sprite.TextureFor(300).Height >= 300);
        // Neither the 40 nor the 300 raster pushed out the one for 80.
        Assert.Same(large, sprite.TextureFor(80));
        Assert.Same(far, sprite.TextureFor(40));
    }
}
