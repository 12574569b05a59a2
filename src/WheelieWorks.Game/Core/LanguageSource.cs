namespace WheelieWorks.Game.Core;

/// <summary>Whether the language follows the device or the player's choice.</summary>
public enum LanguageSource
{
    System = 0,
    Player = 1,
}
