using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Focus;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Assembly;

/// <summary>A loose part of the vehicle: held, it lights the places it fits; let go over its splice
/// collider it glides on and locks there, let go anywhere else it glides back to where it lay.
/// Without dragging: a tap lights its place for a moment and the part flies there; with the keyboard or a
/// gamepad the focused part is picked with Enter or A, steered by the directions (it locks on when it
/// reaches its place), and a second Enter or A flies it home.</summary>
public class CarCommentDrag : Behaviour, IFocusTarget
{
    const string ReturnRoutineName = nameof(ReturnRoutine);
    const int HeldMarkerOrder = 90;
    const int DraggedOrder = 100;
    static readonly WaitForSeconds ReleaseWindow = new(0.1f);
    static readonly Vector3 Free = new(1, 1, 0);
    static readonly Vector3 MarkerChildPulse = new(1.5f, 1.5f, 0);
    static readonly WaitForSeconds TapHint = new(0.6f);

    /// <summary>World units a second a part flies to its place, and is steered.</summary>
    const float FlySpeed = 14f, SteerSpeed = 6f;

    public int RestOrder = 30;
    [NonSerialized] public FireAniamationControl[] Sparks = [];
    public string otherTags = "Part1";
    public int smooth = 10;
    [NonSerialized] public bool IsReleased;
    [NonSerialized] public bool CanPress = true;
    [NonSerialized] public bool IsLoose = true;
    [NonSerialized] public bool IsDraggable = true;
    [NonSerialized] public Vector3 RestPosition;
    [NonSerialized] public Vector3 SnapTarget;
    [NonSerialized] public TweenScale? PartTween;
    public static int i = 1;
    [NonSerialized] public GameObject? po;
    [NonSerialized] public List<GameObject> ShowPoints = new();
    [NonSerialized] public int[]? MarkerOrders;
    [NonSerialized] public bool MarkersCollected;

    SpriteRenderer? _sprite;
    UIDragObject? _drag;
    Rigidbody2D? _body;
    bool _flying;

    /// <summary>Picked with the keyboard or a gamepad: its places lit, the directions steer it.</summary>
    public bool IsPicked { get; private set; }

    public bool HoldsDirections => IsPicked;

    public bool CanFocus => IsLoose;

    /// <summary>Takes presses, taps and picks: loose, not on its way somewhere, and the conveyor stopped.</summary>
    bool Takes => CanPress && IsLoose && !_flying && Transfer._instance is not { IsPlayOver: false };

    protected override void Awake()
    {
        i = 1;
        _sprite = GetComponent<SpriteRenderer>();
        _drag = GetComponent<UIDragObject>();
        _body = GetComponent<Rigidbody2D>();
        if (_sprite is not null) RestOrder = _sprite.SortingOrder;
        RestPosition = Transform.LocalPosition;
        PartTween = GetComponent<TweenScale>();
        if (PartTween is not null) PartTween.duration = 0.25f;
        Sparks = GameObject.GetComponentsInChildren<FireAniamationControl>(includeInactive: true);
        foreach (var spark in Sparks) spark.GameObject.SetActive(false);
    }

    void OnPress(bool pressed)
    {
        if (!CanPress) return;
        // Until the conveyor has stopped a part grows and lights its places but does not move.
        if (_drag is not null) _drag.DragMovement = Transfer._instance is { IsPlayOver: false } ? Vector3.Zero : Free;
        if (IsPicked) return;
        ShowPlaces(pressed);
    }

    void ShowPlaces(bool shown)
    {
        if (shown)
        {
            CollectMarkers();
            foreach (var marker in ShowPoints) LightMarker(marker);
            App.Audio.PlayDetached("factory_press", 1, 1);
            PartTween?.PlayForward();
        }
        else
        {
            for (int k = 0; k < ShowPoints.Count; k++) DimMarker(ShowPoints[k], MarkerOrders![k]);
            PartTween?.PlayReverse();
        }
    }

