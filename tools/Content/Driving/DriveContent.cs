using WheelieWorks.Game.Selection;
using static WheelieWorks.Content.Documents.Doc;

namespace WheelieWorks.Content.Driving;

/// <summary>Every driving template, by path under assets: one per vehicle layout, the driver pictures for the
/// driving scene's wardrobe, and the two helpers the levels put on the car.</summary>
public static class DriveContent
{
    public static SortedDictionary<string, string> Build(string assets)
    {
        var documents = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var layout in VehicleLayouts.In(assets))
            documents[$"Resources/Prefabs/{layout.Key}02.object.json"] = Write(VehicleTemplates.Build(assets, layout));
        foreach (var driver in Drivers.Names)
            foreach (var look in Drivers.Looks)
                documents[$"Resources/Prefabs/{driver}{look}.object.json"] = Write(VehicleTemplates.DriverPicture(driver + look));
        foreach (var (path, template) in VehicleShows.Templates(VehicleLayouts.In(assets)))
            documents[path] = Write(template);
        documents["Resources/toughground.object.json"] = Write(VehicleTemplates.ToughGround());
        documents["Resources/startcollider.object.json"] = Write(VehicleTemplates.StartColliderTemplate());
        return documents;
    }
}
