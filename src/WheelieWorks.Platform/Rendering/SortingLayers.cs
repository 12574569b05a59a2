namespace WheelieWorks.Platform.Rendering;

/// <summary>The named sorting layers in drawing order; renderers on later layers draw over earlier ones.
/// A name that is not listed sorts with "Default". Every boot starts with "Default" alone; the game defines
/// its layers after booting.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly Dictionary<string, int> Order = new(StringComparer.Ordinal) { [Default] = 0 };

    /// <summary>Replaces the list; "Default" keeps the place given, or comes first when left out.</summary>
    public static void Define(params string[] names)
    {
        Order.Clear();
        if (Array.IndexOf(names, Default) < 0) Order[Default] = -1;
        for (int i = 0; i < names.Length; i++) Order[names[i]] = i;
    }

    public static int IndexOf(string? name) =>
        name is not null && Order.TryGetValue(name, out var i) ? i : Order[Default];
}
