using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Ads;

/// <summary>A colour of a house-ad document: integer channels 0 to 255.</summary>
public sealed class AdColor
{
    public int r;
    public int g;
    public int b;
    public int a;

    public Color ToColor() => new(Channel(r), Channel(g), Channel(b), Channel(a));

    static float Channel(int v) => Math.Clamp(v, 0, 255) / 255f;
}
