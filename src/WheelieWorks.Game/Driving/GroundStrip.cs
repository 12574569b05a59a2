using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>Draws a band under a ground line: the level's terrain collider is the one source of its shape, so
/// what the car rolls on is what the child sees. Built once; the mesh then only draws.</summary>
public sealed class GroundStrip : Behaviour
{
    public EdgeCollider2D? Edge;
    public float Lift;
    public float Thickness = 1;
    public Color TopColor = Color.White;
    public Color BottomColor = Color.White;

    protected override void Start()
    {
        if (Edge is null || GetComponent<MeshRenderer>() is not { } renderer) return;
        var points = Edge.Points;
        var offset = Edge.Transform.Position - Transform.Position;
        var mesh = new Mesh { Vertices = new Vector3[points.Length * 2], Colors = new Color[points.Length * 2] };
        for (int i = 0; i < points.Length; i++)
        {
            var p = new Vector3(points[i], 0) + offset;
            mesh.Vertices[2 * i] = p + new Vector3(0, Lift, 0);
            mesh.Vertices[2 * i + 1] = p + new Vector3(0, Lift - Thickness, 0);
            mesh.Colors[2 * i] = TopColor;
            mesh.Colors[2 * i + 1] = BottomColor;
        }
        renderer.Mesh = mesh;
    }
}
