using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Assembly;

/// <summary>The welding spark of a part: shown when the part lands, then cleared away.</summary>
public sealed class FireAniamationControl : Behaviour
{
    [NonSerialized] public Animator? SparkAnimator;

    protected override void Awake() => SparkAnimator = GetComponentInChildren<Animator>(includeInactive: true);

    protected override void Start()
    {
        if (SparkAnimator is not null) Destroy(SparkAnimator.GameObject, 0.52f);
        Destroy(GameObject, 0.6f);
    }
}
