using System.Collections;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>A hinged piece of ring: each pass of the car body swings it to its other end, then holds it there.</summary>
public sealed class CircleRingControl : Behaviour
{
    public HingeJoint2D? CircleJoint2D;
    public Rigidbody2D? CircleRingRigibody;

    /// <summary>The piece has swung out and the next pass swings it back.</summary>
    [NonSerialized] public bool IsSwungOut;

    const float SwungOutLimit = -120.5f;
    static readonly WaitForSeconds SwingTime = new(1f);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != "CarBody" || CircleJoint2D is null || CircleRingRigibody is null) return;
        var limits = CircleJoint2D.Limits;
        limits.Max = IsSwungOut ? 0 : SwungOutLimit;
        IsSwungOut = !IsSwungOut;
        CircleJoint2D.Limits = limits;
        StopAllCoroutines();
        StartCoroutine(Swing(CircleRingRigibody));
    }

    IEnumerator Swing(Rigidbody2D ring)
    {
        ring.Constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        yield return SwingTime;
        ring.Constraints |= RigidbodyConstraints2D.FreezeRotation;
    }
}
