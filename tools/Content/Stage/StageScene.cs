/*
 * Computes the start scene and two particle templates as JSON text, and leaves the writing to the
 * caller. Build reads the layouts once, and Scene passes that one sorted list to the slots, the
 * row and the podium show. RowVehicle and ShowVehicle both measure a vehicle with Bounds, choose a
 * scale with Fit, then shift its origin so that the outline is centred and stands on its floor.
 * The objects point at one another by id string, so an id and each Ref to it have to change
 * together.
 */
using WheelieWorks.Content.Art;
using WheelieWorks.Content.Documents;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using static WheelieWorks.Content.Documents.Doc;

namespace WheelieWorks.Content.Stage;

/// <summary>The vehicle stage (Scenes/start): a row of every vehicle layout on pads and shelves, the drivers
/// on their spots, the show podium, the camera controls and the buttons; and its two fireworks templates.</summary>
public static class StageScene
{
    // Ids 0 to 17 each have a slot; the row has two tiers of nine columns. At rest a 16:9 view (8.9 units each
    // side of the camera) shows the first column from the left soft bound and the last from the right one.
    const int CarSlots = 18;
    /// <summary>
    /// Column n is centred at FirstColumnX + n * ColumnStep, so the last one, 8, is at 1.2. The
    /// step leaves 0.3 units between two vehicles of the full 3.1 width.
    /// </summary>
    const double FirstColumnX = -26.0, ColumnStep = 3.4;
    /// <summary>
    /// The heights on which the outlines of the lower and upper tier stand. A vehicle of the full
    /// 2.0 height reaches -1.2 on the ground and 2.62 on a shelf, inside the camera's 5 units each
    /// way.
    /// </summary>
    const double GroundY = -3.2, ShelfTopY = 0.62;
    // Width, height and largest scale of a vehicle in the row, and the same for the driver area.
    static readonly (double Width, double Height, double Largest) RowFit = (3.1, 2.0, 0.9), ShowFit = (4.8, 2.6, 1.2);
    /// <summary>
    /// The driver spots lie evenly about DriverAreaX. A show vehicle of the full 4.8 width spans
    /// 22.6 to 27.4, which leaves one unit to the nearest spot on either side.
    /// </summary>
    const double DriverAreaX = 25.0, PodiumTopY = -3.0, HomeX = 10.0;
    // The row opens at its left soft bound.
    const double CameraStartX = -19;
    /// <summary>
    /// Matched by index with Drivers.Names, so the order here decides who stands where; Scene
    /// checks that the counts agree.
    /// </summary>
    static readonly double[] DriverSpots = [17.4, 18.8, 20.2, 21.6, 28.4, 29.8, 31.2, 32.6];
    const double DriverScale = 1.2;
    const int UiLayer = 5;

    /// <summary>Relative path under assets → text.</summary>
    public static SortedDictionary<string, string> Build(string assets)
    {
        // Both reference lists in the scene, the row's and the show's, take this order, so the
        // same index means the same vehicle in each. An index equals the vehicle's id only while
        // the ids run from 0 without a gap.
        var vehicles = VehicleLayouts.In(assets).OrderBy(v => v.Id).ToList();
        return new(StringComparer.Ordinal)
        {
            ["Scenes/start.scene.json"] = Write(Scene(assets, vehicles)),
            ["Resources/Prefabs/carcompletepar.object.json"] = Write(Fireworks("carcompletepar",
                ([1, 0.3, 0.3, 1], [1, 0.85, 0.2, 0], -0.8, 1.6), ([0.3, 1, 0.4, 1], [0.2, 0.6, 1, 0], 0.9, 2.0), ([1, 0.5, 1, 1], [1, 1, 0.4, 0], 0, 2.4))),
            ["Resources/Prefabs/carcompleteparcold.object.json"] = Write(Fireworks("carcompleteparcold",
                ([0.6, 0.9, 1, 1], [0.2, 0.4, 1, 0], -0.8, 1.6), ([1, 1, 1, 1], [0.5, 0.9, 1, 0], 0.9, 2.0), ([0.4, 1, 1, 1], [0.7, 0.6, 1, 0], 0, 2.4))),
        };
    }

