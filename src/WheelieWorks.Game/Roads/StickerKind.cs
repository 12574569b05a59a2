using System.Numerics;

namespace WheelieWorks.Game.Roads;

/// <summary>What a kind of sticker puts on the road, how many of it a road holds, and how far either side of
/// it the ground must be level (0: it stands on any slope).</summary>
public sealed record StickerKind((string Template, Vector2 At)[] Parts, int Max = RoadSticker.MaxOfKind, float Flat = 0);
