using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Driving;

// Touches and the keyboard: which side drives, a tap hops the car or rights it.
partial class CardFigerMove
{
    const float TapCooldown = 1.5f;
    const float UprightLimit = 0.6f;

    void UpdateTapCooldown()
    {
        if (IsPointCar) return;
        TapCooldownTimer += Time.FixedDeltaTime;
        if (TapCooldownTimer > TapCooldown)
        {
            IsPointCar = true;
            TapCooldownTimer = 0;
        }
    }

    bool TakesTouches => !(NOwCarMoveState is CarMoveState.LoseControl or CarMoveState.DrafCar || IsRing || NowCardSate == CarMoveType.AutoMove);

    /// <summary>On the keyboard, Space is a tap on the car.</summary>
    protected override void Update()
    {
        if (Input.SubmitDown && TakesTouches) TouchCar();
    }

    /// <summary>Finger down from the gesture package: a drive command, a hop, or a righting; nothing when it
    /// takes hold of a thing a finger drags.</summary>
    void OnFingerDown(FingerDownEvent e)
    {
        // A thing that answers a finger answers even while a level piece holds the car.
        FingerTaps.Answer(e.Position);
        if (!TakesTouches) return;
        var hit = UICamera.Raycast(e.Position);
        if (hit is null || hit.Name == "Home" || IsDragged(hit)) return;
        if (!IsOwnPiece(hit)) DriveTouch(e.Position.X);
        else TouchCar();
    }

    /// <summary>A touch on any piece of this car (its touch box, a wheel, the driver) is a touch on the car:
    /// the pieces carry the tags the level pieces look for, so the car is found by where the piece hangs.</summary>
    internal bool IsOwnPiece(GameObject hit)
    {
        if (hit.CompareTag("ToughCollider")) return true;
        var car = Transform.Parent ?? Transform;
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t == car) return true;
        return false;
    }

    /// <summary>The finger took hold of a thing it drags: the press is the thing's.</summary>
    internal static bool IsDragged(GameObject hit) => hit.GetComponent<IFingerDragged>() is { Draggable: true };

    /// <summary>A finger on the screen at x, not on the car: the side of the dividing line drives.</summary>
    internal void DriveTouch(float x)
    {
        float line = IsCameraBorder ? CarScreenX : Screen.Width * 0.5f;
        if (line > x)
        {
            watermovestate = WaterMoveState.LeftMove;
            Left = true;
            IsControl = true;
            if (NowCardSate == CarMoveType.CanMoveSky) PushInSky(-SkySpeed, ref Right);
        }
        else if (line < x)
        {
            watermovestate = WaterMoveState.RightMove;
            Right = true;
            IsControl = true;
            if (NowCardSate == CarMoveType.CanMoveSky) PushInSky(SkySpeed, ref Left);
        }
    }

    /// <summary>After a level piece gave control back: a child still holding the screen drives on at once.</summary>
    public void ResampleFingers()
    {
        if (FirstHoldingFinger() is not { } finger)
        {
            IsControl = false;
            return;
        }
        IsControl = true;
        if (finger.Position.X > Screen.Width * 0.5f) Right = true;
        else Left = true;
        // Rolling out drops the sides of a car that comes to a stand before they are read, and no new finger
        // would come to take them up: go on from a stand, with the rolling side as rolling out keeps it.
        if (NOwCarMoveState != CarMoveState.NormalMove) return;
        float v = MainVelocity.X;
        if (v > 1) Right = true;
        else if (v < -1) Left = true;
        NOwCarMoveState = CarMoveState.Idel;
    }

    /// <summary>The first finger down that holds a side: one dragging a thing holds none.</summary>
    static FingerGestures.Finger? FirstHoldingFinger()
    {
        var fingers = FingerGestures.Touches;
        for (int i = 0; i < fingers.Count; i++)
            if (!HeldSides.Drags(fingers[i].Index)) return fingers[i];
        return null;
    }

    void PushInSky(float velocityX, ref bool otherSide)
    {
        DustOff();
        otherSide = false;
        WheelStayGround.ClearStayGround();
        foreach (var body in CarBodyRigibody)
        {
            body.Velocity = new Vector2(velocityX, body.Velocity.Y);
            Constrain(body, RigidbodyConstraints2D.None);
        }
        timer = 0;
        NowCardSate = CarMoveType.Normal;
    }

    void TouchCar()
    {
        // Every tap is heard in the vehicle's own voice; a horn still sounding is not started over.
        App.Audio.Play(_horn, false, 1, 1);
        var tilt = Transform.Rotation.Z;
        if (tilt < -UprightLimit || tilt > UprightLimit)
        {
            foreach (var body in Carboody)
            {
                body.Transform.Position += new Vector3(0, UpDistance, 0);
                body.Transform.LocalRotation = Quaternion.Identity;
            }
            if (Player is not null) Player.Transform.LocalRotation = Quaternion.Identity;
            if (RubbishCarHover is not null)
            {
                if (RubbishCarHover.GetComponent<Collider2D>() is { } hover) hover.IsTrigger = true;
                RubbishCarHover.Transform.LocalRotation = Quaternion.Identity;
            }
        }
        else if (IsPointCar)
        {
            App.Audio.Play("button_press", false, 1, 1);
            for (int i = 0; i < Carboody.Length && i < CarBodyRigibody.Length && i < MassCenter.Length; i++)
            {
                var at = MassCenter[i].Position;
                var point = new Vector2(at.X, at.Y);
                CarBodyRigibody[i].AddForceAtPosition(new Vector2(0, MinUpForceNumber), point, ForceMode2D.Impulse);
                CarBodyRigibody[i].AddForceAtPosition(new Vector2(MinUpForceNumber, 0), point, ForceMode2D.Impulse);
            }
            IsPointCar = false;
            Hops++;
        }
    }

    void OnFingerUp(FingerUpEvent e)
    {
        if (NOwCarMoveState == CarMoveState.LoseControl) return;
        watermovestate = WaterMoveState.Idel;
        BrakeTimer = 0;
        BoostBrakeTimer = 0;
        DustOff();
        if (RubbishCarHover?.GetComponent<Collider2D>() is { } hover) hover.IsTrigger = false;
        if (!(NowCardSate == CarMoveType.AutoMove && NOwCarMoveState == CarMoveState.Idel)) NOwCarMoveState = CarMoveState.NormalMove;
        IsControl = false;
    }

    /// <summary>The car body's x on the screen, where touches divide while the camera holds the left edge.</summary>
    float CarScreenX => Camera.Main is { } main ? main.WorldToScreenPoint(Transform.Position).X : Screen.Width * 0.5f;
}
