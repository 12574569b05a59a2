/*
 * Moves a driver between its own spot and the seat with two coroutines that step the position by
 * hand on fixed updates. JumpIntoCar flies to the seat and, on the way down, starts JumpBack on
 * the driver held in Controller.SelectedPlayer, then records itself there. IsNeedBack marks a
 * driver as seated: it is set on landing in the seat and cleared on landing at home. Both flights
 * take their curve from LaunchVelocity and Fly.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Selection;

/// <summary>A driver of the driver area: jumps in a ballistic arc into the vehicle's seat when tapped,
/// and back to its spot when another driver takes the seat or the child goes back to the row.</summary>
public sealed class ClickPlayer : Behaviour
{
    const string SeatName = "Point";
    const string ControllerName = "CameraTroller";
    /// <summary>
    /// Both flights end at this time by setting the exact target, just short of the default
    /// JumpTime of 1, so the small errors of stepping never show in the resting place.
    /// </summary>
    const float LandTime = 0.96f;
    const float SendBackTime = 0.8f;
    const float FrontTime = 0.94f;
    const float RestoreTime = 0.1f;
    const int FrontBodyOrder = 15;
    const int FrontHeadOrder = 16;

    static readonly WaitForSeconds PopTime = new(0.2f);

    public FingerDownDetector? TapDetector;
    public CameraController? Controller;
    public bool IsJumping;
    public float JumpGravity = -60f;
    public float JumpTime = 1f;
    public bool IsGoingBack;
    public bool IsNeedBack;
    public SpriteRenderer? HeadSprite;
    public SpriteRenderer? BodySprite;
    public int BodyOrder;
    public int HeadOrder;
    public TweenScale? PopTween;
    public Vector3 HomePosition;

    protected override void Start()
    {
        PopTween = GetComponent<TweenScale>();
        // Home position and sorting orders are captured before any jump, since JumpBack and
        // RestoreOrder return to these values.
        HomePosition = Transform.Position;
        BodyOrder = BodySprite?.SortingOrder ?? 0;
        HeadOrder = HeadSprite?.SortingOrder ?? 0;
        Controller = FindObjectOfType<CameraController>();
        TapDetector = GameObject.Find(ControllerName)?.GetComponent<FingerDownDetector>();
    }

    public void BringToFront() => SetOrders(FrontBodyOrder, FrontHeadOrder);

    public void RestoreOrder() => SetOrders(BodyOrder, HeadOrder);

    void SetOrders(int body, int head)
    {
        if (BodySprite is not null) BodySprite.SortingOrder = body;
        if (HeadSprite is not null) HeadSprite.SortingOrder = head;
    }

    /// <summary>Into the seat; a driver already seated only pops.</summary>
    public IEnumerator JumpIntoCar()
    {
        if (Controller is null) yield break;
        // Already seated: only the pop plays. Like the other exits below, this one sets
        // _isCanSelectPlayer again, so that a new pick is possible.
        if (IsNeedBack)
        {
            PopTween?.PlayForward();
            yield return PopTime;
            PopTween?.Rewind();
            Controller._isCanSelectPlayer = true;
            yield break;
        }
        // Each display has its own seat; only the vehicle on show is active.
        if (GameObject.Find(SeatName) is not { } point)
        {
            Controller._isCanSelectPlayer = true;
            yield break;
        }
        bool sendBackPending = true;
        IsJumping = true;
        var start = Transform.Position;
        var seat = point.Transform.Position;
        // With the default gravity of -60 and a time of 1, a seat 5 to the right and 2 up gives a
        // launch of (5, 32): 32 - 60 / 2 = 2 at the end. The seat position is read once, so the
        // curve does not follow a seat that moves.
        var launch = LaunchVelocity(start, seat);
        if (TapDetector is not null) TapDetector.Enabled = false;
        if (PopTween is not null)
        {
            PopTween.PlayForward();
            yield return new WaitForSeconds(PopTween.duration);
            PopTween.Rewind();
        }
        float t = 0;
        while (IsJumping)
        {
            yield return WaitForFixedUpdate.Instance;
            float dt = Time.FixedDeltaTime;
            t += dt;
            if (t >= LandTime)
            {
                Transform.Position = seat;
                BringToFront();
                IsNeedBack = true;
                IsJumping = false;
                if (TapDetector is not null) TapDetector.Enabled = true;
                break;
            }
            // The seated driver makes room while this one is on its way down.
            if (t > SendBackTime && sendBackPending && Controller.SelectedPlayer?.GetComponent<ClickPlayer>() is { } seated)
            {
                seated.StartCoroutine(seated.JumpBack());
                sendBackPending = false;
            }
            if (t >= FrontTime) BringToFront();
            Fly(launch, t, dt);
        }
        Controller.ShowGoButton();
        Controller.SelectedPlayer = GameObject;
        Controller._isCanSelectPlayer = true;
    }

    /// <summary>Back to the driver's own spot.</summary>
    public IEnumerator JumpBack()
    {
        IsGoingBack = true;
        var launch = LaunchVelocity(Transform.Position, HomePosition);
        float t = 0;
        while (IsGoingBack)
        {
            yield return WaitForFixedUpdate.Instance;
            float dt = Time.FixedDeltaTime;
            t += dt;
            if (t >= LandTime)
            {
                Transform.Position = HomePosition;
                IsGoingBack = false;
                IsNeedBack = false;
                break;
            }
            // The front orders are kept for the first 0.1 seconds of the way back, then the
            // driver's own orders return.
            if (t >= RestoreTime) RestoreOrder();
            Fly(launch, t, dt);
        }
    }

    /// <summary>The launch velocity that lands on the target after the flight time under the jump's gravity.</summary>
    Vector3 LaunchVelocity(Vector3 from, Vector3 to) =>
        new((to.X - from.X) / JumpTime, (to.Y - from.Y) / JumpTime - JumpGravity * JumpTime / 2f, 0f);

    /// <summary>
    /// Adds one step of movement; t is the time since launch, so the vertical speed is the launch
    /// speed plus gravity times t.
    /// </summary>
    void Fly(Vector3 launch, float t, float dt) => Transform.Position += (launch + new Vector3(0f, JumpGravity * t, 0f)) * dt;
}
