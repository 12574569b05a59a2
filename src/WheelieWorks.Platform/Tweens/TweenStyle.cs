namespace WheelieWorks.Platform;

public enum TweenStyle { Once, Loop, PingPong }
