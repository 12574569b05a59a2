using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Autoplay;

/// <summary>Synthetic fingers for the autoplay bot: taps, drags and holds at objects, entering through the
/// same input path as the mouse and the keyboard.</summary>
public static class BotTouches
{
    /// <summary>Fingers of their own, so the bot never collides with the mouse (finger 0) or the arrow keys.</summary>
    public const int TapFinger = 7;
    public const int HoldFinger = 6;

    /// <summary>Where an object is on screen: the centre of its picture, seen by the camera that draws its
    /// layer (the UI camera before the world camera).</summary>
    public static Vector2 ScreenPointOf(GameObject go)
    {
        var world = go.GetComponentInChildren<Renderer>() is { } r && r.TryGetWorldBounds(out var b)
            ? new Vector3(b.Center, go.Transform.Position.Z)
            : go.Transform.Position;
        return CameraFor(go.Layer) is { } camera ? Flat(camera.WorldToScreenPoint(world)) : new Vector2(Screen.Width / 2f, Screen.Height / 2f);
    }

    /// <summary>The screen rectangle (pixels, y up) around every picture an object and its children show.</summary>
    public static bool TryGetScreenRect(GameObject go, out Rect rect) => PictureRects.TryGetScreenRect(go, out rect, CameraFor(go.Layer));

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static Camera? CameraFor(int layer) => PictureRects.CameraDrawing(layer) ?? Camera.Main;

    public static bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Screen.Width && p.Y <= Screen.Height;

    public static IEnumerator Tap(GameObject go) => Tap(ScreenPointOf(go));

    /// <summary>How long a tap's finger stays down: screens that wait a tenth of a second to tell a tap from a
    /// drag must still find it down, at any frame rate.</summary>
    public const float TapSeconds = 0.2f;

    /// <summary>How long a drag rests before it moves and after, so that the press and the lift are not
    /// taken for part of the move.</summary>
    public const float DragRestSeconds = 0.1f;

    static readonly WaitForSeconds TapHold = new(TapSeconds);
    static readonly WaitForSecondsRealtime TapHoldRealtime = new(TapSeconds);
    static readonly WaitForSeconds DragRest = new(DragRestSeconds);

    /// <summary>A press held <see cref="TapSeconds"/> of game time (or of real time, for taps that must
    /// work while the game is paused), then a release.</summary>
    public static IEnumerator Tap(Vector2 at, int finger = TapFinger, bool realtime = false)
    {
        Input.InjectTouch(finger, TouchPhase.Began, at);
        yield return realtime ? TapHoldRealtime : TapHold;
        Input.InjectTouch(finger, TouchPhase.Ended, at);
        yield return null;
    }

    /// <summary>Presses at one point, moves to another over the given seconds of game time (a step each
    /// frame, wherever the time has got to), and lifts.</summary>
    public static IEnumerator Drag(Vector2 from, Vector2 to, float seconds = 0.6f)
    {
        Input.InjectTouch(TapFinger, TouchPhase.Began, from);
        yield return DragRest;
        for (float elapsed = 0; elapsed < seconds;)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            Input.InjectTouch(TapFinger, TouchPhase.Moved, Vector2.Lerp(from, to, MathF.Min(1, elapsed / seconds)));
        }
        yield return DragRest;
        Input.InjectTouch(TapFinger, TouchPhase.Ended, to);
        yield return null;
    }
}
