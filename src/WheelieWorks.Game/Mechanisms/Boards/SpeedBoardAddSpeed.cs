using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>A lone strip: it pushes, but without a surface the speed limit soon takes the speed back.</summary>
public sealed class SpeedBoardAddSpeed : Behaviour
{
    public float AddSppd = 3;

    protected override void OnTriggerEnter2D(Collider2D other) => SpeedBoard.Push(other, AddSppd);
}
