using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Backend;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks;

/// <summary>Boots the engine and the game, then runs frames headless or in the window.</summary>
static class GameRunner
{
    public static int Run(CommandLine options)
    {
        if (options.Asked is { } asked)
        {
            Console.Out.Write(asked == CommandLine.Request.Version ? CommandLineHelp.Version + "\n" : CommandLineHelp.Usage);
            return 0;
        }
        string dataDir = options.DataDir ?? EngineOptions.DefaultDataDir();
        // the lists save nothing: they may run beside the game
        bool lists = options.ListLevels || options.ListVehicles;
        using var copy = lists ? null : DataFolderLock.Take(dataDir);
        if (!lists && copy is null)
        {
            // a family double-clicking twice: the game is up already
            Say($"the game is already running on the data folder '{dataDir}'; this copy ends");
            return 0;
        }
        Device.OverrideLanguage(options.Language is { } l ? MgrLanguage.DeviceLanguageOf(l) : null);
        App.Overrides = new AppOverrides
        {
            ExportType = options.Edition,
            AssetType = options.AssetType,
            ExportModel = options.TestMode ? ExportModel.Debug : null,
            Language = options.Language,
            AdServer = options.AdServer,
        };
        var (width, height) = options.WindowSize ?? (WindowFit.FallbackWidth, WindowFit.FallbackHeight);
        Engine.Boot(new EngineOptions
        {
            AssetsRoot = options.AssetsRoot, DataDir = options.DataDir, Seed = options.Seed, ScreenWidth = width, ScreenHeight = height,
            SoundCacheDir = Path.Combine(dataDir, "Sounds"),
            // a run given its own data folder keeps everything there and touches nothing of the user's
            ConfigDir = options.ConfigDir ?? options.DataDir,
        });
        var family = FamilySettings.Open(Engine.ConfigDir);
        FamilySettings.MutedForRun = options.Mute;
        Screen.FullScreen = options.FullScreen ?? family.FullScreen;
        SceneManager.SceneLoaded += scene => Console.Out.WriteLine("scene: " + scene.Name);
        // a release run has its log off; where the progress failed to go, and a fault in the game's code, must still be told
        Settings.SaveFailed += SayWithTheLogOff;
        BehaviourFaults.Reported += SayWithTheLogOff;
        // Sounds are synthesized when read; render them all on worker threads while the splash plays.
        Resources.Preload("Audios/");
        IAudioOutput? sound = null;
        try
        {
            if (lists) return List(options);
            var scene = options.Level is { } file ? AddLevelFile(file) : options.Scene;
            if (scene is null) return 1;
            if (!SceneManager.Exists(scene)) return Fail($"there is no scene '{scene}'");
            if (options.Vehicle is { } key && !Resources.Exists(VehicleTemplate(key)))
            {
                if (Read(VehicleKeys) is not { } keys) return 1;
                Say($"--vehicle takes one of {string.Join(", ", keys)}, not '{key}'");
                return 2;
            }
            _ = App.Instance;
            if (options.Vehicle is { } vehicle) App.Data.CarPrefab = Resources.Load<GameObject>(VehicleTemplate(vehicle));
            // Headless, the bot's road is the whole run; in the window the game stays up for a parent to play on.
            if (options.Autoplay)
            {
                var bot = AutoplayBot.Begin(quitWhenDone: options.Headless, options.Vehicle ?? "");
                bot.NoTaps = options.NoTaps;
                bot.ThroughGamepad = options.Gamepad;
                // started in a level, the bot drives that one
                if (options.Level is not null || LevelCatalogue.Load().Levels.Any(l => l.Name == scene)) bot.Level = scene;
            }
            var first = SceneManager.LoadSceneAsync(scene);
            void StopOnBrokenStart()
            {
                if (first.Error is { } broken) Engine.Quit(broken);
            }
            Engine.Drawing += StopOnBrokenStart;
            if (options.Headless)
            {
                // nobody is there to see a browser open
                UrlOpener.Launch = url => Log.Info("link: " + url);
                HeadlessHost.Run(options.Frames, Clock(options));
            }
            else
            {
                void OpenSound()
                {
                    sound = RaylibAudioOutput.TryOpen();
                    Mixer.Instance.Output = sound;
                }
                if (RaylibWindow.Run(WindowOptionsFor(options, family, OpenSound)) < 0)
                    return Fail("no window could be opened (is there a display? try --headless)");
            }
            return Engine.QuitError is { } error ? Fail(error) : 0;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            return Fail(e.Message);
        }
        finally
        {
            Engine.Shutdown();
            FamilySettings.UseDefaults();
            Mixer.Instance.Output = null;
            (sound as IDisposable)?.Dispose();
        }
    }

