using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>Pages outside the game: the rating page of the edition, and the rule that a link waits for a
/// grown-up behind the parental gate when the build asks for it.</summary>
public static class ExternalLink
{
    /// <summary>The rating page of the edition, from the root object's fields.</summary>
    public static string RatePage(App root) => root.ExportType switch
    {
        ExportType.GoogleFree => root.RateUrlGoogleFree,
        ExportType.GooglePaid => root.RateUrlGooglePaid,
        ExportType.AmazonFree => root.RateUrlAmazonFree,
        ExportType.AmazonPaid => root.RateUrlAmazonPaid,
        ExportType.HuaWeiFree => root.RateUrlHuaWeiFree,
        ExportType.HuaWeiPaid => root.RateUrlHuaWeiPaid,
        ExportType.ApplePay => root.RateUrlApplePay,
        _ => "",
    };

    /// <summary>Opens the link at once, or behind the gate when the build has the kid lock on or the
    /// caller insists; <paramref name="afterOpen"/> runs once the link has been handed on.</summary>
    public static void Open(string url, bool gated = false, Action? afterOpen = null)
    {
        void Go()
        {
            UrlOpener.Open(url);
            afterOpen?.Invoke();
        }
        if (gated || App.Instance.UseKidLock) App.Prefab.ShowParentalGate(Go);
        else Go();
    }
}
