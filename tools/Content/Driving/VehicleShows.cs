using WheelieWorks.Content.Documents;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Shows;
using static WheelieWorks.Content.Documents.Doc;

namespace WheelieWorks.Content.Driving;

/// <summary>The little show a layout names ("show"): the behaviours, sensors and spawn points it adds to the
/// driving template, and the templates of what it throws out. Sensors are untagged, so the level's "Car"
/// triggers never hear them; they are on the car's layer, so the level's backdrop, which the car passes in
/// front of, never touches them; and they stand clear of the wheels.</summary>
public static class VehicleShows
{
    public const string Folder = "Prefabs/";
    // The cannon's barrel is drawn raised by this much; the shells leave along it.
    public const double CannonTilt = 22;
    const double SensorRadius = 0.3;
    // How far a sensor reaches below the wheels: only just into the road, so a crest or a dip is a new contact.
    const double SensorDepth = 0.03;
    const double BinTip = 40;
    const double ShaftRadius = 0.2;

    /// <summary>Where a show sits on the car: the main body's ends and bottom, its frame's top, its wheels.</summary>
    public sealed record Frame(double Rear, double Front, double Bottom, double ChassisBottom, double ChassisTop, double[] WheelXs, double WheelRadius);

    /// <summary>The object of a part or decor piece, with what the show puts on it.</summary>
    public static JsonObject Piece(VehicleLayout layout, VehiclePiece piece, JsonObject picture, (double W, double H) size)
    {
        switch (layout.Show, piece.Name)
        {
            case ("propeller", "propeller"):
                return picture.With(C("PropellerRotate"), C("PropellerThrust"));
            case ("cannon", "cannon"):
                // The muzzle sits at the barrel's raised mouth, turned with it.
                double a = CannonTilt * Math.PI / 180, reach = size.W / 2 - 0.1;
                return picture.Kids(Obj("Muzzle", reach * Math.Cos(a), reach * Math.Sin(a), rotation: CannonTilt).With(
                    C("GunCarFire", ("Bullet", Folder + "shell"))));
            case ("rubbish", "bin"):
                // The bin is its own body on a hinge at its rear foot: a hard start or a landing tips it back.
                picture["$id"] = "bin";
                picture["tag"] = "Car";
                picture["layer"] = PhysicsLayers.Car;
                return picture.With(
                    C("Rigidbody2D", ("mass", 2), ("angularDrag", N(0.5))),
                    // Its collider keeps to the upper bin, clear of the rear wheel riding up on its spring.
                    C("BoxCollider2D", ("size", V(size.W - 0.3, size.H - 0.5)), ("offset", V(0, 0.1))),
                    C("HingeJoint2D", ("$id", "binHinge"), ("connectedBody", Ref("body")), ("anchor", V(-size.W / 2 + 0.15, -size.H / 2 + 0.15)),
                        ("useLimits", true), ("limits", new JsonObject { ["min"] = 0, ["max"] = BinTip })))
                    .Kids(Obj("SpillPoint", -size.W / 2 - 0.25, size.H / 2 - 0.2, id: "spillPoint"));
            case ("woodlogs", "logs"):
                // The log ends stick out behind the frame, above the rear wheel.
                return picture.Kids(Obj("LogEnds", -size.W / 2 + 0.35, 0.1, tag: "Car", layer: PhysicsLayers.Car).With(
                    C("BoxCollider2D", ("size", V(0.7, size.H - 0.2))),
                    C("WoodCarBehindColliderCarBodyCollider", ("Left", Ref("woodLeft")), ("Right", Ref("woodRight")))));
            default:
                return picture;
        }
    }

    /// <summary>What the show adds to the main body.</summary>
    public static IEnumerable<JsonObject> OnBody(VehicleLayout layout, Frame f)
    {
        double between = (f.WheelXs[0] + f.WheelXs[^1]) / 2;
        JsonObject Sensor(string name, JsonObject behaviour, double x) =>
            Obj(name, x, f.Bottom + SensorRadius - SensorDepth, layer: PhysicsLayers.Car).With(C("CircleCollider2D", ("isTrigger", true), ("radius", N(SensorRadius))), behaviour);
        switch (layout.Show)
        {
            case "patients":
                // Behind the rear wheel: a landing or a kerb there is the fresh contact that opens the doors.
                yield return Sensor("PatientSensor", C("AmbulanceAnimationController", ("PatientTRs", Ref("patientPoint"))),
                    f.WheelXs[0] - f.WheelRadius - SensorRadius - 0.05);
                yield return Obj("PatientPoint", f.Rear - 0.45, f.Bottom + 0.45, id: "patientPoint");
                break;
            case "icecream":
                yield return Sensor("IceCreamSensor", C("IceCarAnimation", ("IceCreamPrefab", Folder + "icecream"), ("IceCreamTrS", Ref("iceCreamPoint"))), between);
                yield return Obj("IceCreamPoint", f.Rear - 0.3, f.ChassisTop + 0.3, id: "iceCreamPoint");
                yield return Obj("Belly", between, f.ChassisBottom).With(C("IceCarBottomColliderController", ("BottomLeftBottomCollder", Folder + "icebelly")));
                break;
            case "rubbish":
                yield return Sensor("SpillSensor", C("RubbishCarAniamtion", ("RubbishHoverJoint2D", Ref("binHinge")), ("RubbishPrefab", Folder + "rubbish"),
                    ("RubbishBorthPos", Ref("spillPoint"))), between);
                break;
            case "shafts":
                var mounts = Enumerable.Range(0, shaftController.MostShafts)
                    .Select(i => Obj("ShaftMount" + i, f.Rear + 0.4 + i * 2.2 * ShaftRadius, f.ChassisTop + ShaftRadius + 0.08, id: "shaftMount" + i)).ToList();
                yield return Obj("ShaftRack").With(C("shaftController", ("Shafts", Refs(mounts.Select(m => (string)m["$id"]!))), ("ShaftPrefabs", Folder + "shaft")))
                    .Kids(mounts);
                break;
        }
    }

