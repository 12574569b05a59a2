using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>Marks an emitter object; it has no behaviour of its own.</summary>
public sealed class ParticleDepth : Behaviour;
