/*
 * Start looks up the two markers once and begins a coroutine that compares this object's x with
 * theirs about ten times a second.
 */
using System.Collections;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Driving;

/// <summary>In ring levels, keeps the tap boost off while the car is between "ContPointLeft" and "ContPointRight".</summary>
public sealed class CantPointCar : Behaviour
{
    [NonSerialized] public Transform? CantLeftPos;
    [NonSerialized] public Transform? CantRightPos;

    protected override void Start()
    {
        // Without a driving camera, or in another scene type, no watch starts.
        if (CamereaTest._instance is not { NowSceneType: SceneRingType.HasRing }) return;
        CantLeftPos = GameObject.Find("ContPointLeft")?.Transform;
        CantRightPos = GameObject.Find("ContPointRight")?.Transform;
        StartCoroutine(Watch());
    }

    IEnumerator Watch()
    {
        var wait = new WaitForSeconds(0.1f);
        while (true)
        {
            float x = Transform.Position.X;
            // Both ends are exclusive, and a missing marker disables the check. Leaving the zone
            // does not set the flag back to true here.
            if (CantLeftPos is not null && CantRightPos is not null && CardFigerMove._instance is { } car
                && x > CantLeftPos.Position.X && x < CantRightPos.Position.X)
                car.IsPointCar = false;
            yield return wait;
        }
    }
}
