/*
 * Turns a vehicle layout into the JSON template of a drivable car, and supplies the small driver
 * and trigger templates that DriveContent writes beside it. Build measures the pieces by their SVG
 * sizes, makes the wheels, pictures, driver and effects as children of CarBody, and then gives the
 * body its own components. Layout positions are in the body's space. The controller finds the
 * children by id, so an id and its Ref must change together. The constants tune every vehicle at
 * once.
 */
using System.Text.Json.Nodes;
using static WheelieWorks.Tools.Doc;

namespace WheelieWorks.Tools;

/// <summary>The driving template KEY + "02" of each one-body vehicle layout: the body with the car controller
/// and the balance, wheel bodies on suspension with their sensors, the seated driver, exhaust, dust and flames.</summary>
static class VehicleTemplates
{
    // Feel of the drive, shared by every vehicle; see docs/VEHICLES.md for the pictures these sit under.
    const double BodyMass = 30;
    /// <summary>
    /// Mass of one wheel. With 30 for the body and 1 for the driver, a two-wheeled car comes to 37.
    /// </summary>
    const double WheelMass = 3;
    const double DriverMass = 1;
    const double WheelFriction = 1.2;
    const double HopImpulse = 210;
    const double Maxspeed = 9;
    const double SuspensionFrequency = 5;
    const double SuspensionDamping = 0.8;
    const double RingForce = 30;
    const double GroundGap = 0.05;
    /// <summary>
    /// Measured from the body's origin, so a negative value puts the MassCenter object below it.
    /// </summary>
    const double MassCenterY = -0.35;

    /// <summary>
    /// First part of the picture names; DriveContent adds body, head or arm and skips those without
    /// an SVG.
    /// </summary>
    public static readonly string[] Drivers = ["racerman", "fireman", "ninja", "police", "indians", "robot", "knight", "racerwoman"];

    /// <summary>
    /// The layout needs a key, an id, a seat, one piece with the role frame and at least one wheel;
    /// without them the build stops with an exception.
    /// </summary>
    public static JsonObject Build(string assets, JsonObject layout)
    {
        var key = (string)layout["key"]!;
        int id = (int)layout["id"]!;
        var pieces = layout["pieces"]!.AsArray().Select(p => p!.AsObject()).ToList();
        var frame = pieces.First(p => (string)p["role"]! == "frame");
        // Sorted from rear to front, since the car faces towards positive x. The wheel ids,
        // sensors and dust places below depend on this order.
        var wheels = pieces.Where(p => (string)p["role"]! == "wheel").OrderBy(p => X(p)).ToList();
        var (fw, fh) = SvgSize(assets, (string)frame["sprite"]!);
        double fx = X(frame), fy = Y(frame);
        int frameOrder = (int)frame["order"]!;
        var seat = layout["seat"]!.AsArray();
        double seatX = (double)seat[0]!, seatY = (double)seat[1]!;

        double left = fx - fw / 2, right = fx + fw / 2;
        // The rearmost wheel's picture sets the radius for all the wheels, so a layout's wheels
        // should share one size.
        double wheelRadius = SvgSize(assets, (string)wheels[0]["sprite"]!).W / 2;
        double bottom = wheels.Min(w => Y(w)) - wheelRadius;
        // The highest edge of any piece, not just the frame, so the touch box also covers a tall
        // part. With top 1.5 and bottom -0.9 that box is 2.7 high, including its 0.3 margin.
        double top = pieces.Max(p => Y(p) + SvgSize(assets, (string)p["sprite"]!).H / 2);

        // Lifts the body so the lowest wheel hangs just above y = 0. A bottom of -0.9 puts the
        // body at 0.95 and the wheel's underside at 0.05.
        var body = Obj("CarBody", 0, GroundGap - bottom, id: "body", tag: "Car");
        var joints = new List<JsonObject>();
        var wheelIds = new List<string>();
        var children = new List<JsonObject>();
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            // The front test comes first, so a lone wheel counts as the front one. Wheels in
            // between become wheel1, wheel2 and so on, and get no ground sensor.
            string wid = i == wheels.Count - 1 ? "wheelFront" : i == 0 ? "wheelBack" : "wheel" + i;
            wheelIds.Add(wid);
            var sensor = i == wheels.Count - 1 ? "BeWheelStayGround" : i == 0 ? "BhWheelStayGround" : null;
            var wheel = Obj((string)w["name"]!, X(w), Y(w), id: wid).With(
                C("Rigidbody2D", ("mass", N(WheelMass)), ("collisionDetectionMode", "Continuous"), ("angularDrag", N(0.05))),
                C("CircleCollider2D", ("radius", N(wheelRadius)), ("friction", N(WheelFriction))),
                Sprite((string)w["sprite"]!, (int)w["order"]!));
            if (sensor is not null) wheel.With(C(sensor));
            children.Add(wheel);
            // The joint belongs to the body and the wheel is its child, so the wheel's own
            // position serves as the anchor. Angle 90 makes the suspension travel up and down.
            joints.Add(C("WheelJoint2D", ("connectedBody", Ref(wid)), ("anchor", V(X(w), Y(w))),
                ("suspension", new JsonObject { ["dampingRatio"] = N(SuspensionDamping), ["frequency"] = N(SuspensionFrequency), ["angle"] = 90 })));
        }

