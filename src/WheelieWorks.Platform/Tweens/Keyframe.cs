/*
 * Holds one point of an AnimationCurve, with separate slopes for the segment that ends at it and
 * the one that starts there.
 */
namespace WheelieWorks.Platform.Tweens;

[Serializable]
public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value, float inTangent = 0, float outTangent = 0)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
