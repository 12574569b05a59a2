namespace WheelieWorks.Game.Ads;

/// <summary>The top configuration "AdTopConfig.json": the strip of three icons.</summary>
public sealed class AiAdMessage
{
    public int Type;
    public AdColor? BGColor;
    public int MaxNum;
    public bool _GeneralMode;
    public int _GeneralAdType;
    public List<int>? _GeneralFixedAdList = [];
    public List<int>? _GeneralSmartAdList = [];
    public List<AdUnitMessage>? ADUnitMessages = [];

    /// <summary>Every picture file name the document names.</summary>
    public HashSet<string> PictureNames() => (ADUnitMessages ?? []).Select(u => u.IconPicture).ToHashSet();
}
