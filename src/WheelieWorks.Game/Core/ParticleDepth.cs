using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Marks an emitter object; it has no behaviour of its own.</summary>
public sealed class ParticleDepth : Behaviour;
