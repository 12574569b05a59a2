using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>How a rope is tied and drawn: what holds its ends, whether they show, and its line.</summary>
public readonly record struct RopeSettings(
    bool LockFirstChain = false,
    bool LockLastChain = false,
    bool ConnectToA = true,
    bool ConnectToB = true,
    bool HideEndChains = true,
    bool UseLineRenderer = false,
    Color RopeMat = default,
    float RopeWidth = 0);
