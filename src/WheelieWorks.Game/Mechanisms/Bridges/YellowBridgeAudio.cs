using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>The rattle of a bridge's chains: whatever of the chain layer comes into its trigger.</summary>
public sealed class YellowBridgeAudio : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Layer == PhysicsLayers.Chain) App.Audio.PlayDetached("chain_3", 1, 1);
    }
}
