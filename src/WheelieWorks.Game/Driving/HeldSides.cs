using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Driving;

/// <summary>A child holding a side and tapping the car with the other hand expects to drive on after the
/// hop, but the car's finger-up ends control for every finger. When a finger that went down on the car is
/// lifted, the sides still held are taken up again, the way rings and gates sample the fingers down.</summary>
public sealed class HeldSides : Behaviour
{
    const int Fingers = 16;
    readonly bool[] _downOnCar = new bool[Fingers];

    protected override void LateUpdate()
    {
        bool tapEnded = false;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if ((uint)t.FingerId >= Fingers) continue;
            if (t.Phase == TouchPhase.Began) _downOnCar[t.FingerId] = UICamera.Raycast(t.Position) is { } hit && CardFigerMove._instance?.IsOwnPiece(hit) == true;
            else if (!t.IsDown && _downOnCar[t.FingerId])
            {
                _downOnCar[t.FingerId] = false;
                tapEnded = true;
            }
        }
        if (tapEnded && CardFigerMove._instance is { IsControl: false, IsRing: false } car
            && car.NOwCarMoveState is not (CarMoveState.LoseControl or CarMoveState.DrafCar))
            TakeUpHeldSide(car);
    }

    void TakeUpHeldSide(CardFigerMove car)
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (!t.IsDown || ((uint)t.FingerId < Fingers && _downOnCar[t.FingerId])) continue;
            if (UICamera.Raycast(t.Position) is not { } hit || hit.Name == "Home") continue;
            car.DriveTouch(t.Position.X);
            if (car.IsControl) return;
        }
    }
}
