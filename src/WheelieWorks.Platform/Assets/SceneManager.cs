using System.Text.Json.Nodes;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Platform.Assets;

/// <summary>Scene loading. A load replaces the scene at the start of the next frame: objects not marked
/// to survive are destroyed, the new scene's objects wake, and <see cref="SceneLoaded"/> is raised.
/// Scenes come from loaded bundles first, then from the built-in scenes folder.</summary>
public static class SceneManager
{
    public const string SceneExtension = ".scene.json";

    static readonly List<AssetBundle> Bundles = new();
    static readonly List<AsyncOperation> Pending = new();
    static readonly Dictionary<string, string> Files = new(StringComparer.Ordinal);
    static readonly Dictionary<string, (string Json, string? Fault)> Verdicts = new(StringComparer.Ordinal);
    static string _scenesFolder = "";
    static int _nextHandle;

    public static Scene ActiveScene { get; private set; }

    /// <summary>Raised after a scene's objects have woken, before their first frame.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static void Reset(string assetsRoot)
    {
        _scenesFolder = Path.Combine(assetsRoot, "Scenes");
        Bundles.Clear();
        Pending.Clear();
        Files.Clear();
        Verdicts.Clear();
        SceneLoaded = null;
        _nextHandle = 1;
        ActiveScene = new Scene("", 1);
        Engine.World.CurrentScene = 1;
    }

    internal static void RegisterBundle(AssetBundle bundle) => Bundles.Add(bundle);
    internal static void UnregisterBundle(AssetBundle bundle) => Bundles.Remove(bundle);

    public static bool Exists(string name) => Files.ContainsKey(name) || FindBundleScene(name) is not null || File.Exists(BuiltInPath(name));

    /// <summary>Makes a scene document from any folder loadable under the name it gives itself (or its file
    /// name); returns that name. A file that can't be read, or is larger than a resource may be, throws an
    /// <see cref="IOException"/>; a broken document is added all the same, for <see cref="Validate"/> to say why.</summary>
    public static string AddSceneFile(string path)
    {
        var full = Path.GetFullPath(path);
        string json;
        try
        {
            json = SizeLimit.ReadText(full, SizeLimit.AssetBytes);
        }
        catch (InvalidDataException e)
        {
            throw new IOException(e.Message, e);
        }
        string name;
        try
        {
            name = StrictJson.Parse(json) is JsonObject root && root["name"] is JsonValue value && value.TryGetValue<string>(out var given) ? given : "";
        }
        catch (FormatException)
        {
            name = "";
        }
        if (name.Length == 0) name = Path.GetFileName(full).Split('.')[0];
        Files[name] = full;
        return name;
    }

    /// <summary>Reads a scene's document without loading it: the fault that would stop it loading, or null.
    /// The verdict on a document is kept until it changes: the templates it reads stay the same until the
    /// next boot, and the level picker asks about every level each time it opens.</summary>
    public static string? Validate(string name)
    {
        var op = Begin(name);
        if (op.ReadError is { } readError) return readError;
        var json = op.Json!;
        if (Verdicts.TryGetValue(name, out var known) && known.Json == json) return known.Fault;
        string? fault = null;
        try
        {
            DocumentReader.ReadScene(json, op.Source, Resources.LoadForField);
        }
        catch (DocumentException e)
        {
            fault = e.Message;
        }
        Verdicts[name] = (json, fault);
        return fault;
    }

    public static IEnumerable<string> BuiltInScenes => Directory.Exists(_scenesFolder)
        ? Directory.EnumerateFiles(_scenesFolder, "*" + SceneExtension).Select(f => Path.GetFileName(f)[..^SceneExtension.Length])
        : [];

    /// <summary>The file of a built-in scene; a name that is not a plain name has none, so that no name leads
    /// out of the scenes folder.</summary>
    static string? BuiltInPath(string name) => IsPlainName(name) ? Path.Combine(_scenesFolder, name + SceneExtension) : null;

    /// <summary>Whether a scene name can be a file name of its own: not empty, no separators, no "." or "..",
    /// no control characters, no spaces at its ends.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl) && name.Trim() == name;

    static AssetBundle? FindBundleScene(string name)
    {
        foreach (var b in Bundles)
            if (b.IsAlive && b.TryGetScene(name, out _)) return b;
        return null;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public static void LoadScene(string name)
    {
        var op = Begin(name);
        op.Immediate = true;
        Pending.Add(op);
    }

    /// <summary>Reads the scene in the background; with activation held it stops at progress 0.9.</summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        var op = Begin(name);
        Pending.Add(op);
        return op;
    }

    static AsyncOperation Begin(string name)
    {
        if (FindBundleScene(name) is { } bundle)
        {
            bundle.TryGetScene(name, out var json);
            return new AsyncOperation(name, "scene " + name, Task.FromResult(json));
        }
        if (!Files.TryGetValue(name, out var path)) path = BuiltInPath(name);
        if (path is null || !File.Exists(path))
        {
            var error = $"Scene '{name}' couldn't be loaded because it is neither a built-in scene nor in a loaded bundle";
            Log.Error(error);
            return new AsyncOperation(name, "scene " + name, Task.FromException<string>(new FileNotFoundException(error)));
        }
        // Scene files are small: read now, so that frames see the same progress on every machine.
        try
        {
            return new AsyncOperation(name, Files.ContainsKey(name) ? path : "scene " + name, Task.FromResult(SizeLimit.ReadText(path, SizeLimit.AssetBytes)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new AsyncOperation(name, path, Task.FromException<string>(e));
        }
    }

    internal static void ProcessPending()
    {
        while (Pending.Count > 0)
        {
            var op = Pending[0];
            if (!op.ReadyToActivate) return;
            Pending.RemoveAt(0);
            Activate(op);
        }
    }

    static void Activate(AsyncOperation op)
    {
        if (op.ReadError is { } readError)
        {
            op.Fail(readError);
            return;
        }
        List<GameObject> roots;
        try
        {
            roots = DocumentReader.ReadScene(op.Json!, op.Source, Resources.LoadForField);
        }
        catch (DocumentException e)
        {
            Log.Error(e.Message);
            op.Fail(e.Message);
            return;
        }
        Engine.World.UnloadScene();
        var scene = new Scene(op.SceneName, ++_nextHandle);
        ActiveScene = scene;
        Engine.World.CurrentScene = scene.Handle;
        foreach (var root in roots) Engine.World.Adopt(root);
        op.Complete();
        SceneLoaded?.Invoke(scene);
    }
}
