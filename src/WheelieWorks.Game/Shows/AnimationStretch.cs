using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Shows;

/// <summary>The level's animation stretch, between the objects "ESCAnmationLeft" and "ESCAnmationRight",
/// where a vehicle's show pauses.</summary>
public static class AnimationStretch
{
    public const string LeftName = "ESCAnmationLeft";
    public const string RightName = "ESCAnmationRight";

    public static Transform? FindLeft() => GameObject.Find(LeftName)?.Transform;

    public static Transform? FindRight() => GameObject.Find(RightName)?.Transform;

    /// <summary>Whether x lies between the two ends, both included; a level without the pair has no stretch.</summary>
    public static bool Contains(Transform? left, Transform? right, float x) =>
        EngineObject.Exists(left) && EngineObject.Exists(right) && x >= left!.Position.X && x <= right!.Position.X;
}
