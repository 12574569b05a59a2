/*
 * Checks the consent question of the HuaWei free edition and the policy pages that the title's
 * privacy button opens. The consent tests step time to either side of a wait, then look at the
 * panel, the saved consent, the game's time scale and the log line that marks the start of the
 * caches. The policy tests open a page and close it by its backdrop or its button.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Service;

public class PrivacyTests
{
    /// <summary>
    /// Compared with the whole text of a message, so it has to match the logged line to the letter.
    /// </summary>
    const string ServicesStart = "privacy step done: house-ad caches start";

    /// <summary>
    /// Looked up again on each use, hidden or not; it throws once PrivacyView has been removed from
    /// the scene.
    /// </summary>
    static GameObject Consent => PanelHost.Find("UI Root/PrivacyView/View");

    [Fact]
    public void A_first_chinese_start_of_the_huawei_free_edition_asks_pauses_and_agreeing_is_remembered()
    {
        using var p = new PanelHost(edition: ExportType.HuaWeiFree, language: Language.Chinese);
        // Together with the next wait this brackets the opening: still hidden at 2.9 seconds,
        // shown at 3.1.
        p.Host.Seconds(2.9f);
        Assert.False(Consent.ActiveSelf);
        p.Host.Seconds(0.2f);
        Assert.True(Consent.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        // the back key does not take the question away
        p.Back();
        Assert.True(Consent.ActiveSelf);
        Assert.Null(EngineObject.FindObjectOfType<ConfirmView>());

        // Consent is saved before the panel has finished closing, and the caches start later
        // still. At 0.8 seconds only the first has happened; by 1.1 the panel is gone, time runs
        // and the line is logged once.
        p.Tap(PanelHost.Find("UI Root/PrivacyView/View/Board/Agree"), 0.8f);
        Assert.True(PrivacyView.HasConsent);
        Assert.False(p.Logged(ServicesStart));
        p.Host.Seconds(0.3f);
        Assert.Throws<InvalidOperationException>(() => PanelHost.Find("UI Root/PrivacyView"));
        Assert.Equal(1, Time.TimeScale);
        Assert.Single(p.Host.Messages, m => m.Text == ServicesStart);
    }

    [Theory]
    [InlineData(Language.Chinese, true, 3f)]
    [InlineData(Language.English, false, 2f)]
    public void Without_a_question_the_caches_start_after_the_wait(Language language, bool agreedBefore, float wait)
    {
        using var p = new PanelHost(edition: ExportType.HuaWeiFree, language: language, beforeLoad: _ =>
        {
            if (agreedBefore) PrivacyView.SetConsent(true);
        });
        // Looks a tenth of a second before and after the wait: 2.9 and 3.1 seconds for Chinese
        // with earlier consent, 1.9 and 2.1 for English.
        p.Host.Seconds(wait - 0.1f);
        Assert.False(p.Logged(ServicesStart));
        p.Host.Seconds(0.2f);
        Assert.True(p.Logged(ServicesStart));
        Assert.False(Consent.ActiveSelf);
        Assert.Equal(agreedBefore, PrivacyView.HasConsent);
    }

    [Fact]
    public void Refusing_ends_the_program_and_asks_again_next_time()
    {
        using var p = new PanelHost(edition: ExportType.HuaWeiFree, language: Language.Chinese);
        p.Host.Seconds(3.1f);
        // The quit is requested within the tap's own two frames. No consent is stored, so the
        // question is still open at the next start.
        p.Tap(PanelHost.Find("UI Root/PrivacyView/View/Board/Refuse"), 0);
        Assert.True(Engine.QuitRequested);
        Assert.Null(Engine.QuitError);
        Assert.False(PrivacyView.HasConsent);
    }

    [Fact]
    public void The_terms_link_of_the_consent_opens_the_policy_page_behind_the_kid_lock()
    {
        using var p = new PanelHost(edition: ExportType.HuaWeiFree, language: Language.Chinese, kidLock: true);
        p.Host.Seconds(3.1f);
        p.Tap(PanelHost.Find("UI Root/PrivacyView/View/Board/Terms"), 0.1f);
        var gate = UnityObjects.One<NumLockView>();
        // Opening the terms is not an answer: the panel stays up and time stays stopped after the
        // link has gone out.
        p.Tap(gate._Anses[gate.AnswerIndex], 0.6f);
        Assert.Equal(["https://wheelieworks.game/privacy/zh"], p.Links);
        Assert.True(Consent.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
    }

    [Theory]
    [InlineData(Language.English, "privacy_english")]
    [InlineData(Language.Chinese, "privacy_chinese")]
    public void The_privacy_button_opens_one_policy_in_the_language_and_the_backdrop_closes_it_silently(Language language, string page)
    {
        using var p = new PanelHost(language: language);
        p.Host.Seconds(1f);
        var button = PanelHost.Find("UI Root/TopRight/PrivacyButton/OK/" + (language == Language.Chinese ? "Chinese" : "English"));
        // a second finger on the button before the panel covers it
        button.SendMessage("OnClick");
        p.Host.Step();
        button.SendMessage("OnClick");
        p.Host.Step();
        var policy = Assert.Single(EngineObject.FindObjectsOfType<PrivacyPolicy>());
        // Only the start of the name is compared, so a suffix on the created object does no harm.
        Assert.StartsWith(page, policy.GameObject.Name);
        // The backdrop removes the page within the tap's two frames, whereas the close button
        // takes more than 0.4 seconds.
        p.Tap(PanelHost.Corner, 0);
        Assert.False(EngineObject.Exists(policy));
    }

    [Fact]
    public void The_close_button_takes_the_policy_away_after_its_shake()
    {
        using var p = new PanelHost();
        var policy = PrivacyButton.OpenPolicy("privacy_english")!.GetComponent<PrivacyPolicy>()!;
        p.Host.Step();
        p.Tap(policy._CloseButton!, 0.4f);
        Assert.True(EngineObject.Exists(policy));
        p.Host.Seconds(0.3f);
        Assert.False(EngineObject.Exists(policy));
    }
}