    /// <summary>A tap without a drag: for children who can't drag yet, the place lights a moment and the
    /// part flies there.</summary>
    void OnClick()
    {
        if (!Takes || IsPicked) return;
        StartCoroutine(HintThenFly());
    }

    IEnumerator HintThenFly()
    {
        _flying = true;
        ShowPlaces(true);
        yield return TapHint;
        ShowPlaces(false);
        yield return FlyHome();
    }

    public void Submit()
    {
        if (IsPicked)
        {
            IsPicked = false;
            ShowPlaces(false);
            StartCoroutine(FlyHome());
        }
        else if (Takes)
        {
            IsPicked = true;
            ShowPlaces(true);
            if (_sprite is not null) _sprite.SortingOrder = DraggedOrder;
        }
    }

    protected override void Update()
    {
        if (!IsPicked) return;
        var way = new Vector2(Axis(Direction.Right, Direction.Left), Axis(Direction.Up, Direction.Down));
        if (way == Vector2.Zero) return;
        var step = Vector2.Normalize(way) * SteerSpeed * Time.DeltaTime;
        Transform.Position += new Vector3(step, 0);
        if (PlaceInReach() is null) return;
        // Close enough: it locks on as if let go there.
        IsPicked = false;
        ShowPlaces(false);
        OnDragEnd();
    }

    static float Axis(Direction towards, Direction away) => (Input.GetDirection(towards) ? 1 : 0) - (Input.GetDirection(away) ? 1 : 0);

    /// <summary>The nearest free place this part fits, while it is still to be filled.</summary>
    GameObject? NearestPlace()
    {
        if (ShowSplicePoint._instance is not { } splice) return null;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var point in splice.ShowPoints)
        {
            if (!point.ActiveInHierarchy || point.Tag != otherTags) continue;
            float d = ObjectMotion.PlanarDistance(point.Transform.Position, Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (point, d);
        }
        return best;
    }

    GameObject? PlaceInReach() => NearestPlace() is { } place && place.GetComponent<Collider2D>() is { } c && Reaches(c) ? place : null;

    /// <summary>Flies to the nearest place it fits and is let go there, so the usual snap takes it.</summary>
    IEnumerator FlyHome()
    {
        _flying = true;
        if (NearestPlace() is { } place)
        {
            if (_sprite is not null) _sprite.SortingOrder = DraggedOrder;
            var target = place.Transform.Position with { Z = Transform.Position.Z };
            while (ObjectMotion.PlanarDistance(Transform.Position, target) > 0.01f)
            {
                yield return WaitForFixedUpdate.Instance;
                Transform.Position = ObjectMotion.MoveTowardsInPlane(Transform.Position, target, FlySpeed * Time.FixedDeltaTime);
            }
        }
        _flying = false;
        OnDragEnd();
    }

    void CollectMarkers()
    {
        if (MarkersCollected) return;
        if (otherTags == "Wheel") ShowPoints.AddRange(GameObject.FindGameObjectsWithTag("Cwheel"));
        else if (MarkerTag(otherTags) is { } tag && GameObject.FindWithTag(tag) is { } marker) ShowPoints.Add(marker);
        MarkerOrders = new int[ShowPoints.Count];
        for (int k = 0; k < ShowPoints.Count; k++) MarkerOrders[k] = ShowPoints[k].GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        MarkersCollected = true;
    }

    static string? MarkerTag(string partTag) => partTag switch
    {
        "Part1" => "C1",
        "Part2" => "C2",
        "Part3" => "C3",
        _ => null,
    };

