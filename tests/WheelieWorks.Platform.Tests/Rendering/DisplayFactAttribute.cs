using WheelieWorks.Platform.Backend;

namespace WheelieWorks.Platform.Tests.Rendering;

/// <summary>A test that opens a real window; skipped where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!RaylibWindow.HasDisplay) Skip = "no display (run under xvfb-run)";
    }
}
