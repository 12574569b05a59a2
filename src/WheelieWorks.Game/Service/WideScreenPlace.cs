using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>Menu buttons in a row move to their own places on screens wider than 2:1, keeping their height.</summary>
public static class WideScreenPlace
{
    public static void SetX(GameObject? target, float x) => Detection.IfWideScreen(() =>
    {
        if (target is not null) target.Transform.LocalPosition = target.Transform.LocalPosition with { X = x };
    });
}
