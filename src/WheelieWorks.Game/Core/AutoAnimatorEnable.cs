using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>Runs the object's animation only while a camera sees its renderer: off-screen props
/// cost nothing.</summary>
public sealed class AutoAnimatorEnable : Behaviour
{
    Animator? _animator;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        SetAnimating(false);
    }

    protected override void OnBecameVisible() => SetAnimating(true);
    protected override void OnBecameInvisible() => SetAnimating(false);

    void SetAnimating(bool on)
    {
        if (Exists(_animator)) _animator!.Enabled = on;
    }
}
