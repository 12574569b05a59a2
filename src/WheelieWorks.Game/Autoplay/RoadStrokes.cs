using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Autoplay;

/// <summary>The bot's finger drawing in the road maker: a stroke of gentle hills from a world x, moving right
/// across the screen and then resting near the right edge, where the view scrolls on under it.</summary>
public static class RoadStrokes
{
    /// <summary>Where on screen the finger rests while the view scrolls: inside the maker's scrolling edge.</summary>
    const float RestShare = 0.93f;
    const float WaveHeight = 2.2f, WaveLength = 18f, Ground = 1f;
    static readonly WaitForSeconds Rest = new(BotTouches.DragRestSeconds);

    public static IEnumerator Hills(Camera view, float from, float seconds)
    {
        Vector2 At(float worldX, float screenX)
        {
            float y = Ground + WaveHeight * MathF.Sin(worldX / WaveLength * MathF.Tau);
            var p = view.WorldToScreenPoint(new Vector3(worldX, y, 0));
            return new Vector2(screenX, p.Y);
        }
        float startX = view.WorldToScreenPoint(new Vector3(from, 0, 0)).X;
        Input.InjectTouch(BotTouches.TapFinger, TouchPhase.Began, At(from, startX));
        yield return Rest;
        for (float elapsed = 0; elapsed < seconds;)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            // across the screen in the first third of the time, then resting near the edge
            float screenX = startX + (Screen.Width * RestShare - startX) * MathF.Min(1, elapsed / (seconds / 3));
            float worldX = view.ScreenToWorldPoint(new Vector2(screenX, 0)).X;
            Input.InjectTouch(BotTouches.TapFinger, TouchPhase.Moved, At(worldX, screenX));
        }
        float lastX = Screen.Width * RestShare;
        Input.InjectTouch(BotTouches.TapFinger, TouchPhase.Ended, At(view.ScreenToWorldPoint(new Vector2(lastX, 0)).X, lastX));
        yield return null;
    }
}
