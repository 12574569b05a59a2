/*
 * The triggers work one ShowFlag: leaving a contact raises it and staying in one lowers it. Its
 * Watch routine polls every 0.05 s and, once ready, waits 0.5 s and calls DropIceCream unless the
 * car is in a ring.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The ice-cream car loses an ice cream half a second after it leaves the ground.</summary>
public sealed class IceCarAnimation : StretchShow
{
    public GameObject? IceCreamPrefab;
    public Transform? IceCreamTrS;
    readonly ShowFlag _contactEnded = new(new WaitForSeconds(0.05f), new WaitForSeconds(0.5f));

    protected override void Start()
    {
        base.Start();
        // Readiness is tested before the delay and not again, so a car that lands within the half
        // second still drops its ice cream.
        StartCoroutine(_contactEnded.Watch(this, () => _contactEnded.IsRaised && App.Data.IsAnimation && !InStretch, DropIceCream));
    }

    protected override void OnTriggerExit2D(Collider2D other) => _contactEnded.Raise();

    protected override void OnTriggerStay2D(Collider2D other) => _contactEnded.Lower();

    void DropIceCream()
    {
        if (IceCreamPrefab is not null && IceCreamTrS is not null) Spawn(IceCreamPrefab, IceCreamTrS);
    }
}
