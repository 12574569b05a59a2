namespace WheelieWorks.Game;

/// <summary>Controller of the assembly scene.</summary>
public sealed class MS_Assemb : MgrScene;
