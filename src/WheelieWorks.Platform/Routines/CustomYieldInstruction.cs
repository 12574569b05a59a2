namespace WheelieWorks.Platform.Routines;

/// <summary>A wait that the engine polls once per frame until it no longer keeps waiting.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
