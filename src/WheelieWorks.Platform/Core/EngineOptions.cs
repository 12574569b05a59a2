namespace WheelieWorks.Platform.Core;

/// <summary>How the engine is booted: where assets and data live, and whether devices are used.</summary>
public sealed class EngineOptions
{
    /// <summary>The folder holding Scenes/, Resources/, Sprites/, Audios/, Fonts/, StreamingAssets/.</summary>
    public string AssetsRoot { get; init; } = ShippedAssets;

    /// <summary>The assets copied next to the program.</summary>
    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Per-user data folder; null picks the operating system's usual place.</summary>
    public string? DataDir { get; init; }

    /// <summary>Per-user folder of the family's settings document; null picks the operating system's usual place.</summary>
    public string? ConfigDir { get; init; }

    /// <summary>Where long synthesised clips are kept between runs; null renders them every time.</summary>
    public string? SoundCacheDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>Device language name as the game sees it ("French", "ChineseSimplified"); null reads the OS locale.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>Screen size used when no window exists.</summary>
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Where the child's progress lives: the XDG data home on Linux, local application data on Windows,
    /// Application Support on macOS.</summary>
    public static string DefaultDataDir() => PerUserFolder(Environment.SpecialFolder.LocalApplicationData,
        Path.Combine("Library", "Application Support"), "XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>Where a user's settings live: the XDG config home on Linux, roaming application data on Windows,
    /// Preferences on macOS.</summary>
    public static string DefaultConfigDir() => PerUserFolder(Environment.SpecialFolder.ApplicationData,
        Path.Combine("Library", "Preferences"), "XDG_CONFIG_HOME", ".config");

    static string PerUserFolder(Environment.SpecialFolder windows, string underMacHome, string xdgVariable, string xdgFallback)
    {
        const string app = "WheelieWorks";
        if (OperatingSystem.IsWindows()) return Path.Combine(Environment.GetFolderPath(windows), app);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, underMacHome, app);
        return Path.Combine(XdgHome(Environment.GetEnvironmentVariable(xdgVariable), home, xdgFallback), app);
    }

    /// <summary>The XDG data home: the variable when it is an absolute path, else ~/.local/share, as the XDG rules
    /// say (a relative one would put the progress wherever the game happened to be started).</summary>
    internal static string XdgDataHome(string? value, string home) => XdgHome(value, home, Path.Combine(".local", "share"));

    internal static string XdgHome(string? value, string home, string fallback)
        => value is { Length: > 0 } && Path.IsPathFullyQualified(value) ? value : Path.Combine(home, fallback);
}
