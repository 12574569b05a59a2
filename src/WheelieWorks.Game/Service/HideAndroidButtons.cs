using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>Hid the phone's own navigation buttons; a desktop window has none, so it stays without effect.</summary>
public sealed class HideAndroidButtons : Behaviour
{
}
