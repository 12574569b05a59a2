using WheelieWorks.Content.Art;
using WheelieWorks.Content.Documents;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Driving;
using static WheelieWorks.Content.Documents.Doc;

namespace WheelieWorks.Content.Driving;

/// <summary>The driving template KEY + "02" of each one-body vehicle layout: the body with the car controller
/// and the balance, wheel bodies on suspension with their sensors, the seated driver, exhaust, dust and flames.</summary>
public static class VehicleTemplates
{
    // Feel of the drive, shared by every vehicle; see docs/VEHICLES.md for the pictures these sit under.
    const double BodyMass = 30;
    const double WheelMass = 3;
    const double DriverMass = 1;
    // Half the head picture (docs/VEHICLES.md).
    const double HeadRadius = 0.28;
    const double WheelFriction = 1.2;
    const double HopImpulse = 250;
    // Each body of a tractor and trailer gets the hop impulse: together a little more than a one-body car.
    const double TrailerHopShare = 0.6;
    const double Maxspeed = 9;
    const double SuspensionFrequency = 5;
    const double SuspensionDamping = 0.8;
    const double RingForce = 30;
    const double GroundGap = 0.05;
    const int CarLayer = PhysicsLayers.Car;
    const int WheelLayer = PhysicsLayers.Wheel;
    const int DriverLayer = PhysicsLayers.Driver;
    // The chassis is a little narrower than its picture, so a trailer and the tractor's wheel do not rub.
    const double ChassisInset = 0.15;
    const double MassCenterY = -0.35;
    // How near a star must come to the driver to fly in: a magnet pulls from a little way off.
    const double StarReach = 2.2;
    // The share of a body's floating box under the surface at rest, its wheels and driver hanging on it:
    // a bath toy floats half in, the boat car's hull rides high.
    const double FloatShare = 0.45;
    const double HullFloatShare = 0.12;

