using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>A bridge part that cracks when the car touches it, falls through everything 1.5 s later and is
/// gone 3 s after that.</summary>
public sealed class BrokenBridge : Behaviour
{
    public bool IsTriggered;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsTriggered || !(collision.Collider.CompareTag("Wheel") || collision.Collider.CompareTag("Car"))) return;
        IsTriggered = true;
        StartCoroutine(Break());
    }

    IEnumerator Break()
    {
        App.Audio.PlayDetached("rock_crack", 1, 1);
        yield return new WaitForSeconds(1.5f);
        if (GetComponent<Rigidbody2D>() is { } body) body.BodyType = RigidbodyType2D.Dynamic;
        if (GetComponent<Collider2D>() is { } collider) collider.IsTrigger = true;
        yield return new WaitForSeconds(3);
        Destroy(GameObject);
    }
}
