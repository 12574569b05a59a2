using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Family;

/// <summary>The child's progress: the vehicles built, the driver, the levels finished. A grown-up's own
/// answers kept beside it in the settings store (the privacy consent, the rating question's count, the
/// first-run mark) are not progress and stay.</summary>
public static class Progress
{
    static readonly IReadOnlySet<string> GrownUpKeys = new HashSet<string> { PrivacyView.ConsentKey, CenterRate.CounterKey, App.FirstRunKey };

    /// <summary>Where progress is stored.</summary>
    public static string FilePath => Settings.FilePath;

    /// <summary>Forgets all progress, on disk and in the running game.</summary>
    public static void Reset()
    {
        Settings.DeleteAllBut(GrownUpKeys);
        var data = App.Data;
        Array.Clear(data.completecar);
        data.HasCompleteCar = false;
        data.CarPrefab = null;
        App.Log("progress reset");
    }
}
