/*
 * Sets the language manager's public fields, then reads CurrentLanguage to see which language it
 * settles on. The supported set is a bit mask, and the language source decides whether the device
 * or the chosen language is the candidate; English is the result when the candidate is not
 * accepted. Further tests pin the list built on waking, the name tables indexed by Language, and
 * the mapping from culture names to device languages.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class MgrLanguageTests
{
    /// <summary>
    /// Configures the shared App.Language instance, so a host must exist first and all three fields
    /// must be set before CurrentLanguage is read.
    /// </summary>
    static MgrLanguage Manager(LanguageSource source, int bits, Language chosen = Language.English)
    {
        var m = App.Language;
        m.type = source;
        m.selectLanguage = bits;
        m.languageType = chosen;
        return m;
    }

    /// <summary>
    /// Each language sets the bit at its enum number, so members numbered 0 and 3 would give 1 | 8
    /// = 9.
    /// </summary>
    static int Bits(params Language[] languages) => languages.Aggregate(0, (b, l) => b | 1 << (int)l);

    /// <summary>
    /// Columns are device language, supported set, expected result and whether the default is
    /// logged. An English device logs it even when English is supported, traditional Chinese does
    /// not settle for Chinese, and Hindi ends at English although its bit is set.
    /// </summary>
    public static TheoryData<SystemLanguage, Language[], Language, bool> DeviceCases => new()
    {
        { SystemLanguage.French, [Language.French, Language.English], Language.French, false },
        { SystemLanguage.French, [Language.English], Language.English, true },
        { SystemLanguage.ChineseSimplified, [Language.Chinese], Language.Chinese, false },
        { SystemLanguage.ChineseTraditional, [Language.Chinese], Language.English, true },
        { SystemLanguage.English, [Language.English], Language.English, true },
        { SystemLanguage.Italian, [Language.Itanlian], Language.Itanlian, false },
        { SystemLanguage.Hindi, [Language.Hindi], Language.English, true },
    };

    [Theory]
    [MemberData(nameof(DeviceCases))]
    public void Release_follows_the_device_within_the_supported_set(SystemLanguage device, Language[] supported, Language expected, bool defaultLogged)
    {
        using var host = new GameHost();
        var m = Manager(LanguageSource.System, Bits(supported));
        Device.OverrideLanguage(device);
        // Drops messages from startup, so only those caused by the read below are examined.
        host.Messages.Clear();
        Assert.Equal(expected, m.CurrentLanguage);
        // Reading CurrentLanguage also stores the result in languageType.
        Assert.Equal(expected, m.languageType);
        Assert.Equal(defaultLogged, host.Messages.Any(x => x.Text == "设置默认系统语音" + device));
    }

    [Fact]
    public void Test_build_falls_back_to_english_when_the_choice_is_not_supported()
    {
        using var host = new GameHost();
        var m = Manager(LanguageSource.Player, Bits(Language.English), Language.Japanese);
        Assert.Equal(Language.English, m.CurrentLanguage);
        Assert.Equal(Language.English, m.languageType);
    }

    [Fact]
    public void Waking_lists_the_supported_languages_in_order()
    {
        using var host = new GameHost();
        // Read for its side effect: waking the app fills the list and logs the names.
        _ = App.Instance;
        Assert.Equal(["Chinese", "ChineseTraditional", "Japanese", "Korean", "Spanish", "Russian", "French", "German", "English", "Portuguese", "Itanlian"],
            App.Language.CurrentSupportLanguageList);
        Assert.Contains(host.Messages, m => m.Text == "简体中文,繁体中文,日语,韩语,西班牙语,俄语,法语,德语,英语,葡萄牙语,意大利语,");
    }

    [Fact]
    public void The_tables_have_an_entry_for_every_language()
    {
        using var host = new GameHost();
        var m = App.Language;
        // The tables are indexed by the enum value, so adding or reordering a Language member
        // means changing both.
        Assert.Equal(26, m.languages.Length);
        Assert.Equal(26, m.tlanguages.Length);
        Assert.Equal("EN", m.tlanguages[(int)Language.English]);
        Assert.Equal("意大利语", m.languages[(int)Language.Itanlian]);
        Assert.Equal("MY(暂不支持)", m.tlanguages[(int)Language.Malay]);
    }

    /// <summary>
    /// Chinese is told apart by region or by script, as in zh-Hant-HK. The empty name is the
    /// invariant culture, which has no device language.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_operating_systems_locale_maps_to_a_device_language(string culture, SystemLanguage expected)
        => Assert.Equal(expected, Device.FromCulture(new System.Globalization.CultureInfo(culture)));
}
