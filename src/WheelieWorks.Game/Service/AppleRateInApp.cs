using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>The in-app rating of the Apple store; a desktop build has none, so it stays without effect.</summary>
public sealed class AppleRateInApp : Behaviour
{
}
