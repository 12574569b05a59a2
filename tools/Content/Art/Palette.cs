namespace WheelieWorks.Content.Art;

/// <summary>The game's colours, as docs/STYLE.md lists them; every picture takes its shared colours from here.</summary>
public static class Palette
{
    public const string Ink = "#3B2B5A";
    public const string White = "#FFFFFF";
    public const string Cream = "#FFF8EE";
    public const string SkyTop = "#3FB6F2";
    public const string SkyMid = "#8ED8F8";
    public const string SkyLow = "#E6F7FF";
    public const string SkySoftTop = "#7FD0F7";
    public const string SkySoftMid = "#C6ECFC";
    public const string SkySoftLow = "#FFF4DA";
    public const string GrassLight = "#9BE07A";
    public const string GrassRim = "#C8F2A8";
    public const string GrassTop = "#6FD35A";
    public const string GrassBottom = "#3FA83A";
    public const string Bush = "#5DC64A";
    public const string Yellow = "#FFD93D";
    public const string YellowDeep = "#FFB703";
    public const string Orange = "#FF9F1C";
    public const string Red = "#FF5A5F";
    public const string Blue = "#3FA9F5";
    public const string Green = "#6BCB3D";
    public const string Purple = "#9B59D0";
    public const string Plum = "#8E44AD";
    public const string PlumLight = "#B779E0";
    public const string Pink = "#FF8FB1";
    public const string Glass = "#BDEBFF";
    public const string SunburstLight = "#FFE9A8";
    public const string SunburstDeep = "#FFD45C";

    /// <summary>The lighter centre and the pressed-in lip of a green round button.</summary>
    public const string ButtonLight = "#A6EA7A", ButtonLip = "#3E9A2A";

    /// <summary>The letters of the game's name cycle through these.</summary>
    public static readonly IReadOnlyList<string> Letters = [Red, Orange, Yellow, Green, Blue, Purple];
}
