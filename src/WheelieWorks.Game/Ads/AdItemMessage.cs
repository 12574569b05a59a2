/*
 * Holds one app's entry as AdJson fills it, matching JSON members to fields by exact name, so a
 * renamed field would silently stay at its default; the other members build picture file names and
 * choose a store's link.
 */
namespace WheelieWorks.Game.Ads;

/// <summary>One advertised app of the wall configuration.</summary>
public sealed class AdItemMessage
{
    public int AppID;
    public int SortID;
    public int Version;
    public bool RandomAd;
    public bool RandomAdPoster;
    public string? IconChineseName;
    public string? IconEnglishName;
    public string? AppleAdd;
    public string? GoogleAdd;
    public string? AmazonAdd;
    public string? HuaWeiAdd;
    public string? OthersAdd;
    public string? TitleButtonTexNameEn;
    public string? TitleButtonTexNameCn;
    public string? BigAdTexName;
    public string? IconAdTexName;
    public int BigAdTexHeightEn;
    public int BigAdTexHeightCn;
    public int IconAdTexHeightEn;
    public int IconAdTexHeightCn;

    /// <summary>The ad-button picture's file name in the given language.</summary>
    public string ButtonPicture(bool chinese) => (chinese ? TitleButtonTexNameCn : TitleButtonTexNameEn) + ".png";
    /// <summary>
    /// A missing name leaves only ".png", four characters, which AdPicture.IsSafe refuses as too
    /// short.
    /// </summary>
    public string IconPicture => IconAdTexName + ".png";
    public string PosterPicture => BigAdTexName + ".jpg";

    /// <summary>
    /// AdButton's random icon draw drops entries whose link here is null or empty.
    /// </summary>
    public string? StoreLink(AdStore store) => store.Pick(GoogleAdd, AmazonAdd, HuaWeiAdd, AppleAdd);
}
