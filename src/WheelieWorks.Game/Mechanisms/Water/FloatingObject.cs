using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>Says how a body floats: the box that takes the lift, how light it is, and how deep it sits at rest.
/// A body rests with the share <see cref="_Density"/> of its box under the surface, <see cref="_SinikDepth"/> lower still.</summary>
public sealed class FloatingObject : Behaviour, IWaterLevelOnly
{
    public Vector2 _Center;
    public Vector2 _Size = Vector2.One;
    public float _Density = 1;
    public float _SinikDepth;
    public bool _FixRotation;

    /// <summary>How many waters hold this body now.</summary>
    [NonSerialized] public int Waters;

    public Vector2 WorldCenter()
    {
        var p = Transform.TransformPoint(new Vector3(_Center, 0));
        return new Vector2(p.X, p.Y);
    }
}
