using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>Finds the thing in the level that answers a finger under a touch, looking a touch margin around it:
/// the things that answer are small and sit in front of the backdrop, which takes every touch behind them.</summary>
static class FingerTaps
{
    static readonly List<Collider2D> Hits = new();
    static readonly Vector2[] Around = [Vector2.Zero, new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>Lets the first thing under the touch answer, if there is one.</summary>
    public static void Answer(Vector2 screen)
    {
        if (Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        foreach (var offset in Around)
        {
            Hits.Clear();
            Physics2D.OverlapPointAll(new Vector2(world.X, world.Y) + offset * (float)TouchMargin.World, Hits);
            foreach (var hit in Hits)
                if (hit.GetComponentInParent<IFingerTapped>() is { } answer)
                {
                    Hits.Clear();
                    answer.Tapped();
                    return;
                }
        }
        Hits.Clear();
    }
}
