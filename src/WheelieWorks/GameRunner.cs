using WheelieWorks.Game;
using WheelieWorks.Platform;

namespace WheelieWorks;

/// <summary>Boots the engine and the game, then runs frames headless or in the window.</summary>
static class GameRunner
{
    public static int Run(CommandLine options)
    {
        Device.OverrideLanguage(options.Language is { } l ? MgrLanguage.DeviceLanguageOf(l) : null);
        App.Overrides = new AppOverrides
        {
            ExportType = options.Edition,
            AssetType = options.AssetType,
            ExportModel = options.TestMode ? ExportModel.Debug : null,
            Language = options.Language,
        };
        Engine.Boot(new EngineOptions { DataDir = options.DataDir, Seed = options.Seed });
        SceneManager.SceneLoaded += scene => Console.Out.WriteLine("scene: " + scene.Name);
        // Sounds are synthesized when read; render them all on worker threads while the splash plays.
        Resources.Preload("Audios/");
        IAudioOutput? sound = null;
        try
        {
            if (!SceneManager.Exists(options.Scene)) return Fail($"there is no scene '{options.Scene}'");
            _ = App.Instance;
            // Headless, the bot's road is the whole run; in the window the game stays up for a parent to play on.
            if (options.Autoplay) AutoplayBot.Begin(quitWhenDone: options.Headless);
            var first = SceneManager.LoadSceneAsync(options.Scene);
            void StopOnBrokenStart()
            {
                if (first.Error is not null) Engine.Quit();
            }
            Engine.Drawing += StopOnBrokenStart;
            if (options.Headless) HeadlessHost.Run(options.Frames);
            else
            {
                sound = RaylibAudioOutput.TryOpen();
                Mixer.Instance.Output = sound;
                if (RaylibWindow.Run(new WindowOptions { MaxFrames = options.Frames, ScreenshotPath = options.Screenshot }) < 0)
                    return Fail("no window could be opened (is there a display? try --headless)");
            }
            return first.Error is { } broken ? Fail(broken) : 0;
        }
        catch (InvalidOperationException e)
        {
            return Fail(e.Message);
        }
        finally
        {
            Engine.Shutdown();
            Mixer.Instance.Output = null;
            (sound as IDisposable)?.Dispose();
        }
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine("WheelieWorks: " + message);
        return 1;
    }
}
