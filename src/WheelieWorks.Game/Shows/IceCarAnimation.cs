using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The ice-cream car loses an ice cream half a second after it leaves the ground.</summary>
public sealed class IceCarAnimation : Behaviour
{
    static readonly WaitForSeconds Poll = new(0.05f);
    static readonly WaitForSeconds Delay = new(0.5f);

    public Transform? Left;
    public Transform? Right;
    public GameObject? IceCreamPrefab;
    public Transform? IceCreamTrS;
    bool _isContactEnded;
    CardFigerMove? _car;

    protected override void Start()
    {
        Left = AnimationStretch.FindLeft();
        Right = AnimationStretch.FindRight();
        _car = GetComponentInParent<CardFigerMove>();
        StartCoroutine(Watch());
    }

    protected override void OnTriggerExit2D(Collider2D other) => _isContactEnded = true;

    protected override void OnTriggerStay2D(Collider2D other) => _isContactEnded = false;

    IEnumerator Watch()
    {
        while (true)
        {
            yield return Poll;
            if (!_isContactEnded || !App.Data.IsAnimation || AnimationStretch.Contains(Left, Right, Transform.Position.X)) continue;
            yield return Delay;
            if (!AnimationStretch.InRing(_car) && IceCreamPrefab is not null && IceCreamTrS is not null)
            {
                var iceCream = Instantiate(IceCreamPrefab, IceCreamTrS.Position);
                iceCream.Transform.Rotation = IceCreamTrS.Rotation;
            }
            _isContactEnded = false;
        }
    }
}
