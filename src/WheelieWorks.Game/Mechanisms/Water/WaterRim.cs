using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>A band that rides the water's surface, from <see cref="Below"/> under it to <see cref="Above"/>
/// over it: the lighter rim of the water, or its ink line. Its strip has two vertices per node, like the water's.</summary>
public sealed class WaterRim : Behaviour
{
    public float Below = 0.2f;
    public float Above;
    public Color TopColor = Color.White;
    public Color BottomColor = Color.White;

    [NonSerialized] public Mesh? Band;

    /// <summary>Sizes the band to the water's nodes; the water then moves it every step.</summary>
    public void Shape(Water water)
    {
        int count = water._NodeXs.Length;
        Band = new Mesh { Vertices = new Vector3[count * 2], Colors = new Color[count * 2] };
        for (int i = 0; i < count; i++)
        {
            Band.Colors[2 * i] = BottomColor;
            Band.Colors[2 * i + 1] = TopColor;
        }
        Write(water, 0, count);
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = Band;
    }

    public void Follow(Water water) => Write(water, water.FirstActive, water.EndActive);

    void Write(Water water, int first, int end)
    {
        if (Band is null || Band.Vertices.Length != water._NodeXs.Length * 2 || end <= first) return;
        var v = Band.Vertices;
        for (int i = first; i < end; i++)
        {
            float x = water._NodeXs[i], y = water._NodeYs[i];
            // A rim never reaches below the bottom of a shallow edge.
            v[2 * i] = new Vector3(x, MathF.Max(y - Below, water._Bottoms[i]), 0);
            v[2 * i + 1] = new Vector3(x, y + Above, 0);
        }
        Band.RecalculateBounds();
    }
}
