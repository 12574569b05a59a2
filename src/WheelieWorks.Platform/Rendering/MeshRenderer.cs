using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Draws a <see cref="Mesh"/> strip at the object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class MeshRenderer : Renderer, IColored
{
    [SerializeField] Color color = Color.White;

    Vector2[] _points = [];
    Color[] _colors = [];

    public Mesh? Mesh { get; set; }
    public Color Color { get => color; set => color = value; }

    // The mesh may be rewritten in place without telling its renderer; its own bounds make a look cheap.
    internal override bool ChangesEveryFrame => true;

    public override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (Mesh is not { Vertices.Length: > 0 } mesh) return false;
        bounds = WorldRectOf(mesh.Bounds);
        return true;
    }

    internal override void Draw(IDrawTarget target, Camera camera)
    {
        if (Mesh is not { } mesh || mesh.Vertices.Length < 3) return;
        int n = mesh.Vertices.Length;
        if (_points.Length < n)
        {
            _points = new Vector2[n];
            _colors = new Color[n];
        }
        var m = Transform.LocalToWorld;
        for (int i = 0; i < n; i++)
        {
            _points[i] = camera.WorldToDraw(Vector3.Transform(mesh.Vertices[i], m));
            _colors[i] = (i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * color;
        }
        target.DrawTriangleStrip(_points.AsSpan(0, n), _colors.AsSpan(0, n));
    }
}
