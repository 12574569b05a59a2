using System.Collections;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Drops a whole bridge 4 s after the car arrives: every piece falls and fades, and is gone 2 s later.</summary>
public sealed class DropAllBridgePieces : Behaviour
{
    public GameObject[] DropBridgePiecress = [];

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Car")) StartCoroutine(Drop());
    }

    IEnumerator Drop()
    {
        yield return new WaitForSeconds(4);
        foreach (var piece in DropBridgePiecress)
        {
            if (!Exists(piece)) continue;
            if (piece.GetComponent<Rigidbody2D>() is { } body) body.BodyType = RigidbodyType2D.Dynamic;
            if (piece.GetComponent<BridgeShow>() is { } show) show.IsBeCantSee = true;
            Destroy(piece, 2);
        }
        Destroy(GameObject, 2);
    }
}
