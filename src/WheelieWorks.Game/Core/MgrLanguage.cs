/*
 * Works out the game language from a bit mask of supported languages and a source setting. Reading
 * CurrentLanguage does the work: in player mode it checks the stored choice, otherwise it maps the
 * device language through a table, and both end in English when the result is not supported. The
 * getter also writes its outcome to languageType, so reading it can change state. Awake separately
 * lists the supported names once, for display and logging.
 */
using System.Text;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Decides the language in force: the device's (release) or the player's choice (test mode),
/// within the supported set, English otherwise.</summary>
public sealed class MgrLanguage : Behaviour
{
    /// <summary>
    /// Awake reads entry n for the language numbered n, so the order must follow the enum and the
    /// array must reach Language.Malay.
    /// </summary>
    public string[] languages =
    [
        "简体中文", "繁体中文", "日语", "韩语", "西班牙语", "俄语", "法语", "德语", "丹麦语", "英语", "波兰语", "芬兰语", "挪威语",
        "葡萄牙语", "瑞典语", "泰语", "土耳其语", "意大利语", "印尼语", "越南语", "乌克兰语", "阿拉伯语", "荷兰语",
        "波斯语(暂不支持)", "印地语(暂不支持)", "马来文(暂不支持)",
    ];

    public string[] tlanguages =
    [
        "CN", "HK", "JA", "KO", "ES", "RU", "FR", "DE", "DA", "EN", "PL", "FI", "NO", "PT", "SE", "TH", "TR", "IT", "ID", "VN", "UK", "SA", "NL",
        "FA(暂不支持)", "HI(暂不支持)", "MY(暂不支持)",
    ];

    /// <summary>
    /// Filled in Awake alone, so a later change to selectLanguage shows in IsSupported but not
    /// here.
    /// </summary>
    [NonSerialized] public List<string> CurrentSupportLanguageList = new();
    /// <summary>
    /// Bit n stands for the language numbered n; with English at index 9 of the names above, the
    /// starting value is 1 &lt;&lt; 9 = 512.
    /// </summary>
    public int selectLanguage = 1 << (int)Language.English;
    public Language languageType = Language.English;
    public LanguageSource type = LanguageSource.System;
    readonly StringBuilder _text = new();

    /// <summary>Device languages and the game language each maps to; languages not listed fall back.</summary>
    static readonly Dictionary<SystemLanguage, Language> DeviceMap = new()
    {
        [SystemLanguage.Chinese] = Language.Chinese,
        [SystemLanguage.ChineseSimplified] = Language.Chinese,
        [SystemLanguage.ChineseTraditional] = Language.ChineseTraditional,
        [SystemLanguage.Japanese] = Language.Japanese,
        [SystemLanguage.Korean] = Language.Korean,
        [SystemLanguage.Spanish] = Language.Spanish,
        [SystemLanguage.Russian] = Language.Russian,
        [SystemLanguage.French] = Language.French,
        [SystemLanguage.German] = Language.German,
        [SystemLanguage.Danish] = Language.Danish,
        [SystemLanguage.Polish] = Language.Polish,
        [SystemLanguage.Finnish] = Language.Finnish,
        [SystemLanguage.Norwegian] = Language.Norwegian,
        [SystemLanguage.Portuguese] = Language.Portuguese,
        [SystemLanguage.Swedish] = Language.Swedish,
        [SystemLanguage.Thai] = Language.Thai,
        [SystemLanguage.Turkish] = Language.Turkish,
        [SystemLanguage.Italian] = Language.Itanlian,
        [SystemLanguage.Indonesian] = Language.Indonesian,
        [SystemLanguage.Vietnamese] = Language.Vietnamese,
        [SystemLanguage.Ukrainian] = Language.Ukrainian,
        [SystemLanguage.Arabic] = Language.Arabic,
        [SystemLanguage.Dutch] = Language.Dutch,
    };

    /// <summary>The device language that stands for a game language (the reverse of the device table).</summary>
    public static SystemLanguage DeviceLanguageOf(Language language)
    {
        // Two device values map to Chinese, so the answer is fixed here instead of depending on
        // which the scan meets first.
        if (language == Language.Chinese) return SystemLanguage.ChineseSimplified;
        foreach (var (device, game) in DeviceMap)
            if (game == language) return device;
        // English has no row in the table and is answered here; others without a row, such as
        // Malay, give Unknown.
        return language == Language.English ? SystemLanguage.English : SystemLanguage.Unknown;
    }

    protected override void Awake()
    {
        CurrentSupportLanguageList.Clear();
        _text.Clear();
        for (int n = 0; n <= (int)Language.Malay; n++)
        {
            if ((selectLanguage & (1 << n)) == 0) continue;
            _text.Append(languages[n]).Append(',');
            CurrentSupportLanguageList.Add(((Language)n).ToString());
        }
        App.Log(_text.ToString());
    }

    public Language CurrentLanguage
    {
        get
        {
            if (type == LanguageSource.Player)
            {
                if (IsSupported(languageType)) return languageType;
                // The unsupported choice is overwritten, so it does not come back if the mask
                // later allows it.
                languageType = Language.English;
                return Language.English;
            }
            var device = Device.SystemLanguage;
            // With only English in the mask, a French device finds its row, fails the mask test
            // and falls to the default.
            if (DeviceMap.TryGetValue(device, out var mapped) && IsSupported(mapped))
            {
                languageType = mapped;
                return mapped;
            }
            return UseDefaultLanguage(device);
        }
    }

    /// <summary>
    /// Holds for numbers 0 to 31, since C# shifts an int by the low five bits: 32 would test bit 0.
    /// </summary>
    public bool IsSupported(Language language) => (selectLanguage & (1 << (int)language)) != 0;

    /// <summary>
    /// The value is not checked until CurrentLanguage is read; outside player mode that read
    /// replaces it.
    /// </summary>
    public void SetLanguage(Language language) => languageType = language;
    public void SetLanguage(int language) => languageType = (Language)language;

    public Language UseDefaultLanguage() => UseDefaultLanguage(Device.SystemLanguage);

    Language UseDefaultLanguage(SystemLanguage device)
    {
        App.Log("设置默认系统语音" + device);
        // English is the last resort and is returned without asking the mask.
        languageType = Language.English;
        return Language.English;
    }
}
