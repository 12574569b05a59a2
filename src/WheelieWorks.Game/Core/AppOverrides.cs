namespace WheelieWorks.Game.Core;

/// <summary>Values given on the command line that replace the root template's own, applied as the root wakes.</summary>
public sealed class AppOverrides
{
    public ExportType? ExportType { get; init; }
    public AssetType? AssetType { get; init; }
    public ExportModel? ExportModel { get; init; }
    public int? AppID { get; init; }
    public bool? UseKidLock { get; init; }

    /// <summary>One base address for every house-ad server.</summary>
    public string? AdServer { get; init; }

    /// <summary>Player's language choice in test mode.</summary>
    public Language? Language { get; init; }
}
