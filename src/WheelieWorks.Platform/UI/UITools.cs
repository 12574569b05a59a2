using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.UI;

public static class UITools
{
    /// <summary>Instantiates a template as a child: it takes the parent's layer, and its local position,
    /// rotation and scale are reset, so a panel lands where its parent is.</summary>
    public static GameObject AddChild(GameObject parent, GameObject template)
    {
        var child = EngineObject.Instantiate(template, parent.Transform, worldPositionStays: false);
        child.Layer = parent.Layer;
        child.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        child.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        child.Transform.LocalScale = System.Numerics.Vector3.One;
        return child;
    }
}
