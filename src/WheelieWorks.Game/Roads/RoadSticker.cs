using System.Numerics;

namespace WheelieWorks.Game.Roads;

/// <summary>A sticker on a road: its kind and where along the road it stands (it snaps to the ground there).</summary>
public readonly record struct RoadSticker(string Kind, float X)
{
    /// <summary>The most stickers of one kind on a road, and in all: every road stays light.</summary>
    public const int MaxOfKind = 6, MaxInAll = 10;

    /// <summary>The kinds, each its mechanism templates at their places from the sticker's foot on the ground.</summary>
    public static readonly IReadOnlyDictionary<string, (string Template, Vector2 At)[]> Kinds = new Dictionary<string, (string, Vector2)[]>
    {
        ["stars"] = [(Star, new(-1.5f, 1.6f)), (Star, new(0, 2)), (Star, new(1.5f, 1.6f))],
        ["tree"] = [("Prefabs/Mechanisms/Props/AppleTree", new(0, 2.8f))],
    };

    const string Star = "Prefabs/Mechanisms/Launcher/Star";

    /// <summary>Whether one more sticker of a kind keeps within the bounds.</summary>
    public static bool Fits(IReadOnlyList<RoadSticker> stickers, string kind) =>
        stickers.Count < MaxInAll && stickers.Count(s => s.Kind == kind) < MaxOfKind;
}
