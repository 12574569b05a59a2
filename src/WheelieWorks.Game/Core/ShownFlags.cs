using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>Per-car "celebration shown" flags in the settings store: the key "ShowTween" + id exists or not.</summary>
[Serializable]
public sealed class ShownFlags
{
    public bool HasShown(int id) => Settings.HasKey(Key(id));

    public void SetShown(int id, bool value)
    {
        if (value) Settings.SetString(Key(id), "true");
        else Settings.DeleteKey(Key(id));
    }

    static string Key(int id) => "ShowTween" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