    /// <summary>The window as the command line asks, else as it was left: its size and place, remembered
    /// again as it closes.</summary>
    static WindowOptions WindowOptionsFor(CommandLine options, FamilySettings family, Action opened)
    {
        bool remembered = options.WindowSize is null && family.WindowWidth >= WindowFit.MinWidth && family.WindowHeight >= WindowFit.MinHeight;
        return new WindowOptions
        {
            Size = remembered ? (family.WindowWidth, family.WindowHeight) : options.WindowSize,
            Position = remembered ? (family.WindowX, family.WindowY) : null,
            Icon = Resources.Load<Sprite>(WindowIcon)?.TextureFor(128),
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Opened = opened,
            Closing = at => FamilySettings.Change(s => (s.WindowX, s.WindowY, s.WindowWidth, s.WindowHeight) = (at.X, at.Y, at.Width, at.Height)),
        };
    }

    const string WindowIcon = "Sprites/Service/icon_window";

    /// <summary>The simulated frames of a headless run; the jitter follows --seed like the game's own numbers.</summary>
    static FrameClock Clock(CommandLine options)
        => new(options.FrameTime ?? FrameClock.Steady60.FrameTime, options.FrameJitter ?? 0, options.Seed ?? Environment.TickCount);

    /// <summary>The level file's scene name, or null when it can't be played (said on standard error).</summary>
    static string? AddLevelFile(string file)
    {
        string name;
        try
        {
            name = SceneManager.AddSceneFile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"the level '{file}' can't be read: {e.Message}");
            return null;
        }
        if (SceneManager.Validate(name) is not { } fault) return name;
        Fail(fault);
        return null;
    }

    static string VehicleTemplate(string key) => "Prefabs/" + key + "02";

    static IEnumerable<string> VehicleKeys() =>
        Resources.AllPaths.Where(p => p.StartsWith(VehicleLayout.Folder, StringComparison.Ordinal))
            .Select(p => VehicleLayout.Parse(Resources.Load<TextAsset>(p)!.Text, p))
            .OrderBy(v => v.Id).Select(v => v.Key);

    static IEnumerable<string> LevelNames() =>
        LevelCatalogue.Parse(Resources.Load<TextAsset>(LevelCatalogue.ResourcePath)?.Text ?? "", LevelCatalogue.ResourcePath).Levels.Select(l => l.Name);

    /// <summary>The names <paramref name="names"/> reads, or null once a broken document is said in one line.</summary>
    static List<string>? Read(Func<IEnumerable<string>> names)
    {
        try
        {
            return names().ToList();
        }
        catch (FormatException e)
        {
            Fail(e.Message);
            return null;
        }
    }

    static int List(CommandLine options)
    {
        if (Read(options.ListLevels ? LevelNames : VehicleKeys) is not { } lines) return 1;
        foreach (var line in lines) Console.Out.WriteLine(line);
        return 0;
    }

    static int Fail(string message)
    {
        Say(message);
        return 1;
    }

    /// <summary>One line of the program's own on standard error; a path or a name in it may come from anywhere.</summary>
    internal static void Say(string message) => Console.Error.WriteLine("WheelieWorks: " + PrintableText.OneLine(message));

    /// <summary>Says what the log, were it on, would have told.</summary>
    static void SayWithTheLogOff(string line)
    {
        if (!Log.Enabled) Say(line);
    }
}
