using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Selection;

/// <summary>A vehicle's layout document, Jsons/Vehicles/KEY: the one source of what the vehicle is made of,
/// read by the stage, the content tools and the tests.</summary>
public sealed record VehicleLayout
{
    public const string Folder = "Jsons/Vehicles/";

    public required string Key { get; init; }
    public int Id { get; init; }
    public required string PickSound { get; init; }
    public int Bodies { get; init; } = 1;
    public required VehiclePiece[] Pieces { get; init; }
    public required float[] Seat { get; init; }
    /// <summary>Where the trailer of a two-body vehicle hangs on, in the tractor's frame.</summary>
    public float[]? Hitch { get; init; }
    /// <summary>The little show the vehicle carries while driven (see <see cref="Shows"/>), or none.</summary>
    public string? Show { get; init; }

    /// <summary>The shows a layout may name; docs/VEHICLES.md says which pieces each one needs.</summary>
    public static readonly string[] Shows = ["patients", "icecream", "rubbish", "cannon", "shafts", "propeller", "woodlogs"];

    public IEnumerable<VehiclePiece> PiecesOf(string role) => Pieces.Where(p => p.Role == role);

    /// <summary>Reads and checks a layout; a fault names the document and what is wrong.</summary>
    public static VehicleLayout Parse(string json, string source)
    {
        var layout = ContentJson.Read<VehicleLayout>(json, source);
        if (layout.Check() is { } fault) throw new FormatException($"{source}: {fault}");
        return layout;
    }

    string? Check()
    {
        if (Id is < 0 or > 17) return $"id {Id} is outside 0 to 17";
        if (Bodies is < 1 or > 2) return $"bodies must be 1 or 2, not {Bodies}";
        if (Seat.Length != 2) return "seat needs two numbers";
        if (Bodies == 2 && Hitch is not { Length: 2 }) return "a two-body vehicle needs a hitch of two numbers";
        if (Pieces.Any(p => p is null)) return "the pieces hold an empty piece";
        if (Show is not null && !Shows.Contains(Show)) return $"the show '{Show}' is not one of {string.Join(", ", Shows)}";
        foreach (var p in Pieces)
        {
            if (p.Position.Length != 2) return $"piece '{p.Name}' needs a position of two numbers";
            if (p.Role is not ("frame" or "part" or "wheel" or "decor")) return $"piece '{p.Name}' has the unknown role '{p.Role}'";
            if (p.Body < 0 || p.Body >= Bodies) return $"piece '{p.Name}' is on body {p.Body} of {Bodies}";
        }
        for (int b = 0; b < Bodies; b++)
            if (!Pieces.Any(p => p.Body == b && p.Role == "frame")) return $"body {b} has no frame";
        if (!Pieces.Any(p => p.Role == "wheel")) return "a vehicle needs wheels";
        if (Pieces.Count(p => p.Role == "part") is < 1 or > 5) return "a vehicle has 1 to 5 parts to place";
        if (Pieces.Select(p => p.Name).Distinct().Count() != Pieces.Length) return "two pieces share a name";
        return null;
    }

    /// <summary>Every layout in a folder of layout files, in key order.</summary>
    public static List<VehicleLayout> ReadFolder(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)
                .Select(f => Parse(File.ReadAllText(f), f)).ToList()
            : [];
}
