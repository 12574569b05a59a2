using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Kept so that scenes carrying it still load. It re-binds the shaders of a renderer's shared
/// materials after a bundle load; our renderers draw without materials, so there is nothing to re-bind.</summary>
public sealed class ApplyCustomShader : Behaviour;
