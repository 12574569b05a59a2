namespace WheelieWorks.Game.Core;

/// <summary>A thing in a level that answers a finger: the touch still drives as it would anywhere else,
/// so a child holding the screen over it never loses the car.</summary>
public interface IFingerTapped
{
    void Tapped();
}
