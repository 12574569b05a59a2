namespace WheelieWorks.Game.Driving;

/// <summary>Whether a driving level has rings; with rings the no-tap stretches are on.</summary>
public enum SceneRingType
{
    HasRing = 0,
    NoRing = 1,
}
