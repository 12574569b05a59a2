namespace WheelieWorks.Game.Core;

/// <summary>Which place <see cref="Detection.Place"/> gives a UI object on a wide screen.</summary>
public enum ScreenAdjustKind
{
    None = 0,
    Home = 1,
    Ad = 2,
    AdClose = 3,
    Rate = 4,
}
