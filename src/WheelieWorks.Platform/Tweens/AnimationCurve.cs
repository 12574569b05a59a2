/*
 * Maps an input to a value by finding the two keys around it and blending their values and slopes
 * with a cubic; Tweener.Sample feeds it the already eased factor.
 */
namespace WheelieWorks.Platform.Tweens;

/// <summary>A curve through keyframes with Hermite segments; clamped outside the first and last key.</summary>
[Serializable]
public sealed class AnimationCurve
{
    public List<Keyframe> keys = new();

    public AnimationCurve() { }

    /// <summary>
    /// Sorts by time because the search in Evaluate relies on ascending keys; keys added to the
    /// list later must keep that order.
    /// </summary>
    public AnimationCurve(params Keyframe[] keys) => this.keys = keys.OrderBy(k => k.time).ToList();

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static AnimationCurve Linear() => new(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));

    public static AnimationCurve EaseInOut() => new(new Keyframe(0, 0), new Keyframe(1, 1));

    public float Evaluate(float t)
    {
        int n = keys.Count;
        if (n == 0) return t;
        if (n == 1 || t <= keys[0].time) return keys[0].value;
        if (t >= keys[n - 1].time) return keys[n - 1].value;
        int i = 1;
        while (keys[i].time < t) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float dt = b.time - a.time;
        if (dt <= 0) return b.value;
        float s = (t - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        // Tangents are slopes per unit of time, so dt scales them to the segment. With the flat
        // keys of EaseInOut, t = 0.25 gives 0.15625.
        return (2 * s3 - 3 * s2 + 1) * a.value + (s3 - 2 * s2 + s) * a.outTangent * dt
             + (-2 * s3 + 3 * s2) * b.value + (s3 - s2) * b.inTangent * dt;
    }
}
