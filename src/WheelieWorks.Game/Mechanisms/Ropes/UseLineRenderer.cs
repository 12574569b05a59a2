using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>Draws the links under its object as one smooth line with an ink rim, and splits the line into
/// pieces when a link is cut or torn. The line's colour stands in for the rope's material.</summary>
public sealed class UseLineRenderer : Behaviour
{
    public const string BrokenHolderName = "Broken Chains Holder";
    public const string NewPartName = "new part";
    static readonly Color Ink = Color.FromHex("#3B2B5A");
    const float RimFraction = 0.4f;

    [NonSerialized] public LineRenderer? Line;
    public Color ropeMaterial = Color.FromHex("#E9A55C");
    /// <summary>0 or less: the first link's width.</summary>
    public float width;
    [NonSerialized] public List<Transform> RopeLinks = new();
    [NonSerialized] public GameObject? BrokenHolder;
    [NonSerialized] public bool IsReady;
    [NonSerialized] public float PointCount;

    protected override void Start() => Prepare();

    void Prepare()
    {
        BrokenHolder = GameObject.Find(BrokenHolderName) ?? new GameObject(BrokenHolderName);
        if (RopeLinks.Count == 0) CollectLinks();
        if (RopeLinks.Count > 0 && Line is null)
        {
            AddLine();
            Line!.PositionCount = RopeLinks.Count;
        }
        if (Line is not null)
        {
            if (width <= 0 && RopeLinks.Count > 0 && RopeLinks[0].GetComponent<Renderer>() is { } first && first.TryGetWorldBounds(out var bounds))
                width = bounds.Width;
            Line.StartWidth = Line.EndWidth = width;
            Line.OutlineWidth = width * RimFraction;
        }
        PointCount = RopeLinks.Count;
        IsReady = true;
    }

    /// <summary>Appends a link placed while the rope is being built.</summary>
    public void AddPoint(Transform link)
    {
        RopeLinks.Add(link);
        if (Line is null) AddLine();
        Line!.PositionCount = RopeLinks.Count;
        Line.SetPosition(RopeLinks.Count - 1, link.Position);
        PointCount = RopeLinks.Count;
    }

    protected override void Update()
    {
        if (Transform.ChildCount == 0)
        {
            Destroy(GameObject);
            return;
        }
        if (Line is null) return;
        for (int k = 0; k < RopeLinks.Count; k++) Line.SetPosition(k, RopeLinks[k].Position);
    }

    /// <summary>After the named link was cut or torn: the links before it stay in this line, the cut link falls
    /// loose under the broken holder, and the links after it become a new rope with a line of its own.</summary>
    public void Split(string linkName)
    {
        if (!IsReady) Prepare();
        if (RopeLinks.Count == 0) return;
        var part = new GameObject(NewPartName);
        part.Transform.SetParent(Transform.Parent, worldPositionStays: false);
        int last = RopeLinks.Count - 1;
        bool reached = false;
        for (int k = 0; k <= last; k++)
        {
            var link = RopeLinks[k];
            reached |= link.Name == linkName;
            if (!reached) continue;
            var hinge = link.GetComponent<HingeJoint2D>();
            bool holds = hinge is { Enabled: true, ConnectedBody: not null } || (hinge is null && (k == 0 || k == last));
            if (holds) link.SetParent(part.Transform);
            else
            {
                link.SetParent(BrokenHolder?.Transform);
                if (link.GetComponent<Collider2D>() is { } collider) collider.IsTrigger = true;
            }
        }
        CollectLinks();
        if (Line is not null) Line.PositionCount = RopeLinks.Count;
        var pieceLine = part.AddComponent<UseLineRenderer>();
        pieceLine.ropeMaterial = ropeMaterial;
        pieceLine.width = width;
        PointCount = RopeLinks.Count;
    }

    void CollectLinks()
    {
        RopeLinks.Clear();
        foreach (var child in Transform.Children) RopeLinks.Add(child);
    }

    void AddLine()
    {
        Line = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        Line.StartColor = Line.EndColor = ropeMaterial;
        Line.OutlineColor = Ink;
        if (RopeLinks.Count > 0 && RopeLinks[0].GetComponent<Renderer>() is { } first)
        {
            Line.SortingLayerName = first.SortingLayerName;
            Line.SortingOrder = first.SortingOrder;
        }
    }
}
