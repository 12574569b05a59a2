using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>One kind of scenery along a level (far hills, trees, flowers...), spread at random gaps from its
/// own seed when the level wakes: changing or adding one group moves nothing of the others.</summary>
public sealed class SceneryGroup : Behaviour
{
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
        if (Sprites.Length == 0 || !(Gap.X > 0) || Gap.Y < Gap.X)
        {
            App.LogError($"{GameObject.Name}: a scenery group needs pictures and a gap range above 0");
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
                float ix = x + k * ClusterGap, scale = Between(Scale), lift = Between(Height);
                float y = (OnGround && Ground is not null ? Ground.HeightAt(ix) : 0) + lift * (RaiseWithScale ? scale : 1);
                Spawn(sprite, new Vector3(ix, y, Depth), scale);
            }
        }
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
