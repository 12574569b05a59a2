using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Selection;

/// <summary>Controller of the vehicle stage; knows the vehicles the child can pick.</summary>
public sealed class MS_Start : MgrScene
{
    public List<GameObject> SelectCarGameobjects = new();
}
