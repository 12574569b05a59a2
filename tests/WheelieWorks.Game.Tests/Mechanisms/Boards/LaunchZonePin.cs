using System.Collections;
using WheelieWorks.Game.Mechanisms.Boards;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Tests.Mechanisms.Boards;

/// <summary>After every physics step, puts one limit of a spring board's launch zone where a wheel is, so the
/// board's next look finds the wheel exactly there (nothing moves between a step's end and the next look).</summary>
sealed class LaunchZonePin : Behaviour
{
    public NewSpringBoard? Board;
    public Transform? Wheel;
    public bool PinLeft;
    /// <summary>Moves the pinned limit away from the wheel: negative outward from the zone.</summary>
    public float Offset;

    protected override void Start() => StartCoroutine(Pin());

    IEnumerator Pin()
    {
        while (true)
        {
            float x = Wheel!.Position.X;
            if (PinLeft) (Board!.Left, Board.Right) = (x + Offset, x + 3);
            else (Board!.Left, Board.Right) = (x - 3, x - Offset);
            yield return WaitForFixedUpdate.Instance;
        }
    }
}
