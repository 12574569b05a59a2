namespace WheelieWorks.Game.Tests;

public class VehicleLayoutTests
{
    const string Good = """
        {
          "key": "tractor", "id": 1, "pickSound": "truck_start", "bodies": 2,
          "pieces": [
            {"name": "tractorFrame", "sprite": "Sprites/Vehicles/tractor/tractorFrame", "position": [0.8, 0.56], "order": 10, "role": "frame", "body": 0},
            {"name": "cabin", "sprite": "Sprites/Vehicles/tractor/cabin", "position": [0.41, 0.94], "order": 18, "role": "part"},
            {"name": "trailerFrame", "sprite": "Sprites/Vehicles/tractor/trailerFrame", "position": [-1.0, 0.19], "order": 10, "role": "frame", "body": 1},
            {"name": "wheelBig", "sprite": "Sprites/Vehicles/tractor/wheelBig", "position": [0.4, 0.05], "order": 14, "role": "wheel"},
            {"name": "siren", "sprite": "Sprites/Vehicles/tractor/siren", "position": [0.6, 1.4], "order": 20, "role": "decor"}
          ],
          "seat": [0.18, 0.98],
          "hitch": [-0.18, 0.24]
        }
        """;

    [Fact]
    public void A_good_layout_reads_with_its_pieces_by_role()
    {
        var layout = VehicleLayout.Parse(Good, "tractor.json");
        Assert.Equal(("tractor", 1, "truck_start", 2), (layout.Key, layout.Id, layout.PickSound, layout.Bodies));
        Assert.Equal(["tractorFrame", "trailerFrame"], layout.PiecesOf("frame").Select(p => p.Name));
        var cabin = Assert.Single(layout.PiecesOf("part"));
        Assert.Equal((0.41f, 0.94f, 18, 0), (cabin.X, cabin.Y, cabin.Order, cabin.Body));
        Assert.Equal(1, layout.Pieces.Single(p => p.Name == "trailerFrame").Body);
        Assert.Equal([0.18f, 0.98f], layout.Seat);
        Assert.Equal([-0.18f, 0.24f], Assert.IsType<float[]>(layout.Hitch));
    }

    [Fact]
    public void Every_committed_layout_reads()
    {
        var layouts = VehicleLayout.ReadFolder(Path.Combine(TestRepo.Assets, "Resources", VehicleLayout.Folder));
        Assert.NotEmpty(layouts);
        Assert.Equal(layouts.Count, layouts.Select(l => l.Id).Distinct().Count());
    }

    [Theory]
    [InlineData("{\n  \"key\"", "[\n  \"key\"", "tractor.json: ")]
    [InlineData("\"key\": \"tractor\", ", "", "'key'")]
    [InlineData("\"bodies\": 2,", "\"bodies\": 2, \"colour\": \"red\",", "colour")]
    [InlineData("\"id\": 1", "\"id\": 18", "id 18 is outside 0 to 17")]
    [InlineData("\"bodies\": 2", "\"bodies\": 3", "bodies must be 1 or 2, not 3")]
    [InlineData("\"seat\": [0.18, 0.98]", "\"seat\": [0.18]", "seat needs two numbers")]
    [InlineData("\"seat\": [0.18, 0.98]", "\"seat\": null", "seat")]
    [InlineData(",\n  \"hitch\": [-0.18, 0.24]", "", "a two-body vehicle needs a hitch of two numbers")]
    [InlineData("\"position\": [0.41, 0.94]", "\"position\": [0.41]", "piece 'cabin' needs a position of two numbers")]
    [InlineData("\"role\": \"decor\"", "\"role\": \"roof\"", "piece 'siren' has the unknown role 'roof'")]
    [InlineData("\"role\": \"frame\", \"body\": 1", "\"role\": \"frame\", \"body\": 2", "piece 'trailerFrame' is on body 2 of 2")]
    [InlineData("\"role\": \"frame\", \"body\": 1", "\"role\": \"part\", \"body\": 1", "body 1 has no frame")]
    [InlineData("\"role\": \"wheel\"", "\"role\": \"decor\"", "a vehicle needs wheels")]
    [InlineData("\"order\": 18, \"role\": \"part\"", "\"order\": 18, \"role\": \"decor\"", "a vehicle has 1 to 5 parts to place")]
    [InlineData("\"name\": \"siren\"", "\"name\": \"cabin\"", "two pieces share a name")]
    public void A_broken_layout_names_its_file_and_its_fault(string part, string replacement, string fault)
    {
        var broken = Good.Replace(part, replacement);
        Assert.NotEqual(Good, broken);
        var e = Assert.Throws<FormatException>(() => VehicleLayout.Parse(broken, "tractor.json"));
        Assert.StartsWith("tractor.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void An_empty_document_is_a_fault_of_that_file() =>
        Assert.Equal("tractor.json: the document is empty", Assert.Throws<FormatException>(() => VehicleLayout.Parse("null", "tractor.json")).Message);
}
