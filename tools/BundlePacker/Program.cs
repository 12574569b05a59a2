using WheelieWorks.Tools;

// Packs assets/StreamingAssets from the scene and template documents; run after changing them.
var assets = args.Length > 0 ? args[0] : Path.Combine(Directory.GetCurrentDirectory(), "assets");
if (!Directory.Exists(Path.Combine(assets, "Scenes")))
{
    Console.Error.WriteLine($"BundlePacker: no Scenes folder under '{assets}'");
    return 2;
}
Console.WriteLine($"packed {BundlePacker.Pack(assets)} bundles into {Path.Combine(assets, "StreamingAssets")}");
return 0;
