namespace WheelieWorks.Game.Service;

/// <summary>The screen corner a corner button sits in.</summary>
public enum ButtonSide
{
    TopLeft = 0,
    TopRight = 1,
}
