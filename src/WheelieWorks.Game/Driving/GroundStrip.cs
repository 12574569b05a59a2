using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>Draws a band under a ground line: the level's terrain collider is the one source of its shape, so
/// what the car rolls on is what the child sees. Built once; the mesh then only draws. The road maker draws
/// the ground it is making with the same bands.</summary>
public sealed class GroundStrip : Behaviour
{
    public EdgeCollider2D? Edge;
    public float Lift;
    public float Thickness = 1;
    public Color TopColor = Color.White;
    public Color BottomColor = Color.White;

    protected override void Start()
    {
        if (Edge is null) return;
        Show(Edge.Points, Edge.Transform.Position - Transform.Position);
    }

    /// <summary>Draws the band under a line of points, given in this object's frame less <paramref name="offset"/>.</summary>
    public void Show(Vector2[] points, Vector3 offset)
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        var vertices = new Vector3[points.Length * 2];
        var colors = new Color[points.Length * 2];
        for (int i = 0; i < points.Length; i++)
        {
            var p = new Vector3(points[i], 0) + offset;
            vertices[2 * i] = p + new Vector3(0, Lift, 0);
            vertices[2 * i + 1] = p + new Vector3(0, Lift - Thickness, 0);
            colors[2 * i] = TopColor;
            colors[2 * i + 1] = BottomColor;
        }
        renderer.Mesh = new Mesh { Vertices = vertices, Colors = colors };
    }
}
