namespace WheelieWorks.Platform;

public enum AnimatorUpdateMode { Normal, UnscaledTime }
