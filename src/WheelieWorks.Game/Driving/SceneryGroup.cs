using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>One kind of scenery along a level (far hills, trees, flowers...), spread at random gaps from its
/// own seed when the level wakes: changing or adding one group moves nothing of the others.</summary>
public sealed class SceneryGroup : Behaviour, IDocumentChecked
{
    /// <summary>The smallest gap between spots (the levels' smallest is 3).</summary>
    public const float MinGap = 0.1f;
    /// <summary>The most items a spot (the levels put up to 3).</summary>
    public const int MaxCluster = 50;
    /// <summary>The most stretches kept clear (the levels keep up to 16), each looked through at every spot.</summary>
    public const int MaxKeepClear = 1_000;
    /// <summary>The most items a group may spread at its smallest gaps; the fullest group of the levels makes about 240.</summary>
    public const int MaxItems = 10_000;

    public LevelGround? Ground;
    public int Seed;
    /// <summary>Pictures to pick from, at random per item.</summary>
    public Sprite[] Sprites = [];
    public float From;
    public float To;
    /// <summary>Smallest and largest gap along x between two spots.</summary>
    public Vector2 Gap = new(5, 10);
    /// <summary>Height range of an item: above the ground when <see cref="OnGround"/>, else above the group's y.</summary>
    public Vector2 Height;
    public bool OnGround = true;
    /// <summary>The height is taken at the item's size, so a bigger tree still stands on the ground.</summary>
    public bool RaiseWithScale;
    public Vector2 Scale = Vector2.One;
    public float Depth;
    public int Order;
    /// <summary>Items per spot, spaced by <see cref="ClusterGap"/> (a bunch of flowers).</summary>
    public int Cluster = 1;
    public float ClusterGap = 0.5f;
    /// <summary>Stretches of x (from, to) kept clear, such as around a prop the car must see.</summary>
    public Vector2[] KeepClear = [];

    protected override void Awake()
    {
        if (Check() is { } fault)
        {
            App.LogError($"{GameObject.Name}: {fault}");
            return;
        }
        var random = new Random(Seed);
        float Between(Vector2 range) => range.X + (float)random.NextDouble() * (range.Y - range.X);
        for (float x = From; x < To; x += Between(Gap))
        {
            if (IsKeptClear(x)) continue;
            for (int k = 0; k < Cluster; k++)
            {
                var sprite = Sprites[Sprites.Length == 1 ? 0 : random.Next(Sprites.Length)];
                // a picture that is missing (logged as the level was read) leaves a gap, not a broken level
                if (sprite is null) continue;
                float ix = x + k * ClusterGap, scale = Between(Scale), lift = Between(Height);
                float y = (OnGround && Ground is not null ? Ground.HeightAt(ix) : 0) + lift * (RaiseWithScale ? scale : 1);
                Spawn(sprite, new Vector3(ix, y, Depth), scale);
            }
        }
    }

    /// <summary>Why the group can't be spread, or null.</summary>
    public string? Check()
    {
        if (Sprites is null or { Length: 0 }) return "a scenery group needs pictures";
        if (KeepClear is null) return "KeepClear is null; a group with nothing kept clear lists none";
        if (KeepClear.Length > MaxKeepClear) return $"a scenery group keeps at most {MaxKeepClear} stretches clear, not {KeepClear.Length}";
        var outside = DocumentBounds.OutsideWorld("From", From) ?? DocumentBounds.OutsideWorld("To", To)
            ?? DocumentBounds.Outside("the smallest gap", Gap.X, MinGap, DocumentBounds.Coordinate)
            ?? DocumentBounds.Outside("the largest gap", Gap.Y, Gap.X, DocumentBounds.Coordinate)
            ?? DocumentBounds.OutsideWorld("the lowest height", Height.X) ?? DocumentBounds.OutsideWorld("the highest height", Height.Y)
            ?? DocumentBounds.Outside("the smallest scale", Scale.X, -DocumentBounds.Scale, DocumentBounds.Scale)
            ?? DocumentBounds.Outside("the largest scale", Scale.Y, -DocumentBounds.Scale, DocumentBounds.Scale)
            ?? DocumentBounds.OutsideWorld("Depth", Depth) ?? DocumentBounds.OutsideWorld("ClusterGap", ClusterGap)
            ?? DocumentBounds.Outside("Cluster", Cluster, 1, MaxCluster);
        if (outside is not null) return outside;
        double items = (Math.Max(0, (double)To - From) / Gap.X + 1) * Cluster;
        if (items > MaxItems) return $"from {From} to {To} at gaps from {Gap.X} the group spreads up to {items:0} items, more than {MaxItems}";
        return null;
    }

    bool IsKeptClear(float x)
    {
        foreach (var span in KeepClear)
            if (x >= span.X && x <= span.Y) return true;
        return false;
    }

    void Spawn(Sprite sprite, Vector3 position, float scale)
    {
        var item = new GameObject(sprite.Name);
        item.Transform.SetParent(Transform, worldPositionStays: false);
        item.Transform.LocalPosition = position;
        item.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = Order;
    }
}
