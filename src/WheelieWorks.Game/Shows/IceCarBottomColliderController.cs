/*
 * Watch polls twice a second and compares this object's position with the stretch. Outside it, one
 * copy of the collider is kept under this transform; inside it, the copy is destroyed.
 * IsHaveCollider carries the state between polls, so a new copy is made only after the last was
 * taken away.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The ice-cream car's belly collider: there on the road, taken away inside the animation stretch.</summary>
public sealed class IceCarBottomColliderController : StretchShow
{
    static readonly WaitForSeconds Poll = new(0.5f);

    public GameObject? BottomLeftBottomCollder;
    public GameObject? SpawnedCollider;
    public bool IsHaveCollider;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Watch());
    }

    IEnumerator Watch()
    {
        while (true)
        {
            yield return Poll;
            if (!InStretch)
            {
                // Continuing leads straight back to the yield, so the loop still waits between
                // checks.
                if (IsHaveCollider || BottomLeftBottomCollder is null) continue;
                SpawnedCollider = Instantiate(BottomLeftBottomCollder, Transform);
                // The local pose is reset so that the copy sits exactly on this transform,
                // whatever pose the template had.
                SpawnedCollider.Transform.LocalPosition = Vector3.Zero;
                SpawnedCollider.Transform.LocalRotation = Quaternion.Identity;
                SpawnedCollider.Transform.LocalScale = Vector3.One;
                IsHaveCollider = true;
            }
            else
            {
                Destroy(SpawnedCollider);
                SpawnedCollider = null;
                IsHaveCollider = false;
            }
        }
    }
}
