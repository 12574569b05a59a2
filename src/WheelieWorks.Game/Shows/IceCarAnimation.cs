using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The ice-cream car loses an ice cream half a second after it leaves the ground.</summary>
public sealed class IceCarAnimation : StretchShow
{
    static readonly WaitForSeconds Poll = new(0.05f);
    static readonly WaitForSeconds Delay = new(0.5f);

    public GameObject? IceCreamPrefab;
    public Transform? IceCreamTrS;
    bool _isContactEnded;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Watch());
    }

    protected override void OnTriggerExit2D(Collider2D other) => _isContactEnded = true;

    protected override void OnTriggerStay2D(Collider2D other) => _isContactEnded = false;

    IEnumerator Watch()
    {
        while (true)
        {
            yield return Poll;
            if (!_isContactEnded || !App.Data.IsAnimation || InStretch) continue;
            yield return Delay;
            if (!InRing && IceCreamPrefab is not null && IceCreamTrS is not null) Spawn(IceCreamPrefab, IceCreamTrS);
            _isContactEnded = false;
        }
    }
}
