namespace WheelieWorks.Game;

/// <summary>Controller of the level picker.</summary>
public sealed class MS_Select : MgrScene;

/// <summary>Controller of the assembly scene.</summary>
public sealed class MS_Assemb : MgrScene;

/// <summary>Controller of the driving levels.</summary>
public sealed class MS_Exp : MgrScene;
