using System.Numerics;
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Focus;

/// <summary>Where the focus starts: the obvious next step. In a question or the parental gate its way out,
/// so that a child pressing A over and over closes it and never answers it; a driver when the vehicle just
/// built waits for one; the first vehicle not yet built; the first level not yet finished, read as a grid is;
/// the title's truck; else whatever is nearest the middle of the screen (a panel's first button).</summary>
static class FocusStart
{
    public static GameObject? Choose(List<GameObject> candidates)
    {
        if (candidates.Count == 0) return null;
        return First(candidates, IsWayOut)
            ?? First(candidates, go => go.Tag == "GoButton")
            ?? First(candidates, go => go.Tag == "Player")
            ?? First(candidates, go => go.GetComponent<CarColorTranslate>() is { } car && !App.Data.AssState.IsComplete(car.id))
            ?? FirstInReadingOrder(candidates, go => go.GetComponent<SelectScene>() is { } level && !FinishedLevels.IsFinished(level.SceneName))
            ?? First(candidates, go => go.GetComponent<HomeIConClick>() is not null)
            ?? NearestMiddle(candidates);
    }

    static bool IsWayOut(GameObject go) =>
        go.GetComponentInParent<NumLockView>() is { } gate ? gate._Close == go
        : go.GetComponentInParent<ConfirmView>() is { } question && question.closeButton == go;

    /// <summary>Centres closer in height than this share of the screen stand in one row.</summary>
    const float RowTolerance = 0.05f;

    /// <summary>The first wanted thing as a grid is read: the top row first, each row from the left.</summary>
    static GameObject? FirstInReadingOrder(List<GameObject> candidates, Func<GameObject, bool> wanted)
    {
        GameObject? best = null;
        Vector2 bestAt = default;
        float sameRow = Screen.Height * RowTolerance;
        foreach (var go in candidates)
        {
            if (!wanted(go)) continue;
            var at = BotTouches.ScreenPointOf(go);
            // screen y is up: a higher row has the larger y
            bool before = MathF.Abs(at.Y - bestAt.Y) <= sameRow ? at.X < bestAt.X : at.Y > bestAt.Y;
            if (best is null || before) (best, bestAt) = (go, at);
        }
        return best;
    }

    static GameObject? First(List<GameObject> candidates, Func<GameObject, bool> wanted)
    {
        GameObject? best = null;
        float bestX = float.MaxValue;
        foreach (var go in candidates)
        {
            float x = BotTouches.ScreenPointOf(go).X;
            if (x < bestX && wanted(go)) (best, bestX) = (go, x);
        }
        return best;
    }

    static GameObject NearestMiddle(List<GameObject> candidates)
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var best = candidates[0];
        foreach (var go in candidates)
            if (Vector2.Distance(BotTouches.ScreenPointOf(go), middle) < Vector2.Distance(BotTouches.ScreenPointOf(best), middle)) best = go;
        return best;
    }
}
