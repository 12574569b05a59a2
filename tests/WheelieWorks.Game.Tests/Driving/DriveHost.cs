using System.Numerics;
using WheelieWorks.Platform;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>The level "Car01" with its art, and a child's hands: hold a half of the screen, tap the car.</summary>
sealed class DriveHost : IDisposable
{
    public const int RightFinger = 1;
    public const int LeftFinger = 2;
    public const int TapFinger = 3;

    static readonly string RepoSprites = Path.Combine(FindRepo(), "assets", "Sprites");

    public DriveHost(bool withSound = false)
    {
        Game = new GameHost(prepare: root => CopyTree(RepoSprites, Path.Combine(root, "Sprites")), withSound: withSound);
        Game.Load("Car01");
        Game.Step(30);
    }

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

    /// <summary>Steps until the car stands still on its wheels with no finger down.</summary>
    public void Settle() => Game.StepUntil(() => Car.NOwCarMoveState == CarMoveState.Idel && Body.Velocity.Length() < 0.2f, 600);

    static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository was not found above " + AppContext.BaseDirectory);
    }

    public void Dispose() => Game.Dispose();
}
