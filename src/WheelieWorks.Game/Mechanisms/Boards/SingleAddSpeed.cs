namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>The short speed board: its own surface and three silent strips.</summary>
public sealed class SingleAddSpeed : SpeedBoard
{
    protected override void Start() => Listen([GameObject], [AddSpeed1, AddSpeed2, AddSpeed3]);
}
