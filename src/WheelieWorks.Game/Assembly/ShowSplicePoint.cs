/*
 * Counts parts as they land on the vehicle and, once there are as many as tips, plays the closing
 * sequence that ends in the "start" scene. A caller sets ShowPointObject and then calls
 * OnPartPlaced, which fades the matching tip and may lead on to FinishVehicle. That method finds
 * the vehicle, attaches this object to it and starts DriveOffRoutine, which lowers the vehicle,
 * drives it away and saves the completion before loading the scene.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Assembly;

/// <summary>Keeps the splice points of the vehicle and their tips; when every point has its part it
/// flashes, lowers the vehicle to its drive height, turns its wheels and drives it off to the right.</summary>
public sealed class ShowSplicePoint : Behaviour
{
    const float LowerSpeed = 0.8666666f;
    const float LeaveX = 25f;
    static readonly WaitForSeconds Beat = new(1.5f);
    static readonly WaitForSeconds EngineStart = new(0.5f);
    static readonly WaitForSeconds TipFade = new(0.6f);

    public static ShowSplicePoint? _instance;

    public GameObject? FlashPrefabGo;
    [NonSerialized] public TweenRotation? OwnRotation;
    [NonSerialized] public TweenRotation[] WheelRotations = [];
    [NonSerialized] public GameObject? IronPicket;
    public float speed = 5f;
    /// <summary>
    /// Height the vehicle is lowered to, in the same local space as its LocalPosition.
    /// </summary>
    public float MovePosY;
    public GameObject[] ShowPoints = [];
    /// <summary>
    /// Paired with ShowPoints by index: PointTips[k] belongs to ShowPoints[k]. Its length is also
    /// the number of placements that completes the vehicle.
    /// </summary>
    public GameObject[] PointTips = [];
    [NonSerialized] public Transform? Parent;
    [NonSerialized] public int count;
    /// <summary>
    /// Must hold the point just filled before OnPartPlaced runs, because the tip is found by
    /// comparing against it.
    /// </summary>
    [NonSerialized] public GameObject? ShowPointObject;

    protected override void Awake() => _instance = this;

    protected override void Start() => OwnRotation = GetComponentInChildren<TweenRotation>(includeInactive: true);

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a newer instance that has taken
        // over stays registered.
        if (_instance == this) _instance = null;
    }

    /// <summary>A part has settled on <see cref="ShowPointObject"/>.</summary>
    public void OnPartPlaced()
    {
        for (int k = 0; k < ShowPoints.Length && k < PointTips.Length; k++)
        {
            if (ShowPoints[k] != ShowPointObject) continue;
            var tip = PointTips[k];
            if (tip.GetComponent<TweenColor>() is { } fade)
            {
                fade.style = TweenStyle.Once;
                fade.PlayForward();
            }
            StartCoroutine(HideTipLater(tip));
        }
        // Rises once per call, whether or not a tip matched, so each part must report only once.
        // With four tips, the fourth call finishes the vehicle.
        count++;
        if (count >= PointTips.Length) FinishVehicle();
    }

    static IEnumerator HideTipLater(GameObject tip)
    {
        yield return TipFade;
        // The tip may have been destroyed during the 0.6 second wait.
        if (Exists(tip)) tip.SetActive(false);
    }

    void FinishVehicle()
    {
        Parent = GameObject.Find(VehicleKey() + "1(Clone)")?.Transform;
        if (Parent is null)
        {
            App.LogError("ShowSplicePoint: no vehicle " + VehicleKey() + "1(Clone) to finish");
            return;
        }
        // Gathered before this object joins the vehicle, so its own rotation is not picked up
        // here; DriveOffRoutine enables OwnRotation separately.
        WheelRotations = Parent.GameObject.GetComponentsInChildren<TweenRotation>(includeInactive: true);
        // The splice points ride along with the vehicle they now belong to.
        Transform.SetParent(Parent, worldPositionStays: true);
        StartCoroutine(DriveOffRoutine());
    }

    /// <summary>
    /// With no saved name the key is "racer", so FinishVehicle looks for "racer1(Clone)".
    /// </summary>
    static string VehicleKey()
    {
        var name = Settings.GetString("CarName");
        return string.IsNullOrEmpty(name) ? "racer" : name;
    }

    IEnumerator DriveOffRoutine()
    {
        var vehicle = Parent!;
        yield return Beat;
        App.Audio.Play("truck_done", false, 1, 1);
        if (FlashPrefabGo is not null)
        {
            var flash = Instantiate(FlashPrefabGo, FlashPrefabGo.Transform.Position);
            flash.SetActive(true);
            flash.Transform.SetParent(Transform, worldPositionStays: true);
            Destroy(flash, 2f);
        }
        yield return Beat;

        IronPicket = GameObject.Find("IronPicket");
        if (IronPicket?.GetComponent<TweenPosition>() is { } retract) retract.Enabled = true;
        App.Audio.Play("factory_conveyor2", false, 1, 1);

        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var at = vehicle.LocalPosition;
            // Takes X and Z from the current position, so only the height changes.
            var driveHeight = new Vector3(at.X, MovePosY, at.Z);
            var next = ObjectMotion.MoveTowardsInPlane(at, driveHeight, LowerSpeed * Time.FixedDeltaTime);
            vehicle.LocalPosition = next;
            if (ObjectMotion.PlanarDistance(next, driveHeight) <= 0.02f) break;
        }
        App.Audio.Play("truck_start", false, 1, 1);
        yield return EngineStart;

        foreach (var wheel in WheelRotations) wheel.Enabled = true;
        if (OwnRotation is not null) OwnRotation.Enabled = true;

        bool moved = false;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // The moved flag guarantees one step before the limit is tested. At speed 5, 25 units
            // along X take about 5 seconds.
            if (moved && vehicle.LocalPosition.X > LeaveX) break;
            vehicle.Position += vehicle.Right * (speed * Time.FixedDeltaTime);
            moved = true;
        }
        RecordCompletion(App.Data);
        App.Level.LoadScene("start", 0, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }

    static void RecordCompletion(MgrData data)
    {
        int id = data.id;
        data.AssState.SetComplete(id, true);
        data.HasCompleteCar = true;
        data.completecar[id] = true;
        data.showTween.SetShown(id, true);
    }
}
