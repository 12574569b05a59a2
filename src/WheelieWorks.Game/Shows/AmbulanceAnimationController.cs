using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The ambulance lets a patient roll out of its back a second after a fresh bump.</summary>
public sealed class AmbulanceAnimationController : VehicleShow
{
    public const string PatientTemplate = "AnimationPrefab/PatientPrefab";

    public Transform? PatientTRs;
    readonly ShowFlag _contact = new(new WaitForSeconds(0.05f), new WaitForSeconds(1f));

    protected override void Start()
    {
        base.Start();
        StartCoroutine(_contact.Watch(this, () => _contact.IsRaised, SpawnPatient));
    }

    // Only a fresh contact counts: the next step's stay takes the flag down again.
    protected override void OnTriggerEnter2D(Collider2D other) => _contact.Raise();

    protected override void OnTriggerStay2D(Collider2D other) => _contact.Lower();

    void SpawnPatient()
    {
        if (PatientTRs is null) return;
        if (App.Resource.Load<GameObject>(PatientTemplate) is not { } template)
        {
            App.LogError("There is no prefab : " + PatientTemplate);
            return;
        }
        Spawn(template, PatientTRs);
    }
}
