/*
 * Turns the Aether world's bodies and joints into line segments on each GUI pass while the view is
 * shown. OnGUI picks a colour per fixture, DrawShape breaks the shape into edges in world space,
 * and Segment projects both ends and fills a thin quad. Poses come from the physics bodies, not
 * the objects' transforms, so a collider out of step with its picture is visible as such.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>Draws every collider and joint of the physics world over the picture through the main camera,
/// switched on and off with F3. Meant for test builds: put it on an object of the debug console.</summary>
public sealed class PhysicsDebugView : Behaviour
{
    const int CircleSegments = 16;
    /// <summary>
    /// In draw units: it is applied after projection, so camera zoom does not change the thickness.
    /// </summary>
    const float LineWidth = 2f;
    static readonly Color Solid = new(0.1f, 0.9f, 0.3f, 0.9f);
    static readonly Color Trigger = new(1f, 0.8f, 0.1f, 0.9f);
    static readonly Color Sleeping = new(0.5f, 0.5f, 0.6f, 0.8f);
    static readonly Color JointColor = new(0.2f, 0.6f, 1f, 0.9f);

    /// <summary>
    /// Refilled by every Segment call, so a line needs no new arrays.
    /// </summary>
    readonly Vector2[] _strip = new Vector2[4];
    readonly Color[] _colors = new Color[4];

    [SerializeField] bool shown;

    public bool Shown { get => shown; set => shown = value; }

    protected internal override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F3)) shown = !shown;
    }

    protected internal override void OnGUI()
    {
        if (!shown || GuiSystem.Instance.Target is not { } target || Camera.Main is not { } camera) return;
        var world = PhysicsSystem.Instance.World;
        foreach (var body in world.BodyList)
        {
            var xf = body.GetTransform();
            foreach (var fixture in body.FixtureList)
            {
                // Sensor wins over sleep: a trigger on a sleeping body keeps the trigger colour.
                var color = fixture.IsSensor ? Trigger : body.Awake ? Solid : Sleeping;
                DrawShape(target, camera, fixture.Shape, xf, color);
            }
        }
        foreach (var joint in world.JointList)
            Segment(target, camera, joint.WorldAnchorA, joint.WorldAnchorB, JointColor);
    }

    void DrawShape(IDrawTarget target, Camera camera, Shape shape, nkast.Aether.Physics2D.Common.Transform xf, Color color)
    {
        switch (shape)
        {
            case PolygonShape polygon:
                // The modulo closes the outline: with 4 vertices, i = 3 joins vertex 3 to vertex
                // 0.
                for (int i = 0; i < polygon.Vertices.Count; i++)
                    Segment(target, camera, Mul(xf, polygon.Vertices[i]), Mul(xf, polygon.Vertices[(i + 1) % polygon.Vertices.Count]), color);
                break;
            case CircleShape circle:
                var centre = Mul(xf, circle.Position);
                for (int i = 0; i < CircleSegments; i++)
                {
                    // Each chord spans 22.5 degrees, in world axes; the body's rotation only
                    // matters for the centre and the spoke.
                    float a = MathF.Tau * i / CircleSegments, b = MathF.Tau * (i + 1) / CircleSegments;
                    Segment(target, camera, centre + new AVector2(MathF.Cos(a), MathF.Sin(a)) * circle.Radius,
                        centre + new AVector2(MathF.Cos(b), MathF.Sin(b)) * circle.Radius, color);
                }
                // A spoke shows the wheel turning.
                Segment(target, camera, centre, Mul(xf, circle.Position + new AVector2(circle.Radius, 0)), color);
                break;
            case EdgeShape edge:
                Segment(target, camera, Mul(xf, edge.Vertex1), Mul(xf, edge.Vertex2), color);
                break;
            case ChainShape chain:
                // No wrap here: n vertices give n - 1 edges, and fewer than two draw nothing.
                for (int i = 0; i + 1 < chain.Vertices.Count; i++)
                    Segment(target, camera, Mul(xf, chain.Vertices[i]), Mul(xf, chain.Vertices[i + 1]), color);
                break;
        }
    }

    static AVector2 Mul(nkast.Aether.Physics2D.Common.Transform xf, AVector2 v) => nkast.Aether.Physics2D.Common.Transform.Multiply(ref v, ref xf);

    void Segment(IDrawTarget target, Camera camera, AVector2 a, AVector2 b, Color color)
    {
        var pa = camera.WorldToDraw(new Vector3(a.X, a.Y, 0));
        var pb = camera.WorldToDraw(new Vector3(b.X, b.Y, 0));
        var along = pb - pa;
        // Ends under 0.001 units apart are skipped, as normalizing a zero-length vector would give
        // NaN corners.
        if (along.LengthSquared() < 1e-6f) return;
        // Half the width to each side: along (10, 0) gives n = (0, 1), a quad 2 units thick.
        var n = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (LineWidth * 0.5f);
        // Corners alternate sides, so triangles 0-1-2 and 1-2-3 fill the quad; going round the
        // perimeter would leave a gap.
        _strip[0] = pa + n;
        _strip[1] = pa - n;
        _strip[2] = pb + n;
        _strip[3] = pb - n;
        for (int i = 0; i < 4; i++) _colors[i] = color;
        target.DrawTriangleStrip(_strip, _colors);
    }
}
