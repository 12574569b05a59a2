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
        return Hand(url!);
    }

    /// <summary>Shows a folder in the desktop's file manager, as a file URL. Only a folder that exists is handed
    /// on, never a file: the system would open a file with whatever program it likes, or run it. A refusal is
    /// logged with its reason and the reason returned; null when the folder was handed on.</summary>
    public static string? OpenFolder(string path)
    {
        string? refusal = FolderRefusal(path);
        if (refusal is null && !Hand(new Uri(Path.GetFullPath(path)).AbsoluteUri)) refusal = "no file manager could be started";
        if (refusal is not null) Log.Warning($"folder not opened: {refusal}");
        return refusal;
    }

    static string? FolderRefusal(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Any(char.IsControl) || !Path.IsPathFullyQualified(path)) return $"'{Printable(path)}' is not a full folder path";
        if (File.Exists(path)) return "it is a file, and only folders are opened";
        if (!Directory.Exists(path)) return "the folder does not exist yet: it is made the first time something is saved";
        return null;
    }

    static bool Hand(string url)
    {
        try
        {
            Launch(url);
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
