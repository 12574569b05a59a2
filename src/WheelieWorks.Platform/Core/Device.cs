/*
 * Tells the game which language to use, as one SystemLanguage value. An override, once set, wins;
 * otherwise the current UI culture is mapped by FromCulture at each read, so nothing is cached.
 */
using System.Globalization;

namespace WheelieWorks.Platform.Core;

/// <summary>What the game asks of the machine it runs on.</summary>
public static class Device
{
    static SystemLanguage? _override;

    /// <summary>The operating system's user interface language, unless the command line set one.</summary>
    public static SystemLanguage SystemLanguage => _override ?? FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>
    /// Passing null drops the override, and the culture decides again.
    /// </summary>
    public static void OverrideLanguage(SystemLanguage? language) => _override = language;

    /// <summary>
    /// Maps by language alone, ignoring the region, except for Chinese: fr-CA and fr-FR both give
    /// French.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        var name = culture.Name;
        // The invariant culture has an empty name and so no language to map.
        if (name.Length == 0) return SystemLanguage.Unknown;
        // Chinese is settled from the full name before the switch, because the two-letter code
        // loses script and region, and the switch has no arm for zh.
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            // Traditional is recognised by script or by region: zh-Hant and zh-TW both end here.
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase))
                return SystemLanguage.ChineseTraditional;
            // A bare zh says nothing about the script and stays plain Chinese; other names, such
            // as zh-CN, count as simplified.
            return name.Length == 2 ? SystemLanguage.Chinese : SystemLanguage.ChineseSimplified;
        }
        // Several codes may share one value, as nb, nn and no do; a language without an arm gives
        // Unknown rather than an exception.
        return culture.TwoLetterISOLanguageName switch
        {
            "af" => SystemLanguage.Afrikaans, "ar" => SystemLanguage.Arabic, "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian, "bg" => SystemLanguage.Bulgarian, "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech, "da" => SystemLanguage.Danish, "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English, "et" => SystemLanguage.Estonian, "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish, "fr" => SystemLanguage.French, "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek, "he" => SystemLanguage.Hebrew, "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic, "id" => SystemLanguage.Indonesian, "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese, "ko" => SystemLanguage.Korean, "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian, "nb" or "nn" or "no" => SystemLanguage.Norwegian, "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese, "ro" => SystemLanguage.Romanian, "ru" => SystemLanguage.Russian,
            "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian, "sk" => SystemLanguage.Slovak, "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish, "sv" => SystemLanguage.Swedish, "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish, "uk" => SystemLanguage.Ukrainian, "vi" => SystemLanguage.Vietnamese,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        };
    }
}
