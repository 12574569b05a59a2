/*
 * Gathers the generated templates as text keyed by output path; Program.cs writes each one to
 * disk. Vehicle templates come from the layout files, driver pictures from the SVGs that exist,
 * and two trigger templates are added on every run. A missing layout folder just yields no
 * vehicles.
 */
using System.Text.Json.Nodes;

namespace WheelieWorks.Tools;

/// <summary>Every document the builder owns, by path under assets/, from the vehicle layouts present.</summary>
public static class DriveContent
{
    public static SortedDictionary<string, string> Build(string assets)
    {
        var documents = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var layouts = Path.Combine(assets, "Resources", "Jsons", "Vehicles");
        if (Directory.Exists(layouts))
        {
            foreach (var file in Directory.GetFiles(layouts, "*.json").Order(StringComparer.Ordinal))
            {
                var layout = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
                var key = (string)layout["key"]!;
                // The key inside the layout, not its file name, sets the path. If two layouts
                // share a key, the later file in ordinal order replaces the earlier one.
                documents[$"Resources/Prefabs/{key}02.object.json"] = Doc.Write(VehicleTemplates.Build(assets, layout));
            }
        }
        foreach (var driver in VehicleTemplates.Drivers)
            foreach (var look in new[] { "body", "head", "arm" })
                if (File.Exists(Path.Combine(assets, "Sprites", "Drivers", driver + look + ".svg")))
                    documents[$"Resources/Prefabs/{driver}{look}.object.json"] = Doc.Write(VehicleTemplates.DriverPicture(driver + look));
        documents["Resources/toughground.object.json"] = Doc.Write(VehicleTemplates.ToughGround());
        documents["Resources/startcollider.object.json"] = Doc.Write(VehicleTemplates.StartColliderTemplate());
        return documents;
    }
}
