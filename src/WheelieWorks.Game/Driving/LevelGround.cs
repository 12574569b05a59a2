using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

/// <summary>The ground of a level from its key points: between two keys the ground eases with a cosine, so
/// every hill is round. On waking it samples that line into the edge collider on its object (which the
/// ground strips then draw) and stretches the level's touch backdrop over the whole ground.</summary>
public sealed class LevelGround : Behaviour
{
    /// <summary>Key points (x, y), by increasing x.</summary>
    public Vector2[] Keys = [];
    /// <summary>Distance between samples along x.</summary>
    public float Step = 0.5f;
    /// <summary>The still trigger the touch hit test reports for a drive touch; it spans the ground.</summary>
    public BoxCollider2D? Backdrop;
    public float BackdropMargin = 30;
    public float BackdropHeight = 80;

    protected override void Awake()
    {
        if (Check() is { } fault)
        {
            App.LogError($"{GameObject.Name}: {fault}");
            return;
        }
        if (GetComponent<EdgeCollider2D>() is { } edge) edge.Points = Sample();
        if (Backdrop is not null)
        {
            float left = Keys[0].X, right = Keys[^1].X;
            Backdrop.Transform.Position = new Vector3((left + right) / 2, Transform.Position.Y, Backdrop.Transform.Position.Z);
            Backdrop.Size = new Vector2(right - left + 2 * BackdropMargin, BackdropHeight);
        }
    }

    /// <summary>Why the keys can't make a ground, or null.</summary>
    public string? Check()
    {
        if (Keys.Length < 2) return "a ground needs at least two key points";
        if (!(Step > 0)) return "the ground's step must be above 0";
        for (int i = 1; i < Keys.Length; i++)
            if (!(Keys[i].X > Keys[i - 1].X)) return $"key point {i} (x = {Keys[i].X}) is not right of the one before";
        return null;
    }

    /// <summary>The ground height at x, in the ground object's frame; flat beyond the first and last keys.</summary>
    public float HeightAt(float x)
    {
        if (Keys.Length == 0) return 0;
        if (x <= Keys[0].X) return Keys[0].Y;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (x > Keys[i].X) continue;
            var (a, b) = (Keys[i - 1], Keys[i]);
            float t = (x - a.X) / (b.X - a.X);
            return a.Y + (b.Y - a.Y) * (1 - MathF.Cos(MathF.PI * t)) / 2;
        }
        return Keys[^1].Y;
    }

    /// <summary>Points every <see cref="Step"/> from the first key to the last, both included.</summary>
    public Vector2[] Sample()
    {
        float left = Keys[0].X, right = Keys[^1].X;
        int count = (int)MathF.Floor((right - left) / Step + 1e-3f) + 1;
        bool endsOnStep = MathF.Abs(left + (count - 1) * Step - right) < 1e-3f;
        var points = new Vector2[endsOnStep ? count : count + 1];
        for (int i = 0; i < count; i++)
        {
            float x = left + i * Step;
            points[i] = new Vector2(x, HeightAt(x));
        }
        if (!endsOnStep) points[^1] = new Vector2(right, Keys[^1].Y);
        return points;
    }
}
