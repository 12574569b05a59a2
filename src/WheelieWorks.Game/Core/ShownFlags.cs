namespace WheelieWorks.Game.Core;

/// <summary>Per-car "celebration shown" flags: the key "ShowTween" + id.</summary>
public sealed class ShownFlags() : PresenceFlags("ShowTween")
{
    public bool HasShown(int id) => Has(id);
    public void SetShown(int id, bool value) => Set(id, value);
}
