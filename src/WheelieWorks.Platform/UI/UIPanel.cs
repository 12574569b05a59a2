using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>Groups the widgets below it: panels with a higher depth draw (and are hit) over lower ones,
/// and the panel's alpha fades all its widgets.</summary>
public sealed class UIPanel : Component, IColored
{
    [SerializeField] int depth;
    [SerializeField] float alpha = 1f;

    public int Depth { get => depth; set => depth = value; }
    public float Alpha { get => alpha; set => alpha = MathUtil.Clamp01(value); }

    Color IColored.Color
    {
        get => Color.White.WithAlpha(alpha);
        set => Alpha = value.A;
    }
}
