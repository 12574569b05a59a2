using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Gates;

/// <summary>The big red button of a gate: a tap clicks it down and opens the gate sooner.</summary>
public sealed class GateSwitch : Behaviour, IFingerTapped
{
    public const string Clip = "gate_switch";

    public Barrer? Gate;

    public void Tapped()
    {
        App.Audio.PlayDetached(Clip, 1, 1);
        App.Tool.Jelly(GameObject);
        Gate?.OpenNow();
    }
}
