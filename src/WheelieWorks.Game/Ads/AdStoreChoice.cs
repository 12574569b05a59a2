namespace WheelieWorks.Game.Ads;

/// <summary>Everything the house ads keep per store is picked in one place.</summary>
public static class AdStoreChoice
{
    public static T Pick<T>(this AdStore store, T google, T amazon, T huawei, T apple) => store switch
    {
        AdStore.Google => google,
        AdStore.Amazon => amazon,
        AdStore.HuaWei => huawei,
        _ => apple,
    };
}
