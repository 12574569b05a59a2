using WheelieWorks.Tools;

// Writes the assembly templates (KEY1, KEY2) and their marker art from the vehicle layouts; run after
// changing a layout, then run the bundle packer.
var assets = args.Length > 0 ? args[0] : Path.Combine(Directory.GetCurrentDirectory(), "assets");
if (!Directory.Exists(Path.Combine(assets, "Resources", "Jsons", "Vehicles")))
{
    Console.Error.WriteLine($"AssemblyGen: no vehicle layouts under '{assets}'");
    return 2;
}
var files = AssemblyTemplates.Build(assets);
foreach (var (relative, text) in files)
{
    var path = Path.Combine(assets, relative);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
}
Console.WriteLine($"wrote {files.Count} assembly files under {assets}");
return 0;