        // Wheels are already added and the frame follows with its touch box, so only these two
        // roles are handled here.
        foreach (var p in pieces.Where(p => (string)p["role"]! is "part" or "decor"))
            children.Add(Obj((string)p["name"]!, X(p), Y(p)).With(Sprite((string)p["sprite"]!, (int)p["order"]!)));

        // The frame carries the touch box over the whole car: a tap anywhere on it is a hop or a righting.
        children.Add(Obj((string)frame["name"]!, fx, fy, tag: "ToughCollider").With(
            Sprite((string)frame["sprite"]!, frameOrder),
            C("BoxCollider2D", ("isTrigger", true), ("size", V(right - left + 0.4, top - bottom + 0.3)),
                ("offset", V((left + right) / 2 - fx, (top + bottom) / 2 - fy)))));

        children.Add(Obj("MassCenter", 0, MassCenterY, id: "massCenter"));
        // The driver is a separate rigid body, hinged to the car body within 5 degrees either way.
        children.Add(Driver(seatX, seatY));
        // At 10 puffs a second, each lasting 1.5 seconds, about 15 are alive at once, well under
        // the cap of 80.
        children.Add(Obj("Smoke", left + 0.1, bottom + wheelRadius * 0.9, id: "smoke", rotation: 90).With(
            C("ParticleSystem", ("emissionRate", 10), ("startLifetime", N(1.5)), ("startSpeed", 2), ("startSize", N(0.35)),
                ("startColor", "#E9ECEF99"), ("endColor", "#DEE2E600"), ("gravityModifier", N(-0.05)), ("spreadAngle", 15),
                ("maxParticles", 80), ("sprite", "Sprites/Levels/Common/puff"), ("sortingOrder", frameOrder - 2)),
            C("ParticleShowController")));
        // Both dust clouds start inactive at wheel-bottom height, one at the rearmost wheel and
        // one at the foremost. With a single wheel they share a place.
        children.Add(Dust("DustBehind", "dustBehind", X(wheels[0]), bottom, 60, frameOrder - 1));
        children.Add(Dust("DustBefore", "dustBefore", X(wheels[^1]), bottom, 60, frameOrder - 1));
        // The flames start inactive too. This one sits behind the rear edge; BackFire is its
        // mirror image beyond the front edge.
        children.Add(Obj("ForwardFire", left - 0.55, fy, id: "forwardFire", active: false).With(Sprite("Sprites/Levels/Common/flame", frameOrder - 1)));
        children.Add(Obj("BackFire", right + 0.55, fy, id: "backFire", active: false).With(Sprite("Sprites/Levels/Common/flame", frameOrder - 1, flipX: true)));

