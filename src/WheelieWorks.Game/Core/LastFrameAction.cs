namespace WheelieWorks.Game.Core;

/// <summary>What a <see cref="SpriteAnimation"/> does after its last frame.</summary>
public enum LastFrameAction
{
    /// <summary>Wrap to the start frame.</summary>
    Null = 0,
    /// <summary>Hide the widget.</summary>
    Empty = 1,
    /// <summary>Show frame 0 and stop.</summary>
    FirstFrame = 2,
}
