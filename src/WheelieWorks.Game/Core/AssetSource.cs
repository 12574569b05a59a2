namespace WheelieWorks.Game.Core;

/// <summary>Where <see cref="MgrPrefab"/> takes an asset from.</summary>
public enum AssetSource
{
    Auto = 0,
    Resources = 1,
    Bundle = 2,
}
