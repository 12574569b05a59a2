/*
 * Builds the JSON document of one level as a tree of named objects with components. Build joins
 * the pieces made by the helpers below it. One curve ties them together: Height turns the Keys
 * table into a ground level, Ground samples it for the collider, and Fireworks and Scenery use it
 * to stand things on the road. The log, flag and arch have fixed heights instead, so they rely on
 * the flat ground around them. Components point at objects by id, so an id and its Ref must change
 * together.
 */
using System.Text.Json.Nodes;
using static WheelieWorks.Tools.Doc;

namespace WheelieWorks.Tools;

/// <summary>The first level, for the youngest drivers: a flat start, rolling hills, one log to hop, a second
/// stretch of hills, then fireworks that take the car to the finish arch. The car starts at x = 0 on y = 0.</summary>
static class LevelCar01
{
    const string Art = "Sprites/Levels/Common/";
    /// <summary>
    /// Spacing of the ground samples. The keys lie on multiples of 0.5, so each key becomes a point
    /// of the collider.
    /// </summary>
    const double Step = 0.5;
    /// <summary>
    /// Lies in the flat span from 84 to 108. The log's height comes from its radius alone, so on a
    /// slope it would float or be buried.
    /// </summary>
    public const double LogX = 96;
    public const double LogRadius = 0.45;
    public const double FireworkX = 412;
    public const double FinishX = 456;
    /// <summary>
    /// Limit for the scenery loops, not the end of the ground, which runs on to the last key at
    /// 482.
    /// </summary>
    const double EndX = 478;
    const int BackdropLayer = 18;

    // Terrain keys (x, y); the ground eases between them with a cosine, so every hill is round.
    static readonly (double X, double Y)[] Keys =
    [
        (-24, 12), (-19, 6), (-15.5, 1.2), (-13, 0), (18, 0), (32, 2.2), (44, 0.8), (58, 3.2), (72, 1.5), (84, 0),
        (108, 0), (122, 2.5), (136, 1), (152, 4), (168, 2), (182, 0.5), (198, 3.5), (214, 1.2), (228, 0),
        (246, 2.8), (262, 0.6), (278, 3), (294, 1), (310, 3.6), (326, 1.4), (342, 0), (360, 2), (376, 0.4), (392, 0),
        (470, 0), (474, 1.2), (478, 6), (482, 12),
    ];

