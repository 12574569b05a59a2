using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>The long speed board: one or two surfaces and five strips, each strip pushing with a whoosh.</summary>
public sealed class addSpeedBoard : SpeedBoard
{
    public GameObject? AnotherAddSpeedBoard;
    public GameObject? AddSpeed4;
    public GameObject? AddSpeed5;

    protected override void Start() => Listen([GameObject, AnotherAddSpeedBoard], [AddSpeed1, AddSpeed2, AddSpeed3, AddSpeed4, AddSpeed5]);

    protected override void OnStrip(GameObject strip, Collider2D other)
    {
        if (!other.GameObject.CompareTag("Wheel")) return;
        App.Audio.Play("cartoon_auto1", false, 1, 1);
        base.OnStrip(strip, other);
    }
}
