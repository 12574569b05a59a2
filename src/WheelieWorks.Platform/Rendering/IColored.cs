namespace WheelieWorks.Platform;

/// <summary>Something with a tint that colour and alpha tweens can drive: sprite renderers, widgets, texts.</summary>
public interface IColored
{
    Color Color { get; set; }
}