    /// <summary>The car controller's fields the show fills: the rubbish bin is set upright with the car.</summary>
    public static JsonObject OnController(this JsonObject controller, VehicleLayout layout)
    {
        if (layout.Show == "rubbish") controller["RubbishCarHover"] = Ref("bin");
        return controller;
    }

    /// <summary>What the show adds beside the bodies, under the template's root (which stays where the car was placed).</summary>
    public static IEnumerable<JsonObject> OnRoot(VehicleLayout layout)
    {
        if (layout.Show != "woodlogs") yield break;
        // From the start wall to just past the flag: the long load backs up to the wall without catching on its post.
        yield return Obj("WoodLeft", -8, id: "woodLeft");
        yield return Obj("WoodRight", 1.5, id: "woodRight");
    }

    /// <summary>The pictures a show draws beside the layout's pieces, in the vehicle's own picture folder.</summary>
    public static IEnumerable<string> Pictures(VehicleLayout layout) => layout.Show switch
    {
        "patients" => ["patient"],
        "icecream" => ["icecream"],
        "rubbish" => ["rubbish"],
        "cannon" => ["shell"],
        "shafts" => ["shaft"],
        "propeller" => ["propellerShade"],
        _ => [],
    };

    /// <summary>The templates of what the shows throw out, by path under assets, drawn with the pictures of
    /// the vehicle that carries each show.</summary>
    public static IEnumerable<(string Path, JsonObject Document)> Templates(IEnumerable<VehicleLayout> layouts)
    {
        foreach (var layout in layouts)
        {
            string art = $"Sprites/Vehicles/{layout.Key}/";
            switch (layout.Show)
            {
                case "patients":
                    yield return ("Resources/AnimationPrefab/PatientPrefab.object.json", Obj("PatientPrefab", layer: PhysicsLayers.Load).With(
                        Sprite(art + "patient", 13),
                        C("Rigidbody2D", ("mass", 1), ("angularDrag", 1)),
                        // The stretcher glides on its castors: it rolls away rather than stopping dead.
                        C("BoxCollider2D", ("size", V(0.8, 0.3)), ("offset", V(0, -0.22)), ("friction", N(0.05))),
                        C("CircleCollider2D", ("radius", N(0.1)), ("offset", V(-0.3, -0.4)), ("friction", N(0.05))),
                        C("CircleCollider2D", ("radius", N(0.1)), ("offset", V(0.3, -0.4)), ("friction", N(0.05))),
                        C("PatientCar", ("Speed", 3))));
                    break;
                case "icecream":
                    yield return (Path("icecream"), Loose("icecream", art + "icecream", 0.22).With(C("Rigidbody2D", ("mass", N(0.2)), ("angularDrag", N(0.2)))));
                    yield return (Path("icebelly"), Obj("icebelly", tag: "Car", layer: PhysicsLayers.Car).With(C("BoxCollider2D", ("size", V(1.0, 0.2)))));
                    break;
                case "rubbish":
                    yield return (Path("rubbish"), Loose("rubbish", art + "rubbish", 0.25));
                    break;
                case "cannon":
                    yield return (Path("shell"), Obj("shell", layer: PhysicsLayers.Load, active: false).With(
                        Sprite(art + "shell", 13, color: "#FFFFFF00"),
                        C("Rigidbody2D", ("mass", N(0.5)), ("drag", N(0.6))),
                        C("CircleCollider2D", ("radius", N(0.2))),
                        C("Bullet")));
                    break;
                case "shafts":
                    yield return (Path("shaft"), Obj("shaft", layer: PhysicsLayers.LoosePart).With(
                        Sprite(art + "shaft", 13, color: "#FFFFFF00"),
                        C("CircleCollider2D", ("radius", N(ShaftRadius)), ("friction", N(0.4))),
                        C("Shaft")));
                    break;
            }
        }
    }

    static string Path(string name) => $"Resources/{Folder}{name}.object.json";

    /// <summary>Something small that tumbles off the car, fades and is gone.</summary>
    static JsonObject Loose(string name, string sprite, double radius) => Obj(name, layer: PhysicsLayers.Load).With(
        Sprite(sprite, 13), C("CircleCollider2D", ("radius", N(radius))), C("AnimationPrefabSelf"));
}
