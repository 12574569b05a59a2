using WheelieWorks.Platform;

namespace WheelieWorks.Game.Tests;

/// <summary>Boots the engine on a copy of the game's scenes, documents and art (sound only when asked
/// for), with a fresh data folder, and steps frames at 60 per second.</summary>
public sealed class GameHost : IDisposable
{
    public const float Frame = HeadlessHost.FrameTime;
    static readonly string RepoAssets = FindAssets();

    public GameHost(Action<string>? prepare = null, string? dataDir = null, AppOverrides? overrides = null, bool withSound = false, bool withArt = true)
    {
        Root = Directory.CreateTempSubdirectory("ww-game-").FullName;
        AssetsRoot = Path.Combine(Root, "assets");
        Copy(Path.Combine(RepoAssets, "Scenes"), Path.Combine(AssetsRoot, "Scenes"));
        Copy(Path.Combine(RepoAssets, "Resources"), Path.Combine(AssetsRoot, "Resources"));
        if (withSound) Copy(Path.Combine(RepoAssets, "Audios"), Path.Combine(AssetsRoot, "Audios"));
        if (withArt) Copy(Path.Combine(RepoAssets, "Sprites"), Path.Combine(AssetsRoot, "Sprites"));
        Directory.CreateDirectory(Path.Combine(AssetsRoot, "StreamingAssets"));
        DataDir = dataDir ?? Path.Combine(Root, "data");
        prepare?.Invoke(AssetsRoot);
        App.Overrides = overrides ?? new AppOverrides { ExportModel = ExportModel.Debug };
        Device.OverrideLanguage(SystemLanguage.English);
        TestConsole.MyDebug.Clear();
        Engine.Boot(new EngineOptions { AssetsRoot = AssetsRoot, DataDir = DataDir, Seed = 7 });
        Log.Output = TextWriter.Null;
        Log.MessageReceived += (text, _, type) => Messages.Add((type, text));
        SceneManager.SceneLoaded += scene => Scenes.Add(scene.Name);
    }

    public string Root { get; }
    public string AssetsRoot { get; }
    public string DataDir { get; }
    public List<(LogType Type, string Text)> Messages { get; } = new();
    public List<string> Scenes { get; } = new();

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

    public void StepUntil(Func<bool> condition, int maxFrames = 1200) =>
        Assert.True(HeadlessHost.RunUntil(condition, maxFrames), $"condition not reached in {maxFrames} frames");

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

    static void Copy(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("the repository's assets folder was not found above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        App.Overrides = new AppOverrides();
        Device.OverrideLanguage(null);
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
