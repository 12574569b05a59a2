namespace WheelieWorks.Game;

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

/// <summary>Where scenes and object templates come from.</summary>
public enum AssetType
{
    Resource = 0,
    Bundle = 1,
}

/// <summary>Release, or test mode with logging and the debug console.</summary>
public enum ExportModel
{
    Release = 0,
    Debug = 1,
}

/// <summary>Values given on the command line that replace the root template's own, applied as the root wakes.</summary>
public sealed class AppOverrides
{
    public ExportType? ExportType { get; init; }
    public AssetType? AssetType { get; init; }
    public ExportModel? ExportModel { get; init; }
    public int? AppID { get; init; }
    public bool? UseKidLock { get; init; }

    /// <summary>Player's language choice in test mode.</summary>
    public Language? Language { get; init; }
}
