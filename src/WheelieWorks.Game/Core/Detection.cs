using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>Moves UI objects sideways on screens wider than 2:1 (the main camera's width over height),
/// where the places laid out for ordinary screens leave them too far in.</summary>
public static class Detection
{
    public static bool IsWideScreen => Camera.Main is { } camera && camera.Aspect > 2.0f;

    public static void IfWideScreen(Action? action)
    {
        if (action is not null && IsWideScreen) action();
    }

    public static void AdjustForWideScreen(GameObject go, ScreenAdjustKind kind)
    {
        if (IsWideScreen) Place(go, kind);
    }

    /// <summary>Sets the local x of the kind's place, keeping y and z.</summary>
    public static void Place(GameObject go, ScreenAdjustKind kind)
    {
        float x;
        switch (kind)
        {
            case ScreenAdjustKind.Home: x = 50f; break;
            case ScreenAdjustKind.Ad: x = -170f; break;
            case ScreenAdjustKind.AdClose: x = -432.3f; break;
            case ScreenAdjustKind.Rate: x = -3.5f; break;
            default: return;
        }
        var t = go.Transform;
        t.LocalPosition = t.LocalPosition with { X = x };
    }
}
