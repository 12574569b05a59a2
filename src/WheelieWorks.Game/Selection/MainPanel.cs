/*
 * Scrolls the panel between two end positions worked out once from its outer markers. SetUp waits
 * for the end of the frame, lets InitPanel choose the opening position, and only then attaches the
 * press and drag handlers. CanDrag gates both handlers and stays false during the intro slide or
 * when the panel is centred. A drag may overshoot an end, and the release tweens the panel back to
 * it.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Selection;

/// <summary>The scrolling panel of level buttons: an intro slide on the first visit, drags held within
/// <see cref="SlowDis"/> past either end, a settle back to the end on release, and the position kept
/// between visits.</summary>
public sealed class MainPanel : Behaviour
{
    public float PlanelLeftDis;
    public float PlanelRightDis;
    public Transform? LeftTr;
    public Transform? RightTr;
    public Vector3 CenterPos = new(-3.3f, 0, 0);
    public int SlowDis = 50;
    public float MoveTime = 0.5f;
    public float MoveRatio = 0.3f;
    public float Delay = 0.5f;
    [NonSerialized] public float offestLeft;
    [NonSerialized] public float offestRight;

    TweenPosition? PanelTween;
    float DragDelta;
    bool CanDrag;

    protected override void Start() => StartCoroutine(SetUp());

    IEnumerator SetUp()
    {
        yield return WaitForEndOfFrame.Instance;
        InitPanel();
        var relay = UIEventListener.Get(GameObject);
        relay.onPress += OnPanelPress;
        relay.onDrag += OnPanelDrag;
    }

    public void SetCanDrag(bool value) => CanDrag = value;

    void InitPanel()
    {
        PanelTween = GetComponent<TweenPosition>();
        // These are panel positions, not marker positions: offestLeft is the largest resting X and
        // offestRight the smallest. The panel scrolls only if the first is greater; otherwise it
        // is centred. A missing marker counts as 0.
        offestLeft = (LeftTr?.LocalPosition.X ?? 0) + PlanelLeftDis;
        offestRight = (RightTr?.LocalPosition.X ?? 0) - PlanelRightDis;
        var data = App.Data;
        if (data.isCameraMove)
        {
            // The request for the intro is used up here, so the next set-up takes the remembered
            // position instead.
            data.isCameraMove = false;
            if (offestLeft > offestRight)
            {
                Transform.LocalPosition = new Vector3(offestRight, 0, 0);
                // Input is switched off before the delay begins and comes back in EndIntro, so
                // touches cannot disturb the slide.
                SetCameraInput(false);
                App.Tool.DelayCall(Delay, PlayIntroSlide, false);
            }
            else Centre();
        }
        else if (offestLeft > offestRight)
        {
            var remembered = data.CureentPos;
            // The remembered place counts only strictly between the ends. With ends at 100 and
            // -200, an X of -50 is kept, while 130 or -200 opens the panel at 100.
            Transform.LocalPosition = remembered.X > offestRight && remembered.X < offestLeft ? remembered : new Vector3(offestLeft, 0, 0);
            CanDrag = true;
        }
        else Centre();
        App.Log("offestLeft" + offestLeft);
        App.Log("offestRight" + offestRight);
        App.Log("offest" + Transform.LocalPosition);
    }

    // The panel fits the screen and does not scroll.
    void Centre()
    {
        CanDrag = false;
        Transform.LocalPosition = CenterPos;
    }

    void PlayIntroSlide()
    {
        TweenPosition.Begin(GameObject, MoveTime, new Vector3(offestLeft, 0, 0));
        App.Tool.DelayCall(MoveTime, EndIntro, false);
    }

    void EndIntro()
    {
        CanDrag = true;
        SetCameraInput(true);
        // Fetched again because TweenPosition.Begin may have added the component after InitPanel
        // looked for it. The shorter duration then serves the settle on release.
        PanelTween = GetComponent<TweenPosition>();
        if (PanelTween is not null) PanelTween.duration = 0.2f;
    }

    static void SetCameraInput(bool on)
    {
        if (Camera.Main?.GetComponent<UICamera>() is { } input) input.Enabled = on;
    }

    public void OnPanelDrag(GameObject go, Vector2 delta)
    {
        if (!CanDrag) return;
        // One event moves the panel by at most 2 * 0.3 = 0.6 with the default ratio, however fast
        // the finger is.
        DragDelta = Math.Clamp(delta.X, -2f, 2f);
        var at = Transform.LocalPosition;
        at.X += DragDelta * MoveRatio;
        Transform.LocalPosition = at;
        // With offestLeft at 100 and SlowDis at 50, the panel is held at 150.
        if (at.X >= offestLeft + SlowDis) Transform.LocalPosition = new Vector3(offestLeft + SlowDis, 0, 0);
        else if (at.X <= offestRight - SlowDis) Transform.LocalPosition = new Vector3(offestRight - SlowDis, 0, 0);
    }

    public void OnPanelPress(GameObject go, bool pressed)
    {
        if (pressed || !CanDrag || PanelTween is null) return;
        float x = Transform.LocalPosition.X;
        // Between the ends the panel stays where it was let go; only an overshoot is tweened back,
        // to the end it passed.
        if (x <= offestLeft && x >= offestRight) return;
        PanelTween.from = Transform.LocalPosition;
        PanelTween.to = new Vector3(x > offestLeft ? offestLeft : offestRight, 0, 0);
        PanelTween.ResetToBeginning();
        PanelTween.PlayForward();
    }

    protected override void OnDisable()
    {
        // A shutting-down game has no next visit to remember the place for.
        if (Engine.IsBooted) App.Data.CureentPos = Transform.Position;
    }
}
