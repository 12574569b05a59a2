using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Assembly;

/// <summary>The conveyor that brings the parts in; parts stay put until it has stopped.</summary>
public sealed class Transfer : Behaviour
{
    public static Transfer? _instance;

    [NonSerialized] public bool IsPlayOver;
    [NonSerialized] public TweenPosition? BeltTween;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        if (App.Audio.Play("factory_conveyor1", false, 1, 1) is { } belt) belt.Pitch = 1.5f;
        BeltTween = GetComponent<TweenPosition>();
        // A load without a belt move has nothing to wait for.
        if (BeltTween is null) OnBeltDone();
        else BeltTween.onFinished.Add(OnBeltDone);
    }

    void OnBeltDone() => IsPlayOver = true;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
