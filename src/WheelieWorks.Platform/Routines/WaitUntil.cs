/*
 * Stops waiting once the condition returns true; each KeepWaiting read calls it again.
 */
namespace WheelieWorks.Platform.Routines;

public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => !condition();
}
