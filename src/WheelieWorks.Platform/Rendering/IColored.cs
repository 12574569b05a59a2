using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Something with a tint that colour and alpha tweens can drive: sprite renderers, widgets, texts.</summary>
public interface IColored
{
    Color Color { get; set; }
}
