namespace WheelieWorks.Platform;

/// <summary>Immediate-mode GUI for behaviours' OnGUI.</summary>
public static class GUI
{
    internal static void EndFrame() { }
}
