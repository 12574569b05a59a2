using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>A level ("Car01" unless told) with its art, and a child's hands: hold a half of the screen, tap the car.</summary>
sealed class DriveHost : IDisposable
{
    public const int RightFinger = 1;
    public const int LeftFinger = 2;
    public const int TapFinger = 3;

    /// <param name="window">the window's size in pixels, when not 1280x720; it goes back to that with the host</param>
    public DriveHost(bool withSound = false, Action<string>? prepare = null, string? car = null, string level = "Car01", (int Width, int Height)? window = null)
    {
        _window = window;
        Game = new GameHost(prepare, withSound: withSound, withArt: true).With(h =>
        {
            if (window is { } size) Screen.SetSize(size.Width, size.Height);
            if (car is not null) App.Data.CarPrefab = App.Resource.Load<GameObject>(car, ResourceRoot.PrefabRoot);
            h.Load(level);
            h.Step(30);
        });
    }

    readonly (int Width, int Height)? _window;

    public GameHost Game { get; }
    public CardFigerMove Car => CardFigerMove._instance ?? throw new InvalidOperationException("no car in the level");
    public Rigidbody2D Body => Car.CarBodyRigibody[0];
    public static Vector2 RightHalf => new(Screen.Width * 0.85f, Screen.Height * 0.5f);
    public static Vector2 LeftHalf => new(Screen.Width * 0.15f, Screen.Height * 0.5f);

    public Vector2 CarOnScreen
    {
        get
        {
            var p = Camera.Main!.WorldToScreenPoint(Car.Transform.TransformPoint(new Vector3(0, 0.4f, 0)));
            return new Vector2(p.X, p.Y);
        }
    }

    public void Press(int finger, Vector2 at) => Input.InjectTouch(finger, TouchPhase.Began, at);

    public void Release(int finger, Vector2 at) => Input.InjectTouch(finger, TouchPhase.Ended, at);

    public void TapCar() => Input.InjectTap(TapFinger, CarOnScreen);

    /// <summary>Runs physics steps only until the given number have passed (frames carry one or two).</summary>
    public void PhysicsSteps(int steps)
    {
        var end = Time.FixedTimeNow + steps * Time.FixedDeltaTime - 1e-4f;
        while (Time.FixedTimeNow < end) Game.Step();
    }

    /// <summary>Puts the whole car somewhere else on the road, at rest.</summary>
    public void MoveCarTo(float x, float y = 0)
    {
        var root = Car.Transform.Parent!;
        root.Position = new Vector3(x, y, 0);
        foreach (var body in root.GameObject.GetComponentsInChildren<Rigidbody2D>())
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
        }
        CamereaTest._instance!.Transform.Position = new Vector3(x + 5, 3.2f, -10);
        CamereaTest._instance.AnchorToCar();
    }

    /// <summary>Steps until the car stands still on its wheels with no finger down.</summary>
    public void Settle() => Game.StepUntil(() => Car.NOwCarMoveState == CarMoveState.Idel && Body.Velocity.Length() < 0.2f, 600);

    public void Dispose()
    {
        Game.Dispose();
        if (_window is not null) Screen.SetSize(1280, 720);
    }
}
