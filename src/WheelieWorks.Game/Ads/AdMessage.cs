namespace WheelieWorks.Game.Ads;

/// <summary>The wall configuration "AdConfig.json": the ad button, the ad wall and its posters.</summary>
public sealed class AdMessage
{
    public int Type;
    public AdColor? BGColor;
    public int PosterNum;
    public int AppMaxNum;
    public int GoogleMaxNum;
    public int AmazonMaxNum;
    public int HuaWeiMaxNum;
    public int OthersMaxNum;
    public List<int>? PosterList;
    public List<int>? GoogleList;
    public List<int>? AppleList;
    public List<int>? AmazonList;
    public List<int>? HuaWeiList;
    public List<int>? OthersList;
    public List<AdItemMessage>? ADItemMessages;

    /// <summary>The icon grid of the store's editions in fixed mode.</summary>
    public List<int>? IconList(AdStore store) => store.Pick(GoogleList, AmazonList, HuaWeiList, AppleList);

    /// <summary>Every picture file name the document names, in any language.</summary>
    public HashSet<string> PictureNames() =>
        (ADItemMessages ?? []).SelectMany(e => (string[])[e.ButtonPicture(true), e.ButtonPicture(false), e.IconPicture, e.PosterPicture]).ToHashSet();

    /// <summary>The number of icons of the store's editions in random mode.</summary>
    public int IconCount(AdStore store) => store.Pick(GoogleMaxNum, AmazonMaxNum, HuaWeiMaxNum, AppMaxNum);
}