    public static JsonObject Build(string assets, VehicleLayout layout)
    {
        int bodies = layout.Bodies;
        var pieces = layout.Pieces;
        var wheels = layout.PiecesOf("wheel").OrderBy(X).ToList();
        double bottom = wheels.Min(w => Y(w) - Radius(assets, w));
        double rideY = GroundGap - bottom;

        var bodyIds = Enumerable.Range(0, bodies).Select(BodyId).ToArray();
        var massIds = Enumerable.Range(0, bodies).Select(b => "massCenter" + b).ToArray();
        // Only the wheels under the driving body turn by the child's touch; a trailer's wheels roll along.
        var wheelIds = wheels.Where(w => w.Body == 0).Select(w => w.Name).ToArray();

        var objects = new List<JsonObject>();
        double rearEdge = 0, frontEdge = 0;
        VehicleShows.Frame? show = null;
        for (int b = 0; b < bodies; b++)
        {
            var own = pieces.Where(p => p.Body == b).ToList();
            var frame = own.First(p => p.Role == "frame");
            var (fw, fh) = SpriteSize.Of(assets, frame.Sprite);
            double fx = X(frame), fy = Y(frame), left = fx - fw / 2, right = fx + fw / 2;
            double ownTop = own.Max(p => Y(p) + SpriteSize.Of(assets, p.Sprite).H / 2);
            if (b == bodies - 1) rearEdge = left;
            if (b == 0)
            {
                frontEdge = right;
                var ownWheels = own.Where(p => p.Role == "wheel").Select(X).Order().ToArray();
                show = new VehicleShows.Frame(left, right, bottom, fy - fh / 2, fy + fh / 2, ownWheels, own.Where(p => p.Role == "wheel").Max(w => Radius(assets, w)));
            }

            double mass = BodyMass * BodyShare(b, bodies);
            double carried = mass + own.Count(p => p.Role == "wheel") * WheelMass + (b == 0 ? DriverMass : 0);
            var body = Obj(b == 0 ? "CarBody" : "CarBodyBehing", 0, rideY, id: bodyIds[b], tag: "Car", layer: CarLayer).With(
                C("Rigidbody2D", ("mass", N(mass)), ("angularDrag", N(0.05)), ("collisionDetectionMode", "Continuous")),
                C("PolygonCollider2D", ("points", Chassis(left + ChassisInset, right - ChassisInset, fy - fh / 2, fy + fh / 2))),
                Floater(fx, fy, fw - 2 * ChassisInset, fh, (layout.Show == "propeller" ? HullFloatShare : FloatShare) * mass / carried));
            foreach (var w in own.Where(p => p.Role == "wheel"))
            {
                var name = w.Name;
                var wheel = Obj(name, X(w), Y(w), id: name, tag: "Wheel", layer: WheelLayer).With(
                    C("Rigidbody2D", ("mass", N(WheelMass)), ("collisionDetectionMode", "Continuous"), ("angularDrag", N(0.05))),
                    C("CircleCollider2D", ("radius", N(Radius(assets, w))), ("friction", N(WheelFriction))),
                    Sprite(w.Sprite, w.Order));
                // The sensors sit on the wheel furthest ahead and the one furthest behind.
                if (w == wheels[^1]) wheel.With(C("BeWheelStayGround"));
                if (w == wheels[0]) wheel.With(C("BhWheelStayGround"));
                body.Kids(wheel).With(C("WheelJoint2D", ("connectedBody", Ref(name)), ("anchor", V(X(w), Y(w))),
                    ("suspension", new JsonObject { ["dampingRatio"] = N(SuspensionDamping), ["frequency"] = N(SuspensionFrequency), ["angle"] = 90 })));
            }
            foreach (var p in own.Where(p => p.Role is "part" or "decor"))
                body.Kids(VehicleShows.Piece(layout, p, Picture(p.Name, p.Sprite, p.Order, X(p), Y(p)), SpriteSize.Of(assets, p.Sprite)));
            // The frame carries the touch box over its body: a tap anywhere on the car is a hop or a righting.
            body.Kids(Obj(frame.Name, fx, fy, tag: "ToughCollider", layer: CarLayer).With(
                Sprite(frame.Sprite, frame.Order),
                C("BoxCollider2D", ("isTrigger", true), ("size", V(right - left + 0.4, ownTop - bottom + 0.3)),
                    ("offset", V(0, (ownTop + bottom) / 2 - fy)))));
            // Each body's weight sits low between its own wheels, so a tractor keeps its nose down under the hitch.
            body.Kids(Obj("MassCenter", own.Where(p => p.Role == "wheel").Average(X), MassCenterY, id: massIds[b]));
            if (b > 0)
            {
                var hitch = layout.Hitch ?? throw new InvalidDataException($"{layout.Key}: a trailer needs a hitch");
                body.With(C("HingeJoint2D", ("connectedBody", Ref(bodyIds[0])), ("anchor", V(Written(hitch[0]), Written(hitch[1])))));
            }
            objects.Add(body);
        }

        var main = objects[0];
        var rear = objects[^1];
        int order = 10;
        main.Kids(
            Driver(Written(layout.Seat[0]), Written(layout.Seat[1])),
            Obj("Smoke", rearEdge + 0.1, bottom + 0.4, id: "smoke", rotation: 90).With(
                C("ParticleSystem", ("emissionRate", 10), ("startLifetime", N(1.5)), ("startSpeed", 2), ("startSize", N(0.35)),
                    ("startColor", "#E9ECEF99"), ("endColor", "#DEE2E600"), ("gravityModifier", N(-0.05)), ("spreadAngle", 15),
                    ("maxParticles", 80), ("sprite", "Sprites/Levels/Common/puff"), ("sortingOrder", order - 2)),
                C("ParticleShowController")),
            Dust("DustBefore", "dustBefore", X(wheels[^1]), bottom, 60, order - 1),
            Obj("BackFire", frontEdge + 0.55, Y(wheels[^1]) + 0.3, id: "backFire", active: false)
                .With(Sprite("Sprites/Levels/Common/flame", order - 1, flipX: true)))
            .Kids(VehicleShows.OnBody(layout, show!));
        rear.Kids(
            Dust("DustBehind", "dustBehind", X(wheels[0]), bottom, 60, order - 1),
            Obj("ForwardFire", rearEdge - 0.55, Y(wheels[0]) + 0.3, id: "forwardFire", active: false)
                .With(Sprite("Sprites/Levels/Common/flame", order - 1)));
        main.With(
            C("CardFigerMove",
                ("id", layout.Id), ("ForwardFireAnimation", Ref("forwardFire")), ("BackFireAnimation", Ref("backFire")),
                ("Carboody", Refs(bodyIds)), ("Player", Ref("player")), ("wheels", Refs(wheelIds)),
                ("MassCenter", Refs(massIds)), ("MinUpForceNumber", N(bodies == 1 ? HopImpulse : HopImpulse * TrailerHopShare)), ("SmokePar", Ref("smoke")),
                ("UsingSmoke", false), ("Maxspeed", N(Maxspeed)), ("RingForce", N(RingForce)), ("CarBodyRigibody", Refs(bodyIds)),
                ("DragCarParticBehind", Ref("dustBehind")), ("DragCarParticleBefore", Ref("dustBefore"))).OnController(layout),
            bodies == 1 ? C("SingleaBodyCarAngleController") : C("TwoBodyCardAngleController", ("CarBhBody", Ref(bodyIds[1]))),
            C("FingerDownDetector"),
            C("FingerUpDetector"));
        return Obj(layout.Key + "02").Kids(objects).Kids(VehicleShows.OnRoot(layout));
    }

