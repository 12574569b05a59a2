using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Core;

/// <summary>Whether the game may go online: in the HuaWei free edition a Chinese player must have agreed to the
/// privacy terms first, and until then nothing, not even a house ad, is asked of any server.</summary>
public static class PrivacyConsent
{
    /// <summary>The settings key that holds "true" once the player agreed.</summary>
    public const string Key = "PrivacyView";

    public static bool Given => Settings.HasKey(Key);

    /// <summary>The edition and the language call for the question.</summary>
    public static bool Needed => App.Instance.ExportType == ExportType.HuaWeiFree
        && App.Language.CurrentLanguage is Language.Chinese or Language.ChineseTraditional;

    public static bool AllowsOnline => Given || !Needed;
}
