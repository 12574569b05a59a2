/*
 * Loads the title scene once for each store edition and checks which service panels appear, what
 * they do to the visit counter and game time, and which address each link opens. The expectations
 * come from the Editions table, while PanelHost records links in a list instead of opening them. A
 * second test turns the kid lock on and checks that links wait for the gate's answer.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Service;

/// <summary>The seven store editions differ only in their service panels and where their links go.</summary>
public class EditionTests
{
    /// <summary>
    /// HuaWeiFree has two rows because the language decides there: Chinese asks for consent,
    /// English does not. HuaWeiPaid does not ask even in Chinese.
    /// </summary>
    public static TheoryData<ExportType, Language, bool, bool, string> Editions => new()
    {
        // edition, language, asks consent, prompts for a rating, rating page
        { ExportType.GoogleFree, Language.English, false, false, "https://play.google.com/store/apps/details?id=com.wheelieworks.game" },
        { ExportType.GooglePaid, Language.English, false, false, "https://play.google.com/store/apps/details?id=com.wheelieworks.game.full" },
        { ExportType.AmazonFree, Language.English, false, true, "https://www.amazon.com/gp/mas/dl/android?p=com.wheelieworks.game" },
        { ExportType.AmazonPaid, Language.English, false, true, "https://www.amazon.com/gp/mas/dl/android?p=com.wheelieworks.game.full" },
        { ExportType.HuaWeiFree, Language.Chinese, true, true, "https://appgallery.huawei.com/app/com.wheelieworks.game" },
        { ExportType.HuaWeiFree, Language.English, false, true, "https://appgallery.huawei.com/app/com.wheelieworks.game" },
        { ExportType.HuaWeiPaid, Language.Chinese, false, true, "https://appgallery.huawei.com/app/com.wheelieworks.game.full" },
        { ExportType.ApplePay, Language.English, false, false, "https://apps.apple.com/app/id1001" },
    };

    [Theory]
    [MemberData(nameof(Editions))]
    public void Each_edition_shows_its_own_panels_and_rates_on_its_own_store(ExportType edition, Language language, bool consent, bool prompt, string ratePage)
    {
        // a fourth visit to the title, when the rating prompt is due
        using var p = new PanelHost(edition: edition, kidLock: false, language: language, beforeLoad: _ => Settings.SetInt(CenterRate.CounterKey, 3));
        // Long enough for the consent panel, which opens about three seconds in, and for the
        // caches that start without a question.
        p.Host.Seconds(3.5f);

        Assert.Equal(consent, p.Logged("panel: PrivacyView"));
        Assert.Equal(prompt, p.Logged("panel: CenterRate"));
        // Loading the title raises the counter from 3 to 4 only where the edition prompts;
        // elsewhere it is left at 3.
        Assert.Equal(prompt ? 4 : 3, Settings.GetInt(CenterRate.CounterKey));
        // With consent still to be given this must be false, since the caches wait for the answer.
        // The other editions do not log the line.
        Assert.Equal(edition == ExportType.HuaWeiFree && !consent, p.Logged("privacy step done: house-ad caches start"));
        if (consent)
        {
            Assert.Equal(0, Time.TimeScale);
            p.Tap(PanelHost.Find("UI Root/PrivacyView/View/Board/Agree"), 1.1f);
            Assert.True(p.Logged("privacy step done: house-ad caches start"));
            Assert.Equal(1, Time.TimeScale);
        }
        // HuaWeiFree in Chinese shows both panels, so consent is answered above and the prompt is
        // put away here before the Rate button is tapped.
        if (prompt)
        {
            // Single throws unless exactly one of the three badges is active, so a second visible
            // badge fails too.
            var badge = new[] { "BadgeGoogle", "BadgeAmazon", "BadgeHuaWei" }.Single(b => PanelHost.Find("UI Root/CenterRate/All/Board/" + b).ActiveSelf);
            Assert.Equal(edition is ExportType.AmazonFree or ExportType.AmazonPaid ? "BadgeAmazon" : "BadgeHuaWei", badge);
            p.Tap(PanelHost.Find("UI Root/CenterRate/All/Board/LaterButton"), 0.2f);
        }

        p.Tap(PanelHost.Find("UI Root/TopRight/Rate/OK"), 0.6f);
        Assert.Equal([ratePage], p.Links);

        // the policy's own link waits behind the gate in the Apple edition, even with the kid lock off
        p.Tap(PanelHost.Find(language == Language.Chinese ? "UI Root/TopRight/PrivacyButton/OK/Chinese" : "UI Root/TopRight/PrivacyButton/OK/English"), 0.3f);
        var policy = UnityObjects.One<PrivacyPolicy>();
        p.Tap(policy._UrlButton!, 0.3f);
        // For Apple the gate stands open and only the rating link is recorded; elsewhere there is
        // no gate and the policy link makes two.
        Assert.Equal(edition == ExportType.ApplePay, EngineObject.FindObjectOfType<NumLockView>() is not null);
        Assert.Equal(edition == ExportType.ApplePay ? 1 : 2, p.Links.Count);
    }

    [Theory]
    [InlineData("UI Root/TopRight/Rate/OK")]
    [InlineData("UI Root/TopRight/ContactUs/OK/Button")]
    [InlineData("UI Root/TopRight/PrivacyButton/OK/English")]
    public void With_the_kid_lock_every_link_out_waits_for_the_right_answer(string button)
    {
        using var p = new PanelHost(kidLock: true);
        p.Host.Seconds(1.2f);
        p.Tap(PanelHost.Find(button), 0.3f);
        // The contact and privacy buttons open a page first, and the way out is that page's own
        // link button. The Rate button meets the gate directly.
        if (EngineObject.FindObjectOfType<PrivacyPolicy>() is { } page) p.Tap(page._UrlButton!, 0.3f);
        var gate = UnityObjects.One<NumLockView>();
        Assert.Empty(p.Links);
        p.Tap(gate._Anses[gate.AnswerIndex], 0.6f);
        Assert.Single(p.Links);
        Assert.True(UrlOpener.IsAllowed(p.Links[0]), p.Links[0]);
    }
}
