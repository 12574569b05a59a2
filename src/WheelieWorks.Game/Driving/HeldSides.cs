using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Driving;

/// <summary>A child holding a side and tapping the car, or dragging a basket, with the other hand expects to
/// drive on after it, but the car's finger-up ends control for every finger. When a finger that went down on
/// the car or on a dragged thing is lifted, the sides still held are taken up again, the way rings and gates
/// sample the fingers down; a finger that went down on a dragged thing never holds a side.</summary>
public sealed class HeldSides : Behaviour
{
    const int Fingers = 16;
    readonly bool[] _downOnCar = new bool[Fingers];
    readonly bool[] _downOnDragged = new bool[Fingers];
    static HeldSides? _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The finger went down on a thing it drags, and so drives nothing while it stays down.</summary>
    public static bool Drags(int fingerId) => _instance is { } held && (uint)fingerId < Fingers && held._downOnDragged[fingerId];

    /// <summary>What a new finger went down on, looked at before the camera follows the car this frame, so
    /// that it is what the press and the car saw under it.</summary>
    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began || (uint)t.FingerId >= Fingers) continue;
            var hit = UICamera.Raycast(t.Position);
            _downOnCar[t.FingerId] = hit is not null && CardFigerMove._instance?.IsOwnPiece(hit) == true;
            _downOnDragged[t.FingerId] = hit is not null && CardFigerMove.IsDragged(hit);
        }
    }

    /// <summary>After the car's finger-up of this frame.</summary>
    protected override void LateUpdate()
    {
        bool tapEnded = false;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.IsDown || (uint)t.FingerId >= Fingers || !(_downOnCar[t.FingerId] || _downOnDragged[t.FingerId])) continue;
            _downOnCar[t.FingerId] = _downOnDragged[t.FingerId] = false;
            tapEnded = true;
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
            if (!t.IsDown || ((uint)t.FingerId < Fingers && (_downOnCar[t.FingerId] || _downOnDragged[t.FingerId]))) continue;
            if (UICamera.Raycast(t.Position) is not { } hit || hit.Name == "Home") continue;
            car.DriveTouch(t.Position.X);
            if (car.IsControl) return;
        }
    }
}
