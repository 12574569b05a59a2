using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Core;

/// <summary>The levels driven to the finish at least once, with any vehicle: the key "Finished" + level name.
/// The picker puts a star on their buttons.</summary>
public static class FinishedLevels
{
    public static bool IsFinished(string level) => Settings.HasKey(Key(level));

    public static void MarkFinished(string level)
    {
        if (level.Length > 0) Settings.SetString(Key(level), "true");
    }

    static string Key(string level) => "Finished" + level;
}
