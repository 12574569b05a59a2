using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Assembly;

/// <summary>A game host with the fonts (the picker labels its levels), stand-ins for
/// the scenes and templates other parts of the game own, and touch helpers in world coordinates.</summary>
static class ContentHost
{
    const string StubScene = """{ "name": "NAME", "objects": [ { "name": "Controller", "components": [ { "$type": "MgrScene" } ] } ] }""";

    public static GameHost Start(string carName, int vehicleId = 0, Action<string>? prepare = null)
    {
        var host = new GameHost(assets =>
        {
            TestRepo.CopyAssets(assets, "Fonts");
            foreach (var scene in new[] { "start", "Car01" })
                GameHost.WriteFile(assets, $"Scenes/{scene}.scene.json", StubScene.Replace("NAME", scene));
            GameHost.WriteFile(assets, "Resources/Prefabs/racer02.object.json", """{ "name": "racer02", "components": [] }""");
            prepare?.Invoke(assets);
        });
        return host.With(_ =>
        {
            Settings.SetString("CarName", carName);
            App.Data.id = vehicleId;
        });
    }

    public static Vector2 ScreenOf(Vector3 world, Camera? camera = null)
    {
        var s = (camera ?? Camera.Main!).WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses at one world point, drags in even steps to another and lets go, a frame per event.</summary>
    public static void Drag(GameHost host, Vector3 from, Vector3 to, int steps = 8)
    {
        var a = ScreenOf(from);
        var b = ScreenOf(to);
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, a);
        host.Step();
        for (int k = 1; k <= steps; k++)
        {
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, Vector2.Lerp(a, b, k / (float)steps));
            host.Step();
        }
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, b);
        host.Step();
    }

    public static void Tap(GameHost host, Vector3 world, Camera? camera = null)
    {
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, ScreenOf(world, camera));
        host.Step();
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, ScreenOf(world, camera));
        host.Step();
    }
}
