using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>Panels carry one look per language group; Chinese has its own, every other language the English one.</summary>
public static class LanguageVariant
{
    public static bool IsChinese => App.Language.CurrentLanguage == Language.Chinese;

    /// <summary>Activates the Chinese or the English object, hides the other, and returns the one shown.</summary>
    public static GameObject? Show(GameObject? chinese, GameObject? english)
    {
        bool cn = IsChinese;
        chinese?.SetActive(cn);
        english?.SetActive(!cn);
        return cn ? chinese : english;
    }
}
