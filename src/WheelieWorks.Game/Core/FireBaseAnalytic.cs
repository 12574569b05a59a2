namespace WheelieWorks.Game.Core;

/// <summary>Analytics hook for level completion; the event name is formed and nothing is sent.</summary>
public static class FireBaseAnalytic
{
    public static string LastEvent { get; private set; } = "";

    public static void LevelComplete(string levelName) => LastEvent = "LevelComplete_" + levelName;
}
