namespace WheelieWorks.Game.Ads;

/// <summary>Which cache a picture download belongs to.</summary>
public enum AdKind
{
    AD = 0,
    AIAD = 1,
}
