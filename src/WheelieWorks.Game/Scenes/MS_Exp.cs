namespace WheelieWorks.Game;

/// <summary>Controller of the driving levels.</summary>
public sealed class MS_Exp : MgrScene;
