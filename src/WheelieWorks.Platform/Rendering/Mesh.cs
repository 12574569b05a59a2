using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>A triangle strip with one colour per vertex, in the owner's local space: each vertex after the
/// second closes a triangle with the two before it. Callers may rewrite the arrays' contents every frame.</summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = [];
    public Color[] Colors { get; set; } = [];
}
