namespace WheelieWorks.Game.Core;

/// <summary>Store edition of the build.</summary>
public enum ExportType
{
    GoogleFree = 0,
    GooglePaid = 1,
    AmazonFree = 2,
    AmazonPaid = 3,
    HuaWeiFree = 4,
    HuaWeiPaid = 5,
    ApplePay = 6,
}
