/*
 * Checks how JSON documents turn into object trees and back into text: templates placed by path
 * with overrides, templates whose copies copy themselves, and the exact layout the writer gives.
 * Each test first creates an EngineHost, so the template files are written before Resources looks
 * them up by path. Scenes and templates are then read by DocumentReader with
 * Resources.LoadForField resolving the paths, or copied with EngineObject.Instantiate. Results are
 * checked on the live objects, on the host's logged messages, or on DocumentWriter's text.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Platform.Tests;

/// <summary>Documents that place object templates by path, with overrides.</summary>
public class TemplateInstanceTests
{
    /// <summary>
    /// The values are the baseline for the override tests: z is 2, count and speed are 1, and
    /// driver points by "$id" at the template's own child. Changing one shifts what the tests below
    /// expect to be kept.
    /// </summary>
    const string Board = """
    { "name": "Board", "position": [0, 0, 2],
      "components": [ { "$type": "Car", "title": "board", "count": 1, "driver": { "$ref": "arrow" } } ],
      "children": [ { "name": "Arrow", "$id": "arrow", "components": [ { "$type": "Car", "speed": 1 } ] } ] }
    """;

    // A template that places another one: the pair a level would place.
    const string Pair = """
    { "name": "Pair",
      "children": [
        { "$template": "Prefabs/Board", "name": "Left", "position": [-1, 0] },
        { "$template": "Prefabs/Board", "name": "Right", "position": [1, 0], "set": { "Car": { "count": 2 } } } ] }
    """;

    /// <summary>
    /// A file at "Resources/Prefabs/Board.object.json" is loaded as "Prefabs/Board", without the
    /// folder and the suffix. Extra pairs use the full file path.
    /// </summary>
    static EngineHost Host(params (string Path, string Json)[] extra) => new(assets =>
    {
        EngineHost.WriteFile(assets, "Resources/Prefabs/Board.object.json", Board);
        EngineHost.WriteFile(assets, "Resources/Prefabs/Pair.object.json", Pair);
        foreach (var (path, json) in extra) EngineHost.WriteFile(assets, path, json);
    });

    [Fact]
    public void A_placed_template_takes_its_overrides_and_keeps_the_rest()
    {
        using var host = Host();
        // Holder refers to "board" before that object is declared, and the override refers back to
        // "holder", so references must resolve in both directions. In "set", "Car" addresses the
        // placed object itself and "Arrow/Car" the component on its child.
        var scene = DocumentReader.ReadScene("""
        { "name": "s", "objects": [
          { "name": "Holder", "$id": "holder", "components": [ { "$type": "Car", "partner": { "$ref": "board" } } ] },
          { "$template": "Prefabs/Board", "$id": "board", "name": "Board 2", "position": [42, 1.5], "active": false,
            "set": { "Car": { "count": 3, "mood": "Happy", "partner": { "$ref": "holder" } }, "Arrow/Car": { "speed": 7 } },
            "children": [ { "name": "Extra" } ] } ] }
        """, "scene s", Resources.LoadForField);
        var board = scene[1];
        var car = board.GetComponent<Car>()!;
        var arrow = board.Transform.Find("Arrow")!.GameObject;
        Assert.Equal(("Board 2", false), (board.Name, board.ActiveSelf));
        // The placement gives only x and y, so z stays 2 from the template.
        Assert.Equal(new Vector3(42, 1.5f, 2), board.Transform.LocalPosition);
        // The title is not in "set" and stays "board", while count goes from 1 to 3.
        Assert.Equal(("board", 3, Mood.Happy), (car.title, car.count, car.mood));
        // The template's inner reference must land on the Arrow of this copy, not on the
        // template's.
        Assert.Same(arrow, car.driver);
        // A "$ref" names an object, but the field holds the Car component found on it.
        Assert.Same(scene[0].GetComponent<Car>(), car.partner);
        Assert.Same(car, scene[0].GetComponent<Car>()!.partner);
        Assert.Equal(7, arrow.GetComponent<Car>()!.speed);
        // Children listed in a placement are added to the template's own; Arrow was still found
        // above.
        Assert.NotNull(board.Transform.Find("Extra"));
        // the template itself is untouched
        Assert.Equal(1, Resources.Load<GameObject>("Prefabs/Board")!.GetComponent<Car>()!.count);
    }

    [Fact]
    public void Instantiating_a_template_and_loading_it_through_a_scene_give_the_same_objects()
    {
        using var host = Host();
        var instantiated = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Pair")!);
        var placed = DocumentReader.ReadScene("""{ "name": "s", "objects": [ { "$template": "Prefabs/Pair" } ] }""", "scene s", Resources.LoadForField)[0];
        Assert.Equal("Pair", placed.Name);
        Assert.Equal(Describe(placed), Describe(instantiated));
        // Left keeps the template's count of 1 and Right overrides it with 2, in the order the
        // children are written.
        Assert.Equal([1, 2], placed.Transform.Children.Select(c => c.GetComponent<Car>()!.count));
        Assert.Same(placed.Transform.Find("Right/Arrow")!.GameObject, placed.Transform.Find("Right")!.GetComponent<Car>()!.driver);
    }

    /// <summary>
    /// Compares whole trees as written text. Instantiate adds "(Clone)" to the root's name, which
    /// is taken off so that only real differences show.
    /// </summary>
    static string Describe(GameObject go) => DocumentWriter.WriteTemplate(go).Replace("Pair(Clone)", "Pair");

    /// <summary>
    /// Each object becomes objects[0] of a scene. A placement whose template is missing is named by
    /// its index and the last part of its path, as "objects[0]/Nope"; one whose template loads goes
    /// by its name, "Board".
    /// </summary>
    [Theory]
    [InlineData("""{ "$template": "Prefabs/Nope" }""", "objects[0]/Nope: there is no template 'Prefabs/Nope'")]
    [InlineData("""{ "$template": "Prefabs/Board", "set": { "Car": { "nope": 1 } } }""", "Board: set Car: Car has no serialized field 'nope'")]
    [InlineData("""{ "$template": "Prefabs/Board", "set": { "Wheel/Car": { "count": 1 } } }""", "Board: set \"Wheel/Car\": the template has no child 'Wheel'")]
    [InlineData("""{ "$template": "Prefabs/Board", "set": { "Camera": { } } }""", "'Board' has no Camera")]
    [InlineData("""{ "$template": "Prefabs/Board", "set": { "Ghost": { } } }""", "unknown component type 'Ghost'")]
    [InlineData("""{ "$template": "Prefabs/Board", "sett": { } }""", "Board: unknown key 'sett'")]
    [InlineData("""{ "name": "Plain", "set": { "Car": { } } }""", "Plain: \"set\" overrides a placed template")]
    [InlineData("""{ "$template": "Prefabs/Loop" }""", "the template 'Prefabs/Loop' could not be loaded")]
    public void A_broken_placement_names_the_document_and_the_place(string obj, string fault)
    {
        // Loop is written for all rows but placed only by the last. It lists itself as a child, so
        // loading it can't finish.
        using var host = Host(("Resources/Prefabs/Loop.object.json", """{ "name": "Loop", "children": [ { "$template": "Prefabs/Loop" } ] }"""));
        var e = Assert.Throws<DocumentException>(() => DocumentReader.ReadScene($$"""{ "name": "s", "objects": [ {{obj}} ] }""", "scene s", Resources.LoadForField));
        Assert.StartsWith("scene s: ", e.Message);
        // The full message is passed along so that a failing row shows what was really said.
        Assert.True(e.Message.Contains(fault), e.Message);
    }

    [Fact]
    public void A_template_that_places_itself_through_another_is_named_in_the_log()
    {
        using var host = Host(
            ("Resources/Prefabs/A.object.json", """{ "name": "A", "children": [ { "$template": "Prefabs/B" } ] }"""),
            ("Resources/Prefabs/B.object.json", """{ "name": "B", "children": [ { "$template": "Prefabs/A" } ] }"""));
        // A places B, which places A again. Load answers the cycle with null and an error in the
        // log instead of an exception.
        Assert.Null(Resources.Load("Prefabs/A"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("the template 'Prefabs/A' places itself"));
    }
}

/// <summary>Makes a copy of its template as it wakes, as spawners and managers do.</summary>
public sealed class Spawner : Behaviour
{
    public GameObject? prefab;
    public bool copySelf;

    /// <summary>
    /// Runs while the copy is being made, so a copy that carries the same fields starts the next
    /// one before the first Instantiate has returned. copySelf wins over prefab, and with neither
    /// set nothing is copied.
    /// </summary>
    protected internal override void Awake()
    {
        if (copySelf) Instantiate(GameObject);
        else if (prefab is not null) Instantiate(prefab);
    }
}

/// <summary>Templates that, instantiated, would go on copying themselves.</summary>
public class TemplateCycleTests
{
    [Theory]
    [InlineData("Prefabs/Self", "Self(Clone)")]
    [InlineData("Prefabs/A", "A")]
    [InlineData("Prefabs/Mirror", "Mirror(Clone)")]
    public void A_copy_that_copies_itself_as_it_wakes_is_refused_with_one_line(string template, string named)
    {
        // Three ways round: Self refers to its own path, A and B refer to each other, and Mirror
        // copies the live object. For A, the copy of B asks for A again while A's copy is still
        // waking, so the message names A.
        using var host = new EngineHost(assets =>
        {
            EngineHost.WriteFile(assets, "Resources/Prefabs/Self.object.json", Spawning("Self", "\"prefab\": { \"$asset\": \"Prefabs/Self\" }"));
            EngineHost.WriteFile(assets, "Resources/Prefabs/A.object.json", Spawning("A", "\"prefab\": { \"$asset\": \"Prefabs/B\" }"));
            EngineHost.WriteFile(assets, "Resources/Prefabs/B.object.json", Spawning("B", "\"prefab\": { \"$asset\": \"Prefabs/A\" }"));
            EngineHost.WriteFile(assets, "Resources/Prefabs/Mirror.object.json", Spawning("Mirror", "\"copySelf\": true"));
        });
        var first = EngineObject.Instantiate(Resources.Load<GameObject>(template)!);
        Assert.True(first.ActiveSelf);
        // Exactly one error or exception may be logged, however deep the copying went.
        var error = Assert.Single(host.Messages, m => m.Type is LogType.Error or LogType.Exception);
        Assert.StartsWith($"'{named}' is copied again while its own copy wakes", error.Text);
        // Inactive objects must be included, because the chain is expected to end in one Spawner
        // that is left inactive.
        var spawned = EngineObject.FindObjectsOfType<Spawner>(includeInactive: true);
        Assert.InRange(spawned.Count, 2, 3);
        Assert.Single(spawned, s => !s.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The fields text goes in raw after a comma, so it must hold at least one valid JSON member.
    /// </summary>
    static string Spawning(string name, string fields) =>
        $$"""{ "name": "{{name}}", "components": [ { "$type": "Spawner", {{fields}} } ] }""";
}

/// <summary>The written form of documents: what a diff of regenerated content shows.</summary>
public class DocumentTextTests
{
    [Fact]
    public void Written_documents_leave_out_defaults_keep_numbers_on_one_line_and_repeat_byte_for_byte()
    {
        using var host = new EngineHost();
        // Keys are out of order on purpose ("count" before "$type", "active" before "name"), and
        // several values equal their defaults, such as scale 1, count 0 and the white paint. The
        // expected text has them sorted and dropped.
        var built = new JsonObject
        {
            ["name"] = "Thing",
            ["position"] = new JsonArray(0, 0, 0),
            ["scale"] = 1,
            ["tag"] = "Untagged",
            ["components"] = new JsonArray(new JsonObject
            {
                ["count"] = 0, ["$type"] = "Car", ["$enabled"] = true, ["speed"] = 0.1, ["paint"] = "#FFFFFF", ["title"] = "x",
                ["gears"] = new JsonArray(1, 2, 3), ["wheels"] = new JsonArray(new JsonObject { ["radius"] = 2 }),
            }),
            ["children"] = new JsonArray(new JsonObject { ["active"] = false, ["name"] = "Kid", ["position"] = new JsonArray(1.5, -2, 0) }),
        };
        var text = DocumentWriter.WriteDocument(built);
        // The blank last line makes the text end in a newline. Line endings are normalised so the
        // result does not depend on how the source was checked out.
        Assert.Equal("""
        {
          "name": "Thing",
          "components": [
            {
              "$type": "Car",
              "title": "x",
              "speed": 0.1,
              "gears": [1, 2, 3],
              "wheels": [
                { "radius": 2 }
              ]
            }
          ],
          "children": [
            { "name": "Kid", "active": false, "position": [1.5, -2, 0] }
          ]
        }

        """.ReplaceLineEndings("\n"), text);
        // The text must survive both ways back: through live objects and through plain parsed
        // JSON.
        var read = DocumentReader.ReadTemplate(text, "t", Resources.LoadForField);
        Assert.Equal(text, DocumentWriter.WriteTemplate(read));
        Assert.Equal(text, DocumentWriter.WriteDocument(JsonNode.Parse(text)!.AsObject()));
    }

    [Fact]
    public void A_built_document_with_a_field_that_does_not_exist_is_refused()
    {
        using var host = new EngineHost();
        var e = Assert.Throws<DocumentException>(() => DocumentWriter.WriteDocument(new JsonObject
        {
            ["name"] = "Thing", ["components"] = new JsonArray(new JsonObject { ["$type"] = "Car", ["sped"] = 1 }),
        }, "Prefabs/Thing"));
        // The message runs from the path given to the writer to the object's name, then the
        // component and the field.
        Assert.Equal("Prefabs/Thing: Thing: Car has no serialized field 'sped'", e.Message);
    }
}
