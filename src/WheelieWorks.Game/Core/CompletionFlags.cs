using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>Per-car "assembled" flags in the settings store: the key "Complete" + id exists or not.</summary>
[Serializable]
public sealed class CompletionFlags
{
    public bool IsComplete(int id) => Settings.HasKey(Key(id));

    public void SetComplete(int id, bool value)
    {
        if (value) Settings.SetString(Key(id), "true");
        else Settings.DeleteKey(Key(id));
    }

    static string Key(int id) => "Complete" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
