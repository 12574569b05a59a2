/*
 * Checks how scenes are named, validated, loaded and refused, and how asset bundles add scenes and
 * assets while they are loaded. Host boots an engine whose assets hold scenes one (objects a and
 * b) and two (object c), written by the Scene helper. Loads and bundle requests are only queued by
 * the call and take effect in host.Step(), so tests look at the world before and after stepping.
 * Bad input is built as a real file on disk, and the expected text names what was wrong.
 */
using System.IO.Compression;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Platform.Tests;

public class SceneTests
{
    sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so it outlives each engine and gathers wake-ups from whichever test loads a
        /// scene; a test that counts entries has to clear it first.
        /// </summary>
        public static readonly List<string> Woken = new();
        protected internal override void Awake() => Woken.Add(Name);
    }

    /// <summary>
    /// Gives every object one Marker component, so each object that wakes adds one entry to Woken.
    /// The doubled dollar sign makes single braces plain JSON and double braces the inserted
    /// values.
    /// </summary>
    static string Scene(string name, params string[] objects)
        => $$"""{ "name": "{{name}}", "objects": [ {{string.Join(",", objects.Select(o => $$"""{ "name": "{{o}}", "components": [ { "$type": "Marker" } ] }"""))}} ] }""";

    static EngineHost Host() => new(assets =>
    {
        EngineHost.WriteFile(assets, "Scenes/one.scene.json", Scene("one", "a", "b"));
        EngineHost.WriteFile(assets, "Scenes/two.scene.json", Scene("two", "c"));
    });

    [Fact]
    public void A_verdict_on_a_scene_holds_only_while_its_document_is_the_same()
    {
        using var host = Host();
        // Null means the scene is valid; otherwise the result is the text of the fault.
        Assert.Null(SceneManager.Validate("one"));
        var file = Path.Combine(host.AssetsRoot, "Scenes/one.scene.json");
        File.WriteAllText(file, """{ "name": "one", "objects": [ { "name": "a", "components": [ { "$type": "NoSuchThing" } ] } ] }""");
        Assert.Contains("NoSuchThing", SceneManager.Validate("one"));
        // Asked again with the file unchanged, so a remembered verdict must give the same answer
        // as a fresh one. The rewrite below must then make it lapse.
        Assert.Contains("NoSuchThing", SceneManager.Validate("one"));
        File.WriteAllText(file, Scene("one", "a"));
        Assert.Null(SceneManager.Validate("one"));
    }

    [Fact]
    public void A_scene_file_from_anywhere_with_a_key_twice_is_added_under_its_file_name_and_refused_naming_the_file()
    {
        using var host = Host();
        using var folder = new TempFolder();
        var file = folder["my.scene.json"];
        File.WriteAllText(file, """{ "name": "a", "name": "b", "objects": [] }""");
        // The name is the file name without ".scene.json", not the "a" or "b" inside. Adding
        // succeeds despite the repeated key; the fault appears only on validation.
        Assert.Equal("my", SceneManager.AddSceneFile(file));
        Assert.Equal(file + ": the key 'name' is given twice", SceneManager.Validate("my"));
    }

    [FifoFact]
    public void A_scene_file_that_is_a_fifo_is_refused_unopened()
    {
        using var host = Host();
        using var folder = new TempFolder();
        var fifo = folder["pipe.scene.json"];
        Fifo.Create(fifo);
        // Opening a FIFO for reading blocks until something opens it for writing, so a regression
        // here would hang; the guard runs the call so that such a wait fails the test.
        Fifo.MustNotWaitOn(fifo, () =>
        {
            var e = Assert.Throws<IOException>(() => SceneManager.AddSceneFile(fifo));
            Assert.Equal(fifo + " is a FIFO, not a file", e.Message);
        });
    }

    [Fact]
    public void A_scene_file_larger_than_a_resource_is_refused_unread()
    {
        using var host = Host();
        using var folder = new TempFolder();
        var file = folder["huge.scene.json"];
        // One byte past the limit is the smallest size that must be refused. Setting the length is
        // enough, as no content has to be written to give the file that size.
        using (var stream = File.Create(file)) stream.SetLength(SizeLimit.AssetBytes + 1);
        var e = Assert.Throws<IOException>(() => SceneManager.AddSceneFile(file));
        Assert.Equal(file + " is larger than 64 MB, the most the game reads", e.Message);
        // a built-in scene is read with the same limit
        File.Move(file, Path.Combine(host.AssetsRoot, "Scenes", "huge.scene.json"));
        Assert.Contains("larger than 64 MB", SceneManager.Validate("huge"));
    }

    [Theory]
    [InlineData("../one")]
    [InlineData("Scenes/../one")]
    [InlineData("..")]
    [InlineData("one\n")]
    [InlineData("")]
    public void A_scene_name_is_a_plain_name_never_a_path(string name)
    {
        using var host = Host();
        // "../one" would be a file beside the scenes folder
        EngineHost.WriteFile(host.AssetsRoot, "one.scene.json", Scene("one", "a"));
        // Scene one does exist, so the "one\n" row catches a pattern ending in '$', which in .NET
        // also matches just before a final newline.
        Assert.False(SceneManager.IsPlainName(name));
        Assert.False(SceneManager.Exists(name));
        Assert.NotNull(SceneManager.Validate(name));
    }

    [Fact]
    public void Loading_replaces_the_scene_keeps_survivors_and_raises_the_event_after_waking()
    {
        using var host = Host();
        Marker.Woken.Clear();
        var loaded = new List<(string, int)>();
        // Records how many markers had woken when the event was raised, which is what proves the
        // order of waking and event.
        SceneManager.SceneLoaded += s => loaded.Add((s.Name, Marker.Woken.Count));
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var child = new GameObject("child");
        // Only the parent is marked to survive; the child has to be kept because it hangs below
        // it.
        child.Transform.SetParent(keeper.Transform);
        SceneManager.LoadScene("one");
        // The load is still pending here, and the scene changes in the next step.
        Assert.Null(GameObject.Find("a"));
        host.Step();
        Assert.NotNull(GameObject.Find("a"));
        SceneManager.LoadScene("two");
        host.Step();
        Assert.Null(GameObject.Find("a"));
        Assert.NotNull(GameObject.Find("c"));
        Assert.True(keeper.IsAlive && child.IsAlive);
        // Scene one wakes a and b before its event, giving 2; scene two adds c, giving 3. A count
        // of 0 for the first would mean the event came before waking.
        Assert.Equal([("one", 2), ("two", 3)], loaded);
    }

    [Fact]
    public void Held_activation_stops_at_ninety_percent_until_allowed()
    {
        using var host = Host();
        var op = SceneManager.LoadSceneAsync("one");
        op.AllowSceneActivation = false;
        Assert.Equal(0f, op.Progress);
        // More frames than the load needs, to show that progress rests at 0.9 and does not creep
        // on while activation is held.
        host.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("a"));
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("one", SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("nowhere", "nowhere")]
    [InlineData("broken", "scene broken: objects[0]/a: position: item 0 is not a number")]
    public void A_scene_that_cannot_load_fails_with_an_error_and_nothing_changes(string scene, string error)
    {
        using var host = Host();
        EngineHost.WriteFile(host.AssetsRoot, "Scenes/broken.scene.json", """{ "name": "broken", "objects": [ { "name": "a", "position": [null, 0, 0] } ] }""");
        // A good scene is made active first, so there is something that a failed load could
        // wrongly replace.
        SceneManager.LoadScene("one");
        host.Step();
        var op = SceneManager.LoadSceneAsync(scene);
        host.Step(2);
        // A failed load still counts as done, so code waiting on IsDone does not wait for ever;
        // Error tells the two outcomes apart.
        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
        Assert.Equal("one", SceneManager.ActiveScene.Name);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains(error));
    }

    [Fact]
    public void A_bundle_serves_its_scenes_and_assets_while_loaded()
    {
        using var host = Host();
        var bytes = Zip(("Scenes/three.scene.json", Scene("three", "d")),
                        ("Prefabs/toy.object.json", """{ "name": "toy" }"""));
        File.WriteAllBytes(Path.Combine(host.AssetsRoot, "three.pakx"), bytes);
        var request = WebRequest.GetAssetBundle("file://" + Path.Combine(host.AssetsRoot, "three.pakx"), 0);
        Assert.False(request.IsDone);
        host.Step();
        var bundle = request.AssetBundle!;
        Assert.Null(request.Error);
        Assert.Equal("three", bundle.Name);
        Assert.Equal("toy", bundle.LoadAsset<GameObject>("toy")!.Name);
        // The short name and the path within the bundle lead to one shared object, not to two
        // copies.
        Assert.Same(bundle.LoadAsset("toy"), bundle.LoadAsset("Prefabs/toy"));
        SceneManager.LoadScene("three");
        host.Step();
        Assert.NotNull(GameObject.Find("d"));
        var template = bundle.LoadAsset("toy")!;
        // Passing true also destroys the templates already handed out, so a reference such as this
        // one is dead afterwards, and the bundle's scenes can no longer be found.
        bundle.Unload(true);
        Assert.False(template.IsAlive);
        Assert.False(SceneManager.Exists("three"));
    }

    [Theory]
    [InlineData("missing.pakx", "file not found")]
    [InlineData("broken.pakx", "Failed to decompress")]
    [InlineData("huge.pakx", "the entry 'Prefabs/huge.object.json' is larger than 64 MB")]
    [InlineData("endless.pakx", "endless.pakx is larger than 256 MB")]
    public void A_bad_bundle_reports_an_error_text(string file, string error)
    {
        using var host = Host();
        File.WriteAllText(Path.Combine(host.AssetsRoot, "broken.pakx"), "not a zip");
        // The entry really holds two bytes but claims 1 GB, so the refusal has to come from the
        // declared size, before anything is unpacked.
        File.WriteAllBytes(Path.Combine(host.AssetsRoot, "huge.pakx"), Claiming(1L << 30, Zip(("Prefabs/huge.object.json", "{}"))));
        // a sparse file: nothing is written, and the reader must not try to hold it
        using (var endless = File.Create(Path.Combine(host.AssetsRoot, "endless.pakx"))) endless.SetLength(3L << 30);
        var request = WebRequest.GetAssetBundle("file://" + Path.Combine(host.AssetsRoot, file));
        host.Step();
        Assert.Null(request.AssetBundle);
        Assert.Contains(error, request.Error);
    }

    /// <summary>The zip with its only entry claiming the given unpacked size in the central directory.</summary>
    static byte[] Claiming(long size, byte[] zip)
    {
        // Finds the signature of the central directory header. The unpacked size is the four-byte
        // field 24 bytes after its start, so the size given must fit a uint. The array is changed
        // in place and returned.
        int central = zip.AsSpan().IndexOf("PK\u0001\u0002"u8);
        BitConverter.TryWriteBytes(zip.AsSpan(central + 24, 4), (uint)size);
        return zip;
    }

    static byte[] Zip(params (string Name, string Text)[] entries)
    {
        var ms = new MemoryStream();
        // The archive has to be disposed before the bytes are taken, because the central directory
        // is written only then; leaveOpen keeps the memory stream usable after that. Each writer
        // is closed before the next entry is created, as an archive being created allows one open
        // entry at a time.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in entries)
                using (var w = new StreamWriter(zip.CreateEntry(name).Open())) w.Write(text);
        return ms.ToArray();
    }
}