    static void LightMarker(GameObject marker)
    {
        if (marker.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = HeldMarkerOrder;
        marker.GetComponent<TweenColor>()?.PlayForward();
        foreach (var child in marker.Transform.Children)
        {
            child.GameObject.SetActive(true);
            if (child.GameObject.GetComponent<TweenScale>() is { } pulse) pulse.to = MarkerChildPulse;
        }
    }

    static void DimMarker(GameObject marker, int order)
    {
        if (marker.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Color.White;
            sprite.SortingOrder = order;
        }
        if (marker.GetComponent<TweenColor>() is { } glow) glow.Enabled = false;
        foreach (var child in marker.Transform.Children) child.GameObject.SetActive(false);
    }

    void OnDrag(Vector2 delta)
    {
        if (!IsDraggable) return;
        if (_sprite is not null) _sprite.SortingOrder = DraggedOrder;
        StopCoroutine(ReturnRoutineName);
    }

    void OnDragEnd()
    {
        IsReleased = true;
        // A resting body sleeps, and a sleeping body reports no overlaps: the snap test needs it awake.
        _body?.WakeUp();
        if (!IsLoose) return;
        StopCoroutine(ReturnRoutineName);
        StartCoroutine(ReturnRoutineName);
    }

    IEnumerator ReturnRoutine()
    {
        // A snap may still take the part in this window.
        yield return ReleaseWindow;
        IsReleased = false;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var at = ObjectMotion.MoveTowardsInPlane(Transform.LocalPosition, RestPosition, smooth * 4 * Time.FixedDeltaTime);
            Transform.LocalPosition = at;
            if (ObjectMotion.PlanarDistance(at, RestPosition) < 0.05f)
            {
                if (_sprite is not null) _sprite.SortingOrder = RestOrder;
                yield break;
            }
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!IsReleased || other.GameObject.Tag != otherTags || !Reaches(other)) return;
        var splice = other.GameObject;
        if (ShowSplicePoint._instance is { } points) points.ShowPointObject = splice;
        if (PartTween is not null)
        {
            PartTween.duration = 0.25f;
            PartTween.from = TakesSpliceScale(Settings.GetString("CarName")) ? splice.Transform.LocalScale : Vector3.One;
        }
        SnapTarget = splice.Transform.Position;
        StopCoroutine(ReturnRoutineName);
        // The release is spent: no second splice collider may take the part while it glides on.
        IsReleased = false;
        IsLoose = false;
        if (_drag is not null) _drag.Enabled = false;
        StartCoroutine(SnapRoutine());
        po = splice;
        po.SetActive(false);
    }

    /// <summary>The part's own collider is its outline and the touch margin, made for fingers: it would take
    /// any place it brushes. The place takes the part only when the part's middle is over it, give or take
    /// the same margin, so a wheel let go over the cockpit does not fly to a wheel's place.</summary>
    bool Reaches(Collider2D place)
    {
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        const float m = (float)TouchMargin.World;
        return place.OverlapPoint(at) || place.OverlapPoint(at + new Vector2(m, 0)) || place.OverlapPoint(at - new Vector2(m, 0))
            || place.OverlapPoint(at + new Vector2(0, m)) || place.OverlapPoint(at - new Vector2(0, m));
    }

    static bool TakesSpliceScale(string carName) => carName is "greendiggercar" or "doublecar";

    IEnumerator SnapRoutine()
    {
        CanPress = false;
        IsDraggable = false;
        bool landed = false;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var at = ObjectMotion.MoveTowardsInPlane(Transform.Position, SnapTarget, smooth / 4 * Time.FixedDeltaTime);
            Transform.Position = at;
            float left = ObjectMotion.PlanarDistance(at, SnapTarget);
            if (!landed && left < 0.008f)
            {
                landed = true;
                App.Audio.PlayDetached(Sparks.Length > 0 ? "welding" : "factory_press", 1, 1);
                if (_sprite is not null) _sprite.SortingOrder = RestOrder;
                ShowSparks();
            }
            if (left < 0.005f)
            {
                if (ShowSplicePoint._instance is { } points && points.ShowPoints.Length >= i)
                {
                    points.OnPartPlaced();
                    i++;
                }
                yield break;
            }
        }
    }

    void ShowSparks()
    {
        foreach (var spark in Sparks)
            if (Exists(spark)) spark.GameObject.SetActive(true);
    }
}
