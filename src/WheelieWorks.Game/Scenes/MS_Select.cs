namespace WheelieWorks.Game;

/// <summary>Controller of the level picker.</summary>
public sealed class MS_Select : MgrScene;
