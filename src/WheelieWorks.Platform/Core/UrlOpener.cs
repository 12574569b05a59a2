using System.Diagnostics;

namespace WheelieWorks.Platform.Core;

/// <summary>
/// Hands a link to the operating system (browser, mail program, store app). Links come from downloaded
/// documents, so only the schemes listed here ever reach the system, and never through a shell.
/// </summary>
public static class UrlOpener
{
    static readonly HashSet<string> Schemes = new(StringComparer.OrdinalIgnoreCase) { "https", "mailto" };

    /// <summary>Who really opens a link; tests and headless runs put a recorder here.</summary>
    public static Action<string> Launch { get; set; } = LaunchWithSystem;

    /// <summary>True when the link was handed on; a refused link is logged and goes nowhere.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"link refused: {Printable(url)}");
            return false;
        }
        try
        {
            Launch(url!);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"link could not be opened: {e.Message}");
            return false;
        }
    }

    public static bool IsAllowed(string? url) =>
        !string.IsNullOrWhiteSpace(url) && url.Length <= 2048 && !url.Any(char.IsControl) && !url.Any(char.IsWhiteSpace)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme)
        && (uri.Scheme != "https" || uri.Host.Length > 0);

    static void LaunchWithSystem(string url)
    {
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { url }, UseShellExecute = false };
        using var process = Process.Start(start);
    }

    static string Printable(string? url) =>
        url is null ? "(none)" : new string(url.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
