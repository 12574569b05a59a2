namespace WheelieWorks.Game.Core;

/// <summary>A thing in a level that a finger drags about. A press that starts on it is the thing's own:
/// the car never takes it for a drive command.</summary>
public interface IFingerDragged
{
    /// <summary>It takes a finger now.</summary>
    bool Draggable { get; }
}
