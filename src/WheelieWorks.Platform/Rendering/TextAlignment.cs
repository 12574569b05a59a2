namespace WheelieWorks.Platform;

public enum TextAlignment { Left, Center, Right }
