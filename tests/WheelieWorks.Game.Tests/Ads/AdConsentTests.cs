using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Game.Tests.Service;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Ads;

/// <summary>The HuaWei free edition asks Chinese players for their consent before anything goes online: no
/// house-ad server hears of the game before the player agrees, and every surface asks once they have.</summary>
public class AdConsentTests
{
    [Fact]
    public void No_ad_server_is_asked_while_the_consent_is_pending_and_the_ads_come_after_agreeing()
    {
        using var rig = new AdRig(ExportType.HuaWeiFree, language: Language.Chinese);
        rig.Host.Load("title");
        rig.Host.Seconds(3.2f);
        Assert.True(PanelHost.Find("UI Root/PrivacyView/View").ActiveSelf);
        // the game is paused behind the question, but the frames go on
        rig.Host.Step(300);
        Assert.Empty(rig.Server.Requests);
        Assert.False(App.Data.AdReachable);

        rig.Tap(PanelHost.Find("UI Root/PrivacyView/View/Board/Agree"));
        var button = EngineObject.FindObjectOfType<AdButton>()!;
        rig.Until(() => button._Button!.GetComponent<Platform.UI.UITexture>()!.MainTexture is not null
            && rig.Cached("AD/Texture").Length > 0 && rig.Cached("AIAD/Texture").Length > 0);
        Assert.Contains("ad2/AdConfig.json", rig.Server.Requests);
        Assert.Contains("adtop/AdTopConfig.json", rig.Server.Requests);
    }

    [Theory]
    [InlineData(ExportType.HuaWeiFree, Language.English, false, true)]
    [InlineData(ExportType.HuaWeiFree, Language.Chinese, true, true)]
    [InlineData(ExportType.HuaWeiFree, Language.Chinese, false, false)]
    [InlineData(ExportType.HuaWeiFree, Language.ChineseTraditional, false, false)]
    [InlineData(ExportType.HuaWeiPaid, Language.Chinese, false, true)]
    [InlineData(ExportType.GoogleFree, Language.Chinese, false, true)]
    public void Only_a_pending_question_holds_the_ads_back(ExportType edition, Language language, bool agreedBefore, bool online)
    {
        using var rig = new AdRig(edition, language: language);
        if (agreedBefore) PrivacyView.SetConsent(true);
        Assert.Equal(online, PrivacyConsent.AllowsOnline);
        Assert.Equal(online, App.Data.AdReachable);
    }
}
