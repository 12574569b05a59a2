/*
 * Start checks and prepares the link template, then either builds the ropes at once or fills the
 * builder's pool and leaves building to the keys in Update. Build picks the pairs of end points,
 * from the children of pointsHolder if it is set and otherwise from pointA and pointB. BuildOne
 * gives each pair a holder of its own and hands the laying of links to the shared Builder.
 */
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>Ropes between end points: built link by link when C is pressed (R takes the latest away), or, in
/// a level, all at once on the first frame.</summary>
public sealed class RuntimeRope : Behaviour
{
    public const string HolderName = "Chains Holder";
    public const int PoolSize = 50;

    public GameObject? chainObject;
    public Transform? pointsHolder;
    public bool connectEndPoints = true;
    public Transform? pointA;
    public Transform? pointB;
    public bool lockFirstChain;
    public bool lockLastChain;
    public bool connectToA = true;
    public bool connectToB = true;
    public bool hideEndChains = true;
    public bool useLineRenderer;
    public Color ropeMat = Color.FromHex("#E9A55C");
    public float delay = 0.01f;
    public float ropeWidth;
    /// <summary>Levels: the ropes are there when the level opens, and the keys do nothing.</summary>
    public bool buildOnStart;
    [NonSerialized] public GameObject? Holder;
    [NonSerialized] public List<Transform> Points = new();
    [NonSerialized] public RopeBuilder Builder = new();

    protected override void Start()
    {
        if (chainObject?.GetComponent<HingeJoint2D>() is not { } hinge)
        {
            Log.Error("Chain Object Doesn't Have 'HingeJoint2D' Component Attached");
            Enabled = false;
            return;
        }
        // Links copied from the template start with the hinge off; the builder enables it once the
        // link has a neighbour to hang on.
        hinge.Enabled = false;
        // Without a pool the builder instantiates each link from the template instead.
        if (buildOnStart) Build(atOnce: true);
        else Builder.CreatePool(chainObject, PoolSize);
    }

    protected override void Update()
    {
        if (buildOnStart) return;
        if (Input.GetKeyDown(KeyCode.C)) Build(atOnce: false);
        // The builder remembers one holder, the latest, so a press removes a single rope even when
        // several were built together, and a second press in a row finds nothing to remove.
        if (Input.GetKeyDown(KeyCode.R)) Builder.DestroyLastRope();
    }

    void Build(bool atOnce)
    {
        if (pointA is null && pointsHolder is null) { Log.Warning("PointA Isn't Assigned"); return; }
        if (pointB is null && pointsHolder is null) { Log.Warning("PointB Isn't Assigned"); return; }
        if (chainObject is null) { Log.Warning("Chain Object Isn't Assigned"); return; }
        if (pointsHolder is null && pointA == pointB) { Log.Warning("Same Object Is Assigned For Both PointA and PointB"); return; }
        if (pointsHolder is null)
        {
            BuildOne(pointA!, pointB!, atOnce);
            return;
        }
        Points.Clear();
        foreach (var point in pointsHolder.Children) Points.Add(point);
        for (int k = 0; k + 1 < Points.Count; k++) BuildOne(Points[k], Points[k + 1], atOnce);
        // Four points give three ropes and a fourth that closes the ring; with two points the
        // closing rope would lie on top of the first.
        if (connectEndPoints && Points.Count > 2) BuildOne(Points[^1], Points[0], atOnce);
    }

    void BuildOne(Transform a, Transform b, bool atOnce)
    {
        // The measured width is stored in the field, so later ropes reuse it instead of measuring
        // again.
        if (ropeWidth <= 0 && chainObject!.GetComponent<Renderer>() is { } renderer && renderer.TryGetWorldBounds(out var bounds))
            ropeWidth = bounds.Width;
        Holder = new GameObject(HolderName);
        // at the rope's own place: the links keep their world places, the holder moves with the rope
        Holder.Transform.SetParent(Transform, worldPositionStays: false);
        var settings = new RopeSettings(lockFirstChain, lockLastChain, connectToA, connectToB, hideEndChains, useLineRenderer, ropeMat, ropeWidth);
        if (atOnce) Builder.BuildRope(Holder.Transform, chainObject!, a, b, settings);
        else StartCoroutine(Builder.BuildRopeRoutine(Holder.Transform, chainObject!, a, b, settings, delay));
    }
}