    /// <summary>
    /// An outline in a vehicle's own unscaled units, with y pointing up: Y0 is the bottom edge and
    /// Y1 the top.
    /// </summary>
    sealed record Box(double X0, double Y0, double X1, double Y1)
    {
        public double MidX => (X0 + X1) / 2;
        public double MidY => (Y0 + Y1) / 2;
    }

    /// <summary>
    /// The smallest box round all the pieces, each taken as its picture's rectangle centred on the
    /// piece's position. A 200 by 100 pixel picture at (1, 0.5) covers (0, 0) to (2, 1). A layout
    /// without pieces throws, as Min has nothing to compare, and so does a piece whose picture file
    /// is missing.
    /// </summary>
    static Box Bounds(string assets, VehicleLayout vehicle)
    {
        var boxes = vehicle.Pieces.Select(p =>
        {
            var (w, h) = SpriteSize.Of(assets, p.Sprite);
            // Passed through Written just as in Pieces, so that the outline measured is that of
            // the pictures as they are placed.
            double x = Written(p.X), y = Written(p.Y);
            return new Box(x - w / 2, y - h / 2, x + w / 2, y + h / 2);
        }).ToList();
        return new Box(boxes.Min(b => b.X0), boxes.Min(b => b.Y0), boxes.Max(b => b.X1), boxes.Max(b => b.Y1));
    }

    /// <summary>
    /// The scale that brings the box inside both limits, but no more than Largest. In the row a 4
    /// by 2 box gets min(0.9, 3.1 / 4, 2.0 / 2) = 0.775, while a 2 by 1 box stops at 0.9 and is
    /// left smaller than its slot.
    /// </summary>
    static double Fit(Box box, (double Width, double Height, double Largest) limits) =>
        Math.Min(limits.Largest, Math.Min(limits.Width / (box.X1 - box.X0), limits.Height / (box.Y1 - box.Y0)));

    static IEnumerable<JsonObject> Pieces(VehicleLayout vehicle) =>
        vehicle.Pieces.Select(p => Picture(p.Name, p.Sprite, p.Order, Written(p.X), Written(p.Y)));

    static JsonObject RowVehicle(string assets, VehicleLayout vehicle)
    {
        string key = vehicle.Key;
        var box = Bounds(assets, vehicle);
        double scale = Fit(box, RowFit);
        // Two ids share a column, the even one on the ground and the odd one on the shelf above:
        // id 5 goes to column 2, upper tier. Slots repeats this rule and has to stay in step with
        // it.
        int column = vehicle.Id / 2;
        double floor = vehicle.Id % 2 == 1 ? ShelfTopY : GroundY;
        // The position is that of the vehicle's origin, so the outline's centre and bottom are
        // scaled and taken off. For id 5 with a box from (-1, -0.5) to (3, 1.5) the scale is
        // 0.775, x is -19.2 - 0.775 = -19.975 and y is 0.62 + 0.3875 = 1.0075, which puts the
        // bottom edge at 0.62. The collider's offset stays unscaled because it is in local units.
        // The tween starts from this same scale, so the vehicle does not jump when it begins.
        return Obj(key, FirstColumnX + column * ColumnStep - box.MidX * scale, floor - box.Y0 * scale, id: "car-" + key, tag: "Car", scale: scale)
            .With(
                C("BoxCollider2D", ("size", Grip((box.X1 - box.X0, box.Y1 - box.Y0), scale)), ("offset", V(box.MidX, box.MidY))),
                C("UIDragObject", ("$id", key + "-drag"), ("$enabled", false), ("dragMovement", V(0, 0, 0))),
                C("CarDrag", ("SoundName", vehicle.PickSound), ("DragWidget", Ref(key + "-drag"))),
                C("CarColorTranslate", ("id", vehicle.Id)),
                C("TweenScale", ("$enabled", false), ("from", V(scale, scale, 1)), ("to", V(scale * 1.18, scale * 1.18, 1)),
                    ("duration", N(0.3)), ("method", "OutBack")))
            .Kids(Pieces(vehicle));
    }

