using System.Collections;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Obstacles;

/// <summary>Hangs three stones in the air as it comes into view and drops them one after the other, a second
/// apart. Coming back into view during a drop starts no second one.</summary>
public sealed class DropStoneSpwan : Behaviour
{
    static readonly WaitForSeconds Second = new(1);

    public GameObject? DropStone1Prefab;
    public GameObject? DropStone2Prefab;
    public GameObject? DropStone3Prefab;
    public Transform? Stone1Pos;
    public Transform? Stone2Pos;
    public Transform? Stone3Pos;
    [NonSerialized] public bool Busy;

    protected override void OnBecameVisible()
    {
        if (!Busy) StartCoroutine(Drop());
    }

    IEnumerator Drop()
    {
        Busy = true;
        var first = Hang(DropStone1Prefab, Stone1Pos);
        var second = Hang(DropStone2Prefab, Stone2Pos);
        var third = Hang(DropStone3Prefab, Stone3Pos);
        yield return Second;
        Let(first);
        yield return Second;
        Let(second);
        yield return Second;
        Let(third);
        yield return Second;
        Busy = false;
    }

    static DropStone? Hang(GameObject? template, Transform? at)
    {
        if (template is null || at is null) return null;
        return Instantiate(template, at.Position).GetComponent<DropStone>();
    }

    static void Let(DropStone? stone)
    {
        if (!Exists(stone)) return;
        stone!.Release();
        stone.Shake();
    }
}
