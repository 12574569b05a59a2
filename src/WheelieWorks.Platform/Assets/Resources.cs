using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Platform.Assets;

/// <summary>Loads assets by path. The resource folders are mounted at boot: assets/Resources at the top,
/// assets/Audios under "Audios/" and assets/Sprites under "Sprites/". A path has no extension; each
/// extension has a loader (templates, texts, clips, sprites).</summary>
public static class Resources
{
    /// <summary>Reads an asset from its bytes; the path is the resource path without extension.</summary>
    public delegate EngineObject? Loader(string path, byte[] bytes);

    static readonly List<(string Extension, Loader Load)> Loaders = new();
    static readonly Dictionary<string, string> Index = new(StringComparer.Ordinal);
    static readonly Dictionary<string, EngineObject> Strong = new();
    static readonly Dictionary<string, WeakReference<EngineObject>> Weak = new();
    static readonly HashSet<string> Loading = new();
    static readonly HashSet<string> Broken = new();
    static readonly Dictionary<string, Task<(EngineObject? Asset, string? Error)>> Preloads = new();

    static Resources()
    {
        RegisterLoader(".object.json", LoadTemplate);
        RegisterLoader(".json", static (path, bytes) => new TextAsset(LastSegment(path), bytes));
        RegisterLoader(".txt", static (path, bytes) => new TextAsset(LastSegment(path), bytes));
        RegisterLoader(".wav", static (path, bytes) => WavDecoder.Decode(LastSegment(path), bytes));
        RegisterLoader(".bytes", static (path, bytes) => new TextAsset(LastSegment(path), bytes));
        RegisterLoader(".synth.json", RenderedSounds.Load);
    }

    /// <summary>Adds a loader; longer extensions are tried first, so ".synth.json" wins over ".json".</summary>
    public static void RegisterLoader(string extension, Loader loader)
    {
        Loaders.RemoveAll(l => l.Extension == extension);
        Loaders.Add((extension, loader));
        Loaders.Sort(static (a, b) => b.Extension.Length.CompareTo(a.Extension.Length));
        if (Index.Count > 0) Reindex();
    }

    static string _root = "";

    internal static void Mount(string assetsRoot)
    {
        _root = assetsRoot;
        Clear();
        Reindex();
    }

    static void Reindex()
    {
        Index.Clear();
        AddFolder(Path.Combine(_root, "Resources"), "");
        AddFolder(Path.Combine(_root, "Audios"), "Audios/");
        AddFolder(Path.Combine(_root, "Sprites"), "Sprites/");
    }