    /// <summary>
    /// The larger copy for the podium, inactive in the document and found through its "show-" id.
    /// It is placed like the row vehicle, but with ShowFit's limits.
    /// </summary>
    static JsonObject ShowVehicle(string assets, VehicleLayout vehicle)
    {
        var box = Bounds(assets, vehicle);
        double scale = Fit(box, ShowFit);
        // Point marks the seat. It is a child in the layout's own units, so it shrinks and moves
        // with the vehicle and needs no scaling here.
        return Obj(vehicle.Key, DriverAreaX - box.MidX * scale, PodiumTopY - box.Y0 * scale, id: "show-" + vehicle.Key, active: false, scale: scale)
            .Kids(Pieces(vehicle))
            .Kids(Obj("Point", Written(vehicle.Seat[0]), Written(vehicle.Seat[1])));
    }

    /// <summary>A collider's size in the local units of an object drawn at <paramref name="scale"/>: the
    /// outline and the touch margin on every side.</summary>
    static JsonArray Grip((double W, double H) outline, double scale) =>
        V(outline.W + 2 * TouchMargin.World / scale, outline.H + 2 * TouchMargin.World / scale);

    /// <summary>
    /// Gives each id from 0 to 17 its pad or shelf, whether or not a vehicle has that id; an id
    /// without one also gets a "Soon" sign with a collider of its own.
    /// </summary>
    static IEnumerable<JsonObject> Slots(string assets, List<VehicleLayout> vehicles)
    {
        var soon = SpriteSize.Of(assets, "Sprites/Stage/soon");
        var taken = vehicles.Select(v => v.Id).ToHashSet();
        for (int id = 0; id < CarSlots; id++)
        {
            bool upper = id % 2 == 1;
            // The integer division comes first, so id 7 counts as column 3 and stands at -15.8,
            // right above id 6.
            double x = FirstColumnX + id / 2 * ColumnStep;
            yield return upper
                ? Picture("Shelf" + id, "Sprites/Stage/shelf", -20, x, ShelfTopY - 1.86, 2)
                : Picture("Pad" + id, "Sprites/Stage/pad", 1, x, GroundY + 0.02, 1);
            if (!taken.Contains(id))
                yield return Obj("Soon" + id, x, (upper ? ShelfTopY : GroundY) + 1.15, 1, tag: "Soon").With(
                    Sprite("Sprites/Stage/soon", 2), C("BoxCollider2D", ("size", Grip(soon, 1))));
        }
    }

    /// <summary>
    /// The body and head ids made in Part are the ones ClickPlayer refers to, so the look names
    /// "body" and "head" must match in both places. The arm's order, 17, draws it over the body at
    /// 5 and the head at 6.
    /// </summary>
    static JsonObject Driver(string name, double x)
    {
        JsonObject Part(string look, (double X, double Y) at, int order) =>
            Obj(look, at.X, at.Y, id: name + "-" + look).With(C("SpriteRenderer", ("sortingOrder", order), ("sprite", $"Sprites/Drivers/{name}{look}")));
        // The body's centre is the driver's origin; a driver reaches 0.30 below it.
        return Obj(name, x, GroundY + 0.3 * DriverScale, tag: "Player", scale: DriverScale)
            .With(
                C("BoxCollider2D", ("size", Grip((0.8, 1.1), DriverScale)), ("offset", V(0, 0.22))),
                C("TweenScale", ("$enabled", false), ("from", V(DriverScale, DriverScale, 1)), ("to", V(DriverScale * 1.2, DriverScale * 1.2, 1)),
                    ("duration", N(0.15)), ("method", "OutQuad")),
                C("ClickPlayer", ("HeadSprite", Ref(name + "-head")), ("BodySprite", Ref(name + "-body"))))
            .Kids(Part("body", (0, 0), 5), Part("head", DriverArt.Head, 6), Part("arm", DriverArt.Arm, 17));
    }

