using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>Lays links from end point A to end point B, spaced a little closer than they are wide, and joins
/// each to the next by its hinge; the end links hang from the end points by short distance joints.</summary>
public sealed class RopeBuilder
{
    public const string PoolHolderName = "Available Chains Holder";
    public const float EndJointDistance = 0.01f;
    /// <summary>Link centres are this many half-widths apart, so neighbours overlap a little.</summary>
    public const float Spacing = 1.9f;

    public Transform? HolderTransform;
    public GameObject? PoolHolder;
    public LinkPool? Pool;

    public void CreatePool(GameObject template, int count)
    {
        PoolHolder = GameObject.Find(PoolHolderName) ?? new GameObject(PoolHolderName);
        Pool = new LinkPool(template, PoolHolder.Transform, count);
    }

    /// <summary>Builds the whole rope at once; a drawn rope gets its line once the last link is placed.</summary>
    public void BuildRope(Transform holder, GameObject template, Transform pointA, Transform pointB, RopeSettings settings)
    {
        var links = PlaceLinks(holder, template, pointA, pointB, settings, drawWhileBuilding: false);
        while (links.MoveNext()) { }
        if (settings.UseLineRenderer && EngineObject.Exists(holder)) AddLine(holder, settings);
    }

    /// <summary>Builds the rope one link every <paramref name="delay"/> seconds, drawing it as it grows.</summary>
    public IEnumerator BuildRopeRoutine(Transform holder, GameObject template, Transform pointA, Transform pointB, RopeSettings settings, float delay)
    {
        var links = PlaceLinks(holder, template, pointA, pointB, settings, drawWhileBuilding: true);
        while (links.MoveNext()) yield return new WaitForSeconds(delay);
    }

    /// <summary>Takes the latest rope away; its middle links go back to the pool.</summary>
    public void DestroyLastRope()
    {
        if (!EngineObject.Exists(HolderTransform)) return;
        var holder = HolderTransform!;
        var links = new List<Transform>(holder.Children);
        for (int k = 2; k < links.Count - 2; k++)
        {
            if (links[k].GetComponent<HingeJoint2D>() is { } hinge) hinge.Enabled = false;
            Pool?.Return(links[k].GameObject);
        }
        foreach (var rest in holder.GameObject.GetComponentsInChildren<Transform>(includeInactive: true)) Pool?.Forget(rest.GameObject);
        EngineObject.Destroy(holder.GameObject);
        HolderTransform = null;
    }

    /// <summary>Half the width of the template's picture.</summary>
    public static float HalfWidth(GameObject template) =>
        template.GetComponent<Renderer>() is { } renderer && renderer.TryGetWorldBounds(out var bounds) ? bounds.Width / 2 : 0;

    static UseLineRenderer AddLine(Transform holder, RopeSettings settings)
    {
        var line = holder.GameObject.AddComponent<UseLineRenderer>();
        line.ropeMaterial = settings.RopeMat;
        line.width = settings.RopeWidth;
        return line;
    }

