using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

/// <summary>The ground of a level from its key points: between two keys the ground eases with a cosine, so
/// every hill is round. On waking it samples that line into the edge collider on its object (which the
/// ground strips then draw) and stretches the level's touch backdrop over the whole ground.</summary>
public sealed class LevelGround : Behaviour, IDocumentChecked
{
    /// <summary>The finest step: finer only adds points no one can see (the levels use 0.5).</summary>
    public const float MinStep = 0.01f;
    /// <summary>The coarsest step; the keys are still kept, a coarse step only rounds the hills less.</summary>
    public const float MaxStep = 100;
    /// <summary>The most key points; the levels have up to 67, and each sample looks through them.</summary>
    public const int MaxKeys = 1_000;
    /// <summary>The most points a ground is sampled into; the longest level takes about 1,450.</summary>
    public const int MaxSamples = 50_000;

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

    /// <summary>Why the keys and step can't make a ground, or null.</summary>
    public string? Check()
    {
        if (Keys is null || Keys.Length < 2) return "a ground needs at least two key points";
        if (Keys.Length > MaxKeys) return $"a ground has at most {MaxKeys} key points, not {Keys.Length}";
        if (DocumentBounds.Outside("the step", Step, MinStep, MaxStep) is { } step) return step;
        for (int i = 0; i < Keys.Length; i++)
        {
            if ((DocumentBounds.OutsideWorld($"key point {i}'s x", Keys[i].X) ?? DocumentBounds.OutsideWorld($"key point {i}'s y", Keys[i].Y)) is { } outside) return outside;
            if (i > 0 && !(Keys[i].X > Keys[i - 1].X)) return $"key point {i} (x = {Keys[i].X}) is not right of the one before";
        }
        double samples = ((double)Keys[^1].X - Keys[0].X) / Step + 2;
        if (samples > MaxSamples)
            return $"the ground from x = {Keys[0].X} to {Keys[^1].X} every {Step} is {samples:0} points, more than {MaxSamples}";
        return null;
    }

    /// <summary>The ground height at x, in the ground object's frame; flat beyond the first and last keys.</summary>
    public float HeightAt(float x) => HeightAt(Keys, x);

    /// <summary>The height at x of a ground of these keys.</summary>
    public static float HeightAt(Vector2[] keys, float x)
    {
        if (keys.Length == 0) return 0;
        if (x <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Length; i++)
        {
            if (x > keys[i].X) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            float t = (x - a.X) / (b.X - a.X);
            return a.Y + (b.Y - a.Y) * (1 - MathF.Cos(MathF.PI * t)) / 2;
        }
        return keys[^1].Y;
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
