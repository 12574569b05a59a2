/*
 * Turns the water's settings into node arrays, a trigger collider, a strip mesh and one child
 * trigger per segment. BuildWater fills the arrays through Outline first, because the collider,
 * mesh and trigger builders read them, and PrepareRun then takes the node spacing from them. _Tops
 * holds the rest heights, while _NodeYs starts equal to it and is moved by the simulation.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Water;

public sealed partial class Water
{
    const string TriggerName = "Trigger";

    /// <summary>Builds the nodes, the strip, the colliders and one trigger per surface segment from the
    /// settings, then lets the idle waves run for a moment so that the water never starts flat.</summary>
    public void BuildWater()
    {
        // Bad settings are logged and raised rather than refused: 3 segments and a size of (0.5,
        // 0) become 5 and (1, 1).
        if (_EdgeCount < 5 || _Size.X <= 0 || _Size.Y <= 0)
        {
            Log.Error($"{GameObject.Name}: water needs at least 5 segments and a positive size, has {_EdgeCount} and {_Size}");
            _EdgeCount = Math.Max(_EdgeCount, 5);
            _Size = Vector2.Max(_Size, Vector2.One);
        }
        RemoveTriggers();
        // Segments lie between nodes, so 40 of them need 41 nodes and 82 strip vertices.
        int count = _EdgeCount + 1;
        _NodeXs = new float[count];
        _NodeYs = new float[count];
        _Vectors = new Vector3[count * 2];
        _Velocities = new float[count];
        _Accelerations = new float[count];
        _Tops = new float[count];
        _Bottoms = new float[count];
        _ColliderPoints = _Shape == WaterShape.TopEllipse ? new Vector2[count] : [];
        float w = _Size.X, h = _Size.Y;
        for (int i = 0; i < count; i++)
        {
            float t = w * i / _EdgeCount;
            _NodeXs[i] = -w / 2 + t;
            (_Bottoms[i], _Tops[i]) = Outline(t);
            _NodeYs[i] = _Tops[i];
            if (_Shape == WaterShape.TopEllipse) _ColliderPoints[i] = new Vector2(_NodeXs[i], _Tops[i]);
        }
        BuildColliders();
        BuildMesh();
        BuildTriggers();
        PrepareRun();
        if (IdleWavesRun)
        {
            // PrepareRun has just opened the active window to all nodes, so these 60 steps move
            // the whole surface, wherever the camera is.
            for (int i = 0; i < 60; i++)
            {
                StepIdleWaves();
                StepSprings();
                UpdateMesh();
            }
            if (_Type == WaterType.Animation) RemoveTriggers();
        }
    }

    /// <summary>Bottom and rest height of the node at distance t from the left end.</summary>
    (float Bottom, float Top) Outline(float t)
    {
        float w = _Size.X, h = _Size.Y;
        // Rounding near the rim can push f past h, and the Max keeps the root from turning into
        // NaN.
        float Depth(float f) => MathF.Sqrt(MathF.Max(0, h * h - f * f));
        // For a 10 by 2 BottomEllipse, t = 0 gives f = -2, depth 0 and a bottom of 1, level with
        // the top; t = 5 gives depth 2 and a bottom of -1.
        return _Shape switch
        {
            WaterShape.BottomEllipse => (h / 2 - Depth(h * (t - w / 2) / (w / 2)), h / 2),
            WaterShape.RightHalfBottomEllipse => (h / 2 - Depth(h * t / w), h / 2),
            WaterShape.LeftHalfBottomEllipse => (h / 2 - Depth(h * (t - w) / w), h / 2),
            WaterShape.TopEllipse => (-h / 2, -h / 2 + Depth(h * (t - w / 2) / (w / 2))),
            _ => (-h / 2, h / 2),
        };
    }

    /// <summary>A dome takes its outline as a polygon; every other shape is its box.</summary>
    void BuildColliders()
    {
        if (_Shape == WaterShape.TopEllipse)
        {
            // An existing collider is reused, so building again does not stack a second one.
            var dome = GetComponent<PolygonCollider2D>() ?? GameObject.AddComponent<PolygonCollider2D>();
            dome.Points = _ColliderPoints;
            dome.IsTrigger = true;
            return;
        }
        var box = GetComponent<BoxCollider2D>() ?? GameObject.AddComponent<BoxCollider2D>();
        box.Size = _Size;
        box.Offset = Vector2.Zero;
        box.IsTrigger = true;
    }

    void BuildMesh()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        var colors = new Color[_Vectors.Length];
        var deep = new Color(_Color.R * BottomShade, _Color.G * BottomShade, _Color.B * BottomShade, _Color.A);
        for (int i = 0; i < _NodeXs.Length; i++)
        {
            // Even indices hold the bottom and odd ones the surface; UpdateMesh writes the same
            // layout.
            _Vectors[2 * i] = new Vector3(_NodeXs[i], _Bottoms[i], 0);
            _Vectors[2 * i + 1] = new Vector3(_NodeXs[i], _NodeYs[i], 0);
            colors[2 * i] = deep;
            colors[2 * i + 1] = _Color;
        }
        WaveMesh = new Mesh { Vertices = _Vectors, Colors = colors };
        renderer.Mesh = WaveMesh;
    }

    void BuildTriggers()
    {
        float w = _Size.X;
        for (int e = 0; e < _EdgeCount; e++)
        {
            var trigger = new GameObject(TriggerName) { Layer = GameObject.Layer };
            trigger.Transform.SetParent(Transform, worldPositionStays: false);
            // With width 10 and 40 segments the first trigger sits at x = -4.875 and is 0.25 wide.
            // Its unit-high box has its upper edge at the left node's rest height, and
            // WaterDetector hands this local x to Splash.
            trigger.Transform.LocalPosition = new Vector3(-w / 2 + w * (e + 0.5f) / _EdgeCount, _Tops[e] - 0.5f, 0);
            trigger.Transform.LocalScale = new Vector3(w / _EdgeCount, 1, 1);
            var box = trigger.AddComponent<BoxCollider2D>();
            box.Size = Vector2.One;
            box.IsTrigger = true;
            trigger.AddComponent<WaterDetector>();
            Triggers.Add(trigger);
        }
    }

    void RemoveTriggers()
    {
        // Runs backwards so that a removed child does not shift those still to be visited.
        // Children are matched by name because the Triggers list is not serialized.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name == TriggerName) DestroyImmediate(child);
        }
        Triggers.Clear();
    }
}
