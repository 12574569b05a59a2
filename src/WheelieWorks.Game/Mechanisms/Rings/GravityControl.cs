using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>A gravity zone: whatever body comes in falls down (<see cref="IsUseGravity"/>) or up.</summary>
public sealed class GravityControl : Behaviour
{
    public bool IsUseGravity = true;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Rigidbody2D>() is { } body) body.GravityScale = IsUseGravity ? 1 : -1;
    }
}
