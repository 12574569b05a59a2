using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The ambulance lets a patient roll out of its back a second after a fresh bump.</summary>
public sealed class AmbulanceAnimationController : VehicleShow
{
    public const string PatientTemplate = "AnimationPrefab/PatientPrefab";
    static readonly WaitForSeconds Poll = new(0.05f);
    static readonly WaitForSeconds Delay = new(1f);

    public Transform? PatientTRs;
    bool _isContact;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Watch());
    }

    // Only a fresh contact counts: the next step's stay takes the flag down again.
    protected override void OnTriggerEnter2D(Collider2D other) => _isContact = true;

    protected override void OnTriggerStay2D(Collider2D other) => _isContact = false;

    IEnumerator Watch()
    {
        while (true)
        {
            yield return Poll;
            if (!_isContact) continue;
            yield return Delay;
            if (!InRing) SpawnPatient();
            _isContact = false;
        }
    }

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
