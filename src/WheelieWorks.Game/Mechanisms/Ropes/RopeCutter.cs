using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>A small trigger that follows the finger and leaves a streak: swiping it across a rope cuts the
/// rope at the link it leaves. A finger held still cuts nothing, so holding the screen to drive never cuts.
/// A stroke too quick for the trigger to touch a link on the way is traced from the last point, so a fast
/// swipe cuts the first link it crosses; the ropes it cuts share its physics layer.</summary>
public sealed class RopeCutter : Behaviour
{
    public const string RopeTag = "rope2D";
    /// <summary>Two cuts closer together than this are one stroke: only the first counts.</summary>
    public const float CutInterval = 0.2f;
    /// <summary>The trail comes back this long after the finger lands, so it never streaks from the last stroke.</summary>
    public const float TrailDelay = 0.05f;
    /// <summary>Screen pixels a finger must move in a frame to count as swiping.</summary>
    public const float SwipePixels = 2;

    public bool useTouch = true;
    public string cutSound = "chain_2";
    public GameObject? cutFX;
    public bool limitCutCount;
    public int maxCutCount = 5;
    public bool limitCutPerObject;
    public int maxCutPerObject = 2;

    bool IsCutting;
    bool HasLastPoint;
    Vector2 LastPoint;
    int CutCount;
    float LastCutTime = float.NegativeInfinity;
    float TrailTime;
    float PressTime;
    Transform? CutterTransform;
    Camera? ViewCamera;
    AudioSource? CutSource;
    TrailRenderer? Trail;
    readonly Dictionary<GameObject, int> CutsPerRope = new();

    /// <summary>The hanging ropes share the cutter's layer: the car, its driver and its loads pass through them.</summary>
    static readonly int[] PassingLayers = [PhysicsLayers.Car, PhysicsLayers.Wheel, PhysicsLayers.Driver, PhysicsLayers.Load, PhysicsLayers.Backdrop, PhysicsLayers.Chain];

    protected override void Awake()
    {
        foreach (int layer in PassingLayers) Physics2D.IgnoreLayerCollision(PhysicsLayers.HangingRope, layer);
    }

    protected override void Start()
    {
        CutterTransform = Transform;
        ViewCamera = Camera.Main;
        Trail = GetComponent<TrailRenderer>();
        TrailTime = Trail?.Time ?? 0;
        if (!limitCutCount) maxCutCount = int.MaxValue;
    }

    protected override void Update()
    {
        if (!TryGetFinger(out var finger) || ViewCamera is null)
        {
            IsCutting = false;
            HasLastPoint = false;
            if (Trail is not null) Trail.Time = 0;
            PressTime = Time.GameTime;
            return;
        }
        var world = ViewCamera.ScreenToWorldPoint(new Vector3(finger.Position, 0));
        var point = new Vector2(world.X, world.Y);
        CutterTransform!.Position = new Vector3(point, -1);
        IsCutting = finger.DeltaPosition.LengthSquared() >= SwipePixels * SwipePixels;
        if (IsCutting && HasLastPoint && Crossed(LastPoint, point) is { } link) TryCut(link);
        LastPoint = point;
        HasLastPoint = true;
        if (Trail is not null && Time.GameTime > PressTime + TrailDelay) Trail.Time = TrailTime;
    }

    bool TryGetFinger(out Touch finger)
    {
        finger = default;
        if (useTouch)
        {
            if (Input.TouchCount == 0) return false;
            finger = Input.GetTouch(0);
            return finger.IsDown;
        }
        return Input.TryGetFinger(Input.MouseFinger, out finger) && finger.IsDown;
    }

    /// <summary>The first solid rope link on the cutter's layer between two points of a stroke.</summary>
    Collider2D? Crossed(Vector2 from, Vector2 to)
    {
        bool triggers = Physics2D.QueriesHitTriggers;
        Physics2D.QueriesHitTriggers = false;
        var hit = Physics2D.Linecast(from, to, 1 << GameObject.Layer);
        Physics2D.QueriesHitTriggers = triggers;
        return hit.Collider;
    }

    protected override void OnTriggerExit2D(Collider2D other) => TryCut(other);

    void TryCut(Collider2D other)
    {
        float now = Time.GameTime;
        if (now <= LastCutTime + CutInterval || other.IsTrigger || CutCount >= maxCutCount || !IsCutting) return;
        var link = other.GameObject;
        var rope = link.Transform.Parent;
        if (rope is null || !link.CompareTag(RopeTag) || link.GetComponent<HingeJoint2D>() is not { } hinge) return;
        if (limitCutPerObject && !AllowedOn(rope.GameObject))
        {
            LastCutTime = now;
            return;
        }
        if (CutSource is not { IsPlaying: true }) CutSource = App.Audio.PlayOn(GameObject, cutSound);
        hinge.Enabled = false;
        other.IsTrigger = true;
        if (link.GetComponent<Renderer>() is { } renderer) renderer.Enabled = false;
        if (cutFX is not null) Destroy(Instantiate(cutFX, link.Transform.Position), 1);
        var at = link.Transform.Position;
        if (rope.GetComponent<UseLineRenderer>() is { } line) line.Split(link.Name);
        rope.GetComponentInParent<GarlandCheer>()?.Cut(at);
        if (limitCutCount) CutCount++;
        LastCutTime = now;
    }

    /// <summary>The first cut of a rope is free; later ones count up to the limit per rope.</summary>
    bool AllowedOn(GameObject rope)
    {
        if (!CutsPerRope.TryGetValue(rope, out int made))
        {
            CutsPerRope[rope] = 0;
            return true;
        }
        if (made >= maxCutPerObject - 1) return false;
        CutsPerRope[rope] = made + 1;
        return true;
    }
}
