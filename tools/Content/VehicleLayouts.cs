using WheelieWorks.Game.Selection;

namespace WheelieWorks.Content;

/// <summary>The hand-edited vehicle layouts every step builds from.</summary>
public static class VehicleLayouts
{
    public static List<VehicleLayout> In(string assets) => VehicleLayout.ReadFolder(Path.Combine(assets, "Resources", VehicleLayout.Folder));
}
