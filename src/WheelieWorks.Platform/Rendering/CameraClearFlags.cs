namespace WheelieWorks.Platform;

public enum CameraClearFlags { SolidColor, Nothing }
