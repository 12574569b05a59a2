using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Controller of the assembly scene.</summary>
public sealed class MS_Assemb : MgrScene;