    /// <summary>The chassis's floating box, kept only on the water level; its lift holds up the wheels and
    /// driver too, so its density is the share under water scaled by how much of the load is the body's own.</summary>
    static JsonObject Floater(double x, double y, double w, double h, double density) =>
        C("FloatingObject", ("_Center", V(x, y)), ("_Size", V(w, h)), ("_Density", N(density)), ("_FixRotation", true));

    /// <summary>A trailer is light: most of the weight is on the tractor that drives.</summary>
    static double BodyShare(int b, int bodies) => bodies == 1 ? 1 : b == 0 ? 0.7 : 0.3 / (bodies - 1);

    static string BodyId(int b) => b == 0 ? "body" : "body" + b;

    static double Radius(string assets, VehiclePiece wheel) => SpriteSize.Of(assets, wheel.Sprite).W / 2;

    /// <summary>The seated driver: its own light body on a stiff hinge, so it nods over bumps. Its collider is
    /// the head, which takes the knocks; a body-sized one rubbed on the front wheel of a car seated over it.</summary>
    static JsonObject Driver(double x, double y) =>
        Obj("PlayerBody", x, y, id: "player", tag: "Head", layer: DriverLayer).With(
            C("Rigidbody2D", ("mass", N(DriverMass)), ("angularDrag", 2)),
            C("CircleCollider2D", ("radius", N(HeadRadius)), ("offset", V(DriverArt.Head.X, DriverArt.Head.Y))),
            C("HingeJoint2D", ("connectedBody", Ref("body")), ("useLimits", true), ("limits", new JsonObject { ["min"] = -5, ["max"] = 5 })),
            Sprite($"Sprites/Drivers/{Drivers.Default}body", 15),
            C("ChangePlayerBody"))
        .Kids(
            Obj("head", DriverArt.Head.X, DriverArt.Head.Y).With(Sprite($"Sprites/Drivers/{Drivers.Default}head", 16)),
            Obj("arm", DriverArt.Arm.X, DriverArt.Arm.Y).With(Sprite($"Sprites/Drivers/{Drivers.Default}arm", 17)));

    static JsonObject Dust(string name, string id, double x, double y, double rotation, int order) =>
        Obj(name, x, y + 0.05, id: id, active: false, rotation: rotation).With(
            C("ParticleSystem", ("emissionRate", 40), ("startLifetime", N(0.5)), ("startSpeed", 3), ("startSize", N(0.9)),
                ("startColor", "#D9B38CDD"), ("endColor", "#D9B38C00"), ("spreadAngle", 20), ("gravityModifier", N(0.3)),
                ("maxParticles", 60), ("sprite", "Sprites/Levels/Common/puff"), ("sortingOrder", order)));

    /// <summary>The frame's box with its corners cut, so the car slides off edges instead of catching on them.</summary>
    static JsonArray Chassis(double left, double right, double bottom, double top)
    {
        double c = Math.Min(0.3, (top - bottom) / 3);
        var a = new JsonArray();
        foreach (var (x, y) in new[] { (left, bottom + c), (left + c, bottom), (right - c, bottom), (right, bottom + c), (right, top - c), (right - c, top), (left + c, top), (left, top - c) })
            a.Add(V(x, y));
        return a;
    }

    /// <summary>A driver picture as a template, for the driving scene's wardrobe (loaded by name).</summary>
    public static JsonObject DriverPicture(string name) => Obj(name).With(Sprite("Sprites/Drivers/" + name, 0));

    /// <summary>The trigger that rides with each wheel and tells when the wheel has left the ground.</summary>
    public static JsonObject ToughGround() => Obj("toughground", layer: WheelLayer).With(C("CircleCollider2D", ("isTrigger", true), ("radius", N(0.6))));

    /// <summary>The star collector a magnet gives the driver: stars within its reach fly in, and its flash,
    /// hidden until then, lights up around the driver while they come.</summary>
    public static JsonObject StartColliderTemplate()
    {
        var flash = Sprite("Sprites/Levels/Launcher/collector_flash", 18);
        flash["enabled"] = false;
        return Obj("startcollider", tag: "StartCollider").With(
            C("CircleCollider2D", ("isTrigger", true), ("radius", N(StarReach))), C("StartCollider"))
            .Kids(Obj("Flash").With(flash, C("TweenAnimationSHow")));
    }

    static double X(VehiclePiece p) => Written(p.X);
    static double Y(VehiclePiece p) => Written(p.Y);
}
