using System.Numerics;

namespace WheelieWorks.Game.Roads;

/// <summary>A sticker on a road: its kind and where along the road it stands (it snaps to the ground there).</summary>
public readonly record struct RoadSticker(string Kind, float X)
{
    /// <summary>The most stickers of one kind on a road unless the kind says fewer, and in all: every road stays light.</summary>
    public const int MaxOfKind = 6, MaxInAll = 10;

    /// <summary>The kinds, each its mechanism templates at their places from the sticker's foot on the ground.</summary>
    public static readonly IReadOnlyDictionary<string, StickerKind> Kinds = new Dictionary<string, StickerKind>
    {
        ["stars"] = new([(Star, new(-1.5f, 1.6f)), (Star, new(0, 2)), (Star, new(1.5f, 1.6f))]),
        ["tree"] = new([("Prefabs/Mechanisms/Props/AppleTree", new(0, 2.8f))]),
        // a board lies flat: the ground under it is levelled when it is stuck on
        ["speed"] = new([("Prefabs/Mechanisms/Boards/SpeedBoard", Vector2.Zero)], Max: 3, Flat: 5),
        ["rocket"] = new([("Prefabs/Mechanisms/Launcher/Rocket", new(0, 1.35f))], Max: 3),
        ["magnet"] = new([("Prefabs/Mechanisms/Launcher/Magnet", new(0, 1.35f))], Max: 3),
        ["balloons"] = new([(Balloon, new(-1.3f, 6)), (Balloon, new(1.3f, 7))], Max: 4),
    };

    const string Star = "Prefabs/Mechanisms/Launcher/Star", Balloon = "Prefabs/Mechanisms/Props/Balloon";

    /// <summary>Whether one more sticker of a kind keeps within the bounds.</summary>
    public static bool Fits(IReadOnlyList<RoadSticker> stickers, string kind) =>
        Kinds.TryGetValue(kind, out var of) && stickers.Count < MaxInAll && stickers.Count(s => s.Kind == kind) < of.Max;
}
