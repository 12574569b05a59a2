using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

/// <summary>Boots a fresh engine on a throw-away assets folder and data folder, and steps frames.</summary>
public sealed class EngineHost : IDisposable
{
    public const float Frame = HeadlessHost.FrameTime;
    readonly TempFolder _root = new("ww-test-");

    public EngineHost(Action<string>? prepareAssets = null, string? dataDir = null)
    {
        AssetsRoot = Path.Combine(Root, "assets");
        Directory.CreateDirectory(AssetsRoot);
        DataDir = dataDir ?? Path.Combine(Root, "data");
        try
        {
            prepareAssets?.Invoke(AssetsRoot);
            // the boot's lines go to standard error before a listener can be added: catch them there
            var (stderr, bootLog) = (Console.Error, new StringWriter());
            Console.SetError(bootLog);
            try
            {
                Engine.Boot(new EngineOptions { AssetsRoot = AssetsRoot, DataDir = DataDir, Seed = 1 });
            }
            finally
            {
                Console.SetError(stderr);
            }
            BootLog = bootLog.ToString();
        }
        catch
        {
            // xunit never disposes what failed to construct
            _root.Dispose();
            throw;
        }
        Log.Output = TextWriter.Null;
        Log.MessageReceived += (text, _, type) => Messages.Add((type, text));
    }

    public string Root => _root.Path;
    public string AssetsRoot { get; }
    public string DataDir { get; }
    public List<(LogType Type, string Text)> Messages { get; } = new();

    /// <summary>What the engine logged while booting, one line each.</summary>
    public string BootLog { get; } = "";

    FrameClock _clock = FrameClock.Steady60;

    public void Step(int frames = 1, float delta = Frame)
    {
        // a new clock only for a new length: the steady-state tests count every byte a step allocates
        if (_clock.FrameTime != delta) _clock = new FrameClock(delta);
        HeadlessHost.Step(frames, _clock);
    }

    /// <summary>Steps until the condition holds; fails after the given number of frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600) =>
        Assert.True(HeadlessHost.RunUntil(condition, maxFrames), $"condition not reached in {maxFrames} frames");

    public void Seconds(float seconds, float delta = Frame) => Step((int)MathF.Ceiling(seconds / delta - 1e-4f), delta);

    public static void WriteFile(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        _root.Dispose();
    }
}
