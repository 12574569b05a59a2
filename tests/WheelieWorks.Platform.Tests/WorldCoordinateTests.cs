/*
 * Checks that fields marked as world coordinates move along when a template is copied, whether a
 * scene document places it or Instantiate does. Host writes two templates, Read turns scene JSON
 * into objects, and Of collects the four marked fields of a Catchment for comparison. The expected
 * numbers are the template's own values carried through the placement of the copy. Values set by
 * the document, unmarked fields and the template itself must stay as they were.
 */
using System.Numerics;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Platform.Tests;

/// <summary>A part that acts on a stretch of the world and a point in it.</summary>
public sealed class Catchment : Behaviour
{
    [WorldCoordinate] public float From;
    [WorldCoordinate] public float To;
    [WorldCoordinate] public Vector3 Middle;
    [WorldCoordinate] public Vector2 Mark;
    /// <summary>
    /// Carries no attribute, so it must keep its value wherever the copy goes; it is the control
    /// for Middle, which starts out equal.
    /// </summary>
    public Vector3 Offset;
    /// <summary>
    /// Filled by Awake rather than by a document, it shows where the object stood at the moment it
    /// woke.
    /// </summary>
    [NonSerialized] public Vector3 WokeAt;

    protected internal override void Awake() => WokeAt = Transform.Position;
}

/// <summary>World coordinates of a copy keep their place relative to the copy wherever it is put.</summary>
public class WorldCoordinateTests
{
    // made for a pond at x = 0: the stretch -1..3, the middle at (1, 2)
    const string Pond = """
    { "name": "Pond",
      "components": [ { "$type": "Catchment", "From": -1, "To": 3, "Middle": [1, 2, 0], "Mark": [0, 1], "Offset": [1, 2, 0] } ],
      "children": [ { "name": "Inlet", "position": [2, 0],
        "components": [ { "$type": "Catchment", "From": 1, "To": 2, "Middle": [2, 0, 0] } ] } ] }
    """;

    // a pair of ponds made as a template of its own, placed in turn
    const string Ponds = """
    { "name": "Ponds", "children": [ { "$template": "Prefabs/Pond", "position": [10, 0] } ] }
    """;

    static EngineHost Host() => new(assets =>
    {
        EngineHost.WriteFile(assets, "Resources/Prefabs/Pond.object.json", Pond);
        EngineHost.WriteFile(assets, "Resources/Prefabs/Ponds.object.json", Ponds);
    });

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON text and {{objects}} the inserted
    /// part. Templates named in the text are found through Resources.LoadForField.
    /// </summary>
    static List<GameObject> Read(string objects) =>
        DocumentReader.ReadScene($$"""{ "name": "s", "objects": [ {{objects}} ] }""", "scene s", Resources.LoadForField);

    static (float, float, Vector3, Vector2) Of(GameObject go) =>
        go.GetComponent<Catchment>() is { } c ? (c.From, c.To, c.Middle, c.Mark) : throw new InvalidOperationException("no catchment");

    [Theory]
    [InlineData(0, 0)]
    [InlineData(125, 0)]
    [InlineData(-40, 6.5f)]
    public void A_template_placed_by_position_alone_takes_its_world_coordinates_along(float x, float y)
    {
        using var host = Host();
        var pond = Read($$"""{ "$template": "Prefabs/Pond", "position": [{{x}}, {{y}}] }""")[0];
        // For (-40, 6.5) this expects From -41, To -37, Middle (-39, 8.5) and Mark (-40, 7.5).
        // From and To are single numbers and follow x alone.
        Assert.Equal((x - 1, x + 3, new Vector3(x + 1, y + 2, 0), new Vector2(x, y + 1)), Of(pond));
        Assert.Equal(new Vector3(1, 2, 0), pond.GetComponent<Catchment>()!.Offset);
        // The inlet's values are shifted by the placement of the pond, not by its own position of
        // (2, 0) as well. Its Mark is absent from the template, yet the default (0, 0) moves too.
        Assert.Equal((x + 1, x + 2, new Vector3(x + 2, y, 0), new Vector2(x, y)), Of(pond.Transform.Find("Inlet")!.GameObject));
        // the template stays where it was made
        Assert.Equal(-1, Resources.Load<GameObject>("Prefabs/Pond")!.GetComponent<Catchment>()!.From);
    }

    [Fact]
    public void Values_the_document_gives_stand_as_given()
    {
        using var host = Host();
        var pond = Read("""{ "$template": "Prefabs/Pond", "position": [125, 0], "set": { "Catchment": { "From": 123.8, "Middle": [7, 7, 0] } } }""")[0];
        // From and Middle stand as set, while To and Mark, which the document leaves out, are
        // still moved: 3 + 125 = 128 and (0, 1) becomes (125, 1).
        Assert.Equal((123.8f, 128f, new Vector3(7, 7, 0), new Vector2(125, 1)), Of(pond));
    }

    [Fact]
    public void Placements_inside_placements_add_up_and_a_turned_or_scaled_copy_turns_them_too()
    {
        using var host = Host();
        var objects = Read("""
          { "$template": "Prefabs/Ponds", "position": [100, 0] },
          { "name": "Shelf", "position": [50, 5], "children": [ { "$template": "Prefabs/Pond", "rotation": 90, "scale": 2 } ] }
        """);
        // The pond sits at 10 inside a pair placed at 100, so the shift is 110: -1 becomes 109 and
        // 3 becomes 113.
        Assert.Equal((109f, 113f, new Vector3(111, 2, 0), new Vector2(110, 1)), Of(objects[0].Transform.Children[0].GameObject));
        var turned = Of(objects[1].Transform.Children[0].GameObject);
        // Middle (1, 2) doubles to (2, 4), turns by 90 degrees to (-4, 2), and the shelf at (50,
        // 5) brings it to (46, 7).
        Assert.Equal(new Vector3(46, 7, 0), turned.Item3);
    }

    [Fact]
    public void An_object_instantiated_elsewhere_carries_them_and_stands_there_before_it_wakes()
    {
        using var host = Host();
        var template = Resources.Load<GameObject>("Prefabs/Pond")!;
        var copy = EngineObject.Instantiate(template, new Vector3(30, 1, 0));
        Assert.Equal((29f, 33f, new Vector3(31, 3, 0), new Vector2(30, 2)), Of(copy));
        // Awake must see the final position, so the copy has to be placed before it is woken.
        Assert.Equal(new Vector3(30, 1, 0), copy.GetComponent<Catchment>()!.WokeAt);
        // A copy made without a new place keeps the values of its source; shifting them again
        // would add 30 a second time.
        var again = EngineObject.Instantiate(copy);
        Assert.Equal(Of(copy), Of(again));
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(-5, 0, 0);
        // The copy keeps its local 30 under a holder at -5, so it stands at 25 and From is -1 + 25
        // = 24.
        Assert.Equal(24f, Of(EngineObject.Instantiate(copy, holder.Transform)).Item1);
    }
}
