namespace WheelieWorks.Game.Core;

/// <summary>Where scenes and object templates come from.</summary>
public enum AssetType
{
    Resource = 0,
    Bundle = 1,
}
