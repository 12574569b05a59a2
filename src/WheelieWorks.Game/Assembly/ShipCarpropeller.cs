using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Assembly;

/// <summary>A propeller part whose shadow appears once it touches anything.</summary>
public sealed class ShipCarpropeller : CarCommentDrag
{
    public GameObject? Shade;

    protected override void Awake()
    {
        base.Awake();
        Shade?.SetActive(false);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        base.OnTriggerStay2D(other);
        Shade?.SetActive(true);
    }
}
