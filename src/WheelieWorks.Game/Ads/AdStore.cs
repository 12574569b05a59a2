namespace WheelieWorks.Game.Ads;

/// <summary>The store an edition sells through: everything in the house ads that differs by store follows it.</summary>
public enum AdStore
{
    Google,
    Amazon,
    HuaWei,
    Apple,
}
