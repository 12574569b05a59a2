using System.Globalization;
using static System.FormattableString;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Backend;

namespace WheelieWorks;

/// <summary>The program's options, parsed from the command line.</summary>
sealed record CommandLine
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string Scene { get; init; } = "splash";
    /// <summary>A level document from any folder, played at once.</summary>
    public string? Level { get; init; }
    public string? Vehicle { get; init; }
    public bool ListLevels { get; init; }
    public bool ListVehicles { get; init; }
    public string? Screenshot { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The bot drives holding the right side only.</summary>
    public bool NoTaps { get; init; }
    public bool Gamepad { get; init; }
    public ExportType? Edition { get; init; }
    public AssetType? AssetType { get; init; }
    public bool TestMode { get; init; }
    public Language? Language { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Where the family's settings are kept; null is --data-dir when given, else the system's place.</summary>
    public string? ConfigDir { get; init; }
    /// <summary>Full screen (true) or a window (false) for this run, over the remembered choice.</summary>
    public bool? FullScreen { get; init; }
    /// <summary>No sound this run, whatever the settings say.</summary>
    public bool Mute { get; init; }
    public int? Seed { get; init; }
    /// <summary>One base address for every house-ad server.</summary>
    public string? AdServer { get; init; }
    /// <summary>Headless frame length and how far each frame may stray from it, in seconds.</summary>
    public float? FrameTime { get; init; }
    public float? FrameJitter { get; init; }
    /// <summary>The window's size in pixels; null fits it to the screen.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>Where the assets are read from: no option sets it, the tests point it at a fixture.</summary>
    internal string AssetsRoot { get; init; } = EngineOptions.ShippedAssets;

    /// <summary>The help or the version asked for instead of a run; null plays.</summary>
    public Request? Asked { get; init; }

    public enum Request { Usage, Version }

    /// <summary>The options, or an error line naming what is wrong, fit to print: a value echoed in it may hold
    /// control characters.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var (options, error) = Read(args);
        return (options, error is null ? null : PrintableText.OneLine(error));
    }

    static (CommandLine? Options, string? Error) Read(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        bool sceneGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            // "--option=value" is "--option value"; a flag given a value is a mistake
            string given = args[i];
            int equals = given.StartsWith("--", StringComparison.Ordinal) ? given.IndexOf('=') : -1;
            string arg = equals < 0 ? given : given[..equals];
            string? attached = equals < 0 ? null : given[(equals + 1)..];
            bool taken = false;
            string Value()
            {
                taken = true;
                if (attached is not null) return attached;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                if (arg is "--help" or "-h" or "--version" && attached is null)
                    return (o with { Asked = arg == "--version" ? Request.Version : Request.Usage }, null);
                sceneGiven |= arg == "--scene";
                o = arg switch
                {
                    "--headless" => o with { Headless = true },
                    "--frames" => o with { Frames = Positive(arg, Value()) },
                    "--scene" => o with { Scene = Value() },
                    "--level" => o with { Level = Value() },
                    "--vehicle" => o with { Vehicle = Value() },
                    "--list-levels" => o with { ListLevels = true },
                    "--list-vehicles" => o with { ListVehicles = true },
                    "--screenshot" => o with { Screenshot = Value() },
                    "--autoplay" => o with { Autoplay = true },
                    "--no-taps" => o with { NoTaps = true },
                    "--gamepad" => o with { Gamepad = true },
                    "--edition" => o with { Edition = EnumValue<ExportType>(arg, Value()) },
                    "--asset-type" => o with { AssetType = EnumValue<AssetType>(arg, Value()) },
                    "--test-mode" => o with { TestMode = true },
                    "--language" => o with { Language = LanguageValue(Value()) },
                    "--data-dir" => o with { DataDir = Folder(arg, Value()) },
                    "--config-dir" => o with { ConfigDir = Folder(arg, Value()) },
                    "--fullscreen" or "--windowed" when o.FullScreen is { } chosen && chosen != (arg == "--fullscreen")
                        => throw new FormatException("--fullscreen and --windowed both choose the window; give one"),
                    "--fullscreen" => o with { FullScreen = true },
                    "--windowed" => o with { FullScreen = false },
                    "--mute" => o with { Mute = true },
                    "--seed" => o with { Seed = Integer(arg, Value()) },
                    "--ad-server" => o with { AdServer = AdServerValue(Value()) },
                    "--frame-time" => o with { FrameTime = Seconds(arg, Value()) },
                    "--frame-jitter" => o with { FrameJitter = Seconds(arg, Value()) },
                    "--window-size" => o with { WindowSize = Size(arg, Value()) },
                    // given a value: refused just below
                    "--help" or "--version" => o,
                    _ => throw new FormatException($"unknown option '{arg}' (--help lists them)"),
                };
                if (attached is not null && !taken) throw new FormatException($"{arg} takes no value, not '{attached}'");
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        if (o.NoTaps && !o.Autoplay) return (null, "--no-taps is a way for --autoplay to drive; add --autoplay");
        if (o.Gamepad && !o.Autoplay) return (null, "--gamepad is a way for --autoplay to play; add --autoplay");
        if (o.Screenshot is not null && o.Headless) return (null, "--screenshot needs a window; drop --headless");
        if (o.Screenshot is { } shot && ScreenshotFault(shot) is { } fault) return (null, fault);
        if ((o.FrameTime ?? o.FrameJitter) is not null && !o.Headless) return (null, "--frame-time and --frame-jitter simulate frames: add --headless");
        float frame = o.FrameTime ?? FrameClock.Steady60.FrameTime;
        if (o.FrameTime is { } t && t > FrameClock.LongestFrame) return (null, Invariant($"--frame-time takes at most {FrameClock.LongestFrame} s, not {t}"));
        if (o.FrameJitter is { } j && j >= frame) return (null, Invariant($"--frame-jitter must be shorter than the frame ({frame:0.####} s), not {j}"));
        if (o.Level is not null && sceneGiven) return (null, "--level and --scene both choose where to start; give one");
        return (o, null);
    }

    /// <summary>What stops a PNG from being written at <paramref name="path"/>, found before a window opens.</summary>
    static string? ScreenshotFault(string path)
    {
        if (Directory.Exists(path) || Path.EndsInDirectorySeparator(path)) return $"--screenshot takes a file, and '{path}' is a folder";
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot writes a PNG: '{path}' does not end in .png";
        for (var dir = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir)) return $"--screenshot can't write into '{dir}': it is a file, not a folder";
            if (Directory.Exists(dir)) break;
        }
        return null;
    }

    static int Integer(string option, string text)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new FormatException($"{option} takes a whole number, not '{text}'");

    /// <summary>A number of seconds; the frame time must be above 0, the jitter may be 0.</summary>
    static float Seconds(string option, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s))
            throw new FormatException($"{option} takes seconds, like 0.033, not '{text}'");
        bool allowed = option == "--frame-jitter" ? s >= 0 : s > 0;
        return allowed ? s : throw new FormatException($"{option} must be {(option == "--frame-jitter" ? "0 or more" : "above 0")}, not '{text}'");
    }

    /// <summary>"WIDTHxHEIGHT" in pixels, each at least the window's smallest size.</summary>
    static (int, int) Size(string option, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= WindowFit.MinWidth && h >= WindowFit.MinHeight && w <= 16384 && h <= 16384)
            return (w, h);
        throw new FormatException($"{option} takes WIDTHxHEIGHT in pixels, at least {WindowFit.MinWidth}x{WindowFit.MinHeight}, not '{text}'");
    }

    /// <summary>An https address, or plain http to this machine (a local house-ad server).</summary>
    static string AdServerValue(string text)
        => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && WheelieWorks.Platform.Web.WebRequest.IsAllowed(text)
            && uri.Query.Length == 0 && uri.Fragment.Length == 0
            ? text
            : throw new FormatException($"--ad-server takes an https address, or http to this machine (http://127.0.0.1:PORT/), not '{text}'");

    static int Positive(string option, string text)
    {
        int n = Integer(option, text);
        return n > 0 ? n : throw new FormatException($"{option} must be above 0");
    }

    /// <summary>The folder as a full path; the progress must not land wherever the game was started from.</summary>
    static string Folder(string option, string text)
        => !string.IsNullOrWhiteSpace(text) && !text.Contains('\0') ? Path.GetFullPath(text) : throw new FormatException($"{option} takes a folder, not '{text}'");

    static T EnumValue<T>(string option, string text) where T : struct, Enum
        => Enum.TryParse<T>(text, ignoreCase: true, out var v) && Enum.IsDefined(v) && !int.TryParse(text, out _)
            ? v
            : throw new FormatException($"{option} takes one of {string.Join(", ", Enum.GetNames<T>())}, not '{text}'");

    /// <summary>A game language name; "Italian" is taken for the game's own spelling.</summary>
    static Language LanguageValue(string text)
        => string.Equals(text, "Italian", StringComparison.OrdinalIgnoreCase) ? WheelieWorks.Game.Core.Language.Itanlian : EnumValue<Language>("--language", text);
}
