namespace WheelieWorks.Platform.Routines;

/// <summary>Resumes after drawing and the GUI pass of the current frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
