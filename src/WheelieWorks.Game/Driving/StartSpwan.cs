using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>Fills its places with copies of a template once it comes into view; the first place keeps its copy
/// as a child, which is how a later sighting knows they were made.</summary>
public sealed class StartSpwan : Behaviour
{
    public GameObject? StartPrefab;
    public Transform[] StartPoss = [];

    protected override void OnBecameVisible()
    {
        if (StartPrefab is null || StartPoss.Length == 0 || StartPoss[0].ChildCount > 0) return;
        var first = Instantiate(StartPrefab, StartPoss[0].Position);
        first.Transform.Rotation = System.Numerics.Quaternion.Identity;
        first.Transform.SetParent(StartPoss[0], worldPositionStays: true);
        for (int i = 1; i < StartPoss.Length; i++)
        {
            var copy = Instantiate(StartPrefab, StartPoss[i].Position);
            copy.Transform.Rotation = System.Numerics.Quaternion.Identity;
        }
    }
}
