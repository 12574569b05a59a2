using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>A ribbon behind a moving object: a point is dropped whenever the object has moved further than
/// the minimum distance, and points older than <see cref="Time"/> seconds fall away. Width and colour go from
/// the start (at the object) to the end (the oldest point). A time of 0 makes the trail vanish.</summary>
public sealed class TrailRenderer : Renderer
{
    [SerializeField] float time = 0.5f;
    [SerializeField] float minVertexDistance = 0.1f;
    [SerializeField] float startWidth = 0.2f;
    [SerializeField] float endWidth;
    [SerializeField] Color startColor = Color.White;
    [SerializeField] Color endColor = Color.White.WithAlpha(0);
    [SerializeField] bool emitting = true;

    readonly List<(Vector3 Position, float Age)> _points = new(64);
    readonly PolylineStrip _strip = new();
    Vector3[] _line = [];

    public float Time { get => time; set => time = MathF.Max(0, value); }
    public float MinVertexDistance { get => minVertexDistance; set => minVertexDistance = value; }
    public float StartWidth { get => startWidth; set => startWidth = value; }
    public float EndWidth { get => endWidth; set => endWidth = value; }
    public Color StartColor { get => startColor; set => startColor = value; }
    public Color EndColor { get => endColor; set => endColor = value; }
    public bool Emitting { get => emitting; set => emitting = value; }

    /// <summary>Points the trail holds, the object's own position not counted.</summary>
    public int PositionCount => _points.Count;

    public void Clear() => _points.Clear();

    internal override bool ChangesEveryFrame => true;

    internal override void Advance(float deltaTime)
    {
        for (int i = 0; i < _points.Count; i++) _points[i] = (_points[i].Position, _points[i].Age + deltaTime);
        int old = 0;
        while (old < _points.Count && _points[old].Age >= time) old++;
        _points.RemoveRange(0, old);
        if (!emitting || time <= 0 || !ShouldDraw) return;
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= minVertexDistance) _points.Add((here, 0));
    }

    /// <summary>Oldest point first, the object's position last.</summary>
    ReadOnlySpan<Vector3> Line()
    {
        int n = _points.Count + 1;
        if (_line.Length < n) _line = new Vector3[n * 2];
        for (int i = 0; i < _points.Count; i++) _line[i] = _points[i].Position;
        _line[n - 1] = Transform.Position;
        return _line.AsSpan(0, n);
    }

    public override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        return _points.Count > 0 && PolylineStrip.Bounds(Line(), MathF.Max(startWidth, endWidth), out bounds);
    }

    internal override void Draw(IDrawTarget target, Camera camera) =>
        _strip.Draw(target, camera, Line(), endWidth, startWidth, endColor, startColor);
}
