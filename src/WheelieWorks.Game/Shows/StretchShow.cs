using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Shows;

/// <summary>A show that pauses inside the level's animation stretch, whose ends it looks up on its first frame.</summary>
public abstract class StretchShow : VehicleShow
{
    public Transform? Left;
    public Transform? Right;

    protected bool InStretch => AnimationStretch.Contains(Left, Right, Transform.Position.X);

    protected override void Start()
    {
        base.Start();
        Left = AnimationStretch.FindLeft();
        Right = AnimationStretch.FindRight();
    }
}
