namespace WheelieWorks.Game.Core;

/// <summary>Per-car "assembled" flags: the key "Complete" + id.</summary>
public sealed class CompletionFlags() : PresenceFlags("Complete")
{
    public bool IsComplete(int id) => Has(id);
    public void SetComplete(int id, bool value) => Set(id, value);
}
