/*
 * Holds the table of build steps and the function behind each. A step gets the shared StepOutput,
 * has an art, template or sound class make its content, hands the files to the output and returns
 * a one-line summary. The steps pass nothing to each other in memory: a later one reads from the
 * assets folder what an earlier one wrote. Bad content is reported by throwing.
 */
using System.Text;
using WheelieWorks.Content.Art;
using WheelieWorks.Content.Assembly;
using WheelieWorks.Content.Bundles;
using WheelieWorks.Content.Driving;
using WheelieWorks.Content.Sounds;
using WheelieWorks.Content.Stage;
using WheelieWorks.Game.Selection;
using static WheelieWorks.Content.Documents.Doc;

namespace WheelieWorks.Content;

/// <summary>The steps of the content build, in the order they run: the pictures first, then the templates
/// made from the layouts and the pictures' sizes, then the stage, and the bundles last, as they pack the
/// documents the others wrote.</summary>
public static class Steps
{
    /// <summary>
    /// The order matters because sizes are read from the picture files. With "stage" ahead of
    /// "vehicle-art", vehicles would be scaled by the pictures of the last build, or the step would
    /// throw where there are none yet.
    /// </summary>
    public static readonly IReadOnlyList<ContentStep> All =
    [
        new("vehicle-art", VehiclePictures),
        new("driver-art", DriverPictures),
        new("factory-art", FactoryPictures),
        new("front-art", FrontPictures),
        new("assembly", AssemblyFiles),
        new("driving", DrivingFiles),
        new("stage", StageFiles),
        new("sounds", SoundFiles),
        new("bundles", BundleFiles),
    ];

    /// <summary>
    /// Draws the vehicles that have a recipe and checks art and layout against each other both
    /// ways: a recipe may not draw a picture that nothing uses, and a layout may not use a picture
    /// that does not exist.
    /// </summary>
    static string VehiclePictures(StepOutput output)
    {
        int count = 0;
        var layouts = VehicleLayouts.In(output.Assets);
        foreach (var layout in layouts)
        {
            // Sets, because several pieces may share one sprite; these hold full sprite paths, so
            // the bare names of the shown pictures get the vehicle's folder put in front.
            var sprites = layout.Pieces.Select(p => p.Sprite).ToHashSet();
            var shown = VehicleShows.Pictures(layout).Select(name => $"Sprites/Vehicles/{layout.Key}/{name}").ToHashSet();
            if (VehicleArt.Recipes.TryGetValue(layout.Key, out var recipe))
                foreach (var (name, picture) in recipe())
                {
                    string sprite = $"Sprites/Vehicles/{layout.Key}/{name}";
                    // Checked before the write, so the stray picture itself never reaches the
                    // assets.
                    if (!sprites.Contains(sprite) && !shown.Contains(sprite)) throw new InvalidDataException($"the art of '{layout.Key}' draws {sprite}, which its layout does not use");
                    output.Write(sprite + ".svg", picture.Text());
                    count++;
                }
            // Has to follow the recipe's writes, as it looks on disk. A vehicle without a recipe
            // passes when its picture files are already there.
            foreach (var sprite in sprites.Concat(shown).Where(s => !File.Exists(Path.Combine(output.Assets, s + ".svg"))))
                throw new InvalidDataException($"the layout of '{layout.Key}' uses {sprite}, which has no picture and no recipe");
        }
        // For the viewer: each vehicle with the default driver seated.
        PreviewSheet.Write(output, "scene", layouts.Select(v => (IReadOnlyList<PreviewSheet.Piece>)
        [
            .. v.Pieces.Select(p => new PreviewSheet.Piece(p.Sprite, Written(p.X), Written(p.Y), p.Order)),
            .. PreviewSheet.Seated(Drivers.Default, Written(v.Seat[0]), Written(v.Seat[1])),
        ]).ToList());
        // The first number counts the pictures drawn from recipes, not those that were already on
        // disk; the second counts all layouts.
        return $"{count} pictures of {layouts.Count} vehicles";
    }

    static string DriverPictures(StepOutput output)
    {
        int count = 0;
        foreach (var (name, picture) in DriverArt.Pictures())
        {
            output.Write($"Sprites/Drivers/{name}.svg", picture.Text());
            count++;
        }
        PreviewSheet.Write(output, "drivers", Drivers.Names.Select(n => (IReadOnlyList<PreviewSheet.Piece>)[.. PreviewSheet.Seated(n, 0, 0.2)]).ToList());
        return $"{count} pictures of {Drivers.Names.Count} drivers";
    }

    static string WritePictures(StepOutput output, string folder, IEnumerable<(string Name, string Svg)> pictures)
    {
        int count = 0;
        foreach (var (name, svg) in pictures)
        {
            output.Write($"{folder}/{name}.svg", svg);
            count++;
        }
        return $"{count} pictures";
    }

    static string FactoryPictures(StepOutput output) => WritePictures(output, "Sprites", FactoryArt.Pictures());

    /// <summary>
    /// Both sets go into one folder, so a front picture and an ad picture may not share a name: the
    /// output throws on a path written twice.
    /// </summary>
    static string FrontPictures(StepOutput output) =>
        WritePictures(output, "Sprites/Front", FrontArt.Pictures(Path.Combine(output.Assets, "Fonts", "Andika-Regular.ttf")).Concat(AdArt.Pictures()));

    /// <summary>
    /// The count is of files produced, including those the output leaves alone because their bytes
    /// have not changed.
    /// </summary>
    static string WriteAll(StepOutput output, SortedDictionary<string, string> files)
    {
        foreach (var (relative, text) in files) output.Write(relative, text);
        return $"{files.Count} files";
    }

    static string AssemblyFiles(StepOutput output) => WriteAll(output, AssemblyTemplates.Build(output.Assets));

    static string DrivingFiles(StepOutput output) => WriteAll(output, DriveContent.Build(output.Assets));

    static string StageFiles(StepOutput output) => WriteAll(output, StageScene.Build(output.Assets));

    /// <summary>
    /// Puts nothing into the assets. The loop runs even without a preview folder, because going
    /// through RenderAll is what renders the recipes and makes a broken one throw; the Preview
    /// calls then do nothing.
    /// </summary>
    static string SoundFiles(StepOutput output)
    {
        var summary = new StringBuilder();
        int count = 0;
        foreach (var render in SoundPreview.RenderAll(output.Assets))
        {
            output.Preview($"Sounds/{render.Name}.wav", render.Wav);
            summary.Append(render.Summary).Append('\n');
            count++;
        }
        output.Preview("sounds.txt", Encoding.UTF8.GetBytes(summary.ToString()));
        return output.View is null ? $"{count} recipes render" : $"{count} recipes rendered into {Path.Combine(output.View, "Sounds")}";
    }

    static string BundleFiles(StepOutput output)
    {
        var bundles = BundlePacker.Build(output.Assets);
        foreach (var (relative, bytes) in bundles) output.Write(relative, bytes);
        return $"{bundles.Count} bundles";
    }
}
