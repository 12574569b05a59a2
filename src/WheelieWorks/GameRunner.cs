using WheelieWorks.Game;
using WheelieWorks.Platform;

namespace WheelieWorks;

/// <summary>Boots the engine and the game, then runs frames headless or in the window.</summary>
static class GameRunner
{
    const float HeadlessFrame = 1f / 60f;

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
        try
        {
            if (!SceneManager.Exists(options.Scene)) return Fail($"there is no scene '{options.Scene}'");
            _ = App.Instance;
            var first = SceneManager.LoadSceneAsync(options.Scene);
            int frames = 0;
            while (!Engine.QuitRequested && (options.Frames is not { } n || frames < n))
            {
                Engine.Frame(HeadlessFrame);
                frames++;
                if (first.Error is { } broken) return Fail(broken);
            }
            return 0;
        }
        catch (InvalidOperationException e)
        {
            return Fail(e.Message);
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine("WheelieWorks: " + message);
        return 1;
    }
}
