namespace WheelieWorks.Platform.Tests.Rendering;

/// <summary>Small SVG files for tests: a box of a given size in pixels.</summary>
static class TestArt
{
    public static string Box(int width, int height, string fill = "#4caf50") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\"><rect width=\"{width}\" height=\"{height}\" fill=\"{fill}\"/></svg>";

    public static void WriteBox(string assetsRoot, string spritePath, int width, int height) =>
        EngineHost.WriteFile(assetsRoot, Path.Combine("Sprites", spritePath + ".svg"), Box(width, height));

    /// <summary>The game's fonts, for tests that measure or draw text.</summary>
    public static void CopyFonts(string assetsRoot) => TestRepo.CopyAssets(assetsRoot, "Fonts");
}
