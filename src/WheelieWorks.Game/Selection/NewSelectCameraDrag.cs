/*
 * Sets how far the level strip follows the finger and tweens it back into its resting range on
 * release. Start finds the drag widget and the tween on the object it drags. OnDrag then picks a
 * movement factor from the strip's x, and OnDragEnd plays the tween if the strip lies outside the
 * range.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Selection;

/// <summary>The drag area of the level strip: rubber-bands near the ends, stops hard past them, and
/// settles the strip back inside 0 ≤ x ≤ 2.8 when the finger lifts.</summary>
public sealed class NewSelectCameraDrag : Behaviour
{
    static readonly Vector3 Follow = new(0.7f, 0, 0);
    static readonly Vector3 Rubber = new(0.1f, 0, 0);
    static readonly Vector3 RightRest = new(2.8f, 0, 0);

    [NonSerialized] public UIDragObject? DragWidget;
    [NonSerialized] public TweenPosition? SnapTween;

    protected override void Start()
    {
        App.Audio.PlayMusic("stage_loop_testdrive", 0.5f);
        DragWidget = GetComponent<UIDragObject>();
        SnapTween = DragWidget?.Target?.GetComponent<TweenPosition>();
    }

    Transform? Strip => DragWidget is null ? null : DragWidget.Target ?? DragWidget.Transform;

    void OnDrag(Vector2 delta)
    {
        if (DragWidget is null || Strip is not { } strip) return;
        float x = strip.Position.X;
        // Later tests override earlier ones: x = 5 gives 0.1, x = 6 gives zero, and a tapped level
        // button (IsPress) gives zero at any x.
        var movement = x <= -2.5f || x >= 4.5f ? Rubber : Follow;
        if (x <= -3.8f || x >= 5.8f) movement = Vector3.Zero;
        if (SelectScene.IsPress) movement = Vector3.Zero;
        DragWidget.DragMovement = movement;
    }

    void OnDragEnd()
    {
        if (SnapTween is null || Strip is not { } strip) return;
        if (strip.Position.X > 2.8f) SnapTo(strip, RightRest);
        if (strip.Position.X < 0) SnapTo(strip, Vector3.Zero);
    }

    void SnapTo(Transform strip, Vector3 rest)
    {
        SnapTween!.from = strip.LocalPosition;
        SnapTween.to = rest;
        // The same tween serves each snap, so it is rewound before it plays.
        SnapTween.ResetToBeginning();
        SnapTween.PlayForward();
    }
}
