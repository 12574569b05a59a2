using System.IO.Compression;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Platform.Assets;

/// <summary>A loaded ".pakx" bundle: a zip of documents and assets laid out like the resource folders.
/// Scenes inside it can be loaded by name while it is loaded.</summary>
public sealed class AssetBundle : EngineObject
{
    readonly Dictionary<string, (string Entry, byte[] Bytes)> _entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _scenes = new(StringComparer.Ordinal);
    readonly Dictionary<string, EngineObject> _loaded = new(StringComparer.Ordinal);
    readonly HashSet<string> _broken = new(StringComparer.Ordinal);

    AssetBundle(string name) => Name = name;

    public IEnumerable<string> AssetNames => _entries.Keys;
    public IEnumerable<string> SceneNames => _scenes.Keys;

    /// <summary>Reads a bundle from its bytes; a broken zip is an <see cref="InvalidDataException"/>.</summary>
    public static AssetBundle FromBytes(string name, byte[] bytes)
    {
        var bundle = new AssetBundle(name);
        using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        long unpacked = 0;
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            var fileName = entry.FullName.Replace('\\', '/');
            using var stream = entry.Open();
            var data = SizeLimit.ReadAll(stream, entry.Length, SizeLimit.AssetBytes, $"the entry '{fileName}'");
            if ((unpacked += data.Length) > SizeLimit.DownloadBytes)
                throw new InvalidDataException($"the bundle '{name}' unpacks to more than {SizeLimit.DownloadBytes >> 20} MB, the most the game reads");
            if (fileName.EndsWith(SceneManager.SceneExtension, StringComparison.Ordinal))
            {
                var sceneName = Path.GetFileName(fileName)[..^SceneManager.SceneExtension.Length];
                bundle._scenes[sceneName] = System.Text.Encoding.UTF8.GetString(data);
                continue;
            }
            if (Resources.SplitExtension(fileName) is { } split) bundle._entries[split.Path] = (fileName, data);
        }
        SceneManager.RegisterBundle(bundle);
        return bundle;
    }

    internal bool TryGetScene(string name, out string json) => _scenes.TryGetValue(name, out json!);

    /// <summary>The asset whose path, or whose last path segment, is the name; null when absent or unreadable.</summary>
    public EngineObject? LoadAsset(string name, Type? type = null)
    {
        if (!IsAlive) return null;
        var key = _entries.ContainsKey(name) ? name : _entries.Keys.FirstOrDefault(k => k.EndsWith("/" + name, StringComparison.Ordinal));
        // A broken entry is reported once, not on every use.
        if (key is null || _broken.Contains(key)) return null;
        if (!_loaded.TryGetValue(key, out var asset))
        {
            var (entry, bytes) = _entries[key];
            try
            {
                var split = Resources.SplitExtension(Path.GetFileName(entry))!.Value;
                asset = split.Load(key, bytes);
            }
            catch (Exception e) when (e is DocumentException or FormatException or InvalidDataException)
            {
                Log.Error($"asset '{key}' of bundle '{Name}' could not be loaded: {e.Message}");
                _broken.Add(key);
                return null;
            }
            if (asset is null) return null;
            if (asset is Asset a) a.Path = key;
            _loaded[key] = asset;
        }
        return type is null ? asset : DocumentReader.Adapt(asset, type);
    }

    public T? LoadAsset<T>(string name) where T : EngineObject => LoadAsset(name, typeof(T)) as T;

    /// <summary>Asynchronous form: the asset is ready when the request is done.</summary>
    public AssetBundleRequest LoadAssetAsync(string name, Type? type = null) => new(this, name, type);

    /// <summary>Unloads the bundle; with unloadAllLoadedObjects the assets taken from it die too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsAlive) return;
        if (unloadAllLoadedObjects)
            foreach (var asset in _loaded.Values) asset.IsAlive = false;
        _loaded.Clear();
        _entries.Clear();
        SceneManager.UnregisterBundle(this);
        IsAlive = false;
    }
}
