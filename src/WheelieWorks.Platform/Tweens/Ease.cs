/*
 * Names the curves that Easing.Apply computes; Linear takes its default case.
 */
namespace WheelieWorks.Platform.Tweens;

/// <summary>Easing curves over 0..1.</summary>
public enum Ease
{
    Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InSine, OutSine, InOutSine, OutBack, OutBounce,
}
