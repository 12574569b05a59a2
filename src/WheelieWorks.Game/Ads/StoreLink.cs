using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Ads;

/// <summary>Opens an advertised app's store page: behind the parental gate when the build asks for it, and only
/// for an https link, whatever the downloaded document holds.</summary>
public static class StoreLink
{
    public static AdStore Store => AdServers.StoreOf(App.Instance.ExportType);

    public static void Open(string? link)
    {
        if (!IsStorePage(link))
        {
            App.LogWarning($"house ads: the store link '{AdPicture.Printable(link)}' is refused");
            return;
        }
        if (App.Instance.UseKidLock) App.Prefab.ShowParentalGate(() => UrlOpener.Open(link));
        else UrlOpener.Open(link);
    }

    /// <summary>Every edition's store page is an https address; none needs a character a shell would act on.</summary>
    public static bool IsStorePage(string? link) =>
        UrlOpener.IsAllowed(link) && link!.StartsWith("https://", StringComparison.OrdinalIgnoreCase) && link.IndexOfAny(ShellCharacters) < 0;

    static readonly char[] ShellCharacters = ['$', '`', ';', '|', '<', '>', '"', '\'', '\\', '(', ')', '{', '}', '^'];
}
