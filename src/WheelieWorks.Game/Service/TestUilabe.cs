using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>A label tester left in some menus; without effect.</summary>
public sealed class TestUilabe : Behaviour
{
}
