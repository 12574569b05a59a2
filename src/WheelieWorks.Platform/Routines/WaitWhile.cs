/*
 * KeepWaiting holds while the condition, called afresh on each read, returns true.
 */
namespace WheelieWorks.Platform;

public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => condition();
}
