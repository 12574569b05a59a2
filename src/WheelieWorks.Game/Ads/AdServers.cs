using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Game.Ads;

/// <summary>Where the house ads come from: the five servers by store (host names), the web root and the store
/// region, from the document Jsons/AdServers, or one base address for all (--ad-server). With no host the game
/// asks no server and shows no ad.</summary>
public sealed record AdServers
{
    public const string ResourcePath = "Jsons/AdServers";

    /// <summary>Host names of house-ad servers 1 to 5: Google, Amazon, HuaWei, Apple in region "CN", Apple elsewhere.</summary>
    public string[] Servers { get; init; } = [];
    public string WebRoot { get; init; } = "";
    /// <summary>The two-letter store region; only "CN" changes anything.</summary>
    public string StoreRegion { get; init; } = "";
    /// <summary>One base address ("http://127.0.0.1:5123/") for every server, replacing the hosts.</summary>
    public string? Override { get; init; }

    /// <summary>The shipped document with the command line's base over it; a broken document is logged and
    /// leaves the ads off.</summary>
    public static AdServers Load(string? overrideBase)
    {
        AdServers servers;
        try
        {
            var text = Resources.Load<TextAsset>(ResourcePath)?.Text;
            servers = text is null ? new AdServers() : ContentJson.Read<AdServers>(text, ResourcePath);
        }
        catch (FormatException e)
        {
            App.LogError(e.Message);
            servers = new AdServers();
        }
        return servers with { Override = overrideBase };
    }

    public static AdStore StoreOf(ExportType edition) => edition switch
    {
        ExportType.GoogleFree or ExportType.GooglePaid => AdStore.Google,
        ExportType.AmazonFree or ExportType.AmazonPaid => AdStore.Amazon,
        ExportType.HuaWeiFree or ExportType.HuaWeiPaid => AdStore.HuaWei,
        _ => AdStore.Apple,
    };

    /// <summary>"https://HOST/" of the edition's server, the override, or "" when there is none to ask.</summary>
    public string BaseFor(ExportType edition)
    {
        if (Override is { } given) return WebRequest.IsAllowed(given) && !given.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? given.TrimEnd('/') + "/" : "";
        int server = StoreOf(edition) switch
        {
            AdStore.Google => 0,
            AdStore.Amazon => 1,
            AdStore.HuaWei => 2,
            _ => StoreRegion == "CN" ? 3 : 4,
        };
        var host = server < Servers.Length ? Servers[server] : "";
        return IsHostName(host) ? "https://" + host + "/" : "";
    }

    /// <summary>The wall ads' first address, before any configuration is fetched.</summary>
    public string WebRootBase => IsHostName(WebRoot) ? "https://" + WebRoot + "/AD/" : "";

    /// <summary>A host with an optional port, and nothing else.</summary>
    static bool IsHostName(string host) =>
        host.Length > 0 && Uri.TryCreate("https://" + host + "/", UriKind.Absolute, out var uri)
        && uri.Authority.Equals(host, StringComparison.OrdinalIgnoreCase) && uri.AbsolutePath == "/" && WebRequest.IsAllowed(uri.AbsoluteUri);
}
