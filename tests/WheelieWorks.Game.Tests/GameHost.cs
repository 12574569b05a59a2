using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

/// <summary>Boots the engine on a copy of the game's scenes, documents and art (sound only when asked
/// for), with a fresh data folder, and steps frames at 60 per second.</summary>
public sealed class GameHost : IDisposable
{
    public const float Frame = HeadlessHost.FrameTime;
    readonly TempFolder _root = new("ww-game-");

    public GameHost(Action<string>? prepare = null, string? dataDir = null, AppOverrides? overrides = null, bool withSound = false, bool withArt = true)
    {
        // what a grown-up chose never leaks from one test into the next
        FamilySettings.UseDefaults();
        AssetsRoot = _root["assets"];
        DataDir = dataDir ?? _root["data"];
        try
        {
            TestRepo.CopyAssets(AssetsRoot, "Scenes", "Resources");
            if (withSound) TestRepo.CopyAssets(AssetsRoot, "Audios");
            // labels measure their text in the game's fonts
            if (withArt) TestRepo.CopyAssets(AssetsRoot, "Sprites", "Fonts");
            Directory.CreateDirectory(Path.Combine(AssetsRoot, "StreamingAssets"));
            prepare?.Invoke(AssetsRoot);
            App.Overrides = overrides ?? new AppOverrides { ExportModel = ExportModel.Debug };
            Device.OverrideLanguage(SystemLanguage.English);
            TestConsole.MyDebug.Clear();
            Engine.Boot(new EngineOptions { AssetsRoot = AssetsRoot, DataDir = DataDir, Seed = 7 });
        }
        catch
        {
            // xunit never disposes what failed to construct
            _root.Dispose();
            throw;
        }
        Log.Output = TextWriter.Null;
        Log.MessageReceived += (text, _, type) => Messages.Add((type, text));
        SceneManager.SceneLoaded += scene => Scenes.Add(scene.Name);
    }

    public string Root => _root.Path;
    public string AssetsRoot { get; }
    public string DataDir { get; }
    public List<(LogType Type, string Text)> Messages { get; } = new();
    public List<string> Scenes { get; } = new();

    /// <summary>Runs the set-up of a new host, disposing it when the set-up fails: no using holds it yet.</summary>
    public GameHost With(Action<GameHost> setUp)
    {
        try
        {
            setUp(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Loads a scene as the program does and steps until it is active.</summary>
    public void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Step();
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
    }

    public void Step(int frames = 1) => HeadlessHost.Step(frames);

    /// <summary>Steps whole frames covering the given seconds of game time at a time scale of 1.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public void StepUntil(Func<bool> condition, int maxFrames = 1200, FrameClock? clock = null) =>
        Assert.True(HeadlessHost.RunUntil(condition, maxFrames, clock), $"condition not reached in {maxFrames} frames");

    public static void WriteFile(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>A mono 16-bit WAV of a quiet tone, for clips of an exact length.</summary>
    public static void WriteTone(string assetsRoot, string name, float seconds)
    {
        const int rate = 8000;
        int samples = (int)(seconds * rate);
        using var w = new BinaryWriter(File.Create(Path.Combine(Directory.CreateDirectory(Path.Combine(assetsRoot, "Audios")).FullName, name + ".wav")));
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)(MathF.Sin(i * 0.3f) * 3000));
    }

    public void Dispose()
    {
        Engine.Shutdown();
        FamilySettings.UseDefaults();
        App.Overrides = new AppOverrides();
        Device.OverrideLanguage(null);
        _root.Dispose();
    }
}