    /// <summary>
    /// Sorting order and z agree from back to front: hills, clouds, ground, trees, arch. A new
    /// layer should keep both in that sequence.
    /// </summary>
    static IEnumerable<JsonObject> Backdrop()
    {
        int i = 0;
        // Ten tiles, centred from -45 to 45.
        for (int x = -45; x < 46; x += 10, i++)
        {
            var ground = Picture("Ground" + i, "Sprites/Stage/ground", -40, x, GroundY - 1.2, 5);
            // Tiles exactly as wide as their 10-unit step would only touch; one per cent more
            // makes neighbours overlap.
            ground["scale"] = V(1.01, 1, 1);
            yield return ground;
        }
        i = 0;
        for (int x = -44; x < 46; x += 12, i++)
            yield return Picture("Hills" + i, "Sprites/Stage/hills", -80, x, GroundY + 1.6, 20);
        (double X, double Y, double S)[] clouds =
            [(-33, 3.6, 1.0), (-25, 4.1, 0.7), (-17, 3.3, 1.2), (-8, 4.0, 0.8), (1, 3.5, 1.0), (10, 4.2, 0.7), (18, 3.6, 1.1), (27, 4.1, 0.8), (34, 3.4, 1.0)];
        for (i = 0; i < clouds.Length; i++)
            yield return Picture("Cloud" + i, "Sprites/Stage/cloud", -70, clouds[i].X, clouds[i].Y, 18, clouds[i].S);
        (double X, double S)[] trees = [(-31.5, 0.9), (14.6, 1.1), (16.4, 0.8), (34.6, 1.0), (37.5, 0.8)];
        // The centre rises with the scale, so the point 1.8 units below it in the unscaled picture
        // stays at GroundY for small and large trees alike: the centre is at -1.22 for scale 1.1
        // and at -1.76 for 0.8.
        for (i = 0; i < trees.Length; i++)
            yield return Picture("Tree" + i, "Sprites/Stage/tree", -30, trees[i].X, GroundY + 1.8 * trees[i].S, 4, trees[i].S);
        yield return Picture("StartArch", "Sprites/Stage/arch", -25, -30.6, GroundY + 2.1, 3);
    }

    /// <summary>
    /// Wraps the button in an object anchored to a corner, so x and y are offsets from that corner:
    /// BackButton's 110, -100 goes right and down from the top left. The button starts inactive and
    /// uses its name as its tag too.
    /// </summary>
    static JsonObject Button(string name, string id, string sprite, int size, double x, double y, string anchor, params JsonObject[] tweens) =>
        Obj("Anchor" + anchor, layer: UiLayer).With(C("UIAnchor", ("side", anchor))).Kids(
            Obj(name, x, y, id: id, tag: name, layer: UiLayer, active: false).With(
                C("UISprite", ("atlas", "Sprites/Stage/stage"), ("spriteName", sprite), ("width", size), ("height", size), ("depth", 10)),
                C("BoxCollider2D", ("size", V(size, size)))).With(tweens));

    /// <summary>
    /// The UI has its own camera, which draws just layer 5 (mask 32) and clears nothing, so it goes
    /// over the stage's picture. The main camera's mask is the complement, which keeps the buttons
    /// from being drawn twice. An object added here needs UiLayer, or this camera will not show it.
    /// </summary>
    static JsonObject Ui() =>
        Obj("UI Root", 0, 1000, layer: UiLayer).With(C("UIRoot")).Kids(
            Obj("Camera", 0, 0, -100, layer: UiLayer).With(
                C("Camera", ("clearFlags", "Nothing"), ("depth", 10), ("cullingMask", 1 << UiLayer)), C("UICamera")),
            Button("BackButton", "back", "back", 150, 110, -100, "TopLeft",
                C("TweenScale", ("$enabled", false), ("from", V(1, 1, 1)), ("to", V(1.25, 1.25, 1)), ("duration", N(0.2)), ("method", "OutQuad"))),
            Button("GoButton", "go", "go", 190, -145, -130, "TopRight",
                C("TweenAlpha", ("$enabled", false), ("from", 0), ("to", 1), ("duration", N(0.3))),
                C("TweenScale", ("$enabled", false), ("from", V(0.4, 0.4, 1)), ("to", V(1, 1, 1)), ("duration", N(0.45)), ("method", "OutBack"))),
            // the way back to the title, in the corner the driver area's Back takes while it shows
            new JsonObject
            {
                ["$template"] = "Prefabs/Service/CornerButton",
                ["set"] = new JsonObject { ["CornerGivesWay"] = new JsonObject { ["Holder"] = Ref("back") } },
            });

