using System.Text.Json.Serialization;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Ads;

/// <summary>One app of the top configuration; this app's own entry says what the top strip shows.</summary>
public sealed class AdUnitMessage
{
    public int AppID;
    public int SortID;
    public int Version;
    public string? ChineseName;
    public string? EnglishName;
    public string? AppleAdd;
    public string? GoogleAdd;
    public string? AmazonAdd;
    public string? HuaWeiAdd;
    public string? iconName;
    [JsonIgnore] public Texture2D? Icon;
    public List<int>? AppleSmartAdList;
    public List<int>? AppleFixedAdList;
    public List<int>? GoogleSmartAdList;
    public List<int>? GoogleFixedAdList;
    public List<int>? AmazonSmartAdList;
    public List<int>? AmazonFixedAdList;
    public List<int>? HuaWeiSmartAdList;
    public List<int>? HuaWeiFixedAdList;

    public string IconPicture => iconName + ".png";

    public string? StoreLink(AdStore store) => store.Pick(GoogleAdd, AmazonAdd, HuaWeiAdd, AppleAdd);

    /// <summary>The ids this app shows in the store's editions, in order (fixed) or to be shuffled (smart).</summary>
    public List<int>? AdList(AdStore store, bool fixedList) => fixedList
        ? store.Pick(GoogleFixedAdList, AmazonFixedAdList, HuaWeiFixedAdList, AppleFixedAdList)
        : store.Pick(GoogleSmartAdList, AmazonSmartAdList, HuaWeiSmartAdList, AppleSmartAdList);
}
