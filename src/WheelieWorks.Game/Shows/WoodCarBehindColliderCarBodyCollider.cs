using System.Collections;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The logs sticking out behind the wood car: solid on the road, let through between its own two
/// marks (where the car backs up to the start wall).</summary>
public sealed class WoodCarBehindColliderCarBodyCollider : Behaviour
{
    static readonly WaitForSeconds Poll = new(0.5f);

    public Transform? Left;
    public Transform? Right;

    protected override void Start() => StartCoroutine(Watch());

    IEnumerator Watch()
    {
        var box = GetComponent<BoxCollider2D>();
        while (true)
        {
            if (box is not null) box.Enabled = !AnimationStretch.Contains(Left, Right, Transform.Position.X);
            yield return Poll;
        }
    }
}
