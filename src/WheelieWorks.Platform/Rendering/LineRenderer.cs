/*
 * Draws a list of points as one or two triangle strips built by PolylineStrip. The bounds query
 * and Draw both go through WorldPoints, which refills one shared scratch array from the stored
 * positions. Setters that alter the covered area call BoundsChanged, while colour setters need
 * not.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>A line through points, in world space or the object's local space, with width and colour
/// going from the start to the end, and an optional rim of one colour around it.</summary>
public sealed class LineRenderer : Renderer
{
    [SerializeField] List<Vector3> positions = new();
    [SerializeField] bool useWorldSpace = true;
    [SerializeField] float startWidth = 0.1f;
    [SerializeField] float endWidth = 0.1f;
    [SerializeField] Color startColor = Color.White;
    [SerializeField] Color endColor = Color.White;
    [SerializeField] float outlineWidth;
    [SerializeField] Color outlineColor = Color.Black;

    readonly PolylineStrip _strip = new();
    readonly PolylineStrip _outline = new();
    /// <summary>
    /// Only grows, so entries past positions.Count can be left over from a longer line.
    /// </summary>
    Vector3[] _world = [];

    public bool UseWorldSpace { get => useWorldSpace; set { useWorldSpace = value; BoundsChanged(); } }
    public float StartWidth { get => startWidth; set { startWidth = value; BoundsChanged(); } }
    public float EndWidth { get => endWidth; set { endWidth = value; BoundsChanged(); } }
    public Color StartColor { get => startColor; set => startColor = value; }
    public Color EndColor { get => endColor; set => endColor = value; }
    /// <summary>How far the rim reaches past the line on each side; 0 draws none.</summary>
    public float OutlineWidth { get => outlineWidth; set { outlineWidth = value; BoundsChanged(); } }
    public Color OutlineColor { get => outlineColor; set => outlineColor = value; }

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            // Shrinking drops the tail; growing repeats the last point, so going from 2 to 4 adds
            // two copies of the second.
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(positions.Count > 0 ? positions[^1] : Vector3.Zero);
            BoundsChanged();
        }
    }

    public Vector3 GetPosition(int index) => positions[index];
    public void SetPosition(int index, Vector3 position)
    {
        positions[index] = position;
        BoundsChanged();
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        foreach (var p in points) positions.Add(p);
        BoundsChanged();
    }

    /// <summary>
    /// The span views _world, so the next call overwrites it.
    /// </summary>
    ReadOnlySpan<Vector3> WorldPoints()
    {
        if (_world.Length < positions.Count) _world = new Vector3[positions.Count];
        var m = Transform.LocalToWorld;
        for (int i = 0; i < positions.Count; i++) _world[i] = useWorldSpace ? positions[i] : Vector3.Transform(positions[i], m);
        return _world.AsSpan(0, positions.Count);
    }

    /// <summary>
    /// Bounds pads by half the width it gets, so the rim counts twice: widths 0.1 and 0.3 with a
    /// 0.05 rim pass 0.4, padding 0.2 per side. A single point has bounds, though Draw shows
    /// nothing below two.
    /// </summary>
    public override bool TryGetWorldBounds(out Rect bounds) => PolylineStrip.Bounds(WorldPoints(), MathF.Max(startWidth, endWidth) + 2 * MathF.Max(0, outlineWidth), out bounds);

    internal override void Draw(IDrawTarget target, Camera camera)
    {
        var points = WorldPoints();
        // The rim is a wider strip that must go first, so the line covers its middle and leaves
        // only the edges showing.
        if (outlineWidth > 0)
            _outline.Draw(target, camera, points, startWidth + 2 * outlineWidth, endWidth + 2 * outlineWidth, outlineColor, outlineColor);
        _strip.Draw(target, camera, points, startWidth, endWidth, startColor, endColor);
    }
}
