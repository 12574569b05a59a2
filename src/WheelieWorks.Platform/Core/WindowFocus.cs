namespace WheelieWorks.Platform.Core;

/// <summary>Whether the player is looking at the game: the window reports losing focus or being minimised,
/// and getting it back; tests report the same way.</summary>
public static class WindowFocus
{
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when the focus changes.</summary>
    public static event Action<bool>? Changed;

    public static void Report(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Changed?.Invoke(hasFocus);
    }

    internal static void Reset()
    {
        HasFocus = true;
        Changed = null;
    }
}
