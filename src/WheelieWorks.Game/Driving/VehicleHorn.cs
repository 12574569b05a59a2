namespace WheelieWorks.Game.Driving;

/// <summary>Each vehicle's own voice when its car is tapped: a horn, a bell or a siren.</summary>
public static class VehicleHorn
{
    public const string Fallback = "car_horn_4";

    static readonly (string Vehicle, string Clip)[] Horns =
    [
        ("ambulance", "siren_ambulance"),
        ("boatcar", "horn_ship"),
        ("cannontruck", "horn_fanfare"),
        ("cementmixer", "horn_mixer"),
        ("doublecar", "horn_double"),
        ("firetruck", "bell_fire"),
        ("greendiggercar", "horn_digger"),
        ("icecreamcar", "chime_icecream"),
        ("mailvan", "bell_mail"),
        ("monstertruck", "horn_monster"),
        ("policecar", "siren_police"),
        ("racer", "car_horn_4"),
        ("rubbishcar", "horn_squeeze"),
        ("schoolbus", "bus_bell"),
        ("shaftcar", "horn_whistle"),
        ("taxi", "taxi_horn"),
        ("towtruck", "horn_klaxon"),
        ("woodcar", "horn_cuckoo"),
    ];

    public static IReadOnlyList<(string Vehicle, string Clip)> All => Horns;

    /// <summary>The clip of the car whose root object is named after its vehicle key ("racer02", a copy of it).</summary>
    public static string Of(string carName)
    {
        foreach (var (vehicle, clip) in Horns)
            if (carName.StartsWith(vehicle, StringComparison.Ordinal)) return clip;
        return Fallback;
    }
}
