using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>The short speed board: its own surface and three silent strips.</summary>
public sealed class SingleAddSpeed : Behaviour
{
    public float AddSppd = 3;
    public GameObject? AddSpeed1;
    public GameObject? AddSpeed2;
    public GameObject? AddSpeed3;

    protected override void Start()
        => SpeedBoardRules.Listen(this, [GameObject], [AddSpeed1, AddSpeed2, AddSpeed3], OnStrip);

    void OnStrip(GameObject strip, Collider2D other) => SpeedBoardRules.Push(other, AddSppd);
}
