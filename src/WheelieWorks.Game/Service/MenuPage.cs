using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>How a menu button that opens a page answers its tap.</summary>
public static class MenuPage
{
    public static void Press(GameObject? target)
    {
        if (target is not null) App.Tool.Shake(target);
        App.Audio.PlayDetached("button_press");
    }
}
