/*
 * Checks the JSON documents that describe objects and scenes: how DocumentReader fills components
 * and links references, how DocumentWriter turns a tree back into text, and how faults are worded.
 * Car holds a field of nearly each supported kind, and Template fills it. Tests either load that
 * template through Resources, from files that Host writes, or pass JSON straight to the reader
 * with Resources.LoadForField to find assets. PreloadTests then covers loading ahead, including
 * the sound cache, whose static folder must be reset afterwards.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Platform.Tests;

/// <summary>
/// A plain enum with the values 0 and 1. Other numbers, such as 99 or -1, are refused when read.
/// </summary>
public enum Mood { Calm, Happy }

/// <summary>
/// Neither a component nor an asset: it is written inline inside its owner, and copying the owner
/// makes a new Wheel.
/// </summary>
[Serializable]
public sealed class Wheel
{
    public float radius = 1;
    public GameObject? hub;
}

/// <summary>
/// The field names are the keys used in the JSON, so renaming one breaks Template and the expected
/// fault texts.
/// </summary>
public sealed class Car : Behaviour
{
    public string title = "";
    public int count;
    public float speed;
    public bool fast;
    public Mood mood;
    public Vector2 offset;
    public Vector3 spot;
    public Color paint = Color.White;
    public List<int> gears = new();
    public GameObject? driver;
    /// <summary>
    /// Template points this at the car itself, which shows that a cycle can be read, copied and
    /// written.
    /// </summary>
    public Car? partner;
    /// <summary>
    /// Filled from the id of an object, while the field wants its Transform; the reader picks the
    /// part that fits the field's type.
    /// </summary>
    public Transform? seat;
    public Wheel front = new();
    public Wheel[] wheels = [];
    /// <summary>
    /// Stored in the document as a resource path and not as content; copies share the loaded asset.
    /// </summary>
    public TextAsset? notes;
    /// <summary>
    /// Private, but the attribute makes it part of the document, so it must be read, copied and
    /// written like the public fields.
    /// </summary>
    [SerializeField] int secret;
    /// <summary>
    /// Public, but left out of documents and copies: a clone starts with 0 whatever the source
    /// holds.
    /// </summary>
    [NonSerialized] public int scratch;
    public int Secret => secret;
}

/// <summary>A component with a check of its own, as a game behaviour declares one.</summary>
public sealed class Stretch : Behaviour, IDocumentChecked
{
    public float from;
    public float to = 1;
    /// <summary>
    /// Null means the values are accepted. Equal ends are refused as well, since from must be
    /// strictly below to.
    /// </summary>
    public string? Check() => from < to ? null : $"from {from} is not below to {to}";
}

public class DocumentTests
{
    [Fact]
    public void Component_types_are_looked_for_in_the_engine_and_the_assemblies_built_on_it_only()
    {
        // Types are found by their short name, whether they come from the engine or from this test
        // assembly.
        Assert.Equal(typeof(Car), TypeRegistry.Find("Car"));
        Assert.Equal(typeof(Rigidbody2D), TypeRegistry.Find("Rigidbody2D"));
        Assert.True(TypeRegistry.MayHoldComponents(typeof(Car).Assembly));
        Assert.False(TypeRegistry.MayHoldComponents(typeof(object).Assembly));
        Assert.False(TypeRegistry.MayHoldComponents(typeof(System.Text.Json.JsonDocument).Assembly));
    }

    /// <summary>
    /// Components stand before children, so the references to 'driver' point at an id that has not
    /// been read yet; links can be completed only once the whole tree is known. Position has two
    /// numbers, while rotation and scale have one each, to cover the short forms.
    /// </summary>
    const string Template = """
    {
      "name": "car",
      "$id": "root",
      "tag": "Player",
      "layer": 5,
      "position": [1, 2],
      "rotation": 30,
      "scale": 2,
      "components": [
        {
          "$type": "Car",
          "$id": "self",
          "title": "Racer", "count": 3, "speed": 2.5, "fast": true, "mood": "Happy",
          "offset": [1, 2], "spot": [1, 2, 3], "paint": "#FF000080",
          "gears": [1, 2, 3],
          "driver": { "$ref": "driver" },
          "partner": { "$ref": "self" },
          "seat": { "$ref": "driver" },
          "front": { "radius": 0.5, "hub": { "$ref": "root" } },
          "wheels": [ { "radius": 2 }, { "radius": 3 } ],
          "notes": "Jsons/notes",
          "secret": 42
        }
      ],
      "children": [
        { "name": "driver", "$id": "driver", "active": false, "position": [0, 1, 0] }
      ]
    }
    """;

    /// <summary>
    /// Files go below Resources, and code asks for them without that folder or the ending:
    /// Resources/Prefabs/car.object.json is loaded as Prefabs/car. The optional action lets a test
    /// add files before the engine starts.
    /// </summary>
    static EngineHost Host(Action<string>? more = null) => new(assets =>
    {
        EngineHost.WriteFile(assets, "Resources/Prefabs/car.object.json", Template);
        EngineHost.WriteFile(assets, "Resources/Jsons/notes.json", "{\"hello\": 1}");
        more?.Invoke(assets);
    });

    [Fact]
    public void A_template_reads_every_kind_of_field_and_resolves_references()
    {
        using var host = Host();
        var template = Resources.Load<GameObject>("Prefabs/car")!;
        // A loaded template is a pattern, not an object in the running scene; the copies made by
        // Instantiate are live.
        Assert.False(template.IsLive);
        var car = template.GetComponent<Car>()!;
        var driver = template.Transform.Find("driver")!.GameObject;
        Assert.Equal(("Racer", 3, 2.5f, true, Mood.Happy), (car.title, car.count, car.speed, car.fast, car.mood));
        Assert.Equal(new Vector2(1, 2), car.offset);
        Assert.Equal(new Vector3(1, 2, 3), car.spot);
        // The last colour byte is 80 in hexadecimal, 128 of 255, which is 0.502 and equals 0.5 to
        // two decimals.
        Assert.Equal(0.5f, car.paint.A, 2);
        Assert.Equal([1, 2, 3], car.gears);
        Assert.Same(driver, car.driver);
        Assert.Same(car, car.partner);
        Assert.Same(driver.Transform, car.seat);
        Assert.Same(template, car.front.hub);
        Assert.Equal([2f, 3f], car.wheels.Select(w => w.radius));
        Assert.Contains("hello", car.notes!.Text);
        Assert.Equal(42, car.Secret);
        Assert.Equal(("Player", 5), (template.Tag, template.Layer));
        Assert.Equal(30, template.Transform.LocalAngle, 3);
        // A single number for scale applies to all three axes.
        Assert.Equal(new Vector3(2, 2, 2), template.Transform.LocalScale);
        Assert.False(driver.ActiveSelf);
    }

    [Fact]
    public void Instantiate_deep_copies_and_remaps_references_into_the_copy()
    {
        using var host = Host();
        var template = Resources.Load<GameObject>("Prefabs/car")!;
        var copy = EngineObject.Instantiate(template);
        var car = copy.GetComponent<Car>()!;
        var original = template.GetComponent<Car>()!;
        Assert.True(copy.IsLive);
        Assert.Equal("car(Clone)", copy.Name);
        // References that pointed inside the template now point to the matching parts of the copy.
        // If they still led to the template, changing a copy would change its source.
        Assert.Same(copy.Transform.Find("driver")!.GameObject, car.driver);
        Assert.Same(car, car.partner);
        Assert.Same(copy, car.front.hub);
        Assert.NotSame(original.front, car.front);
        Assert.NotSame(original.gears, car.gears);
        // An asset lies outside the copied tree, so it is shared, whereas lists and nested objects
        // above are duplicated.
        Assert.Same(original.notes, car.notes);
        Assert.Equal(42, car.Secret);

        // a live object copies the same way, with its own state
        car.count = 9;
        car.scratch = 5;
        var second = EngineObject.Instantiate(copy).GetComponent<Car>()!;
        Assert.Equal(9, second.count);
        // The source held 5, but the field is not serialized, so the copy has the default.
        Assert.Equal(0, second.scratch);
        Assert.Same(second, second.partner);
    }

    [Fact]
    public void Writing_and_reading_a_tree_gives_the_same_tree()
    {
        using var host = Host();
        var template = Resources.Load<GameObject>("Prefabs/car")!;
        var json = DocumentWriter.WriteTemplate(template);
        var back = DocumentReader.ReadTemplate(json, "round trip", Resources.LoadForField);
        // Comparing two written texts covers the whole tree at once; the lines below check what
        // the text alone cannot show, that links lead to real objects.
        Assert.Equal(json, DocumentWriter.WriteTemplate(back));
        Assert.Same(back.Transform.Find("driver")!.GameObject, back.GetComponent<Car>()!.driver);
        // The path must survive loading, because it is what the writer puts down for an asset
        // field.
        Assert.Equal("Jsons/notes", back.GetComponent<Car>()!.notes!.Path);
    }

    /// <summary>
    /// The faults fall into groups: unknown names, wrong kinds, numbers out of range and keys given
    /// twice. 1e39 is valid JSON but exceeds a float, whose largest value is about 3.4e38. The
    /// constraint 8 lies outside the flags, which together make 7. A mood of "7" is refused because
    /// a number in quotes is not a name.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "x", "components": [ { "$type": "NoSuchType" } ] }""", "unknown component type 'NoSuchType'")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "nope": 1 } ] }""", "no serialized field 'nope'")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "driver": { "$ref": "ghost" } } ] }""", "no object or component with id 'ghost'")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "mood": "Angry" } ] }""", "'Angry' is not a Mood")]
    [InlineData("""{ "name": "x", "layer": 40 }""", "layers run from 0 to 31")]
    [InlineData("""{ "name": "x", """, "not valid JSON")]
    [InlineData("""{ "name": "x", "position": [null, 0, 0] }""", "x: position: item 0 is not a number")]
    [InlineData("""{ "name": "x", "scale": [1, null] }""", "x: scale: item 1 is not a number")]
    [InlineData("""{ "name": "x", "rotation": [0, 0, "a"] }""", "x: rotation: item 2 is not a number")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "paint": [1, 1, null, 1] } ] }""", "x: Car.paint: item 2 is not a number")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "spot": [0, [1]] } ] }""", "x: Car.spot: item 1 is not a number")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "mood": 99 } ] }""", "x: Car.mood: 99 is not a Mood")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "mood": -1 } ] }""", "x: Car.mood: -1 is not a Mood")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "mood": "7" } ] }""", "x: Car.mood: '7' is not a Mood")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Rigidbody2D", "constraints": 8 } ] }""", "8 is not a RigidbodyConstraints2D")]
    [InlineData("""{ "name": "x", "name": "y" }""", "Prefabs/broken: the key 'name' is given twice")]
    [InlineData("""{ "name": "x", "children": [ {}, { "components": [ { "$type": "Car", "speed": 1, "speed": 2 } ] } ] }""", "Prefabs/broken: children[1].components[0]: the key 'speed' is given twice")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "front": { "radius": 1, "radius": 2 } } ] }""", "components[0].front: the key 'radius' is given twice")]
    [InlineData("""{ "name": "x", "a\nb": 1 }""", "unknown key 'a\\nb'")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "speed": 1e39 } ] }""", "x: Car.speed: the number is too large")]
    [InlineData("""{ "name": "x", "components": [ { "$type": "Car", "spot": [0, -1e300] } ] }""", "x: Car.spot: the number is too large")]
    [InlineData("""{ "name": "x", "position": [0, 1e308] }""", "x: position: the number is too large")]
    [InlineData("""{ "name": "x", "position": [0, 100001] }""", "x: position y is 100001, outside -100000 to 100000")]
    [InlineData("""{ "name": "x", "rotation": 1e9 }""", "x: rotation z is 1E+09, outside -100000 to 100000")]
    [InlineData("""{ "name": "x", "scale": [1, 1e4] }""", "x: scale y is 10000, outside -1000 to 1000")]
    [InlineData("""{ "name": "x", "children": [ { "name": "s", "components": [ { "$type": "Stretch", "from": 3, "to": 2 } ] } ] }""", "x/s: Stretch: from 3 is not below to 2")]
    public void A_broken_document_names_the_document_and_the_fault(string json, string fault)
    {
        using var host = Host();
        var e = Assert.Throws<DocumentException>(() => DocumentReader.ReadTemplate(json, "Prefabs/broken", Resources.LoadForField));
        Assert.StartsWith("Prefabs/broken: ", e.Message);
        Assert.Contains(fault, e.Message);
        // A key in the list contains a line break; it has to appear escaped so that a message
        // stays on one line.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("""{ "nmae": "x", "objects": [] }""", "level: unknown key 'nmae'")]
    [InlineData("""{ "name": "a", "name": "b", "objects": [] }""", "level: the key 'name' is given twice")]
    [InlineData("""{ "name": "a", "objects": [ { "name": "o", "$id": "o", "$id": "p" } ] }""", "level: objects[0]: the key '$id' is given twice")]
    public void A_scene_takes_only_its_own_keys_each_once(string json, string fault)
    {
        using var host = Host();
        // The whole message is compared here, so changing its wording or the way positions are
        // counted breaks this test.
        Assert.Equal(fault, Assert.Throws<DocumentException>(() => DocumentReader.ReadScene(json, "level", Resources.LoadForField)).Message);
    }

    [Fact]
    public void A_checked_component_placed_from_a_template_is_checked_with_the_overrides()
    {
        using var host = Host(assets => EngineHost.WriteFile(assets, "Resources/Prefabs/stretch.object.json",
            """{ "name": "s", "components": [ { "$type": "Stretch", "from": 0, "to": 5 } ] }"""));
        // The scene overrides from alone, and to stays 5 from the template: 4 passes and 6 fails.
        // The check must therefore run after the override, on the combined values.
        Assert.Single(DocumentReader.ReadScene("""{ "objects": [ { "$template": "Prefabs/stretch", "set": { "Stretch": { "from": 4 } } } ] }""", "level", Resources.LoadForField));
        var e = Assert.Throws<DocumentException>(() => DocumentReader.ReadScene(
            """{ "objects": [ { "$template": "Prefabs/stretch", "set": { "Stretch": { "from": 6 } } } ] }""", "level", Resources.LoadForField));
        Assert.Equal("level: objects[0]/stretch: set Stretch: Stretch: from 6 is not below to 5", e.Message);
    }

    /// <summary>
    /// A flags enum takes several names separated by commas or the sum of their numbers, so 7 is
    /// accepted for the constraints, while Mood takes just the values it lists.
    /// </summary>
    [Theory]
    [InlineData("\"Happy\"", typeof(Mood), Mood.Happy)]
    [InlineData("1", typeof(Mood), Mood.Happy)]
    [InlineData("\"FreezePositionX, FreezeRotation\"", typeof(RigidbodyConstraints2D), RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation)]
    [InlineData("7", typeof(RigidbodyConstraints2D), RigidbodyConstraints2D.FreezeAll)]
    public void An_enum_takes_the_names_and_numbers_it_lists_and_flags_their_combinations(string json, Type type, object expected) =>
        Assert.Equal(expected, DocumentReader.ReadPlain(System.Text.Json.Nodes.JsonNode.Parse(json), type));

    [Fact]
    public void A_missing_asset_leaves_its_field_empty_and_is_logged()
    {
        using var host = Host();
        // A missing asset is milder than a broken document: the reader logs it, leaves the field
        // null and goes on, so count, which comes after it, is still read.
        var go = DocumentReader.ReadTemplate("""{ "name": "x", "components": [ { "$type": "Car", "notes": "Jsons/missing", "count": 2 } ] }""",
            "Prefabs/gap", Resources.LoadForField);
        var car = go.GetComponent<Car>()!;
        Assert.Null(car.notes);
        Assert.Equal(2, car.count);
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text == "Prefabs/gap: missing asset 'Jsons/missing' (TextAsset)");
    }

    [Fact]
    public void A_broken_resource_loads_as_nothing_and_logs_why()
    {
        // The JSON is valid, but a name must be a string. Resources.Load turns the reader's
        // exception into a null result and a log line.
        using var host = new EngineHost(a => EngineHost.WriteFile(a, "Resources/Prefabs/bad.object.json", "{ \"name\": 5 }"));
        Assert.Null(Resources.Load("Prefabs/bad"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("Prefabs/bad"));
    }
}

/// <summary>
/// Preloading must not change what a later load returns or when its errors are told.
/// </summary>
public class PreloadTests
{
    [Fact]
    public void Preloaded_resources_arrive_as_a_plain_load_would_and_errors_are_logged_on_load()
    {
        using var host = new EngineHost(a =>
        {
            EngineHost.WriteFile(a, "Resources/Sounds/a.json", "{\"a\": 1}");
            EngineHost.WriteFile(a, "Resources/Sounds/bad.object.json", "{ nope");
        });
        Resources.Preload("Sounds/");
        Assert.Contains("\"a\"", Resources.Load<TextAsset>("Sounds/a")!.Text);
        // Repeated loads give the same object, so callers share one asset.
        Assert.Same(Resources.Load("Sounds/a"), Resources.Load("Sounds/a"));
        // Has to stand before the load of the broken file: its fault may be known from the
        // preload, but it is logged when someone asks for it.
        Assert.Empty(host.Messages);
        Assert.Null(Resources.Load("Sounds/bad"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("Sounds/bad"));
    }
    [Fact]
    public void A_long_preloaded_sound_waits_in_the_sound_cache_and_is_read_from_there_when_asked()
    {
        using var host = new EngineHost(a =>
        {
            EngineHost.WriteFile(a, "Audios/music.synth.json", """{ "length": 10, "loop": true, "layers": [ { "wave": "saw", "drone": true } ] }""");
            EngineHost.WriteFile(a, "Audios/blip.synth.json", """{ "layers": [ { "notes": "C5" } ] }""");
        });
        var cache = Path.Combine(host.DataDir, "Sounds");
        // Set before the preload starts, since that is when the clips are rendered and kept.
        RenderedSounds.Folder = cache;
        try
        {
            Resources.Preload("Audios/");
            // Counts just the finished .pcm files, so another file in the folder cannot end the
            // wait early.
            string[] Kept() => Directory.Exists(cache) ? Directory.GetFiles(cache).Where(f => f.EndsWith(".pcm", StringComparison.Ordinal)).ToArray() : [];
            // The preload works in the background, so the test waits for both files, for at most a
            // minute, before it damages them.
            Assert.True(SpinWait.SpinUntil(() => Kept().Length == 2, TimeSpan.FromSeconds(60)));
            // a damaged file tells which sound the load reads from the cache, rather than from what the preload held
            foreach (var file in Kept()) File.WriteAllBytes(file, File.ReadAllBytes(file)[..30]);

            var music = Resources.Load<AudioClip>("Audios/music")!;
            var blip = Resources.Load<AudioClip>("Audios/blip")!;

            Assert.Equal(10, music.Length, 0.01f);
            // The short clip's file was cut too, yet it loads without a warning, because its
            // samples were still held from the preload.
            Assert.True(blip.Length is > 0 and < 2);
            var damaged = Assert.Single(host.Messages, m => m.Text.Contains("kept sound") && m.Text.Contains(cache));
            // The warning names the damaged file, which is how the right one is found. It must be
            // whole again: two bytes for each frame of ten seconds, plus 24 more, instead of the
            // 30 bytes left by the cut.
            Assert.Equal(10 * SynthRecipe.Rate * 2 + 24, new FileInfo(Kept().Single(damaged.Text.Contains)).Length);
        }
        finally
        {
            RenderedSounds.Folder = null;
        }
    }
}