    static JsonObject Scene(string assets, List<VehicleLayout> vehicles)
    {
        // Drivers are placed by index into DriverSpots: one name too many would run past the
        // array, one too few would leave an empty spot.
        if (Drivers.Names.Count != DriverSpots.Length) throw new InvalidOperationException($"the stage has {DriverSpots.Length} driver spots for {Drivers.Names.Count} drivers");
        // A Ref may name an object further down; the cameras already refer to the buttons, which
        // Ui adds last.
        var objects = new JsonArray
        {
            Obj("FingerGestures").With(C("FingerGestures")),
            Obj("QuitApp").With(C("QuitApp")),
            Obj("Main Camera", CameraStartX, 0, -10, tag: "MainCamera").With(
                C("Camera", ("orthographicSize", 5), ("backgroundColor", V(0.62, 0.85, 1, 1)), ("cullingMask", ~(1 << UiLayer))),
                C("DragRecognizer"),
                C("CameraDrag", ("BackButton", Ref("back")), ("GoButton", Ref("go"))))
                // the sun is its own picture so that the sky, a plain gradient, can be rasterized small
                .Kids(Picture("Sky", "Sprites/Stage/sky", -100, 0, 0, 40, 1.6), Picture("Sun", "Sprites/Stage/sun", -90, 10.56, 5.28, 40, 1.6)),
            Obj("CameraTroller", 0, 0, 10).With(
                C("BoxCollider2D", ("size", V(90, 14))),
                C("FingerDownDetector"),
                C("DragRecognizer"),
                C("CameraController", ("HomeGamObject", Ref("home")), ("GoButton", Ref("go")), ("BackButton", Ref("back")),
                    ("ShowCarObject", Ref("carshow")), ("StartObject", Ref("start")))),
            Obj("MS_Start").With(C("MS_Start", ("$id", "start"), ("SelectCarGameobjects", Refs(vehicles.Select(v => "car-" + v.Key)))))
                .Kids(Obj("Backdrop").Kids(Backdrop()), Obj("Row").Kids(Slots(assets, vehicles)).Kids(vehicles.Select(v => RowVehicle(assets, v)))),
            Obj("Home", HomeX, GroundY + 2.78, 3, id: "home").With(Sprite("Sprites/Stage/home", -10), C("HomeShow")),
            Obj("DriverArea")
                .Kids(Picture("Podium", "Sprites/Stage/podium", 1, DriverAreaX, PodiumTopY - 0.35, 2))
                .Kids(Obj("CarShow", id: "carshow").With(C("CarShow", ("CarS", Refs(vehicles.Select(v => "show-" + v.Key)))))
                    .Kids(vehicles.Select(v => ShowVehicle(assets, v))))
                .Kids(DriverSpots.Select((x, i) => Picture("Spot" + i, "Sprites/Stage/spot", 1, x, GroundY + 0.02, 1)))
                .Kids(Drivers.Names.Select((name, i) => Driver(name, DriverSpots[i]))),
            Ui(),
        };
        return new JsonObject { ["name"] = "start", ["objects"] = objects };
    }

    /// <summary>
    /// Makes one child with its own particle system for each burst. At 260 a second for 0.2 seconds
    /// a burst emits about 52 particles, under the cap of 80; raising the rate or duration past
    /// that cap would cut it short. The end colours have alpha 0, so the sparks fade out.
    /// </summary>
    static JsonObject Fireworks(string name, params (double[] Start, double[] End, double X, double Y)[] bursts) =>
        Obj(name).Kids(bursts.Select((b, i) => Obj("Burst" + i, b.X, b.Y, -1).With(C("ParticleSystem",
            ("loop", false), ("duration", N(0.2)), ("emissionRate", 260), ("startLifetime", N(1.0)), ("startSpeed", N(3.5)),
            ("startSize", N(0.4)), ("startColor", V(b.Start)), ("endColor", V(b.End)), ("gravityModifier", N(0.15)),
            ("spreadAngle", 180), ("maxParticles", 80), ("sprite", "Sprites/Stage/spark"), ("sortingOrder", 30)))));
}
