using System.Text.Json;
using System.Text.Json.Serialization;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Family;

/// <summary>What a grown-up chose for the game, kept in "family-settings.json" of the config folder, apart from the
/// child's progress: the window, the sound, the language, gentle mode and house ads.</summary>
public sealed class FamilySettings
{
    public const string FileName = "family-settings.json";
    const int MaxFileBytes = 64 * 1024;

    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        Converters = { new JsonStringEnumConverter<Language>(allowIntegerValues: false) },
    };

    public bool FullScreen { get; set; }
    /// <summary>The window's last place and size out of full screen; a width of 0 fits it to the screen.</summary>
    public int WindowX { get; set; }
    public int WindowY { get; set; }
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public bool Mute { get; set; }
    /// <summary>The language the game speaks; null follows the device.</summary>
    public Language? Language { get; set; }
    public bool GentleMode { get; set; }
    public bool HouseAds { get; set; } = true;

    /// <summary>The settings of this run; a fresh set until <see cref="Open"/> reads the file.</summary>
    public static FamilySettings Current { get; private set; } = new();

    /// <summary>The file <see cref="Current"/> came from and is saved to; empty before <see cref="Open"/>.</summary>
    public static string FilePath { get; private set; } = "";

    /// <summary>True for this run only: the command line's --mute, which a saved choice never overrides.</summary>
    public static bool MutedForRun { get; set; }

    /// <summary>Raised after every change has been saved.</summary>
    public static event Action? Changed;

    /// <summary>Reads the settings of the config folder. A missing file gives defaults; a broken one is moved
    /// aside (logged) and defaults are used; one that can't be read at all, or is no plain file (a FIFO, a
    /// device), is left alone and never saved over. A temporary file left by a cut-off save is removed.</summary>
    public static FamilySettings Open(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        Changed = null;
        _held = false;
        Current = Read(FilePath);
        return Current;
    }

    /// <summary>Back to defaults with no file behind them, for a fresh start in the same process.</summary>
    public static void UseDefaults()
    {
        Current = new FamilySettings();
        FilePath = "";
        Changed = null;
        MutedForRun = false;
        _held = false;
    }

    // the file could be neither read nor moved aside: whatever it holds is not overwritten this run
    static bool _held;

    static FamilySettings Read(string path)
    {
        AtomicFile.RemoveLeftover(path);
        ReadOnlyMemory<byte> bytes;
        try
        {
            if (WholeFile.Read(path, MaxFileBytes) is not { } read) return new FamilySettings();
            bytes = read;
        }
        catch (InvalidDataException e)
        {
            return SetAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _held = true;
            Log.Warning($"family settings {path} can't be read ({e.Message}); this run uses defaults and leaves the file as it is");
            return new FamilySettings();
        }
        try
        {
            var read = JsonSerializer.Deserialize<FamilySettings>(bytes.Span, Json) ?? throw new JsonException("the document is null");
            return read.Fault() is { } fault ? SetAside(path, fault) : read;
        }
        catch (JsonException e)
        {
            return SetAside(path, e.Message);
        }
    }

    /// <summary>What makes read values unusable; a hand-edited file may hold anything.</summary>
    string? Fault()
    {
        if (!float.IsFinite(MusicVolume) || MusicVolume is < 0 or > 1) return $"MusicVolume {MusicVolume} is not between 0 and 1";
        if (!float.IsFinite(EffectsVolume) || EffectsVolume is < 0 or > 1) return $"EffectsVolume {EffectsVolume} is not between 0 and 1";
        if (WindowWidth < 0 || WindowHeight < 0 || WindowWidth > 16384 || WindowHeight > 16384) return $"the window size {WindowWidth}x{WindowHeight} is not a size";
        if (Language is { } l && !Enum.IsDefined(l)) return $"Language {l} is not a language of the game";
        return null;
    }

    static FamilySettings SetAside(string path, string reason)
    {
        try
        {
            var aside = FileAside.Move(path);
            Log.Warning($"family settings {path} could not be read ({reason}); moved aside to {aside}, starting with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _held = true;
            Log.Warning($"family settings {path} could not be read ({reason}) nor moved aside ({e.Message}); this run uses defaults and leaves it as it is");
        }
        return new FamilySettings();
    }

    /// <summary>Changes the current settings and writes them at once; a failed write is logged and the
    /// change still holds for this run.</summary>
    public static void Change(Action<FamilySettings> change)
    {
        change(Current);
        Save();
        Changed?.Invoke();
    }

    static void Save()
    {
        if (FilePath.Length == 0 || _held) return;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Current, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"family settings could not be saved to {FilePath}: {e.Message}");
        }
    }

    /// <summary>Whether sound is heard this run.</summary>
    [JsonIgnore]
    public bool Silent => Mute || MutedForRun;
}
