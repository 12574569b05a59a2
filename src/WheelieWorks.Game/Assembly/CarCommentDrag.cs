using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Assembly;

/// <summary>A loose part of the vehicle: held, it lights the places it fits; let go over its splice
/// collider it glides on and locks there, let go anywhere else it glides back to where it lay.</summary>
public class CarCommentDrag : Behaviour
{
    const string ReturnRoutineName = nameof(ReturnRoutine);
    const int HeldMarkerOrder = 90;
    const int DraggedOrder = 100;
    static readonly WaitForSeconds ReleaseWindow = new(0.1f);
    static readonly Vector3 Free = new(1, 1, 0);
    static readonly Vector3 MarkerChildPulse = new(1.5f, 1.5f, 0);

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
        if (pressed)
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
