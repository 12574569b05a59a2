/*
 * Sets the sorting order to 16 when a collider tagged "Ground" enters, using the renderer found in
 * Start; nothing here lowers it again, so later contacts change nothing.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>Brings its sprite forward once the ground enters its trigger.</summary>
public sealed class DoubleCarUpSupport : Behaviour
{
    [NonSerialized] public SpriteRenderer? Sprite;

    protected override void Start() => Sprite = GetComponent<SpriteRenderer>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Ground") && Sprite is not null) Sprite.SortingOrder = 16;
    }
}
