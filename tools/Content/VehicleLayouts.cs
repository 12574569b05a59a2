using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;

namespace WheelieWorks.Content;

/// <summary>The hand-edited vehicle layouts every step builds from.</summary>
public static class VehicleLayouts
{
    public static List<VehicleLayout> In(string assets) => VehicleLayout.ReadFolder(Path.Combine(assets, "Resources", VehicleLayout.Folder));
}
