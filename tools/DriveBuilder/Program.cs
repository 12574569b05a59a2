using WheelieWorks.Tools;

// Writes the driving templates and the level documents from the vehicle layouts; run after changing either.
var assets = args.Length > 0 ? args[0] : Path.Combine(Directory.GetCurrentDirectory(), "assets");
if (!Directory.Exists(Path.Combine(assets, "Resources")))
{
    Console.Error.WriteLine($"DriveBuilder: no Resources folder under '{assets}'");
    return 2;
}
var documents = DriveContent.Build(assets);
foreach (var (relative, text) in documents)
{
    var path = Path.Combine(assets, relative);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
}
Console.WriteLine($"wrote {documents.Count} documents under {assets}");
return 0;
