/*
 * Checks when the rating prompt appears and what its buttons, the back key and the parental gate
 * do to it. The visit counter in Settings carries the state from one load of the title to the
 * next, and Visit makes such a load within the same host. The last two tests cover the title's own
 * Rate and Contact buttons, which ignore a second tap that comes too soon.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Service;

public class RatingTests
{
    /// <summary>
    /// Finds the prompt even while hidden, but throws once CenterRate has been removed, which is
    /// how the tests see that it was put away.
    /// </summary>
    static GameObject Prompt => PanelHost.Find("UI Root/CenterRate/All");

    /// <summary>Runs the title once more on the same data folder and says whether the prompt showed.</summary>
    static bool Visit(PanelHost p)
    {
        // Goes by way of start so that the title is left and loaded afresh, which counts as a new
        // visit where the edition prompts.
        p.Host.Load("start");
        p.Host.Load("title");
        p.Host.Step();
        return Prompt.ActiveSelf;
    }

    [Fact]
    public void The_amazon_prompt_comes_on_the_fourth_visit_and_after_later_eleven_visits_on()
    {
        // Building the host already loads the title, so this is the first visit and the counter
        // stands at 1. Two more visits bring it to 3, and the fourth shows the prompt.
        using var p = new PanelHost(edition: ExportType.AmazonFree);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(1, Settings.GetInt(CenterRate.CounterKey));
        Assert.False(Visit(p));
        Assert.False(Visit(p));
        Assert.Equal(3, Settings.GetInt(CenterRate.CounterKey));
        Assert.True(Visit(p));
        Assert.True(PanelHost.Find("UI Root/CenterRate/All/Board/Ask_en").ActiveSelf);

        // the buttons listen only after a second
        p.Tap(PanelHost.Find("UI Root/CenterRate/All/Board/LaterButton"), 0.1f);
        Assert.True(Prompt.ActiveSelf);
        p.Host.Seconds(1f);
        p.Tap(PanelHost.Find("UI Root/CenterRate/All/Board/LaterButton"), 0.1f);
        Assert.Throws<InvalidOperationException>(() => PanelHost.Find("UI Root/CenterRate"));
        // From -7, ten visits raise the counter to 3 without a prompt, and the eleventh reaches 4.
        Assert.Equal(-7, Settings.GetInt(CenterRate.CounterKey));
        for (int visit = 0; visit < 10; visit++) Assert.False(Visit(p));
        Assert.True(Visit(p));
    }

    [Fact]
    public void The_back_key_puts_the_prompt_away_unanswered()
    {
        // The load raises 5 to 6 and the prompt still shows, so it is due from 4 upwards and not
        // only at 4. The back key leaves the 6 alone, and the next visit prompts again.
        using var p = new PanelHost(edition: ExportType.AmazonPaid, beforeLoad: _ => Settings.SetInt(CenterRate.CounterKey, 5));
        Assert.True(Prompt.ActiveSelf);
        p.Back();
        Assert.Throws<InvalidOperationException>(() => Prompt);
        Assert.Null(EngineObject.FindObjectOfType<ConfirmView>());
        Assert.Equal(6, Settings.GetInt(CenterRate.CounterKey));
        Assert.True(Visit(p));
    }

    [Theory]
    [InlineData(ExportType.GoogleFree)]
    [InlineData(ExportType.GooglePaid)]
    [InlineData(ExportType.ApplePay)]
    public void Google_and_apple_never_prompt_nor_count(ExportType edition)
    {
        using var p = new PanelHost(edition: edition);
        for (int visit = 0; visit < 5; visit++) Assert.False(Visit(p));
        // The key must be missing altogether, not merely zero: these editions do not write the
        // counter.
        Assert.False(Settings.HasKey(CenterRate.CounterKey));
    }

    [Fact]
    public void Rating_through_the_gate_opens_the_page_once_and_a_cancelled_gate_leaves_the_prompt_up()
    {
        using var p = new PanelHost(edition: ExportType.HuaWeiPaid, kidLock: true, language: Language.Chinese,
            beforeLoad: _ => Settings.SetInt(CenterRate.CounterKey, 3));
        Assert.True(PanelHost.Find("UI Root/CenterRate/All/Board/Ask_cn").ActiveSelf);
        p.Host.Seconds(1.1f);
        var rate = PanelHost.Find("UI Root/CenterRate/All/Board/RateButton");
        p.Tap(rate, 0.1f);
        // Cancelling the gate leaves the prompt up with no link recorded, so the same button can
        // be tapped again.
        p.Tap(UnityObjects.One<NumLockView>()._Close!, 0.7f);
        Assert.True(Prompt.ActiveSelf);
        Assert.Empty(p.Links);

        p.Tap(rate, 0.1f);
        var gate = UnityObjects.One<NumLockView>();
        p.Tap(gate._Anses[gate.AnswerIndex], 0.7f);
        Assert.Equal(["https://appgallery.huawei.com/app/com.wheelieworks.game.full"], p.Links);
        Assert.Throws<InvalidOperationException>(() => PanelHost.Find("UI Root/CenterRate"));
        // Rating sets the counter to the same -7 as the Later button does.
        Assert.Equal(-7, Settings.GetInt(CenterRate.CounterKey));
    }

    [Fact]
    public void The_rate_button_answers_every_tap_but_opens_the_page_once_in_half_a_second()
    {
        using var p = new PanelHost(kidLock: false);
        var ok = PanelHost.Find("UI Root/TopRight/Rate/OK");
        // Each tap takes two frames, so the second falls well within the half second and opens
        // nothing. After the wait a further tap opens the page again.
        p.Tap(ok, 0);
        p.Tap(ok, 0);
        Assert.Single(p.Links);
        p.Host.Seconds(0.5f);
        p.Tap(ok, 0);
        Assert.Equal(2, p.Links.Count);
    }

    [Fact]
    public void A_contact_tap_within_its_lock_opens_no_second_panel()
    {
        using var p = new PanelHost(language: Language.Chinese);
        var button = PanelHost.Find("UI Root/TopRight/ContactUs/OK/Button");
        // a second finger on the button before the panel covers it
        button.SendMessage("OnClick");
        p.Host.Step();
        button.SendMessage("OnClick");
        p.Host.Step();
        var page = Assert.Single(EngineObject.FindObjectsOfType<PrivacyPolicy>());
        Assert.StartsWith("contactus_cn", page.GameObject.Name);
    }
}
