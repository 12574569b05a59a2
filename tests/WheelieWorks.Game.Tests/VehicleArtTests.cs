/*
 * Checks the vehicle layouts and the vehicle and driver pictures straight from the repository's
 * assets folder, with no engine running. The Vehicles table holds the expected values; VehicleData
 * turns it into theory rows, and the layout test opens the JSON named by each key, compares it and
 * follows its sprite paths to the SVG files. The other two tests sweep the driver pictures by name
 * and both picture folders for text elements. A new vehicle's layout is checked only once it has a
 * row in the table.
 */
using System.Text.Json;
using System.Xml.Linq;
using WheelieWorks.Game.Selection;

namespace WheelieWorks.Game.Tests;

/// <summary>The vehicle layouts and the driver pictures the stage, the assembly and the levels load.</summary>
public class VehicleArtTests
{
    /// <summary>
    /// Key is at once the layout's file name, its "key" field and its picture folder. Ids and keys
    /// are unique, while a sound may serve several vehicles.
    /// </summary>
    static readonly (int Id, string Key, string Sound)[] Vehicles =
    [
        (0, "racer", "car_horn_4"), (1, "doublecar", "truck_start"), (2, "greendiggercar", "factory_press"),
        (3, "ambulance", "cartoon_auto1"), (4, "policecar", "car_horn_4"), (5, "firetruck", "truck_start"),
        (6, "icecreamcar", "coin_magic"), (7, "rubbishcar", "truck_done"), (8, "cannontruck", "canontruck_fire"),
        (9, "shaftcar", "factory_press"), (10, "boatcar", "water_2"), (11, "woodcar", "wood_rotate"),
        (12, "schoolbus", "bus_bell"), (13, "taxi", "taxi_horn"), (14, "monstertruck", "car_accelerate"),
        (15, "towtruck", "chain_1"), (16, "mailvan", "cartoon_auto1"), (17, "cementmixer", "truck_start"),
    ];

    /// <summary>
    /// MemberData needs a public member, so the private table is copied out row by row.
    /// </summary>
    public static TheoryData<int, string, string> VehicleData()
    {
        var data = new TheoryData<int, string, string>();
        foreach (var v in Vehicles) data.Add(v.Id, v.Key, v.Sound);
        return data;
    }

    [Theory]
    [MemberData(nameof(VehicleData))]
    public void Layout_parses_and_names_existing_pictures(int id, string key, string sound)
    {
        string root = TestRepo.Root;
        string file = Path.Combine(root, "assets", "Resources", "Jsons", "Vehicles", key + ".json");
        Assert.True(File.Exists(file), file);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        // GetProperty throws when a field is missing, so each lookup below also checks that the
        // field is there.
        var r = doc.RootElement;
        Assert.Equal(key, r.GetProperty("key").GetString());
        Assert.Equal(id, r.GetProperty("id").GetInt32());
        Assert.Equal(sound, r.GetProperty("pickSound").GetString());
        int bodies = r.GetProperty("bodies").GetInt32();
        // For example, the row (1, "doublecar", "truck_start") must give id 1 and two bodies; the
        // other keys give one.
        Assert.Equal(key == "doublecar" ? 2 : 1, bodies);
        Assert.Equal(2, r.GetProperty("seat").GetArrayLength());

        var pieces = r.GetProperty("pieces").EnumerateArray().ToList();
        var roles = pieces.Select(p => p.GetProperty("role").GetString()).ToList();
        Assert.InRange(roles.Count(x => x == "part"), 3, 5);
        Assert.Contains("frame", roles);
        Assert.True(roles.Count(x => x == "wheel") >= 2, "at least two wheels");
        Assert.All(roles, x => Assert.Contains(x, new[] { "frame", "part", "wheel", "decor" }));
        // Names must be unique within a layout: a repeated one makes the distinct count smaller
        // than the piece count.
        Assert.Equal(pieces.Count, pieces.Select(p => p.GetProperty("name").GetString()).Distinct().Count());

        foreach (var p in pieces)
        {
            string sprite = p.GetProperty("sprite").GetString()!;
            // Keeps a vehicle from borrowing another's pictures. The path has no extension, so
            // ".svg" is added to find the file.
            Assert.StartsWith($"Sprites/Vehicles/{key}/", sprite);
            string picture = Path.Combine(root, "assets", sprite + ".svg");
            Assert.True(File.Exists(picture), sprite);
            // A picture that is not well-formed XML draws nothing at all in the game.
            Assert.Equal("svg", XDocument.Load(picture).Root!.Name.LocalName);
            Assert.Equal(2, p.GetProperty("position").GetArrayLength());
            // The result is not needed: the call throws if "order" is missing or not a whole
            // number.
            p.GetProperty("order").GetInt32();
            // "body" is read only for two-body layouts, so a single-body layout may leave it out.
            if (bodies == 2)
                Assert.InRange(p.GetProperty("body").GetInt32(), 0, 1);
        }
        // Each of the two bodies needs a frame of its own; one frame in the whole layout is not
        // enough.
        if (bodies == 2)
            for (int b = 0; b < 2; b++)
                Assert.Contains(pieces, p => p.GetProperty("body").GetInt32() == b && p.GetProperty("role").GetString() == "frame");
    }

    [Fact]
    public void Every_driver_has_body_head_and_arm()
    {
        string dir = Path.Combine(TestRepo.Root, "assets", "Sprites", "Drivers");
        foreach (var name in Drivers.Names)
            foreach (var piece in new[] { "body", "head", "arm" })
            {
                // Name and piece are joined with no separator, and a name added to Drivers.Names
                // needs all three files.
                string file = Path.Combine(dir, name + piece + ".svg");
                Assert.True(File.Exists(file), file);
                Assert.Contains("<svg", File.ReadAllText(file));
            }
    }

    [Fact]
    public void Pictures_carry_no_text_elements()
    {
        // Vehicle pictures lie in a folder per key, hence the recursive search; driver pictures
        // lie directly in theirs.
        var files = Directory.GetFiles(Path.Combine(TestRepo.Root, "assets", "Sprites", "Vehicles"), "*.svg", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(TestRepo.Root, "assets", "Sprites", "Drivers"), "*.svg"));
        Assert.All(files, f => Assert.DoesNotContain("<text", File.ReadAllText(f)));
    }
}
