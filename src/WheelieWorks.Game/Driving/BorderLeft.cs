using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>A level border that moves out on screens wider than 1.7:1.</summary>
public sealed class BorderLeft : Behaviour
{
    public float LeftBorderPos;

    protected override void Start()
    {
        if ((float)Screen.Width / Screen.Height > 1.7f)
            Transform.LocalPosition = new Vector3(LeftBorderPos, Transform.LocalPosition.Y, 0);
    }
}
