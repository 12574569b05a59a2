using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Physics;

/// <summary>World-wide physics settings and queries: gravity, the layer collision matrix, point and ray picks.</summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>Casts longer than this (infinite ones included) are cut here.</summary>
    public const float MaxCastDistance = 100000f;

    static readonly Vector2 DefaultGravity = new(0, -9.81f);

    // Row a holds the layers that layer a collides with.
    static readonly int[] CollisionMasks = new int[32];

    static Physics2D() => ResetSettings();

    public static Vector2 Gravity { get; set; }

    /// <summary>Whether casts and point picks report trigger colliders.</summary>
    public static bool QueriesHitTriggers { get; set; }

    /// <summary>Bytes the physics library allocated inside its own steps on this thread, for telling a
    /// frame's allocation in the engine and the game from the library's.</summary>
    public static long LibraryAllocatedBytes => PhysicsSystem.Instance.LibraryAllocatedBytes;

    /// <summary>Collision and trigger enters and exits told so far.</summary>
    public static long ContactChangeCount => ContactTracker.ChangeCount;

    internal static void ResetSettings()
    {
        Gravity = DefaultGravity;
        QueriesHitTriggers = true;
        Array.Fill(CollisionMasks, AllLayers);
    }

    internal static int CollisionMask(int layer) => CollisionMasks[layer];

    /// <summary>Stops (or restores) contacts between two layers; touching pairs end with an exit at the next step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!ValidLayer(layer1) || !ValidLayer(layer2)) return;
        SetBit(layer1, layer2, !ignore);
        SetBit(layer2, layer1, !ignore);
        PhysicsSystem.Instance.OnLayerMatrixChanged();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => ValidLayer(layer1) && ValidLayer(layer2) && (CollisionMasks[layer1] & (1 << layer2)) == 0;

    static void SetBit(int row, int layer, bool on)
    {
        if (on) CollisionMasks[row] |= 1 << layer;
        else CollisionMasks[row] &= ~(1 << layer);
    }

    static bool ValidLayer(int layer)
    {
        if (layer is >= 0 and <= 31) return true;
        Log.Error($"Physics2D: layer {layer} is out of range 0 to 31");
        return false;
    }

    /// <summary>A collider on the masked layers that holds the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
        => PhysicsSystem.Instance.OverlapPoint(point, layerMask);

    /// <summary>Adds every collider on the masked layers that holds the point to the list.</summary>
    public static void OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => PhysicsSystem.Instance.OverlapPointAll(point, results, layerMask);

    /// <summary>The closest collider on the masked layers along the ray; a collider holding the origin is hit at
    /// distance 0. The fraction is of the cast length (cut at <see cref="MaxCastDistance"/>).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => PhysicsSystem.Instance.Raycast(origin, direction, distance, layerMask);

    /// <summary>The closest collider on the masked layers between two points.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
        => PhysicsSystem.Instance.Raycast(start, end - start, Vector2.Distance(start, end), layerMask);
}