        body.With(
            C("Rigidbody2D", ("mass", N(BodyMass)), ("angularDrag", N(0.05)), ("collisionDetectionMode", "Continuous")),
            C("PolygonCollider2D", ("points", Chassis(left, right, fy - fh / 2, fy + fh / 2))),
            C("CardFigerMove",
                ("id", id), ("ForwardFireAnimation", Ref("forwardFire")), ("BackFireAnimation", Ref("backFire")),
                ("Carboody", Refs("body")), ("Player", Ref("player")), ("wheels", Refs(wheelIds.ToArray())),
                ("MassCenter", Refs("massCenter")), ("MinUpForceNumber", N(HopImpulse)), ("SmokePar", Ref("smoke")),
                ("UsingSmoke", false), ("Maxspeed", N(Maxspeed)), ("RingForce", N(RingForce)), ("CarBodyRigibody", Refs("body")),
                ("DragCarParticBehind", Ref("dustBehind")), ("DragCarParticleBefore", Ref("dustBefore"))),
            C("SingleaBodyCarAngleController"),
            C("FingerDownDetector"),
            C("FingerUpDetector"));
        // Joints are added last, after the Rigidbody2D they act on.
        foreach (var j in joints) body.With(j);
        body.Kids(children);
        return Obj(key + "02").Kids(body);
    }

    /// <summary>The seated driver: its own light body on a stiff hinge, so it nods over bumps.</summary>
    static JsonObject Driver(double x, double y) =>
        Obj("Player", x, y, id: "player").With(
            C("Rigidbody2D", ("mass", N(DriverMass)), ("angularDrag", 2)),
            C("CircleCollider2D", ("radius", N(0.3))),
            C("HingeJoint2D", ("connectedBody", Ref("body")), ("useLimits", true), ("limits", new JsonObject { ["min"] = -5, ["max"] = 5 })),
            Sprite("Sprites/Drivers/racermanbody", 15),
            C("ChangePlayerBody"))
        .Kids(
            Obj("head", 0.04, 0.46).With(Sprite("Sprites/Drivers/racermanhead", 16)),
            Obj("arm", -0.02, 0.14).With(Sprite("Sprites/Drivers/racermanarm", 17)));

    /// <summary>
    /// The colour keeps its tint and only the alpha falls to 00, so the dust fades out. About 20
    /// puffs are alive at once, from 40 a second for half a second.
    /// </summary>
    static JsonObject Dust(string name, string id, double x, double y, double rotation, int order) =>
        Obj(name, x, y + 0.05, id: id, active: false, rotation: rotation).With(
            C("ParticleSystem", ("emissionRate", 40), ("startLifetime", N(0.5)), ("startSpeed", 3), ("startSize", N(0.9)),
                ("startColor", "#D9B38CDD"), ("endColor", "#D9B38C00"), ("spreadAngle", 20), ("gravityModifier", N(0.3)),
                ("maxParticles", 60), ("sprite", "Sprites/Levels/Common/puff"), ("sortingOrder", order)));

    /// <summary>The frame's box with its corners cut, so the car slides off edges instead of catching on them.</summary>
    static JsonArray Chassis(double left, double right, double bottom, double top)
    {
        // A third of the height at most, so some straight side is left on a thin frame: height 0.6
        // gives a cut of 0.2, and from 0.9 upwards it stays at 0.3.
        double c = Math.Min(0.3, (top - bottom) / 3);
        var a = new JsonArray();
        // The eight corners run anticlockwise from the lower left. Keep them in order, or the
        // outline crosses itself.
        foreach (var (x, y) in new[] { (left, bottom + c), (left + c, bottom), (right - c, bottom), (right, bottom + c), (right, top - c), (right - c, top), (left + c, top), (left, top - c) })
            a.Add(V(x, y));
        return a;
    }

    /// <summary>A driver picture as a template, for the driving scene's wardrobe (loaded by name).</summary>
    public static JsonObject DriverPicture(string name) => Obj(name).With(Sprite("Sprites/Drivers/" + name, 0));

    /// <summary>The trigger that rides with each wheel and tells when the wheel has left the ground.</summary>
    public static JsonObject ToughGround() => Obj("toughground").With(C("CircleCollider2D", ("isTrigger", true), ("radius", N(0.6))));

    /// <summary>The star collector put on the driver by the launcher.</summary>
    public static JsonObject StartColliderTemplate() => Obj("startcollider").With(
        C("CircleCollider2D", ("isTrigger", true), ("radius", N(0.8))), C("StartCollider"));

    /// <summary>
    /// Positions are [x, y] pairs marking a piece's centre, with y pointing up.
    /// </summary>
    static double X(JsonObject p) => (double)p["position"]![0]!;
    static double Y(JsonObject p) => (double)p["position"]![1]!;
}
