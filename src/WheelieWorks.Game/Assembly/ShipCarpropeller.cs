using WheelieWorks.Platform;

namespace WheelieWorks.Game;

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
