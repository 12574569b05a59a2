using System.Globalization;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Core;

/// <summary>Per-car flags kept as settings keys prefix + id, whose presence is the value.</summary>
public abstract class PresenceFlags(string prefix)
{
    protected bool Has(int id) => Settings.HasKey(Key(id));

    protected void Set(int id, bool value)
    {
        if (value) Settings.SetString(Key(id), "true");
        else Settings.DeleteKey(Key(id));
    }

    string Key(int id) => prefix + id.ToString(CultureInfo.InvariantCulture);
}
