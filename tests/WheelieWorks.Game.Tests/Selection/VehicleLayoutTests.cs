/*
 * Exercises VehicleLayout.Parse on JSON text built in memory, without a scene or host. Layout()
 * gives a small document that reads, and a fault case replaces only the top-level members needed
 * to break it. Documents that are wrong as text, such as those with repeated keys, go to Parse
 * directly. Every refusal must be a FormatException whose message starts with the document name
 * handed to Parse.
 */
using System.Text.Json.Nodes;
using WheelieWorks.Game.Selection;

namespace WheelieWorks.Game.Tests.Selection;

/// <summary>A broken layout is refused with a message that names the document and the fault.</summary>
public class VehicleLayoutTests
{
    /// <summary>
    /// This piece and Wheel give no order, so the small layout also shows that order may be left
    /// out.
    /// </summary>
    const string Frame = """{ "name": "frame", "sprite": "Sprites/x/frame", "position": [0, 0], "role": "frame" }""";
    const string Part = """{ "name": "hood", "sprite": "Sprites/x/hood", "position": [1, 0.5], "order": 12, "role": "part" }""";
    const string Wheel = """{ "name": "wheel", "sprite": "Sprites/x/wheel", "position": [0.5, 0], "role": "wheel" }""";

    /// <summary>A small layout that reads, with the given top-level members replaced.</summary>
    static string Layout(string replace = "{}")
    {
        var layout = JsonNode.Parse($$"""{ "key": "kart", "id": 3, "pickSound": "beep", "pieces": [{{Frame}}, {{Part}}, {{Wheel}}], "seat": [0.2, 1] }""")!.AsObject();
        // Members are swapped whole, so a new "pieces" drops all three defaults, and an unknown
        // name is added. A JsonNode can have only one parent, hence the clone.
        foreach (var (name, value) in JsonNode.Parse(replace)!.AsObject()) layout[name] = value?.DeepClone();
        return layout.ToJsonString();
    }

    [Fact]
    public void The_small_layout_reads()
    {
        var layout = VehicleLayout.Parse(Layout(), "kart.json");
        Assert.Equal("kart", layout.Key);
        // The text gives no "bodies", so 1 is the default.
        Assert.Equal(1, layout.Bodies);
        Assert.Equal(["hood"], layout.PiecesOf("part").Select(p => p.Name));
        Assert.Equal((1f, 0.5f), (layout.Pieces[1].X, layout.Pieces[1].Y));
    }

    /// <summary>
    /// Bodies count from 0: in a one-body vehicle body 1 is already out of range, and with two
    /// bodies the default pieces all sit on body 0, leaving body 1 without a frame.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": 18 }""", "id 18 is outside 0 to 17")]
    [InlineData("""{ "bodies": 3 }""", "bodies must be 1 or 2, not 3")]
    [InlineData("""{ "seat": [1] }""", "seat needs two numbers")]
    [InlineData("""{ "bodies": 2 }""", "a two-body vehicle needs a hitch")]
    [InlineData("""{ "bodies": 2, "hitch": [0, 0] }""", "body 1 has no frame")]
    [InlineData("""{ "pieces": [{ "name": "frame", "sprite": "s", "position": [0], "role": "frame" }] }""", "piece 'frame' needs a position of two numbers")]
    [InlineData("""{ "pieces": [{ "name": "frame", "sprite": "s", "position": [0, 0], "role": "spoiler" }] }""", "piece 'frame' has the unknown role 'spoiler'")]
    [InlineData("""{ "pieces": [{ "name": "frame", "sprite": "s", "position": [0, 0], "role": "frame", "body": 1 }] }""", "piece 'frame' is on body 1 of 1")]
    [InlineData($$"""{ "pieces": [{{Frame}}, {{Part}}] }""", "a vehicle needs wheels")]
    [InlineData($$"""{ "pieces": [{{Frame}}, {{Wheel}}] }""", "a vehicle has 1 to 5 parts to place")]
    [InlineData($$"""{ "pieces": [{{Frame}}, {{Part}}, {{Part}}, {{Wheel}}] }""", "two pieces share a name")]
    [InlineData("""{ "colour": "red" }""", "colour")]
    [InlineData("""{ "pieces": null }""", "pieces")]
    [InlineData("""{ "seat": null }""", "seat")]
    [InlineData($$"""{ "pieces": [{{Frame}}, {{Part}}, {{Wheel}}, null] }""", "an empty piece")]
    [InlineData($$"""{ "pieces": [{{Frame}}, {{Part}}, { "name": "wheel", "sprite": null, "position": [0, 0], "role": "wheel" }] }""", "sprite")]
    public void A_fault_is_refused_by_name(string replace, string fault)
    {
        var e = Assert.Throws<FormatException>(() => VehicleLayout.Parse(Layout(replace), "kart.json"));
        Assert.StartsWith("kart.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    /// <summary>
    /// These texts bypass Layout() because a JsonObject cannot hold a key twice. They also lack
    /// most of a layout, and the whole message is compared, so the repeat must be reported ahead of
    /// anything missing.
    /// </summary>
    [Theory]
    [InlineData("""{ "key": "kart", "key": "cart" }""", "kart.json: the key 'key' is given twice")]
    [InlineData("""{ "pieces": [ { "name": "a" }, { "name": "b", "role": "part", "role": "wheel" } ] }""", "kart.json: pieces[1]: the key 'role' is given twice")]
    public void A_key_given_twice_is_refused_with_its_place(string json, string fault) =>
        Assert.Equal(fault, Assert.Throws<FormatException>(() => VehicleLayout.Parse(json, "kart.json")).Message);

    [Theory]
    [InlineData("null")]
    [InlineData("{ \"key\": ")]
    [InlineData("[1, 2]")]
    public void A_document_that_is_no_layout_is_refused_by_name(string json)
    {
        // Throws accepts only the exact type, so a JsonException escaping from the reader would
        // fail here.
        var e = Assert.Throws<FormatException>(() => VehicleLayout.Parse(json, "kart.json"));
        Assert.StartsWith("kart.json: ", e.Message);
    }
}
