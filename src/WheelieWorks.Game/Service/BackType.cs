namespace WheelieWorks.Game.Service;

/// <summary>What the back key does in a scene when no panel is open.</summary>
public enum BackType
{
    Defult = 0,
    Quit = 1,
    Title = 2,
    EXP = 3,
}