    static void AddFolder(string folder, string prefix)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (SplitExtension(relative) is not { } split) continue;
            Index.TryAdd(prefix + split.Path, file);
        }
    }

    /// <summary>The resource path and loader of a file name, by its longest known extension.</summary>
    internal static (string Path, Loader Load)? SplitExtension(string fileName)
    {
        foreach (var (ext, load) in Loaders)
            if (fileName.EndsWith(ext, StringComparison.OrdinalIgnoreCase))
                return (fileName[..^ext.Length], load);
        return null;
    }

    public static bool Exists(string path) => Index.ContainsKey(path);

    /// <summary>Whether the resource is being read right now (further up the stack).</summary>
    internal static bool IsLoading(string path) => Loading.Contains(path);

    public static IEnumerable<string> AllPaths => Index.Keys;

    /// <summary>The asset at the path, or null when there is none or it cannot be read (logged).</summary>
    public static EngineObject? Load(string path)
    {
        if (Strong.TryGetValue(path, out var cached) && cached.IsAlive) return cached;
        if (Weak.TryGetValue(path, out var weak) && weak.TryGetTarget(out var revived) && revived.IsAlive)
        {
            Strong[path] = revived;
            Weak.Remove(path);
            return revived;
        }
        // A broken file stays broken until the next mount: say so once, not on every use.
        if (!Index.TryGetValue(path, out var file) || Broken.Contains(path)) return null;
        if (Preloads.Remove(path, out var preload) && preload.GetAwaiter().GetResult() is var ahead && ahead is not (null, null))
            return Keep(path, Reported(path, ahead));
        if (!Loading.Add(path))
        {
            Log.Error($"resource '{path}' refers to itself while loading");
            return null;
        }
        try
        {
            return Keep(path, Reported(path, ReadFile(path, file)));
        }
        finally
        {
            Loading.Remove(path);
        }
    }

    /// <summary>Reads and decodes a file; the error is returned, not logged, so that workers may call it.</summary>
    static (EngineObject? Asset, string? Error) ReadFile(string path, string file)
    {
        try
        {
            var split = SplitExtension(Path.GetFileName(file))!.Value;
            return (split.Load(path, SizeLimit.ReadFile(file, SizeLimit.AssetBytes)), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DocumentException or FormatException or InvalidDataException)
        {
            return (null, $"resource '{path}' could not be loaded: {e.Message}");
        }
    }

    static EngineObject? Reported(string path, (EngineObject? Asset, string? Error) read)
    {
        RenderedSounds.ReportDamaged();
        if (read.Error is null) return read.Asset;
        Log.Error(read.Error);
        Broken.Add(path);
        return null;
    }

    static EngineObject? Keep(string path, EngineObject? asset)
    {
        if (asset is null) return null;
        if (asset is Asset a) a.Path = path;
        Strong[path] = asset;
        return asset;
    }

    /// <summary>Starts reading every resource under the prefix on worker threads, so that a later
    /// <see cref="Load(string)"/> finds it ready instead of stalling a frame. Only for resources whose
    /// loaders touch nothing but their bytes (sounds).</summary>
    public static void Preload(string prefix)
    {
        foreach (var (path, file) in Index)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && !Strong.ContainsKey(path) && !Preloads.ContainsKey(path))
                Preloads[path] = Task.Run(() => ReadAhead(path, file));
    }

    /// <summary>Longer sounds (the music of a scene) are read when their scene asks for them.</summary>
    const float HeldSoundSeconds = 8;

    /// <summary>A preload's read. A long sound is only rendered into the sound cache, not held: the scene
    /// that plays it reads it back in a few milliseconds, and the game does not carry every scene's music.</summary>
    static (EngineObject? Asset, string? Error) ReadAhead(string path, string file)
    {
        var read = ReadFile(path, file);
        return read.Asset is AudioClip { KeptOnDisk: true, Length: > HeldSoundSeconds } ? (null, null) : read;
    }

    public static T? Load<T>(string path) where T : class => Load(path) as T;

    /// <summary>Loads an asset for a document field: a template for GameObject fields, a component of the
    /// template's root for component fields, the asset itself otherwise.</summary>
    internal static EngineObject? LoadForField(string path, Type type)
    {
        var asset = Load(path);
        return asset is null ? null : DocumentReader.Adapt(asset, type);
    }

    /// <summary>Lets go of every cached asset that nothing else holds on to.</summary>
    public static void UnloadUnusedAssets()
    {
        foreach (var (path, asset) in Strong) Weak[path] = new WeakReference<EngineObject>(asset);
        Strong.Clear();
    }

    internal static void Clear()
    {
        // a preload still running may be writing into the data folder: let it end before the folder is let go of
        foreach (var preload in Preloads.Values) ((IAsyncResult)preload).AsyncWaitHandle.WaitOne();
        Preloads.Clear();
        Strong.Clear();
        Weak.Clear();
        Loading.Clear();
        Broken.Clear();
    }

    static EngineObject LoadTemplate(string path, byte[] bytes)
    {
        var json = System.Text.Encoding.UTF8.GetString(bytes);
        GameObject? early = null;
        try
        {
            return DocumentReader.ReadTemplate(json, path, LoadForField, root =>
            {
                // Known before its fields are read, so that a field may refer to its own template.
                root.AssetPath = path;
                Strong[path] = early = root;
            });
        }
        catch (DocumentException)
        {
            // The half-read template must not be what the next load finds.
            if (early is not null && Strong.TryGetValue(path, out var kept) && kept == early) Strong.Remove(path);
            throw;
        }
    }

    static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