    /// <summary>Places one link per step; the enumerator ends after the last link.</summary>
    IEnumerator PlaceLinks(Transform holder, GameObject template, Transform pointA, Transform pointB, RopeSettings s, bool drawWhileBuilding)
    {
        HolderTransform = holder;
        float e = HalfWidth(template);
        if (e <= 0)
        {
            Log.Error($"{template.Name}: a rope link needs a picture to be measured");
            yield break;
        }
        float spacing = Spacing * e;
        var a = Flat(pointA.Position);
        var b = Flat(pointB.Position);
        int n = (int)(Vector2.Distance(a, b) / spacing);
        float angle = LinkAngle(a, b);
        UseLineRenderer? drawn = s.UseLineRenderer && drawWhileBuilding ? AddLine(holder, s) : null;
        GameObject? previous = null;
        for (int i = 0; ; i++)
        {
            var link = Pool?.Get() ?? EngineObject.Instantiate(template);
            var renderer = link.GetComponent<Renderer>();
            if (renderer is not null) renderer.Enabled = !s.UseLineRenderer;
            var body = link.GetComponent<Rigidbody2D>()!;
            // A link back from the pool may have been cut or torn in its last rope.
            body.BodyType = RigidbodyType2D.Dynamic;
            if (link.GetComponent<Collider2D>() is { } solid) solid.IsTrigger = false;
            if (previous is not null)
            {
                var p = Flat(previous.Transform.Position);
                link.Transform.Position = new Vector3(p + (b - p) / n, pointA.Position.Z);
                link.Name = "chain " + (i + 1);
            }
            else
            {
                link.Transform.Position = new Vector3(a, pointA.Position.Z);
                link.Name = "chain 1";
                MakeEnd(link, s.HideEndChains);
                if (s.ConnectToA) Tie(pointA, body);
                else body.BodyType = s.LockFirstChain ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            }
            link.Transform.Angle = angle;

            if (s.UseLineRenderer && drawWhileBuilding)
            {
                if (!EngineObject.Exists(drawn)) yield break;
                drawn!.AddPoint(link.Transform);
            }

            if (previous is not null) Join(previous, link, i, e, s.ConnectToA);

            n = (int)(Vector2.Distance(Flat(link.Transform.Position), b) / spacing);
            if (n < 1)
            {
                var previousHinge = previous?.GetComponent<HingeJoint2D>();
                if (previousHinge is null)
                    Log.Warning("Distance from pointA to pointB is very small, increase distance");
                else
                {
                    previousHinge.UseLimits = false;
                    if (s.ConnectToB)
                    {
                        previousHinge.ConnectedAnchor = Vector2.Zero;
                        previousHinge.Anchor = Flat(previous!.Transform.InverseTransformPoint(link.Transform.Position));
                    }
                    MakeEnd(link, s.HideEndChains);
                    if (s.ConnectToB) Tie(pointB, body);
                    else if (s.LockLastChain) body.BodyType = RigidbodyType2D.Kinematic;
                    if (link.GetComponent<HingeJoint2D>() is { } own) EngineObject.DestroyImmediate(own);
                }
                link.Transform.SetParent(holder);
                yield break;
            }
            if (!EngineObject.Exists(holder)) yield break;
            link.Transform.SetParent(holder);
            previous = link;
            yield return link;
        }
    }

    /// <summary>Hangs the previous link on this one by the previous link's hinge, at the point between them.
    /// The first link hangs from A and from the second link only, by a hinge on the second.</summary>
    static void Join(GameObject previous, GameObject link, int i, float e, bool connectToA)
    {
        var p = previous.Transform.Position;
        var joint = p + Vector3.Normalize(link.Transform.Position - p) * e;
        var previousHinge = previous.GetComponent<HingeJoint2D>();
        if (i == 1)
        {
            var back = link.AddComponent<HingeJoint2D>();
            Hang(back, link, previous, connectToA ? p : joint);
            if (previousHinge is not null) EngineObject.DestroyImmediate(previousHinge);
            return;
        }
        if (previousHinge is null) return;
        Hang(previousHinge, previous, link, joint);
        previousHinge.Enabled = true;
    }

    static void Hang(HingeJoint2D hinge, GameObject own, GameObject other, Vector3 at)
    {
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Anchor = Flat(own.Transform.InverseTransformPoint(at));
        hinge.ConnectedAnchor = Flat(other.Transform.InverseTransformPoint(at));
        hinge.ConnectedBody = other.GetComponent<Rigidbody2D>();
    }

    /// <summary>The end links only hold the rope to its points: nothing runs into them.</summary>
    static void MakeEnd(GameObject link, bool hide)
    {
        if (link.GetComponent<Collider2D>() is { } collider) collider.IsTrigger = true;
        if (hide && link.GetComponent<Renderer>() is { } renderer) renderer.Enabled = false;
    }

    /// <summary>Ties a rope end to its end point, which then holds still.</summary>
    static void Tie(Transform point, Rigidbody2D link)
    {
        var tie = FreeDistanceJoint(point) ?? point.GameObject.AddComponent<DistanceJoint2D>();
        tie.AutoConfigureDistance = false;
        tie.AutoConfigureConnectedAnchor = false;
        tie.ConnectedAnchor = Vector2.Zero;
        tie.Distance = EndJointDistance;
        tie.ConnectedBody = link;
        if (point.GetComponent<Rigidbody2D>() is not { } body) return;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
    }

    /// <summary>The last distance joint on the point or its children not yet holding anything.</summary>
    public static DistanceJoint2D? FreeDistanceJoint(Transform point)
    {
        DistanceJoint2D? free = null;
        foreach (var joint in point.GameObject.GetComponentsInChildren<DistanceJoint2D>())
            if (joint.ConnectedBody is null) free = joint;
        return free;
    }

    /// <summary>The links lie along the line from A to B (either way round: a link looks the same both ways).</summary>
    static float LinkAngle(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float angle = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
        if (angle > 90) angle -= 180;
        else if (angle <= -90) angle += 180;
        return angle;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
