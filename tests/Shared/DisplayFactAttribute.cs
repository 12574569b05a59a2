using WheelieWorks.Platform.Backend;

namespace WheelieWorks.Testing;

/// <summary>A test that opens a real window; skipped where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!RaylibWindow.HasDisplay) Skip = "no display (run under xvfb-run)";
    }
}