    /// <summary>
    /// Finds the first key at or past x and eases up or down from the key before it, so the keys
    /// must stay in rising x order. Outside the table the end height holds, 12 on both sides. The
    /// slope is zero at each key, which lets neighbouring stretches join without a kink.
    /// </summary>
    public static double Height(double x)
    {
        if (x <= Keys[0].X) return Keys[0].Y;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (x > Keys[i].X) continue;
            var (x0, y0) = Keys[i - 1];
            var (x1, y1) = Keys[i];
            // x is past Keys[i - 1] here, so the divisor is above zero. For x = 25, between (18,
            // 0) and (32, 2.2), t is 0.5, the cosine is 0 and the height is 1.1.
            double t = (x - x0) / (x1 - x0);
            return y0 + (y1 - y0) * (1 - Math.Cos(Math.PI * t)) / 2;
        }
        return Keys[^1].Y;
    }

    public static JsonObject Build()
    {
        var objects = new JsonArray
        {
            Obj("MS_Exp").With(C("MS_Exp")),
            // The root brings no recogniser of its own yet; the level carries one for the car's finger events.
            Obj("FingerGestures").With(C("FingerGestures")),
            Camera(),
            // What the touch hit test reports for a drive touch: one still trigger over the whole level, on the
            // layer the car does not touch (AddMass sets that up), so it costs the physics nothing.
            Obj("Backdrop", (Keys[0].X + Keys[^1].X) / 2, 0, 40, layer: BackdropLayer).With(
                C("BoxCollider2D", ("isTrigger", true), ("size", V(Keys[^1].X - Keys[0].X + 60, 80))), C("AddMass")),
            Ground(),
            Obj("Log", LogX, LogRadius - 0.1, tag: "Ground").With(
                C("CircleCollider2D", ("radius", N(LogRadius)), ("friction", N(0.8))), Sprite(Art + "log", 4)),
            Obj("StartFlag", -4, 0).Kids(Obj("Flag", 0, 1.5).With(Sprite(Art + "start_flag", -4))),
            Fireworks(),
            Finish(),
            Obj("Scenery").Kids(Scenery()),
            Obj("Clouds").Kids(Clouds()),
            Ui(),
        };
        return new JsonObject { ["name"] = "Car01", ["objects"] = objects };
    }

    static JsonObject Camera() =>
        // Anchored 1 unit high of where it should sit (OffestY), leading the car so the road ahead shows.
        Obj("Main Camera", 5, 4.2, -10, tag: "MainCamera").With(
            C("Camera", ("orthographicSize", 6), ("backgroundColor", "#8FD8FF"), ("cullingMask", -33)),
            C("CamereaTest", ("NowSceneType", "NoRing"), ("cameraType", "normal"), ("OffestY", 1), ("leftPos", -6)))
        .Kids(
            Obj("Sky", 0, 0, 30, scale: 1.25).With(Sprite(Art + "sky", -100)),
            Obj("Sun", 8, 3.6, 29, scale: 0.9).With(Sprite(Art + "sun", -75)));

    /// <summary>
    /// The grass and soil strips name the collider's object by id instead of carrying points of
    /// their own, so a change to the keys reaches all three.
    /// </summary>
    static JsonObject Ground()
    {
        var points = new JsonArray();
        // From -24 to 482 this gives 1013 points. The small allowance keeps the last point even if
        // rounding carries x just past the end.
        for (double x = Keys[0].X; x <= Keys[^1].X + 1e-9; x += Step) points.Add(V(x, Height(x)));
        return Obj("Ground", id: "ground", tag: "Ground").With(C("EdgeCollider2D", ("points", points), ("friction", N(0.9))))
            .Kids(
                Obj("Grass").With(C("MeshRenderer", ("sortingOrder", 2)),
                    C("GroundStrip", ("Edge", Ref("ground")), ("Lift", N(0.06)), ("Thickness", N(0.5)), ("TopColor", "#7DDB5E"), ("BottomColor", "#4CB33F"))),
                Obj("Soil").With(C("MeshRenderer", ("sortingOrder", 0)),
                    C("GroundStrip", ("Edge", Ref("ground")), ("Lift", N(-0.35)), ("Thickness", 16), ("TopColor", "#D29A5A"), ("BottomColor", "#8C5A33"))));
    }

    /// <summary>
    /// Five bursts stand 8 units apart, from 412 to 444. The first belongs to the zone itself; the
    /// others are children whose ids, fire2 to fire5, CarAutoMove refers to. The triggers are 30
    /// high and centred on y = 10, so they span -5 to 25 and a car in mid-hop still crosses them.
    /// </summary>
    static JsonObject Fireworks()
    {
        string[] colours = ["#FF5C7A", "#FFD43B", "#5C7CFA", "#51CF66", "#CC5DE8"];
        var zone = Obj("FireworkZone", FireworkX, 0).With(
            C("BoxCollider2D", ("isTrigger", true), ("size", V(2, 30)), ("offset", V(0, 10))),
            C("CarAutoMove", ("Fire2", Ref("fire2")), ("Fire3", Ref("fire3")), ("Fire4", Ref("fire4")), ("Fire5", Ref("fire5"))));
        zone.Kids(Burst("Burst", 2, 7, colours[0]), Obj("Tube", 0, Height(FireworkX) + 0.6).With(Sprite(Art + "firework_tube", 3)));
        for (int i = 2; i <= 5; i++)
        {
            // The level position is needed for Height, while the child's own position counts from
            // the zone. For i = 3, x is 428, the child sits at 16 and the burst takes colours[2].
            double x = FireworkX + (i - 1) * 8;
            zone.Kids(Obj("Fire" + i, x - FireworkX, 0, id: "fire" + i).With(C("BoxCollider2D", ("isTrigger", true), ("size", V(1.5, 30)), ("offset", V(0, 10))))
                .Kids(Burst("Burst", 2, 7 + i % 2, colours[i - 1]), Obj("Tube", 0, Height(x) + 0.6).With(Sprite(Art + "firework_tube", 3))));
        }
        return zone;
    }

    /// <summary>
    /// Stays still until something starts it. At 160 a second for 0.6 seconds it emits about 96
    /// stars, under the cap of 120. The added 00 is the end colour's alpha, so the stars fade out
    /// and colour must be given as six digits without alpha.
    /// </summary>
    static JsonObject Burst(string name, double x, double y, string colour) =>
        Obj(name, x, y).With(C("ParticleSystem", ("playOnAwake", false), ("loop", false), ("duration", N(0.6)), ("emissionRate", 160),
            ("startLifetime", N(1.4)), ("startSpeed", 6), ("startSize", N(0.45)), ("startColor", colour), ("endColor", colour + "00"),
            ("gravityModifier", N(0.25)), ("spreadAngle", 180), ("maxParticles", 120), ("sprite", Art + "star"), ("sortingOrder", -30)));

    /// <summary>
    /// The ground is flat at 0 from 392 to 470, so the arch can use a fixed height.
    /// </summary>
    static JsonObject Finish() =>
        Obj("Finish", FinishX, 0).With(
            C("BoxCollider2D", ("isTrigger", true), ("size", V(1, 30)), ("offset", V(0, 10))),
            C("CarGameStartController", ("LevelName", "Car01"), ("Sceneid", 1)))
        .Kids(Obj("Arch", 0, 2.7).With(Sprite(Art + "finish_arch", -6)));

    /// <summary>Hills far behind, trees, bushes and flowers along the road, spread the same way on every build.</summary>
    static IEnumerable<JsonObject> Scenery()
    {
        // A fixed seed repeats the same numbers, and the loops below draw from this one generator
        // in turn. An extra draw in one place shifts all the scenery after it.
        var random = new Random(2024);
        for (double x = -30; x < EndX + 20; x += 22 + random.NextDouble() * 10)
            yield return Obj("FarHill", x, -1.2 + random.NextDouble() * 1.5, 5, scale: 1 + random.NextDouble() * 0.5)
                .With(Sprite(Art + "hill_blue", -70));
        for (double x = -20; x < EndX + 20; x += 16 + random.NextDouble() * 8)
            yield return Obj("Hill", x, Height(x) + 0.5, 4, scale: 0.8 + random.NextDouble() * 0.5)
                .With(Sprite(Art + "hill_far", -60));
        // Pebbles lie 1.2 to 4.2 below the surface. Order 1 draws them over the soil at 0 and
        // under the grass at 2.
        for (double x = -14; x < EndX; x += 3 + random.NextDouble() * 5)
            yield return Obj("Pebble", x, Height(x) - 1.2 - random.NextDouble() * 3, 1, scale: 1.5 + random.NextDouble())
                .With(Sprite(Art + "pebble", 1));
        string[] flowers = ["flower_red", "flower_yellow", "flower_purple"];
        int n = 0;
        for (double x = -12; x < EndX - 6; x += 5 + random.NextDouble() * 7, n++)
        {
            // Leaves clear ground around the log (92 to 100) and the arch (453 to 459). The loop
            // step still runs after continue, so a skipped spot uses up its turn in n.
            if (Math.Abs(x - LogX) < 4 || Math.Abs(x - FinishX) < 3) continue;
            // Of every four turns, one is a tree, one a bush and two are groups of three flowers.
            switch (n % 4)
            {
                case 0:
                    double s = 0.9 + random.NextDouble() * 0.4;
                    // The lift grows with the scale, so a larger tree is not pushed into the
                    // ground: scale 1.2 raises its centre by 1.8.
                    yield return Obj("Tree", x, Height(x) + 1.5 * s, 2, scale: s).With(Sprite(Art + "tree", -10));
                    break;
                case 1:
                    yield return Obj("Bush", x, Height(x) + 0.5, 1).With(Sprite(Art + "bush", 5));
                    break;
                default:
                    for (int k = 0; k < 3; k++)
                    {
                        // Each flower takes the height at its own x, so a group follows the slope.
                        // For n = 2 the colours run purple, red, yellow.
                        double fx = x + k * 0.45;
                        yield return Obj("Flower", fx, Height(fx) + 0.3, 1, scale: 0.8 + random.NextDouble() * 0.3)
                            .With(Sprite(Art + flowers[(n + k) % 3], 6));
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Places follow from i alone: x runs from -8 to 19.5, with three heights and two sizes taking
    /// turns.
    /// </summary>
    static IEnumerable<JsonObject> Clouds()
    {
        for (int i = 0; i < 6; i++)
            yield return Obj("Cloud", -8 + i * 5.5, 7 + (i % 3) * 1.3, 20, scale: 0.8 + (i % 2) * 0.35)
                .With(Sprite(Art + "cloud", -80), C("CloudSmartMove", ("MoveWidth", 40)));
    }

    /// <summary>
    /// The interface sits on layer 5. Its camera's mask, 32, is the bit for that layer, and the
    /// main camera's -33 is every bit but that one, so neither draws the other's objects. The size
    /// of 360 is half of manualHeight; change the two together.
    /// </summary>
    static JsonObject Ui() =>
        Obj("UI Root", layer: 5).With(C("UIRoot", ("manualHeight", 720))).Kids(
            Obj("Camera", 0, 0, -100, layer: 5).With(
                C("Camera", ("orthographicSize", 360), ("depth", 10), ("clearFlags", "Nothing"), ("cullingMask", 32)), C("UICamera")),
            Obj("TopLeft", layer: 5).With(C("UIAnchor", ("side", "TopLeft"))).Kids(
                Obj("Home", 90, -90, layer: 5).With(
                    HomeSprite("home", 130, 1),
                    C("BoxCollider2D", ("size", V(130, 130))),
                    C("Home", ("LockSprite", Ref("homeLock")), ("UnlockSprite", Ref("homeUnlock")), ("NextLevel", "start")))
                .Kids(
                    Obj("Lock", layer: 5, id: "homeLock").With(HomeSprite("home", 120, 2)),
                    Obj("Unlock", layer: 5, id: "homeUnlock").With(HomeSprite("home_open", 120, 3)))));

    /// <summary>
    /// Depth also picks the colour. Depth 1, the button's own square, gets zero alpha and stays
    /// unseen, while the lock pictures at 2 and 3 are opaque.
    /// </summary>
    static JsonObject HomeSprite(string name, int size, int depth) =>
        C("UISprite", ("atlas", "Sprites/Levels/Drive"), ("spriteName", name), ("width", size), ("height", size), ("depth", depth),
            ("color", depth == 1 ? "#FFFFFF00" : "#FFFFFF"));
}
