using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Controller of the driving levels.</summary>
public sealed class MS_Exp : MgrScene;
