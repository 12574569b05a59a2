using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Controller of the level picker.</summary>
public sealed class MS_Select : MgrScene;
