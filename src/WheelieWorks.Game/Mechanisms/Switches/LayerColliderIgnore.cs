using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Switches;

/// <summary>The level's switch board for the physics layers: level pieces turn pairs of layers off and on through it.</summary>
public sealed class LayerColliderIgnore : Behaviour
{
    public static LayerColliderIgnore? _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Turns collisions between two layers off (<paramref name="ignore"/>) or back on.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool ignore) => Physics2D.IgnoreLayerCollision(layerA, layerB, ignore);
}
