/*
 * Selects what Tweener.Update does when the factor passes an end: stop, wrap round or turn back.
 */
namespace WheelieWorks.Platform.Tweens;

public enum TweenStyle { Once, Loop, PingPong }
