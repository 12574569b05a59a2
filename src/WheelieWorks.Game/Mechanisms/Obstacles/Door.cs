using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Obstacles;

/// <summary>A door across the road that swings open, once and for good, when the car (or a tool or the
/// ground) comes into its reach. Shots never open it.</summary>
public sealed class Door : Behaviour
{
    static readonly string[] OpenedBy = ["Car", "Ground", "Saw", "Tool", "Wheel", "C1"];

    [NonSerialized] public bool Opened;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Opened || Array.IndexOf(OpenedBy, other.Tag) < 0 || other.GameObject.Name.Contains("Bullet")) return;
        Opened = true;
        if (GetComponent<Animator>() is { } swing) swing.Enabled = true;
        App.Audio.Play("door_open", false, 1, 1);
    }
}
